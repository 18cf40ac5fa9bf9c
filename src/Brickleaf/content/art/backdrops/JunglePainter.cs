using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Jungle: a light blue sky with clouds over far green hills, a forest canopy with palms, then trunks, vines and broad leaves.</summary>
    internal static class JunglePainter
    {
        private static readonly uint[] Sky =
        {
            Ink.Hex(0x86C3E6), Ink.Hex(0x93CAE9), Ink.Hex(0xA1D2EC), Ink.Hex(0xB0DAEE), Ink.Hex(0xBFE2EE), Ink.Hex(0xCDE8EA),
        };
        private static readonly int[] SkyEdges = { 34, 64, 92, 116, 136 };
        private static readonly uint[] CloudTones = { Ink.Hex(0xF0F8FA), Ink.Hex(0xE2F0F5), Ink.Hex(0xCFE5EE), Ink.Hex(0xBAD8E7) };
        private static readonly uint Bird = Ink.Hex(0x6F9AB5);
        private static readonly uint PeakLit = Ink.Hex(0xC4E2EA), Peak = Ink.Hex(0xADD2DE);
        private static readonly uint Mist = Ink.Hex(0xC4E2E0);
        private static readonly uint HillRim = Ink.Hex(0xAAD4C0), Hill = Ink.Hex(0x97C7B2), HillDots = Ink.Hex(0x8BBDA8);
        private static readonly uint LowRim = Ink.Hex(0x98C8A8), Low = Ink.Hex(0x84BA9A), LowDots = Ink.Hex(0x78AE90);

        private static readonly uint[] BackCanopy = { Ink.Hex(0xA6D2B4), Ink.Hex(0x96C7A8), Ink.Hex(0x88BC9E), Ink.Hex(0x7CB196) };
        private static readonly uint[] FrontCanopy = { Ink.Hex(0x94C8A0), Ink.Hex(0x80BA92), Ink.Hex(0x70AC86), Ink.Hex(0x64A07C) };
        private static readonly uint PalmTrunk = Ink.Hex(0x98AC9A), PalmRing = Ink.Hex(0x849A8A), PalmLight = Ink.Hex(0x8EC4A0), PalmBody = Ink.Hex(0x76AE8C);
        private static readonly uint ForestMist = Ink.Hex(0xA6D2BE);

        private static readonly uint[] Foliage = { Ink.Hex(0x72AE78), Ink.Hex(0x5A9864), Ink.Hex(0x4A8458), Ink.Hex(0x3E724D) };
        private static readonly uint[] Canopy = { Ink.Hex(0x6EA874), Ink.Hex(0x588F62), Ink.Hex(0x497C55), Ink.Hex(0x3D6A4A) };
        private static readonly uint LeafLight = Ink.Hex(0x86BE82), LeafBody = Ink.Hex(0x64A26A), LeafShade = Ink.Hex(0x4E8A5A), LeafRib = Ink.Hex(0x98C890);
        private static readonly uint BarkLight = Ink.Hex(0x8C8270), Bark = Ink.Hex(0x726858), BarkShade = Ink.Hex(0x5C5650), Moss = Ink.Hex(0x6A9866);
        private static readonly uint VineStem = Ink.Hex(0x4F8658), Ground = Ink.Hex(0x42784F), GroundDeep = Ink.Hex(0x3A6A48);
        private static readonly uint Petal = Ink.Hex(0xE2CC64), PetalShade = Ink.Hex(0xC6AA50), FlowerHeart = Ink.Hex(0xB07E46);

        public static void Paint(StripCanvas c, BackdropLayer layer)
        {
            if (layer == BackdropLayer.Far) Far(c);
            else if (layer == BackdropLayer.Middle) Middle(c);
            else Near(c);
        }

        private static void Far(StripCanvas c)
        {
            Brush.Bands(c, Sky, SkyEdges, 2);
            for (int i = 0; i < 7; i++)
            {
                int x = i * 68 + (int)(Noise.Unit(i, 1, 7) * 40f);
                int y = 36 + (int)(Noise.Unit(i, 2, 7) * 72f);
                // Big cumulus and small scraps, some taller than others.
                int w = i % 3 == 2 ? 16 + (int)(Noise.Unit(i, 3, 7) * 14f) : 34 + (int)(Noise.Unit(i, 3, 7) * 44f);
                Blobs.Cloud(c, x, y, w, CloudTones, i, 0.5f + 0.5f * Noise.Unit(i, 4, 7));
            }
            for (int i = 0; i < 4; i++)
            {
                int x = (int)(Noise.Unit(i, 4, 7) * StripCanvas.Period), y = 52 + (int)(Noise.Unit(i, 5, 7) * 56f);
                Brush.Bird(c, x, y, i % 2 == 0, Bird);
                if (i == 1) Brush.Bird(c, x + 9, y + 4, true, Bird);
            }

            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++)
            {
                float m = Noise.Ridge(x, 160, 4, 21);
                tops[x] = 162 - (int)(m * m * 70f + Noise.Ridge(x, 30, 2, 22) * 6f);
            }
            Brush.Silhouette(c, tops, PeakLit, Peak, 2);
            Brush.Haze(c, 136, 166, Mist, 0f, 0.6f);

            for (int x = tops.From; x < tops.To; x++)
            {
                float roll = Noise.Ridge(x, 96, 3, 23);
                tops[x] = 174 - (int)(roll * roll * 46f) - (int)Noise.Bumps(x, 6, 1.5f, 3.5f, 24);
            }
            Brush.Silhouette(c, tops, HillRim, Hill, 2);
            Dots(c, tops, HillDots, 25);
            Brush.Haze(c, 170, 196, Mist, 0f, 0.45f);

            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 194 - (int)(Noise.Ridge(x, 120, 3, 26) * 26f) - (int)Noise.Bumps(x, 8, 2f, 5f, 27);
            Brush.Silhouette(c, tops, LowRim, Low, 1);
            Dots(c, tops, LowDots, 28);
        }

        /// <summary>Tree crowns far away read as a sprinkle of darker dots under the crest.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Dots(StripCanvas c, Profile tops, uint colour, int seed)
        {
            for (int x = 0; x < c.Width; x++)
                for (int y = tops[x] + 3; y < c.Height; y += 3)
                    if (Noise.Unit(StripCanvas.Wrap(x) / 2, y / 3, seed) < 0.22f && (x & 1) == ((y / 3) & 1)) c.Put(x, y, colour);
        }

        private static void Middle(StripCanvas c)
        {
            for (int x = 0; x < c.Width; x++) c.Column(x, 190, c.Height, BackCanopy[2]);
            for (int i = 0; i < 34; i++)
            {
                float x = i * (480f / 34f) + Noise.Unit(i, 0, 31) * 8f;
                float r = 9f + Noise.Unit(i, 1, 31) * 9f;
                Blobs.Clump(c, x, 184f + Noise.Unit(i, 2, 31) * 10f - r * 0.3f, r, BackCanopy, 0.8f, i);
            }
            for (int i = 0; i < 3; i++)
            {
                int x = i * 160 + 30 + (int)(Noise.Unit(i, 3, 31) * 90f);
                int h = 74 + (int)(Noise.Unit(i, 4, 31) * 40f);
                JunglePlants.Palm(c, x, 192, h, (Noise.Unit(i, 5, 31) - 0.5f) * 0.5f, PalmTrunk, PalmRing, PalmLight, PalmBody, i);
            }
            for (int x = 0; x < c.Width; x++) c.Column(x, 206, c.Height, FrontCanopy[2]);
            for (int i = 0; i < 24; i++)
            {
                float x = i * 20f + Noise.Unit(i, 0, 32) * 12f;
                float r = 11f + Noise.Unit(i, 1, 32) * 10f;
                Blobs.Clump(c, x, 200f + Noise.Unit(i, 2, 32) * 10f, r, FrontCanopy, 0.8f, 40 + i);
            }
            Brush.Haze(c, 210, 240, ForestMist, 0f, 0.5f);
        }

        private static void Near(StripCanvas c)
        {
            JunglePlants.Trunk(c, 96 + (int)(Noise.Unit(0, 0, 41) * 30f), 15, BarkLight, Bark, BarkShade, Moss, 0);
            JunglePlants.Trunk(c, 350 + (int)(Noise.Unit(1, 0, 41) * 30f), 19, BarkLight, Bark, BarkShade, Moss, 1);

            // The canopy overhead, hanging into the top of the view.
            for (int x = 0; x < c.Width; x++) c.Column(x, 0, 5, Canopy[3]);
            for (int i = 0; i < 30; i++)
            {
                float x = i * 16f + Noise.Unit(i, 1, 42) * 10f;
                float r = 8f + Noise.Unit(i, 2, 42) * 12f;
                Blobs.Clump(c, x, Noise.Unit(i, 3, 42) * 16f - 4f, r, Canopy, 0.9f, 60 + i);
            }
            for (int i = 0; i < 10; i++)
            {
                int x = i * 48 + (int)(Noise.Unit(i, 4, 42) * 30f);
                JunglePlants.Vine(c, x, 10, 40 + (int)(Noise.Unit(i, 5, 42) * 90f), VineStem, LeafLight, LeafBody, i);
            }

            // Broad-leaved plants fan out of the undergrowth; the leaves bend over under their own weight.
            for (int i = 0; i < 7; i++)
            {
                float x = i * (480f / 7f) + Noise.Unit(i, 6, 42) * 30f;
                int leaves = 4 + (int)(Noise.Unit(i, 7, 42) * 3f);
                for (int k = 0; k < leaves; k++)
                {
                    float a = -MathF.PI * (0.1f + 0.8f * (k + 0.5f) / leaves) + (Noise.Unit(i, k + 10, 42) - 0.5f) * 0.25f;
                    float length = 34f + Noise.Unit(i, k + 20, 42) * 20f;
                    JunglePlants.Leaf(c, x, 202f, a, length, 2.5f + length * 0.09f, 0.4f, LeafLight, LeafBody, LeafShade, LeafRib, k % 3 == 0, i * 10 + k);
                }
            }
            for (int i = 0; i < 8; i++)
                JunglePlants.Fern(c, i * 60 + 30 + (int)(Noise.Unit(i, 8, 42) * 20f), 200, 22 + (int)(Noise.Unit(i, 9, 42) * 10f), LeafLight, LeafBody, i);

            for (int x = 0; x < c.Width; x++) c.Column(x, 210, c.Height, Ground);
            for (int i = 0; i < 26; i++)
            {
                float x = i * (480f / 26f) + Noise.Unit(i, 11, 42) * 10f;
                float r = 8f + Noise.Unit(i, 12, 42) * 9f;
                Blobs.Clump(c, x, 212f + Noise.Unit(i, 13, 42) * 10f - r * 0.3f, r, Foliage, 0.9f, 90 + i);
            }
            Brush.Haze(c, 218, 240, GroundDeep, 0f, 22f / 14f, 1f);
            for (int i = 0; i < 12; i++)
            {
                int x = (int)(Noise.Unit(i, 14, 42) * StripCanvas.Period), y = 198 + (int)(Noise.Unit(i, 15, 42) * 12f);
                JunglePlants.Flower(c, x, y, Petal, PetalShade, FlowerHeart);
            }
        }
    }
}
