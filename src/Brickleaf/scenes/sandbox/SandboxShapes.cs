/*
 * Paints sprites pixel by pixel from simple rules at 16 pixels to the unit. Each public method
 * sizes a texture, chooses a colour for every pixel it covers, calls Apply once after the last
 * SetPixel, and wraps the whole texture in a new sprite. Row 0 is the top of the picture. The ramp
 * also calls Speckle to texture its soil.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>Test-room shapes that are easier to paint by rule than by grid: ramps, planks, a glow.</summary>
    public static class SandboxShapes
    {
        private const int Unit = 16;
        private static readonly uint Outline = Rgb(0x2B, 0x1E, 0x2E);
        private static readonly uint GrassLight = Rgb(0x9B, 0xE3, 0x5B), Grass = Rgb(0x5D, 0xB8, 0x3A), GrassDeep = Rgb(0x3C, 0x8A, 0x2E);
        private static readonly uint Soil = Rgb(0xC9, 0x8A, 0x4B), SoilShade = Rgb(0x9A, 0x5E, 0x32), SoilDeep = Rgb(0x6B, 0x3C, 0x22);

        private static uint Rgb(byte r, byte g, byte b, byte a = 255) => TextureData.Pack(r, g, b, a);

        /// <summary>A grassy ramp rising to the right over <paramref name="run"/> units, then flat for <paramref name="plateau"/> units.</summary>
        public static Sprite Ramp(string name, float degrees, int run, int plateau)
        {
            float slope = MathF.Tan(degrees * MathF.PI / 180f);
            int width = (run + plateau) * Unit;
            // Rounds up so the highest partial row still fits. At 30 degrees with run 4 and
            // plateau 2, the slope is about 0.577, giving 36.95 and so 37 rows, and the width is
            // 96.
            int height = (int)MathF.Ceiling(run * slope * Unit);
            var texture = new TextureData(name, width, height);
            for (int x = 0; x < width; x++)
            {
                // Height of the ground at this column's centre. The cap at the end of the run
                // makes the plateau flat.
                float surface = MathF.Min(x + 0.5f, run * Unit) * slope;
                for (int row = 0; row < height; row++)
                {
                    float y = height - row - 0.5f; // pixel centre, measured up from the bottom
                    // Pixels above the ground are never written.
                    if (y > surface) continue;
                    float depth = surface - y;
                    // The first matching band wins, so the limits must keep rising. With the
                    // surface at 36.95, the rows from the top have depths 0.45, 1.45, 2.45 and so
                    // on: one outline, two light, two mid, one deep, then soil.
                    uint c = depth < 1f ? Outline : depth < 2.5f ? GrassLight : depth < 4.5f ? Grass : depth < 6f ? GrassDeep : Speckle(x, row);
                    // Closes the right-hand side with a vertical edge; the left needs none because
                    // it tapers to nothing.
                    if (x == width - 1) c = Outline;
                    texture.SetPixel(x, row, c);
                }
            }
            texture.Apply();
            return new Sprite(name, texture, new RectInt(0, 0, width, height), Vector2.Zero);
        }

        /// <summary>
        /// Hashes the position instead of using a random source, so a ramp looks the same on every
        /// build.
        /// </summary>
        private static uint Speckle(int x, int y)
        {
            int h = (x * 73856093) ^ (y * 19349663);
            h = (h >> 13) ^ h;
            // Keeps five bits, 0 to 31 even when the hash is negative: one value gives deep soil,
            // four give shade and 27 give plain. Pixel (1, 0) yields 10, so plain.
            int v = h & 31;
            return v == 0 ? SoilDeep : v < 5 ? SoilShade : Soil;
        }

        /// <summary>A wooden moving-platform plank, <paramref name="units"/> wide and half a unit tall.</summary>
        public static Sprite Plank(string name, int units)
        {
            int width = units * Unit, height = Unit / 2;
            var texture = new TextureData(name, width, height);
            uint light = Rgb(0xF2, 0xC2, 0x7A), wood = Rgb(0xD0, 0x8E, 0x48), shade = Rgb(0x9C, 0x5F, 0x2C);
            for (int x = 0; x < width; x++)
                for (int y = 0; y < height; y++)
                {
                    bool edge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                    // Order matters: the outline beats the highlight and shadow rows, which beat
                    // the seams. Three units make 48 pixels, with seams at x 16 and 32 in rows 2
                    // to 5 only.
                    uint c = edge ? Outline : y == 1 ? light : y >= height - 2 ? shade : x % Unit == 0 ? shade : wood;
                    texture.SetPixel(x, y, c);
                }
            texture.Apply();
            return new Sprite(name, texture, new RectInt(0, 0, width, height), new Vector2(0.5f, 0.5f));
        }

        /// <summary>A soft square of colour that fades at its rim, to mark an area.</summary>
        public static Sprite Glow(string name, Color colour)
        {
            var texture = new TextureData(name, Unit, Unit);
            for (int x = 0; x < Unit; x++)
                for (int y = 0; y < Unit; y++)
                {
                    // Distance to the nearest side, 0 on the outermost ring and up to 7 in the
                    // middle.
                    int rim = Math.Min(Math.Min(x, y), Math.Min(Unit - 1 - x, Unit - 1 - y));
                    // Opacity is strongest on the outer ring and drops inward: an alpha of 0.5
                    // gives 0.5, then 0.3, then 0.175 for the inner 12 by 12 pixels.
                    float a = colour.a * (rim == 0 ? 1f : rim == 1 ? 0.6f : 0.35f);
                    texture.SetPixel(x, y, TextureData.Pack((byte)(colour.r * 255), (byte)(colour.g * 255), (byte)(colour.b * 255), (byte)(a * 255)));
                }
            texture.Apply();
            return new Sprite(name, texture, new RectInt(0, 0, Unit, Unit), new Vector2(0.5f, 0.5f));
        }
    }
}
