/*
 * Checks how LevelLoader turns a stored level number into a .tmx file name, a world and finally
 * child objects. xUnit builds a new instance of the class for each test case, so the constructor
 * gives every case its own temporary folder and TestWorld, and Dispose takes both away. The build
 * tests go through Load, which stores the level, writes the file, wakes a loader and steps some
 * frames. They then read the outcome from the loader, from Made, from the runtime log or from
 * _hud, which holds nothing until Load has run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Level
{
    public sealed class LevelLoaderTests : IDisposable
    {
        /// <summary>
        /// The GUID keeps the folder unique, so cases running side by side never see one another's
        /// level files.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickleaf-loader-" + Guid.NewGuid().ToString("N"));
        private readonly TestWorld _world = new TestWorld();

        public LevelLoaderTests()
        {
            Directory.CreateDirectory(_folder);
            // Must be set before a loader wakes, because the loader looks for its level file in
            // this folder.
            _world.Runtime.Resources.LevelFolder = _folder;
            // Worlds 1 and 3 with templates named after their slot, so the created objects tell which slot made them.
            for (int i = 0; i < 69; i++)
            {
                int slot = i;
                // World 1 stops at slot 67 while world 3 goes on to slot 68. Tile gid n uses slot
                // n - 1, so gid 69 finds a template in world 3 but none in world 1.
                if (i < 68) _world.Runtime.Resources.Register("World1/Map1_" + i, new Template("W1-" + slot, o => { }));
                _world.Runtime.Resources.Register("World3/Map3_" + i, new Template("W3-" + slot, o => { }));
            }
        }

        public void Dispose()
        {
            // The folder is deleted recursively because Load leaves a level file in it.
            _world.Dispose();
            Directory.Delete(_folder, true);
        }

        /// <summary>
        /// Stored levels above 55 reuse earlier files by taking off 50: 56 gives 6 and 105 gives
        /// 55. The world then follows the file number: 10, 20, 30, 40 and 50 give world 4, numbers
        /// ending in 5 give world 1, and the others go by range, such as 21 to world 2 and 41 to
        /// world 3. File numbers -3 and 85 lie outside the ranges and give 0.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 1)]
        [InlineData(55, 55, 1)]
        [InlineData(56, 6, 1)]
        [InlineData(60, 10, 4)]
        [InlineData(65, 15, 1)]
        [InlineData(100, 50, 4)]
        [InlineData(105, 55, 1)]
        [InlineData(25, 25, 1)]
        [InlineData(35, 35, 1)]
        [InlineData(45, 45, 1)]
        [InlineData(20, 20, 4)]
        [InlineData(30, 30, 4)]
        [InlineData(40, 40, 4)]
        [InlineData(50, 50, 4)]
        [InlineData(21, 21, 2)]
        [InlineData(41, 41, 3)]
        [InlineData(79, 29, 2)]
        [InlineData(-3, -3, 0)]
        [InlineData(135, 85, 0)]
        public void The_stored_level_picks_the_file_and_the_world(int stored, int file, int world)
        {
            Assert.Equal(file, LevelLoader.FileNumber(stored));
            // WorldOf expects the file number, not the stored level, so the two calls are chained.
            Assert.Equal(world, LevelLoader.WorldOf(LevelLoader.FileNumber(stored)));
        }

        /// <summary>
        /// Set by Load, so that a test can look at the loading panel after the loader has run.
        /// </summary>
        private UIManager _hud;

        /// <summary>Writes the level file (none when <paramref name="tmx"/> is null), then starts a loader for it.</summary>
        private LevelLoader Load(int level, string tmx, int frames = 3)
        {
            // The level has to be stored before the loader wakes, since that is the only way the
            // loader learns which level to build.
            PlayerPrefs.SetInt(SavedProgress.CurrentLevel, level);
            if (tmx != null) File.WriteAllText(Path.Combine(_folder, "Level" + LevelLoader.FileNumber(level) + ".tmx"), tmx);
            _hud = new GameObject("HUD").AddComponent<UIManager>();
            LevelLoader loader = null;
            // The template's setup action fills in the empty tile and the HUD before the loader
            // wakes, and also hands the component out through the captured variable.
            new Template("Loader", o =>
            {
                loader = o.AddComponent<LevelLoader>();
                loader.emptyTile = new Template("Empty", e => { });
                loader._uiManager = _hud;
            }).Instantiate();
            _world.Step(frames);
            return loader;
        }

        private static List<(string Name, float X, float Y)> Made(LevelLoader loader)
        {
            var made = new List<(string, float, float)>();
            // Reads the children in sibling order, which is the order of creation the object test
            // compares against.
            for (int i = 0; i < loader.transform.childCount; i++)
            {
                var t = loader.transform.GetChild(i);
                made.Add((t.gameObject.name, t.position.X, t.position.Y));
            }
            return made;
        }

        /// <summary>
        /// The map element is left open on purpose: a test appends its layers or object groups and
        /// must close it with the map end tag.
        /// </summary>
        private const string Map = "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<map version=\"1.10\" orientation=\"orthogonal\" width=\"4\" height=\"3\" tilewidth=\"16\" tileheight=\"16\">\n";

        [Fact]
        public void Layers_are_read_row_by_row_with_the_quirks_of_the_format()
        {
            // The first row has only three cells, and the next line still starts at x = 0, so a
            // line break and not the cell count ends a row. The value 2147483651 is 2^31 + 3, a
            // gid with its top bit set, and it creates nothing. The Details layer adds no objects
            // although its cells are filled.
            var loader = Load(1, Map +
                " <layer id=\"1\" name=\"Tile Layer 1\" width=\"4\" height=\"3\">\n  <data encoding=\"csv\">\n" +
                "1,0,2,\n" +
                "0,0,0,2147483651,\n" +
                "3,4,0,5\n" +
                "</data>\n </layer>\n" +
                " <layer id=\"2\" name=\"Tile Layer 2\" width=\"4\" height=\"3\">\n  <data encoding=\"csv\">\n" +
                "1,0,0,0,\n0,0,0,0,\n0,0,0,69\n</data>\n </layer>\n" +
                " <layer id=\"3\" name=\"Details\" width=\"4\" height=\"3\">\n  <data encoding=\"csv\">\n7,7,7,7,\n7,7,7,7,\n7,7,7,7\n</data>\n </layer>\n" +
                "</map>\n");

            Assert.True(loader.loadLevelDone);
            Assert.Equal((4, 3), (loader._width, loader._height));
            var made = Made(loader).OrderBy(m => m.Name).ThenBy(m => m.X).ToList();
            Assert.Equal(new[]
            {
                ("Empty", 3f, -1f),     // gid 69 in world 1 falls on an empty slot
                ("W1-0", 0f, 1f), ("W1-0", 0f, 1f), // the top row lands at height - 2; both layers make one each
                ("W1-1", 2f, 1f),
                ("W1-2", 0f, -1f),      // and the bottom row at -1
                ("W1-3", 1f, -1f),
                ("W1-4", 3f, -1f),
            }, made);
            // Six template tiles and the one empty tile are counted; zero cells are not.
            Assert.Equal(7, loader.CreatedCount);
        }

        [Fact]
        public void Tile_objects_are_placed_at_their_cell_and_named_after_their_gid_unless_their_name_is_empty()
        {
            // Level 41 selects world 3, where gid 69 has a template. Coordinates are used as cells
            // without dividing by the tile size or flipping y, and blanks around a number are
            // accepted. A missing name or "coin" yields "Tile" plus the gid, while an empty name
            // keeps the template's own name, W3-0.
            var loader = Load(41, Map +
                " <objectgroup id=\"4\" name=\"Things\">\n" +
                "  <object id=\"1\" gid=\"69\" x=\"2\" y=\"5\" width=\"16\" height=\"16\"/>\n" +
                "  <object id=\"2\" name=\"\" gid=\"1\" x=\"-1\" y=\" 7 \"/>\n" +
                "  <object id=\"3\" name=\"coin\" gid=\"2\" x=\"4\" y=\"0\"/>\n" +
                "  <object id=\"4\" gid=\"3\" x=\"1.5\" y=\"0\"/>\n" +
                "  <object id=\"5\" gid=\"99\" x=\"1\" y=\"0\"/>\n" +
                "  <object id=\"6\" x=\"1\" y=\"0\"/>\n" +
                " </objectgroup>\n</map>\n");

            // The last three objects are skipped with a log line, and the build still finishes.
            Assert.True(loader.loadLevelDone);
            Assert.Equal(new[] { ("Tile69", 2f, 5f), ("W3-0", -1f, 7f), ("Tile2", 4f, 0f) }, Made(loader));
            var log = _world.Runtime.Log.Lines();
            Assert.Contains(log, l => l.Contains("\"x\" is not a whole number (\"1.5\")"));
            Assert.Contains(log, l => l.Contains("tile 99") && l.Contains("1 to 72"));
            Assert.Contains(log, l => l.Contains("\"gid\" is missing"));
        }

        /// <summary>
        /// The cases are a file that does not exist, a map cut off before its end tags, and a
        /// document type declaration, which is refused as malformed.
        /// </summary>
        [Theory]
        [InlineData(null, "cannot be read")]
        [InlineData("<map width=\"4\" height=\"3\"><layer name=\"Tile Layer 1\">", "not a well-formed map")]
        [InlineData("<?xml version=\"1.0\"?>\n<!DOCTYPE map [<!ENTITY big \"x\">]>\n<map width=\"1\" height=\"1\"/>", "not a well-formed map")]
        public void A_bad_file_says_why_once_keeps_the_loading_panel_and_changes_no_stored_key(string content, string reason)
        {
            PlayerPrefs.SetInt(SavedProgress.Coin, 40);
            var loader = Load(3, content);
            Assert.False(loader.loadLevelDone);
            Assert.True(_hud.IsLoading);
            // Filtering by file name leaves out unrelated log lines, so exactly one message may
            // concern this level.
            var lines = _world.Runtime.Log.Lines().Where(l => l.Contains("Level3.tmx")).ToList();
            Assert.Single(lines);
            Assert.Contains(reason, lines[0]);
            // Comparing the whole store shows that a failed load neither adds a key nor alters the
            // coins or the current level.
            Assert.Equal(new Dictionary<string, int> { ["Coin"] = 40, ["CurrentLevel"] = 3 }, _world.Runtime.Prefs.Values.ToDictionary(k => k.Key, k => k.Value));
        }

        [Fact]
        public void The_loading_panel_goes_one_second_after_the_build()
        {
            // At 60 frames a second the panel should stay for about 60 frames after the build. It
            // is still up after 2 + 59 = 61 frames and gone after 63, which leaves a small margin
            // around the exact frame.
            var loader = Load(2, Map + "</map>", frames: 2);
            Assert.True(loader.loadLevelDone);
            Assert.True(_hud.IsLoading);
            _world.Step(59);
            Assert.True(_hud.IsLoading);
            _world.Step(2);
            Assert.False(_hud.IsLoading);
        }
    }
}
