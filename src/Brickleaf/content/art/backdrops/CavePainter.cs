using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Cave: a dark indigo hollow with shafts of light and glinting crystals, violet-grey rock and teal crystal clusters.</summary>
    internal static class CavePainter
    {
        private static readonly uint[] Back =
        {
            Ink.Hex(0x1A1929), Ink.Hex(0x1E1D30), Ink.Hex(0x232238), Ink.Hex(0x292842), Ink.Hex(0x2F2D4A), Ink.Hex(0x34324F),
        };
        private static readonly int[] BackEdges = { 36, 70, 100, 126, 150 };
        private static readonly uint Shaft = Ink.Hex(0x3C3B5E), ShaftBright = Ink.Hex(0x484770);
        private static readonly uint FarLit = Ink.Hex(0x3C3A5A), FarRock = Ink.Hex(0x302E48), FarShade = Ink.Hex(0x28263C), FarCrack = Ink.Hex(0x242236);
        private static readonly uint Fog = Ink.Hex(0x3E3C5C);
        private static readonly uint SparkDim = Ink.Hex(0x3F8C96), Spark = Ink.Hex(0x6FD0CC), SparkBright = Ink.Hex(0xC8FFF4);

        private static readonly uint MidLit = Ink.Hex(0x5A5480), MidRock = Ink.Hex(0x46406A), MidShade = Ink.Hex(0x393358), MidCrack = Ink.Hex(0x312C4C);
        private static readonly uint NearLit = Ink.Hex(0x4A3C70), NearRock = Ink.Hex(0x32284F), NearShade = Ink.Hex(0x281F42), NearCrack = Ink.Hex(0x241C3C);
        private static readonly uint CrystalLight = Ink.Hex(0x9CE8DC), Crystal = Ink.Hex(0x52B8B2), CrystalShade = Ink.Hex(0x36898E), CrystalEdge = Ink.Hex(0xD2FFF6);
        private static readonly uint MidCrystalLight = Ink.Hex(0x7CC8C4), MidCrystal = Ink.Hex(0x4A9CA2), MidCrystalShade = Ink.Hex(0x39777F);
        private static readonly uint Teal = Ink.Hex(0x3FA6A6), Drip = Ink.Hex(0x7A74A8);

        public static void Paint(StripCanvas c, BackdropLayer layer)
        {
            if (layer == BackdropLayer.Far) Far(c);
            else if (layer == BackdropLayer.Middle) Middle(c);
            else Near(c);
        }

        private static void Far(StripCanvas c)
        {
            Brush.Bands(c, Back, BackEdges, 2);
            // Light falls from cracks in the roof, slanting down to the right.
            LightShaft(c, 40, 26, 0);
            LightShaft(c, 300, 16, 1);
            for (int i = 0; i < 70; i++)
            {
                int x = (int)(Noise.Unit(i, 0, 71) * StripCanvas.Period), y = 30 + (int)(Noise.Unit(i, 1, 71) * 170f);
                float kind = Noise.Unit(i, 2, 71);
                if (kind < 0.08f) Brush.Glint(c, x, y, 2, SparkBright, Spark);
                else if (kind < 0.3f) c.Set(x, y, Spark);
                else c.Set(x, y, SparkDim);
            }

            var edge = new Profile(c.Scratch, c.Width);
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 14 + (int)(Noise.Ridge(x, 96, 3, 72) * 24f + Noise.Icicles(x, 16, 4f, 40f, 9f, 73));
            for (int i = 0; i < 3; i++) FarColumn(c, i * 160 + 110 + (int)(Noise.Unit(i, 4, 71) * 40f), 5 + i * 2);
            Brush.Ceiling(c, edge, FarLit, FarRock, FarShade, FarCrack, 74);
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 204 - (int)(Noise.Ridge(x, 120, 3, 75) * 30f + Noise.Icicles(x, 24, 2f, 30f, 10f, 76, 1.3f));
            Brush.Rock(c, edge, FarLit, FarRock, FarShade, FarCrack, 77);
            Brush.Haze(c, 168, 214, Fog, 0f, 0.45f);
            for (int i = 0; i < 6; i++)
            {
                int x = i * 80 + (int)(Noise.Unit(i, 3, 71) * 50f);
                Brush.Glow(c, x, 206, 14, Teal, 0.25f);
                Brush.Glint(c, x, 204, 1, Spark, SparkDim);
            }
        }

        /// <summary>A slim far column, as hazy as the air it stands in.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void FarColumn(StripCanvas c, int x0, int half)
        {
            for (int y = 0; y < c.Height; y++)
            {
                float waist = MathF.Abs(MathF.Cos(y / (float)c.Height * MathF.PI));
                int h = (int)(half * (0.6f + 0.6f * waist * waist));
                for (int x = x0 - h; x <= x0 + h; x++) c.Set(x, y, x < x0 - h + 2 ? FarLit : FarRock);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void LightShaft(StripCanvas c, int x0, int width, int seed)
        {
            for (int y = 0; y < c.Height; y++)
            {
                float fade = 0.55f * (1f - y / 230f);
                if (fade <= 0f) break;
                int left = x0 + y / 2;
                for (int x = left; x < left + width; x++)
                {
                    float across = (x - left + 0.5f) / width;
                    float d = fade * MathF.Sin(MathF.PI * across);
                    if (Noise.Dither(x, y) < d) c.Set(x, y, d > 0.4f && Noise.Dither(x, y) < d - 0.35f ? ShaftBright : Shaft);
                }
            }
        }

        private static void Middle(StripCanvas c)
        {
            for (int i = 0; i < 2; i++) Pillar(c, PillarX(i), 16 + i * 6, i);

            var edge = new Profile(c.Scratch, c.Width);
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 6 + (int)(Noise.Ridge(x, 120, 3, 82) * 18f + Noise.Icicles(x, 32, 10f, 70f, 16f, 83) + Noise.Icicles(x, 10, 0f, 12f, 5f, 80));
            Brush.Ceiling(c, edge, MidLit, MidRock, MidShade, MidCrack, 84);
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 192 - (int)(Noise.Ridge(x, 160, 3, 85) * 30f + Noise.Icicles(x, 40, 4f, 44f, 14f, 86, 1.3f));
            Brush.Rock(c, edge, MidLit, MidRock, MidShade, MidCrack, 87);
            for (int i = 0; i < 5; i++)
            {
                int x = i * 96 + 30 + (int)(Noise.Unit(i, 1, 81) * 40f);
                int y = FloorAt(c, x) + 3;
                // Not on a pillar's flank: only on the floor.
                if (y < 150) continue;
                Brush.Glow(c, x, y - 6, 24, Teal, 0.3f);
                Cluster(c, x, y, 0.7f, -MathF.PI / 2f, MidCrystalLight, MidCrystal, MidCrystalShade, i);
            }
            // Crystals hang from the roof halfway between the pillars.
            for (int i = 0; i < 2; i++)
            {
                int x = PillarX(i) + 120 + (int)((Noise.Unit(i, 2, 81) - 0.5f) * 40f);
                int y = RoofAt(c, x) - 3;
                Brush.Glow(c, x, y + 4, 18, Teal, 0.3f);
                Cluster(c, x, y, 0.5f, MathF.PI / 2f, MidCrystalLight, MidCrystal, MidCrystalShade, 20 + i);
            }
        }

        private static int PillarX(int i) => 60 + i * 240 + (int)(Noise.Unit(i, 0, 81) * 60f);

        /// <summary>The first drawn row of the bottom rock at x, searching up from the floor.</summary>
        private static int FloorAt(StripCanvas c, int x)
        {
            int y = c.Height - 1;
            while (y > 0 && c.Get(x, y - 1) != 0u) y--;
            return y;
        }

        /// <summary>The first row under the hanging rock at x.</summary>
        private static int RoofAt(StripCanvas c, int x)
        {
            int y = 0;
            while (y < c.Height - 1 && c.Get(x, y) != 0u) y++;
            return y;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Pillar(StripCanvas c, int x0, int half, int seed)
        {
            for (int y = 0; y < c.Height; y++)
            {
                float waist = MathF.Abs(MathF.Cos(y / (float)c.Height * MathF.PI));
                int h = (int)(half * (0.55f + 0.45f * waist) + Noise.Wave(y + seed * 100, 16, 88) * 4f);
                for (int x = x0 - h; x <= x0 + h; x++)
                {
                    float u = (x - x0 + h) / (2f * h + 1f);
                    uint colour = u < 0.18f ? MidLit : u > 0.74f ? MidShade : MidRock;
                    if (u > 0.64f && u <= 0.74f && Noise.Dither(x, y) < 0.5f) colour = MidShade;
                    int band = y + (int)(MathF.Sin(u * 3f) * 3f);
                    if (Noise.Mod(band, 13) == 0 && u > 0.1f && u < 0.9f) colour = MidCrack;
                    c.Set(x, y, colour);
                }
            }
        }

        private static void Near(StripCanvas c)
        {
            var edge = new Profile(c.Scratch, c.Width);
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 2 + (int)(Noise.Ridge(x, 160, 3, 91) * 14f + Noise.Icicles(x, 60, 20f, 96f, 24f, 92) + Noise.Icicles(x, 12, 0f, 16f, 6f, 93));
            Brush.Ceiling(c, edge, NearLit, NearRock, NearShade, NearCrack, 94);
            // Drops gathering under the longest points.
            for (int x = 0; x < StripCanvas.Period; x++)
                if (edge[x] > 40 && edge[x] >= edge[x - 1] && edge[x] > edge[x + 1] && Noise.Unit(x, 0, 95) < 0.6f)
                {
                    c.Set(x, edge[x] + 2, Drip);
                    c.Set(x, edge[x] + 6 + (int)(Noise.Unit(x, 1, 95) * 10f), Drip);
                }
            for (int x = edge.From; x < edge.To; x++)
                edge[x] = 206 - (int)(Noise.Ridge(x, 96, 3, 96) * 22f + Noise.Icicles(x, 80, 6f, 60f, 22f, 97, 1.2f));
            Brush.Rock(c, edge, NearLit, NearRock, NearShade, NearCrack, 98);
            for (int i = 0; i < 4; i++)
            {
                int x = i * 120 + 50 + (int)(Noise.Unit(i, 0, 99) * 50f);
                int y = FloorAt(c, x) + 4;
                Brush.Glow(c, x, y - 10, 34, Teal, 0.35f);
                Cluster(c, x, y, 1f, -MathF.PI / 2f, CrystalLight, Crystal, CrystalShade, 10 + i);
                Brush.Glint(c, x - 3, y - 22, 2, CrystalEdge, CrystalLight);
            }
        }

        /// <summary>A bunch of crystals fanning up from one spot; <paramref name="size"/> scales them.</summary>
        private static void Cluster(StripCanvas c, int x, int y, float size, float facing, uint light, uint body, uint shade, int seed)
        {
            int count = 4 + (int)(Noise.Unit(seed, 0, 100) * 3f);
            for (int k = 0; k < count; k++)
            {
                float spread = (k + 0.5f) / count - 0.5f;
                float angle = facing + spread * 1.9f + (Noise.Unit(seed, k + 1, 100) - 0.5f) * 0.3f;
                float length = size * (14f + 16f * (1f - MathF.Abs(spread) * 1.6f) * Noise.Unit(seed, k + 9, 100) + 6f);
                Prism(c, x + spread * 10f * size, y, angle, length, size * (2.5f + Noise.Unit(seed, k + 17, 100) * 1.5f), light, body, shade);
            }
        }

        /// <summary>One crystal: a blade with a pointed tip, its light face on the side toward the top left.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Prism(StripCanvas c, float x0, float y0, float angle, float length, float half, uint light, uint body, uint shade)
        {
            float dx = MathF.Cos(angle), dy = MathF.Sin(angle), nx = -dy, ny = dx;
            int steps = (int)(length * 2f);
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                float w = t < 0.7f ? half : half * (1f - t) / 0.3f;
                for (float s = -w; s <= w; s += 0.5f)
                {
                    float ox = nx * s, oy = ny * s;
                    bool lit = ox + oy < 0f;
                    uint colour = MathF.Abs(s) < 0.6f ? light : lit ? (t > 0.7f ? light : body) : shade;
                    c.Set((int)MathF.Floor(x0 + dx * length * t + ox), (int)MathF.Floor(y0 + dy * length * t + oy), colour);
                }
            }
        }
    }
}
