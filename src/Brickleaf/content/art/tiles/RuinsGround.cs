/*
 * Holds the palette and hand-typed pixel rows of a masonry ground, which Style passes to
 * GroundStyle for size checks and lookups.
 */
namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Dressed sandstone blocks under a carved lip: the desert's second ground, for temples.</summary>
    internal static class RuinsGround
    {
        public const string Outline = "#3B1F1C";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFE2B0").Add('a', "#EBB878").Add('b', "#C98A52").Add('c', "#9A6238")
            .Add('S', "#E8B478").Add('s', "#CC9058").Add('d', "#A86C3E").Add('D', "#7A4A2C");

        /// <summary>
        /// Rows 7 and 15 are dark joints, and the upright joint moves from column 15 to column 7
        /// between the courses, so repeats look like staggered masonry. The cap has no '.', so it
        /// hides the fill completely for seven rows and ends in a straight edge. In its rows 1 to 4
        /// the last column is a tone darker, which marks a seam every 16 pixels. The drape is just
        /// 1 pixel wide and stops with the cap.
        /// </summary>
        public static GroundStyle Style() => new GroundStyle("ruins", Colours,
            new[]
            {
                "SSSSSSSSSSSSSSSD",
                "SsssssssssssssdD",
                "SssdssssssssssdD",
                "SsssdsssssssssdD",
                "SsssssssssssssdD",
                "SsssssSsssssssdD",
                "sddddddddddddddD",
                "DDDDDDDDDDDDDDDD",
                "SSSSSSSDSSSSSSSS",
                "ssssssdDSsssssss",
                "ssssssdDSsssssss",
                "ssssssdDSssdssss",
                "ssssssdDSsssDdss",
                "ssdsssdDSsssssss",
                "dddddddDsddddddd",
                "DDDDDDDDDDDDDDDD",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAAAAAAAAAAAa",
                "Aaaaaaaaaaaaaaab",
                "aaaaaaaaaaaaaaab",
                "aaaaaaaaaaaaaaab",
                "bbbbbbbbbbbbbbbb",
                "cccccccccccccccc",
            },
            new[] { 0, 1, 1, 1, 1, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
