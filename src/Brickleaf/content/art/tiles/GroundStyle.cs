using System;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// What a ground look is made of: a fill texture that tiles in both directions, a cap drawn over
    /// the fill under every open top, and how far the cap hangs down an open side at a corner.
    /// </summary>
    internal sealed class GroundStyle
    {
        public string Look { get; }
        public Palette Palette { get; }
        /// <summary>16 rows of 16, seamless when repeated.</summary>
        public string[] Fill { get; }
        /// <summary>Rows of 16 under an open top; row 0 is the outline, '.' lets the fill show.</summary>
        public string[] Cap { get; }
        /// <summary>Per row from the top: how many pixels of cap hang down an open side below a top corner.</summary>
        public int[] Drape { get; }
        /// <summary>Cap tones down a draped side, from the face inwards.</summary>
        public string DrapeTones { get; }
        /// <summary>Tone ramps, light to dark; rim light and shade step along them.</summary>
        public string[] Ramps { get; }

        public GroundStyle(string look, Palette palette, string[] fill, string[] cap, int[] drape, string drapeTones, params string[] ramps)
        {
            if (fill.Length != 16) throw new ArgumentException($"{look}: the fill must be 16 rows.");
            foreach (var r in fill) if (r.Length != 16) throw new ArgumentException($"{look}: every fill row must be 16 wide.");
            foreach (var r in cap) if (r.Length != 16) throw new ArgumentException($"{look}: every cap row must be 16 wide.");
            Look = look;
            Palette = palette;
            Fill = fill;
            Cap = cap;
            Drape = drape;
            DrapeTones = drapeTones;
            Ramps = ramps;
        }

        public char Lighten(char c) => Step(c, -1);
        public char Darken(char c) => Step(c, 1);

        private char Step(char c, int by)
        {
            foreach (var ramp in Ramps)
            {
                int i = ramp.IndexOf(c);
                if (i >= 0) return ramp[Math.Clamp(i + by, 0, ramp.Length - 1)];
            }
            return c;
        }

        /// <summary>The cap pixel <paramref name="depth"/> rows under the surface, or '.' where the fill shows.</summary>
        public char CapAt(int x, int depth) => depth >= 0 && depth < Cap.Length ? Cap[depth][x] : '.';

        public int DrapeAt(int row) => row >= 0 && row < Drape.Length ? Drape[row] : 0;
    }
}
