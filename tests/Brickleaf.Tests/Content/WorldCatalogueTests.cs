/*
 * Holds the world catalogues, the art built for them and the tilesets on disk to one another. The
 * tests load their own catalogue and art by world number, so nothing but the two folder paths is
 * shared and the order of the tests does not matter. The surface tests read pixels: TopRow finds
 * where a drawn column begins, and TopAt gives the height of the collider outline to compare with
 * it. The tileset test composes the sheet again from the current art and compares it with the
 * committed image pixel by pixel. The last test hands malformed JSON to the parser and accepts
 * nothing but a FormatException.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Xml.Linq;
using Brickleaf.Content;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;
using StbImageSharp;
using Xunit;

namespace Brickleaf.Tests.Content
{
    /// <summary>
    /// The four world catalogues, the tile art they name and the committed tilesets the map editor
    /// opens: they must agree slot for slot, or a level would build something other than it shows.
    /// </summary>
    public class WorldCatalogueTests
    {
        private static readonly string WorldsFolder = RepoFolder.Path("assets", "worlds");
        private static readonly string TilesetsFolder = RepoFolder.Path("assets", "tilesets");

        /// <summary>
        /// Each of these must turn up in at least one world, not in all of them; the stricter list
        /// below is checked world by world.
        /// </summary>
        private static readonly string[] FixedKinds =
        {
            "ground", "start", "checkpoint", "coin", "brick", "bonus-coin", "bonus-mushroom", "bonus-flower",
            "bonus-star", "stand-block", "flag", "gate", "trampoline", "beetle", "snail", "frog", "bird", "boss-spawner",
        };

        // What any level needs to be playable, so every world must offer it.
        private static readonly string[] EveryWorldNeeds = { "ground", "start", "checkpoint", "coin", "flag", "gate" };

        /// <summary>
        /// Theory data: one row per world, numbered from 1 to 4.
        /// </summary>
        public static IEnumerable<object[]> Worlds() => Enumerable.Range(1, 4).Select(w => new object[] { w });

        private static WorldCatalogue Load(int world) => WorldCatalogue.Load(WorldsFolder, world);

        [Theory]
        [InlineData(1, 68)]
        [InlineData(2, 68)]
        [InlineData(3, 69)]
        [InlineData(4, 69)]
        public void CatalogueHoldsTheWorldsTemplatesInIndexOrder(int world, int count)
        {
            // The sequence comparison checks length and order together, so a gap, a repeated index
            // or a swapped pair fails. World 1 must give exactly 0 to 67.
            var catalogue = Load(world);

            Assert.Equal(count, WorldCatalogue.TemplateCount(world));
            Assert.Equal(Enumerable.Range(0, count), catalogue.Entries.Select(e => e.Index));
        }

        [Fact]
        public void FixedKindsAppearAndEveryWorldCanBuildALevel()
        {
            // Sets are enough here because several entries may share a kind, as the four slopes of
            // a world do.
            var kinds = Enumerable.Range(1, 4).ToDictionary(w => w, w => Load(w).Entries.Select(e => e.Kind).ToHashSet());

            // The absent kinds are gathered into a list first, so a failure names all of them and
            // not just the first.
            var absent = FixedKinds.Where(k => !kinds.Values.Any(set => set.Contains(k))).ToList();
            Assert.True(absent.Count == 0, "no world has " + string.Join(", ", absent));
            foreach (var (world, set) in kinds)
                Assert.True(EveryWorldNeeds.All(set.Contains), $"world {world} lacks {string.Join(", ", EveryWorldNeeds.Where(k => !set.Contains(k)))}");
            // The check over all worlds would also pass with the spawner somewhere else, so the
            // fourth world is asked for it by name.
            Assert.Contains("boss-spawner", kinds[4]);
        }

        [Theory]
        [MemberData(nameof(Worlds))]
        public void EveryArtNameResolvesAndTilesetPicturesAreOneTile(int world)
        {
            var art = TileArt.Build(world);
            var missing = new List<string>();
            foreach (var entry in Load(world).Entries)
            {
                // Names that do not resolve are collected over the whole catalogue and asserted at
                // the end, so one run reports them together. The TryGetValue calls below keep such
                // a name from throwing before that.
                missing.AddRange(entry.ArtNames().Where(n => !art.ContainsKey(n)).Select(n => $"{entry}: {n}"));
                if (entry.Icon != null && art.TryGetValue(entry.Icon, out var icon))
                    Assert.True(icon.rect.Width == 16 && icon.rect.Height == 16, $"{entry}: icon is {icon.rect}");
                // These kinds are held to 16 by 16 because they fill one map cell; art of other
                // kinds may have another size, but an icon may not.
                bool placedAsTile = entry.Kind is "ground" or "slope" or "decoration" or "water" or "lava";
                if (placedAsTile && art.TryGetValue(entry.Art, out var sprite))
                    Assert.True(sprite.rect.Width == 16 && sprite.rect.Height == 16, $"{entry}: a map cell is one tile, the art is {sprite.rect}");
            }
            Assert.Empty(missing);
        }

        [Theory]
        [MemberData(nameof(Worlds))]
        public void SlopeCollidersFollowTheDrawnSurface(int world)
        {
            var art = TileArt.Build(world);
            var slopes = Load(world).Entries.Where(e => e.Kind == "slope").ToList();
            Assert.Equal(4, slopes.Count);
            foreach (var entry in slopes)
            {
                // Outline points are in tile units from the cell's lower left corner, with y
                // upwards, so a coordinate outside 0 to 1 would reach into a neighbouring cell.
                var outline = entry.Points("slope");
                Assert.NotNull(outline);
                Assert.All(outline, p => Assert.True(p.X >= 0 && p.X <= 1 && p.Y >= 0 && p.Y <= 1, $"{entry}: {p} leaves its cell"));
                var sprite = art[entry.Art];
                for (int x = 0; x < 16; x++)
                {
                    // The collider is sampled at the middle of the pixel column and scaled to
                    // pixels: column 0 is read at x = 0.5 / 16 = 0.03125.
                    float collider = TopAt(outline, (x + 0.5f) / 16f) * 16f;
                    // TopRow counts down from the top while the collider is measured up from the
                    // bottom, hence the subtraction: a first drawn row of 12 is a height of 4. One
                    // pixel of difference is allowed because the art climbs in whole pixels and
                    // the collider in a straight line.
                    int drawn = 16 - TopRow(sprite, x);
                    Assert.True(Math.Abs(collider - drawn) <= 1f, $"{entry}: column {x} is drawn {drawn} px high, its collider {collider:0.#}");
                }
            }
        }

        [Theory]
        [MemberData(nameof(Worlds))]
        public void GroundSurfaceRunsUnbrokenOverSlopesAndEdges(int world)
        {
            // A hill in two rows: flat ground, up a 1:2 slope, a plateau, down again, flat ground.
            var art = TileArt.Build(world);
            // The part of the second entry's art name before the slash is the prefix shared by
            // this world's ground pieces, so that entry must keep a name of the form prefix/piece.
            string look = Load(world).Entries[1].Art.Split('/')[0];
            // The two arrays are read column by column and must keep the same length; null means
            // that nothing stands above the lower tile.
            string[] upper = { null, null, "slope-up-right-low", "slope-up-right-high", "ground-top", "slope-up-left-high", "slope-up-left-low", null, null };
            string[] lower = { "ground-top-left", "ground-top", "slope-up-right-foot", "ground-fill", "ground-fill", "ground-fill", "slope-up-left-foot", "ground-top", "ground-top-right" };
            // The reference colour is the top pixel of the flat ground piece at column 8, away
            // from its sides.
            uint outlineColour = art[look + "/ground-top"].texture.GetPixel(art[look + "/ground-top"].rect.X + 8, art[look + "/ground-top"].rect.Y);

            int previous = -1;
            for (int cell = 0; cell < lower.Length; cell++)
                for (int x = 0; x < 16; x++)
                {
                    var top = upper[cell] != null ? art[look + "/" + upper[cell]] : null;
                    // Rows are counted from the top of the two-tile stack: 0 to 15 lie in the
                    // upper tile, 16 to 31 in the lower. Where the upper tile is missing or its
                    // column is clear, the lower one supplies the surface; if that begins at its
                    // row 0, the result is 16.
                    int row = top != null && TopRow(top, x) < 16 ? TopRow(top, x) : 16 + TopRow(art[look + "/" + lower[cell]], x);
                    var sprite = row < 16 ? top : art[look + "/" + lower[cell]];
                    // The remainder turns the stack row back into a row of the chosen sprite, so
                    // row 18 reads row 2 of the lower tile.
                    uint colour = sprite.texture.GetPixel(sprite.rect.X + x, sprite.rect.Y + row % 16);
                    // The three outermost columns at either end of the hill are left out, since
                    // the edge pieces curve there. They do not set previous either, so the first
                    // comparison is between columns 3 and 4 of the first cell.
                    bool roundedEnd = (cell == 0 && x < 3) || (cell == lower.Length - 1 && x > 12);
                    if (roundedEnd) continue;
                    Assert.True(colour == outlineColour, $"{look}: cell {cell} column {x} has no outline on its surface");
                    if (previous >= 0) Assert.True(Math.Abs(row - previous) <= 1, $"{look}: the surface jumps {row - previous} px at cell {cell} column {x}");
                    previous = row;
                }
        }

        [Theory]
        [MemberData(nameof(Worlds))]
        public void ArtHasNoPureBlack(int world)
        {
            // Sprites can share a texture, so each texture is scanned once. Only opaque black is
            // refused; a clear pixel with black in its colour channels passes.
            foreach (var texture in TileArt.Build(world).Values.Select(s => s.texture).Distinct())
                Assert.DoesNotContain(texture.Pixels, p => p == TextureData.Pack(0, 0, 0, 255));
        }

        [Theory]
        [MemberData(nameof(Worlds))]
        public void CommittedTilesetIsTheCurrentArt(int world)
        {
            var catalogue = Load(world);
            string name = "world" + world.ToString(CultureInfo.InvariantCulture);

            var tsx = XDocument.Load(Path.Combine(TilesetsFolder, name + ".tsx")).Root;
            // The sheet has room for 72 tiles, 8 across and 9 down, which at 16 pixels each makes
            // the 128 by 144 image checked below.
            Assert.Equal(("72", "8", "16", "16"), ((string)tsx.Attribute("tilecount"), (string)tsx.Attribute("columns"), (string)tsx.Attribute("tilewidth"), (string)tsx.Attribute("tileheight")));
            var image = tsx.Element("image");
            Assert.Equal((name + ".png", "128", "144"), ((string)image.Attribute("source"), (string)image.Attribute("width"), (string)image.Attribute("height")));
            // Single makes a tile with no kind, or with two, fail at once. The catalogue has fewer
            // entries than the sheet has cells, and the dictionary comparison also refuses a tile
            // element for a spare cell.
            var kinds = tsx.Elements("tile").ToDictionary(
                t => (int)t.Attribute("id"),
                t => (string)t.Element("properties").Elements("property").Single(p => (string)p.Attribute("name") == "kind").Attribute("value"));
            Assert.Equal(catalogue.Entries.ToDictionary(e => e.Index, e => e.Kind), kinds);

            // Four channels are requested whatever the file stores, so pixel i always begins at
            // byte 4 * i.
            var png = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(TilesetsFolder, name + ".png")), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((128, 144), (png.Width, png.Height));
            var expected = TilesetSheet.Compose(catalogue, TileArt.Build(world));
            int differing = 0;
            for (int i = 0; i < expected.Pixels.Length; i++)
            {
                uint p = expected.Pixels[i];
                uint got = TextureData.Pack(png.Data[4 * i], png.Data[4 * i + 1], png.Data[4 * i + 2], png.Data[4 * i + 3]);
                if (p != got) differing++;
            }
            Assert.True(differing == 0, $"{name}.png differs from the art in {differing} pixels; run: dotnet run --project tools/tileset");
        }

        /// <summary>
        /// The second value only labels the failure message; the kind of fault is not compared with
        /// what the parser reports.
        /// </summary>
        [Theory]
        [InlineData("{\"index\": 0}", "not a list")]
        [InlineData("[{\"index\": 1, \"kind\": \"ground\", \"art\": \"a\"}]", "index out of order")]
        [InlineData("[{\"index\": 0, \"art\": \"a\"}]", "no kind")]
        [InlineData("[{\"index\": 0, \"kind\": \"ground\"}]", "no art")]
        [InlineData("[{\"index\": 0, \"kind\": \"ground\", \"art\": \"a\", \"frames\": \"a\"}]", "frames not a list")]
        public void MalformedCataloguesAreRefused(string json, string fault)
        {
            Assert.True(Throws(json), fault);
        }

        private static bool Throws(string json)
        {
            // Any other exception passes through and fails the test, so a crash in the parser does
            // not count as a refusal.
            try { WorldCatalogue.Parse(1, json); return false; }
            catch (FormatException) { return true; }
        }

        /// <summary>The first drawn row of a sprite's column, from the top; 16 when the column is clear.</summary>
        private static int TopRow(Sprite sprite, int x)
        {
            // The top byte of a packed pixel is its alpha, so even a faintly opaque pixel counts
            // as drawn.
            for (int y = 0; y < sprite.rect.Height; y++)
                if (sprite.texture.GetPixel(sprite.rect.X + x, sprite.rect.Y + y) >> 24 != 0) return y;
            return sprite.rect.Height;
        }

        /// <summary>Height of a collider outline's upper edge at <paramref name="x"/>, in tile units.</summary>
        private static float TopAt(Vector2[] outline, float x)
        {
            float top = 0f;
            for (int i = 0; i < outline.Length; i++)
            {
                // The index wraps round so that the edge from the last point back to the first is
                // included.
                Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
                // Vertical edges are skipped because the interpolation would divide by zero; their
                // ends belong to the neighbouring edges as well.
                if (MathF.Abs(b.X - a.X) < 1e-6f || x < MathF.Min(a.X, b.X) || x > MathF.Max(a.X, b.X)) continue;
                // The larger value wins, so the upper edge beats the base. An edge from (0, 0) to
                // (1, 0.5) gives 0.125 at x = 0.25. Where no edge spans x, the result stays 0.
                top = MathF.Max(top, a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X));
            }
            return top;
        }
    }
}
