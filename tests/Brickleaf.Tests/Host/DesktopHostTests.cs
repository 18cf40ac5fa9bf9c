/*
 * Runs the desktop host, the runtime and the real advert manager together and checks what the
 * player sees and what the game is told back. Each test builds a HostedGame, calls the manager or
 * the host, steps frames, and then reads callbacks, toasts, the open modal or the log. Host time
 * moves only through HostedGame.Step, so the waits are counted in simulated frames and not in real
 * seconds. The interactive flag decides who settles a modal: when true it stays open until time or
 * a host call ends it, when false it is answered without a player.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Brickleaf.Content;
using Brickleaf.Desktop.Host;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>The desktop host with the real advert manager: in the window, where the player answers, and headless.</summary>
    public class DesktopHostTests
    {
        private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

        /// <summary>A runtime answered by the desktop host, stepped as the session steps it: a frame, then the host's clock.</summary>
        private sealed class HostedGame : IDisposable
        {
            public readonly TestWorld World;
            public readonly DesktopHost Host;
            public readonly ADManager Manager;

            public HostedGame(bool interactive, VideoAnswer video = VideoAnswer.Complete, ADManager.gnhw market = ADManager.gnhw.EN, int mode = 1)
            {
                // Order matters here: the host must exist before the runtime that takes it in its
                // options, and Attach needs that runtime in return.
                Host = new DesktopHost(HostSettings.ForAssets(Assets), mode, market != ADManager.gnhw.EN, video, interactive);
                World = new TestWorld(new RuntimeOptions { Host = Host });
                World.Runtime.System.PagesFolder = Path.Combine(Assets, HostSettings.PagesFolderName);
                // Written before the manager is instantiated, so the manager finds its market
                // already chosen when it starts.
                World.Runtime.Slot<ADManagerSettings>().Locale_area = market;
                Host.Attach(World.Runtime);
                Manager = ADManagerTemplate.Template.Instantiate().GetComponent<ADManager>();
                Step();
            }

            public Runtime Runtime => World.Runtime;
            /// <summary>
            /// The runtime's lasting record of toasts; DesktopHost.Toasts, in contrast, loses those
            /// that have faded.
            /// </summary>
            public List<string> Toasts => Runtime.Host.Toasts;

            public void Step(int frames = 1)
            {
                for (int i = 0; i < frames; i++)
                {
                    // The world steps first so that the clock holds this frame's delta when the
                    // host reads it; swapped, the host would be ticked with the delta of the frame
                    // before.
                    World.Step();
                    Host.Tick(Runtime.Clock.UnscaledDeltaTime);
                }
            }

            /// <summary>
            /// Counts 60 frames to a second, so Run(1.2f) is 72 steps. Rounding keeps a float
            /// product just under a whole number from losing a frame in the cast.
            /// </summary>
            public void Run(float seconds) => Step((int)Math.Round(seconds * 60f));

            public void Dispose() => World.Dispose();
        }

        /// <summary>
        /// One step after showVideo is enough for exactly one of the two callbacks to run, and no
        /// modal is left behind. Close and Fail both refuse the reward, but Fail never shows the
        /// prompt to watch, so it records one toast instead of two.
        /// </summary>
        [Theory]
        [InlineData(VideoAnswer.Complete, 1, 0, new[] { "Watch the full video for a reward", "Reward for success" })]
        [InlineData(VideoAnswer.Close, 0, 1, new[] { "Watch the full video for a reward", "No reward for not watching full video" })]
        [InlineData(VideoAnswer.Fail, 0, 1, new[] { "No advertising for the time being" })]
        public void Headless_the_video_is_answered_at_once_as_told(VideoAnswer answer, int rewards, int refusals, string[] toasts)
        {
            using var game = new HostedGame(false, answer);
            int paid = 0, refused = 0;

            game.Manager.showVideo(() => paid++, () => refused++);
            game.Step();

            Assert.Equal((rewards, refusals), (paid, refused));
            Assert.Equal(toasts, game.Toasts);
            Assert.Null(game.Host.Modal);
        }

        /// <summary>
        /// After one step and Run(2f), 121 frames or about 2.02 seconds have passed and neither
        /// callback may have run. Run(1.2f) brings it to 193 frames, about 3.2 seconds, past the
        /// end of the video. Closing early turns a Complete answer into a refusal, while the Close
        /// row lets the time run out and is refused all the same.
        /// </summary>
        [Theory]
        [InlineData(VideoAnswer.Complete, false, 1, 0)]
        [InlineData(VideoAnswer.Complete, true, 0, 1)]
        [InlineData(VideoAnswer.Close, false, 0, 1)]
        public void In_the_window_the_video_runs_its_three_seconds_unless_the_player_closes_it(VideoAnswer answer, bool closeEarly, int rewards, int refusals)
        {
            using var game = new HostedGame(true, answer);
            int paid = 0, refused = 0;

            game.Manager.showVideo(() => paid++, () => refused++);
            game.Step();
            Assert.Equal(HostModalKind.RewardedVideo, game.Host.Modal.Kind);
            Assert.Equal(new[] { "Watch the full video for a reward" }, game.Toasts);
            game.Run(2f);
            Assert.Equal((0, 0), (paid, refused));
            if (closeEarly) game.Host.Close();
            game.Run(1.2f);

            Assert.Equal((rewards, refusals), (paid, refused));
            Assert.Null(game.Host.Modal);
            Assert.Equal(2, game.Toasts.Count);
        }

        [Fact]
        public void Leaving_from_the_window_shows_the_interstitial_then_asks_and_quits_only_when_the_player_says_leave()
        {
            using var game = new HostedGame(true);
            int exits = 0;
            game.Manager.reigstExitCb(() => exits++);

            game.Manager.exitGame();
            Assert.Equal(HostModalKind.Interstitial, game.Host.Modal.Kind);
            // Settling the interstitial opens the exit question at once, with no frame stepped in
            // between.
            game.Host.Confirm();
            Assert.Equal(HostModalKind.ExitConfirm, game.Host.Modal.Kind);
            game.Host.Close();
            // Several frames pass so that an exit action running late would still be caught.
            game.Step(3);
            Assert.Equal(0, exits);
            Assert.False(game.Runtime.System.QuitRequested);

            game.Manager.exitGame();
            // A single Confirm now leads to the exit, whereas in the first round it only got past
            // the interstitial.
            game.Host.Confirm();
            game.Step();

            Assert.Equal(1, exits);
            Assert.True(game.Runtime.System.QuitRequested);
        }

        [Fact]
        public void Headless_leaving_is_confirmed_and_ends_the_run_after_the_exit_action()
        {
            using var game = new HostedGame(false);
            // Starts as true so that the test also fails if the exit action never runs. Only the
            // action can turn it false, which shows both that it ran and that it ran before the
            // quit was requested.
            bool quitWhenExitRan = true;
            game.Manager.reigstExitCb(() => quitWhenExitRan = game.Runtime.System.QuitRequested);

            game.Manager.exitGame();
            game.Step();

            Assert.False(quitWhenExitRan);
            Assert.True(game.Runtime.System.QuitRequested);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_game_center_visit_answers_success_when_the_player_comes_back(bool interactive)
        {
            using var game = new HostedGame(interactive);
            int visits = 0;

            game.Manager.enterMartenGameCenter(() => visits++);
            game.Step();
            // Headless, the visit is over within the step; in the window it lasts until Close. The
            // later count of 1 for both rows shows that closing when the visit has already been
            // answered does not answer it twice.
            Assert.Equal(interactive ? 0 : 1, visits);
            game.Host.Close();
            game.Step();

            Assert.Equal(1, visits);
        }

        [Fact]
        public void Toasts_fade_away_and_stay_recorded_and_screens_are_not_stacked_twice()
        {
            using var game = new HostedGame(true);
            game.Manager.androidToast("one");
            game.Run(1f);
            game.Manager.androidToast("two");
            game.Manager.showInsert();
            game.Run(1.2f);
            // The interstitial from showInsert is still open, so this second request must not add
            // another: QueuedModals is expected to be 1 at the end.
            game.Manager.showInsertCloseSize(60);
            // Here "one" is 2.2 seconds old and still shown. Half a second later, at 2.7, it is
            // gone while "two" is only 1.7 old, so a toast lives somewhere between those two ages.
            Assert.Equal(new[] { "one", "two" }, game.Host.Toasts.Select(t => t.Text));

            game.Run(0.5f);
            Assert.Equal(new[] { "two" }, game.Host.Toasts.Select(t => t.Text));
            game.Run(1f);
            Assert.Empty(game.Host.Toasts);
            Assert.Equal(new[] { "one", "two" }, game.Toasts);
            Assert.Equal(1, game.Host.QueuedModals);
        }

        [Fact]
        public void The_native_data_names_pictures_the_game_ships_and_the_pages_are_the_settings_own()
        {
            using var game = new HostedGame(false);
            string data = null;

            game.Manager.showNativeImage(s => data = s);
            game.Step();
            game.Manager.more();
            game.Manager.yizc();

            // Keeps only the part up to a second comma, and ToDictionary throws on a repeated key,
            // so a malformed answer fails the test here or at the file check.
            var entries = data.Split(';').Select(e => e.Split(',')).ToDictionary(e => e[0], e => e[1]);
            Assert.Equal(new[] { "logo", "img", "icon" }, entries.Keys);
            foreach (var address in entries.Values)
            {
                Assert.EndsWith(".png", address);
                // LocalPath turns the file address back into a path, with escapes such as %20
                // undone, so that the disk can be asked.
                Assert.True(File.Exists(new Uri(address).LocalPath), address);
            }
            var opened = game.Runtime.Log.Lines().Where(l => l.StartsWith("Open address: ", StringComparison.Ordinal)).ToArray();
            // 14 is the length of "Open address: ", which leaves the bare address. The order
            // follows the calls: more first, then yizc.
            Assert.Equal(new[] { game.Host.Settings.MoreGamesAddress, game.Host.Settings.PrivacyPolicyAddress }, opened.Select(l => l.Substring(14)));
        }

        /// <summary>
        /// The page under /tmp shows that a file address ending in .html is not enough: it must lie
        /// in the PagesFolder that HostedGame set.
        /// </summary>
        [Theory]
        [InlineData("file:///etc/passwd")]
        [InlineData("file:///tmp/page.html")]
        [InlineData("javascript:alert(1)")]
        public void Only_web_addresses_and_the_shipped_pages_are_handed_to_the_browser(string address)
        {
            using var game = new HostedGame(false);

            game.Runtime.System.OpenUrl(address);

            Assert.Contains(game.Runtime.Log.Lines(), l => l.StartsWith("Not opening", StringComparison.Ordinal) && l.Contains(address));
        }

        /// <summary>
        /// The calls fail in different ways: a class the host does not answer for, a number where
        /// the toast text belongs, and text mixed with numbers for showNative. They leave three
        /// "[host]" log lines in all and no visible effect.
        /// </summary>
        [Fact]
        public void Calls_to_another_class_or_with_the_wrong_arguments_are_not_answered()
        {
            using var game = new HostedGame(true);

            game.Runtime.Host.CallStatic("com.example.Other", HostActivity.showInsert);
            game.Runtime.Host.CallStatic(ADManager.DefaultHostClass, HostActivity.androidToast, 5);
            game.Runtime.Host.CallStatic(ADManager.DefaultHostClass, HostActivity.showNative, "30", 10, 40);

            Assert.Null(game.Host.Modal);
            Assert.Empty(game.Toasts);
            Assert.False(game.Host.NativeShown);
            Assert.Equal(3, game.Runtime.Log.Lines().Count(l => l.StartsWith("[host]", StringComparison.Ordinal)));
        }

        [Theory]
        [InlineData(ADManager.gnhw.CN, 1)]
        [InlineData(ADManager.gnhw.EN, 2)]
        public void The_activity_tells_the_language_of_its_market(ADManager.gnhw market, int code)
        {
            // Not read again, yet needed: building it sets the market that the static
            // AskLanguageType answers for.
            using var game = new HostedGame(false, market: market);

            Assert.Equal(code, HostActivity.AskLanguageType());
        }
    }
}
