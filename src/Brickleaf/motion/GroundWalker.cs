using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Motion
{
    /// <summary>What every ground walker asks as it goes: is it pressed against a wall the way it walks, is the ground gone just ahead.</summary>
    public static class GroundWalker
    {
        public static bool AgainstWall(ControllerState2D state, Vector2 direction)
            => (direction.X < 0f && state.IsCollidingLeft) || (direction.X > 0f && state.IsCollidingRight);

        /// <summary>
        /// A probe straight down from just past the leading edge (x along the walking direction, y from
        /// half the object's height under its position plus the offset) finds no level ground.
        /// </summary>
        public static bool LedgeAhead(Transform t, Vector2 direction, Vector3 offset, float colliderWidth, float length)
        {
            var p = t.position;
            var origin = new Vector2(p.X + direction.X * (offset.X + MathF.Abs(colliderWidth) * 0.5f), p.Y + offset.Y - t.localScale.Y * 0.5f);
            return !MMDebug.RayCast(origin, -Vector2.UnitY, length, LayerMask.GetMask("Platforms"), Color.blue, false);
        }

        /// <summary>Faces the other way: local scale x negated, y and z kept.</summary>
        public static void Mirror(Transform t)
        {
            var s = t.localScale;
            t.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
    }
}
