/*
 * Supplies the castle's colours and character pictures as a GroundStyle, which GroundKit cuts into
 * 16 by 16 edge, corner and fill pieces.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The castle's ground: grey stone bricks under a coping slab.</summary>
    internal static class CastleGround
    {
        public const string Outline = "#1F1420";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#DCD8E4").Add('a', "#B0ACBE").Add('b', "#8A8698").Add('c', "#64607A")
            .Add('S', "#A8A4B6").Add('s', "#85819A").Add('d', "#646078").Add('D', "#47435A");

        /// <summary>
        /// Mortar rows 3, 7, 11 and 15 split the fill into four-row courses, and the joints
        /// alternate between columns 7/15 and 3/11, so bricks run on across tile edges. The cap
        /// covers rows 0 to 6, which leaves the dark mortar row 7 as the first fill row beneath the
        /// slab.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("castle", Colours,
            new[]
            {
                "SSSSSSSDSSSSSSSD",
                "SsddssdDSsssssdD",
                "sddddddDsddddddD",
                "DDDDDDDDDDDDDDDD",
                "SSSDSSSSSSSDSSSS",
                "ssdDSsssssdDSsss",
                "dddDsddddddDdddd",
                "DDDDDDDDDDDDDDDD",
                "SSSSSSSDSSSSSSSD",
                "SsssssdDSDssssdD",
                "sddddddDsddddddD",
                "DDDDDDDDDDDDDDDD",
                "SSSDSSSSSSSDSSSS",
                "ssdDSdssssdDSsss",
                "dddDsddddddDsSdd",
                "DDDDDDDDDDDDDDDD",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAAAAAAAAAAAA",
                "aaaaaaaaaaaaaaaa",
                "aaaaaaaaaaaaaaaa",
                "aaaaaaaaaaaaaaaa",
                "bbbbbbbbbbbbbbbb",
                "cccccccccccccccc",
            },
            new[] { 0, 1, 1, 1, 1, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
