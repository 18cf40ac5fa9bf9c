using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Round things lit like balls from the top left: leaf clumps, bushes, rocks and clouds.</summary>
    internal static class Blobs
    {
        private const float LightX = -0.55f, LightY = -0.65f, LightZ = 0.52f;

        /// <summary>
        /// Picks a tone (brightest first) for a light level in [-1, 1], dithered across the steps so
        /// tones meet in a checker rather than a hard line.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static uint Tone(ReadOnlySpan<uint> tones, float light, int x, int y)
        {
            float t = (0.95f - light) / 1.6f * tones.Length + (Noise.Dither(x, y) - 0.5f) * 0.9f;
            int i = (int)MathF.Floor(t);
            return tones[i < 0 ? 0 : i >= tones.Length ? tones.Length - 1 : i];
        }

        /// <summary>
        /// A clump of radius <paramref name="r"/>: <paramref name="ragged"/> of 0 is a smooth ball, more
        /// scallops its rim and speckles its face like bunched leaves.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Clump(StripCanvas c, float cx, float cy, float r, ReadOnlySpan<uint> tones, float ragged, int seed)
        {
            int x0 = (int)MathF.Floor(cx - r) - 1, x1 = (int)MathF.Ceiling(cx + r) + 1;
            int y0 = (int)MathF.Floor(cy - r) - 1, y1 = (int)MathF.Ceiling(cy + r) + 1;
            float r2 = r * r;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    float d2 = dx * dx + dy * dy;
                    if (d2 > r2) continue;
                    int wx = StripCanvas.Wrap(x);
                    // Bunches of leaves: the rim is bitten in by coarse noise, the face speckled by finer noise.
                    if (ragged > 0f && d2 > r2 * (1f - ragged * 0.45f * Noise.Unit(wx / 3, y / 3, seed)) ) continue;
                    float nx = dx / r, ny = dy / r, nz = MathF.Sqrt(MathF.Max(0f, 1f - nx * nx - ny * ny));
                    float light = nx * LightX + ny * LightY + nz * LightZ;
                    if (ragged > 0f) light += (Noise.Unit(StripCanvas.Wrap(wx + (y / 3 % 2) * 2) / 4, y / 3, seed + 1) - 0.5f) * ragged * 0.9f;
                    c.Set(x, y, Tone(tones, light, x, y));
                }
        }

        /// <summary>
        /// A flat-bottomed cloud <paramref name="width"/> wide standing on row <paramref name="baseY"/>:
        /// puffs of several sizes, each lit on its own, with the shaded underside along the bottom; a
        /// <paramref name="height"/> under 1 flattens the middle puffs.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Cloud(StripCanvas c, int left, int baseY, int width, ReadOnlySpan<uint> tones, int seed, float height = 1f)
        {
            int puffs = Math.Max(3, width / 12);
            Span<float> px = stackalloc float[puffs], py = stackalloc float[puffs], pr = stackalloc float[puffs];
            float top = baseY;
            for (int j = 0; j < puffs; j++)
            {
                float u = (j + 0.5f) / puffs;
                float bulge = MathF.Sin(MathF.PI * u);
                pr[j] = width / (float)puffs * (0.7f + 1.1f * bulge * height) * (0.8f + 0.4f * Noise.Unit(seed, j, 9));
                px[j] = left + u * width + (Noise.Unit(seed, j, 10) - 0.5f) * 4f;
                py[j] = baseY - pr[j] * (0.25f + 0.35f * bulge);
                top = MathF.Min(top, py[j] - pr[j]);
            }
            for (int y = (int)top - 1; y <= baseY; y++)
                for (int x = left - width / 2; x <= left + width + width / 2; x++)
                {
                    float best = -1f, nx = 0f, ny = 0f, nz = 0f;
                    for (int j = 0; j < puffs; j++)
                    {
                        float dx = x + 0.5f - px[j], dy = y + 0.5f - py[j];
                        float h = pr[j] * pr[j] - dx * dx - dy * dy;
                        if (h <= 0f) continue;
                        float z = MathF.Sqrt(h);
                        if (z <= best) continue;
                        best = z;
                        nx = dx / pr[j];
                        ny = dy / pr[j];
                        nz = z / pr[j];
                    }
                    if (best < 0f) continue;
                    float light = nx * LightX + ny * LightY + nz * LightZ;
                    // The underside is in shadow.
                    if (y >= baseY - 2) light -= 0.55f;
                    c.Set(x, y, Tone(tones, light, x, y));
                }
        }
    }
}
