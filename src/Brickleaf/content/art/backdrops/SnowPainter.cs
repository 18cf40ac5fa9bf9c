/*
 * Paints one strip of a snowy landscape per call to Paint, which picks Far, Middle or Near by the
 * layer. Each strip is built back to front, since later strokes cover earlier ones. The ground's
 * outline is held in a Profile laid over the canvas's scratch buffer; pines and bushes look up
 * their base there, and the snow is then drawn from the same outline over their feet. Places and
 * sizes come from hash noise with fixed seeds, so they are the same on every run.
 */
using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Snow: a pale lilac sky with a low sun over snowy peaks, pine forests on white hills, then laden pines, drifts and red berries.</summary>
    internal static class SnowPainter
    {
        private static readonly uint[] Sky =
        {
            Ink.Hex(0xB4AED8), Ink.Hex(0xBFB9DF), Ink.Hex(0xCAC5E6), Ink.Hex(0xD5D1EC), Ink.Hex(0xDFDCF1), Ink.Hex(0xE8E6F4),
        };
        private static readonly int[] SkyEdges = { 30, 60, 88, 112, 134 };
        private static readonly uint Sun = Ink.Hex(0xFBF6F2), SunHalo = Ink.Hex(0xEDE6F0);
        private static readonly uint[] CloudTones = { Ink.Hex(0xF6F4FA), Ink.Hex(0xEAE7F5), Ink.Hex(0xDAD6EE), Ink.Hex(0xCCC7E6) };
        private static readonly uint[] FarRange = { Ink.Hex(0xB0AED4), Ink.Hex(0x9E9CC6), Ink.Hex(0xF2F2FA), Ink.Hex(0xD4D4EA) };
        private static readonly uint[] NearRange = { Ink.Hex(0x989EC4), Ink.Hex(0x858BB4), Ink.Hex(0xEEF2FA), Ink.Hex(0xC8CEE6) };
        private static readonly uint Mist = Ink.Hex(0xE2E2F2), FarTrees = Ink.Hex(0x8A96BA), FarTreesLit = Ink.Hex(0x9AA6C6);
        private static readonly uint Field = Ink.Hex(0xDCE2F0), FieldLit = Ink.Hex(0xEAEEF6);

        private static readonly uint HillLit = Ink.Hex(0xF2F5FA), Hill = Ink.Hex(0xDDE5F0), HillShade = Ink.Hex(0xC8D4E6);
        private static readonly uint MidPineLit = Ink.Hex(0x7E98AE), MidPine = Ink.Hex(0x6D879E), MidPineShade = Ink.Hex(0x5F7890);
        private static readonly uint MidSnow = Ink.Hex(0xEDF2F8), MidSnowShade = Ink.Hex(0xCBD6E6), MidTrunk = Ink.Hex(0x6A6E88);

        private static readonly uint PineLit = Ink.Hex(0x7292A0), Pine = Ink.Hex(0x5E7C8C), PineShade = Ink.Hex(0x506C7C);
        private static readonly uint Snow = Ink.Hex(0xF0F5FA), SnowShade = Ink.Hex(0xC4D2E4), Trunk = Ink.Hex(0x5E5668);
        private static readonly uint DriftLit = Ink.Hex(0xF4F8FC), Drift = Ink.Hex(0xE0E8F2), DriftShade = Ink.Hex(0xBFCCDE);
        private static readonly uint[] Holly = { Ink.Hex(0x6E8E84), Ink.Hex(0x5A7A72), Ink.Hex(0x4C6A64), Ink.Hex(0x405C58) };
        private static readonly uint Berry = Ink.Hex(0xC44A5C), BerryLit = Ink.Hex(0xE27A86), BerryShade = Ink.Hex(0x96384C);

        public static void Paint(StripCanvas c, BackdropLayer layer)
        {
            // A value other than Far or Middle ends up as the near strip, so a new layer needs its
            // own branch.
            if (layer == BackdropLayer.Far) Far(c);
            else if (layer == BackdropLayer.Middle) Middle(c);
            else Near(c);
        }

        private static void Far(StripCanvas c)
        {
            Brush.Bands(c, Sky, SkyEdges, 2);
            SunDisc(c, 88, 46, 11);
            for (int i = 0; i < 6; i++)
            {
                // One cloud per 80-pixel slot, shifted by 0 to 39 pixels, so the starts stay in
                // order and never share a column.
                int x = i * 80 + (int)(Noise.Unit(i, 1, 51) * 40f);
                int w = 30 + (int)(Noise.Unit(i, 3, 51) * 50f);
                Blobs.Cloud(c, x, 48 + (int)(Noise.Unit(i, 2, 51) * 70f), w, CloudTones, 50 + i, 0.35f);
            }
            SnowShapes.Peaks(c, 5, 176, 56f, 104f, 0.95f, 0.42f, FarRange, 52);
            // The haze goes on between the two ranges, so it veils the far peaks while the nearer
            // ones stay crisp over it.
            Brush.Haze(c, 150, 180, Mist, 0f, 0.55f);
            SnowShapes.Peaks(c, 7, 196, 30f, 66f, 1.1f, 0.5f, NearRange, 53);
            Brush.Haze(c, 176, 200, Mist, 0f, 0.5f);

            var tops = new Profile(c.Scratch, c.Width);
            // The profile does not clear its buffer, so the margin columns must be written too.
            // Cell sizes (96, 48, 4) must divide the strip's period or the outline breaks at the
            // seam. The wave scales the spikes, thinning the treetops out in places; the tops stay
            // within rows 186 to 204.
            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 204 - (int)(Noise.Ridge(x, 96, 3, 54) * 12f + Noise.Spikes(x, 4, 0f, 7f, 2.2f, 55) * Noise.Wave(x, 48, 56));
            Brush.Silhouette(c, tops, FarTreesLit, FarTrees, 1);
            // The tree line is already drawn, so the same buffer can be refilled for the field,
            // whose crest lies in rows 205 to 214.
            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 214 - (int)(Noise.Ridge(x, 120, 3, 57) * 10f);
            Brush.Silhouette(c, tops, FieldLit, Field, 2);
        }

        /// <summary>A low winter sun: a pale disc in a ring of dithered glow.</summary>
        private static void SunDisc(StripCanvas c, int cx, int cy, int r)
        {
            for (int y = cy - r * 2; y <= cy + r * 2; y++)
                for (int x = cx - r * 2; x <= cx + r * 2; x++)
                {
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    // The glow's density falls from 0.8 at the disc's rim to 0 at twice its
                    // radius. With r = 11 and d = 16.5 the limit is 0.4, which 6 of the 16 dither
                    // thresholds pass.
                    if (d <= r) c.Set(x, y, Sun);
                    else if (d <= r * 2f && Noise.Dither(x, y) < 0.8f * (1f - (d - r) / r)) c.Set(x, y, SunHalo);
                }
        }

        private static void Middle(StripCanvas c)
        {
            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++)
            {
                float roll = Noise.Ridge(x, 160, 3, 61);
                // Squaring flattens the low ground and keeps the hilltops steep: a roll of 0.5
                // lifts the crest 15 pixels, 0.9 lifts it 48.
                tops[x] = 206 - (int)(roll * roll * 60f);
            }
            // Forest on the slopes first, then the snow in front of the trunks.
            for (int i = 0; i < 40; i++)
            {
                int x = (int)(i * 12f + Noise.Unit(i, 0, 62) * 8f);
                // Leaves out about a quarter of the pines for clearings. The noise is keyed by i,
                // so a skipped tree does not move the others.
                if (Noise.Unit(i, 3, 62) < 0.25f) continue;
                int h = 26 + (int)(Noise.Unit(i, 1, 62) * 26f);
                SnowShapes.Pine(c, x, tops[StripCanvas.Wrap(x)] + 4, h, h * 0.3f, MidPineLit, MidPine, MidPineShade, MidSnow, MidSnowShade, MidTrunk, i);
            }
            Brush.Silhouette(c, tops, HillLit, Hill, 2);
            Brush.Tint(c, 214, 240, Hill, HillShade, 0f, 0.7f);
        }

        private static void Near(StripCanvas c)
        {
            var tops = new Profile(c.Scratch, c.Width);
            for (int x = tops.From; x < tops.To; x++)
                tops[x] = 204 - (int)(Noise.Ridge(x, 120, 3, 71) * 18f + Noise.Bumps(x, 30, 6f, 14f, 72) * 0.6f);
            for (int i = 0; i < 5; i++)
            {
                int x = i * 96 + 30 + (int)(Noise.Unit(i, 0, 73) * 50f);
                // Even slots get tall pines of 120 to 169 pixels, odd ones small pines of 50 to
                // 79.
                int h = i % 2 == 0 ? 120 + (int)(Noise.Unit(i, 1, 73) * 50f) : 50 + (int)(Noise.Unit(i, 1, 73) * 30f);
                SnowShapes.Pine(c, x, tops[StripCanvas.Wrap(x)] + 6, h, h * 0.26f, PineLit, Pine, PineShade, Snow, SnowShade, Trunk, 10 + i);
            }
            for (int i = 0; i < 5; i++)
            {
                // The last bush can reach x = 4 * 96 + 70 + 29 = 483, hence the wrapped column
                // when its base is looked up.
                int x = i * 96 + 70 + (int)(Noise.Unit(i, 2, 73) * 30f);
                BerryBush(c, x, tops[StripCanvas.Wrap(x)] + 2, 10f + Noise.Unit(i, 3, 73) * 5f, i);
            }
            // Comes after the pines and bushes, whose bases sit 6 and 2 pixels below the crest, so
            // the snow buries them. The scratch buffer must stay untouched until this has read it.
            Drifts(c, tops);
            Brush.Tint(c, 222, 240, Drift, DriftShade, 0f, 0.6f);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Drifts(StripCanvas c, Profile tops)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int top = tops[x];
                // Smaller rows are higher, so ground that is level or rises to the right faces the
                // light on the left: 190 at x - 2 and 186 at x + 2 is lit. The profile's margin
                // covers these reads at both ends.
                bool lit = tops[x + 2] <= tops[x - 2];
                for (int y = top; y < c.Height; y++)
                {
                    // Slopes turned from the light keep a band of blue shade under their crest.
                    uint colour = y < top + 2 && lit ? DriftLit : !lit && y < top + 5 ? DriftShade : Drift;
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>A low holly bush with clusters of red berries and a cap of snow.</summary>
        private static void BerryBush(StripCanvas c, int x, int baseY, float r, int seed)
        {
            Blobs.Clump(c, x - r * 0.6f, baseY - r * 0.5f, r * 0.8f, Holly, 0.9f, seed * 3);
            Blobs.Clump(c, x + r * 0.5f, baseY - r * 0.4f, r * 0.7f, Holly, 0.9f, seed * 3 + 1);
            for (int k = 0; k < 7; k++)
            {
                // k + 9 runs from 9 to 15, clear of the 0 to 6 used for bx, so a berry's height is
                // independent of its column.
                int bx = x + (int)((Noise.Unit(seed, k, 74) - 0.5f) * r * 2f), by = baseY - (int)(Noise.Unit(seed, k + 9, 74) * r * 0.9f) - 2;
                c.Set(bx, by, Berry);
                c.Set(bx + 1, by, BerryShade);
                c.Set(bx, by - 1, BerryLit);
                c.Set(bx + 1, by + 1, BerryShade);
            }
            // The cap sinks one pixel for every three from the middle, and gaps in about 30% of
            // its columns let the leaves show. It is drawn last so that it lies over the berries.
            for (int dx = -(int)r; dx <= (int)(r * 0.6f); dx++)
                if (Noise.Unit(seed, dx + 40, 75) < 0.7f) c.Set(x + dx, baseY - (int)(r * 1.05f) + Math.Abs(dx) / 3, Snow);
        }
    }
}
