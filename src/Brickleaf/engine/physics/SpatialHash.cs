using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>Colliders bucketed by the grid cells their boxes cover, keyed by packed cell coordinates.</summary>
    internal sealed class SpatialHash
    {
        // Sized for a whole level up front, so bodies moving into fresh cells reuse storage instead of growing it.
        private readonly Dictionary<long, List<Collider2D>> _cells = new Dictionary<long, List<Collider2D>>(4096);
        private readonly Stack<List<Collider2D>> _spare = new Stack<List<Collider2D>>(256);

        // Two layers of unit tiles fill a 2 x 2 cell with 8; room for the bodies passing through too.
        private const int CellCapacity = 16;

        public readonly float CellSize;
        public readonly float InverseCellSize;

        public SpatialHash(float cellSize)
        {
            CellSize = cellSize;
            InverseCellSize = 1f / cellSize;
            for (int i = 0; i < 256; i++) _spare.Push(new List<Collider2D>(CellCapacity));
        }

        public static long Key(int x, int y) => ((long)x << 32) | (uint)y;

        public int CellOf(float v) => (int)MathF.Floor(v * InverseCellSize);

        public List<Collider2D> Cell(int x, int y) => _cells.TryGetValue(Key(x, y), out var list) ? list : null;

        public void Insert(Collider2D c)
        {
            c.CellMinX = CellOf(c.MinX); c.CellMaxX = CellOf(c.MaxX);
            c.CellMinY = CellOf(c.MinY); c.CellMaxY = CellOf(c.MaxY);
            for (int x = c.CellMinX; x <= c.CellMaxX; x++)
                for (int y = c.CellMinY; y <= c.CellMaxY; y++)
                {
                    long key = Key(x, y);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spare.Count > 0 ? _spare.Pop() : new List<Collider2D>(CellCapacity);
                        _cells[key] = list;
                    }
                    list.Add(c);
                }
        }

        public void Remove(Collider2D c)
        {
            for (int x = c.CellMinX; x <= c.CellMaxX; x++)
                for (int y = c.CellMinY; y <= c.CellMaxY; y++)
                {
                    long key = Key(x, y);
                    if (!_cells.TryGetValue(key, out var list)) continue;
                    list.Remove(c);
                    if (list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spare.Push(list);
                    }
                }
        }

        /// <summary>Whether moving to the collider's new box changes the cells it covers.</summary>
        public bool CellsChanged(Collider2D c)
            => CellOf(c.MinX) != c.CellMinX || CellOf(c.MaxX) != c.CellMaxX || CellOf(c.MinY) != c.CellMinY || CellOf(c.MaxY) != c.CellMaxY;

        public void Clear()
        {
            foreach (var list in _cells.Values) { list.Clear(); _spare.Push(list); }
            _cells.Clear();
        }
    }
}
