using System;
using System.Collections.Generic;
using System.IO;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>Every shipped level has a replay that plays it to the castle gate.</summary>
    public class ReplayTests
    {
        private static string Replays => Path.Combine(AppContext.BaseDirectory, "assets", "replays");

        public static IEnumerable<object[]> Levels()
        {
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "levels"), "Level*.tmx"))
                yield return new object[] { int.Parse(Path.GetFileNameWithoutExtension(file).Substring("Level".Length)) };
        }

        [Theory]
        [MemberData(nameof(Levels))]
        public void The_replay_of_each_level_reaches_the_gate(int level)
        {
            string replay = Path.Combine(Replays, $"Level{level}.txt");
            Assert.True(File.Exists(replay), $"Level{level} has no replay");
            using var folder = new CliFolder();
            var result = folder.Run("--headless", "--level", level.ToString(), "--frames", "3600", "--input", replay, "--state-out", folder.PathOf("end.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var end = folder.ReadJson("end.json");
            Assert.True(end.GetProperty("level").GetProperty("loadLevelDone").GetBoolean());
            // Only the gate takes the player out of the level.
            Assert.False(end.GetProperty("player").GetProperty("active").GetBoolean(), $"Level{level}: the player never reached the gate");
        }
    }
}
