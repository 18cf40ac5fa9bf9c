using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Desert: a pale blue sky warming to cream at the horizon, far mesas and dunes, banded sandstone buttes, then dunes with cacti.</summary>
    internal static class DesertPainter
    {
        private static readonly uint[] Sky =
        {
            Ink.Hex(0xA4CADF), Ink.Hex(0xB4D3E0), Ink.Hex(0xC6DBDC), Ink.Hex(0xD8E0D2), Ink.Hex(0xE7E3C8), Ink.Hex(0xF0E4C2),
        };
        private static readonly int[] SkyEdges = { 34, 66, 96, 122, 144 };
        private static readonly uint Sun = Ink.Hex(0xFFF9E6), SunHalo = Ink.Hex(0xF4EED8), Wisp = Ink.Hex(0xE8F0EE), WispShade = Ink.Hex(0xD4E2E4);
        private static readonly uint Bird = Ink.Hex(0x8C98A4);
        private static readonly uint FarMesaLit = Ink.Hex(0xE6D2C4), FarMesa = Ink.Hex(0xD8C0B4), FarMesaShade = Ink.Hex(0xCCB2AA);
        private static readonly uint Heat = Ink.Hex(0xEEE2CC);
        private static readonly uint FarDuneLit = Ink.Hex(0xF0DCB4), FarDune = Ink.Hex(0xE4CCA4), FarDuneShade = Ink.Hex(0xD6BA98);

        private static readonly uint[] Stone = { Ink.Hex(0xDCA880), Ink.Hex(0xCE9672), Ink.Hex(0xC08868), Ink.Hex(0xB27C60) };
        private static readonly uint StoneLit = Ink.Hex(0xE6BA92), StoneShade = Ink.Hex(0xA06E58), StoneCap = Ink.Hex(0xECC8A0);
        private static readonly uint MidDuneLit = Ink.Hex(0xEED29E), MidDune = Ink.Hex(0xE2C290), MidDuneShade = Ink.Hex(0xCFAC82);

        private static readonly uint DuneLit = Ink.Hex(0xF0CE92), Dune = Ink.Hex(0xE2BC80), DuneShade = Ink.Hex(0xCBA270), Ripple = Ink.Hex(0xD4AE78);
        private static readonly uint CactusLit = Ink.Hex(0x9CBC8A), Cactus = Ink.Hex(0x82A676), CactusShade = Ink.Hex(0x6A8E66), Rib = Ink.Hex(0x72966C);
        private static readonly uint Bloom = Ink.Hex(0xE6A0A8), Grass = Ink.Hex(0xC6B27A), GrassLit = Ink.Hex(0xDCC894);
        private static readonly uint[] Boulder = { Ink.Hex(0xE0AE86), Ink.Hex(0xCC9872), Ink.Hex(0xB88464), Ink.Hex(0xA47258) };

        public static void Paint(StripCanvas c, BackdropLayer layer)
        {
            if (layer == BackdropLayer.Far) Far(c);
            else if (layer == BackdropLayer.Middle) Middle(c);
            else Near(c);
        }

        private static void Far(StripCanvas c)
        {
            Brush.Bands(c, Sky, SkyEdges, 2);
            for (int y = 12; y <= 60; y++)
                for (int x = 32; x <= 80; x++)
                {
                    float d = MathF.Sqrt((x - 56) * (x - 56) + (y - 36) * (y - 36));
                    if (d <= 12f) c.Set(x, y, Sun);
                    else if (d <= 24f && Noise.Dither(x, y) < 0.75f * (1f - (d - 12f) / 12f)) c.Set(x, y, SunHalo);
                }
            for (int i = 0; i < 7; i++)
            {
                int x = (int)(Noise.Unit(i, 0, 111) * StripCanvas.Period), y = 50 + (int)(Noise.Unit(i, 1, 111) * 60f);
                int length = 24 + (int)(Noise.Unit(i, 2, 111) * 60f);
                for (int k = 0; k < length; k++) c.Set(x + k, y, Wisp);
                for (int k = 6; k < length - 10; k++) c.Set(x + k + 4, y + 1, WispShade);
                for (int k = 10; k < length / 2 + 8; k++) c.Set(x + k - 8, y - 1, Wisp);
            }
            Brush.Bird(c, 300, 70, true, Bird);
            Brush.Bird(c, 311, 76, false, Bird);

            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 176 - (int)(Mesas(x, 4, 22f, 50f, 131) + Noise.Ridge(x, 40, 2, 132) * 4f);
            Cliffs(c, tops, FarMesaLit, FarMesaShade, FarMesa, FarMesa, FarMesaLit, 4, 133);
            Brush.Haze(c, 150, 186, Heat, 0f, 0.7f);
            Dunes(c, 6, 206, 10f, 26f, FarDuneLit, FarDune, FarDuneShade, 134);
        }

        /// <summary>Flat-topped hills along x: a table, sheer sides, and a slope of fallen rock at the foot; how high at x.</summary>
        private static float Mesas(int x, int count, float minHeight, float maxHeight, int seed)
        {
            int spacing = StripCanvas.Period / count;
            float best = 0f;
            for (int p = 0; p < count; p++)
            {
                float h = minHeight + (maxHeight - minHeight) * Noise.Unit(p, 1, seed);
                float half = spacing * (0.12f + 0.2f * Noise.Unit(p, 2, seed));
                int px = p * spacing + (int)(spacing * 0.5f * Noise.Unit(p, 3, seed));
                float dx = MathF.Abs(Noise.Mod(x - px + StripCanvas.Period / 2, StripCanvas.Period) - StripCanvas.Period / 2);
                float v = dx < half ? h : h - (dx - half) * 3.5f;
                v = MathF.Max(v, h * 0.45f - (dx - half) * 0.45f);
                best = MathF.Max(best, v);
            }
            return best;
        }

        /// <summary>
        /// Sandstone standing to the rows in <paramref name="tops"/>: a pale cap rim, a lit band down
        /// cliffs that face left, a shaded one down cliffs that face right, and layered bands between.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Cliffs(StripCanvas c, Profile tops, uint lit, uint shade, uint band, uint band2, uint cap, int face, int seed)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int top = Math.Max(0, tops[x]);
                for (int y = top; y < c.Height; y++)
                {
                    bool leftOpen = tops[x - 1] > y || tops[x - face] > y + face / 2, rightOpen = tops[x + 1] > y || tops[x + face] > y + face / 2;
                    int layer = y + (int)(Noise.Wave(x, 60, seed) * 6f);
                    uint colour = Noise.Mod(layer / 5, 3) == 0 ? band2 : band;
                    // Rain has cut grooves down the faces.
                    if (y > top + 4 && Noise.Mod(x + (int)(Noise.Wave(y, 30, seed + 1) * 3f), 12) == 0 && Noise.Wave(x * 3 + y, 20, seed + 2) > 0.4f) colour = shade;
                    if (y < top + 2) colour = cap;
                    else if (leftOpen) colour = lit;
                    else if (rightOpen) colour = shade;
                    c.Put(x, y, colour);
                }
            }
        }

        private static void Middle(StripCanvas c)
        {
            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 204 - (int)(Mesas(x, 3, 40f, 92f, 141) + Noise.Ridge(x, 30, 2, 142) * 5f);
            Cliffs(c, tops, StoneLit, StoneShade, Stone[1], Stone[2], StoneCap, 8, 143);
            Dunes(c, 5, 218, 12f, 30f, MidDuneLit, MidDune, MidDuneShade, 145);
        }

        private static void Near(StripCanvas c)
        {
            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++) tops[x] = DuneTop(x, 3, 228, 18f, 44f, 151);
            for (int i = 0; i < 4; i++)
            {
                int x = i * 120 + 20 + (int)(Noise.Unit(i, 0, 152) * 80f);
                Saguaro(c, x, tops[StripCanvas.Wrap(x)] + 4, 44 + (int)(Noise.Unit(i, 1, 152) * 44f), i);
            }
            for (int i = 0; i < 3; i++)
            {
                float x = i * 160 + 100 + Noise.Unit(i, 2, 152) * 40f;
                float r = 7f + Noise.Unit(i, 3, 152) * 7f;
                Blobs.Clump(c, x, tops[StripCanvas.Wrap((int)x)] + r * 0.3f, r, Boulder, 0.15f, 160 + i);
            }
            Dunes(c, 3, 228, 18f, 44f, DuneLit, Dune, DuneShade, 151);
            Ripples(c, tops);
            for (int i = 0; i < 14; i++)
            {
                int x = (int)(Noise.Unit(i, 4, 152) * StripCanvas.Period);
                Tuft(c, x, tops[x] + 2);
            }
        }

        /// <summary>
        /// Dunes standing on row <paramref name="baseRow"/>: a long windward slope climbing to the right
        /// in the light, a sharp crest, and a steep lee face in shade that widens toward the foot.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Dunes(StripCanvas c, int count, int baseRow, float minHeight, float maxHeight, uint lit, uint body, uint shade, int seed)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int owner = DuneOwner(x, count, minHeight, maxHeight, seed, out float crestDx, out float height, out float top);
                int apex = baseRow - (int)height, surface = baseRow - (int)top;
                for (int y = Math.Max(0, surface); y < c.Height; y++)
                {
                    // The lee face slants: its edge runs down and to the left of the crest.
                    bool lee = crestDx > -(y - apex) * 0.9f - 1f + (Noise.Wave(y + owner * 31, 8, seed) - 0.5f) * 3f;
                    uint colour = lee ? shade : y < surface + 2 ? lit : body;
                    c.Put(x, y, colour);
                }
            }
        }

        private static int DuneTop(int x, int count, int baseRow, float minHeight, float maxHeight, int seed)
        {
            DuneOwner(x, count, minHeight, maxHeight, seed, out _, out _, out float top);
            return baseRow - (int)top;
        }

        /// <summary>Which dune's surface is highest at x, how far x lies past its crest, its height and its surface height at x.</summary>
        private static int DuneOwner(int x, int count, float minHeight, float maxHeight, int seed, out float crestDx, out float height, out float top)
        {
            int spacing = StripCanvas.Period / count;
            int owner = 0;
            crestDx = 0f;
            height = 0f;
            top = float.MinValue;
            for (int p = 0; p < count; p++)
            {
                float h = minHeight + (maxHeight - minHeight) * Noise.Unit(p, 1, seed);
                int px = p * spacing + (int)(spacing * 0.5f * Noise.Unit(p, 2, seed));
                int dx = Noise.Mod(x - px + StripCanvas.Period / 2, StripCanvas.Period) - StripCanvas.Period / 2;
                // Gentle rounded windward side, steeper lee side.
                float v = dx < 0 ? h - dx * dx / (spacing * 0.9f) * (h / 30f) : h - dx * 0.6f - dx * dx * 0.004f;
                if (v > top) { top = v; owner = p; crestDx = dx; height = h; }
            }
            // Between far-apart dunes the sand still lies a little above the foot line.
            top = MathF.Max(top, 3f);
            return owner;
        }

        /// <summary>Wind ripples: short waving lines across the sand under the crests.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Ripples(StripCanvas c, Profile tops)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int wave = (int)(MathF.Sin(StripCanvas.Wrap(x) * (MathF.PI / 24f)) * 2f);
                for (int y = tops[x] + 6; y < c.Height; y++)
                    if (Noise.Mod(y + wave, 7) == 0 && Noise.Wave(x + y * 3, 30, 153) > 0.45f) c.Put(x, y, Ripple);
            }
        }

        private static void Saguaro(StripCanvas c, int x, int baseY, int height, int seed)
        {
            Span<byte> buffer = stackalloc byte[48 * 104];
            int half = 4 + height / 30;
            var m = new Mask(buffer, x - 24, baseY - 100, 48, 104);
            m.Box(x - half, baseY - height + half, x + half + 1, baseY + 1);
            m.Disc(x + 0.5f, baseY - height + half, half + 0.5f);
            for (int side = -1; side <= 1; side += 2)
            {
                if (Noise.Unit(seed, side + 1, 154) < 0.25f) continue;
                int armY = baseY - height / 3 - (int)(Noise.Unit(seed, side + 5, 154) * height / 4f);
                int reach = half + 5 + (int)(Noise.Unit(seed, side + 7, 154) * 4f);
                int armTop = armY - 10 - (int)(Noise.Unit(seed, side + 9, 154) * height / 3f);
                int armHalf = Math.Max(2, half - 2);
                int ox = x + side * reach;
                m.Box(Math.Min(x, ox), armY - armHalf, Math.Max(x, ox) + 1, armY + armHalf + 1);
                m.Box(ox - armHalf, armTop, ox + armHalf + 1, armY + armHalf + 1);
                m.Disc(ox + 0.5f, armTop, armHalf + 0.5f);
            }
            m.Paint(c, CactusLit, Cactus, CactusShade, 2);
            for (int y = baseY - height + half + 2; y < baseY; y += 1)
                if (Noise.Mod(y, 4) != 0) c.Set(x + 1, y, Rib);
            if (Noise.Unit(seed, 20, 154) < 0.6f)
            {
                c.Set(x, baseY - height - 1, Bloom);
                c.Set(x + 1, baseY - height - 1, Bloom);
            }
        }

        private static void Tuft(StripCanvas c, int x, int y)
        {
            for (int k = -2; k <= 2; k++)
            {
                int length = 5 - Math.Abs(k);
                for (int i = 0; i < length; i++) c.Set(x + k * (i + 1) / 2, y - i, i == length - 1 ? GrassLit : Grass);
            }
        }
    }
}
