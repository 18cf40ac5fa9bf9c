using System.Collections.Generic;
using Brickleaf.Content;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>The few sprites of the test room, drawn as palette grids.</summary>
    public static class SandboxArt
    {
        private static readonly Palette Colours = new Palette()
            .Add('o', "#2B1E2E") // shared outline
            .Add('G', "#9BE35B").Add('g', "#5DB83A").Add('h', "#3C8A2E") // moss
            .Add('S', "#C98A4B").Add('s', "#9A5E32").Add('d', "#6B3C22") // soil
            .Add('B', "#E8905A").Add('b', "#C4622F").Add('k', "#8A3A1E") // brick
            .Add('Y', "#FFF3A0").Add('y', "#FFD23F").Add('w', "#D89A1C") // coin gold
            .Add('R', "#FF6B5E").Add('r', "#D93A3A") // hero cap and shirt
            .Add('F', "#FFD9B0").Add('f', "#E8A878") // skin
            .Add('U', "#4F7BE8").Add('u', "#2F4FB0") // overalls
            .Add('W', "#FFFFFF");

        /// <summary>A one-frame look for the test room's stand-in hero, with the parameters the player writes.</summary>
        public static AnimatorController HeroAnimations(Dictionary<string, Sprite> sprites) => new AnimatorController("Sandbox hero")
            .Parameter("Grounded", AnimatorParameterType.Bool, 1f)
            .Parameter("Diving", AnimatorParameterType.Bool)
            .Parameter("Speed", AnimatorParameterType.Float)
            .Parameter("Die", AnimatorParameterType.Bool)
            .Layer(new AnimatorLayer("Normal").State(new AnimationState("Idle", new[] { sprites["hero"] })));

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
            .Add(new PixelGrid("hero", Colours,
                ".....ooooo......",
                "....oRRRRRo.....",
                "...oRRRRRRRRo...",
                "...orrrFFoooo...",
                "..oFFFFoFoFFo...",
                "..oFfFFFFFFFfo..",
                "...ofFFFFFffo...",
                "....oorrrroo....",
                "...orrUrrUrro...",
                "..orrrUUUUrrro..",
                "..oFFoUUUUoFFo..",
                "..oFoUUuuUUoFo..",
                "...oUUuooUUUo...",
                "...oUUo..oUUo...",
                "..okkko..okkko..",
                "..ooooo..ooooo.."), new System.Numerics.Vector2(0.5f, 0f))
            .Build();
    }
}
