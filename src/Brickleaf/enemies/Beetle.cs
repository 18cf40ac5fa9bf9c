using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Screens;
using System.Numerics;

namespace Brickleaf.Enemies
{
    /// <summary>
    /// The stomp: a fan of short rays over the enemy finds a player falling onto it, bounces the player
    /// up (a boss also pushes the player away) and takes hit points off the enemy.
    /// </summary>
    public class Beetle : Behaviour, IUpdatable
    {
        public const float RayLength = 0.5f;

        public int NumberOfRays = 5;
        public float KnockbackForce = 15f;
        public LayerMask PlayerMask;
        public int DamagePerStomp = 1;
        protected BoxCollider2D _boxCollider;
        protected Health _health;

        protected internal override void Start()
        {
            _boxCollider = GetComponent<BoxCollider2D>();
            _health = GetComponent<Health>();
        }

        public virtual void Update() => CastRaysAbove();

        /// <summary>Where the i-th stomp ray starts along the top edge.</summary>
        public Vector2 RayOrigin(int i)
        {
            var b = _boxCollider.bounds;
            var left = new Vector2(b.min.X, b.max.Y);
            var right = new Vector2(b.max.X, b.max.Y);
            return left + (right - left) * i / (NumberOfRays - 1);
        }

        public virtual void CastRaysAbove()
        {
            if (_boxCollider == null || NumberOfRays < 2) return;
            RaycastHit2D hit = default;
            for (int i = 0; i < NumberOfRays && !hit; i++)
                hit = MMDebug.RayCast(RayOrigin(i), Vector2.UnitY, RayLength, PlayerMask, Color.red, false);
            if (!hit) return;
            if (_boxCollider.bounds.max.Y > hit.collider.bounds.min.Y) return;
            var controller = hit.collider.GetComponent<CharacterController2D>();
            if (controller == null || controller.Velocity.Y >= 0f) return;
            controller.AddVerticalForce(KnockbackForce);
            if (_health != null && _health.isBoss) controller.AddHorizontalForce(-KnockbackForce * transform.localScale.X);
            _health?.TakeDamage(DamagePerStomp, gameObject);
            AudioManager.Instance?.PlayCharacterStomp();
        }
    }
}
