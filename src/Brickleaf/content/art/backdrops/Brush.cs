using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Whole-strip strokes shared by the world painters: banded skies, silhouettes, haze, glints.</summary>
    internal static class Brush
    {
        /// <summary>
        /// Flat bands of colour from <paramref name="top"/> down: band i + 1 starts at row edges[i], and
        /// each edge is dithered over 2 × <paramref name="blend"/> rows so the sky steps without banding hard.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Bands(StripCanvas c, ReadOnlySpan<uint> colours, ReadOnlySpan<int> edges, int blend, int top = 0, int bottom = int.MaxValue)
        {
            bottom = Math.Min(bottom, c.Height);
            int band = 0;
            for (int y = Math.Max(0, top); y < bottom; y++)
            {
                while (band < edges.Length && y >= edges[band]) band++;
                int lower = band < edges.Length ? edges[band] : int.MaxValue;
                int upper = band > 0 ? edges[band - 1] : int.MinValue;
                for (int x = 0; x < c.Width; x++)
                {
                    uint colour = colours[band];
                    if (blend > 0 && y >= lower - blend)
                    {
                        float t = (y - (lower - blend) + 0.5f) / (2 * blend);
                        if (Noise.Dither(x, y) < t) colour = colours[band + 1];
                    }
                    else if (blend > 0 && y < upper + blend)
                    {
                        float t = (y - (upper - blend) + 0.5f) / (2 * blend);
                        if (Noise.Dither(x, y) >= t) colour = colours[band - 1];
                    }
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>
        /// Fills every column from its row in <paramref name="tops"/> to the bottom: a lit rim where the
        /// outline climbs to the right or lies flat (it faces the light), the body below.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Silhouette(StripCanvas c, Profile tops, uint rim, uint body, int rimDepth)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int top = tops[x], left = tops[x - 1], right = tops[x + 1];
                int depth = right < left ? rimDepth : right == left ? Math.Max(1, rimDepth - 1) : 0;
                // A cliff edge facing left shows its whole face lit.
                if (left - top > rimDepth) depth = Math.Max(depth, 1);
                for (int y = Math.Max(0, top); y < c.Height; y++)
                    c.Put(x, y, y < top + depth ? rim : body);
            }
        }

        /// <summary>
        /// Rock standing up from the bottom to the rows in <paramref name="tops"/>, lit from the top left:
        /// light on its upper and left edges, shade on its right-facing sides, a few cracks in the body.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Rock(StripCanvas c, Profile tops, uint lit, uint body, uint shade, uint crack, int seed)
        {
            for (int x = 0; x < c.Width; x++)
            {
                for (int y = Math.Max(0, tops[x]); y < c.Height; y++)
                {
                    uint colour = body;
                    if (y < tops[x] + 2 || y < tops[x - 1] || y < tops[x - 2] + 1) colour = lit;
                    else if (y < tops[x + 2] || y < tops[x + 3] - 1) colour = shade;
                    else if (Stratum(x, y, seed)) colour = crack;
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>Broken, gently waving lines across rock, like its layers.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static bool Stratum(int x, int y, int seed)
        {
            int band = y + (int)(Noise.Wave(x, 40, seed) * 8f);
            return Noise.Mod(band, 11) == 0 && Noise.Unit(StripCanvas.Wrap(x) / 6, band / 11, seed) < 0.55f;
        }

        /// <summary>
        /// Rock hanging from the top down to the rows in <paramref name="bottoms"/> (stalactites, vaults):
        /// light on its left-facing sides, shade on its right sides and along its underside.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Ceiling(StripCanvas c, Profile bottoms, uint lit, uint body, uint shade, uint crack, int seed)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int bottom = Math.Min(bottoms[x], c.Height);
                for (int y = 0; y < bottom; y++)
                {
                    uint colour = body;
                    if (y >= bottoms[x - 1] || y >= bottoms[x - 2] + 1) colour = lit;
                    else if (y >= bottoms[x + 2] - 1 || y >= bottoms[x + 1] || y >= bottom - 2) colour = shade;
                    else if (Stratum(x, y, seed)) colour = crack;
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>
        /// Veils the drawn pixels of rows <paramref name="top"/> to <paramref name="bottom"/>: a dithered
        /// share of them, growing from <paramref name="from"/> to <paramref name="to"/>, is moved
        /// <paramref name="strength"/> of the way toward <paramref name="colour"/>. Mist, dust, glow.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Haze(StripCanvas c, int top, int bottom, uint colour, float from, float to, float strength = 0.5f)
        {
            int rows = Math.Max(1, bottom - top);
            for (int y = Math.Max(0, top); y < Math.Min(bottom, c.Height); y++)
            {
                float density = from + (to - from) * (y - top + 0.5f) / rows;
                uint last = 0u, mixed = 0u;
                for (int x = 0; x < c.Width; x++)
                {
                    uint p = c.Peek(x, y);
                    if (p == 0u || Noise.Dither(x, y) >= density) continue;
                    if (p != last) { last = p; mixed = Ink.Mix(p, colour, strength); }
                    c.Put(x, y, mixed);
                }
            }
        }

        /// <summary>Replaces one colour by another over the drawn pixels of some rows, with the same dithered density ramp as <see cref="Haze"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Tint(StripCanvas c, int top, int bottom, uint from, uint to, float start, float end)
        {
            int rows = Math.Max(1, bottom - top);
            for (int y = Math.Max(0, top); y < Math.Min(bottom, c.Height); y++)
            {
                float density = start + (end - start) * (y - top + 0.5f) / rows;
                for (int x = 0; x < c.Width; x++)
                    if (c.Peek(x, y) == from && Noise.Dither(x, y) < density) c.Put(x, y, to);
            }
        }

        /// <summary>Tints the drawn pixels around (cx, cy) toward <paramref name="colour"/>, fading out by <paramref name="radius"/>: light thrown by a crystal or lava.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Glow(StripCanvas c, int cx, int cy, int radius, uint colour, float strength)
        {
            for (int y = cy - radius; y <= cy + radius; y++)
                for (int x = cx - radius; x <= cx + radius; x++)
                {
                    float dx = x - cx, dy = y - cy;
                    float near = 1f - MathF.Sqrt(dx * dx + dy * dy) / radius;
                    if (near <= 0f) continue;
                    uint p = c.Get(x, y);
                    if (p == 0u || Noise.Dither(x, y) >= near * 2f) continue;
                    c.Set(x, y, Ink.Mix(p, colour, strength * (near > 0.5f ? 1f : 0.6f)));
                }
        }

        /// <summary>A sparkle: a bright centre, with arms for the larger ones.</summary>
        public static void Glint(StripCanvas c, int x, int y, int size, uint centre, uint arms)
        {
            c.Set(x, y, centre);
            for (int i = 1; i <= size; i++)
            {
                uint a = i == size ? arms : centre;
                c.Set(x - i, y, a);
                c.Set(x + i, y, a);
                c.Set(x, y - i, a);
                c.Set(x, y + i, a);
            }
        }

        /// <summary>A far bird: a small "v" with the wing tips one pixel higher when <paramref name="up"/>.</summary>
        public static void Bird(StripCanvas c, int x, int y, bool up, uint colour)
        {
            c.Set(x, y, colour);
            c.Set(x - 1, y - 1, colour);
            c.Set(x + 1, y - 1, colour);
            c.Set(x - 2, up ? y - 2 : y - 1, colour);
            c.Set(x + 2, up ? y - 2 : y - 1, colour);
        }
    }
}
