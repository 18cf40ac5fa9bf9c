using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Screens;

namespace Brickleaf.World
{
    /// <summary>Throws a body that falls onto it about <see cref="JumpPlatformBoost"/> units high.</summary>
    public class TrampOline : Behaviour, IUpdatable
    {
        public const float ProbeLength = 0.5f;

        public int NumberOfRays = 5;
        public LayerMask PlayerMask;
        public float JumpPlatformBoost = 40f;
        protected BoxCollider2D _boxCollider;
        private Animator _animator;

        protected internal override void Start()
        {
            _boxCollider = GetComponent<BoxCollider2D>();
            _animator = GetComponent<Animator>();
        }

        public void Update() => CastRaysAbove();

        /// <summary>Where the i-th probe starts along the top edge.</summary>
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
                hit = MMDebug.RayCast(RayOrigin(i), Vector2.UnitY, ProbeLength, PlayerMask, Color.green, false);
            if (!hit) return;
            if (_boxCollider.bounds.max.Y > hit.collider.bounds.min.Y) return;
            var controller = hit.collider.GetComponent<CharacterController2D>();
            if (controller == null || controller.Velocity.Y >= 0f) return;
            controller.SetVerticalForce(MathF.Sqrt(JumpPlatformBoost * -2f * controller.Parameters.Gravity));
            _animator?.SetTrigger("Bounce");
            AudioManager.Instance?.PlayStrongJump();
        }
    }
}
