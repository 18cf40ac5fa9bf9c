/*
 * Keeps registered colliders in a grid of cells, so that rays, overlap queries and trigger
 * contacts test only nearby ones. Moved colliders wait in a dirty list until Sync recomputes their
 * boxes and cells, which queries and Step do before they read the grid. One stamp counter marks
 * colliders already visited, since a collider can be listed in several cells. Step compares two
 * pair sets to find contacts that began or ended. Stamps, scratch lists and pair sets are shared
 * between calls, so calls must not overlap across threads.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// The 2D physics world: colliders in a spatial hash, nearest-hit ray queries, overlap queries,
    /// and trigger enter and exit found as the difference between this step's overlapping pairs and
    /// the last step's. Queries fill buffers or return structs; nothing here allocates in steady play.
    /// </summary>
    public sealed class PhysicsWorld
    {
        /// <summary>
        /// Longer rays, infinite ones included, are cut to this length, which bounds the walk
        /// through the grid.
        /// </summary>
        public const float MaxRayLength = 10000f;

        private readonly SpatialHash _hash = new SpatialHash(2f);
        private readonly List<Collider2D> _triggers = new List<Collider2D>();
        private readonly List<Collider2D> _dirty = new List<Collider2D>();
        /// <summary>
        /// Row a has bit b set when layers a and b ignore each other; both halves of the table are
        /// kept equal.
        /// </summary>
        private readonly uint[] _ignored = new uint[32];
        /// <summary>
        /// Step swaps these two sets instead of copying, so their storage is reused.
        /// </summary>
        private HashSet<ColliderPair> _previous = new HashSet<ColliderPair>(512);
        private HashSet<ColliderPair> _current = new HashSet<ColliderPair>(512);
        private readonly List<(ColliderPair Pair, bool Enter)> _events = new List<(ColliderPair, bool)>(64);
        private readonly List<Vector2> _cornersA = new List<Vector2>(8);
        private readonly List<Vector2> _cornersB = new List<Vector2>(8);
        private int _nextId;
        /// <summary>
        /// Raised once per query and once per trigger in Step. A collider whose QueryStamp equals
        /// it has been visited in that pass, so no marks need clearing afterwards.
        /// </summary>
        private int _stamp;

        /// <summary>A ray that starts inside a collider reports it, at distance 0 with the normal facing back along the ray.</summary>
        public bool QueriesStartInColliders { get; set; } = true;

        /// <summary>Rays and overlap queries pass through triggers: a block's or coin's contact area never stops a body.</summary>
        public bool QueriesHitTriggers { get; set; }

        public int ColliderCount { get; private set; }

        /// <summary>Ray queries answered so far, for measuring what a step costs.</summary>
        public long RaysCast { get; private set; }

        /// <summary>Called for each trigger contact that begins (true) or ends (false), for both colliders of the pair.</summary>
        internal Action<Collider2D, Collider2D, bool> TriggerContact;

        internal void Add(Collider2D c)
        {
            if (c.Registered) return;
            // The id is given once and kept after removal, so the order and hash of a ColliderPair
            // stay the same while it sits in the pair sets.
            if (c.PhysicsId == 0) c.PhysicsId = ++_nextId;
            c.Physics = this;
            c.Registered = true;
            c.Dirty = false;
            // The box must be current before Insert, which derives the covered cells from it.
            c.ComputeWorldBox(out c.MinX, out c.MinY, out c.MaxX, out c.MaxY);
            _hash.Insert(c);
            if (c.isTrigger) { _triggers.Add(c); c.InTriggerList = true; }
            ColliderCount++;
        }

        /// <summary>
        /// No exit is reported here. The collider's pairs are missing from the next Step's set, and
        /// that Step reports them as ended.
        /// </summary>
        internal void Remove(Collider2D c)
        {
            if (!c.Registered) return;
            _hash.Remove(c);
            if (c.InTriggerList) { _triggers.Remove(c); c.InTriggerList = false; }
            c.Registered = false;
            c.Dirty = false;
            ColliderCount--;
        }

        internal void OnColliderMoved(Collider2D c) => _dirty.Add(c);

        internal void OnTriggerFlagChanged(Collider2D c)
        {
            if (!c.Registered) return;
            if (c.isTrigger && !c.InTriggerList) { _triggers.Add(c); c.InTriggerList = true; }
            else if (!c.isTrigger && c.InTriggerList) { _triggers.Remove(c); c.InTriggerList = false; }
        }

        /// <summary>Brings moved colliders up to date in the hash.</summary>
        public void Sync()
        {
            for (int i = 0; i < _dirty.Count; i++)
            {
                var c = _dirty[i];
                // Skips colliders removed since they were queued and those already refreshed, so a
                // collider queued twice is computed once.
                if (!c.Registered || !c.Dirty) continue;
                c.Dirty = false;
                c.ComputeWorldBox(out c.MinX, out c.MinY, out c.MaxX, out c.MaxY);
                // Remove relies on the cell range stored by the last Insert, while the box is
                // already new. With cells of 2, a move from x 0.5..1.5 to 0.7..1.7 stays in cell 0
                // and needs no rehash; 1.2..2.2 also reaches cell 1 and does.
                if (_hash.CellsChanged(c))
                {
                    _hash.Remove(c);
                    _hash.Insert(c);
                }
            }
            _dirty.Clear();
        }

        public void IgnoreLayerCollision(int a, int b, bool ignore = true)
        {
            // The unsigned cast turns negative layers into huge numbers, so one comparison rejects
            // both ends; bad layers change nothing.
            if ((uint)a > 31 || (uint)b > 31) return;
            if (ignore) { _ignored[a] |= 1u << b; _ignored[b] |= 1u << a; }
            else { _ignored[a] &= ~(1u << b); _ignored[b] &= ~(1u << a); }
        }

        public bool GetIgnoreLayerCollision(int a, int b) => (uint)a <= 31 && (uint)b <= 31 && (_ignored[a] & (1u << b)) != 0;

        internal void ResetLayerSwitches() => Array.Clear(_ignored);

        /// <summary>
        /// Only the mask and the trigger setting decide what a query sees; the layer pairs switched
        /// off by IgnoreLayerCollision affect Step alone.
        /// </summary>
        private bool Seen(Collider2D c, int layerMask)
            => (layerMask & (1 << c.gameObject.layer)) != 0 && (QueriesHitTriggers || !c.isTrigger);

        /// <summary>The nearest collider on <paramref name="layerMask"/> that the segment from origin along direction crosses.</summary>
        public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
        {
            RaysCast++;
            float length = direction.Length();
            // Written as a negated comparison so that a NaN distance is refused along with
            // negative ones. A zero distance goes on and can still hit at the origin.
            if (length < 1e-12f || float.IsNaN(length) || !(distance >= 0f)) return default;
            var dir = direction / length;
            distance = MathF.Min(distance, MaxRayLength);
            Sync();
            int stamp = ++_stamp;

            int cx = _hash.CellOf(origin.X), cy = _hash.CellOf(origin.Y);
            if (QueriesStartInColliders)
            {
                // The origin's own cell is enough, because a collider is listed in each cell its
                // box covers. Among several that contain the origin, the first in the cell's list
                // wins.
                var cell = _hash.Cell(cx, cy);
                if (cell != null)
                    for (int i = 0; i < cell.Count; i++)
                    {
                        var c = cell[i];
                        if (Seen(c, layerMask) && c.ContainsPoint(origin))
                            return new RaycastHit2D(origin, -dir, 0f, 0f, c);
                    }
            }

            int stepX = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0;
            int stepY = dir.Y > 0 ? 1 : dir.Y < 0 ? -1 : 0;
            float size = _hash.CellSize;
            // tMax is the ray distance to the next cell border on an axis, tDelta the distance
            // between borders. From (1, 1) along (1, 0) with cells of 2, tMaxX is (1 * 2 - 1) / 1
            // = 1 and tDeltaX is 2, so borders lie at 1, 3, 5. An axis without movement gets
            // MaxValue and is not stepped.
            float tMaxX = stepX == 0 ? float.MaxValue : ((cx + (stepX > 0 ? 1 : 0)) * size - origin.X) / dir.X;
            float tMaxY = stepY == 0 ? float.MaxValue : ((cy + (stepY > 0 ? 1 : 0)) * size - origin.Y) / dir.Y;
            float tDeltaX = stepX == 0 ? float.MaxValue : size / MathF.Abs(dir.X);
            float tDeltaY = stepY == 0 ? float.MaxValue : size / MathF.Abs(dir.Y);

            Collider2D best = null;
            float bestDistance = float.MaxValue;
            Vector2 bestNormal = default;
            while (true)
            {
                var cell = _hash.Cell(cx, cy);
                if (cell != null)
                    for (int i = 0; i < cell.Count; i++)
                    {
                        var c = cell[i];
                        if (c.QueryStamp == stamp) continue;
                        c.QueryStamp = stamp;
                        if (!Seen(c, layerMask)) continue;
                        // Without this, a ray starting inside a shape could report the far side as
                        // it leaves.
                        if (!QueriesStartInColliders && c.ContainsPoint(origin)) continue;
                        if (c.IntersectRay(origin, dir, distance, out float d, out var n) && d < bestDistance)
                        {
                            best = c;
                            bestDistance = d;
                            bestNormal = n;
                        }
                    }
                float next = MathF.Min(tMaxX, tMaxY);
                // A hit beyond this cell's exit is not final: with the exit at 1 and a hit at 1.5,
                // a collider listed only in the next cell may be hit at 1.2. The walk stops once
                // the best hit lies within the cells visited or the next border is past the ray's
                // end.
                if (bestDistance <= next || next > distance) break;
                if (tMaxX < tMaxY) { cx += stepX; tMaxX += tDeltaX; }
                else { cy += stepY; tMaxY += tDeltaY; }
            }
            if (best == null) return default;
            // The fraction is relative to the distance after capping: a hit at 3 on a ray of 12
            // gives 0.25.
            return new RaycastHit2D(origin + dir * bestDistance, bestNormal, bestDistance, distance > 0f ? bestDistance / distance : 0f, best);
        }

        /// <summary>The first collider on <paramref name="layerMask"/> that contains <paramref name="point"/>.</summary>
        public Collider2D OverlapPoint(Vector2 point, int layerMask)
        {
            Sync();
            var cell = _hash.Cell(_hash.CellOf(point.X), _hash.CellOf(point.Y));
            if (cell == null) return null;
            for (int i = 0; i < cell.Count; i++)
                if (Seen(cell[i], layerMask) && cell[i].ContainsPoint(point)) return cell[i];
            return null;
        }

        /// <summary>Adds to <paramref name="results"/> every collider on the mask whose box overlaps the given box; returns how many.</summary>
        public int OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider2D> results)
        {
            Sync();
            int stamp = ++_stamp;
            float minX = center.X - size.X * 0.5f, maxX = center.X + size.X * 0.5f;
            float minY = center.Y - size.Y * 0.5f, maxY = center.Y + size.Y * 0.5f;
            int before = results.Count;
            for (int x = _hash.CellOf(minX); x <= _hash.CellOf(maxX); x++)
                for (int y = _hash.CellOf(minY); y <= _hash.CellOf(maxY); y++)
                {
                    var cell = _hash.Cell(x, y);
                    if (cell == null) continue;
                    for (int i = 0; i < cell.Count; i++)
                    {
                        var c = cell[i];
                        if (c.QueryStamp == stamp) continue;
                        c.QueryStamp = stamp;
                        // Compares boxes only, so a slope counts even if just the empty corner of
                        // its box is covered. The strict signs leave out boxes that merely touch.
                        if (Seen(c, layerMask) && c.MinX < maxX && c.MaxX > minX && c.MinY < maxY && c.MaxY > minY) results.Add(c);
                    }
                }
            return results.Count - before;
        }

        /// <summary>One physics step: refresh positions, find overlapping trigger pairs and report what began and ended.</summary>
        internal void Step()
        {
            Sync();
            (_previous, _current) = (_current, _previous);
            // After the swap this is the set from two steps ago; the last step's pairs are now in
            // _previous.
            _current.Clear();
            for (int t = 0; t < _triggers.Count; t++)
            {
                var trigger = _triggers[t];
                int stamp = ++_stamp;
                for (int x = trigger.CellMinX; x <= trigger.CellMaxX; x++)
                    for (int y = trigger.CellMinY; y <= trigger.CellMaxY; y++)
                    {
                        var cell = _hash.Cell(x, y);
                        if (cell == null) continue;
                        for (int i = 0; i < cell.Count; i++)
                        {
                            var other = cell[i];
                            // The stamp is new for each trigger, so a neighbour sharing several
                            // cells is tested once per trigger. Two triggers find each other
                            // twice, but ColliderPair's fixed order makes both finds one entry.
                            if (other.QueryStamp == stamp || other == trigger) continue;
                            other.QueryStamp = stamp;
                            if (other.gameObject == trigger.gameObject) continue;
                            // Switching a layer pair off during a contact drops the pair here, so
                            // the contact ends in this step.
                            if (GetIgnoreLayerCollision(trigger.gameObject.layer, other.gameObject.layer)) continue;
                            if (Overlaps(trigger, other)) _current.Add(new ColliderPair(trigger, other));
                        }
                    }
            }

            // Changes are collected before any callback runs, so a handler can add or remove
            // colliders without disturbing a loop over the sets or cells. Exits are listed ahead
            // of enters.
            _events.Clear();
            foreach (var pair in _previous)
                if (!_current.Contains(pair)) _events.Add((pair, false));
            foreach (var pair in _current)
                if (!_previous.Contains(pair)) _events.Add((pair, true));
            // Without a listener the changes are lost: the pair sets have moved on, so one
            // attached later gets no enter for pairs already overlapping.
            if (TriggerContact == null) return;
            for (int i = 0; i < _events.Count; i++)
            {
                var (pair, enter) = _events[i];
                TriggerContact(pair.A, pair.B, enter);
                TriggerContact(pair.B, pair.A, enter);
            }
            _events.Clear();
        }

        private bool Overlaps(Collider2D a, Collider2D b)
        {
            if (!(a.MinX < b.MaxX && a.MaxX > b.MinX && a.MinY < b.MaxY && a.MaxY > b.MinY)) return false;
            // For two upright boxes the box test is already exact; other shapes need their corners
            // compared.
            if (a.IsAxisAlignedBox && b.IsAxisAlignedBox) return true;
            _cornersA.Clear();
            _cornersB.Clear();
            a.GetWorldCorners(_cornersA);
            b.GetWorldCorners(_cornersB);
            // The separating line may run along an edge of either shape, so both must supply axes.
            return !Separated(_cornersA, _cornersB) && !Separated(_cornersB, _cornersA);
        }

        /// <summary>Separating-axis test along the edge normals of <paramref name="shape"/>.</summary>
        private static bool Separated(List<Vector2> shape, List<Vector2> other)
        {
            int n = shape.Count;
            for (int i = 0; i < n; i++)
            {
                var edge = shape[(i + 1) % n] - shape[i];
                var axis = new Vector2(-edge.Y, edge.X);
                Project(shape, axis, out float minA, out float maxA);
                Project(other, axis, out float minB, out float maxB);
                // Touching counts as apart. The axis needs no normalizing, as both ranges scale
                // alike: edge (2, 0) gives axis (0, 2), heights 0..1 and 1..3 become 0..2 and
                // 2..6, and 2 <= 2 separates them.
                if (maxA <= minB || maxB <= minA) return true;
            }
            return false;
        }

        /// <summary>
        /// An empty list leaves min above max, which Separated reads as apart from any shape with
        /// edges.
        /// </summary>
        private static void Project(List<Vector2> points, Vector2 axis, out float min, out float max)
        {
            min = float.MaxValue;
            max = float.MinValue;
            for (int i = 0; i < points.Count; i++)
            {
                float p = Vector2.Dot(points[i], axis);
                if (p < min) min = p;
                if (p > max) max = p;
            }
        }
    }
}
