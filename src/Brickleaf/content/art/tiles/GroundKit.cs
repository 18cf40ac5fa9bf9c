using System;
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// Cuts a ground look into its pieces by rule, so every edge meets its neighbour: the fill is the
    /// same texture in every piece, open faces get the world's outline, the face towards the light a
    /// lit rim and the faces away from it two rows of shade; open tops take the cap.
    /// </summary>
    internal static class GroundKit
    {
        private const int N = 16;

        /// <summary>The fourteen pieces every look has: corners, edges, fill, under-side, pillar and floating strip.</summary>
        public static IEnumerable<PixelGrid> Core(GroundStyle s)
        {
            yield return Piece(s, "ground-top-left", Sides.Top | Sides.Left);
            yield return Piece(s, "ground-top", Sides.Top);
            yield return Piece(s, "ground-top-right", Sides.Top | Sides.Right);
            yield return Piece(s, "ground-pillar-top", Sides.Top | Sides.Left | Sides.Right);
            yield return Piece(s, "ground-left", Sides.Left);
            yield return Piece(s, "ground-fill", Sides.None);
            yield return Piece(s, "ground-right", Sides.Right);
            yield return Piece(s, "ground-pillar", Sides.Left | Sides.Right);
            yield return Piece(s, "ground-bottom-left", Sides.Bottom | Sides.Left);
            yield return Piece(s, "ground-bottom", Sides.Bottom);
            yield return Piece(s, "ground-bottom-right", Sides.Bottom | Sides.Right);
            yield return Piece(s, "ground-float-left", Sides.Top | Sides.Bottom | Sides.Left);
            yield return Piece(s, "ground-float-middle", Sides.Top | Sides.Bottom);
            yield return Piece(s, "ground-float-right", Sides.Top | Sides.Bottom | Sides.Right);
        }

        /// <summary>The main look's extras: the two concave corners and the 1:2 slopes with their feet.</summary>
        public static IEnumerable<PixelGrid> Extras(GroundStyle s)
        {
            yield return Piece(s, "ground-inner-left", Sides.NotchLeft);
            yield return Piece(s, "ground-inner-right", Sides.NotchRight);
            var upRight = Slope(s, true);
            var upLeft = Slope(s, false);
            yield return Grid(s, "slope-up-right-low", upRight, 0, 0);
            yield return Grid(s, "slope-up-right-high", upRight, N, 0);
            yield return Grid(s, "slope-up-left-high", upLeft, 0, 0);
            yield return Grid(s, "slope-up-left-low", upLeft, N, 0);
            yield return Grid(s, "slope-up-right-foot", upRight, 0, N);
            yield return Grid(s, "slope-up-left-foot", upLeft, N, N);
        }

        private static PixelGrid Piece(GroundStyle s, string name, Sides sides)
        {
            var rows = new string[N];
            var line = new char[N];
            for (int y = 0; y < N; y++)
            {
                for (int x = 0; x < N; x++) line[x] = Pixel(s, sides, x, y);
                rows[y] = new string(line);
            }
            return new PixelGrid(s.Look + "/" + name, s.Palette, rows);
        }

        private static char Pixel(GroundStyle s, Sides sides, int x, int y)
        {
            bool top = sides.HasFlag(Sides.Top), left = sides.HasFlag(Sides.Left);
            bool right = sides.HasFlag(Sides.Right), bottom = sides.HasFlag(Sides.Bottom);
            int dt = top ? y : 99, dl = left ? x : 99, dr = right ? N - 1 - x : 99, db = bottom ? N - 1 - y : 99;

            // Convex corners are cut round: two pixels off, then the outline steps diagonally.
            int corner = Math.Min(Math.Min(dt + dl, dt + dr), Math.Min(db + dl, db + dr));
            if (corner <= 1) return '.';
            if (corner == 2 || Math.Min(Math.Min(dt, dl), Math.Min(dr, db)) == 0) return 'o';

            char c = s.Fill[y][x];
            if (top)
            {
                char cap = s.CapAt(x, y);
                if (cap != '.') c = cap;
                if (left && dl <= s.DrapeAt(y)) c = DrapeTone(s, dl, y);
                if (right && dr <= s.DrapeAt(y)) c = DrapeTone(s, dr, y);
            }
            if (sides.HasFlag(Sides.NotchLeft)) c = Notch(s, x, y, x, c);
            if (sides.HasFlag(Sides.NotchRight)) c = Notch(s, x, y, N - 1 - x, c);

            if (dl == 1) c = s.Lighten(c);
            if (dr == 1 || db == 1) c = s.Darken(s.Darken(c));
            else if (dr == 2 || db == 2) c = s.Darken(c);
            return c;
        }

        private static char DrapeTone(GroundStyle s, int depth, int row)
        {
            // Below the cap the drape's inner end is drawn deep so it reads against the fill.
            bool tip = depth == s.DrapeAt(row) && s.CapAt(depth, row) == '.';
            char tone = s.DrapeTones[Math.Min(depth, s.DrapeTones.Length) - 1];
            return tip ? s.Darken(tone) : tone;
        }

        /// <summary>The floor's cap runs a few pixels on into the foot of the wall and turns up against it.</summary>
        private static char Notch(GroundStyle s, int x, int y, int fromCorner, char c)
        {
            if (fromCorner == 0 && y == 0) return 'o';
            int reach = 3 - y / 2;
            if (y >= 1 && fromCorner < reach)
            {
                char cap = s.CapAt(x, y);
                return cap != '.' ? (fromCorner == 0 ? s.Lighten(cap) : cap) : c;
            }
            return c;
        }

        /// <summary>
        /// Both cells of a 1:2 slope and the two under it, as one 32 × 32 picture: the surface rises one
        /// pixel every two columns, so the low cell holds heights 1–8 and the high cell 9–16. The slope
        /// facing away from the light gets its top row of cap one step darker.
        /// </summary>
        private static char[,] Slope(GroundStyle s, bool upRight)
        {
            var px = new char[2 * N, 2 * N];
            for (int X = 0; X < 2 * N; X++)
            {
                int run = upRight ? X : 2 * N - 1 - X;
                int height = run / 2 + 1;
                int surface = N - height; // row of the outline in the upper cells
                for (int Y = 0; Y < 2 * N; Y++)
                {
                    int x = X % N, y = Y % N;
                    if (Y < surface) { px[Y, X] = '.'; continue; }
                    if (Y == surface) { px[Y, X] = 'o'; continue; }
                    char c = s.Fill[y][x];
                    char cap = s.CapAt(x, Y - surface);
                    if (cap != '.') c = !upRight && Y - surface == 1 ? s.Darken(cap) : cap;
                    px[Y, X] = c;
                }
            }
            return px;
        }

        private static PixelGrid Grid(GroundStyle s, string name, char[,] px, int left, int top)
        {
            var rows = new string[N];
            var line = new char[N];
            for (int y = 0; y < N; y++)
            {
                for (int x = 0; x < N; x++) line[x] = px[top + y, left + x];
                rows[y] = new string(line);
            }
            return new PixelGrid(s.Look + "/" + name, s.Palette, rows);
        }
    }
}
