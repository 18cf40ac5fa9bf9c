/*
 * Yields the block pictures as 16 by 16 letter drawings, each with a palette made for the outline
 * colour the caller gives. The drawings contain their own 'o' edges, so the rows go to PixelGrid
 * without an outlining step. One crate drawing serves six pictures: recoloured for the emptied
 * crate, and overlaid with a small badge for each gift. Letters mean different colours in
 * different palettes, so a drawing must be read with the palette it is paired with.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// Blocks the player hits or stands on: clay bricks, the leaf-stamped bonus crate (full and
    /// emptied), the riveted slab that gives way underfoot, and the editor's mark for a hidden crate.
    /// </summary>
    internal static class Blocks
    {
        /// <summary>
        /// 'B' lights the top and left of a brick, 'k' shades its bottom and right, and 'm' is the
        /// mortar.
        /// </summary>
        private static Palette BrickColours(string outline) => new Palette()
            .Add('o', outline)
            .Add('B', "#F2A46E").Add('b', "#D4703C").Add('k', "#A44C2A").Add('m', "#6A2C22");

        /// <summary>
        /// Covers the badges as well as the crate, since an overlaid picture has just one palette.
        /// 'Y', 'y', 'R', 'r', 'F' and 'P' occur only in badges; 'X' serves both as the inner edge
        /// of the wood and as the coin's shadow.
        /// </summary>
        private static Palette CrateColours(string outline) => new Palette()
            .Add('o', outline)
            .Add('H', "#FFE39C").Add('w', "#F0AC52").Add('W', "#C47830").Add('X', "#8A4A22")
            .Add('L', "#DAFF7A").Add('l', "#86D44A").Add('g', "#3E8E3A").Add('n', "#FFF6D8")
            .Add('Y', "#FFF6B0").Add('y', "#FFD23A").Add('R', "#FF7A6A").Add('r', "#D8383A")
            .Add('F', "#FFF0DC").Add('P', "#FF9A3C");

        // The emptied crate: the same drawing a shade down, the leaf pressed out of the wood.
        private static Palette UsedColours(string outline) => new Palette()
            .Add('o', outline)
            .Add('H', "#D9A468").Add('w', "#B87A44").Add('W', "#8E5630").Add('X', "#643A22")
            .Add('L', "#8E5630").Add('l', "#7A4A2A").Add('g', "#643A22").Add('n', "#D9B88A");

        /// <summary>
        /// 'D' draws the cracks, and with 'd' the shadow of the rivets.
        /// </summary>
        private static Palette SlabColours(string outline) => new Palette()
            .Add('o', outline)
            .Add('W', "#FFF4E0").Add('S', "#D8C6A8").Add('s', "#B09C80").Add('d', "#85725C").Add('D', "#5A4A3C");

        /// <summary>
        /// Both fills are white; only the last two of their eight digits differ, 30 for the field
        /// and 80 for the mark on it.
        /// </summary>
        private static Palette GhostColours(string outline) => new Palette()
            .Add('o', outline)
            .Add('g', "#FFFFFF30").Add('h', "#FFFFFF80");

        /// <summary>
        /// Shared by all the crate pictures, so an edit shows in the six of them. A letter used
        /// here needs an entry in both CrateColours and UsedColours.
        /// </summary>
        private static readonly string[] Crate =
        {
            ".oooooooooooooo.",
            "oHHHHHHHHHHHHHwo",
            "oHnwwWWwwwwwwnWo",
            "oHwXXXXXXXXXXwWo",
            "oHwXwwwwlLwwHwWo",
            "oHwXwwwlLLgwHWWo",
            "oHwXwwlLLggwHwWo",
            "oHWXwwlLggwwHwWo",
            "oHWXwlLggwwwHwWo",
            "oHwXwwggwwwwHwWo",
            "oHwXwgwwwwwwHWWo",
            "oHwXgwwwwwwwHwWo",
            "oHwXHHHHHHHHHwWo",
            "oHnwwwwwwwWWwnWo",
            "owWWWWWWWWWWWWWo",
            ".oooooooooooooo.",
        };

        // Badges in the crate's top-right corner tell designers what each crate gives; the game
        // draws every bonus crate alike.
        private static readonly (string Gift, string[] Badge)[] Badges =
        {
            ("coin", new[] { ".ooo.", "oYyyo", "oYyXo", "oyXXo", ".ooo." }),
            ("mushroom", new[] { ".ooo.", "oRrro", "oFrFo", "ooFoo", ".ooo." }),
            ("flower", new[] { "oo.oo", "oPoPo", ".oYo.", "oPoPo", "oo.oo" }),
            ("star", new[] { "..o..", ".oYo.", "oYyyo", ".oyo.", "oo.oo" }),
        };

        /// <summary>
        /// An iterator: palettes and grids are made as the caller enumerates, and made anew on a
        /// second pass.
        /// </summary>
        public static IEnumerable<PixelGrid> Build(string outline)
        {
            // Three courses of four rows, parted by mortar in rows 5 and 10. The joints sit at
            // column 7, then at 4 and 11, then at 7 again, which gives the staggered bond.
            yield return new PixelGrid("blocks/brick", BrickColours(outline),
                "oooooooooooooooo",
                "oBBBBBBmBBBBBBBo",
                "oBbbbbkmBbbbbbko",
                "oBbbbbkmBbbbbbko",
                "okkkkkkmkkkkkkko",
                "ommmmmmmmmmmmmmo",
                "oBBBmBBBBBBmBBBo",
                "oBbkmBbbbbkmBbko",
                "oBbkmBbbbbkmBbko",
                "okkkmkkkkkkmkkko",
                "ommmmmmmmmmmmmmo",
                "oBBBBBBmBBBBBBBo",
                "oBbbbbkmBbbbbbko",
                "oBbbbbkmBbbbbbko",
                "okkkkkkmkkkkkkko",
                "oooooooooooooooo");

            var crate = CrateColours(outline);
            yield return new PixelGrid("blocks/crate", crate, Crate);
            // The emptied look comes from the palette alone: there 'L' equals 'W' and 'g' equals
            // 'X', so the leaf sinks into the wood's own browns.
            yield return new PixelGrid("blocks/crate-used", UsedColours(outline), Crate);
            // Badges are five cells square, so starting at column 11, row 0 they end flush with
            // the right edge (11 + 5 = 16) and cover rows 0 to 4. The gift completes the name, as
            // in "blocks/crate-coin".
            foreach (var (gift, badge) in Badges)
                yield return new PixelGrid("blocks/crate-" + gift, crate, Rows.Overlay(Crate, badge, 11, 0));

            var slab = SlabColours(outline);
            // Even the whole slab has a short crack, running from row 1 to row 7 around columns 7
            // and 8.
            yield return new PixelGrid("blocks/stand-block", slab,
                "oooooooooooooooo",
                "oWWWWWWDWWWWWWSo",
                "oSSSSSSDSSSSSddo",
                "oSSsssssDssssddo",
                "oSSsSdssDssSdddo",
                "oSSsdDsDsssdDddo",
                "oSSssssDsssssddo",
                "oSSsssssDssssddo",
                "oSSssssssssssddo",
                "oSSssssssssssddo",
                "oSSssssssssssddo",
                "oSSsSdsssssSdddo",
                "oSSsdDsssssdDddo",
                "oddddddddddddddo",
                "oSdddddddddddddo",
                "oooooooooooooooo");
            // The same crack forks at row 7 and runs on to the lower edge. Two opposite corners
            // have broken off, each cut stepping one cell per row.
            yield return new PixelGrid("blocks/stand-block-cracked", slab,
                "oooooooooooo....",
                "oWWWWWWDWWWWo...",
                "oSSSSSSDSSSSSo..",
                "oSSsssssDssssdo.",
                "oSSsSdssDssSdddo",
                "oSSsdDsDsssdDddo",
                "oSSssssDssssDddo",
                "oSSsssDsDssssDdo",
                "oSSssDsssDsssddo",
                "oSSDDsssssDssddo",
                "oSDsssssssDssddo",
                "oSSsSdsssssDdddo",
                ".oSsdDsssDsdDddo",
                "..oddddddDdddddo",
                "...oddddDddddddo",
                "....oooooooooooo");

            // The edge is dashed, roughly two cells on and two off, and the 'h' cells slant from
            // upper right to lower left like the leaf on the crate.
            yield return new PixelGrid("blocks/hidden", GhostColours(outline),
                "oo..oo..oo..oo..",
                "oggggggggggggggo",
                ".gggggggggggggg.",
                ".gggggggggggggg.",
                "oggggggghhgggggo",
                "ogggggghhhhggggo",
                ".ggggghhhhhgggg.",
                ".ggggghhhhggggg.",
                "ogggghhhhggggggo",
                "oggggghhgggggggo",
                ".gggghggggggggg.",
                ".ggghgggggggggg.",
                "oggggggggggggggo",
                "oggggggggggggggo",
                ".gggggggggggggg.",
                ".o..oo..oo..oo..");
        }
    }
}
