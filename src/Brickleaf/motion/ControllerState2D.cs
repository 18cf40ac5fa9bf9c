/*
 * Holds the contact flags that CharacterController2D resets and fills again during each move, and
 * that Player reads to choose its acceleration, drive its animator and detect landings. Between
 * moves the flags keep describing the last one.
 */
using System.Globalization;

namespace Brickleaf.Motion
{
    /// <summary>What the controller touched during its most recent move.</summary>
    public sealed class ControllerState2D
    {
        public bool IsCollidingRight;
        public bool IsCollidingLeft;
        public bool IsCollidingAbove;
        public bool IsCollidingBelow;
        /// <summary>
        /// Set only when a downward ray hits; IsCollidingBelow is also set while climbing a slope.
        /// </summary>
        public bool IsGrounded;
        public bool IsMovingDownSlope;
        public bool IsMovingUpSlope;
        public float SlopeAngle;
        /// <summary>The player's landing latch; the controller never touches it.</summary>
        public bool JustGotGrounded;
        public bool WasGroundedLastFrame;

        public bool HasCollisions => IsCollidingRight || IsCollidingLeft || IsCollidingAbove || IsCollidingBelow;

        /// <summary>
        /// Leaves JustGotGrounded alone, because Player.HandleLanding compares it across frames.
        /// </summary>
        public void Reset()
        {
            IsCollidingRight = IsCollidingLeft = IsCollidingAbove = IsCollidingBelow = false;
            IsGrounded = false;
            IsMovingDownSlope = false;
            SlopeAngle = 0f;
        }

        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "(Controller: r:{0}, l:{1}, a:{2}, b:{3}, down-slope:{4}, up-slope:{5}, angle:{6})",
            IsCollidingRight, IsCollidingLeft, IsCollidingAbove, IsCollidingBelow, IsMovingDownSlope, IsMovingUpSlope, SlopeAngle);
    }
}
