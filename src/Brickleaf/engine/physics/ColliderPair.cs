using System;

namespace Brickleaf.Engine
{
    /// <summary>Two overlapping colliders, stored with the lower id first so each pair has one form.</summary>
    internal readonly struct ColliderPair : IEquatable<ColliderPair>
    {
        public readonly Collider2D A;
        public readonly Collider2D B;

        public ColliderPair(Collider2D x, Collider2D y)
        {
            if (x.PhysicsId < y.PhysicsId) { A = x; B = y; }
            else { A = y; B = x; }
        }

        public bool Equals(ColliderPair other) => A == other.A && B == other.B;
        public override bool Equals(object obj) => obj is ColliderPair p && Equals(p);
        public override int GetHashCode() => HashCode.Combine(A.PhysicsId, B.PhysicsId);
    }
}
