using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// A shape in the physics world on its object's layer. A trigger reports overlaps instead of
    /// blocking; whether rays see triggers is decided by <see cref="PhysicsWorld.QueriesHitTriggers"/>.
    /// </summary>
    public abstract class Collider2D : Behaviour
    {
        private bool _isTrigger;
        private Vector2 _offset;

        internal PhysicsWorld Physics;
        internal int PhysicsId;
        internal bool Registered;
        internal bool Dirty;
        internal bool InTriggerList;
        internal int CellMinX, CellMinY, CellMaxX, CellMaxY;
        internal int QueryStamp;
        /// <summary>World box cached at the last sync.</summary>
        internal float MinX, MinY, MaxX, MaxY;

        public bool isTrigger
        {
            get => _isTrigger;
            set { if (_isTrigger != value) { _isTrigger = value; Physics?.OnTriggerFlagChanged(this); } }
        }

        public Vector2 offset
        {
            get => _offset;
            set { if (_offset != value) { _offset = value; MarkMoved(); } }
        }

        /// <summary>The world box around the shape, as the physics world sees it now.</summary>
        public Bounds bounds
        {
            get
            {
                ComputeWorldBox(out float minX, out float minY, out float maxX, out float maxY);
                return new Bounds(new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, transform.position.Z),
                                  new Vector3(maxX - minX, maxY - minY, 0f));
            }
        }

        internal abstract void ComputeWorldBox(out float minX, out float minY, out float maxX, out float maxY);

        /// <summary>Entry distance of the ray along unit <paramref name="direction"/>; false on a miss. Starts inside are handled by the world.</summary>
        internal abstract bool IntersectRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

        internal abstract bool ContainsPoint(Vector2 point);

        /// <summary>Appends the shape's world outline (corners in order) for overlap tests.</summary>
        internal abstract void GetWorldCorners(List<Vector2> corners);

        /// <summary>Whether overlap tests may use the cached box alone.</summary>
        internal abstract bool IsAxisAlignedBox { get; }

        internal void MarkMoved()
        {
            if (Registered && !Dirty)
            {
                Dirty = true;
                Physics.OnColliderMoved(this);
            }
        }

        protected internal override void OnEnable()
        {
            var t = transform;
            t.AttachedColliders ??= new List<Collider2D>(1);
            if (!t.AttachedColliders.Contains(this)) t.AttachedColliders.Add(this);
            Runtime.Current.Physics.Add(this);
        }

        protected internal override void OnDisable()
        {
            transform.AttachedColliders?.Remove(this);
            Physics?.Remove(this);
        }
    }
}
