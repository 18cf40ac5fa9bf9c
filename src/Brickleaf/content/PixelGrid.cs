/*
 * Holds a named sprite as text rows with its palette; the constructor checks that the rows are
 * equally long, so drawing loops can index each row up to Width.
 */
using System;

namespace Brickleaf.Content
{
    /// <summary>A sprite drawn as rows of palette characters, top row first.</summary>
    public sealed class PixelGrid
    {
        public string Name { get; }
        public string[] Rows { get; }
        public Palette Palette { get; }
        public int Width { get; }
        public int Height => Rows.Length;

        public PixelGrid(string name, Palette palette, params string[] rows)
        {
            if (rows == null || rows.Length == 0) throw new ArgumentException($"Sprite \"{name}\" has no rows.");
            // The first row sets the width, so later rows are measured against it even when it is
            // the odd one.
            Width = rows[0].Length;
            foreach (var r in rows)
                if (r.Length != Width) throw new ArgumentException($"Sprite \"{name}\": every row must be {Width} characters wide.");
            Name = name;
            Rows = rows;
            Palette = palette;
        }
    }
}
