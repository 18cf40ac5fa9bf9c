/*
 * Carries a ray query's answer by value. A miss is the default value, whose null collider makes
 * the bool conversion false and transform and gameObject null.
 */
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>The nearest hit of a ray query; <c>collider</c> is null when nothing was hit.</summary>
    public readonly struct RaycastHit2D
    {
        public readonly Vector2 point;
        public readonly Vector2 normal;
        public readonly float distance;
        /// <summary>
        /// Hit distance as a share of the ray's length, 0 for a ray that starts inside a collider.
        /// </summary>
        public readonly float fraction;
        public readonly Collider2D collider;

        public RaycastHit2D(Vector2 point, Vector2 normal, float distance, float fraction, Collider2D collider)
        {
            this.point = point;
            this.normal = normal;
            this.distance = distance;
            this.fraction = fraction;
            this.collider = collider;
        }

        public Transform transform => collider?.transform;
        public GameObject gameObject => collider?.gameObject;

        public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
    }
}
