/*
 * Checks that player preferences reach disk and come back, by running several runtimes in turn
 * against one file in a temporary folder. A restart is one TestWorld disposed and another opened
 * on the same path, so the second can know a value only from the file. xUnit builds a new instance
 * of the class for each case and disposes it afterwards, so cases get separate folders.
 */
using System;
using System.IO;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public sealed class PrefsStoreTests : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickleaf-prefs-" + Guid.NewGuid().ToString("N"));
        private string PrefsFile => Path.Combine(_folder, "progress.json");

        private TestWorld Start() => new TestWorld(new RuntimeOptions { PrefsFilePath = PrefsFile });

        public void Dispose()
        {
            // The folder may not exist if a test fails before anything is written, and
            // Directory.Delete would then throw and hide the real failure.
            if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        }

        [Fact]
        public void Values_are_written_at_the_end_of_the_frame_and_survive_a_restart()
        {
            using (var world = Start())
            {
                Assert.Equal(0, PlayerPrefs.GetInt("Coin"));
                PlayerPrefs.SetInt("Coin", 42);
                PlayerPrefs.SetInt("Level", 3);
                // SetInt changes only the values in memory; the file appears during the step that
                // follows.
                Assert.False(File.Exists(PrefsFile));
                world.Step();
                Assert.True(File.Exists(PrefsFile));
            }
            using (var again = Start())
            {
                Assert.Equal(42, PlayerPrefs.GetInt("Coin"));
                Assert.Equal(3, PlayerPrefs.GetInt("Level"));
                Assert.Equal(0, PlayerPrefs.GetInt("Absent"));
            }
        }

        /// <summary>
        /// The cases fail at different depths: cut-off JSON, text that is not JSON, valid JSON
        /// whose Coin is not a number, and valid JSON whose root is an array.
        /// </summary>
        [Theory]
        [InlineData("{\"Coin\": 12, \"Lev")]
        [InlineData("\u0000\u0000\u0000garbage")]
        [InlineData("{\"Coin\": \"many\"}")]
        [InlineData("[1, 2, 3]")]
        public void A_damaged_file_is_set_aside_reported_once_and_the_game_starts_from_defaults(string damaged)
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllText(PrefsFile, damaged);
            using var world = Start();
            Assert.Equal(0, PlayerPrefs.GetInt("Coin"));
            var aside = Directory.GetFiles(_folder, "progress.damaged-*.json");
            Assert.Single(aside);
            Assert.Equal(damaged, File.ReadAllText(aside[0]));
            Assert.Single(world.Runtime.Log.Lines(), l => l.Contains("could not be read"));

            // Saving again must create a new progress file and leave the copy set aside untouched.
            PlayerPrefs.SetInt("Coin", 5);
            world.Step();
            Assert.Equal(damaged, File.ReadAllText(aside[0]));
        }

        [Fact]
        public void A_write_interrupted_before_the_rename_leaves_the_old_file_whole()
        {
            using (var world = Start())
            {
                PlayerPrefs.SetInt("Coin", 7);
                world.Step();
            }
            string before = File.ReadAllText(PrefsFile);
            using (var world = Start())
            {
                // The hook throws just before the new file would replace the old one. Step has to
                // absorb the exception, and the file must still hold 7.
                world.Runtime.Prefs.BeforeReplace = () => throw new IOException("power cut");
                PlayerPrefs.SetInt("Coin", 8);
                world.Step();
                Assert.Equal(before, File.ReadAllText(PrefsFile));
                // The hook is cleared before the world is disposed, because the flush on disposal
                // would otherwise hit the same exception and 8 would be lost.
                world.Runtime.Prefs.BeforeReplace = null;
            }
            using (var world = Start())
                Assert.Equal(8, PlayerPrefs.GetInt("Coin")); // the shutdown flush wrote the change after all
        }
    }
}
