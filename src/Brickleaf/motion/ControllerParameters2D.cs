using System.Numerics;

namespace Brickleaf.Motion
{
    /// <summary>The tuning of one character controller: speed caps, slope limit, gravity and jump rules.</summary>
    public sealed class ControllerParameters2D
    {
        public enum JumpBehaviour
        {
            CanJumpOnGround = 0,
            CanJumpAnywhere = 1,
            CannotJump = 2,
        }

        /// <summary>Upper cap per component of the velocity after each move; negative components are never limited.</summary>
        public Vector2 MaxVelocity = new Vector2(float.MaxValue, float.MaxValue);
        /// <summary>Steepest walkable slope, in degrees.</summary>
        public float SlopeLimit = 30f;
        public float Gravity = -25f;
        public JumpBehaviour JumpRestrictions = JumpBehaviour.CanJumpOnGround;
        public float JumpFrequency = 0.25f;
        public float JumpMagnitude = 12f;

        public ControllerParameters2D Copy() => (ControllerParameters2D)MemberwiseClone();
    }
}
