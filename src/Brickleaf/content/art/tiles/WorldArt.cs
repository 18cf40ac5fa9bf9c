using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The ground looks and the outline tone that belong to each of the four worlds.</summary>
    internal static class WorldArt
    {
        /// <summary>The world's main look, with slopes and inner corners, and its second look.</summary>
        public static (GroundStyle Main, GroundStyle Second) Looks(int world) => world switch
        {
            1 => (JungleGround.Style(), CaveGround.Style()),
            2 => (SnowGround.Style(), IceGround.Style()),
            3 => (DesertGround.Style(), RuinsGround.Style()),
            _ => (CastleGround.Style(), BasaltGround.Style()),
        };

        /// <summary>The dark tone shared objects are outlined with in this world.</summary>
        public static string Outline(int world) => world switch
        {
            1 => JungleGround.Outline,
            2 => SnowGround.Outline,
            3 => DesertGround.Outline,
            _ => CastleGround.Outline,
        };

        public static IEnumerable<PixelGrid> Decor(int world) => world switch
        {
            1 => JungleDecor.Build(),
            2 => SnowDecor.Build(),
            3 => DesertDecor.Build(),
            _ => CastleDecor.Build(),
        };
    }
}
