/*
 * Holds the palette and hand-typed pixel rows of a thickly covered rocky ground, which Style
 * passes to GroundStyle for size checks and lookups.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The snow world's ground: a thick white and ice-blue cover over blue-grey rock.</summary>
    internal static class SnowGround
    {
        /// <summary>
        /// SnowDecor outlines its snow pictures with this constant too.
        /// </summary>
        public const string Outline = "#1E2A45";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFFFFF").Add('a', "#E2EEFF").Add('b', "#B3CCF0").Add('c', "#86A2D6")
            .Add('S', "#98A6C0").Add('s', "#6F7C98").Add('d', "#515C78").Add('D', "#39415A");

        /// <summary>
        /// Cap rows 0 to 6 are solid; rows 7 to 9 thin out to a single pixel, so CapAt(7, 9) is 'c'
        /// and the rest of that row shows rock. The drape reaches below the cap: 3 pixels wide in
        /// rows 1 to 8, then 2, then 1 in rows 12 and 13, and 0 after that. Snow and rock have
        /// separate ramps, so shading snow stops at 'c' and never turns it grey.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("snow", Colours,
            new[]
            {
                "sssssSSSddddSsdS",
                "SssssssssdSSssDd",
                "SSssssssddSssssd",
                "dSssssssdSSssssd",
                "ddSsssssdSssssss",
                "sdSssssddSssssss",
                "sddSsssdSsssssss",
                "ssdSddddDsssssss",
                "ssddSSSSSdddssss",
                "ddSDsssssSSSddds",
                "dSssssssssssSSSd",
                "SssssssssssssssS",
                "ssssssssssssssss",
                "Dssssssssssssssd",
                "Sdddssssssssssdd",
                "sSSSddddssssdddS",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAAAAAAAAAAAA",
                "AAAAAaAAAAAAaAAA",
                "aAAaaaaAAaaaaaAa",
                "aaaabbaaaaaaaabb",
                "baabbbbaabbaabbb",
                "bbbbccbabbbbbbcc",
                "cbbc..cbbccbbc..",
                ".cc....bc..cc...",
                ".......c........",
            },
            new[] { 0, 3, 3, 3, 3, 3, 3, 3, 3, 2, 2, 2, 1, 1 },
            "AAab",
            "Aabc", "SsdD");
    }
}
