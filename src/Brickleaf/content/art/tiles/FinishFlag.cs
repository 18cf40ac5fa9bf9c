/*
 * Draws the finish flag's three frames on a 32 by 64 character canvas. Frame paints the step, pole
 * and knob the same way each time, then shifts and tones the banner column by column.
 * Rows.Outlined runs last, so that the edge follows the waved cloth.
 */
using System;
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// The finish flag: a pole on a stone step with a swallow-tailed leaf banner, waved by moving
    /// each column of the banner on a sine and lighting the crests, three frames to a loop.
    /// </summary>
    internal static class FinishFlag
    {
        public const int Frames = 3;
        private const int Width = 32, Height = 64;
        private const int BannerLeft = 5, BannerTop = 6;

        /// <summary>
        /// Rows must be as long as the first, whose length sets the column count; '.' cuts the
        /// swallow tail.
        /// </summary>
        private static readonly string[] Banner =
        {
            "EEEEEEEEEEEEEEEEEEEEEEEE",
            "gggggggggggggggggggggggg",
            "ggggggggggggggggggggggg.",
            "ggggggggggggnngggggggg..",
            "ggggggggggnnnngggggggg..",
            "ggggggggnnnnnhggggggg...",
            "ggggggggnnnnhggggggg....",
            "gggggggnnnnhgggggggg....",
            "gggggggnnhggggggggggg...",
            "ggggggnhgggggggggggggg..",
            "gggggggggggggggggggggg..",
            "ggggggggggggggggggggggg.",
            "gggggggggggggggggggggggg",
            "hhhhhhhhhhhhhhhhhhhhhhhh",
        };

        private static readonly string[] Knob = { ".YY.", "YYyj", "Yyyj", ".jj." };

        public static IEnumerable<PixelGrid> Build(Palette p)
        {
            for (int frame = 0; frame < Frames; frame++)
                yield return new PixelGrid("finish/flag-" + frame, p, Frame(frame));
        }

        private static string[] Frame(int frame)
        {
            var px = new char[Height][];
            for (int y = 0; y < Height; y++) px[y] = new string('.', Width).ToCharArray();

            // Stone step, lit on its top and left.
            for (int y = 58; y < Height; y++)
                for (int x = 0; x <= 9; x++)
                    px[y][x] = y == 58 || x == 0 ? 'S' : x == 9 || y == Height - 1 || y == 60 ? 'd' : 's';
            for (int y = 4; y < 58; y++) { px[y][3] = 'P'; px[y][4] = 'p'; }
            for (int j = 0; j < Knob.Length; j++)
                for (int i = 0; i < Knob[j].Length; i++)
                    if (Knob[j][i] != '.') px[j][2 + i] = Knob[j][i];

            // Three steps of a third of a turn would bring frame 3 back to frame 0, so the loop
            // has no jump.
            double phase = frame * 2 * Math.PI / Frames;
            int bannerWidth = Banner[0].Length;
            for (int x = 0; x < bannerWidth; x++)
            {
                // One wave spans the 24 columns. In frame 0, column 6 has the angle π/2, so its
                // lift is Round(1.6) = 2 and it moves two rows down, since rows count downwards;
                // column 0 never moves.
                double angle = 2 * Math.PI * x / bannerWidth - phase;
                // The cloth is held at the pole and swings more towards its tail.
                int lift = (int)Math.Round(1.6 * Math.Sin(angle) * Math.Min(1.0, x / 6.0));
                // The cosine is a quarter wave from the sine, so tone follows the cloth's slope:
                // in frame 0, column 0 is lit and column 12 shaded.
                double light = Math.Cos(angle);
                for (int y = 0; y < Banner.Length; y++)
                {
                    char c = Banner[y][x];
                    if (c == '.') continue;
                    if (c == 'g' && light > 0.55) c = 'E';
                    else if (c == 'g' && light < -0.55) c = 'h';
                    // Lift stays within -2 to 2, so the banner keeps to rows 4 to 21, clear of the
                    // knob and the step.
                    px[BannerTop + y + lift][BannerLeft + x] = c;
                }
            }

            var rows = new string[Height];
            for (int y = 0; y < Height; y++) rows[y] = new string(px[y]);
            return Rows.Outlined(rows);
        }
    }
}
