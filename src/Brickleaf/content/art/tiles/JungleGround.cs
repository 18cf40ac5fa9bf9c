/*
 * Holds the palette and hand-typed pixel rows of a soft, ragged-edged ground, which Style passes
 * to GroundStyle for size checks and lookups.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The jungle's ground: moss green over warm brown soil with buried pebbles.</summary>
    internal static class JungleGround
    {
        /// <summary>
        /// JungleDecor outlines its plants and sign with this constant too.
        /// </summary>
        public const string Outline = "#2B1E2E";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#B4E85A").Add('a', "#72C043").Add('b', "#47953A").Add('c', "#2D6A35")
            .Add('S', "#D49358").Add('s', "#A9663A").Add('d', "#7D4629").Add('D', "#552E22");

        /// <summary>
        /// Cap rows 0 to 5 are solid, and the '.' gaps below them give the moss its ragged edge:
        /// CapAt(4, 6) is 'c', but CapAt(5, 6) is '.' and shows soil. The drape is 3 pixels wide in
        /// rows 1 to 9, narrows to 1 by row 12, and is 0 from row 13. Moss and soil have separate
        /// ramps, so Darken('c') stays 'c' and does not step into brown.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("jungle", Colours,
            new[]
            {
                "ssssssdsssssssss",
                "ssSSssssssssssss",
                "sSSsdsssssssSdss",
                "sSsddsssssssdDss",
                "ssdDdsssssssssss",
                "ssssssddssssssss",
                "sssssssssssssDss",
                "sddsssssssssssss",
                "ssssssssssSSssss",
                "sssssssssSSsdsss",
                "sssssssssSsddsss",
                "ssssSdssssdDssss",
                "DsssdDssdsssssss",
                "ssssssssssssssSd",
                "sssssssssssddsdD",
                "ssssssssssssssss",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAaAAAAAAaAAAA",
                "AAaaaaAAaaaaaAba",
                "aaabaaaaabaaaaaa",
                "aaaaabaaaaaaaaaa",
                "baaabcbaaaabbaaa",
                "cbabc.cbaabccbab",
                ".cbc...cbbc..cbc",
                "..c.....cc....c.",
            },
            new[] { 0, 3, 3, 3, 3, 3, 3, 3, 3, 3, 2, 2, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
