/*
 * Holds the desert's outline, palette and ground pictures; Style packs them for GroundKit, and
 * DesertDecor borrows Outline for its own pictures.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The desert's ground: drifted sand over banded orange sandstone.</summary>
    internal static class DesertGround
    {
        public const string Outline = "#3B1F1C";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFEC96").Add('a', "#F7CC5E").Add('b', "#E2A646").Add('c', "#BE8236")
            .Add('S', "#F2A866").Add('s', "#D9803F").Add('d', "#B35E2E").Add('D', "#813F24");

        /// <summary>
        /// The sandstone bands repeat every eight rows, with only the specks in rows 2 to 4 and 10
        /// to 12 differing, so stacked tiles keep an even banding. The sand's lower edge hangs
        /// unevenly: at column 8 it reaches row 9, but at column 4 it ends at row 6, and '.' leaves
        /// the sandstone visible below.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("desert", Colours,
            new[]
            {
                "SSSsssssSSSSssSS",
                "sssSSSSSssssssss",
                "ssssssssssssssss",
                "ssssssssssdsssss",
                "ssssssssssssDdss",
                "dddsssssdddddddd",
                "ddddddddddddssdd",
                "sssdddddssssSSss",
                "SSSsssssSSSSssSS",
                "sssSSSSSssssssss",
                "sssdsssssssssSss",
                "sDssssssssssssss",
                "ssssssssssssddss",
                "dddsssssdddddddd",
                "ddddddddddddssdd",
                "sssdddddssssSSss",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAAAAAAAAAAAA",
                "AAAAAaAAAAAAAaAA",
                "aAaaaaaAaaaAaaaa",
                "aaaaaaaaaaaaaaaa",
                "aaabbaaaaaabbaaa",
                "baabccbaaabcbaab",
                "cbbc..cbabc.cbbc",
                ".cc....cbc...cc.",
                "........c.......",
            },
            new[] { 0, 3, 3, 3, 3, 2, 2, 2, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
