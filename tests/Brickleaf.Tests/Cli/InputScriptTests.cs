/*
 * Checks how script lines become timed commands and how bad scripts are reported. Malformed and
 * missing scripts go through the whole program, where the exit code and stderr are what count,
 * while the valid script is handed to InputScript.Parse as lines in memory. A line holds a frame
 * number, a verb and whatever that verb needs; blank lines and # comments give no command but
 * still count in line numbers.
 */
using System;
using System.IO;
using System.Linq;
using Brickleaf.Desktop.Cli;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class InputScriptTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        /// <summary>
        /// Key names are case-sensitive: "space" is refused where other rows use "Space". The
        /// spaces after "4 host" do not count as a name, and frame numbers may repeat or grow but
        /// not go back, as 2 does after 5.
        /// </summary>
        [Theory]
        [InlineData(3, "unknown verb \"jump\"", new[] { "# warm up", "", "3 jump Space" })]
        [InlineData(1, "unknown key \"Shift\"", new[] { "1 down Shift" })]
        [InlineData(1, "unknown key \"space\"", new[] { "1 tap space" })]
        [InlineData(1, "unknown key \"Tab\"", new[] { "1 down Tab" })]
        [InlineData(2, "needs a key", new[] { "0 down Left", "4 up" })]
        [InlineData(1, "unexpected \"Right\"", new[] { "1 down Left Right" })]
        [InlineData(3, "goes back before frame 5", new[] { "1 down Left", "5 up Left", "2 tap Space" })]
        [InlineData(1, "click needs the name of a button", new[] { "4 click" })]
        [InlineData(1, "host needs the name of a message", new[] { "4 host   " })]
        [InlineData(2, "snapshot needs a file name", new[] { "#", "4 snapshot" })]
        [InlineData(1, "not \"x\"", new[] { "x tap Space" })]
        [InlineData(1, "not \"-1\"", new[] { "-1 tap Space" })]
        [InlineData(1, "not \"2.5\"", new[] { "2.5 tap Space" })]
        [InlineData(1, "command is missing", new[] { "7" })]
        public void A_malformed_line_exits_2_naming_the_line_before_any_frame_runs(int line, string problem, string[] lines)
        {
            string script = _folder.WriteLines("input.txt", lines);

            var result = _folder.Run("--headless", "--scene", "Sandbox", "--input", script, "--state-out", _folder.PathOf("s.json"));

            Assert.Equal(2, result.ExitCode);
            Assert.Contains($"input.txt:{line}: ", result.Stderr);
            Assert.Contains(problem, result.Stderr);
            // A state file would show that the run had started; the faulty line must be found
            // first, even when valid lines precede it.
            Assert.False(File.Exists(_folder.PathOf("s.json")));
        }

        [Fact]
        public void A_missing_script_is_a_bad_command_line()
        {
            // With no file there is no line to name, so the message must give the option and the
            // file instead.
            var result = _folder.Run("--headless", "--scene", "Sandbox", "--input", _folder.PathOf("none.txt"));

            Assert.Equal(2, result.ExitCode);
            Assert.Contains("--input", result.Stderr);
            Assert.Contains("none.txt", result.Stderr);
        }

        [Fact]
        public void Commands_come_out_in_the_order_they_apply()
        {
            // A tap at frame 2 becomes a press at 2 and a release at 3. Click and snapshot take
            // the rest of the line as one argument, spaces included, while host splits off its
            // first word as the message name and keeps the double space inside the remaining text.
            var script = InputScript.Parse("s", new[]
            {
                "  # comment after blanks",
                "0 down Right",
                "2 tap Space",
                "3 down Space",
                "3 click Main Camera",
                "\t",
                "4 host onReward gold  20 coins ",
                "4 host onClose",
                "9 snapshot out dir/s 1.json",
                "9 up Right",
            });

            var seen = script.Commands.Select(c => (c.Frame, c.Verb, c.Key, c.Argument, c.Text)).ToArray();
            // Text is null for the other verbs but empty for a host message sent without any, so
            // the two cases stay distinct.
            Assert.Equal(new (long, InputVerb, Key, string, string)[]
            {
                (0, InputVerb.Down, Key.Right, null, null),
                (2, InputVerb.Down, Key.Space, null, null),
                // The tap's release goes first, so the press written for frame 3 holds the key.
                (3, InputVerb.Up, Key.Space, null, null),
                (3, InputVerb.Down, Key.Space, null, null),
                (3, InputVerb.Click, Key.None, "Main Camera", null),
                (4, InputVerb.Host, Key.None, "onReward", "gold  20 coins"),
                (4, InputVerb.Host, Key.None, "onClose", ""),
                (9, InputVerb.Snapshot, Key.None, "out dir/s 1.json", null),
                (9, InputVerb.Up, Key.Right, null, null),
            }, seen);
            Assert.Equal(new[] { 2, 3, 3, 4, 5, 7, 8, 9, 10 }, script.Commands.Select(c => c.Line).ToArray());
        }
    }
}
