/*
 * Checks that the level scene builds its map, handles a death and respawn, accepts a map file from
 * outside and picks the right backdrop. The first three tests run the command line in a temporary
 * CliFolder and inspect what it writes: the final state as JSON, snapshots asked for by the input
 * script, and a trace with one row per frame. The backdrop test steps a RunSession directly
 * instead, because it needs to look at live objects.
 */
using System.Globalization;
using System.Linq;
using System.Text.Json;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Desktop;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>The level scene played from the command line on the shipped courses.</summary>
    public class GameSceneTests
    {
        [Fact]
        public void Level_1_builds_with_the_player_standing_on_its_start_marker()
        {
            using var folder = new CliFolder();
            var result = folder.Run("--headless", "--level", "1", "--frames", "60", "--state-out", folder.PathOf("s.json"));
            // The error output becomes the failure message, and the check comes first because a
            // failed run may leave no state to read.
            Assert.True(result.ExitCode == 0, result.Stderr);
            var s = folder.ReadJson("s.json");
            Assert.Equal("Game", s.GetProperty("scene").GetString());
            var level = s.GetProperty("level");
            Assert.True(level.GetProperty("loadLevelDone").GetBoolean());
            Assert.Equal("Level1.tmx", level.GetProperty("file").GetString());
            Assert.True(level.GetProperty("objects").GetInt32() > 400);
            var start = level.GetProperty("checkpoint");
            var player = s.GetProperty("player");
            // Only X is compared with the start marker; the vertical position is covered by the
            // grounded check.
            Assert.Equal(start[0].GetDouble(), player.GetProperty("x").GetDouble(), 3);
            Assert.True(player.GetProperty("grounded").GetBoolean());
            Assert.True(s.GetProperty("camera").GetProperty("followsPlayer").GetBoolean());
            // A log entry containing "skipped" would mean that the build passed over something in
            // the map.
            Assert.DoesNotContain(s.GetProperty("log").EnumerateArray(), l => l.GetString().Contains("skipped"));
        }

        [Fact]
        public void A_fall_into_a_pit_costs_a_heart_and_two_seconds_later_the_player_is_back_at_the_respawn_point()
        {
            using var folder = new CliFolder();
            // Right is pressed at frame 10 and never released, so the player runs into the pit and
            // runs on again after the respawn. Frame 290 lies between the death and the return.
            string script = folder.WriteLines("run.txt", "10 down Right", "290 snapshot " + folder.PathOf("dead.json"));
            var result = folder.Run("--headless", "--level", "1", "--frames", "420", "--input", script, "--trace", folder.PathOf("t.csv"), "--state-out", folder.PathOf("end.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);

            var dead = folder.ReadJson("dead.json");
            Assert.True(dead.GetProperty("player").GetProperty("isDead").GetBoolean());
            // The level starts with two hearts, so one left means that the fall cost exactly one.
            Assert.Equal(1, dead.GetProperty("level").GetProperty("heart").GetInt32());
            Assert.False(dead.GetProperty("camera").GetProperty("followsPlayer").GetBoolean());

            var end = folder.ReadJson("end.json");
            var player = end.GetProperty("player");
            Assert.False(player.GetProperty("isDead").GetBoolean());
            Assert.True(player.GetProperty("facingRight").GetBoolean());
            var respawn = end.GetProperty("level").GetProperty("checkpoint");
            var camera = end.GetProperty("camera");
            double viewLeft = camera.GetProperty("x").GetDouble() - camera.GetProperty("boundsWidth").GetDouble() / 2;
            // The player runs on after the respawn, so the camera is checked on the frame it was placed.
            var rows = System.IO.File.ReadAllLines(folder.PathOf("t.csv")).Select(l => l.Split(',')).ToList();
            // Column 3 is the player's Y. The search starts at row 290, where the player is known
            // to be dead, so its first height above 1 is the respawn and not the run before the
            // fall. FindIndex gives -1 if there is none, which the next check turns into a clear
            // message.
            int back = rows.FindIndex(290, r => float.Parse(r[3], CultureInfo.InvariantCulture) > 1f);
            Assert.True(back > 290, "the player never came back up");
            double cameraAtRespawn = double.Parse(rows[back][7], CultureInfo.InvariantCulture);
            // Column 7 is the camera's X. Taking off half the view width gives the left edge of
            // the view, which has to lie 2.4 units left of the respawn point. The width comes from
            // the final state.
            Assert.Equal(2.4, respawn[0].GetDouble() - (cameraAtRespawn - camera.GetProperty("boundsWidth").GetDouble() / 2), 2);
            Assert.True(viewLeft <= player.GetProperty("x").GetDouble());
        }

        [Fact]
        public void A_map_named_on_the_command_line_is_played_with_the_world_of_the_stored_level()
        {
            using var folder = new CliFolder();
            // Three columns of jungle ground with the start marker above the middle one.
            string map = folder.WriteLines("try.tmx",
                "<map width=\"3\" height=\"3\">",
                "<layer name=\"Tile Layer 1\"><data encoding=\"csv\">",
                "0,49,0,",
                "2,2,2,",
                "6,6,6",
                "</data></layer>",
                "</map>");
            var result = folder.Run("--headless", "--level", "3", "--level-file", map, "--frames", "30", "--state-out", folder.PathOf("s.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var level = folder.ReadJson("s.json").GetProperty("level");
            Assert.Equal("try.tmx", level.GetProperty("file").GetString());
            // The number from --level is kept although the map itself comes from the other file.
            Assert.Equal(3, level.GetProperty("currentLevel").GetInt32());
            Assert.Equal(7, level.GetProperty("objects").GetInt32()); // six ground pieces and the marker
            Assert.Equal(1.0, level.GetProperty("checkpoint")[0].GetDouble());
        }

        [Theory]
        [InlineData(5, "cave")]
        [InlineData(10, "castle")]
        [InlineData(56, "desert")]
        [InlineData(61, "jungle")]
        public void Each_level_shows_its_world_backdrop(int level, string look)
        {
            using var folder = new CliFolder();
            var options = folder.Options(3);
            options.Scene = "Game";
            options.Level = level;
            using var session = new RunSession(options);
            session.Begin();
            for (int i = 0; i < 3; i++) session.StepFrame();
            // Most objects carry no ParallaxLayer, so the null test must come before the name is
            // read. First throws if no far layer was built.
            var far = session.Runtime.World.Objects.Select(o => o.GetComponent<ParallaxLayer>()).First(p => p != null && p.name == "Far");
            Assert.Equal($"backdrop {look} far", far.sprite.name);
        }
    }
}
