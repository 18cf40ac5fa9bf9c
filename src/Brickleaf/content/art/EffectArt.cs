/*
 * Draws two short animations as rows of characters, each painted character a key into one shared
 * palette, and returns the sprites as ordered frame arrays. AddTo puts the drawings into an atlas
 * builder the caller supplies; once that atlas is built, Frames picks one effect's sprites out of
 * the result. The two meet only through names made of the effect, an underscore and a frame
 * number, so that pattern must change in both or neither.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// Small effects the hero spawns: the dust puff at the feet on landing (stands on the ground,
    /// pivot at the bottom middle) and the spark where a hit lands (pivot in the middle).
    /// </summary>
    public static class EffectArt
    {
        public const string Dust = "dust";
        public const string Hit = "hit";

        // Dust is soft: no outline, only its own cream tones. The spark burns from white to red.
        private static readonly Palette Colours = new Palette()
            .Add('1', "#FFFBEA").Add('2', "#F2E6C6").Add('3', "#D9C9A3").Add('4', "#B5A382")
            .Add('W', "#FFFFFF").Add('Y', "#FFF3A0").Add('O', "#FFB03A").Add('R', "#E8503A");

        /// <summary>
        /// The lowest painted row climbs from row 6 to 5, 4 and 2, counted from 0 at the top, while
        /// the two puffs drift apart. With the pivot on the bottom edge, the empty rows below are
        /// what lifts the dust; trimming them would drop it back to the ground.
        /// </summary>
        private static readonly string[][] DustGrids =
        {
            new[]
            {
                "....................",
                "....................",
                "....................",
                "....................",
                ".....12......12.....",
                "....1223....1223....",
                "....2334....2334....",
            },
            new[]
            {
                "....................",
                "....................",
                "...112........112...",
                "..12223......12223..",
                "..22334......22334..",
                "...334........334...",
                "....................",
            },
            new[]
            {
                "....................",
                "..11............11..",
                ".1223..........1223.",
                ".2234..........2234.",
                "..34............34..",
                "....................",
                "....................",
            },
            new[]
            {
                "1..................1",
                ".2................2.",
                "..3..............3..",
                "....................",
                "....................",
                "....................",
                "....................",
            },
        };

        /// <summary>
        /// The odd size, 11 by 11, gives a true middle cell at column 5 of row 5, and the spark
        /// opens around it.
        /// </summary>
        private static readonly string[][] HitGrids =
        {
            new[]
            {
                "...........",
                ".....O.....",
                ".....Y.....",
                "..O..W..O..",
                "...YWWWY...",
                ".OYWWWWWYO.",
                "...YWWWY...",
                "..O..W..O..",
                ".....Y.....",
                ".....O.....",
                "...........",
            },
            new[]
            {
                "O....O....O",
                ".O...Y...O.",
                "..Y..Y..Y..",
                "...Y.W.Y...",
                "....W.W....",
                "OYWW...WWYO",
                "....W.W....",
                "...Y.W.Y...",
                "..Y..Y..Y..",
                ".O...Y...O.",
                "O....O....O",
            },
            new[]
            {
                "R....R....R",
                "...........",
                "..O.....O..",
                "...........",
                "...........",
                "R.O.....O.R",
                "...........",
                "...........",
                "..O.....O..",
                "...........",
                "R....R....R",
            },
        };

        public static void AddTo(SpriteAtlasBuilder atlas)
        {
            // Numbers must start at 0 and run without gaps, because Frames stops at the first one
            // missing.
            for (int i = 0; i < DustGrids.Length; i++)
                atlas.Add(new PixelGrid(Dust + "_" + i, Colours, DustGrids[i]), new Vector2(0.5f, 0f));
            for (int i = 0; i < HitGrids.Length; i++)
                atlas.Add(new PixelGrid(Hit + "_" + i, Colours, HitGrids[i]), new Vector2(0.5f, 0.5f));
        }

        /// <summary>The frames of one effect from an atlas built with <see cref="AddTo"/>, in order.</summary>
        public static Sprite[] Frames(Dictionary<string, Sprite> sprites, string effect)
        {
            // The list's count doubles as the next frame number to try: for "hit" the loop takes
            // hit_0 to hit_2 and ends when hit_3 is not found.
            var frames = new List<Sprite>();
            while (sprites.TryGetValue(effect + "_" + frames.Count, out var s)) frames.Add(s);
            // Empty, not null, when the effect has no frame 0.
            return frames.ToArray();
        }
    }
}
