using System;
using System.Runtime.CompilerServices;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// The pixels a painter works on, row 0 at the top. A canvas may be wider than one
    /// <see cref="Period"/>: whole-column passes are worked out at every x, and shapes put down with
    /// <see cref="Set"/> land on every copy of their x, so what crosses the right edge comes back on the left.
    /// </summary>
    internal readonly ref struct StripCanvas
    {
        public const int Period = 480;

        private readonly uint[] _pixels;

        public readonly int Width;
        public readonly int Height;
        /// <summary>Room for one <see cref="Profile"/> at a time, lent by whoever set the canvas up.</summary>
        public readonly Span<int> Scratch;

        public StripCanvas(TextureData texture, Span<int> scratch)
        {
            _pixels = texture.Pixels;
            Width = texture.Width;
            Height = texture.Height;
            Scratch = scratch;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Wrap(int x) => Noise.Mod(x, Period);

        /// <summary>Puts a pixel down on every copy of x.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Set(int x, int y, uint colour)
        {
            if ((uint)y >= (uint)Height) return;
            int row = y * Width;
            if ((uint)x >= Period) x = Wrap(x);
            for (int c = x; c < Width; c += Period) _pixels[row + c] = colour;
        }

        /// <summary>The pixel at x (any copy: they all hold the same).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Get(int x, int y) => (uint)y < (uint)Height ? _pixels[y * Width + Wrap(x)] : 0u;

        /// <summary>Fills rows <paramref name="top"/> to <paramref name="bottom"/> (exclusive) of one column, x as given.</summary>
        public void Column(int x, int top, int bottom, uint colour)
        {
            if (top < 0) top = 0;
            if (bottom > Height) bottom = Height;
            for (int y = top; y < bottom; y++) _pixels[y * Width + x] = colour;
        }

        /// <summary>Writes one pixel at x as given, for whole-column passes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Put(int x, int y, uint colour)
        {
            if ((uint)y < (uint)Height) _pixels[y * Width + x] = colour;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Peek(int x, int y) => (uint)y < (uint)Height ? _pixels[y * Width + x] : 0u;
    }
}
