/*
 * Collects grids through Add and turns them into one texture and a table of sprites in Build.
 * Build makes two passes: the first only works out positions, because the height must be known
 * before the texture is created, and the second draws pixels and makes sprites. Grids are placed
 * in the order they were added.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>
    /// Packs pixel grids into one texture, in shelves, with a clear pixel between neighbours so
    /// point sampling never bleeds one sprite into the next.
    /// </summary>
    public sealed class SpriteAtlasBuilder
    {
        private const int Padding = 1;

        private readonly List<(PixelGrid Grid, Vector2 Pivot, float PixelsPerUnit)> _grids = new List<(PixelGrid, Vector2, float)>();
        private readonly string _name;
        private readonly int _width;

        public SpriteAtlasBuilder(string name, int width = 512)
        {
            _name = name;
            _width = width;
        }

        public SpriteAtlasBuilder Add(PixelGrid grid, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
        {
            _grids.Add((grid, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit));
            return this;
        }

        /// <summary>Builds the texture and one sprite per grid, by grid name.</summary>
        public Dictionary<string, Sprite> Build()
        {
            var placements = new (int X, int Y)[_grids.Count];
            // x and y mark the next free corner; shelf is the height of the tallest grid on the
            // current shelf.
            int x = Padding, y = Padding, shelf = 0;
            for (int i = 0; i < _grids.Count; i++)
            {
                var g = _grids[i].Grid;
                if (g.Width + 2 * Padding > _width) throw new ArgumentException($"Sprite \"{g.Name}\" is wider than the atlas.");
                // At width 512, three grids 200 wide start at 1 and 202; the third would need 403
                // + 200 + 1 = 604, so it opens a new shelf at x = 1.
                if (x + g.Width + Padding > _width) { x = Padding; y += shelf + Padding; shelf = 0; }
                placements[i] = (x, y);
                x += g.Width + Padding;
                shelf = Math.Max(shelf, g.Height);
            }
            // Doubles up to the first power of two that holds the last shelf and its margin: 18 +
            // 16 + 1 = 35 gives 64.
            int height = 1;
            while (height < y + shelf + Padding) height <<= 1;

            var texture = new TextureData(_name, _width, height);
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            for (int i = 0; i < _grids.Count; i++)
            {
                var (grid, pivot, ppu) = _grids[i];
                var (px, py) = placements[i];
                for (int row = 0; row < grid.Height; row++)
                    for (int col = 0; col < grid.Width; col++)
                        texture.SetPixel(px + col, py + row, grid.Palette[grid.Rows[row][col]]);
                // A repeated grid name replaces the earlier sprite in the table, though both are
                // drawn.
                sprites[grid.Name] = new Sprite(grid.Name, texture, new RectInt(px, py, grid.Width, grid.Height), pivot, ppu);
            }
            texture.Apply();
            return sprites;
        }
    }
}
