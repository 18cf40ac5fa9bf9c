/*
 * Runs each shipped map with its stored replay and checks that the level can be finished. Levels
 * lists the map files, so a newly added map becomes a test case by itself and fails until it has a
 * replay. What counts as finished depends on the enemies in the final state: a level with a boss
 * needs it defeated, and any other needs the player gone through the gate.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Brickleaf.Content.Art;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>Every shipped level has a replay that plays it to its end: the castle gate, or the defeat of its boss.</summary>
    public class ReplayTests
    {
        private static string Replays => Path.Combine(AppContext.BaseDirectory, "assets", "replays");

        /// <summary>
        /// These are compared with the kind of each enemy in the state file, so a boss of a new
        /// kind must be added here or its level is judged by the gate.
        /// </summary>
        private static readonly string[] Bosses = { BossArt.Ironhorn, BossArt.Mossback, BossArt.Cinder, BossArt.Warden, BossArt.Shade };

        public static IEnumerable<object[]> Levels()
        {
            // "Level12.tmx" gives 12. A file that matches the pattern without a plain number after
            // "Level" makes int.Parse throw before any case runs.
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "levels"), "Level*.tmx"))
                yield return new object[] { int.Parse(Path.GetFileNameWithoutExtension(file).Substring("Level".Length)) };
        }

        [Theory]
        [MemberData(nameof(Levels))]
        public void The_replay_of_each_level_reaches_its_end(int level)
        {
            string replay = Path.Combine(Replays, $"Level{level}.txt");
            Assert.True(File.Exists(replay), $"Level{level} has no replay");
            using var folder = new CliFolder();
            var result = folder.Run("--headless", "--level", level.ToString(), "--frames", "3600", "--input", replay, "--state-out", folder.PathOf("end.json"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var end = folder.ReadJson("end.json");
            Assert.True(end.GetProperty("level").GetProperty("loadLevelDone").GetBoolean());
            // A defeated boss must still be listed as an enemy with alive false. If it vanished
            // from the list, the count would be 0 and the gate rule would apply.
            var bosses = end.GetProperty("enemies").EnumerateArray().Where(e => Bosses.Contains(e.GetProperty("kind").GetString())).ToList();
            if (bosses.Count > 0)
            {
                Assert.All(bosses, b => Assert.False(b.GetProperty("alive").GetBoolean(), $"Level{level}: the boss still stands"));
                // A boss level ends with the player still in it, the opposite of the gate rule
                // below.
                Assert.True(end.GetProperty("player").GetProperty("active").GetBoolean());
                return;
            }
            // Only the gate takes the player out of the level.
            Assert.False(end.GetProperty("player").GetProperty("active").GetBoolean(), $"Level{level}: the player never reached the gate");
        }
    }
}
