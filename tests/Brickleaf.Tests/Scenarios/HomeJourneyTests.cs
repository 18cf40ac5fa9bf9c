/*
 * Plays the front screen by clicking buttons by name at set frames and then reading the JSON
 * snapshots. One test visits the level select, a locked level, level one and the pause menu on the
 * way back; the other shows that a level started by clicks behaves like the same level driven by
 * its replay. xUnit makes a new instance for each test, so each has its own folder, which Dispose
 * removes. Script frames count from the start of the run, not from the start of a level.
 */
using System;
using System.Linq;
using System.Text.Json;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>A new player's way through the front screen, played headless through the real executable with clicks.</summary>
    public sealed class HomeJourneyTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()).ToArray();

        [Fact]
        public void Home_to_the_level_select_to_level_one_and_back_home()
        {
            // Each snapshot is taken a few frames after the click it checks, leaving the scene
            // time to react. The last is at frame 335, so the run needs 336 frames, counted from
            // 0.
            string script = _folder.WriteLines("run.txt",
                "5 snapshot " + _folder.PathOf("home.json"),
                "10 click PlayButton", "12 snapshot " + _folder.PathOf("select.json"),
                "14 click LevelButton2", "16 snapshot " + _folder.PathOf("locked.json"),
                "20 click LevelButton1", "300 snapshot " + _folder.PathOf("level.json"),
                "310 click PauseButton", "320 click PauseHomeButton", "330 click PlayButton",
                "335 snapshot " + _folder.PathOf("back.json"));
            var result = _folder.Run("--headless", "--frames", "336", "--input", script);
            Assert.Equal(0, result.ExitCode);

            var home = _folder.ReadJson("home.json");
            Assert.Equal("Home", home.GetProperty("scene").GetString());
            Assert.Contains("PlayButton", Strings(home.GetProperty("ui").GetProperty("buttons")));

            var select = _folder.ReadJson("select.json");
            Assert.Contains("LevelPanel", Strings(select.GetProperty("ui").GetProperty("panels")));
            // With the stored Level at 1, the button for level two is still locked, which the next
            // snapshot relies on.
            Assert.Equal(1, select.GetProperty("prefs").GetProperty("Level").GetInt32());
            Assert.Contains("1/5", Strings(select.GetProperty("ui").GetProperty("texts")));

            // A locked level does nothing.
            Assert.Equal("Home", _folder.ReadJson("locked.json").GetProperty("scene").GetString());

            var level = _folder.ReadJson("level.json");
            Assert.Equal("Game", level.GetProperty("scene").GetString());
            Assert.Equal(1, level.GetProperty("level").GetProperty("currentLevel").GetInt32());

            var back = _folder.ReadJson("back.json");
            Assert.Equal("Home", back.GetProperty("scene").GetString());
            // The way home leads through the pause menu, so this checks that time runs again
            // afterwards.
            Assert.Equal(1.0, back.GetProperty("timeScale").GetDouble());
            Assert.Contains("LevelPanel", Strings(back.GetProperty("ui").GetProperty("panels")));
        }

        [Fact]
        public void Level_one_started_from_the_level_select_plays_exactly_as_its_replay_does_and_reaches_the_gate()
        {
            // The level is built at the end of the frame its button is clicked: its first frame is 21.
            string replay = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "replays", "Level1.txt");
            var lines = new System.Collections.Generic.List<string> { "10 click PlayButton", "20 click LevelButton1" };
            foreach (var line in System.IO.File.ReadAllLines(replay))
            {
                // Blank lines are passed over. Any other line has to be a frame number, a space
                // and a command, or the parsing below throws.
                if (line.Trim().Length == 0) continue;
                int space = line.IndexOf(' ');
                // Moves each command from the level's own frame count to that of the run: "10 down
                // Right" becomes "31 down Right". The remainder keeps its leading space, so the
                // line stays well formed.
                lines.Add((int.Parse(line.Substring(0, space)) + 21) + line.Substring(space));
            }
            string script = _folder.WriteLines("journey.txt", lines.ToArray());
            // ReplayTests gives a replay 3600 frames; 3700 leaves room for the 21 spent on the
            // front screen.
            var result = _folder.Run("--headless", "--frames", "3700", "--input", script, "--state-out", _folder.PathOf("end.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var end = _folder.ReadJson("end.json");
            Assert.Equal("Game", end.GetProperty("scene").GetString());
            Assert.False(end.GetProperty("player").GetProperty("active").GetBoolean(), "the player reached the gate");
        }
    }
}
