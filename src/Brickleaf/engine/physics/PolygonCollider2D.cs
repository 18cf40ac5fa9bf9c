/*
 * Holds an outline twice: the local points and their world positions, which ComputeWorldBox
 * refreshes while it measures the box. Ray, point and corner queries read only the world copy, so
 * they are right only after that call has followed the latest move or change of points.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>A closed outline in local space (slopes are triangles). Overlap tests assume it is convex.</summary>
    public sealed class PolygonCollider2D : Collider2D
    {
        private Vector2[] _points = Array.Empty<Vector2>();
        private Vector2[] _world = Array.Empty<Vector2>();

        public Vector2[] points
        {
            // Returns a copy, so editing its elements changes nothing; assign the whole array to
            // change the outline.
            get => (Vector2[])_points.Clone();
            set
            {
                _points = value != null ? (Vector2[])value.Clone() : Array.Empty<Vector2>();
                // Kept the same length as _points; its entries are zero until ComputeWorldBox next
                // runs.
                _world = new Vector2[_points.Length];
                MarkMoved();
            }
        }

        internal override bool IsAxisAlignedBox => false;

        internal override void ComputeWorldBox(out float minX, out float minY, out float maxX, out float maxY)
        {
            var t = transform;
            minX = minY = float.MaxValue;
            maxX = maxY = float.MinValue;
            for (int i = 0; i < _points.Length; i++)
            {
                var p = t.TransformPoint(new Vector3(_points[i] + offset, 0f));
                _world[i] = new Vector2(p.X, p.Y);
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
            // An empty outline would leave an inverted box, so it shrinks to the transform's
            // position.
            if (_points.Length == 0)
            {
                var p = t.position;
                minX = maxX = p.X;
                minY = maxY = p.Y;
            }
        }

        internal override bool IntersectRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
        {
            distance = float.MaxValue;
            normal = Vector2.Zero;
            int n = _world.Length;
            for (int i = 0; i < n; i++)
            {
                Vector2 a = _world[i], b = _world[(i + 1) % n];
                Vector2 edge = b - a;
                float denom = Cross(direction, edge);
                // Skips edges parallel to the ray and edges of no length, which would divide by
                // zero.
                if (MathF.Abs(denom) < 1e-12f) continue;
                Vector2 ao = a - origin;
                // Solves origin + t * direction = a + u * edge. From (0, 0) along (1, 0), the edge
                // (3, -1) to (3, 1) gives denom 2, t = 6 / 2 = 3 and u = 1 / 2.
                float t = Cross(ao, edge) / denom;
                float u = Cross(ao, direction) / denom;
                // The small margin keeps a ray aimed at a shared corner from slipping between two
                // edges.
                if (t < -1e-6f || t > maxDistance || u < -1e-6f || u > 1f + 1e-6f || t >= distance) continue;
                distance = MathF.Max(0f, t);
                var perpendicular = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                // Turned against the ray, so the winding order of the points does not matter.
                normal = Vector2.Dot(perpendicular, direction) > 0f ? -perpendicular : perpendicular;
            }
            return normal != Vector2.Zero;
        }

        internal override bool ContainsPoint(Vector2 point)
        {
            bool inside = false;
            int n = _world.Length;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                Vector2 a = _world[i], b = _world[j];
                // Counts edges crossed to the right of the point; an odd count means inside. The
                // first test also guarantees different heights, so the division is never by zero.
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                    inside = !inside;
            }
            return inside;
        }

        internal override void GetWorldCorners(List<Vector2> corners) => corners.AddRange(_world);

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
