/*
 * Paints a projectile's flight and burst animations from 8 by 8 character grids and returns them
 * as two arrays in playing order. Build does all the work in one call: it packs the five grids
 * into an atlas of their own, then looks the sprites up again by name. Each call builds a new
 * atlas, so a caller should keep the arrays.
 */
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>The flower form's fireball (two flickering frames, flying right) and the burst it leaves.</summary>
    public static class FireballArt
    {
        /// <summary>
        /// Case matters in these keys: 'o' is the dark outline and 'O' orange, 'R' red and 'r' a
        /// deeper red.
        /// </summary>
        private static readonly Palette Fire = new Palette()
            .Add('o', "#4A1A1E")
            .Add('W', "#FFF8D6").Add('Y', "#FFE066").Add('O', "#FF9A2E").Add('R', "#E5482B").Add('r', "#A82A2A");


        public static void Build(out Sprite[] flight, out Sprite[] burst)
        {
            var sprites = new SpriteAtlasBuilder("fireball", 64)
                .Add(new PixelGrid("fireball_0", Fire,
                    "..oooo..",
                    ".oRROOo.",
                    "oRROYYOo",
                    "oROYWWYo",
                    "oROYWWYo",
                    "oRROYYOo",
                    ".oRROOo.",
                    "..oooo.."))
                .Add(new PixelGrid("fireball_1", Fire,
                    "...ooo..",
                    "rooRROo.",
                    "oRROYOOo",
                    "oOYYWWYo",
                    "oOYWWYYo",
                    "oRROYOOo",
                    "rooRROo.",
                    "...ooo.."))
                .Add(new PixelGrid("burst_0", Fire,
                    "...O....",
                    ".O.Y..O.",
                    "..YWWY..",
                    "OYWWWWYO",
                    "..YWWY..",
                    ".O.Y..O.",
                    "...O....",
                    "........"))
                .Add(new PixelGrid("burst_1", Fire,
                    "O..R...O",
                    ".R.O.R..",
                    "...Y....",
                    "RO.Y.OR.",
                    "...O....",
                    ".R.O.R..",
                    "O..R...O",
                    "........"))
                .Add(new PixelGrid("burst_2", Fire,
                    "r......r",
                    "........",
                    "..r..r..",
                    "........",
                    "..r..r..",
                    "........",
                    "r......r",
                    "........"))
                .Build();
            // The order here sets the frame order. The burst cools as it goes, from a white core
            // through orange to scattered deep red. A name that differs from its grid above throws
            // KeyNotFoundException.
            flight = new[] { sprites["fireball_0"], sprites["fireball_1"] };
            burst = new[] { sprites["burst_0"], sprites["burst_1"], sprites["burst_2"] };
        }
    }
}
