/*
 * Yields eight 16 by 16 decoration pictures, six for the castle and two for its basalt ground. Two
 * static palettes serve them, each taking 'o' from the outline constant of the ground it belongs
 * to, so Build needs no colour from its caller. Each drawing goes through Grid, where
 * Rows.Outlined works on the letters before PixelGrid pairs them with a palette. Because the
 * palettes are shared, changing one letter's colour can alter several pictures at once.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Castle decoration: a wall torch in two flickers, a hanging banner, chains, a barred window and a sign; a heap of skulls and a smoking lava vent.</summary>
    internal static class CastleDecor
    {
        /// <summary>
        /// Shared by the six castle pictures, so check the others before changing a letter: 'M' and
        /// 'm' are the torch bracket, the banner's rod, the chains and the window bars, and 'Y' and
        /// 'y' are flame, emblem and window light.
        /// </summary>
        private static readonly Palette CastleColours = new Palette()
            .Add('o', CastleGround.Outline)
            .Add('Y', "#FFF2A0").Add('y', "#FFC83A").Add('O', "#FF8A2A").Add('r', "#D8401C")
            .Add('M', "#A8A8BC").Add('m', "#6A6682").Add('R', "#E04848").Add('q', "#7A1E2A")
            .Add('S', "#A8A4B6").Add('s', "#85819A").Add('d', "#646078").Add('D', "#47435A")
            .Add('K', "#2A2030").Add('P', "#E8B878").Add('p', "#C08850").Add('Q', "#5E3A24")
            .Add('x', "#A82A36");

        /// <summary>
        /// 's', 'd', 'D', 'r', 'O' and 'Y' repeat values from BasaltGround.Colours as separate
        /// text, so a recolour there has to be made here too for the vent to match the ground. 'S'
        /// is lighter here than in that palette. 'v', the smoke, is the one colour with eight
        /// digits.
        /// </summary>
        private static readonly Palette BasaltColours = new Palette()
            .Add('o', BasaltGround.Outline)
            .Add('n', "#E8E0D8").Add('m', "#A89C98").Add('k', "#3A2A30").Add('v', "#D8D0D8A0")
            .Add('S', "#6E5E66").Add('s', "#463840").Add('d', "#342830").Add('D', "#251C24")
            .Add('r', "#D9481C").Add('O', "#FF9A2E").Add('Y', "#FFE68A");

        /// <summary>Drawn without outlines; the outline is added round each picture when it is built.</summary>
        public static IEnumerable<PixelGrid> Build()
        {
            // Tall flame, its tip in row 1 at column 7.
            yield return Grid("castle/torch-0", CastleColours,
                "................",
                ".......Y........",
                "......YYy.......",
                "......YyyO......",
                ".....YyyyO......",
                ".....yyYyOr.....",
                ".....OyYyOr.....",
                "......OOOr......",
                ".....mMMMmm.....",
                "......MMmm......",
                ".......Mm.......",
                ".......Mm.......",
                "......mMmm......",
                ".......Mm.......",
                ".......mm.......",
                "................");
            // Low flame, its tip one row down and one column to the right. Rows 6 to 14, the
            // flame's foot and the bracket, match the first picture, so only the flame above them
            // flickers.
            yield return Grid("castle/torch-1", CastleColours,
                "................",
                "................",
                "........Y.......",
                ".......YYy......",
                "......YyyyO.....",
                "......yYyyO.....",
                ".....OyYyOr.....",
                "......OOOr......",
                ".....mMMMmm.....",
                "......MMmm......",
                ".......Mm.......",
                ".......Mm.......",
                "......mMmm......",
                ".......Mm.......",
                ".......mm.......",
                "................");
            // The rod fills row 0 from edge to edge while the cloth keeps to columns 1 to 14. 'x'
            // shades the right side and the torn hem, whose middle point hangs lowest, to row 15.
            yield return Grid("castle/banner", CastleColours,
                "mMMMMMMMMMMMMMMm",
                ".RRRRRRRRRRRRRx.",
                ".RRRRRRRRRRRRxx.",
                ".RRRRRRRRYYRRxx.",
                ".RRRRRRRYYyRRxx.",
                ".RRRRRRYYyyRRxx.",
                ".RRRRRYYyyRRRxx.",
                ".RRRRRYyyRRRRxx.",
                ".RRRRYyyRRRRRxx.",
                ".RRRRRyRRRRRRxx.",
                ".RRRRyRRRRRRRxx.",
                ".RRRRRRRRRRRRxx.",
                ".RRxRRRRRRRxRxx.",
                ".Rx.xRRRRRx.xxx.",
                ".x...xRRx...xx..",
                "......xx........");
            // Both chains start in row 0, so they seem to hang from whatever is above. The left
            // one repeats its link every four rows and ends in a weight at rows 13 to 15; the
            // right one stops at row 7.
            yield return Grid("castle/chains", CastleColours,
                "..M.........M...",
                ".MmM.......MmM..",
                ".m.m.......m.m..",
                ".MmM........M...",
                "..M........MmM..",
                ".MmM.......m.m..",
                ".m.m.......MmM..",
                ".MmM........M...",
                "..M.............",
                ".MmM............",
                ".m.m............",
                ".MmM............",
                "..M.............",
                ".MMM............",
                "MmmmM...........",
                ".mmm............");
            // Light and upright bars alternate over columns 4 to 9, with crossbars in rows 6 and
            // 9. The paler 'Y' is used only in the top row of the opening; the rows below it use
            // 'y'.
            yield return Grid("castle/window", CastleColours,
                "................",
                ".....SSSSs......",
                "...SSsssssd.....",
                "..SsKKKKKKsd....",
                "..SKYmYmYmKd....",
                ".SsKyMyMyMKdd...",
                ".SsKmmmmmmKdd...",
                ".SsKyMyMyMKdd...",
                ".SsKyMyMyMKdd...",
                ".SsKmmmmmmKdd...",
                ".SsKyMyMyMKdd...",
                ".SsKKKKKKKKdd...",
                ".SSSSSsssssdd...",
                ".ssssssssdddD...",
                "................",
                "................");
            // A blank plank but for one dark line of 'Q' in row 7, standing in for writing. The
            // post runs down to row 15 so that the sign stands on the ground below.
            yield return Grid("castle/sign", CastleColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                ".PPPPPPPPPPP....",
                ".PppppppppppP...",
                ".PpQQQQQQQQppP..",
                ".PppppppppppP...",
                ".qqqqqqqqqqq....",
                ".....Pq.........",
                ".....Pq.........",
                ".....Pq.........",
                ".....Pq.........",
                "....sPqs........",
                "...sSPqsd.......");
            // The heap fills only the lower eight rows and rests on a shaded row 15. 'k' marks the
            // eye sockets and the gaps of the faces.
            yield return Grid("basalt/skulls", BasaltColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "....nnnn........",
                "...nnnnnm.......",
                "...nkknkm..nnn..",
                "...nnnnnm.nnnnm.",
                "..nnkmnmnnkknkm.",
                ".nnnnnmnnnnnnnm.",
                ".nkknkmmmnkmnm..",
                ".mmmmmmmmmmmmmmm");
            // Rows 9 and 10 are left blank to part the smoke from the rock. The lava is brightest
            // in the middle of the mouth and falls through 'O' to 'r' at the rim. Smoke and rock
            // are one drawing, so both go through the outlining.
            yield return Grid("basalt/vent", BasaltColours,
                "................",
                "......v.........",
                ".....vv.v.......",
                "......vvv.......",
                ".......vv.......",
                "......vv........",
                ".....vv.v.......",
                "......vv........",
                ".......v........",
                "................",
                "................",
                "....ss.sSs......",
                "..SSsrOOrsdd....",
                ".SssrOYYOrsdd...",
                ".ssrOYYYYOrdD...",
                "ssdrOOOOOOrdDD..");
        }

        /// <summary>
        /// The drawings leave 'o' out, but the palette passed in must define it for the outline.
        /// The name is handed on unchanged, and its prefix, "castle/" or "basalt/", goes with the
        /// palette of the same ground.
        /// </summary>
        private static PixelGrid Grid(string name, Palette palette, params string[] rows) =>
            new PixelGrid(name, palette, Rows.Outlined(rows));
    }
}
