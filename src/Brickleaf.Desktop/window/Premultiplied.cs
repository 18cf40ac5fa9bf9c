/*
 * Clamps each channel to 0..1 and scales red, green and blue by alpha, so (1, 0.5, 0, 0.5) becomes
 * (0.5, 0.25, 0, 0.5); Opaque ignores the source alpha and writes 1.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brickleaf.Desktop.Window
{
    /// <summary>Engine colours as the premultiplied tints the sprite batches blend with.</summary>
    internal static class Premultiplied
    {
        public static XnaColor From(Brickleaf.Engine.Color c)
        {
            float a = Clamp(c.a);
            return new XnaColor(Clamp(c.r) * a, Clamp(c.g) * a, Clamp(c.b) * a, a);
        }

        public static XnaColor Opaque(Brickleaf.Engine.Color c) => new XnaColor(Clamp(c.r), Clamp(c.g), Clamp(c.b), 1f);

        private static float Clamp(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    }
}
