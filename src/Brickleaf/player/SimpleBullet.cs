/*
 * Moves a shot along its direction until its time runs out or it hits something. Expiry, the
 * collision hooks and TakeDamage all end in DestroyProjectile, which shows the effect and then
 * either releases the object to its template for another flight or destroys it.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Enemies;

namespace Brickleaf.Players
{
    /// <summary>The fireball: flies straight and level, hurts the first damageable thing it touches, and bursts.</summary>
    public class SimpleBullet : Bullet, IUpdatable
    {
        public int Damage = 1;
        public Template DestroyedEffect;
        public int PointsToGiveToPlayer;
        public float TimeToLive = 2f;
        private float _lifetime = -1f;

        // A reused shot starts each flight with its whole life.
        protected internal override void OnEnable()
        {
            // A negative value means nothing is stored yet: the first enable keeps the configured
            // time, say 2, and later ones put 2 back after a flight has counted it down.
            if (_lifetime < 0f) _lifetime = TimeToLive;
            else TimeToLive = _lifetime;
        }

        public virtual void Update()
        {
            TimeToLive -= Time.deltaTime;
            if (TimeToLive <= 0f)
            {
                DestroyProjectile();
                return;
            }
            // Direction alone gives the sign, so a launch velocity of -3 with Speed 10 makes 13.
            float speed = System.MathF.Abs(InitialVelocity.X) + Speed;
            transform.position += new Vector3(Direction * (speed * Time.deltaTime), 0f);
        }

        protected override void OnCollideTakeDamage(Collider2D other, CanTakeDamage target)
        {
            target.TakeDamage(Damage, gameObject);
            DestroyProjectile();
        }

        protected override void OnCollideOther(Collider2D other) => DestroyProjectile();

        public virtual void TakeDamage(int damage, GameObject instigator) => DestroyProjectile();

        public virtual void DestroyProjectile()
        {
            // Stops a second call on a finished shot from showing the effect again.
            if (gameObject.IsDestroyed || !enabled || !gameObject.activeSelf) return;
            DestroyedEffect?.Instantiate(transform.position, transform.rotation);
            var template = gameObject.Template;
            if (template != null && template.IsReused)
            {
                template.Release(gameObject);
                return;
            }
            // Set only on the destroy path: a released shot left disabled would stop at the check
            // above on its next flight.
            enabled = false;
            GameObject.Destroy(gameObject);
        }
    }
}
