using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>An axis-aligned box in world units (z is carried along but plays no part in 2D tests).</summary>
    public struct Bounds
    {
        public Vector3 center;
        public Vector3 size;

        public Bounds(Vector3 center, Vector3 size)
        {
            this.center = center;
            this.size = size;
        }

        public Vector3 extents => size * 0.5f;
        public Vector3 min => center - extents;
        public Vector3 max => center + extents;

        public bool Contains(Vector2 point)
        {
            var e = extents;
            return point.X >= center.X - e.X && point.X <= center.X + e.X && point.Y >= center.Y - e.Y && point.Y <= center.Y + e.Y;
        }

        public override string ToString() => $"Center: {center}, Extents: {extents}";
    }
}
