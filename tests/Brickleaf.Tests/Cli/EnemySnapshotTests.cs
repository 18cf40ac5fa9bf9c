/*
 * Builds a small tile map as text, runs the game on it headless for 20 frames, and checks how the
 * snapshot describes the enemies placed there.
 */
using System.Linq;
using System.Text;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class EnemySnapshotTests
    {
        /// <summary>A one-screen map: a floor, the start on the left, and the given gids on the row above the floor.</summary>
        private static string Map(params (int X, int Gid)[] things)
        {
            const int width = 20, height = 4;
            var rows = new int[height, width];
            // Fills the bottom row with gid 2 as the floor. Cells not set here or below stay 0.
            for (int x = 0; x < width; x++) rows[height - 1, x] = 2;
            rows[height - 2, 1] = 49;
            // X is a column from 0 to 19, and a value outside that throws. A thing at column 1
            // would overwrite the start.
            foreach (var (x, gid) in things) rows[height - 2, x] = gid;
            var csv = new StringBuilder();
            // Each row but the last ends with a comma before the line break, so the 80 cells are
            // parted by 79 commas with none trailing.
            for (int y = 0; y < height; y++)
                csv.Append(string.Join(",", Enumerable.Range(0, width).Select(x => rows[y, x]))).Append(y < height - 1 ? ",\n" : "\n");
            return $"<?xml version=\"1.0\"?>\n<map width=\"{width}\" height=\"{height}\">\n <layer name=\"Tile Layer 1\">\n  <data encoding=\"csv\">\n{csv}</data>\n </layer>\n</map>\n";
        }

        [Fact]
        public void The_snapshot_lists_the_level_enemies_with_their_kind_place_and_whether_they_live()
        {
            using var folder = new CliFolder();
            System.IO.File.WriteAllText(folder.PathOf("map.tmx"), Map((12, 64), (16, 65)));
            var result = folder.Run("--headless", "--level", "1", "--level-file", folder.PathOf("map.tmx"), "--frames", "20", "--state-out", folder.PathOf("s.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var enemies = folder.ReadJson("s.json").GetProperty("enemies").EnumerateArray().ToList();
            // Sorted by kind, so the test does not depend on the order in which the snapshot lists
            // enemies.
            Assert.Equal(new[] { "beetle", "snail" }, enemies.Select(e => e.GetProperty("kind").GetString()).OrderBy(k => k));
            var beetle = enemies.Single(e => e.GetProperty("kind").GetString() == "beetle");
            // The beetle was put at column 12, and the range leaves room for it to have moved
            // during the 20 frames.
            Assert.InRange(beetle.GetProperty("x").GetDouble(), 11.0, 12.5);
            Assert.True(beetle.GetProperty("alive").GetBoolean());
            Assert.False(string.IsNullOrEmpty(beetle.GetProperty("name").GetString()));
        }
    }
}
