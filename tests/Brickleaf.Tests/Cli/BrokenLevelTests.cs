/*
 * Runs the game headless on a damaged map file and checks from the final snapshot that the player
 * neither dies nor loses a heart.
 */
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class BrokenLevelTests
    {
        [Fact]
        public void A_map_that_cannot_be_read_costs_no_heart_while_its_board_is_up()
        {
            using var folder = new CliFolder();
            // The text stops after two of the map's 4 × 3 = 12 cells and closes none of its
            // elements.
            System.IO.File.WriteAllText(folder.PathOf("broken.tmx"), "<map width=\"4\" height=\"3\"><layer name=\"Tile Layer 1\"><data>1,2");
            var result = folder.Run("--headless", "--level", "1", "--level-file", folder.PathOf("broken.tmx"), "--frames", "600", "--state-out", folder.PathOf("s.json"));
            // The unreadable map must not fail the run itself.
            Assert.True(result.ExitCode == 0, result.Stderr);
            var s = folder.ReadJson("s.json");
            Assert.False(s.GetProperty("level").GetProperty("loadLevelDone").GetBoolean());
            Assert.Equal(2, s.GetProperty("level").GetProperty("heart").GetInt32());
            Assert.False(s.GetProperty("player").GetProperty("isDead").GetBoolean());
        }
    }
}
