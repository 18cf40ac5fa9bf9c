/*
 * Places an object in the world by combining its local values with those of its parent chain.
 * Writing a local value flags this transform and its descendants as stale through MarkDirty, and
 * reading a world value makes Refresh rebuild the matrix, depth, angle and scale, pulling the
 * parent up to date first. World-space setters convert to local values through the parent and then
 * take the same path. SetParent relinks the tree, can preserve the world placement, and then has
 * the World recompute which objects are active.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Local position, rotation (degrees about z) and scale under an optional parent. World values are
    /// computed on demand and cached until this transform or an ancestor changes.
    /// </summary>
    public sealed class Transform
    {
        private readonly List<Transform> _children = new List<Transform>();
        private Vector3 _localPosition;
        private float _localRotation;
        private Vector3 _localScale = Vector3.One;
        private Transform _parent;

        /// <summary>
        /// Starts true so the first world read computes the cache. While it is true, the four
        /// cached world values below are stale and must be reached through Refresh.
        /// </summary>
        private bool _worldDirty = true;
        private Matrix3x2 _localToWorld;
        private float _worldZ;
        private float _worldRotation;
        private Vector3 _lossyScale = Vector3.One;

        /// <summary>Colliders on this object; they are told when its world placement may have changed.</summary>
        internal List<Collider2D> AttachedColliders;

        public GameObject gameObject { get; }
        public Transform parent => _parent;
        public int childCount => _children.Count;
        internal IReadOnlyList<Transform> Children => _children;

        internal Transform(GameObject owner) => gameObject = owner;

        public Transform GetChild(int index) => _children[index];

        public Vector3 localPosition
        {
            get => _localPosition;
            // Writing an equal value leaves the cache valid and tells no collider; the rotation
            // and scale setters follow the same rule.
            set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
        }

        public float localRotation
        {
            get => _localRotation;
            set { if (_localRotation != value) { _localRotation = value; MarkDirty(); } }
        }

        public Vector3 localScale
        {
            get => _localScale;
            set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
        }

        public Vector3 position
        {
            get
            {
                Refresh();
                return new Vector3(_localToWorld.Translation, _worldZ);
            }
            set
            {
                if (_parent == null) { localPosition = value; return; }
                // Converts through the parent's inverse. With a parent at (10, 0, 1) scaled by 2,
                // setting (14, 0, 5) stores the local position (2, 0, 4): x is (14 - 10) / 2 and z
                // is 5 - 1, since depth is offset but not scaled.
                var local = _parent.InverseTransformPoint(value);
                localPosition = local;
            }
        }

        public float rotation
        {
            get { Refresh(); return _worldRotation; }
            // Angles are plain sums and are not wrapped: under a parent at 30 degrees, asking for
            // 90 stores 60, and a parent at 350 with a local 20 reads back as 370.
            set => localRotation = _parent == null ? value : value - _parent.rotation;
        }

        public Vector3 lossyScale { get { Refresh(); return _lossyScale; } }

        public Matrix3x2 localToWorldMatrix { get { Refresh(); return _localToWorld; } }

        public Vector2 right => TransformDirection(Vector2.UnitX);
        public Vector2 up => TransformDirection(Vector2.UnitY);

        public void Translate(Vector3 delta) => position += delta;

        public Vector3 TransformPoint(Vector3 local)
        {
            Refresh();
            var p = Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld);
            return new Vector3(p, _worldZ + local.Z);
        }

        public Vector3 InverseTransformPoint(Vector3 world)
        {
            Refresh();
            // A zero x or y scale here or in an ancestor leaves the matrix without an inverse. The
            // result is then the local origin, with only the depth difference kept.
            if (!Matrix3x2.Invert(_localToWorld, out var inverse))
                return new Vector3(0f, 0f, world.Z - _worldZ);
            var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
            return new Vector3(p, world.Z - _worldZ);
        }

        /// <summary>Rotates a direction into world space (scale is not applied).</summary>
        public Vector2 TransformDirection(Vector2 local)
        {
            float radians = rotation * (MathF.PI / 180f);
            float c = MathF.Cos(radians), s = MathF.Sin(radians);
            return new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
        }

        /// <summary>Moves this object to the end of its parent's children, so it is drawn over its siblings.</summary>
        public void SetAsLastSibling()
        {
            // A root has no sibling list to reorder, so it returns before the drawing-phase check.
            if (_parent == null) return;
            gameObject.World.AssertMutable();
            _parent._children.Remove(this);
            _parent._children.Add(this);
        }

        public void SetParent(Transform newParent, bool worldPositionStays = true)
        {
            if (newParent == _parent) return;
            // Walks up from the new parent. Meeting this transform on the way would close a loop,
            // and the recursion in Refresh and MarkDirty would then not end.
            for (var t = newParent; t != null; t = t._parent)
                if (t == this) throw new InvalidOperationException($"\"{gameObject.name}\" cannot become a child of its own descendant.");

            // World values must be read before relinking, while the old parent still defines them.
            // The read also clears the dirty flag, so the MarkDirty at the end does not return
            // early and reaches colliders and children.
            Vector3 worldPosition = position;
            float worldRotation = rotation;
            Vector3 worldScale = lossyScale;

            _parent?._children.Remove(this);
            _parent = newParent;
            newParent?._children.Add(this);

            if (worldPositionStays)
            {
                var parentScale = newParent?.lossyScale ?? Vector3.One;
                // The fields are written directly, and the single MarkDirty below covers all
                // three. A world scale of 6 under a parent scale of 2 becomes a local 3.
                _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
                _localRotation = worldRotation - (newParent?.rotation ?? 0f);
                _localPosition = newParent == null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            }
            MarkDirty();
            // Runs after the links are in place, because activation is recomputed from the new
            // parent's state.
            gameObject.World.OnParentChanged(gameObject);
        }

        /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
        public Transform Find(string path)
        {
            if (string.IsNullOrEmpty(path)) return null;
            Transform current = this;
            int start = 0;
            // Each pass resolves one segment: "a/b" finds "a" with start 0, then "b" with start 2,
            // where no slash is left and the result is returned. There is no backtracking, so if
            // two children share a name, the first live one decides the rest of the path.
            while (current != null && start <= path.Length)
            {
                int slash = path.IndexOf('/', start);
                int end = slash < 0 ? path.Length : slash;
                current = current.FindChild(path.AsSpan(start, end - start));
                if (slash < 0) return current;
                start = slash + 1;
            }
            return current;
        }

        private Transform FindChild(ReadOnlySpan<char> childName)
        {
            for (int i = 0; i < _children.Count; i++)
                if (!_children[i].gameObject.IsDestroyed && childName.SequenceEqual(_children[i].gameObject.name.AsSpan()))
                    return _children[i];
            return null;
        }

        /// <summary>
        /// Removes itself from the parent's list, which is why World.DestroyNow walks children from
        /// last to first. Cached world values are left as they were.
        /// </summary>
        internal void DetachFromParentForDestroy()
        {
            _parent?._children.Remove(this);
            _parent = null;
        }

        /// <summary>
        /// A zero divisor gives 0 instead of infinity or NaN, which would spread through later
        /// matrices.
        /// </summary>
        private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

        private void MarkDirty()
        {
            // Children of a dirty transform are always dirty, so a dirty one has nothing left to tell.
            if (_worldDirty) return;
            _worldDirty = true;
            if (AttachedColliders != null)
                for (int i = 0; i < AttachedColliders.Count; i++) AttachedColliders[i].MarkMoved();
            for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
        }

        private void Refresh()
        {
            if (!_worldDirty) return;
            float radians = _localRotation * (MathF.PI / 180f);
            // Vectors multiply from the left, so the factors apply in reading order: scale, then
            // rotation, then translation. The parent's matrix therefore goes on the right further
            // down.
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(radians)
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            if (_parent == null)
            {
                _localToWorld = local;
                _worldZ = _localPosition.Z;
                _worldRotation = _localRotation;
                _lossyScale = _localScale;
            }
            else
            {
                // Must come first: this property refreshes the parent, and the three lines below
                // read the parent's cached fields directly.
                _localToWorld = local * _parent.localToWorldMatrix;
                _worldZ = _parent._worldZ + _localPosition.Z;
                _worldRotation = _parent._worldRotation + _localRotation;
                _lossyScale = _parent._lossyScale * _localScale;
            }
            _worldDirty = false;
        }
    }
}
