namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The desert's ground: drifted sand over banded orange sandstone.</summary>
    internal static class DesertGround
    {
        public const string Outline = "#3B1F1C";

        public static readonly Palette Colours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFF2B0").Add('a', "#F5D470").Add('b', "#DDAE4C").Add('c', "#B8853A")
            .Add('S', "#F2A866").Add('s', "#D9803F").Add('d', "#B35E2E").Add('D', "#813F24");

        public static GroundStyle Style() => new GroundStyle("desert", Colours,
            new[]
            {
                "ssssssssssssSSss",
                "SSSsssssSSSSSSSS",
                "SSSSSSSSSSSSssSS",
                "sssSSSSSssdsssss",
                "ssssssssssssDdss",
                "dddsssssdddddddd",
                "ddddddddddddDDdd",
                "DDDdddddDDDDSSDD",
                "SSSDDDDDSSSSssSS",
                "sssSSSSSssssssss",
                "sssdsssssssssSss",
                "sDssssssssssddss",
                "dddsssssdddddddd",
                "ddddddddddddDDdd",
                "DDDdddddDDDDssDD",
                "sssDDDdDssssssss",
            },
            new[]
            {
                "oooooooooooooooo",
                "AAAAAaAAAAAAAaAA",
                "AAaAAAAaAAaAAAAA",
                "aaaabbaaaaaaabba",
                "baaabbbaaabbaabb",
                "cbbbcccbabccbbcc",
                ".ccc...cbc..cc..",
                "........c.......",
            },
            new[] { 0, 3, 3, 3, 3, 2, 2, 2, 1, 1 },
            "Aab",
            "Aabc", "SsdD");
    }
}
