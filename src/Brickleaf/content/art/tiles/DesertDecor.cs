/*
 * Yields seven small decoration pictures, five for the desert and two for the ruins, from rows of
 * palette letters. Build is an iterator, so a picture is made only when the caller reaches it, and
 * Grid adds the outline before the PixelGrid is constructed. The two static palettes take their
 * outline colour from the matching ground class, so decoration and ground share the same edge.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Desert decoration: dry grass, a flowering cactus, a sandstone rock, old bones and a sign; a temple vase and a carved stone.</summary>
    internal static class DesertDecor
    {
        /// <summary>
        /// S, s, d and D repeat the hex values of DesertGround.Colours, so the rock matches the
        /// sandstone; a change there must be copied here. No picture row contains 'o': it is there
        /// for the outline that Grid adds.
        /// </summary>
        private static readonly Palette DesertColours = new Palette()
            .Add('o', DesertGround.Outline)
            .Add('Y', "#FFF0A0").Add('y', "#F5D470").Add('w', "#DDAE4C").Add('G', "#9CE060")
            .Add('g', "#4CAE48").Add('h', "#2E7A3A").Add('R', "#FF86B0").Add('r', "#E0487A")
            .Add('S', "#F2A866").Add('s', "#D9803F").Add('d', "#B35E2E").Add('D', "#813F24")
            .Add('n', "#FFF8EC").Add('m', "#D8C8B0").Add('k', "#5A3A2C").Add('Q', "#5E3A24")
            .Add('P', "#E8B878").Add('p', "#C08850").Add('q', "#8A5A34").Add('B', "#FFD0E0");

        /// <summary>
        /// Q and D hold the same brown, so carvings look as dark as the deepest shade, though each
        /// can be changed alone.
        /// </summary>
        private static readonly Palette RuinsColours = new Palette()
            .Add('o', RuinsGround.Outline)
            .Add('S', "#E8B478").Add('s', "#CC9058").Add('d', "#A86C3E").Add('D', "#7A4A2C")
            .Add('Q', "#7A4A2C");

        /// <summary>Drawn without outlines; the outline is added round each picture when it is built.</summary>
        public static IEnumerable<PixelGrid> Build()
        {
            // The blades fade from Y at the tips to w at the root, and the bottom row joins them
            // into one clump.
            yield return Grid("desert/tuft", DesertColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "....Y......Y....",
                "....yY....Yy....",
                ".Y...y.Y.Yy...Y.",
                ".yY..yyY.y...Yy.",
                "..yY.wyy.yw.Yy..",
                "..wy.wyw.ww.yw..",
                "..wwwwwwwwwwww..");
            // The arms join at different heights, the left at rows 8 and 9 and the right at rows
            // 10 and 11; h on the trunk's right side keeps the light on the left.
            yield return Grid("desert/cactus", DesertColours,
                "................",
                "................",
                "......BR........",
                ".....GgrR.......",
                ".....GgGh.......",
                ".....GgGh.......",
                ".G...GgGh...G...",
                ".Gg..GgGh..Ggh..",
                ".GgGGGgGh..Ggh..",
                "..gggggGh..Ggh..",
                "......GgGGGggh..",
                "......GgGhhhh...",
                "......GgGh......",
                "......GgGh......",
                "....yyGgGhyy....",
                "...yyyyyyyyyw...");
            // S at the upper left and D at the lower right follow GroundKit's light, which
            // brightens left rims and darkens right ones.
            yield return Grid("desert/rock", DesertColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "......SSSs......",
                "....SSSsssss....",
                "...SSssssssdd...",
                "..SSssssssssdd..",
                "..SsssdddssssdD.",
                "..ssssssssdddDD.",
                ".Yyssssdd.dDDDDw",
                ".yyyddddddDDDDyw");
            // The sand in row 15 runs under both the skull and the loose bones, tying them into
            // one picture.
            yield return Grid("desert/bones", DesertColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "...nnnn.........",
                "..nnnnnm........",
                "..nkknkm........",
                "..nnnnnm....n..n",
                "...nkn.m....nm.n",
                "....mm.....nnnnm",
                "..........n.mm.m",
                ".yyyyyyyyyyyyyyw");
            // The board's right edge steps out from column 11 to column 13 at row 7 and back
            // again, so the sign points right; mirroring the picture would reverse it.
            yield return Grid("desert/sign", DesertColours,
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
                "....yPqy........",
                "...yyPqyy.......");
            // The dark bands stop short of columns 3 and 11, so the S and d edges still show the
            // body as round.
            yield return Grid("ruins/vase", RuinsColours,
                "................",
                "................",
                "................",
                ".....SSSSs......",
                "......Ssd.......",
                ".....SSsdd......",
                "....SSsssdd.....",
                "...SSssssddd....",
                "...SQQQQQQQd....",
                "...SsQsQsQsd....",
                "...SQQQQQQQd....",
                "...Ssssssddd....",
                "....Sssssdd.....",
                ".....SsddD......",
                "....SSSdddD.....",
                ".....ddDDD......");
            // Row 7 stays plain to part the upper carving, rows 4 to 6, from the lower one, rows 8
            // to 11.
            yield return Grid("ruins/glyph-stone", RuinsColours,
                "................",
                "................",
                "....SSSSSSs.....",
                "...SSsssssssd...",
                "...SsQQssQQsd...",
                "...SsQsssQssd...",
                "...SsQQsQQssd...",
                "...Ssssssssdd...",
                "...SsQsQsQsdd...",
                "...SsQQQQQsdd...",
                "...SsssQssdd....",
                "...SsQQQQQsdd...",
                "...Sssssssddd...",
                "..SSssssssdddD..",
                "..SsssssdddddD..",
                ".ddddddddDDDDDD.");
        }

        /// <summary>
        /// The name is used whole, so callers write the "desert/" or "ruins/" prefix themselves,
        /// whereas GroundKit joins it from the style's Look.
        /// </summary>
        private static PixelGrid Grid(string name, Palette palette, params string[] rows) =>
            new PixelGrid(name, palette, Rows.Outlined(rows));
    }
}
