/*
 * Answers colour questions about a decoded screenshot by indexing its bytes directly, four to a
 * pixel and row after row. Share runs Count with a tolerance test and divides by the rectangle's
 * area, while Near looks at a single pixel; alpha is not compared.
 */
using System;
using StbImageSharp;

namespace Brickleaf.Tests.Window
{
    /// <summary>Questions about the RGBA pixels of a decoded screenshot.</summary>
    public sealed class Pixels
    {
        private readonly byte[] _data;
        private readonly int _width, _height;

        public Pixels(ImageResult image)
        {
            _data = image.Data;
            _width = image.Width;
            _height = image.Height;
        }

        /// <summary>
        /// The position is not clipped as it is in Count, so it has to lie inside the image. The
        /// tolerance holds for each channel separately, limit included.
        /// </summary>
        public bool Near(int x, int y, int r, int g, int b, int tolerance)
        {
            int i = (y * _width + x) * 4;
            return Math.Abs(_data[i] - r) <= tolerance && Math.Abs(_data[i + 1] - g) <= tolerance && Math.Abs(_data[i + 2] - b) <= tolerance;
        }

        /// <summary>The share of the rectangle's pixels within <paramref name="tolerance"/> of the colour.</summary>
        public double Share(int x, int y, int width, int height, int r, int g, int b, int tolerance)
        {
            int count = Count(x, y, width, height, (pr, pg, pb) =>
                Math.Abs(pr - r) <= tolerance && Math.Abs(pg - g) <= tolerance && Math.Abs(pb - b) <= tolerance);
            // Count skips whatever lies outside the image but the full area is the divisor, so
            // those pixels weigh as not matching.
            return (double)count / (width * height);
        }

        public int Count(int x, int y, int width, int height, Func<int, int, int, bool> match)
        {
            int count = 0;
            for (int py = Math.Max(0, y); py < Math.Min(_height, y + height); py++)
                for (int px = Math.Max(0, x); px < Math.Min(_width, x + width); px++)
                {
                    int i = (py * _width + px) * 4;
                    if (match(_data[i], _data[i + 1], _data[i + 2])) count++;
                }
            return count;
        }
    }
}
