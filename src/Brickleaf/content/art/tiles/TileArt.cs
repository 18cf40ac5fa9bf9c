using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// Every sprite a world's tile catalogue names, packed in one atlas and keyed by art name
    /// ("jungle/ground-top", "blocks/brick"). Shared objects are drawn with the world's outline.
    /// </summary>
    public static class TileArt
    {
        private const int Cell = 16;

        public static Dictionary<string, Sprite> Build(int world)
        {
            if (world < 1 || world > 4) throw new ArgumentOutOfRangeException(nameof(world), world, "Worlds are numbered 1 to 4.");
            var atlas = new SpriteAtlasBuilder("tiles-world" + world.ToString(CultureInfo.InvariantCulture), 512);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var grid in Grids(world))
            {
                if (!names.Add(grid.Name)) throw new InvalidOperationException($"Two tile sprites are named \"{grid.Name}\".");
                atlas.Add(grid, Anchor(grid));
            }
            return atlas.Build();
        }

        internal static IEnumerable<PixelGrid> Grids(int world)
        {
            var (main, second) = WorldArt.Looks(world);
            foreach (var g in GroundKit.Core(main)) yield return g;
            foreach (var g in GroundKit.Extras(main)) yield return g;
            foreach (var g in GroundKit.Core(second)) yield return g;
            foreach (var g in Water.Build(world)) yield return g;
            foreach (var g in WorldArt.Decor(world)) yield return g;

            // Shared objects come in every world, outlined in the world's tone, so a catalogue
            // can move an enemy or a block between worlds without new art.
            string outline = WorldArt.Outline(world);
            foreach (var g in Blocks.Build(outline)) yield return g;
            foreach (var g in Pickups.Build(outline)) yield return g;
            foreach (var g in Finish.Build(outline)) yield return g;
            foreach (var g in Platforms.Build(outline)) yield return g;
            foreach (var g in Markers.Build(outline)) yield return g;
            foreach (var g in WalkingEnemies.Build(outline)) yield return g;
            foreach (var g in AirAndWaterEnemies.Build(outline)) yield return g;
            foreach (var g in HazardEnemies.Build(outline)) yield return g;
        }

        /// <summary>
        /// One-tile art pivots on its centre. Larger art is anchored on its bottom-left cell, the cell
        /// it is placed on in the map, so it pivots on that cell's centre.
        /// </summary>
        private static Vector2 Anchor(PixelGrid grid) =>
            new Vector2(Cell / 2f / grid.Width, Cell / 2f / grid.Height);
    }
}
