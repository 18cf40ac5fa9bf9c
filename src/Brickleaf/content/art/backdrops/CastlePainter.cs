/*
 * Paints one depth of the castle backdrop onto the canvas it is given, with Paint choosing which.
 * Each strip is built back to front by overpainting, so the order of the calls decides what hides
 * what. Haze and Glow recolour pixels already drawn and skip undrawn ones, so they must follow the
 * shapes they light. The far strip fills every row, while the other two leave rows undrawn.
 * Placement and size come from Noise with fixed seeds, and patterns that run across a whole strip
 * use steps that divide its 480-pixel period, so the two ends meet.
 */
using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>Castle: smoky red-brown dark lit by lava from below, far towers, a wall with glowing windows and a lava fall, then pillars, arches and banners over lava.</summary>
    internal static class CastlePainter
    {
        private static readonly uint[] Back =
        {
            Ink.Hex(0x1E1B1E), Ink.Hex(0x231F22), Ink.Hex(0x2A2427), Ink.Hex(0x342B2C), Ink.Hex(0x403230), Ink.Hex(0x543C34), Ink.Hex(0x6E4A3A),
        };
        /// <summary>
        /// Rows in ascending order, one entry fewer than Back: Bands steps to the next colour at
        /// each edge, so six edges need seven colours.
        /// </summary>
        private static readonly int[] BackEdges = { 36, 68, 96, 120, 140, 158 };
        private static readonly uint[] Smoke = { Ink.Hex(0x3E3434), Ink.Hex(0x362E30) };
        private static readonly uint[] FarTower = { Ink.Hex(0x3A2E30), Ink.Hex(0x221C1E), Ink.Hex(0x1E191B), Ink.Hex(0x221C1E), Ink.Hex(0x2E2426), Ink.Hex(0x8A5236) };
        /// <summary>
        /// Must stay above FarLavaBands: static initialisers run in textual order, and reading
        /// FarLava or FarGlow before they are set would store 0 in that array.
        /// </summary>
        private static readonly uint Ember = Ink.Hex(0xC8683A), EmberBright = Ink.Hex(0xE89A58), FarGlow = Ink.Hex(0x8A4E34), FarLava = Ink.Hex(0xB0603A);
        // The lava lake far off: a bright shore line, then glowing rock.
        private static readonly uint[] FarLavaBands = { FarLava, FarGlow };
        private static readonly int[] FarLavaEdges = { 224 };

        /// <summary>
        /// Read by index: 0 is the lit edge, 1 plain stone, 2 the shaded side of a merlon, 3 mortar
        /// and 5 window light. Tower takes this array and FarTower alike, so both keep the same
        /// length and order.
        /// </summary>
        private static readonly uint[] MidStone = { Ink.Hex(0x6A5658), Ink.Hex(0x584849), Ink.Hex(0x4A3C3F), Ink.Hex(0x4E4042), Ink.Hex(0x5C4446), Ink.Hex(0xD08A4C) };
        private static readonly uint LavaFall = Ink.Hex(0xD2703A), LavaFallCore = Ink.Hex(0xEAA05A), LavaGlow = Ink.Hex(0xC0643A);

        private static readonly uint StoneLit = Ink.Hex(0x7C6A6C), Stone = Ink.Hex(0x645558), StoneShade = Ink.Hex(0x504346), StoneMortar = Ink.Hex(0x463A3D);
        private static readonly uint Voussoir = Ink.Hex(0x706063), BannerLit = Ink.Hex(0xA44A48), Banner = Ink.Hex(0x8A3A3C), BannerShade = Ink.Hex(0x6C2E34), Trim = Ink.Hex(0xC49A52);
        private static readonly uint ChainLit = Ink.Hex(0x6E646E), ChainShade = Ink.Hex(0x4A424C), Iron = Ink.Hex(0x3E3640);
        private static readonly uint Flame = Ink.Hex(0xE27A38), FlameCore = Ink.Hex(0xF6C46A), FlameTip = Ink.Hex(0xF0A050);
        private static readonly uint Lava = Ink.Hex(0xD4682E), LavaBright = Ink.Hex(0xF0A046), LavaDeep = Ink.Hex(0xA8482A), Crust = Ink.Hex(0x6E3028);

        /// <summary>
        /// A layer that is neither Far nor Middle is painted as Near.
        /// </summary>
        public static void Paint(StripCanvas c, BackdropLayer layer)
        {
            if (layer == BackdropLayer.Far) Far(c);
            else if (layer == BackdropLayer.Middle) Middle(c);
            else Near(c);
        }

        private static void Far(StripCanvas c)
        {
            // Covers the whole canvas, so it has to come first; anything drawn earlier would be
            // lost.
            Brush.Bands(c, Back, BackEdges, 2);
            for (int i = 0; i < 9; i++)
            {
                // Smoke drifts in long thin layers.
                int x = (int)(Noise.Unit(i, 0, 181) * StripCanvas.Period), y = 30 + (int)(Noise.Unit(i, 1, 181) * 110f);
                int length = 40 + (int)(Noise.Unit(i, 2, 181) * 80f);
                for (int k = 0; k < length; k++)
                {
                    c.Set(x + k, y, Smoke[0]);
                    // The two fainter lines are shorter and shifted so that the streak tapers.
                    // With a length of 40 the main line covers x to x + 39, this one x + 12 to x +
                    // 36, and the one above x + 11 to x + 23.
                    if (k > 8 && k < length - 6) c.Set(x + k + 3, y + 1, Smoke[1]);
                    if (k > 16 && k < length / 2 + 10) c.Set(x + k - 6, y - 1, Smoke[1]);
                }
            }
            for (int i = 0; i < 9; i++)
            {
                // One tower per 53-pixel slot, moved by noise within it, so the towers are uneven
                // but spread over the strip: nine slots take 477 of 480 pixels.
                int x = i * 53 + (int)(Noise.Unit(i, 3, 181) * 30f);
                int h = 50 + (int)(Noise.Unit(i, 4, 181) * 70f);
                CastleShapes.Tower(c, x, 216, h, 4 + (int)(Noise.Unit(i, 5, 181) * 5f), Noise.Unit(i, 6, 181) < 0.6f, FarTower, i);
            }
            // The wall fills down to the bottom and so hides the towers' feet. The haze then
            // thickens toward row 222, where the lava bands overwrite everything below.
            FarWall(c);
            Brush.Haze(c, 196, 222, FarGlow, 0f, 0.6f, 0.3f);
            Brush.Bands(c, FarLavaBands, FarLavaEdges, 1, 222);
            Embers(c, 70, 60, 215, 183);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void FarWall(StripCanvas c)
        {
            for (int x = 0; x < c.Width; x++)
            {
                bool merlon = Noise.Mod(x, 6) < 3;
                // A smaller row is higher up, so subtracting 3 raises the merlon. A ridge value of
                // 0.5 puts the top at row 202 in a gap and at row 199 on a merlon.
                int top = 200 + (int)(Noise.Ridge(x, 60, 2, 182) * 4f) - (merlon ? 3 : 0);
                for (int y = top; y < c.Height; y++) c.Put(x, y, y == top ? FarTower[0] : FarTower[1]);
            }
        }

        private static void Embers(StripCanvas c, int count, int top, int bottom, int seed)
        {
            for (int i = 0; i < count; i++)
            {
                int x = (int)(Noise.Unit(i, 0, seed) * StripCanvas.Period), y = top + (int)(Noise.Unit(i, 1, seed) * (bottom - top));
                bool bright = Noise.Unit(i, 2, seed) < 0.3f;
                c.Set(x, y, bright ? EmberBright : Ember);
                if (bright) c.Set(x, y + 1, Ember);
            }
        }

        private static void Middle(StripCanvas c)
        {
            const int wallTop = 166;
            Wall(c, wallTop);
            for (int i = 0; i < 3; i++)
            {
                int x = i * 160 + 40 + (int)(Noise.Unit(i, 0, 191) * 60f);
                int h = 80 + (int)(Noise.Unit(i, 1, 191) * 50f);
                CastleShapes.Tower(c, x, 214, h, 11 + (int)(Noise.Unit(i, 2, 191) * 5f), i != 1, MidStone, 190 + i);
            }
            for (int i = 0; i < 8; i++)
            {
                int x = i * 60 + 20 + (int)(Noise.Unit(i, 3, 191) * 20f);
                // Skips the window unless this one pixel still has the exact stone or mortar
                // colour, as it may not where a tower was drawn. The test needs the towers in
                // place, and must run before Glow, whose mixing would change the colours it
                // compares.
                if (c.Get(x, 182) != MidStone[1] && c.Get(x, 182) != MidStone[3]) continue;
                Window(c, x, 180);
            }
            int fall = 180 + (int)(Noise.Unit(0, 4, 191) * 30f);
            // Drawn after the windows, so the fall covers one standing in its path.
            LavaFallFrom(c, fall, wallTop);
            Brush.Glow(c, fall, 196, 28, LavaGlow, 0.3f);
            Brush.Haze(c, 196, 240, LavaGlow, 0f, 0.6f, 0.3f);
        }

        /// <summary>The curtain wall across the whole strip: crenellations on top, coursed stone below.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Wall(StripCanvas c, int wallTop)
        {
            for (int x = 0; x < c.Width; x++)
            {
                bool merlon = Noise.Mod(x, 10) < 6;
                int top = wallTop - (merlon ? 5 : 0);
                for (int y = top; y < c.Height; y++)
                {
                    uint colour = y < top + 1 ? MidStone[0] : CastleShapes.Mortar(x, y, 12, 6) ? MidStone[3] : MidStone[1];
                    // Column 5 is the last of a merlon's six, so its right side is shaded, but
                    // only over the five raised rows.
                    if (merlon && Noise.Mod(x, 10) == 5 && y < wallTop) colour = MidStone[2];
                    c.Put(x, y, colour);
                }
            }
        }

        /// <summary>Lava pouring from a dark arched drain in the wall down to the bottom of the strip.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void LavaFallFrom(StripCanvas c, int x, int wallTop)
        {
            // The top two rows are 9 pixels wide and the rest 13, which rounds the arch. Stone
            // frames the top and sides around a dark inside.
            for (int y = wallTop + 3; y < wallTop + 12; y++)
                for (int dx = -6; dx <= 6; dx++)
                    if (y > wallTop + 4 || Math.Abs(dx) < 5) c.Set(x + dx, y, Math.Abs(dx) == 6 || y == wallTop + 3 ? MidStone[0] : FarTower[2]);
            // Starts three rows above the drain's lower end, so the lava overlaps the dark opening
            // and leaves no gap.
            for (int y = wallTop + 9; y < c.Height; y++)
            {
                int sway = (int)(Noise.Wave(y, 16, 192) * 2f);
                // Each of the three core columns loses one row in six. The dx * 2 term moves that
                // break two rows per column, so the breaks slant instead of forming a bar.
                for (int dx = -4; dx <= 4; dx++)
                    c.Set(x + dx + sway, y, Math.Abs(dx) <= 1 && Noise.Mod(y + dx * 2, 6) != 0 ? LavaFallCore : LavaFall);
            }
        }

        private static void Window(StripCanvas c, int x, int y)
        {
            for (int dy = 0; dy < 8; dy++)
                for (int dx = 0; dx < 4; dx++)
                {
                    if (dy == 0 && (dx == 0 || dx == 3)) continue;
                    c.Set(x + dx, y + dy, dy > 4 || dx == 0 ? MidStone[5] : Ink.Mix(MidStone[5], FlameCore, 0.5f));
                }
        }

        private static void Near(StripCanvas c)
        {
            const int span = 160, pillarHalf = 15;
            int first = 20 + (int)(Noise.Unit(0, 0, 201) * 20f);
            // Borrows the canvas's scratch buffer, so no other profile may be built on it until
            // the arches and chains have read this one. It is filled from From to To, not just 0
            // to Width, because Arches also reads the column to the left of 0.
            var bottoms = new Profile(c.Scratch, c.Width);
            for (int x = bottoms.From; x < bottoms.To; x++)
            {
                // Arches spring from one pillar to the next.
                float d = Noise.Mod(x - first, span) - span / 2 + 0.5f;
                float half = span / 2f - pillarHalf;
                // The cap at 1 keeps the square root below from going negative and holds the edge
                // flat at row 60 once |d| reaches 65. Nearer the middle it follows an ellipse up
                // to row 14: |d| = 39.5 gives u of about 0.61 and row 23.
                float u = MathF.Min(1f, MathF.Abs(d) / half);
                bottoms[x] = 14 + (int)(46f * (1f - MathF.Sqrt(1f - u * u)));
            }
            Arches(c, bottoms);
            for (int i = 0; i < 3; i++) Pillar(c, first + i * span - span / 2, pillarHalf, i);
            for (int i = 0; i < 3; i++)
            {
                int x = first + i * span + (int)((Noise.Unit(i, 1, 201) - 0.5f) * 60f);
                // The first x can be negative (20 - 30 = -10), so it is wrapped before the profile
                // is read.
                CastleShapes.Chain(c, x, bottoms[StripCanvas.Wrap(x)], 30 + (int)(Noise.Unit(i, 2, 201) * 50f), ChainLit, ChainShade);
            }
            LavaPool(c);
            Brush.Haze(c, 186, 226, LavaGlow, 0f, 0.5f, 0.25f);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Arches(StripCanvas c, Profile bottoms)
        {
            for (int x = 0; x < c.Width; x++)
            {
                int bottom = bottoms[x];
                for (int y = 0; y < bottom; y++)
                {
                    bool ring = y >= bottom - 6;
                    uint colour = ring ? (Noise.Mod(x, 8) == 0 ? StoneMortar : Voussoir) : CastleShapes.Mortar(x, y, 16, 7) ? StoneMortar : Stone;
                    // The lowest row is always shaded. Above it, ring stones are lit where the
                    // masonry reaches lower than in the column to the left, since that face looks
                    // toward the light.
                    if (y >= bottom - 1) colour = StoneShade;
                    else if (ring && y >= bottoms[x - 1] - 6 && bottoms[x - 1] < bottom) colour = StoneLit;
                    c.Put(x, y, colour);
                }
            }
        }

        private static void Pillar(StripCanvas c, int x0, int half, int seed)
        {
            PillarStones(c, x0, half);
            CastleShapes.Banner(c, x0 - 7, 64, 14, 52 + (int)(Noise.Unit(seed, 0, 202) * 16f), BannerLit, Banner, BannerShade, Trim);
            CastleShapes.Torch(c, x0, 140, Iron, Flame, FlameCore, FlameTip);
            // Comes last so that it also tints the stones, banner and torch already drawn around
            // it.
            Brush.Glow(c, x0, 141, 16, FlameTip, 0.3f);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void PillarStones(StripCanvas c, int x0, int half)
        {
            for (int y = 0; y < c.Height; y++)
            {
                // A wider capital under the arches and a plinth near the floor.
                bool capital = y >= 56 && y < 64, plinth = y >= 196 && y < 206;
                int h = capital || plinth ? half + 3 : half;
                for (int dx = -h; dx <= h; dx++)
                {
                    uint colour = dx < -h + 3 ? StoneLit : dx > h - 4 ? StoneShade : Stone;
                    // Adding half counts from the shaft's left edge, so the joints fall alike on
                    // each pillar wherever it stands.
                    if (!capital && !plinth && CastleShapes.Mortar(dx + half, y, 10, 6)) colour = StoneMortar;
                    // These are the first and last rows of the capital and plinth, so they must
                    // move with the ranges above.
                    if (y == 56 || y == 196) colour = StoneLit;
                    if (y == 63 || y == 205) colour = StoneShade;
                    c.Set(x0 + dx, y, colour);
                }
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void LavaPool(StripCanvas c)
        {
            for (int x = 0; x < c.Width; x++)
            {
                // The pool is painted over the pillars, so its waving surface hides their feet.
                int surface = 226 + (int)(Noise.Wave(x, 20, 203) * 4f);
                for (int y = surface; y < c.Height; y++)
                {
                    uint colour = y == surface ? LavaBright : y < surface + 4 ? Lava : LavaDeep;
                    // Both overrides start below the surface row, which therefore stays an
                    // unbroken bright line. Adding y * 7 shifts the ridge pattern 7 pixels per
                    // row, so the crust runs in slanting veins; where there is none, bright flecks
                    // appear in 2 × 2 blocks.
                    if (y > surface && Noise.Ridge(x + y * 7, 24, 2, 204) > 0.66f) colour = Crust;
                    else if (y > surface + 1 && Noise.Unit(StripCanvas.Wrap(x) / 2, y / 2, 205) < 0.05f) colour = LavaBright;
                    c.Put(x, y, colour);
                }
            }
        }
    }
}
