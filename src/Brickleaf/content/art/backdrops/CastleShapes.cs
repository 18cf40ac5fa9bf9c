using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The castle's pieces: towers, brickwork, banners, chains and torches.</summary>
    internal static class CastleShapes
    {
        /// <summary>Whether (x, y) falls on the mortar of courses <paramref name="h"/> rows high and bricks <paramref name="w"/> wide, offset every other course.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool Mortar(int x, int y, int w, int h)
        {
            int course = Noise.FloorDiv(y, h);
            return Noise.Mod(y, h) == 0 || Noise.Mod(x + (course & 1) * (w / 2), w) == 0;
        }

        /// <summary>
        /// A tower <paramref name="half"/> pixels either side of x, from row <paramref name="baseY"/> up
        /// <paramref name="height"/> rows, with a pointed roof or a crenellated top, lit on its left.
        /// <paramref name="ink"/> holds lit, body, shade, mortar, roof and window colours; no window colour (0) leaves the windows dark.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Tower(StripCanvas c, int x, int baseY, int height, int half, bool roof, ReadOnlySpan<uint> ink, int seed)
        {
            int top = baseY - height;
            for (int y = top; y < baseY; y++)
                for (int dx = -half; dx <= half; dx++)
                {
                    uint colour = dx < -half + 2 ? ink[0] : dx > half - 3 ? ink[2] : ink[1];
                    if (half > 5 && Mortar(dx + half, y - top, 8, 5)) colour = ink[3];
                    c.Set(x + dx, y, colour);
                }
            if (roof)
            {
                int rise = half * 2 + 4;
                for (int i = 0; i < rise; i++)
                {
                    int w = (half + 2) * (i + 1) / rise;
                    for (int dx = -w; dx <= w; dx++) c.Set(x + dx, top - rise + i, dx < 0 ? ink[4] : ink[2]);
                }
            }
            else
            {
                for (int dx = -half - 1; dx <= half + 1; dx++)
                {
                    c.Set(x + dx, top - 1, ink[0]);
                    if (Noise.Mod(dx + half + 1, 5) < 3)
                        for (int y = top - 4; y < top - 1; y++) c.Set(x + dx, y, dx < 0 ? ink[0] : ink[1]);
                }
            }
            if (ink[5] == 0u || half < 4) return;
            for (int k = 0; k < height / 24; k++)
            {
                if (Noise.Unit(seed, k, 171) < 0.35f) continue;
                int wy = top + 8 + k * 24;
                for (int y = wy; y < wy + 6; y++)
                    for (int dx = -1; dx <= 0; dx++)
                        if (y > wy || dx == 0) c.Set(x + dx, y, ink[5]);
            }
        }

        /// <summary>A banner hung at (x, top): cloth lit on its left, a trim along the top, an emblem, and a forked hem.</summary>
        public static void Banner(StripCanvas c, int x, int top, int width, int length, uint lit, uint body, uint shade, uint trim)
        {
            for (int dx = 0; dx < width; dx++)
                for (int y = top; y < top + length - width / 2 + Math.Abs(dx * 2 - width + 1) / 2; y++)
                {
                    uint colour = dx < 3 ? lit : dx >= width - 3 ? shade : body;
                    if (y - top < 3) colour = trim;
                    c.Set(x + dx, y, colour);
                }
            int ex = x + width / 2, ey = top + length / 2 - 4;
            for (int k = -3; k <= 3; k++)
            {
                int w = 3 - Math.Abs(k);
                for (int dx = -w; dx <= w; dx++) c.Set(ex + dx, ey + k, trim);
            }
        }

        /// <summary>A chain hanging from (x, top): open links face on, then edge on.</summary>
        public static void Chain(StripCanvas c, int x, int top, int length, uint lit, uint shade)
        {
            for (int y = top; y < top + length; y++)
            {
                int phase = Noise.Mod(y - top, 6);
                if (phase < 4)
                {
                    if (phase == 0 || phase == 3) c.Set(x, y, lit);
                    else { c.Set(x - 1, y, lit); c.Set(x + 1, y, shade); }
                }
                else c.Set(x, y, shade);
            }
        }

        /// <summary>A wall torch at (x, y): an iron bracket and a small flame.</summary>
        public static void Torch(StripCanvas c, int x, int y, uint iron, uint flame, uint core, uint tip)
        {
            c.Set(x - 1, y + 3, iron);
            c.Set(x, y + 3, iron);
            c.Set(x + 1, y + 3, iron);
            c.Set(x, y + 4, iron);
            c.Set(x, y + 5, iron);
            for (int dy = 0; dy < 3; dy++)
                for (int dx = -1; dx <= 1; dx++) c.Set(x + dx, y + dy, dy == 2 || dx != 0 ? flame : core);
            c.Set(x, y - 1, flame);
            c.Set(x, y - 2, tip);
        }
    }
}
