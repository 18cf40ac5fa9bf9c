/*
 * Covers the path from command-line arguments to run options and the first scene. Bad and
 * unavailable choices go through CliFolder.Run, so exit codes and printed text are checked as a
 * caller would see them. Option values and defaults are read straight from CommandLine.Parse, and
 * the last test starts a RunSession to see which scene really opens.
 */
using System;
using System.IO;
using Brickleaf.Desktop;
using Brickleaf.Desktop.Cli;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class CommandLineTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each row gets its own
        /// folder, and Dispose removes it afterwards.
        /// </summary>
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        [Theory]
        [InlineData("--bogus", new[] { "--headless", "--bogus" })]
        [InlineData("stray", new[] { "--headless", "--scene", "Sandbox", "stray" })]
        [InlineData("--frames", new[] { "--headless", "--frames", "-1" })]
        [InlineData("--frames", new[] { "--headless", "--frames", "ten" })]
        [InlineData("--ads", new[] { "--headless", "--ads", "7" })]
        [InlineData("--market", new[] { "--headless", "--market", "XX" })]
        [InlineData("--market", new[] { "--headless", "--market", "en" })]
        [InlineData("--video", new[] { "--headless", "--video", "skip" })]
        [InlineData("--level", new[] { "--headless", "--level", "abc" })]
        [InlineData("--level", new[] { "--headless", "--level", "-1" })]
        [InlineData("--seed", new[] { "--headless", "--seed", "1.5" })]
        [InlineData("--scene", new[] { "--headless", "--scene", "Title" })]
        [InlineData("--state-out", new[] { "--headless", "--state-out" })]
        [InlineData("--state-out", new[] { "--state-out", "--headless" })]
        public void A_bad_option_exits_2_naming_it(string named, string[] args)
        {
            // Run appends --data-dir and a path to these arguments. In the row that ends with
            // --state-out the next word is therefore --data-dir, so another option must not be
            // taken as the missing value.
            var result = _folder.Run(args);

            Assert.Equal(2, result.ExitCode);
            Assert.Contains(named, result.Stderr);
            Assert.Equal("", result.Stdout);
        }

        [Theory]
        [InlineData("Castle", new[] { "--headless", "--scene", "Castle" })]
        public void A_scene_that_is_not_built_yet_exits_2_naming_it(string scene, string[] args)
        {
            var result = _folder.Run(args);

            Assert.Equal(2, result.ExitCode);
            // The scene must appear in double quotes in the message, so a bare mention of it does
            // not pass.
            Assert.Contains($"\"{scene}\"", result.Stderr);
        }

        [Fact]
        public void Help_lists_every_option_and_exits_0()
        {
            // Run adds a --data-dir option here as well, so help has to work with other options
            // present.
            var result = _folder.Run("--help");

            Assert.Equal(0, result.ExitCode);
            Assert.Equal("", result.Stderr);
            foreach (var option in new[] { "--scene", "--level", "--level-file", "--levels-dir", "--data-dir", "--headless", "--frames", "--input",
                                           "--state-out", "--trace", "--screenshot", "--seed", "--ads", "--market", "--video", "--mute", "--help" })
                Assert.Contains(option, result.Stdout);
        }

        [Fact]
        public void Every_option_reaches_the_run_options()
        {
            // Parse is called directly, so nothing is appended and --data-dir keeps the value
            // given here. The -9 for --seed starts with a dash and must still be read as a value.
            var options = new CommandLine().Parse(new[]
            {
                "--scene", "Sandbox", "--level", "4", "--level-file", "a.tmx", "--levels-dir", "lv", "--data-dir", "dd", "--headless",
                "--frames", "77", "--input", "in.txt", "--state-out", "s.json", "--trace", "t.csv", "--screenshot", "p.png",
                "--seed", "-9", "--ads", "0", "--market", "APP", "--video", "fail", "--mute",
            }, TextWriter.Null);

            Assert.Equal("Sandbox", options.Scene);
            Assert.Equal(4, options.Level);
            Assert.Equal("a.tmx", options.LevelFile);
            Assert.Equal("lv", options.LevelsDir);
            Assert.Equal("dd", options.DataDir);
            Assert.True(options.Headless);
            Assert.Equal(77, options.Frames);
            Assert.Equal("in.txt", options.InputFile);
            Assert.Equal("s.json", options.StateOut);
            Assert.Equal("t.csv", options.Trace);
            Assert.Equal("p.png", options.Screenshot);
            Assert.Equal(-9, options.Seed);
            Assert.Equal(0, options.Ads);
            Assert.Equal("APP", options.Market);
            Assert.Equal("fail", options.Video);
            Assert.True(options.Mute);
            // The arguments give both a level and a scene, and the scene decides what opens first.
            Assert.Equal("Sandbox", options.FirstScene);
        }

        /// <summary>
        /// Without --frames a headless run gets 600 frames and a windowed one gets null, while an
        /// explicit 0 is kept and not replaced by the default. The first scene is the one named,
        /// else Game if a level is given, else Home.
        /// </summary>
        [Theory]
        [InlineData(new[] { "--headless" }, 600L, "Home")]
        [InlineData(new[] { "--headless", "--frames", "0" }, 0L, "Home")]
        [InlineData(new string[0], null, "Home")]
        [InlineData(new[] { "--level", "3" }, null, "Game")]
        [InlineData(new[] { "--level", "3", "--scene", "Sandbox" }, null, "Sandbox")]
        public void Defaults_follow_the_kind_of_run(string[] args, long? frames, string firstScene)
        {
            var options = new CommandLine().Parse(args, TextWriter.Null);

            Assert.Equal(frames, options.Frames);
            Assert.Equal(firstScene, options.FirstScene);
            // Null keeps "no seed given" distinct from a chosen seed of 0.
            Assert.Null(options.Seed);
            Assert.Equal(1, options.Ads);
            Assert.Equal("EN", options.Market);
            Assert.Equal("complete", options.Video);
            Assert.False(options.Mute);
        }

        [Theory]
        [InlineData(null, "Home")]
        [InlineData("Sandbox", "Sandbox")]
        [InlineData("Home", "Home")]
        public void A_launch_opens_the_scene_asked_for_and_home_without_one(string scene, string opened)
        {
            // Headless is left unset, yet the session is stepped by hand here and needs no window.
            using var session = new RunSession(new RunOptions { DataDir = _folder.DataDir, Scene = scene });
            session.Begin();
            // The active scene is read only after one whole frame has run.
            session.StepFrame();

            Assert.Equal(opened, session.Options.FirstScene);
            Assert.Equal(opened, session.Runtime.Scenes.ActiveScene);
        }
    }
}
