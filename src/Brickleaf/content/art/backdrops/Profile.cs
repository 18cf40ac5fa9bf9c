using System;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// The top row of a silhouette for every column of a canvas and a few columns either side, so
    /// strokes that look at neighbours see the same outline at the seam as anywhere else.
    /// </summary>
    internal ref struct Profile
    {
        public const int Margin = 8;

        private readonly Span<int> _tops;

        public Profile(Span<int> buffer, int width)
        {
            _tops = buffer.Slice(0, width + 2 * Margin);
            From = -Margin;
            To = width + Margin;
        }

        /// <summary>The first and one past the last column that may be set.</summary>
        public int From { get; }
        public int To { get; }

        public int this[int x]
        {
            get => _tops[x + Margin];
            set => _tops[x + Margin] = value;
        }

        public static int BufferLength(int width) => width + 2 * Margin;
    }
}
