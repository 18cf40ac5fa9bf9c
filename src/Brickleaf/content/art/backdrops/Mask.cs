using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// A shape built from discs and boxes in a box of canvas pixels, then painted with a
    /// rim of light on its top-left edges and shade along its bottom-right ones. It works in a buffer
    /// the caller lends, so building shapes allocates nothing.
    /// </summary>
    internal ref struct Mask
    {
        private readonly Span<byte> _bits;

        public readonly int Left, Top, Width, Height;

        public Mask(Span<byte> buffer, int left, int top, int width, int height)
        {
            if (width * height > buffer.Length) throw new ArgumentException($"A {width}×{height} shape does not fit its buffer.");
            _bits = buffer.Slice(0, width * height);
            _bits.Clear();
            Left = left;
            Top = top;
            Width = width;
            Height = height;
        }

        public bool this[int x, int y]
        {
            get
            {
                x -= Left;
                y -= Top;
                return (uint)x < (uint)Width && (uint)y < (uint)Height && _bits[y * Width + x] != 0;
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Mark(int x, int y)
        {
            x -= Left;
            y -= Top;
            if ((uint)x < (uint)Width && (uint)y < (uint)Height) _bits[y * Width + x] = 1;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Disc(float cx, float cy, float r)
        {
            for (int y = (int)MathF.Floor(cy - r); y <= (int)MathF.Ceiling(cy + r); y++)
                for (int x = (int)MathF.Floor(cx - r); x <= (int)MathF.Ceiling(cx + r); x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    if (dx * dx + dy * dy <= r * r) Mark(x, y);
                }
        }

        /// <summary>Marks the box from (x0, y0) up to but not including (x1, y1).</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Box(int x0, int y0, int x1, int y1)
        {
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) Mark(x, y);
        }

        /// <summary>
        /// Light where the pixel up and to the left is outside, shade within <paramref name="shadeDepth"/>
        /// pixels of the bottom-right edge (dithered one pixel deeper), the body colour elsewhere.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Paint(StripCanvas canvas, uint light, uint body, uint shade, int shadeDepth)
        {
            for (int y = Top; y < Top + Height; y++)
                for (int x = Left; x < Left + Width; x++)
                {
                    if (!this[x, y]) continue;
                    uint c = body;
                    if (!this[x - 1, y - 1] || !this[x, y - 1]) c = light;
                    else if (!this[x + shadeDepth, y + shadeDepth] || !this[x, y + shadeDepth]) c = shade;
                    else if ((!this[x + shadeDepth + 1, y + shadeDepth + 1] || !this[x, y + shadeDepth + 1]) && Noise.Dither(x, y) < 0.5f) c = shade;
                    canvas.Set(x, y, c);
                }
        }
    }
}
