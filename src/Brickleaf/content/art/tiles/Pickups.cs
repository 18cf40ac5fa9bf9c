/*
 * Draws the frames of a spinning coin in the outline colour the caller passes in. The coin spans
 * columns 2 to 13 in the first frame, then narrows to 8 pixels, to 4, and widens to 8 again, so
 * the first frame can follow the last. All frames fill rows 1 to 14 and share one centre line,
 * which keeps the coin from bobbing or sliding as it turns. The outline is typed into the rows
 * here, so they go to PixelGrid directly.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>The leaf coin and its four-frame spin: face, turning, edge, back.</summary>
    internal static class Pickups
    {
        /// <summary>
        /// The palette is made anew for each Build call because the outline varies; the four frames
        /// of a call share it.
        /// </summary>
        private static Palette Colours(string outline) => new Palette()
            .Add('o', outline)
            .Add('Y', "#FFF4A8").Add('y', "#FFD23A").Add('w', "#E29A1E").Add('W', "#A8621A")
            .Add('n', "#FFFFFF");

        public static IEnumerable<PixelGrid> Build(string outline)
        {
            var p = Colours(outline);
            // The diagonal of 'w' with 'Y' beside it is the leaf mark. The white glint 'n' sits at
            // column 5 here, then at 6 and 7 in the next two frames, so it seems to slide across
            // the turning face.
            yield return new PixelGrid("pickups/coin-0", p,
                "................",
                ".....oooooo.....",
                "....oYYYYyyo....",
                "...oYnYyyyyyo...",
                "..oYYyyyywyyWo..",
                "..oYyyyywYwyWo..",
                "..oYyyywYywyWo..",
                "..oYyyywYwyyWo..",
                "..oYyywYywyyWo..",
                "..oYyywYwyyyWo..",
                "..oYyyywyyyyWo..",
                "..oyyywyyyyyWo..",
                "...oyyyyyyyWo...",
                "....owyyyWWo....",
                ".....oooooo.....",
                "................");
            // The leaf mark is squeezed along with the coin, while its height stays nearly the
            // same.
            yield return new PixelGrid("pickups/coin-1", p,
                "................",
                "......oooo......",
                ".....oYYyyo.....",
                "....oYnyyyWo....",
                "....oYyyyyWo....",
                "....oYyywyWo....",
                "....oYywYyWo....",
                "....oYywYyWo....",
                "....oYywyyWo....",
                "....oYwyyyWo....",
                "....oYyyyyWo....",
                "....oyyyyyWo....",
                "....oyyyyWWo....",
                ".....owyWWo.....",
                "......oooo......",
                "................");
            // Seen edge-on, only a light and a dark column remain between the outlines, so there
            // is no room for the leaf.
            yield return new PixelGrid("pickups/coin-2", p,
                "................",
                ".......oo.......",
                "......oYWo......",
                "......oYWo......",
                "......onWo......",
                "......oYWo......",
                "......oYWo......",
                "......oYWo......",
                "......oyWo......",
                "......oyWo......",
                "......oyWo......",
                "......oyWo......",
                "......oyWo......",
                "......owWo......",
                ".......oo.......",
                "................");
            // The silhouette must match coin-1, since both show the coin half turned. Leaving out
            // the leaf and the glint is what marks this side as the back.
            yield return new PixelGrid("pickups/coin-3", p,
                "................",
                "......oooo......",
                ".....oYYyyo.....",
                "....oYYyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oYyyyyWo....",
                "....oyyyyyWo....",
                "....oyyyyWWo....",
                ".....owyWWo.....",
                "......oooo......",
                "................");
        }
    }
}
