/*
 * Looks each frame for a body coming down onto the top edge and, when the probe rays find one,
 * sets its upward speed and sets off the bounce animation and sound.
 */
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
        public Vector2 RayOrigin(int i) => TopEdgeRays.Origin(_boxCollider, i, NumberOfRays);

        public virtual void CastRaysAbove()
        {
            var controller = TopEdgeRays.FallingOnto(_boxCollider, NumberOfRays, ProbeLength, PlayerMask, Color.green);
            if (controller == null) return;
            // The speed that rises to a height is the root of 2 times gravity times height: a
            // boost of 40 under gravity -30 gives the root of 2400, about 49. Gravity has to be
            // negative, as a positive one would give NaN.
            controller.SetVerticalForce(MathF.Sqrt(JumpPlatformBoost * -2f * controller.Parameters.Gravity));
            _animator?.SetTrigger("Bounce");
            AudioManager.Instance?.PlayStrongJump();
        }
    }
}
