/*
 * Holds the palette and hand-typed pixel rows of a block-patterned ground, which Style passes to
 * GroundStyle, whose constructor rejects fill or cap rows of the wrong size.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Clear ice blocks under a rim of frost: the snow world's second ground.</summary>
    internal static class IceGround
    {
        /// <summary>
        /// SnowDecor's ice palette uses this constant too, so a change here also recolours the ring
        /// round its icicles and crystal.
        /// </summary>
        public const string Outline = "#1E2A45";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFFFFF").Add('a', "#D8F4FF").Add('b', "#A6DCF4").Add('c', "#74B4E4")
            .Add('S', "#C4ECFA").Add('s', "#8ED0F0").Add('d', "#5FA6DA").Add('D', "#3F78B8");

        /// <summary>
        /// The vertical joint sits at column 15 in rows 0 to 7 and at column 7 in rows 8 to 15, so
        /// the courses stay staggered when the fill repeats. The drape list outlasts the five-row
        /// cap by one: CapAt(x, 5) gives '.', but DrapeAt(5) is still 1.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("ice", Colours,
            new[]
            {
                "SSSSSSSSSSSSSSSD",
                "SsssssSsssssssdD",
                "SssssSssssssssdD",
                "SsssSssssdssssdD",
                "SssSsSssssdsssdD",
                "SsssSsssssssssdD",
                "sddddddddddddddD",
                "DDDDDDDDDDDDDDDD",
                "SSSSSSSDSSSSSSSS",
                "ssssssdDSsssssss",
                "ssssssdDSssssSss",
                "ssssssdDSsssSsss",
                "ssdsssdDSssSssss",
                "sssssSdDSsssSsss",
                "dddddddDsddddddd",
                "DDDDDDDDDDDDDDDD",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAAAAAAAAAAAA",
                "aaaaaaaaaaaaaaaa",
                "ccacccaacccaccac",
                "..c...cc...c..c.",
            },
            new[] { 0, 2, 2, 1, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
