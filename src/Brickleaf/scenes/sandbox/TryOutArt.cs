/*
 * Draws three power-up pictures and a dummy from text grids that share one palette. Build passes
 * them through an atlas builder and returns the sprites by grid name, doing the work again on each
 * call.
 */
using System.Collections.Generic;
using Brickleaf.Content;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>Stand-in art for the test room's power-ups and its training dummy.</summary>
    public static class TryOutArt
    {
        /// <summary>
        /// These letters are private to this class and differ from SandboxArt: S is straw here but
        /// soil there, and B is the seed here but brick there. A grid copied between the two would
        /// change colour.
        /// </summary>
        private static readonly Palette Colours = new Palette()
            .Add('o', "#2B1E2E")
            .Add('G', "#B8F27A").Add('g', "#6CC24A").Add('h', "#3F8A36") // growth sprout
            .Add('B', "#C98A4B").Add('b', "#8A5A32")                     // its seed
            .Add('W', "#FFF8D6").Add('Y', "#FFE066").Add('O', "#FF9A2E").Add('R', "#E5482B") // bloom and star
            .Add('S', "#D8C8A8").Add('s', "#A8906C").Add('d', "#6E5A44"); // straw dummy

        /// <summary>
        /// The three power-ups are 12 by 12, while the dummy is 14 by 16 and alone passes a
        /// bottom-centre point, so it can stand on the ground. Bloom runs from R at the rim through
        /// O and Y to W at its heart, and borrows the sprout's g and h for its stem, so recolouring
        /// those greens changes both. Look-ups depend on the grid names, so rename them together
        /// with their callers.
        /// </summary>
        public static Dictionary<string, Sprite> Build() => new SpriteAtlasBuilder("tryout", 64)
            .Add(new PixelGrid("sprout", Colours,
                "...oo..oo...",
                "..oGGooGgo..",
                ".oGGgooggho.",
                ".oGggoogghho",
                "..oogooghoo.",
                "....ogho....",
                "...obbbbo...",
                "..oBBBBbbo..",
                "..oBBBbbbo..",
                "..oBBbbbbo..",
                "...obbbbo...",
                "....oooo...."))
            .Add(new PixelGrid("bloom", Colours,
                "....oooo....",
                "..ooRROOoo..",
                ".oRROOOORRo.",
                ".oROYYYYORo.",
                "oROYWWWWYORo",
                "oROYWWWWYORo",
                ".oROYYYYORo.",
                ".oRROOOORRo.",
                "..ooRROOoo..",
                ".....oho....",
                "....ogho....",
                "...oggggo..."))
            .Add(new PixelGrid("star", Colours,
                ".....oo.....",
                ".....oYo....",
                "....oYWo....",
                "oooooYWYoooo",
                "oYYYYWWYYYYo",
                ".oYYWWYYYYo.",
                "..oYYYYYOo..",
                "..oYYYOOOo..",
                ".oYYOoooOOo.",
                ".oYOo...oOo.",
                "oOOo.....oOo",
                "ooo.......oo"))
            .Add(new PixelGrid("dummy", Colours,
                "....oooooo....",
                "...oSSSSSSo...",
                "...oSdSSdSo...",
                "...oSSSSSSo...",
                "....oSssSo....",
                ".ooooSSSSoooo.",
                "oSSSSSSSSSSSSo",
                ".ooooSSSsoooo.",
                "....oSSSso....",
                "....oSSSso....",
                "....osSSso....",
                ".....oddo.....",
                ".....oddo.....",
                "....oddddo....",
                "...oddddddo...",
                "...oooooooo..."), new System.Numerics.Vector2(0.5f, 0f))
            .Build();
    }
}
