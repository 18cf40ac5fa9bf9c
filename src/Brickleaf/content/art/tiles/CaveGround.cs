/*
 * Describes the cave's rock as a palette, a 16 by 16 fill and a ragged crust, handed to GroundKit
 * through a GroundStyle.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The cave's ground: slabs of violet-grey rock under a pale crust; its crystals are decoration.</summary>
    internal static class CaveGround
    {
        public const string Outline = "#1A1530";

        /// <summary>
        /// GroundKit writes 'o' itself for open edges, so that key must stay; A to c and S to D
        /// each run from light to dark.
        /// </summary>
        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#C9BEDD").Add('a', "#A093BC").Add('b', "#7B6F99").Add('c', "#5B5178")
            .Add('S', "#8C80A6").Add('s', "#695E86").Add('d', "#4D4468").Add('D', "#352E4D");

        /// <summary>
        /// A '.' in the crust lets the fill show through, which gives it a broken lower edge: at
        /// row 6, column 6 becomes 'c' while column 7 keeps the fill's 'd'.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("cave", Colours,
            new[]
            {
                "SSSSddddddddddSS",
                "sssssssSssdSsdSs",
                "sssssssssDSSssdS",
                "SsssssssddSsssdd",
                "SsssssssdSsssssd",
                "dSsssssddSsssssd",
                "dSsssssdSsssssss",
                "ddssddddSsssssss",
                "sddddSsdSSssssss",
                "dSssssssdSSsssss",
                "SSsssssssdSSsDsd",
                "SsssssssssddSsdd",
                "sssssssssssddddS",
                "ssdsssssssssddSs",
                "ssssssssssssssss",
                "dddddsssssssdddd",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAaAAAAAAaAAAAA",
                "aAaaaaaAaaaaaaAa",
                "baabbaaabbaaaabb",
                "cbbccbabccbbabcc",
                ".cc..cbc..ccbc..",
                "......c.....c...",
            },
            new[] { 0, 2, 2, 2, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
