/*
 * Exercises whole headless runs and checks what they leave behind: snapshots, traces, logs and
 * exit codes. Some tests go through CliFolder.Run as a command line would, while others build a
 * RunSession and hook its BeforeFrame and AfterFrame events to change or observe the game at a
 * chosen frame. Such a session is driven either by GameRun, which also writes the outputs and
 * returns the exit code, or by calling Begin and then StepFrame until it is finished. Frame
 * numbers passed to the hooks start at 0, while a snapshot's frame field counts completed frames.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using Brickleaf.Desktop;
using Brickleaf.Desktop.Cli;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Scenes.Sandbox;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class HeadlessRunTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        /// <summary>
        /// The order matters, because the tests compare the snapshot's button list with this one in
        /// sequence.
        /// </summary>
        private static readonly string[] AdvertButtons =
        {
            AdvertCorner.InsertButton, AdvertCorner.VideoButton, AdvertCorner.GameCenterButton,
            AdvertCorner.MoreButton, AdvertCorner.PrivacyButton, AdvertCorner.ExitButton, AdvertCorner.DemoButton,
            // The body of the room's native advert, shown once the host has answered its request.
            NativeAdvertTemplate.BodyName,
        };

        public void Dispose() => _folder.Dispose();

        [Fact]
        public void The_state_out_of_120_frames_holds_every_field()
        {
            var result = _folder.Run("--headless", "--scene", "Sandbox", "--frames", "120", "--state-out", _folder.PathOf("s.json"));

            Assert.Equal(0, result.ExitCode);
            Assert.Equal("", result.Stdout);
            Assert.Equal("", result.Stderr);
            var s = _folder.ReadJson("s.json");
            Assert.Equal(120, s.GetProperty("frame").GetInt64());
            Assert.Equal("Sandbox", s.GetProperty("scene").GetString());
            Assert.Equal(1.0, s.GetProperty("timeScale").GetDouble());
            Assert.Equal(JsonValueKind.Object, s.GetProperty("prefs").ValueKind);
            // These fields must be present with a JSON null. GetProperty throws if a name is
            // missing altogether.
            foreach (var absent in new[] { "level", "camera", "hud", "enemies" })
                Assert.Equal(JsonValueKind.Null, s.GetProperty(absent).ValueKind);
            var player = s.GetProperty("player");
            // Compared to three decimal places, so tiny floating-point drift does not fail the
            // test.
            Assert.Equal(-6.0, player.GetProperty("x").GetDouble(), 3);
            Assert.True(player.GetProperty("grounded").GetBoolean());
            Assert.Equal("NORMAL", player.GetProperty("form").GetString());
            Assert.Equal(100, player.GetProperty("health").GetInt32());
            Assert.True(player.GetProperty("active").GetBoolean());
            var ui = s.GetProperty("ui");
            Assert.Equal(new[] { "SandboxPanel", AdvertCorner.PanelName }, Strings(ui.GetProperty("panels")));
            Assert.Equal(new[] { "LogButton" }.Concat(AdvertButtons), Strings(ui.GetProperty("buttons")));
            // The logo card's title is hidden abroad, so only the room's own texts show.
            Assert.Equal(new[] { "Brickleaf Sandbox", "升级 · 暂停 · 加载", "Click me", "Interstitial", "Video reward", "Game center", "More games", "Privacy", "Leave", "Advert tests", Native_Selfad.CallToAction },
                Strings(ui.GetProperty("texts")));
            // Abroad the advert mode is 3, so the first frame asks for the banner.
            Assert.Equal(new[] { "getGGtype", "getLanguageType", "showNativeImage_self", "showBanner" }, Strings(s.GetProperty("host").GetProperty("calls")));
            Assert.Empty(Strings(s.GetProperty("host").GetProperty("toasts")));
            Assert.Equal(JsonValueKind.Array, s.GetProperty("log").ValueKind);
        }

        [Fact]
        public void Stored_values_and_hidden_buttons_show_as_they_are()
        {
            // Frames 0, 1 and 2 run. The changes are made after frame 1, so one more full frame
            // passes before the final snapshot.
            var options = _folder.Options(3);
            options.Level = 7;
            options.StateOut = _folder.PathOf("s.json");
            using var session = new RunSession(options);
            session.AfterFrame += f =>
            {
                if (f != 1) return;
                session.Runtime.Prefs.SetInt("Coin", 42);
                GameObject.Find("SandboxPanel/LogButton").SetActive(false);
            };

            Assert.Equal(0, new GameRun(session, null, TextWriter.Null).Execute());

            var s = _folder.ReadJson("s.json");
            Assert.Equal(42, s.GetProperty("prefs").GetProperty("Coin").GetInt32());
            // The level set in the options arrives in the stored values as CurrentLevel, although
            // the scene is the sandbox.
            Assert.Equal(7, s.GetProperty("prefs").GetProperty("CurrentLevel").GetInt32());
            // The hidden button leaves the button list and its caption leaves the texts, while its
            // parent panel stays listed.
            Assert.Equal(AdvertButtons, Strings(s.GetProperty("ui").GetProperty("buttons")));
            Assert.DoesNotContain("Click me", Strings(s.GetProperty("ui").GetProperty("texts")));
            Assert.Equal(new[] { "SandboxPanel", AdvertCorner.PanelName }, Strings(s.GetProperty("ui").GetProperty("panels")));
        }

        [Fact]
        public void A_click_shows_in_the_snapshot_taken_after_it()
        {
            // Each script line is a frame number, a command and its argument.
            string script = _folder.WriteLines("input.txt",
                "5 click LogButton",
                "10 snapshot " + _folder.PathOf("mid.json"),
                "12 click NoSuchButton");

            var result = _folder.Run("--headless", "--scene", "Sandbox", "--frames", "20", "--input", script, "--state-out", _folder.PathOf("end.json"));

            Assert.Equal(0, result.ExitCode);
            var mid = _folder.ReadJson("mid.json");
            // The snapshot asked for in frame 10 is taken once that frame is done, so frames 0 to
            // 10 make eleven.
            Assert.Equal(11, mid.GetProperty("frame").GetInt64());
            var midLog = Strings(mid.GetProperty("log"));
            // Exactly one entry shows that the click was delivered once and not repeated in later
            // frames.
            Assert.Single(midLog, l => l == "Sandbox button clicked");
            Assert.DoesNotContain(midLog, l => l.Contains("NoSuchButton"));
            var end = _folder.ReadJson("end.json");
            Assert.Equal(20, end.GetProperty("frame").GetInt64());
            // A click on a button that does not exist is logged with its name, and the run still
            // exits with 0.
            Assert.Contains(Strings(end.GetProperty("log")), l => l.Contains("\"NoSuchButton\""));
        }

        /// <summary>
        /// A tap holds the key for one frame, and an up takes effect in its own frame: down at 3
        /// and up at 7 hold it for 3 to 6. A tap at 3 followed by a down at 4 has no gap, so only
        /// frame 3 counts as a press. Down and up in the same frame still hold the key for that
        /// frame.
        /// </summary>
        [Theory]
        [InlineData(new[] { "3 tap Space" }, new long[] { 3 }, new long[] { 3 })]
        [InlineData(new[] { "3 down Space", "7 up Space" }, new long[] { 3, 4, 5, 6 }, new long[] { 3 })]
        [InlineData(new[] { "3 tap Space", "4 down Space", "6 up Space" }, new long[] { 3, 4, 5 }, new long[] { 3 })]
        [InlineData(new[] { "2 tap Space", "4 tap Space" }, new long[] { 2, 4 }, new long[] { 2, 4 })]
        [InlineData(new[] { "2 down Space", "2 up Space" }, new long[] { 2 }, new long[] { 2 })]
        public void Keys_are_held_for_exactly_the_frames_the_script_says(string[] lines, long[] held, long[] pressed)
        {
            using var session = new RunSession(_folder.Options(10));
            var seenHeld = new List<long>();
            var seenPressed = new List<long>();
            session.AfterFrame += f =>
            {
                if (session.Runtime.Input.GetKey(Key.Space)) seenHeld.Add(f);
                if (session.Runtime.Input.GetKeyDown(Key.Space)) seenPressed.Add(f);
            };
            // Created before Begin so that the script is in place when the first frame runs.
            using var player = new ScriptPlayer(session, InputScript.Parse("t", lines));

            session.Begin();
            while (!session.Finished) session.StepFrame();

            Assert.Equal(held, seenHeld);
            Assert.Equal(pressed, seenPressed);
        }

        [Fact]
        public void Host_answers_reach_the_advert_manager_in_their_frame_with_their_text_and_nothing_else_does()
        {
            using var session = new RunSession(_folder.Options(6));
            MessageRecorder recorder = null;
            // Added just before frame 0, when the target object can already be found, so the
            // recorder is there for the scripted messages in frames 2 to 4.
            session.BeforeFrame += f => { if (f == 0) recorder = GameObject.Find(ScriptPlayer.HostTarget).AddComponent<MessageRecorder>(); };
            // The double space in the first text checks that the text is passed on unaltered. The
            // second message has no text and must arrive as an empty string. The third is refused.
            using var player = new ScriptPlayer(session, InputScript.Parse("t", new[] { "2 host onRetrurnBtnStr gold  20 coins", "3 host onVideoClose", "4 host showInsert" }));

            session.Begin();
            while (!session.Finished) session.StepFrame();

            // Frame 0 holds the host's own answer to the room's native advert.
            Assert.Equal(new[] { ("onRetrurnBtnStr", "gold  20 coins", 2L), ("onVideoClose", "", 3L) }, recorder.Received.Where(r => r.Frame > 0));
            // The refused message must not turn into a call on the host either, and its only trace
            // is the log line.
            Assert.DoesNotContain("showInsert", session.Runtime.Host.Calls);
            Assert.Contains(session.Runtime.Log.Lines(), l => l.Contains("Host message showInsert refused"));
        }

        [Fact]
        public void The_trace_has_one_line_per_frame_and_no_header()
        {
            var result = _folder.Run("--headless", "--scene", "Sandbox", "--frames", "90", "--trace", _folder.PathOf("t.csv"));

            Assert.Equal(0, result.ExitCode);
            var lines = File.ReadAllLines(_folder.PathOf("t.csv"));
            Assert.Equal(90, lines.Length);
            for (int i = 0; i < lines.Length; i++)
            {
                var fields = lines[i].Split(',');
                // Nine fields are required in each line. A value that does not exist leaves its
                // field empty, so the columns never shift.
                Assert.Equal(9, fields.Length);
                Assert.Equal(i.ToString(CultureInfo.InvariantCulture), fields[0]);
                Assert.Equal("Sandbox", fields[1]);
            }
            // The test room's player stands still at its start, on the ground, with the camera above it.
            Assert.Equal("89,Sandbox,-6,0,0,0,true,-6,5.5", lines[89]);
        }

        [Fact]
        public void The_trace_follows_the_player_and_camera_in_invariant_numbers()
        {
            var options = _folder.Options(8);
            options.Trace = _folder.PathOf("t.csv");
            using var session = new RunSession(options);
            GameObject hero = null;
            session.BeforeFrame += f =>
            {
                if (f == 0)
                {
                    // The room's own player is switched off so that the new object is the active
                    // one carrying the player tag.
                    GameObject.FindWithTag(PlayerProbe.PlayerTag).SetActive(false);
                    // The hero is given no components by the test, so the three trace fields after
                    // its position stay empty.
                    hero = new GameObject("Hero") { tag = PlayerProbe.PlayerTag };
                    hero.transform.position = new Vector3(1.5f, -2.25f, 0f);
                    Camera.main.transform.position = new Vector3(-3.75f, 0.5f, -10f);
                }
                // From frame 5 there is no active player, so the position fields become empty too,
                // while the camera's are still written.
                if (f == 5) hero.SetActive(false);
            };
            var culture = CultureInfo.CurrentCulture;
            // The invariant culture is read-only, so a clone is changed. With a decimal comma, a
            // number written by the current culture would turn 1.5 into 1,5 and split it over two
            // fields.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            // The culture is restored even if the run fails, because it belongs to the thread and
            // would leak into later tests.
            try { Assert.Equal(0, new GameRun(session, null, TextWriter.Null).Execute()); }
            finally { CultureInfo.CurrentCulture = culture; }

            var lines = File.ReadAllLines(_folder.PathOf("t.csv"));
            Assert.Equal(8, lines.Length);
            Assert.Equal("0,Sandbox,1.5,-2.25,,,,-3.75,0.5", lines[0]);
            Assert.Equal("4,Sandbox,1.5,-2.25,,,,-3.75,0.5", lines[4]);
            Assert.Equal("5,Sandbox,,,,,,-3.75,0.5", lines[5]);
        }

        [Fact]
        public void A_game_fault_is_logged_with_its_stack_snapshotted_and_exits_1()
        {
            var options = _folder.Options(20);
            options.StateOut = _folder.PathOf("s.json");
            var session = new RunSession(options);
            // The failing component is added before frame 5 is stepped, so its first update throws
            // within that frame.
            session.BeforeFrame += f => { if (f == 5) new GameObject("Breaker").AddComponent<FailingBehaviour>(); };
            var stderr = new StringWriter();

            int code = new GameRun(session, null, stderr).Execute();
            // Disposed by hand instead of at the end of the method, so the session is closed
            // before its log file is read below.
            session.Dispose();

            Assert.Equal(1, code);
            Assert.Contains("frame 5", stderr.ToString());
            Assert.Contains(FailingBehaviour.Message, stderr.ToString());
            var s = _folder.ReadJson("s.json");
            // Frames 0 to 4 were completed and the broken one is not counted, hence 5.
            Assert.Equal(5, s.GetProperty("frame").GetInt64());
            string log = string.Join("\n", Strings(s.GetProperty("log")));
            Assert.Contains("InvalidOperationException", log);
            Assert.Contains("FailingBehaviour.Update", log);
            // The stack must reach the log file in the data folder as well as the snapshot's log.
            Assert.Contains("FailingBehaviour.Update", File.ReadAllText(Path.Combine(_folder.DataDir, RunSession.LogFileName)));
        }

        [Fact]
        public void Quitting_ends_the_run_normally()
        {
            var options = _folder.Options(600);
            options.StateOut = _folder.PathOf("s.json");
            using var session = new RunSession(options);
            // Quitting after frame 29 leaves 30 completed frames out of the 600 allowed, and the
            // exit code is still 0.
            session.AfterFrame += f => { if (f == 29) session.Runtime.System.Quit(); };

            Assert.Equal(0, new GameRun(session, null, TextWriter.Null).Execute());
            Assert.Equal(30, _folder.ReadJson("s.json").GetProperty("frame").GetInt64());
        }

        [Theory]
        [InlineData("--state-out")]
        [InlineData("--trace")]
        [InlineData("snapshot")]
        public void An_output_that_cannot_be_written_exits_1_naming_it(string output)
        {
            File.WriteAllText(_folder.PathOf("blocker"), "a file, not a folder");
            // The path treats an ordinary file as a folder, so creating it fails whatever the
            // user's permissions are.
            string unwritable = Path.Combine(_folder.PathOf("blocker"), "out.txt");
            var args = new List<string> { "--headless", "--scene", "Sandbox", "--frames", "10" };
            // For the scripted snapshot only the path in the script is bad. The --state-out path
            // is good, so the test can see how far the run got: frames 0 to 3, which is 4.
            if (output == "snapshot") args.AddRange(new[] { "--input", _folder.WriteLines("input.txt", "3 snapshot " + unwritable), "--state-out", _folder.PathOf("s.json") });
            else args.AddRange(new[] { output, unwritable });

            var result = _folder.Run(args.ToArray());

            Assert.Equal(1, result.ExitCode);
            Assert.Contains(unwritable, result.Stderr);
            // The snapshot of how far the run got is still written.
            if (output == "snapshot") Assert.Equal(4, _folder.ReadJson("s.json").GetProperty("frame").GetInt64());
        }

        /// <summary>
        /// Keeps the array's order, which the sequence comparisons rely on, and throws if the
        /// element is not an array or holds something other than strings or nulls.
        /// </summary>
        private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()).ToArray();
    }
}
