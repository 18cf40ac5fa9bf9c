using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Motion
{
    /// <summary>The shared ray probe of controllers, enemies, blocks and platforms.</summary>
    public static class MMDebug
    {
        /// <summary>The nearest hit along the ray; when <paramref name="drawGizmo"/> is set the ray is shown on the debug overlay.</summary>
        public static RaycastHit2D RayCast(Vector2 rayOriginPoint, Vector2 rayDirection, float rayDistance, int mask, Color color, bool drawGizmo)
        {
            var runtime = Runtime.Current;
            if (drawGizmo) runtime.DebugLines.Add(rayOriginPoint, rayOriginPoint + rayDirection * rayDistance, color);
            return runtime.Physics.Raycast(rayOriginPoint, rayDirection, rayDistance, mask);
        }
    }
}
