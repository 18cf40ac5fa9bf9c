/*
 * Turns rows of palette characters into the 16 by 16 decoration pictures of two settings, one
 * palette for each. Build is an iterator, so a picture is made only when the caller asks for the
 * next one. Each goes through Grid, which has Rows.Outlined add the ring before the PixelGrid is
 * created. The art therefore has to leave a clear pixel wherever an outline should appear.
 * TileArt.Build throws when two grids of a world share a name, so the names must stay unique.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Jungle and cave decoration: grass, yellow flowers, a bush, a sign and a fern; teal crystals and a stalagmite.</summary>
    internal static class JungleDecor
    {
        /// <summary>
        /// The tones 'A' to 'c' repeat the values in JungleGround.Colours, so plants match the moss
        /// they stand on; change both together. Keys are case-sensitive: 'p' and 'P' are different
        /// wood tones.
        /// </summary>
        private static readonly Palette JungleColours = new Palette()
            .Add('o', JungleGround.Outline)
            .Add('A', "#B4E85A").Add('a', "#72C043").Add('b', "#47953A").Add('c', "#2D6A35")
            .Add('Y', "#FFF38A").Add('y', "#FFD23A").Add('w', "#E0A020").Add('r', "#E8702A")
            .Add('P', "#E8B878").Add('p', "#C08850").Add('q', "#8A5A34").Add('Q', "#5E3A24");

        private static readonly Palette CaveColours = new Palette()
            .Add('o', CaveGround.Outline)
            .Add('X', "#C8FFF4").Add('T', "#5CE6D6").Add('t', "#2AA6A8").Add('u', "#1B6774")
            .Add('S', "#8C80A6").Add('s', "#695E86").Add('d', "#4D4468");

        /// <summary>Drawn without outlines; the outline is added round each picture when it is built.</summary>
        public static IEnumerable<PixelGrid> Build()
        {
            // Outlined puts 'o' in clear pixels beside, above or below a drawn one. Row 11,
            // "....A......A....", becomes "...oAo.o..oAoo..": the extra marks at columns 7 and 13
            // come from blade tips in row 12.
            yield return Grid("jungle/tuft", JungleColours,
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
                "................",
                "....A......A....",
                "...Aa..A...a.A..",
                "...ab.Aa..Aa.a..",
                "..Aab.ab..ab.ab.",
                "..abbaabbAabbabb");
            // The two flower heads stand three clear pixels apart in row 8, at columns 7 to 9. The
            // rings take columns 7 and 9, which leaves column 8 transparent, so the heads still
            // read as separate.
            yield return Grid("jungle/flowers", JungleColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "...YYy..........",
                "..YYryw....Yy...",
                "..yyyyw...YrYw..",
                "...www....yyyw..",
                "....a......ww...",
                "...Aa.......a...",
                "..Aaa.a....Aa...",
                "...b.aa...Aab...",
                "....aab...aab...",
                "...aabb..aabbb..");
            // Light falls from the upper left: 'A' follows that edge and 'c' gathers at the lower
            // right. Three single 'Y' pixels reuse the flower yellow as blossoms.
            yield return Grid("jungle/bush", JungleColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "......AAa.......",
                "....AAAaaaAa....",
                "...AAaaaaAAaab..",
                "..AAaaYaaaaaabb.",
                "..AaaaaaabaaYbb.",
                ".AaaaYaabbaaabb.",
                ".Aaaaaaabbaabbc.",
                ".aaabaabbbabbbc.",
                ".abbbbbbbbbbbcc.",
                "..bbcbbcbbcbbc..");
            // The board's right edge steps out from column 11 to 13 and back again, which makes it
            // point right. Grass tones at the foot of the post tie it to the ground.
            yield return Grid("jungle/sign", JungleColours,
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
                "....APqa........",
                "...AaPqab.......");
            // One-pixel gaps between fronds have drawn neighbours, so they fill with outline. In
            // row 14 the clear pixel at column 8 turns to 'o' and keeps the two stems apart.
            yield return Grid("jungle/fern", JungleColours,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "..........A.....",
                "..A......Aa.....",
                "..aA....Aab.....",
                "...aA..Aab...A..",
                "....aAAab...Aa..",
                ".A...aab...Aab..",
                ".aAA..ab..Aab...",
                "...aaAab.Aab....",
                ".....aab.ab.....",
                "....Aabbabb.....");
            // Rows 11, 14 and 15 reach column 15, where there is no room for a ring, so the right
            // side has no outline in those rows.
            yield return Grid("cave/crystals", CaveColours,
                "................",
                "................",
                "................",
                "................",
                "........X.......",
                ".......XTt......",
                ".......XTt......",
                "...X...XTtu.....",
                "..XTt..XTtu..X..",
                "..XTtu.XTtu.XTt.",
                "..XTtuXTTtu.XTt.",
                "...TtuXTtu..XTtu",
                "...TtXTTtuuXTtu.",
                "..sSTtTtttuTtus.",
                ".sSSsttttuuttsdd",
                ".SSssssdsssdsddd");
            // The clear pixel at column 10 in rows 11 and 12 becomes an outline between the two
            // spikes. From row 13 they touch, and only the light 'S' against the dark 'd'
            // separates them.
            yield return Grid("cave/stalagmite", CaveColours,
                "................",
                "................",
                "................",
                ".......S........",
                ".......Ss.......",
                "......SSs.......",
                "......Ssd.......",
                ".....SSsd.......",
                ".....Sssd.......",
                "....SSsdd.......",
                "....Sssdd..S....",
                "...SSsssdd.Ss...",
                "...Ssssddd.Ssd..",
                "..SSsssdddSssd..",
                "..Ssssdddd.Sssd.",
                ".SSsssddddSsssdd");
        }

        /// <summary>
        /// Outlined returns new rows of the same size, so the ring cannot grow past the picture:
        /// art on the bottom row gets no line beneath it and meets the ground directly. The width
        /// comes from the first row, so all rows must be equally long.
        /// </summary>
        private static PixelGrid Grid(string name, Palette palette, params string[] rows) =>
            new PixelGrid(name, palette, Rows.Outlined(rows));
    }
}
