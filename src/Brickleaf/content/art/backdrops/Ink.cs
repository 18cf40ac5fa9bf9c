using System;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Opaque colours written as 0xRRGGBB, and mixes of them worked out once when a painter loads.</summary>
    internal static class Ink
    {
        public static uint Hex(int rgb) => TextureData.Pack((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

        public static uint Mix(uint a, uint b, float t)
        {
            byte Channel(int shift)
            {
                float ca = (a >> shift) & 255, cb = (b >> shift) & 255;
                return (byte)MathF.Round(ca + (cb - ca) * t);
            }
            return TextureData.Pack(Channel(0), Channel(8), Channel(16), 255);
        }
    }
}
