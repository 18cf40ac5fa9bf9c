/*
 * Builds a one-sprite atlas from a text grid and hands back just that sprite, painting it anew on
 * each call.
 */
using System.Collections.Generic;
using Brickleaf.Content;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>The test room's straw training dummy.</summary>
    public static class TrainingDummyArt
    {
        private static readonly Palette Colours = new Palette()
            .Add('o', "#2B1E2E")
            .Add('S', "#D8C8A8").Add('s', "#A8906C").Add('d', "#6E5A44"); // straw dummy

        /// <summary>
        /// The grid is 14 wide and 16 tall, and matches the dummy in TryOutArt letter for letter,
        /// so edit both together. The vector marks the middle of the bottom edge, where the feet
        /// are.
        /// </summary>
        public static Sprite Build() => new SpriteAtlasBuilder("dummy", 32)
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
            .Build()["dummy"];
    }
}
