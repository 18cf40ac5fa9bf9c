using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Motion
{
    /// <summary>
    /// A fan of short rays straight up from a box's top edge, evenly from its top-left to its top-right
    /// corner: how springs and stompable enemies feel a body coming down onto them.
    /// </summary>
    public static class TopEdgeRays
    {
        /// <summary>Where ray <paramref name="i"/> of <paramref name="count"/> starts.</summary>
        public static Vector2 Origin(BoxCollider2D box, int i, int count)
        {
            var b = box.bounds;
            var left = new Vector2(b.min.X, b.max.Y);
            var right = new Vector2(b.max.X, b.max.Y);
            return left + (right - left) * i / (count - 1);
        }

        /// <summary>
        /// The controller of the body the first ray to hit finds, when that body is wholly above the box
        /// (its bottom no lower than the box's top) and falling; otherwise null.
        /// </summary>
        public static CharacterController2D FallingOnto(BoxCollider2D box, int count, float length, int mask, Color colour)
        {
            if (box == null || count < 2) return null;
            RaycastHit2D hit = default;
            for (int i = 0; i < count && !hit; i++)
                hit = MMDebug.RayCast(Origin(box, i, count), Vector2.UnitY, length, mask, colour, false);
            if (!hit) return null;
            if (box.bounds.max.Y > hit.collider.bounds.min.Y) return null;
            var controller = hit.collider.GetComponent<CharacterController2D>();
            return controller != null && controller.Velocity.Y < 0f ? controller : null;
        }
    }
}
