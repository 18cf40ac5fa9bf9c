using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The jungle's plants, drawn along curves: broad leaves, palm fronds, ferns, vines and trunks.</summary>
    internal static class JunglePlants
    {
        /// <summary>
        /// A broad leaf from its stalk at (x0, y0) heading at <paramref name="angle"/> (radians, 0 is
        /// right, up is negative) and bending down by <paramref name="droop"/>: lit on its upper half,
        /// with a pale midrib and, when <paramref name="torn"/>, a few splits in the blade.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Leaf(StripCanvas c, float x0, float y0, float angle, float length, float width, float droop,
            uint light, uint body, uint shade, uint rib, bool torn, int seed)
        {
            float dirX = MathF.Cos(angle), dirY = MathF.Sin(angle);
            int steps = (int)(length * 2.5f);
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                float px = x0 + dirX * length * t, py = y0 + dirY * length * t + droop * length * t * t;
                float tx = dirX, ty = dirY + 2f * droop * t;
                float norm = MathF.Sqrt(tx * tx + ty * ty);
                // The normal that points up the picture is the leaf's upper half.
                float nx = ty / norm, ny = -tx / norm;
                if (ny > 0f) { nx = -nx; ny = -ny; }
                float half = width * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.08f)), 0.7f);
                bool split = torn && t > 0.2f && Noise.Unit(seed, (int)(t * length / 3f), 61) < 0.3f;
                for (float s = -half; s <= half; s += 0.5f)
                {
                    if (split && MathF.Abs(s) > half * 0.35f && MathF.Abs(s) < half * 0.8f) continue;
                    uint colour = MathF.Abs(s) < 0.5f ? rib : s > half - 1.2f ? light : s > 0f ? body : shade;
                    c.Set((int)MathF.Floor(px + nx * s), (int)MathF.Floor(py + ny * s), colour);
                }
            }
        }

        /// <summary>A palm frond: a bending stem with leaflets hanging from both sides, longest mid-way.</summary>
        public static void Frond(StripCanvas c, float x0, float y0, float angle, float length, float droop, uint light, uint body)
        {
            float dirX = MathF.Cos(angle), dirY = MathF.Sin(angle);
            int steps = (int)(length * 1.5f);
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                float px = x0 + dirX * length * t, py = y0 + dirY * length * t + droop * length * t * t;
                c.Set((int)px, (int)py, light);
                if (i % 2 != 0 || t < 0.08f) continue;
                float leaflet = 3f + 9f * MathF.Sin(MathF.PI * t) * (1f - 0.4f * t);
                float side = dirX >= 0f ? 1f : -1f;
                for (int k = 1; k <= (int)leaflet; k++)
                {
                    float f = k / leaflet;
                    c.Set((int)(px + side * k * 0.45f), (int)(py + k * 0.9f), f < 0.4f ? light : body);
                    c.Set((int)(px - side * k * 0.25f), (int)(py + k * 0.95f), body);
                }
            }
        }

        /// <summary>A palm: a leaning trunk with rings, crowned by drooping fronds.</summary>
        public static void Palm(StripCanvas c, int x0, int baseY, int height, float lean, uint trunk, uint ring, uint light, uint body, int seed)
        {
            float x = x0, topX = x0, topY = baseY - height;
            for (int i = 0; i < height; i++)
            {
                float t = i / (float)height;
                x = x0 + lean * height * t * t;
                int y = baseY - i;
                uint colour = (i / 3) % 2 == 0 ? trunk : ring;
                c.Set((int)x, y, colour);
                c.Set((int)x + 1, y, colour);
                if (t < 0.3f) c.Set((int)x + 2, y, ring);
                topX = x;
            }
            for (int f = 0; f < 7; f++)
            {
                float a = -MathF.PI + f * (MathF.PI / 6f) + (Noise.Unit(seed, f, 62) - 0.5f) * 0.3f;
                float length = 22f + Noise.Unit(seed, f, 63) * 12f;
                Frond(c, topX + 1, topY, a, length, 0.45f + 0.25f * MathF.Abs(MathF.Cos(a)), light, body);
            }
            c.Set((int)topX, (int)topY, ring);
            c.Set((int)topX + 1, (int)topY, ring);
            c.Set((int)topX + 1, (int)topY + 1, ring);
        }

        /// <summary>A fern: fronds fanning up and out, each with ticks of leaflets that shorten to the tip.</summary>
        public static void Fern(StripCanvas c, int x0, int y0, int length, uint light, uint body, int seed)
        {
            for (int f = 0; f < 5; f++)
            {
                float a = -MathF.PI * (0.18f + 0.16f * f) + (Noise.Unit(seed, f, 64) - 0.5f) * 0.2f;
                float len = length * (0.65f + 0.35f * MathF.Sin(MathF.PI * (f + 0.5f) / 5f));
                float dirX = MathF.Cos(a), dirY = MathF.Sin(a);
                int steps = (int)(len * 1.4f);
                for (int i = 0; i <= steps; i++)
                {
                    float t = i / (float)steps;
                    float px = x0 + dirX * len * t, py = y0 + dirY * len * t + 0.5f * len * t * t;
                    c.Set((int)px, (int)py, body);
                    if (i % 3 != 1) continue;
                    int tick = (int)(4f * (1f - t)) + 1;
                    for (int k = 1; k <= tick; k++)
                    {
                        c.Set((int)(px - dirY * k * 0.8f), (int)(py + dirX * k * 0.8f - k * 0.3f), light);
                        c.Set((int)(px + dirY * k * 0.8f), (int)(py - dirX * k * 0.8f + k * 0.3f), body);
                    }
                }
            }
        }

        /// <summary>A vine hanging from <paramref name="top"/>, swaying a little, with small leaves in pairs.</summary>
        public static void Vine(StripCanvas c, int x, int top, int length, uint stem, uint light, uint body, int seed)
        {
            for (int i = 0; i < length; i++)
            {
                int y = top + i;
                int sway = (int)MathF.Round(MathF.Sin((i + seed * 13) / 12f) * 1.6f);
                c.Set(x + sway, y, stem);
                if (i % 6 != 2 || i < 4) continue;
                int side = (i / 6) % 2 == 0 ? 1 : -1;
                c.Set(x + sway + side, y, light);
                c.Set(x + sway + side * 2, y, light);
                c.Set(x + sway + side * 2, y + 1, body);
                c.Set(x + sway + side * 3, y + 1, body);
            }
            for (int k = 0; k < 3; k++) c.Set(x + (int)MathF.Round(MathF.Sin((length + seed * 13) / 12f) * 1.6f), top + length + k, k == 2 ? body : light);
        }

        /// <summary>A trunk rising through the whole strip: lit on its left, grooved, with moss and flaring roots.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Trunk(StripCanvas c, int x0, int width, uint light, uint body, uint shade, uint moss, int seed)
        {
            for (int y = 0; y < c.Height; y++)
            {
                int root = y > 196 ? (y - 196) * (y - 196) / 45 : 0;
                int lean = (int)(MathF.Sin(y / 70f + seed) * 2f);
                int left = x0 + lean - root, right = x0 + lean + width + root;
                for (int x = left; x < right; x++)
                {
                    float u = (x - left) / (float)(right - left);
                    uint colour = u < 0.2f ? light : u > 0.72f ? shade : body;
                    if (u > 0.6f && u <= 0.72f && Noise.Dither(x, y) < 0.5f) colour = shade;
                    // Grooves run down the bark.
                    int groove = Noise.Mod(x - lean + seed * 3, 5);
                    if (groove == 0 && u > 0.15f && Noise.Unit(StripCanvas.Wrap(x - lean), y / 9, 65 + seed) < 0.7f) colour = shade;
                    if (u < 0.5f * Noise.Wave(y + seed * 40, 24, 66) + 0.1f * Noise.Unit(y, seed, 67) && Noise.Dither(x, y) < 0.85f) colour = moss;
                    // Roots split where they reach the ground.
                    if (root > 3 && u > 0.3f && u < 0.4f) colour = shade;
                    c.Set(x, y, colour);
                }
            }
        }

        /// <summary>A four-petalled flower, five pixels across, its petals lit on the top-left.</summary>
        public static void Flower(StripCanvas c, int x, int y, uint petal, uint petalShade, uint heart)
        {
            for (int dy = -2; dy <= 2; dy++)
                for (int dx = -2; dx <= 2; dx++)
                {
                    if (dx == 0 || dy == 0) continue;
                    bool tip = Math.Abs(dx) == 2 && Math.Abs(dy) == 2;
                    if (tip && dx + dy != 0) continue;
                    c.Set(x + dx, y + dy, dx + dy < 0 || (dx < 0 && dy < 0) ? petal : petalShade);
                }
            c.Set(x, y, heart);
        }
    }
}
