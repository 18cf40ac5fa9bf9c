using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// Hash noise that is the same on every run. Everything that varies along x repeats every
    /// <see cref="StripCanvas.Period"/> pixels, so a strip's right edge runs on into its left edge.
    /// </summary>
    internal static class Noise
    {
        private static readonly byte[] Bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static uint Hash(int x, int y, int seed)
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }

        /// <summary>A number in [0, 1) for a grid point.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Unit(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

        /// <summary>Smooth value noise in [0, 1) along x; <paramref name="cell"/> must divide the period.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static float Wave(int x, int cell, int seed)
        {
            int cells = StripCanvas.Period / cell;
            int i = FloorDiv(x, cell);
            float t = (x - i * cell + 0.5f) / cell;
            t = t * t * (3f - 2f * t);
            float a = Unit(Mod(i, cells), 0, seed), b = Unit(Mod(i + 1, cells), 0, seed);
            return a + (b - a) * t;
        }

        /// <summary>Octaves of <see cref="Wave"/>, each half the cell and half the weight of the one before, in [0, 1).</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static float Ridge(int x, int cell, int octaves, int seed)
        {
            float sum = 0f, weight = 1f, total = 0f;
            for (int o = 0; o < octaves && cell >= 2 && StripCanvas.Period % cell == 0; o++)
            {
                sum += Wave(x, cell, seed + o * 101) * weight;
                total += weight;
                weight *= 0.5f;
                cell /= 2;
            }
            return sum / total;
        }

        /// <summary>
        /// Round bumps along x, one per <paramref name="cell"/> pixels (which must divide the period), of
        /// radius <paramref name="min"/> to <paramref name="max"/>: how high the bumps stand at x, 0 between them.
        /// </summary>
        public static float Bumps(int x, int cell, float min, float max, int seed)
        {
            int cells = StripCanvas.Period / cell, k = FloorDiv(x, cell);
            float best = 0f;
            for (int n = k - 1; n <= k + 1; n++)
            {
                int id = Mod(n, cells);
                float r = min + (max - min) * Unit(id, 1, seed);
                float centre = n * cell + cell * (0.2f + 0.6f * Unit(id, 2, seed));
                float dx = x + 0.5f - centre;
                if (dx * dx < r * r) best = MathF.Max(best, MathF.Sqrt(r * r - dx * dx));
            }
            return best;
        }

        /// <summary>
        /// Pointed teeth along x, one per <paramref name="cell"/> pixels (which must divide the period),
        /// <paramref name="min"/> to <paramref name="max"/> tall and <paramref name="slope"/> pixels tall per pixel of half width.
        /// </summary>
        public static float Spikes(int x, int cell, float min, float max, float slope, int seed)
        {
            int cells = StripCanvas.Period / cell, k = FloorDiv(x, cell);
            float best = 0f;
            for (int n = k - 2; n <= k + 2; n++)
            {
                int id = Mod(n, cells);
                float h = min + (max - min) * Unit(id, 3, seed);
                float centre = n * cell + cell * (0.2f + 0.6f * Unit(id, 4, seed));
                float v = h - MathF.Abs(x + 0.5f - centre) * slope;
                if (v > best) best = v;
            }
            return best;
        }

        /// <summary>
        /// Hanging points along x, one per <paramref name="cell"/> pixels (which must divide the period):
        /// <paramref name="min"/> to <paramref name="max"/> long, up to <paramref name="half"/> pixels either
        /// side, broad at the root and drawn out to a tip as fine as <paramref name="sharpness"/> makes it
        /// (1 is a plain wedge): stalactites, icicles.
        /// </summary>
        public static float Icicles(int x, int cell, float min, float max, float half, int seed, float sharpness = 2f)
        {
            int cells = StripCanvas.Period / cell, k = FloorDiv(x, cell);
            float best = 0f;
            int reach = (int)(half / cell) + 1;
            for (int n = k - reach; n <= k + reach; n++)
            {
                int id = Mod(n, cells);
                float length = min + (max - min) * Unit(id, 5, seed);
                float w = half * (0.5f + 0.5f * Unit(id, 6, seed));
                float centre = n * cell + cell * (0.2f + 0.6f * Unit(id, 7, seed));
                float u = 1f - MathF.Abs(x + 0.5f - centre) / w;
                if (u <= 0f) continue;
                float v = length * MathF.Pow(u, sharpness);
                if (v > best) best = v;
            }
            return best;
        }

        /// <summary>An ordered-dither threshold in (0, 1) for a pixel; it repeats every 4 pixels.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Dither(int x, int y) => (Bayer[((y & 3) << 2) | (x & 3)] + 0.5f) / 16f;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Mod(int a, int m)
        {
            int r = a % m;
            return r < 0 ? r + m : r;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);
    }
}
