/*
 * Forwards static calls to the physics world of the running engine. World is read through
 * Runtime.Current on each call, so nothing is cached here and the calls follow whichever runtime
 * is current.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>The running engine's 2D physics world.</summary>
    public static class Physics2D
    {
        private static PhysicsWorld World => Runtime.Current.Physics;

        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
            => World.Raycast(origin, direction, distance, layerMask);

        public static Collider2D OverlapPoint(Vector2 point, int layerMask) => World.OverlapPoint(point, layerMask);

        /// <summary>
        /// Appends to the caller's list without clearing it; the return value counts only the
        /// colliders this call added.
        /// </summary>
        public static int OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider2D> results)
            => World.OverlapBox(center, size, layerMask, results);

        public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);
        public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
    }
}
