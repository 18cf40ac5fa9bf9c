/*
 * Starts the real game on a virtual display and judges it from outside, by the screenshot, log or
 * sound file it leaves behind. Each test prepares its files in a private temporary directory,
 * calls RunGame, checks the exit code first and only then opens the results. Screenshots are
 * measured through Pixels as colour shares or pixel counts in fixed rectangles of a 1280 by 720
 * picture, and sound through WaveFile as levels over time. Thresholds are loose, and measured
 * values go to the test output to help when one fails.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using StbImageSharp;
using Xunit;
using Xunit.Abstractions;

namespace Brickleaf.Tests.Window
{
    /// <summary>The real executable in a window under Xvfb: what its screenshot shows.</summary>
    public sealed class WindowTests : IDisposable
    {
        /// <summary>
        /// A run that exceeds this is killed and reported with exit code -1, so it fails the exit
        /// code check of its test.
        /// </summary>
        private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

        private readonly ITestOutputHelper _output;
        private readonly string _dir;

        public WindowTests(ITestOutputHelper output)
        {
            _output = output;
            // xUnit creates a new instance for each test, so the unique name keeps logs, scripts
            // and screenshots of different tests apart.
            _dir = Path.Combine(Path.GetTempPath(), "brickleaf-window-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_dir);
        }

        public void Dispose()
        {
            // A directory that cannot be removed because of an I/O error does not turn a passed
            // test into a failed one.
            try { Directory.Delete(_dir, recursive: true); }
            catch (IOException) { }
        }

        [XvfbFact]
        public void SandboxWindowDrawsSkyGroundBoardAndText()
        {
            string shot = Path.Combine(_dir, "shot.png");
            var run = RunGame(new[] { "--scene", "Sandbox", "--frames", "60", "--screenshot", shot, "--data-dir", _dir }, "null");

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
            Assert.True(File.Exists(shot), "no screenshot was written\n" + run.StandardError);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            // The size is checked before the pixels because the rectangles below are given in
            // absolute coordinates for 1280x720.
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var px = new Pixels(image);

            // Sky (#8FD3F4, the camera's background) fills most of the picture.
            double sky = px.Share(0, 0, 1280, 720, 0x8F, 0xD3, 0xF4, 6);
            _output.WriteLine($"sky {sky:P1}");
            Assert.True(sky > 0.5, $"sky covers {sky:P1}");
            Assert.True(px.Near(10, 300, 0x8F, 0xD3, 0xF4, 6), "the left edge half way down is not sky");

            // Ground: moss greens over warm soil fill the bottom rows from edge to edge; no green above it.
            double ground = 0;
            // The shares can be added because the six colours lie more than twice the tolerance
            // apart in some channel, so no pixel is counted twice. The rectangle is the last 84
            // rows, 636 to 719.
            foreach (var (r, g, b) in new (byte, byte, byte)[] { (0x9B, 0xE3, 0x5B), (0x5D, 0xB8, 0x3A), (0x3C, 0x8A, 0x2E), (0xC9, 0x8A, 0x4B), (0x9A, 0x5E, 0x32), (0x6B, 0x3C, 0x22) })
                ground += px.Share(0, 636, 1280, 84, r, g, b, 10);
            _output.WriteLine($"ground {ground:P1}");
            Assert.True(ground > 0.6, $"ground colours cover {ground:P1} of the bottom rows");
            // Rows 600 to 635 belong to neither ground check, which leaves room for the upper edge
            // of the ground.
            Assert.True(px.Share(0, 0, 1280, 600, 0x9B, 0xE3, 0x5B, 10) < 0.001, "grass green above the ground");

            // The board: dark violet (#211C38 at 82 % over the sky) at the top centre, not at the sides.
            double board = px.Share(380, 30, 520, 175, 53, 61, 90, 14);
            _output.WriteLine($"board {board:P1}");
            Assert.True(board > 0.4, $"the board colour covers {board:P1} of the top centre");
            // The colour 53, 61, 90 is the board blended with the sky; for red, 0.82 * 33 + 0.18 *
            // 143 is about 53. It has to be recomputed when either colour or the opacity changes.
            Assert.True(px.Share(0, 30, 300, 175, 53, 61, 90, 14) < 0.01, "the board colour is at the left side");

            // Text drew: bright letters of the title inside the board's top part, yellow of the Chinese line below.
            int white = px.Count(380, 34, 520, 70, (r, g, b) => r > 220 && g > 220 && b > 220);
            // Yellow needs blue below 120 and white needs it above 220, so no pixel can pass as
            // both.
            int yellow = px.Count(380, 100, 520, 40, (r, g, b) => r > 220 && g > 170 && b < 120);
            _output.WriteLine($"title pixels {white}, yellow pixels {yellow}");
            Assert.True(white > 400, $"only {white} bright title pixels on the board");
            // Only the game's own font has the Chinese line; a system fallback would draw boxes or nothing.
            Assert.True(yellow > 200, $"only {yellow} yellow pixels of the Chinese line");

            // The button (#E8905A) sits at the bottom of the board.
            double button = px.Share(540, 150, 200, 40, 0xE8, 0x90, 0x5A, 10);
            Assert.True(button > 0.5, $"button colour covers {button:P1} of its place");
        }

        [XvfbFact]
        public void WithoutSoundDeviceTheWindowRunsSilentAndSaysSoOnce()
        {
            // The driver name ends up in ALSOFT_DRIVERS, which limits OpenAL Soft to the drivers
            // listed, and none goes by this name.
            var run = RunGame(new[] { "--scene", "Sandbox", "--frames", "10", "--data-dir", _dir }, "no-such-driver");

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
            // The log is found here because the run was given this directory as its data
            // directory.
            var log = File.ReadAllLines(Path.Combine(_dir, "brickleaf.log"));
            var silent = log.Where(line => line.Contains("runs silent", StringComparison.Ordinal)).ToList();
            // Exactly one line is required: none would hide the missing sound, and more would mean
            // the message repeats.
            Assert.True(silent.Count == 1, "log:\n" + string.Join("\n", log));
        }

        [XvfbFact]
        public void The_jump_sound_reaches_the_sound_device()
        {
            // OpenAL's wave writer stands in for a sound card; a jump at frame 60 (one second in) must stand out over the music.
            string wav = Path.Combine(_dir, "out.wav"), conf = Path.Combine(_dir, "alsoft.conf"), script = Path.Combine(_dir, "jump.txt");
            File.WriteAllText(conf, $"[wave]\nfile={wav}\n");
            File.WriteAllText(script, "60 tap Space\n");
            // The 150 frames last 2.5 s at 60 a second, which leaves sound on both sides of the
            // jump.
            var run = RunGame(new[] { "--scene", "Sandbox", "--frames", "150", "--input", script, "--data-dir", _dir }, "wave",
                new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
            // Windows of 0.05 s make 20 levels a second, so the 40 required next are two seconds
            // of sound.
            var levels = WaveFile.Read(wav).Levels(0.05);
            Assert.True(levels.Length >= 40, $"only {levels.Length * 0.05:F2} s of sound were written");
            // Takes the median level after dropping the first 0.2 s: with 50 levels, 46 remain and
            // index 50 / 2 - 2 = 23 is their middle. A median is hardly moved by the few loud
            // windows of the jump, so it stands for the music alone.
            var music = levels.Skip(4).OrderBy(l => l).ToArray()[levels.Length / 2 - 2];
            double jump = levels.Skip(16).Take(14).Max(); // 0.8 s to 1.5 s
            _output.WriteLine($"music level {music:F3}, loudest around the jump {jump:F3}");
            Assert.True(music > 0.01, "the music is silent");
            Assert.True(jump > music * 1.5, $"the jump ({jump:F3}) does not stand out over the music ({music:F3})");
        }

        [XvfbFact]
        public void The_host_draws_its_banner_a_running_video_and_a_toast_over_the_game()
        {
            string shot = Path.Combine(_dir, "video.png"), script = Path.Combine(_dir, "video.txt");
            // The click comes at frame 5 and the run ends at 90, so 85 frames, about 1.4 s, pass
            // in between; changing either number moves the progress bar checked below.
            File.WriteAllText(script, "5 click VideoButton\n");
            var run = RunGame(new[] { "--scene", "Sandbox", "--frames", "90", "--input", script, "--screenshot", shot, "--data-dir", _dir }, "null");

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
            var px = new Pixels(ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha));
            // The video's board (#1B1530) in the middle of the window, left of its picture.
            double board = px.Share(264, 150, 14, 380, 0x1B, 0x15, 0x30, 6);
            // Its progress bar is gold about half way: 1.4 s of 3 have run.
            double done = px.Share(282, 548, 320, 8, 0xFF, 0xD2, 0x3F, 10), left = px.Share(700, 548, 300, 8, 0xFF, 0xD2, 0x3F, 10);
            // The banner's cream strip at the bottom centre, dimmed with the rest of the game behind the video.
            double banner = px.Share(330, 709, 560, 6, 95, 92, 84, 10);
            int toast = px.Count(480, 596, 320, 40, (r, g, b) => r > 220 && g > 220 && b > 220);
            _output.WriteLine($"board {board:P1}, bar {done:P1} / {left:P1}, banner {banner:P1}, toast pixels {toast}");
            Assert.True(board > 0.9, $"the video's board covers {board:P1} of its edge");
            // The two stretches end at x = 602 and begin at x = 700, so the bar's moving end may
            // fall anywhere between them without failing the test.
            Assert.True(done > 0.9 && left < 0.05, $"the progress bar is gold over {done:P1} of its start and {left:P1} of its end");
            Assert.True(banner > 0.8, $"the banner strip covers {banner:P1} of its place");
            Assert.True(toast > 150, $"only {toast} bright pixels of the toast's text");
        }

        [XvfbFact]
        public void At_home_the_logo_card_covers_the_first_seconds()
        {
            string shot = Path.Combine(_dir, "logo.png");
            var run = RunGame(new[] { "--scene", "Sandbox", "--market", "CN", "--frames", "60", "--screenshot", shot, "--data-dir", _dir }, "null");

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
            var px = new Pixels(ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha));
            // Only the upper 640 rows are measured; the bottom 80 are left out of the share.
            double card = px.Share(0, 0, 1280, 640, 0x1B, 0x15, 0x30, 6);
            int title = px.Count(380, 240, 520, 120, (r, g, b) => r > 220 && g > 170 && b < 120);
            _output.WriteLine($"card {card:P1}, title pixels {title}");
            // The limit stays below 1 because the title's own pixels lie in the measured area and
            // do not have the card's colour.
            Assert.True(card > 0.85, $"the logo card covers {card:P1} of the window");
            Assert.True(title > 1000, $"only {title} yellow pixels of the title");
        }

        /// <summary>
        /// Runs the game once on a display of its own. The exit code is returned rather than
        /// checked, so each test decides what to demand, but a failed run first writes both output
        /// streams and the display server's messages to the test log.
        /// </summary>
        private GameProcess RunGame(string[] arguments, string openAlDrivers, Dictionary<string, string> extra = null)
        {
            Assert.True(File.Exists(GameProcess.ExecutablePath), $"{GameProcess.ExecutablePath} is not built");
            // The display is disposed when the method returns, after the game has ended and the
            // server's output has been read.
            using var display = XvfbDisplay.Start(1280, 720);
            var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = openAlDrivers };
            // Extra pairs are applied last, so they can also replace DISPLAY or ALSOFT_DRIVERS.
            if (extra != null) foreach (var pair in extra) env[pair.Key] = pair.Value;
            var run = GameProcess.Run(arguments, env, _dir, RunTimeout);
            _output.WriteLine($"display {display.Name}, exit {run.ExitCode}");
            if (run.ExitCode != 0)
            {
                _output.WriteLine("stderr:\n" + run.StandardError);
                _output.WriteLine("stdout:\n" + run.StandardOutput);
                _output.WriteLine("Xvfb:\n" + display.Output);
            }
            return run;
        }
    }
}
