/*
 * Builds three 16 by 16 drawings for one world: two surface frames and one deep tile. Build picks
 * a name prefix and four colours by world number and pairs them with letter maps held in static
 * arrays. The maps carry letters only, so the three water worlds share the same shapes and differ
 * just in palette. A letter drawn in a map has to be one that Colours adds, or '.' for the empty
 * space above the swell.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// Water for the jungle, snow and desert worlds and lava for the castle: a surface with two
    /// frames of its swell and a deep tile. Water lets the backdrop show through; lava glows solid.
    /// </summary>
    internal static class Water
    {
        /// <summary>
        /// An iterator: each grid is made when the caller reaches it, and made anew on a second
        /// enumeration.
        /// </summary>
        public static IEnumerable<PixelGrid> Build(int world)
        {
            // Numbers other than 1, 2 and 3 fall to the castle, as they do in WorldArt. Water's
            // lower three colours have an extra hex pair that lets the backdrop through; foam and
            // lava have none.
            var (look, liquid, colours) = world switch
            {
                1 => ("jungle", "water", Colours("#E6FBFF", "#6ED2E6C8", "#3A9CCCB8", "#2A6EA8C0")),
                2 => ("snow", "water", Colours("#FFFFFF", "#A8E4F8C8", "#6AAEE0B8", "#4A78C0C0")),
                3 => ("desert", "water", Colours("#F0FFF0", "#5EE0C8C8", "#2AAEAAB8", "#1E7A8AC0")),
                _ => ("castle", "lava", Colours("#FFF2A0", "#FFB03A", "#F0661E", "#B8341A")),
            };
            // The shape hangs on this name, so it must match the spelling in the switch or the
            // castle gets the water swell.
            bool lava = liquid == "lava";
            // World 2 gives "snow/water", and so "snow/water-surface-0" for the first grid.
            string prefix = look + "/" + liquid;
            yield return new PixelGrid(prefix + "-surface-0", colours, lava ? LavaSurface0 : Surface0);
            yield return new PixelGrid(prefix + "-surface-1", colours, lava ? LavaSurface1 : Surface1);
            yield return new PixelGrid(prefix + "-deep", colours, Deep);
        }

        private static Palette Colours(string foam, string light, string body, string deep) => new Palette()
            .Add('A', foam).Add('a', light).Add('b', body).Add('c', deep);

        /// <summary>
        /// The crest repeats every 8 columns, so two waves fill the tile and its right edge runs on
        /// into a copy beside it.
        /// </summary>
        private static readonly string[] Surface0 =
        {
            "................",
            "................",
            ".....AAA.....AAA",
            "A...AaaaA...Aaaa",
            "aAAAabbbaAAAabbb",
            "baaabbbbbaaabbbb",
            "bbbbbbbbbbbbbabb",
            "bbaaabbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bcbbbbbbbbbbbbbb",
            "bbbbbbbbbbaabbbb",
            "bbbbbcbbbbbbbbbb",
            "bbbbbbbbbbbbbbab",
            "bbbbbbaabbbbbbbb",
            "bbbbbbbbbbbbbcbb",
            "bbbbbbbbbbbbbbbb",
        };

        /// <summary>
        /// Surface0's crest moved 4 columns, half a wave, so swapping the frames reads as motion.
        /// The 'c' specks stay put.
        /// </summary>
        private static readonly string[] Surface1 =
        {
            "................",
            "................",
            ".AAA.....AAA....",
            "AaaaA...AaaaA...",
            "abbbaAAAabbbaAAA",
            "bbbbbaaabbbbbaaa",
            "babbbbbbbbbbbbbb",
            "bbbbbbaaabbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bcbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbbaa",
            "bbbbbcbbbbbbbbbb",
            "bbabbbbbbbbbbbbb",
            "bbbbbbbbbbaabbbb",
            "bbbbbbbbbbbbbcbb",
            "bbbbbbbbbbbbbbbb",
        };

        /// <summary>
        /// One broad crest spans all 16 columns, and 'A' sparks sit in the body, which water lacks.
        /// </summary>
        private static readonly string[] LavaSurface0 =
        {
            "................",
            "................",
            "..........AAAAA.",
            "AA.....AAAaaaaaA",
            "aaAAAAAaaabbbbba",
            "bbaaaaabbbbbbbbb",
            "bbbbbbbbbbbbAabb",
            "bbbbbbbbbbbbbbbb",
            "bbbaabbbbbbbbbbb",
            "bcbbbAabbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbcbbbbbaabbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbabbbbbbbb",
            "bbbbbbbbbbbbbcbb",
            "bbbbbbbbbbbbbbbb",
        };

        /// <summary>
        /// Again half a wave on, here 8 columns: the peak at columns 10 to 14 moves to 2 to 6.
        /// </summary>
        private static readonly string[] LavaSurface1 =
        {
            "................",
            "................",
            "..AAAAA.........",
            "AAaaaaaAAA.....A",
            "aabbbbbaaaAAAAAa",
            "bbbbbbbbbbaaaaab",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbbbAabbbbb",
            "bbbbbbbbbbbaabbb",
            "bcbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbaacbbbbbbbbbb",
            "bbAabbbbbbbbbbbb",
            "bbbbbbbbbbbbbbba",
            "bbbbbbbbbbbbbcbb",
            "bbbbbbbbbbbbbbbb",
        };

        /// <summary>
        /// The top row is plain 'b' like the bottom row of each surface frame, so the join shows no
        /// seam.
        /// </summary>
        private static readonly string[] Deep =
        {
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbaaabbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbbbbaabbbb",
            "bbbbbcbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbbbb",
            "bbbbbbaabbbbcbbb",
            "bbbbbbbbbbbbbbbb",
            "bcbbbbbbbbbbbbbb",
            "bbbbbbbbbbbbbaab",
            "bbbbbbbbbbbbbbbb",
            "babbbbbbcbbbbbbb",
            "bbbbbbbbbbbbbbbb",
        };
    }
}
