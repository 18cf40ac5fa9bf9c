using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Lines a development overlay can show (ray probes and the like). Only recorded while
    /// <see cref="Enabled"/>; a fixed ring, cleared at the start of every frame, so it never allocates.
    /// </summary>
    public sealed class DebugLines
    {
        public const int Capacity = 4096;

        public readonly struct Line
        {
            public readonly Vector2 From, To;
            public readonly Color Color;
            public Line(Vector2 from, Vector2 to, Color color) { From = from; To = to; Color = color; }
        }

        private readonly Line[] _lines = new Line[Capacity];

        public bool Enabled { get; set; }
        public int Count { get; private set; }

        public Line this[int index] => _lines[index];

        public void Add(Vector2 from, Vector2 to, Color color)
        {
            if (!Enabled || Count >= Capacity) return;
            _lines[Count++] = new Line(from, to, color);
        }

        internal void Clear() => Count = 0;
    }
}
