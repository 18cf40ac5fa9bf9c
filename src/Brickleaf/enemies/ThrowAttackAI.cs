using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Screens;

namespace Brickleaf.Enemies
{
    /// <summary>Throws on a steady beat: the attack pose, a projectile from its hand and the throw sound.</summary>
    public class ThrowAttackAI : Behaviour, IUpdatable
    {
        public const string AttackTrigger = "Attack";

        public float FireRate = 2f;
        protected float _nextShotInSeconds;
        public Template Projectile;
        protected Animator _animator;
        public Transform spawnPoint;

        protected internal override void Start()
        {
            _nextShotInSeconds = FireRate;
            _animator = GetComponent<Animator>();
        }

        public virtual void Update()
        {
            _nextShotInSeconds -= Time.deltaTime;
            if (_nextShotInSeconds > 0f) return;
            _nextShotInSeconds = FireRate;
            _animator?.SetTrigger(AttackTrigger);
            var from = spawnPoint != null ? spawnPoint.position : transform.position;
            var shot = Projectile?.Instantiate(from, transform.rotation);
            if (shot != null)
            {
                // Mirrored as its thrower is (a shot may be a reused one, mirrored by its last thrower).
                var s = shot.transform.localScale;
                float x = MathF.Abs(s.X) * (transform.lossyScale.X < 0f ? -1f : 1f);
                shot.transform.localScale = new Vector3(x, s.Y, s.Z);
            }
            AudioManager.Instance?.PlayEnemyShoot();
        }
    }
}
