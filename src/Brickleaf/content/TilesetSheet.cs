using System;
using System.Collections.Generic;
using System.Globalization;
using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>
    /// The picture of a world's tileset for the map editor: one 16 × 16 cell per table slot, eight to
    /// a row, slot k at column k mod 8 and row k div 8, empty slots transparent. Gids then line up
    /// with the catalogue, so a map looks in the editor the way the game builds it.
    /// </summary>
    public static class TilesetSheet
    {
        public const int TileSize = 16;
        public const int Columns = 8;
        public const int Rows = WorldCatalogue.TableSize / Columns;
        public const int Width = Columns * TileSize;
        public const int Height = Rows * TileSize;

        public static string Name(int world) => "world" + world.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Draws each entry's icon, or its art when that is one tile. Larger art without an icon shows
        /// its bottom-left cell, the cell the object stands on in the map.
        /// </summary>
        public static TextureData Compose(WorldCatalogue catalogue, IReadOnlyDictionary<string, Sprite> art)
        {
            var sheet = new TextureData(Name(catalogue.World), Width, Height);
            foreach (var entry in catalogue.Entries)
            {
                if (!art.TryGetValue(entry.TilesetArt, out var sprite))
                    throw new KeyNotFoundException($"World {catalogue.World}, entry {entry.Index}: no sprite \"{entry.TilesetArt}\".");
                var r = sprite.rect;
                if (entry.Icon != null && (r.Width != TileSize || r.Height != TileSize))
                    throw new ArgumentException($"World {catalogue.World}, entry {entry.Index}: icon \"{entry.Icon}\" is not {TileSize} × {TileSize}.");
                if (r.Width < TileSize || r.Height < TileSize)
                    throw new ArgumentException($"World {catalogue.World}, entry {entry.Index}: \"{entry.TilesetArt}\" is smaller than a tile.");
                int sx = r.X, sy = r.Y + r.Height - TileSize;
                int dx = entry.Index % Columns * TileSize, dy = entry.Index / Columns * TileSize;
                for (int y = 0; y < TileSize; y++)
                    for (int x = 0; x < TileSize; x++)
                        sheet.SetPixel(dx + x, dy + y, sprite.texture.GetPixel(sx + x, sy + y));
            }
            sheet.Apply();
            return sheet;
        }
    }
}
