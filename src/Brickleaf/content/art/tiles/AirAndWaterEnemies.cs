/*
 * Yields eight 16 by 16 letter drawings, two per creature, each paired with the palette that turns
 * its letters into colours. Build makes one palette per creature and hands it to both of its
 * frames, so a recolour reaches the pair together. Grid then sends the rows through Rows.Outlined
 * and wraps the result in a PixelGrid. The drawings hold no 'o' themselves; each palette carries
 * that letter for the ring. Within a pair much of the body stays on the same cells, so that only
 * the moving parts seem to move.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Enemies of the air and water, and the cave spider on its thread: bird, fish, octopus, spider. Two frames each.</summary>
    internal static class AirAndWaterEnemies
    {
        /// <summary>
        /// An iterator: nothing is built until the caller enumerates, and enumerating again builds
        /// new palettes and grids. The outline colour comes from the caller and goes under 'o' in
        /// the four palettes.
        /// </summary>
        public static IEnumerable<PixelGrid> Build(string outline)
        {
            // Letters are case-sensitive and belong to this palette alone: 'Y' is the beak and 'y'
            // the feet, while 'W' and 'w' are the light and dark of the wing.
            var bird = new Palette().Add('o', outline)
                .Add('R', "#FF6A6A").Add('r', "#D0303E").Add('W', "#FFB0A0").Add('w', "#E86060")
                .Add('Y', "#FFD23A").Add('T', "#8A1E2E").Add('y', "#E8A030").Add('k', "#2E1A30")
                .Add('n', "#FFFFFF");
            // Wing up: it rises from the back to row 4, three rows above the top of the body in
            // the other frame.
            yield return Grid("enemies/bird-0", bird,
                "................",
                "................",
                "................",
                "................",
                "........WW......",
                ".......WWw......",
                "......WWww......",
                "...RRRWwwRR.....",
                "..RRnkRwRRRR....",
                ".YRRkkRRRRRRr...",
                "YYYRRRRRRRRrrTT.",
                ".YRRRRRRRRrrrTTT",
                "..rRRRRRRrrrr.T.",
                "...rrrrrrrrr....",
                ".....rrrrr......",
                "......y..y......");
            // Wing down: it starts at row 10 and reaches row 15, where its tip covers column 9,
            // the cell of the second foot in the first frame. Beak and eye keep their cells, so
            // the head holds still through the flap.
            yield return Grid("enemies/bird-1", bird,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "...RRRRRRR......",
                "..RRnkRRRRRR....",
                ".YRRkkRRRRRRr...",
                "YYYRRRWWWRRrrTT.",
                ".YRRRRWWwwRrrTTT",
                "..rRRRRWwwrrr.T.",
                "...rrrrrWwrr....",
                ".....rrrWw......",
                "......y.Ww......");
            // 'F' is the lit back and 'f' the darker belly and tail. 'Y' colours a single cell,
            // the mouth at column 0 of row 12.
            var fish = new Palette().Add('o', outline)
                .Add('F', "#FF8A6A").Add('f', "#D84A4A").Add('Y', "#FFD23A").Add('k', "#2E1A30")
                .Add('n', "#FFFFFF");
            // Tail spread: its upper tip stands at column 12 of row 9 and its lower tip at column
            // 13 of row 15.
            yield return Grid("enemies/fish-0", fish,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "......FFF.......",
                "....FFFFFf..f...",
                "..FFnkFFFff.ff..",
                ".FFFkkFFFFffff..",
                "YFFFFFfFfFfff...",
                ".FFffffffffffff.",
                "..fffffffff..ff.",
                "....fff......f..");
            // Tail drawn in: the upper tip drops to row 10 and the lower one moves from column 13
            // to 11. Columns 0 to 10 match the first frame cell for cell, so an edit to the body
            // has to be made in both.
            yield return Grid("enemies/fish-1", fish,
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "......FFF.......",
                "....FFFFFf......",
                "..FFnkFFFff..f..",
                ".FFFkkFFFFfff...",
                "YFFFFFfFfFfff...",
                ".FFffffffffffff.",
                "..fffffffff.ff..",
                "....fff....f....");
            // 'n' is the glint beside the dark 'k' in each eye, and 'p' shades the right side and
            // the arms.
            var octopus = new Palette().Add('o', outline)
                .Add('P', "#FF9AD0").Add('p', "#D0509A").Add('k', "#2E1A30").Add('n', "#FFFFFF");
            // Arms spread, reaching from column 1 to column 12 in the last four rows.
            yield return Grid("enemies/octopus-0", octopus,
                "................",
                "................",
                "................",
                "................",
                "................",
                "....PPPPPP......",
                "...PPPPPPPp.....",
                "..PPpPPPPPpp....",
                "..PnkPPnkPpp....",
                "..PkkPPkkPpp....",
                "..PPPPPPPPpp....",
                "...pPpPpPpp.....",
                "..Pp.P.Pp.pp....",
                ".Pp..P..P..p....",
                ".P..p...p..pp...",
                "..p.........p...");
            // Arms gathered to columns 2 to 11. Rows 0 to 11 repeat the first frame, so head and
            // eyes stay put and only rows 12 to 15 carry the movement.
            yield return Grid("enemies/octopus-1", octopus,
                "................",
                "................",
                "................",
                "................",
                "................",
                "....PPPPPP......",
                "...PPPPPPPp.....",
                "..PPpPPPPPpp....",
                "..PnkPPnkPpp....",
                "..PkkPPkkPpp....",
                "..PPPPPPPPpp....",
                "...pPpPpPpp.....",
                "...Pp.PP.pp.....",
                "...P.P..P.p.....",
                "..P..P..P..p....",
                "..P...P..P.p....");
            // 'M' is the thread, 'b' the legs and 'e' the two red eyes.
            var spider = new Palette().Add('o', outline)
                .Add('V', "#8A5AAA").Add('v', "#4E2E6E").Add('e', "#FF4A4A").Add('b', "#3A2448")
                .Add('M', "#E8E8F0");
            // The thread runs down column 7 from row 4 to row 7 and meets the body at row 8. The
            // upper legs start level with the top of the body.
            yield return Grid("enemies/spider-0", spider,
                "................",
                "................",
                "................",
                "................",
                ".......M........",
                ".......M........",
                ".......M........",
                ".......M........",
                "..b...VVV...b...",
                "...b.VVVvV.b....",
                "bb..bVvvvvb..bb.",
                "..bbVVeVevVbb...",
                ".b..VvvvvvV..b..",
                "b..b.vvvvv.b..b.",
                "..b..b...b..b...",
                ".b...b...b...b..");
            // Legs shifted: the upper pair now starts in row 7, beside the thread. Thread and eyes
            // keep their cells, so the spider does not jump sideways or along its thread when the
            // frames swap.
            yield return Grid("enemies/spider-1", spider,
                "................",
                "................",
                "................",
                "................",
                ".......M........",
                ".......M........",
                ".......M........",
                "..b....M....b...",
                "...b..VVV..b....",
                "....bVVVvVb.....",
                ".bbbVVvvvvVbbb..",
                "b...VVeVevV...b.",
                "..bbVvvvvvVbb...",
                ".b...vvvvv...b..",
                "b...b.....b...b.",
                "...b.......b....");
        }

        // Drawn without outlines; the ring is added when the picture is built.
        private static PixelGrid Grid(string name, Palette palette, params string[] rows) =>
            new PixelGrid(name, palette, Rows.Outlined(rows));
    }
}
