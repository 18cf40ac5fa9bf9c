using System;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Small edits on pixel rows, so variants are drawn once and derived.</summary>
    internal static class Rows
    {
        /// <summary>A copy of <paramref name="rows"/> with <paramref name="patch"/> laid over it at (x, y); '.' in the patch keeps what is under.</summary>
        public static string[] Overlay(string[] rows, string[] patch, int x, int y)
        {
            var result = (string[])rows.Clone();
            for (int j = 0; j < patch.Length; j++)
            {
                int row = y + j;
                if (row < 0 || row >= result.Length) continue;
                var line = result[row].ToCharArray();
                for (int i = 0; i < patch[j].Length; i++)
                {
                    int col = x + i;
                    if (col >= 0 && col < line.Length && patch[j][i] != '.') line[col] = patch[j][i];
                }
                result[row] = new string(line);
            }
            return result;
        }

        public static string[] MirrorX(string[] rows)
        {
            var result = new string[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                var line = rows[i].ToCharArray();
                Array.Reverse(line);
                result[i] = new string(line);
            }
            return result;
        }

        /// <summary>Each character of <paramref name="from"/> replaced by the one at the same place in <paramref name="to"/>.</summary>
        public static string[] Recolour(string[] rows, string from, string to)
        {
            var result = new string[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                var line = rows[i].ToCharArray();
                for (int j = 0; j < line.Length; j++)
                {
                    int k = from.IndexOf(line[j]);
                    if (k >= 0) line[j] = to[k];
                }
                result[i] = new string(line);
            }
            return result;
        }

        /// <summary>The picture with an outline ring drawn round it, in every clear pixel that touches a drawn one side-on.</summary>
        public static string[] Outlined(string[] rows, char outline = 'o')
        {
            int h = rows.Length, w = rows[0].Length;
            var result = new string[h];
            for (int y = 0; y < h; y++)
            {
                var line = rows[y].ToCharArray();
                for (int x = 0; x < w; x++)
                {
                    if (line[x] != '.') continue;
                    if (Drawn(rows, x - 1, y, outline) || Drawn(rows, x + 1, y, outline) || Drawn(rows, x, y - 1, outline) || Drawn(rows, x, y + 1, outline))
                        line[x] = outline;
                }
                result[y] = new string(line);
            }
            return result;
        }

        private static bool Drawn(string[] rows, int x, int y, char outline) =>
            y >= 0 && y < rows.Length && x >= 0 && x < rows[y].Length && rows[y][x] != '.' && rows[y][x] != outline;

        /// <summary>Rows moved down by <paramref name="by"/>, the top filled with transparent pixels.</summary>
        public static string[] ShiftDown(string[] rows, int by)
        {
            var result = new string[rows.Length];
            string empty = new string('.', rows[0].Length);
            for (int i = 0; i < rows.Length; i++) result[i] = i < by ? empty : rows[i - by];
            return result;
        }
    }
}
