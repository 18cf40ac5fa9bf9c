/*
 * Runs the Sandbox scene with a given input script and turns its trace into typed rows for the
 * scenario tests. Play writes the script, runs the command line, checks the exit code and parses
 * the trace while the temporary folder still exists.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>Plays the test room headless through the command line with an input script and reads back the trace.</summary>
    public sealed class SandboxRun
    {
        public readonly struct Row
        {
            public readonly int Frame;
            public readonly float X, Y, Vx, Vy;
            public readonly bool Grounded;

            /// <summary>
            /// Reads columns 0 and 2 to 6 of a trace line. Numbers are parsed with the invariant
            /// culture, so a machine that uses a decimal comma reads the same values. Grounded is
            /// true only for the exact lower-case word.
            /// </summary>
            public Row(string line)
            {
                var f = line.Split(',');
                Frame = int.Parse(f[0], CultureInfo.InvariantCulture);
                X = float.Parse(f[2], CultureInfo.InvariantCulture);
                Y = float.Parse(f[3], CultureInfo.InvariantCulture);
                Vx = float.Parse(f[4], CultureInfo.InvariantCulture);
                Vy = float.Parse(f[5], CultureInfo.InvariantCulture);
                Grounded = f[6] == "true";
            }
        }

        public List<Row> Rows { get; } = new List<Row>();

        public static SandboxRun Play(int frames, params string[] script)
        {
            using var folder = new CliFolder();
            string input = folder.WriteLines("input.txt", script);
            var result = folder.Run("--headless", "--scene", "Sandbox", "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--input", input, "--trace", folder.PathOf("trace.csv"));
            Assert.True(result.ExitCode == 0, result.Stderr);
            var run = new SandboxRun();
            foreach (var line in File.ReadAllLines(folder.PathOf("trace.csv"))) run.Rows.Add(new Row(line));
            // One row per frame and no heading line, which lets the callers use Rows[n] as the
            // state after frame n.
            Assert.Equal(frames, run.Rows.Count);
            return run;
        }
    }
}
