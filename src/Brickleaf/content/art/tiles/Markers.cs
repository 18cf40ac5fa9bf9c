/*
 * Builds three map marker pictures in the outline colour the caller passes in. Two are made from
 * one shared disc by laying a white symbol over it, the second after a colour swap; the third is
 * drawn in full. The Rows helpers return new arrays, so Disc stays unchanged between uses and
 * between calls.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// Pictures of things the game never draws: where the player starts, where walkers turn and
    /// where the boss comes from. They exist so a map shows them in the editor.
    /// </summary>
    internal static class Markers
    {
        /// <summary>
        /// A method and not a static field, because the outline colour is an argument. 'R', 'r' and
        /// 'q' mirror the green 'A', 'a' and 'b' step for step, which the recolouring below relies
        /// on.
        /// </summary>
        private static Palette Colours(string outline) => new Palette()
            .Add('o', outline)
            .Add('A', "#9CF070").Add('a', "#4CB848").Add('b', "#2E7E3A")
            .Add('R', "#E0607A").Add('r', "#A8304E").Add('q', "#6E1E3A")
            .Add('g', "#FF7A3C60").Add('n', "#FFFFFF").Add('m', "#FFFFFFD0").Add('k', "#3A1028");

        private static readonly string[] Disc =
        {
            "................",
            ".....oooooo.....",
            "...ooAAAAaaoo...",
            "..oAAAAAAaaaao..",
            "..oAAAAaaaaaao..",
            ".oAAAAaaaaaaabo.",
            ".oAAAaaaaaaaabo.",
            ".oAAaaaaaaaaabo.",
            ".oAaaaaaaaaaabo.",
            ".oAaaaaaaaaabbo.",
            ".oaaaaaaaaaabbo.",
            "..oaaaaaaaabbo..",
            "..oaaaaaaabbbo..",
            "...oobbbbbboo...",
            ".....oooooo.....",
            "................",
        };

        public static IEnumerable<PixelGrid> Build(string outline)
        {
            var p = Colours(outline);
            // The 4 by 7 triangle lands on columns 6 to 9 and rows 4 to 10, with its tip in row 7.
            // Its '.' pixels keep the green beneath.
            yield return new PixelGrid("markers/start", p, Rows.Overlay(Disc, new[]
            {
                "n...",
                "nn..",
                "nnn.",
                "nnnn",
                "nnn.",
                "nn..",
                "n...",
            }, 6, 4));

            // Recolour pairs characters by position, so "ooAAAAaaoo" becomes "ooRRRRrroo"; 'o' is
            // not in the list and stays. The face is laid at (4, 3), which puts the top of its
            // eyes in row 6.
            yield return new PixelGrid("markers/boss-spawner", p, Rows.Overlay(Rows.Recolour(Disc, "Aab", "Rrq"), new[]
            {
                "..nnnn..",
                ".nnnnnn.",
                "nnnnnnnn",
                "nkknnkkn",
                "nkknnkkn",
                "nnnkknnn",
                ".nnnnnn.",
                "..nnnn..",
            }, 4, 3));

            // The frame fills the whole cell, and the arrow has a head at each end.
            yield return new PixelGrid("markers/turn", p,
                "oooooooooooooooo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "ogggmggggggmgggo",
                "oggmmggggggmmggo",
                "ogmmmmmmmmmmmmgo",
                "oggmmggggggmmggo",
                "ogggmggggggmgggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oggggggggggggggo",
                "oooooooooooooooo");
        }
    }
}
