/*
 * Turns rows of palette characters into 16 by 16 decoration pictures, five in snow colours and two
 * in ice colours. Build is an iterator that makes each picture as the caller reaches it. Grid adds
 * the outline through Rows.Outlined, so the art is typed without 'o' and needs a clear pixel
 * wherever the ring should show. Names must differ from those of the other grids in the same
 * world, or TileArt.Build throws.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Snow decoration: frosted grass, a red-berried bush, a young pine, a snowy rock and a sign; icicles and an ice crystal.</summary>
    internal static class SnowDecor
    {
        /// <summary>
        /// The snow tones 'A' to 'b' and the rock tones 'S' to 'D' repeat SnowGround.Colours, so
        /// drifts and rocks blend with the ground; change them together. The wood tones 'P' to 'Q'
        /// equal those in JungleDecor.
        /// </summary>
        private static readonly Palette SnowColours = new Palette()
            .Add('o', SnowGround.Outline)
            .Add('A', "#FFFFFF").Add('a', "#E2EEFF").Add('b', "#B3CCF0").Add('S', "#98A6C0")
            .Add('s', "#6F7C98").Add('d', "#515C78").Add('D', "#39415A").Add('G', "#5FB8A0")
            .Add('g', "#2E8A7A").Add('h', "#1E5E5A").Add('R', "#FF5A5A").Add('r', "#B82A3A")
            .Add('P', "#E8B878").Add('p', "#C08850").Add('q', "#8A5A34").Add('Q', "#5E3A24");

        /// <summary>
        /// Here 'b' and 'c' have the values of 's' and 'd' in IceGround.Colours, so a letter does
        /// not mean the same colour in both palettes.
        /// </summary>
        private static readonly Palette IceColours = new Palette()
            .Add('o', IceGround.Outline)
            .Add('A', "#FFFFFF").Add('a', "#C8EEFF").Add('b', "#8ED0F0").Add('c', "#5FA6DA");

        /// <summary>Drawn without outlines; the outline is added round each picture when it is built.</summary>
        public static IEnumerable<PixelGrid> Build()
        {
            // The blades rise from two small drifts. The bottom row runs to column 15, so the
            // drift has no outline on that side.
            yield return Grid("snow/tuft", SnowColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                ".....G.....G....",
                "..G..Gg.G..g....",
                "..gG.gg.gG.gg.G.",
                "...gAAg..gAAAgg.",
                "..AAaaaA.AAaaaA.",
                ".AAaaaaaaAaaaabb");
            // Each berry sets a dark 'r' against its bright 'R' pixels, which makes it look round.
            // The berry reds appear in no other picture here.
            yield return Grid("snow/berries", SnowColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                ".....AAAA.......",
                "...AAAaaAAA.....",
                "..AaaaGGaaaAA...",
                "..aGGgRrGgGaab..",
                "..GgRRrgGgRRgb..",
                ".GgggrgGgRRrgg..",
                ".gGRrgggRrrgghg.",
                ".gGrrgRRgggRRhh.",
                ".ghggRRrghgRrhh.",
                "..hhhhrhhhhhhh..");
            // The tip is in row 0, so no outline can go above it; that row becomes
            // "......oAo.......", with the ring only at its sides. Bands of snow alternate with
            // green to suggest layered branches.
            yield return Grid("snow/pine", SnowColours,
                ".......A........",
                "......AAa.......",
                "......GAg.......",
                ".....GGggh......",
                "....AAAaaAa.....",
                "....GGgggghh....",
                "...GGAAAaagh....",
                "...Gggggggghh...",
                "..AAAAaaaaaaAa..",
                "..GGggggggghhh..",
                ".GGgAAAaaaagghh.",
                ".Ggggggggggghhh.",
                "..AAAaaaaaaaAa..",
                "......Pq........",
                "......Pq........",
                ".....APqa.......");
            // Snow covers the top and spills over both ends of row 10, with bare rock between. The
            // stone darkens from 'S' at the left to 'D' at the lower right.
            yield return Grid("snow/rock", SnowColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                ".....AAAAa......",
                "...AAAaaaaAA....",
                "..AaSSSsssaab...",
                "..SSsssssssdd...",
                ".SSssssdssdddd..",
                ".SsssssssdddddD.",
                ".ssssssddddddDD.",
                "..ddddddDDDDDD..");
            // The board sits one row higher than on the jungle sign and has snow along its top.
            // The drift covers the foot of the post completely in row 15.
            yield return Grid("snow/sign", SnowColours,
                "................",
                "................",
                "................",
                ".AAAAAAAAAaa....",
                ".aPPPPPPPPPPa...",
                ".PppppppppppP...",
                ".PpQQQQQQQQppP..",
                ".PppppppppppP...",
                ".qqqqqqqqqqq....",
                ".....Pq.........",
                ".....Pq.........",
                ".....Pq.........",
                ".....Pq.........",
                "....APqa........",
                "...AAPqaa.......",
                "..AAaaaaab......");
            // This one hangs from a ceiling, so the art starts at row 0. Rows 0 and 1 fill the
            // full width and get no outline at the sides, which lets neighbouring copies join into
            // one strip. The longest drip ends in row 8, with its outline in row 9.
            yield return Grid("ice/icicles", IceColours,
                "AAAAaaaAAAAaaaAA",
                "AaaabaaAaaabbaAa",
                ".abb.bb.abbb.bb.",
                ".ab..b..abb..b..",
                ".ab..b...bb..b..",
                "..b..b...bc..c..",
                "..b..c...b......",
                "..c......c......",
                "..c.............",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................");
            // The widest rows use columns 1 to 14, which leaves just one clear column on each side
            // for the ring. Each spire runs from light on its left to dark on its right, so they
            // stay distinct where they overlap.
            yield return Grid("ice/crystal", IceColours,
                "................",
                "................",
                "................",
                "................",
                "........A.......",
                ".......AaA......",
                "...A...Aab......",
                "..AaA..Aab......",
                "..Aab.AAabb..A..",
                "..Aab.Aaabb.Aab.",
                "..aab.Aaabc.Aab.",
                "...bbAAaabc.abb.",
                "...bbAaaabbcabc.",
                "..AbbaaaabcAabb.",
                ".AAaaaaabbbbbbc.",
                ".aaabbbbbbccccc.");
        }

        /// <summary>
        /// Outlined tests the rows as typed and not its own output, so the ring stays one pixel
        /// thick. It reads every row to the width of the first, and a shorter row would throw.
        /// </summary>
        private static PixelGrid Grid(string name, Palette palette, params string[] rows) =>
            new PixelGrid(name, palette, Rows.Outlined(rows));
    }
}
