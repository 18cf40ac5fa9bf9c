using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Level
{
    /// <summary>Builds a world catalogue's tile as the level loader would, for tests that place one by hand.</summary>
    public static class CatalogueTiles
    {
        public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "worlds");

        public static WorldCatalogue Load(int world) => WorldCatalogue.Load(Folder, world);

        /// <summary>The first entry of <paramref name="kind"/> in world <paramref name="world"/>, made at <paramref name="at"/>.</summary>
        public static GameObject Make(int world, string kind, Vector3 at)
        {
            var entry = Load(world).Entries.First(e => e.Kind == kind);
            return WorldTiles.Create(world, entry, TileArt.Build(world)).Instantiate(at);
        }
    }
}
