/*
 * Plays the Sandbox scene headless through the command line with a short input script, then reads
 * the JSON state saved at the end to see which host calls, toasts and log lines came of it. The
 * tests go through Play, which writes the script, runs the program and parses the state. The
 * temporary folder belongs to one test case, because xUnit makes a new instance for each and
 * disposes it afterwards.
 */
using System;
using System.Linq;
using System.Text.Json;
using Brickleaf.Scenes.Sandbox;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    /// <summary>Headless runs of the test room's advert buttons, answered by the host as --ads, --market and --video say.</summary>
    public sealed class HostRunTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        /// <summary>
        /// Stops at a non-zero exit code with the program's stderr as the message, so a failed run
        /// is never judged by its state file.
        /// </summary>
        private JsonElement Play(string[] script, params string[] options)
        {
            string input = _folder.WriteLines("input.txt", script);
            var args = new[] { "--headless", "--scene", "Sandbox", "--frames", "300", "--input", input, "--state-out", _folder.PathOf("s.json") }.Concat(options).ToArray();
            var result = _folder.Run(args);
            Assert.True(result.ExitCode == 0, result.Stderr);
            return _folder.ReadJson("s.json");
        }

        private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()).ToArray();

        /// <summary>
        /// Rows one and three both pass --ads 0, but only the CN one pays at once without native
        /// image, banner or video calls. Under EN the video is still requested, and its failure
        /// brings a single toast and no reward.
        /// </summary>
        [Theory]
        [InlineData("0", "CN", "complete", new[] { "getGGtype", "getLanguageType", "androidToast" }, new[] { "成功获得奖励" }, AdvertCorner.RewardLogLine)]
        [InlineData("2", "CN", "close", new[] { "getGGtype", "getLanguageType", "showNativeImage_self", "showBanner", "showVideo", "androidToast", "androidToast" }, new[] { "观看完整视频可获得奖励", "未观看完整视频无法获得奖励" }, AdvertCorner.NoRewardLogLine)]
        [InlineData("0", "EN", "fail", new[] { "getGGtype", "getLanguageType", "showNativeImage_self", "showBanner", "showVideo", "androidToast" }, new[] { "No advertising for the time being" }, AdvertCorner.NoRewardLogLine)]
        public void The_video_button_is_answered_as_the_command_line_says(string ads, string market, string video, string[] calls, string[] toasts, string outcome)
        {
            var s = Play(new[] { "10 click " + AdvertCorner.VideoButton }, "--ads", ads, "--market", market, "--video", video);

            var host = s.GetProperty("host");
            Assert.Equal(calls, Strings(host.GetProperty("calls")));
            Assert.Equal(toasts, Strings(host.GetProperty("toasts")));
            // The predicate form of Single fails on two matches as well as none, so an outcome
            // logged twice is caught too.
            Assert.Single(Strings(s.GetProperty("log")), l => l == outcome);
        }

        [Fact]
        public void With_adverts_off_the_interstitial_is_refused_and_a_stray_host_answer_pays_nothing()
        {
            // No video was requested, yet the host message at frame 200 claims one was completed.
            // It falls inside the 300 frames, so the log read below covers its effect.
            var s = Play(new[] { "10 click " + AdvertCorner.InsertButton, "200 host onVideoComplete" }, "--ads", "0", "--market", "CN");

            Assert.Equal(new[] { "getGGtype", "getLanguageType" }, Strings(s.GetProperty("host").GetProperty("calls")));
            var log = Strings(s.GetProperty("log"));
            Assert.Contains("==ggtype == 0==", log);
            Assert.DoesNotContain(AdvertCorner.RewardLogLine, log);
            Assert.Empty(Strings(s.GetProperty("host").GetProperty("toasts")));
        }

        [Fact]
        public void Leaving_headless_ends_the_run_after_the_exit_answer()
        {
            var s = Play(new[] { "10 click " + AdvertCorner.ExitButton });

            // The limit is 300 frames, so stopping at 11 shows that the click at frame 10 ended
            // the run.
            Assert.Equal(11, s.GetProperty("frame").GetInt64());
            Assert.Equal(new[] { "getGGtype", "getLanguageType", "showNativeImage_self", "showBanner", "showInsert", "exitGame" }, Strings(s.GetProperty("host").GetProperty("calls")));
            Assert.Contains("==lumenExitGame==", Strings(s.GetProperty("log")));
        }
    }
}
