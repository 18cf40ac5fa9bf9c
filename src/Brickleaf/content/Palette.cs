/*
 * Turns hex colour text into packed pixel values, looked up by character when an atlas is drawn.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>Characters of a pixel grid mapped to colours; '.' and ' ' are always transparent.</summary>
    public sealed class Palette
    {
        private readonly Dictionary<char, uint> _colours = new Dictionary<char, uint>();

        public Palette Add(char key, string hex)
        {
            var c = Color.FromHex(hex);
            // Rounding comes before the cast because a cast alone truncates: 254.7 would become
            // 254. Adding a key again replaces its colour.
            _colours[key] = TextureData.Pack((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255), (byte)MathF.Round(c.a * 255));
            return this;
        }

        public uint this[char key]
        {
            get
            {
                // Tested first, so a colour added under either character is not used.
                if (key == '.' || key == ' ') return 0u;
                if (_colours.TryGetValue(key, out uint v)) return v;
                throw new KeyNotFoundException($"Palette has no colour for '{key}'.");
            }
        }
    }
}
