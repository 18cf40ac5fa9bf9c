/*
 * Turns character grids into one atlas of interface sprites and returns them in a dictionary keyed
 * by the public name constants and Rating. Buttons and stars come from templates that take their
 * shading letters as arguments, so one shape serves several looks, while the other pictures are
 * fixed grids. Build runs in two passes: it first packs every grid, then replaces the stretchable
 * sprites with copies that carry a border. A new picture needs a name, a grid and an Add call, and
 * also a place in the second pass if it must stretch.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// The HUD's pictures: the board frame and button faces (nine-sliced, so one small grid frames any
    /// size), the heart, coin, clock and star icons, the fire button and the one-to-three star ratings.
    /// </summary>
    public static class HudArt
    {
        /// <summary>
        /// These names are both the atlas names and the keys of the dictionary Build returns, so
        /// two pictures must not share one.
        /// </summary>
        public const string Board = "board", ButtonFace = "button", ButtonLit = "button-lit", ButtonDown = "button-down";
        public const string Heart = "heart", Coin = "coin", Clock = "clock", Star = "star", StarEmpty = "star-empty";
        public const string Fire = "fire", Pause = "pause", FocusRing = "focus";
        public const string Locked = "button-locked", Lock = "lock", SoundOn = "sound-on", SoundOff = "sound-off";
        public static string Rating(int stars) => "rating-" + stars;

        /// <summary>
        /// Border of 4 on each side. On the 12 by 12 grids it frames, that leaves a 4 by 4 middle
        /// to stretch, so corner and edge detail has to stay within the outer four rows and
        /// columns.
        /// </summary>
        private static readonly Vector4 Frame = new Vector4(4f, 4f, 4f, 4f);

        /// <summary>
        /// Keys are case-sensitive and local to this palette: 'W' is the board's tan here, while
        /// white is 'w'. 'B' and 'D' have no entry, since StarGrid swaps them out before a grid is
        /// made.
        /// </summary>
        private static readonly Palette Colours = new Palette()
            .Add('o', "#2B1E2E").Add('H', "#FFF1C8").Add('W', "#E7B866").Add('d', "#A8682E").Add('f', "#3A2F55").Add('g', "#463A66")
            .Add('R', "#F0483C").Add('r', "#A82A30").Add('w', "#FFFFFF")
            .Add('Y', "#FFD23A").Add('y', "#E29A1E").Add('n', "#FFF4A8")
            .Add('C', "#D8E4F0").Add('c', "#8FA2B8").Add('k', "#2B1E2E")
            .Add('G', "#7EE07A").Add('E', "#4BB04E").Add('e', "#2E7A3A").Add('L', "#B8F5A8")
            .Add('s', "#5A4A6E").Add('S', "#7A6A90")
            .Add('F', "#FFFFFF").Add('v', "#C8C8C8").Add('V', "#8A8A8A");

        /// <summary>
        /// Outline, highlight, wood and inner line fill exactly the outer four cells, so the
        /// stretched middle, columns and rows 4 to 7, is plain 'f'.
        /// </summary>
        private static readonly string[] BoardGrid =
        {
            "oooooooooooo", "oHHHHHHHHHHo", "oHWWWWWWWWdo", "oHWggggggWdo", "oHWgffffgWdo", "oHWgffffgWdo",
            "oHWgffffgWdo", "oHWgffffgWdo", "oHWggggggWdo", "oHWWWWWWWWdo", "oddddddddddo", "oooooooooooo",
        };

        // Keyboard focus: a gold ring with a clear middle, laid over the button Enter presses.
        private static readonly string[] FocusGrid =
        {
            "..nnnnnnnn..", ".nYYYYYYYYn.", "nYYyyyyyyYYn", "nYy......yYn", "nYy......yYn", "nYy......yYn",
            "nYy......yYn", "nYy......yYn", "nYy......yYn", "nYYyyyyyyYYn", ".nYYYYYYYYn.", "..nnnnnnnn..",
        };

        /// <summary>
        /// Builds a 12 by 12 face lit from the top left: light along the top and left, dark down
        /// the right and in two rows at the bottom. ButtonGrid('L', 'G', 'e') gives "oLGGGGGGGGeo"
        /// for each of its seven face rows. The repeat counts 10 and 8 keep all rows equally wide.
        /// </summary>
        private static string[] ButtonGrid(char light, char face, char dark) => new[]
        {
            ".oooooooooo.", "o" + new string(light, 10) + "o", "o" + light + new string(face, 8) + dark + "o",
            "o" + light + new string(face, 8) + dark + "o", "o" + light + new string(face, 8) + dark + "o",
            "o" + light + new string(face, 8) + dark + "o", "o" + light + new string(face, 8) + dark + "o",
            "o" + light + new string(face, 8) + dark + "o", "o" + light + new string(face, 8) + dark + "o",
            "o" + new string(dark, 10) + "o", "o" + new string(dark, 10) + "o", ".oooooooooo.",
        };

        /// <summary>
        /// The padlock icon alone; the grey face named Locked is a separate sprite made by
        /// ButtonGrid.
        /// </summary>
        private static readonly string[] LockGrid =
        {
            "...oooo...", "..oCCCCo..", ".oCo..oCo.", ".oCo..oCo.", "oooooooooo", "oYnYYYYYyo",
            "oYYYooYYyo", "oYYYooYYyo", "oYYYYYYYyo", "oyyyyyyyyo", "oooooooooo",
        };

        // A loudspeaker; the on look sends out two waves, the off look is crossed out in red.
        private static string[] SpeakerGrid(bool on) => on
            ? new[]
            {
                ".....o......", "....oCo...H.", "...oCCo.H..H", "oooCCCo..H.H", "oCCCCCo.H.H.", "oCCCCCo.H.H.",
                "oCCCCCo.H.H.", "ocCCCCo..H.H", "oooCCCo.H..H", "...ocCo...H.", "....oco.....", ".....o......",
            }
            : new[]
            {
                ".....o......", "....oCo.....", "...oCCo.R..R", "oooCCCo..RR.", "oCCCCCo..RR.", "oCCCCCo.R..R",
                "oCCCCCo.....", "ocCCCCo.....", "oooCCCo.....", "...ocCo.....", "....oco.....", ".....o......",
            };

        private static readonly string[] HeartGrid =
        {
            ".ooo...ooo.", "oRRRo.oRRRo", "oRwRRoRRRRo", "oRwRRRRRRro", "oRRRRRRRRro",
            ".oRRRRRRro.", "..oRRRRro..", "...oRRro...", "....oro....", ".....o.....",
        };

        private static readonly string[] CoinGrid =
        {
            "...oooo...", ".ooYYYYoo.", ".oYnnYYyo.", "oYnYYYYYyo", "oYnYyyYYyo",
            "oYnYyyYYyo", "oYYYYYYYyo", ".oYYYYyyo.", ".ooyyyyoo.", "...oooo...",
        };

        private static readonly string[] ClockGrid =
        {
            "...ooooo...", ".ooCCCCCoo.", ".oCCCkCCCo.", "oCCCCkCCCco", "oCCCCkCCCco", "oCkCCkkkCco",
            "oCCCCCCCCco", "oCCCCCCCCco", ".oCCCkCCco.", ".oocccccoo.", "...ooooo...",
        };

        /// <summary>
        /// A template, not a finished picture: L, B and D mark light, body and dark. Here 'L' is
        /// only a marker, though the palette also has a green under that letter.
        /// </summary>
        private static readonly string[] StarShape =
        {
            ".....o.....", "....oLo....", "....oLo....", "...oLBBo...", "oooLBBBBooo", "oLLBBBBBBDo",
            ".oLBBBBBDo.", "..oBBBBBo..", "..oBBoBDo..", ".oBBo.oDDo.", ".ooo...ooo.",
        };

        /// <summary>
        /// Recolours the star shape, turning "oLLBBBBBBDo" into "onnYYYYYYyo" for the gold letters.
        /// </summary>
        private static string[] StarGrid(char light, char body, char dark)
        {
            var rows = new string[StarShape.Length];
            // The replacements run one after another over the same row, so light must not be 'B'
            // or 'D', and body must not be 'D', or a later step would recolour it again.
            for (int r = 0; r < rows.Length; r++) rows[r] = StarShape[r].Replace('L', light).Replace('B', body).Replace('D', dark);
            return rows;
        }

        /// <summary>
        /// Round and 16 by 16, and left out of the bordered set in Build, so it carries no stretch
        /// border.
        /// </summary>
        private static readonly string[] FireGrid =
        {
            "....oooooooo....", "..ooFFFFFFFFoo..", ".oFFFFFFFFFFFFo.", ".oFFFFFVFFFFFFo.", "oFFFFFVVFFFFFFFo",
            "oFFFFVVvVFFFFFFo", "oFFFFVvvVVFFFFFo", "oFFFVvvFvVFFFFFo", "oFFFVvFFvVVFFFFo", "oFFFVvFFFvVFFFFo",
            "oFFFVvvFvvVFFFFo", "oFFFFVvvvVFFFFFo", ".oFFFFVVVFFFFFo.", ".oFFFFFFFFFFFFo.", "..ooFFFFFFFFoo..", "....oooooooo....",
        };

        private static readonly string[] PauseGrid =
        {
            "............", "..HHH..HHH..", "..HWd..HWd..", "..HWd..HWd..", "..HWd..HWd..", "..HWd..HWd..",
            "..HWd..HWd..", "..HWd..HWd..", "..HWd..HWd..", "..ddd..ddd..", "............", "............",
        };

        public static Dictionary<string, Sprite> Build()
        {
            var atlas = new SpriteAtlasBuilder("hud", 128);
            atlas.Add(new PixelGrid(Board, Colours, BoardGrid));
            atlas.Add(new PixelGrid(ButtonFace, Colours, ButtonGrid('L', 'G', 'e')));
            atlas.Add(new PixelGrid(ButtonLit, Colours, ButtonGrid('w', 'L', 'E')));
            // Light and dark trade places: the shadow falls on the top and left, which makes the
            // face look pushed in.
            atlas.Add(new PixelGrid(ButtonDown, Colours, ButtonGrid('e', 'E', 'L')));
            atlas.Add(new PixelGrid(Heart, Colours, HeartGrid));
            atlas.Add(new PixelGrid(Coin, Colours, CoinGrid));
            atlas.Add(new PixelGrid(Clock, Colours, ClockGrid));
            atlas.Add(new PixelGrid(Star, Colours, StarGrid('n', 'Y', 'y')));
            // Same shape as the gold star, so one can replace the other without the outline
            // moving.
            atlas.Add(new PixelGrid(StarEmpty, Colours, StarGrid('S', 's', 'f')));
            atlas.Add(new PixelGrid(Fire, Colours, FireGrid));
            atlas.Add(new PixelGrid(Pause, Colours, PauseGrid));
            atlas.Add(new PixelGrid(FocusRing, Colours, FocusGrid));
            atlas.Add(new PixelGrid(Locked, Colours, ButtonGrid('S', 's', 'f')));
            atlas.Add(new PixelGrid(Lock, Colours, LockGrid));
            atlas.Add(new PixelGrid(SoundOn, Colours, SpeakerGrid(true)));
            atlas.Add(new PixelGrid(SoundOff, Colours, SpeakerGrid(false)));
            // Only 1 to 3 are built; Rating(0) still returns a name, but the dictionary has no
            // sprite under it.
            for (int stars = 1; stars <= 3; stars++) atlas.Add(new PixelGrid(Rating(stars), Colours, RatingRows(stars)));
            var sprites = atlas.Build();
            // Has to follow atlas.Build, because the border is added to finished sprites. A
            // stretchable picture missing from this list keeps its sprite without the border.
            foreach (var name in new[] { Board, ButtonFace, ButtonLit, ButtonDown, FocusRing, Locked })
            {
                var s = sprites[name];
                // Same texture, area, pivot and scale as before, now with the border, stored under
                // the same name so callers see only this one.
                sprites[name] = new Sprite(s.name, s.texture, s.rect, s.pivot, s.pixelsPerUnit, Frame);
            }
            return sprites;
        }

        // Three stars side by side, the earned ones gold and the rest dim.
        private static string[] RatingRows(int stars)
        {
            var gold = StarGrid('n', 'Y', 'y');
            var dim = StarGrid('S', 's', 'f');
            var rows = new string[gold.Length];
            // Each star is gold once the count reaches its position, so 2 gives gold, gold, dim.
            // Row 5 then reads "onnYYYYYYyo.onnYYYYYYyo.oSSssssssfo": three stars of 11 and two
            // gaps of 1, 35 wide for every rating.
            for (int r = 0; r < rows.Length; r++)
                rows[r] = (stars >= 1 ? gold : dim)[r] + "." + (stars >= 2 ? gold : dim)[r] + "." + (stars >= 3 ? gold : dim)[r];
            return rows;
        }
    }
}
