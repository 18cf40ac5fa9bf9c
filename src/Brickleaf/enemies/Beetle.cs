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
        public Vector2 RayOrigin(int i) => TopEdgeRays.Origin(_boxCollider, i, NumberOfRays);

        public virtual void CastRaysAbove()
        {
            var controller = TopEdgeRays.FallingOnto(_boxCollider, NumberOfRays, RayLength, PlayerMask, Color.red);
            if (controller == null) return;
            controller.AddVerticalForce(KnockbackForce);
            if (_health != null && _health.isBoss) controller.AddHorizontalForce(-KnockbackForce * transform.localScale.X);
            _health?.TakeDamage(DamagePerStomp, gameObject);
            AudioManager.Instance?.PlayCharacterStomp();
        }
    }
}
