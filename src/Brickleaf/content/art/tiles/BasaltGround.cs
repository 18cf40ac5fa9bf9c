/*
 * Describes the basalt ground as one palette and a set of letter drawings, which Style packs into
 * a GroundStyle. The letters in those drawings, and in the short strings after them, are keys of
 * Colours.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Dark volcanic rock split by glowing seams of lava: the castle's second ground.</summary>
    internal static class BasaltGround
    {
        /// <summary>
        /// Also the 'o' of CastleDecor's basalt pictures, so changing it recolours their edges too.
        /// </summary>
        public const string Outline = "#1F1420";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#9A8A90").Add('a', "#6E5E66").Add('b', "#54464E").Add('c', "#3C3038")
            .Add('S', "#5E4C54").Add('s', "#463840").Add('d', "#342830").Add('D', "#251C24")
            .Add('Y', "#FFE68A").Add('O', "#FF9A2E").Add('r', "#D9481C");

        /// <summary>
        /// Each call makes a new style around the one shared palette. In the first drawing the seam
        /// is hottest at its middle: column 9 reads r, O, Y, O, r down rows 6 to 10, and row 5
        /// starts with the same run.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("basalt", Colours,
            new[]
            {
                "ssssssssdDSsssss",
                "sssssddsssssssss",
                "ssssssssssssssss",
                "ssssssdddddddddd",
                "ddddddDDDDOOrDDD",
                "rOYOrDSSSDSSSSSS",
                "SSSSSSssdrSsssss",
                "ssssssssdOSsssss",
                "ssssssssdYSsssDs",
                "ssssssssdOSsssss",
                "sssdssssdrSsssss",
                "ssdSdsssdDSsdsss",
                "ssssssssdDSsssss",
                "ssssssssdDSsssss",
                "ssssssssdDSsssss",
                "ssssssssdDSsssss",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAaAAAAaAAAAAaAA",
                "aaaabaaaaabaaaaa",
                "cbbccbabccbbcbab",
                ".cc..cbc..cc.cbc",
                "......c.......c.",
            },
            new[] { 0, 2, 2, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
