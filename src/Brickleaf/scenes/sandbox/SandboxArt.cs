/*
 * Draws the ground tiles and the coin as text grids, one letter per pixel, and turns them into
 * sprites. Build feeds each grid, together with the shared palette, to an atlas builder and
 * returns the sprites in a dictionary looked up by grid name. Nothing is cached here, so each call
 * builds the set again and a caller should keep the result.
 */
using System.Collections.Generic;
using Brickleaf.Content;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>The few sprites of the test room, drawn as palette grids.</summary>
    public static class SandboxArt
    {
        /// <summary>
        /// Letters are case-sensitive: within moss, soil and brick the capital is the lightest
        /// shade, its small letter is darker, and h, d or k is the darkest. The outline, moss and
        /// soil values match the constants in SandboxShapes, so change both together or ramps will
        /// stop matching the tiles beside them.
        /// </summary>
        private static readonly Palette Colours = new Palette()
            .Add('o', "#2B1E2E") // shared outline
            .Add('G', "#9BE35B").Add('g', "#5DB83A").Add('h', "#3C8A2E") // moss
            .Add('S', "#C98A4B").Add('s', "#9A5E32").Add('d', "#6B3C22") // soil
            .Add('B', "#E8905A").Add('b', "#C4622F").Add('k', "#8A3A1E") // brick
            .Add('Y', "#FFF3A0").Add('y', "#FFD23F").Add('w', "#D89A1C") // coin gold
            .Add('W', "#FFFFFF");

        /// <summary>
        /// Grids are 16 by 16, and every row must keep its 16 letters. Rows 7 to 15 of grass repeat
        /// rows 1 to 9 of soil, so an edit to one usually belongs in the other. Brick joints sit at
        /// column 7 in one course and at columns 4 and 11 in the next, counting from 0, which
        /// staggers the bricks. The coin frames share one height and centre, but coin1 is 6 pixels
        /// wide where coin0 is 14, so swapping them looks like a turn without a jump. Dots surround
        /// the coins and have no palette entry here.
        /// </summary>
        public static Dictionary<string, Sprite> Build() => new SpriteAtlasBuilder("sandbox", 128)
            .Add(new PixelGrid("grass", Colours,
                "GGGGGGGGGGGGGGGG",
                "GgGGGgGGGGgGGGgG",
                "gggggggggggggggg",
                "hghhghhhghhghhgh",
                "shhsshshhsshshhs",
                "SsSSSSsSSSSSsSSS",
                "SSSSsSSSSsSSSSsS",
                "SsSSSSSSSSSSSSSS",
                "SSSSSdSSSSSsSSSS",
                "SSsSSSSSsSSSSSdS",
                "sSSSSSSSSSSSSSSS",
                "SSSSSsSSSSdSSSsS",
                "SSdSSSSSSSSSSSSS",
                "SSSSSSSsSSSSsSSS",
                "sSSSsSSSSSSSSSSs",
                "ssssssssssssssss"))
            .Add(new PixelGrid("soil", Colours,
                "SSSSsSSSSsSSSSsS",
                "SsSSSSSSSSSSSSSS",
                "SSSSSdSSSSSsSSSS",
                "SSsSSSSSsSSSSSdS",
                "sSSSSSSSSSSSSSSS",
                "SSSSSsSSSSdSSSsS",
                "SSdSSSSSSSSSSSSS",
                "SSSSSSSsSSSSsSSS",
                "sSSSsSSSSSSSSSSs",
                "SSSSSSsSSSSdSSSS",
                "SSsSSSSSSSSSSsSS",
                "SSSSSdSSSsSSSSSS",
                "SsSSSSSSSSSSSSSS",
                "SSSSsSSSSSsSSdSS",
                "sSSSSSSsSSSSSSSS",
                "SSSSSSSSSSSSsSSS"))
            .Add(new PixelGrid("brick", Colours,
                "oooooooooooooooo",
                "oBBBBBBkBBBBBBBo",
                "oBbbbbbkBbbbbbbo",
                "okkkkkkkkkkkkkko",
                "obbbkBBBBBBkBbbo",
                "obbbkBbbbbbkBbbo",
                "okkkkkkkkkkkkkko",
                "oBBBBBBkBBBBBBBo",
                "oBbbbbbkBbbbbbbo",
                "okkkkkkkkkkkkkko",
                "obbbkBBBBBBkBbbo",
                "obbbkBbbbbbkBbbo",
                "okkkkkkkkkkkkkko",
                "oBBBBBBkBBBBBBBo",
                "obbbbbbkbbbbbbbo",
                "oooooooooooooooo"))
            .Add(new PixelGrid("coin0", Colours,
                "......oooo......",
                "....ooyyyyoo....",
                "...oyYYyyyyyo...",
                "..oyYyyyyyyywo..",
                "..oYyyywwyyywo..",
                ".oyYyyywyyyyywo.",
                ".oyYyyywyyyyywo.",
                ".oyYyyywyyyyywo.",
                ".oyyyyywyyyyywo.",
                ".oyyyyywyyyyywo.",
                ".oyyyyywyyyyywo.",
                "..oyyyywwwyywo..",
                "..oyyyyyyyyywo..",
                "...owyyyyyywo...",
                "....oowwwwoo....",
                "......oooo......"))
            .Add(new PixelGrid("coin1", Colours,
                "......oooo......",
                "......oyyo......",
                ".....oyYywo.....",
                ".....oYyywo.....",
                ".....oYyywo.....",
                ".....oYywwo.....",
                ".....oYywwo.....",
                ".....oYywwo.....",
                ".....oyywwo.....",
                ".....oyywwo.....",
                ".....oyywwo.....",
                ".....oyyywo.....",
                ".....oyyywo.....",
                ".....owyywo.....",
                "......owwo......",
                "......oooo......"))
            .Build();
    }
}
