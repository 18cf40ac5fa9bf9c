/*
 * Fires bullets in the facing direction, timed by one shared timer. Firing can be driven by
 * setting isShooting, which makes Update count and fire, or by calling ShootStart once for each
 * frame the key is held; ShootOnce skips the wait.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Screens;

namespace Brickleaf.Players
{
    /// <summary>Throws the flower form's fireballs at a fixed rate while the fire control is held.</summary>
    public class CharacterShoot : Behaviour, IUpdatable
    {
        /// <summary>
        /// Seconds counted towards the next shot. It advances only while firing is requested and is
        /// not cleared on release, so a new press continues from the time already gathered.
        /// </summary>
        public float _fireTimer;
        public float FireRate = 0.3f;
        public Transform shootPosition;
        public bool isShooting;
        public Template _bullet;
        private CharacterController2D _controller;

        protected internal override void Start() => _controller = GetComponent<CharacterController2D>();

        public void Update()
        {
            if (!isShooting) return;
            _fireTimer += Time.deltaTime;
            if (_fireTimer > FireRate)
            {
                FireProjectile();
                _fireTimer = 0f;
            }
        }

        public virtual void ShootStart()
        {
            _fireTimer += Time.deltaTime;
            if (_fireTimer > FireRate)
            {
                FireProjectile();
                _fireTimer = 0f;
            }
        }

        public virtual void ShootOnce()
        {
            AudioManager.Instance?.PlayCharacterShoot();
            FireProjectile();
            // Restarts the wait, so a held control does not fire again straight after.
            _fireTimer = 0f;
        }

        public virtual void FireProjectile()
        {
            AudioManager.Instance?.PlayCharacterShoot();
            // Facing is read from the sign of the scale, which Player.Flip changes.
            var direction = transform.localScale.X > 0f ? Vector2.UnitX : -Vector2.UnitX;
            var at = shootPosition != null ? shootPosition.position : transform.position;
            var shot = _bullet?.Instantiate(at, transform.rotation);
            var bullet = shot?.GetComponent<Bullet>();
            bullet?.Initialize(gameObject, direction, _controller != null ? _controller.Velocity : Vector2.Zero);
        }
    }
}
