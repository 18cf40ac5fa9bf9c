/*
 * Supplies the box geometry behind the collider base class. ComputeWorldBox derives the box from
 * the live transform, while the ray, point and corner queries read the MinX to MaxY cache from the
 * last sync, so a move shows in them only after the next sync. IntersectRay narrows one distance
 * interval through Slab, first for x and then for y.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>An axis-aligned box: <see cref="size"/> and <see cref="Collider2D.offset"/> are scaled by the object's scale; rotation is ignored.</summary>
    public sealed class BoxCollider2D : Collider2D
    {
        private Vector2 _size = Vector2.One;

        public Vector2 size
        {
            get => _size;
            set { if (_size != value) { _size = value; MarkMoved(); } }
        }

        internal override bool IsAxisAlignedBox => true;

        internal override void ComputeWorldBox(out float minX, out float minY, out float maxX, out float maxY)
        {
            var t = transform;
            var p = t.position;
            var s = t.lossyScale;
            float cx = p.X + offset.X * s.X, cy = p.Y + offset.Y * s.Y;
            // Abs keeps min below max under a mirrored scale. Position x 10, offset 1, size 3 and
            // scale -2 give a centre of 8 and a half width of 3, so x runs from 5 to 11.
            float hx = MathF.Abs(_size.X * s.X) * 0.5f, hy = MathF.Abs(_size.Y * s.Y) * 0.5f;
            minX = cx - hx; maxX = cx + hx;
            minY = cy - hy; maxY = cy + hy;
        }

        internal override bool IntersectRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
        {
            // Slab test against the cached box.
            // Starting a hair before the origin lets a ray that begins exactly on a face hit it at distance 0.
            float tMin = -1e-6f, tMax = maxDistance;
            normal = Vector2.Zero;
            distance = 0f;
            if (!Slab(origin.X, direction.X, MinX, MaxX, ref tMin, ref tMax, out float nx, out bool hitX)) return false;
            Vector2 candidate = hitX ? new Vector2(nx, 0f) : Vector2.Zero;
            float tBefore = tMin;
            if (!Slab(origin.Y, direction.Y, MinY, MaxY, ref tMin, ref tMax, out float ny, out bool hitY)) return false;
            // The later entry is the face actually hit; an exact corner tie keeps the x normal.
            if (hitY && tMin > tBefore) candidate = new Vector2(0f, ny);
            // No face was entered, as when the ray starts inside the box.
            if (candidate == Vector2.Zero) return false;
            distance = MathF.Max(0f, tMin);
            normal = candidate;
            return true;
        }

        private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax, out float normal, out bool entered)
        {
            normal = 0f;
            entered = false;
            // A parallel ray cannot cross these faces, so it passes only if it already lies
            // between them, edges included.
            if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
            float inv = 1f / d;
            float t1 = (min - o) * inv, t2 = (max - o) * inv;
            // The normal points against the ray: moving towards +x enters through the min face,
            // with normal -1.
            float n = -MathF.Sign(d);
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) { tMin = t1; normal = n; entered = true; }
            if (t2 < tMax) tMax = t2;
            return tMin <= tMax;
        }

        /// <summary>
        /// Strict comparisons, so a point on a face is outside.
        /// </summary>
        internal override bool ContainsPoint(Vector2 point)
            => point.X > MinX && point.X < MaxX && point.Y > MinY && point.Y < MaxY;

        internal override void GetWorldCorners(List<Vector2> corners)
        {
            corners.Add(new Vector2(MinX, MinY));
            corners.Add(new Vector2(MaxX, MinY));
            corners.Add(new Vector2(MaxX, MaxY));
            corners.Add(new Vector2(MinX, MaxY));
        }
    }
}
