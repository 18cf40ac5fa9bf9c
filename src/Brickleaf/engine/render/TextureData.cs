using System;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Pixels in memory (RGBA, row 0 at the top). The window uploads them to the graphics device the
    /// first time they are drawn and again whenever <see cref="Version"/> changes.
    /// </summary>
    public sealed class TextureData
    {
        public string Name { get; }
        public int Width { get; }
        public int Height { get; }
        public uint[] Pixels { get; }
        public int Version { get; private set; }

        public TextureData(string name, int width, int height)
        {
            if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
            Name = name;
            Width = width;
            Height = height;
            Pixels = new uint[width * height];
        }

        /// <summary>Packs a colour as the window's RGBA byte order (R in the lowest byte).</summary>
        public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | (g << 8) | (b << 16) | (a << 24));

        public void SetPixel(int x, int y, uint rgba)
        {
            if ((uint)x >= Width || (uint)y >= Height) return;
            Pixels[y * Width + x] = rgba;
        }

        public uint GetPixel(int x, int y) => (uint)x < Width && (uint)y < Height ? Pixels[y * Width + x] : 0u;

        /// <summary>Marks the pixels as changed so the window uploads them again.</summary>
        public void Apply() => Version++;
    }
}
