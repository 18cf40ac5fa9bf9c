/*
 * Cuts a sprite and its destination into three columns and three rows, then draws each of the nine
 * pairs through Part. Neighbouring parts share their cut lines, so they meet without gaps or
 * overlaps.
 */
using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brickleaf.Desktop.Window
{
    /// <summary>Draws a sprite as nine parts: corners at their size, edges and centre stretched.</summary>
    public static class NineSlice
    {
        /// <param name="border">Left, bottom, right, top, in sprite pixels.</param>
        /// <param name="pixel">Window pixels per sprite pixel for the corners and edges.</param>
        public static void Draw(SpriteBatch batch, Texture2D texture, Rectangle source, System.Numerics.Vector4 border, int pixel, Rectangle dest, Microsoft.Xna.Framework.Color tint)
        {
            int l = (int)border.X, b = (int)border.Y, r = (int)border.Z, t = (int)border.W;
            // Left and top are served first and the opposite side gets what remains, so the middle
            // is never negative: borders of 10 and 10 on a sprite 16 wide become 10 and 6.
            l = Math.Clamp(l, 0, source.Width); r = Math.Clamp(r, 0, source.Width - l);
            t = Math.Clamp(t, 0, source.Height); b = Math.Clamp(b, 0, source.Height - t);

            // Borders shrink together when the rectangle is smaller than they are.
            float fitX = (l + r) * pixel > dest.Width && l + r > 0 ? (float)dest.Width / ((l + r) * pixel) : 1f;
            float fitY = (t + b) * pixel > dest.Height && t + b > 0 ? (float)dest.Height / ((t + b) * pixel) : 1f;
            // Borders of 4 at 3 pixels each want 24; in a rectangle 12 wide the fit is 0.5, so
            // each gets 6 and the centre vanishes. Fractions are cut off, and a spare pixel goes
            // to the centre.
            int dl = (int)(l * pixel * fitX), dr = (int)(r * pixel * fitX);
            int dt = (int)(t * pixel * fitY), db = (int)(b * pixel * fitY);

            int sx0 = source.X, sx1 = source.X + l, sx2 = source.Right - r, sx3 = source.Right;
            // Rows run downwards, so the top border is measured from Y and the bottom one back
            // from Bottom.
            int sy0 = source.Y, sy1 = source.Y + t, sy2 = source.Bottom - b, sy3 = source.Bottom;
            int dx0 = dest.X, dx1 = dest.X + dl, dx2 = dest.Right - dr, dx3 = dest.Right;
            int dy0 = dest.Y, dy1 = dest.Y + dt, dy2 = dest.Bottom - db, dy3 = dest.Bottom;

            Part(batch, texture, tint, sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1);
            Part(batch, texture, tint, sx1, sy0, sx2, sy1, dx1, dy0, dx2, dy1);
            Part(batch, texture, tint, sx2, sy0, sx3, sy1, dx2, dy0, dx3, dy1);
            Part(batch, texture, tint, sx0, sy1, sx1, sy2, dx0, dy1, dx1, dy2);
            Part(batch, texture, tint, sx1, sy1, sx2, sy2, dx1, dy1, dx2, dy2);
            Part(batch, texture, tint, sx2, sy1, sx3, sy2, dx2, dy1, dx3, dy2);
            Part(batch, texture, tint, sx0, sy2, sx1, sy3, dx0, dy2, dx1, dy3);
            Part(batch, texture, tint, sx1, sy2, sx2, sy3, dx1, dy2, dx2, dy3);
            Part(batch, texture, tint, sx2, sy2, sx3, sy3, dx2, dy2, dx3, dy3);
        }

        private static void Part(SpriteBatch batch, Texture2D texture, Microsoft.Xna.Framework.Color tint,
            int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1)
        {
            // Parts with no area are skipped, as with a zero border or a squeezed-out centre.
            if (sx1 <= sx0 || sy1 <= sy0 || dx1 <= dx0 || dy1 <= dy0) return;
            batch.Draw(texture, new Rectangle(dx0, dy0, dx1 - dx0, dy1 - dy0), new Rectangle(sx0, sy0, sx1 - sx0, sy1 - sy0), tint);
        }
    }
}
