using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The snow world's shapes: snow-capped mountain ranges and snow-laden pines.</summary>
    internal static class SnowShapes
    {
        /// <summary>
        /// <paramref name="count"/> peaks standing on row <paramref name="baseRow"/>, each split down a
        /// jagged ridge into a lit left face and a shaded right face, snow down to a ragged line
        /// <paramref name="snow"/> of the way down and in streaks along the gullies. <paramref name="ink"/>
        /// holds lit rock, shaded rock, lit snow and shaded snow.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Peaks(StripCanvas c, int count, int baseRow, float minHeight, float maxHeight, float slope, float snow, ReadOnlySpan<uint> ink, int seed)
        {
            int spacing = StripCanvas.Period / count;
            for (int x = 0; x < c.Width; x++)
            {
                float best = float.MinValue, height = 0f;
                int owner = 0, ownerDx = 0;
                for (int p = 0; p < count; p++)
                {
                    float h = minHeight + (maxHeight - minHeight) * Noise.Unit(p, 1, seed);
                    int px = p * spacing + (int)(spacing * 0.6f * Noise.Unit(p, 2, seed));
                    int dx = Noise.Mod(x - px + StripCanvas.Period / 2, StripCanvas.Period) - StripCanvas.Period / 2;
                    float s = slope * (0.8f + 0.4f * Noise.Unit(p, 3, seed)) * (dx < 0 ? 1f : 1.15f);
                    float v = h - MathF.Abs(dx) * s;
                    if (v > best) { best = v; owner = p; ownerDx = dx; height = h; }
                }
                best += (Noise.Ridge(x, 24, 3, seed + 7) - 0.5f) * 10f;
                int top = baseRow - (int)best;
                int apex = baseRow - (int)height;
                float line = apex + height * snow + (Noise.Ridge(x, 12, 2, seed + 8) - 0.5f) * height * 0.35f;
                float gully = MathF.Max(0f, Noise.Wave(x, 6, seed + 9) - 0.6f) * 2.5f;
                for (int y = Math.Max(0, top); y < c.Height; y++)
                {
                    float ridge = ownerDx + (Noise.Wave(y + owner * 37, 8, seed + 10) - 0.5f) * 8f + (y - apex) * 0.12f;
                    bool lit = ridge < 0f;
                    bool snowy = y < line + height * 0.3f * gully;
                    uint colour = snowy ? (lit ? ink[2] : ink[3]) : (lit ? ink[0] : ink[1]);
                    if (y == top && !snowy) colour = ink[0];
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>
        /// A pine from row <paramref name="baseY"/> up <paramref name="height"/> rows: tiers of branches,
        /// each with snow lying along its top and thicker on the lit left, dark green beneath.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Pine(StripCanvas c, int x0, int baseY, int height, float width, uint lit, uint body, uint shade, uint snow, uint snowShade, uint trunk, int seed)
        {
            int trunkRows = Math.Max(2, height / 10);
            for (int y = baseY - trunkRows; y <= baseY; y++)
                for (int x = x0 - 1; x <= x0 + 1; x++) c.Set(x, y, trunk);
            int tiers = Math.Max(2, height / 16);
            int crown = height - trunkRows;
            for (int k = 0; k < tiers; k++)
            {
                // Tiers overlap, each wider than the one above it.
                float f0 = k / (float)tiers, f1 = (k + 1f) / tiers;
                int top = baseY - trunkRows - crown + (int)(crown * f0 * 0.92f) - (k == 0 ? 0 : 4);
                int bottom = baseY - trunkRows - crown + (int)(crown * f1);
                float half = width * (0.3f + 0.7f * f1);
                for (int y = top; y <= bottom; y++)
                {
                    float v = (y - top + 1f) / (bottom - top + 1f);
                    float w = half * v;
                    for (int x = (int)(x0 - w) - 1; x <= (int)(x0 + w) + 1; x++)
                    {
                        float dx = x + 0.5f - x0;
                        // The hem of each tier droops in small points.
                        float hem = v > 0.8f ? (Noise.Unit(StripCanvas.Wrap(x) / 2, k, seed) < 0.45f ? 1f : 0f) : 0f;
                        if (MathF.Abs(dx) > w || (hem > 0f && v > 0.9f)) continue;
                        float u = dx / MathF.Max(1f, w);
                        float cap = 0.42f - u * 0.18f + 0.1f * MathF.Sin(x * 1.3f + k);
                        uint colour;
                        if (v < cap) colour = u < 0.35f ? snow : snowShade;
                        else colour = u < -0.35f ? lit : u > 0.4f ? shade : body;
                        c.Set(x, y, colour);
                    }
                }
            }
        }
    }
}
