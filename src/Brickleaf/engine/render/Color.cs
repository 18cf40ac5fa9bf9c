/*
 * Holds a colour as four floats and offers ways to make, blend, multiply and compare it. Hex text
 * passes through FromHex to FromBytes, which scales bytes to 0–1. The constructor and the multiply
 * don't clamp, so values outside that range are carried along.
 */
using System;

namespace Brickleaf.Engine
{
    /// <summary>An RGBA colour with components from 0 to 1.</summary>
    public struct Color : IEquatable<Color>
    {
        public float r, g, b, a;

        public Color(float r, float g, float b, float a = 1f)
        {
            this.r = r; this.g = g; this.b = b; this.a = a;
        }

        public static Color white => new Color(1f, 1f, 1f, 1f);
        public static Color black => new Color(0f, 0f, 0f, 1f);
        public static Color red => new Color(1f, 0f, 0f, 1f);
        public static Color green => new Color(0f, 1f, 0f, 1f);
        public static Color blue => new Color(0f, 0f, 1f, 1f);
        public static Color yellow => new Color(1f, 0.92f, 0.016f, 1f);
        public static Color clear => new Color(0f, 0f, 0f, 0f);

        /// <summary>A colour from 0–255 components, the way palettes are written.</summary>
        public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new Color(r / 255f, g / 255f, b / 255f, a / 255f);

        /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
        public static Color FromHex(string hex)
        {
            // The '#' is optional here, and a null hex becomes an empty span that ends in the
            // FormatException below.
            var s = hex.AsSpan().TrimStart('#');
            if (s.Length != 6 && s.Length != 8) throw new FormatException($"\"{hex}\" is not a colour (#RRGGBB or #RRGGBBAA).");
            uint v = uint.Parse(s, System.Globalization.NumberStyles.HexNumber);
            // Six digits gain an opaque alpha so both forms share the RRGGBBAA layout: FF8000
            // becomes FF8000FF, read as bytes 255, 128, 0, 255.
            if (s.Length == 6) v = (v << 8) | 0xFF;
            return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }

        public static Color Lerp(Color x, Color y, float t)
        {
            // Keeps the blend between x and y: a t of 1.5 gives y rather than a colour beyond it.
            t = Math.Clamp(t, 0f, 1f);
            return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
        }

        public static Color operator *(Color x, Color y) => new Color(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
        public static bool operator ==(Color x, Color y) => x.Equals(y);
        public static bool operator !=(Color x, Color y) => !x.Equals(y);

        /// <summary>
        /// Exact comparison without tolerance, so colours reached by different arithmetic can
        /// differ by a rounding error.
        /// </summary>
        public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
        public override bool Equals(object obj) => obj is Color c && Equals(c);
        public override int GetHashCode() => HashCode.Combine(r, g, b, a);
        public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
    }
}
