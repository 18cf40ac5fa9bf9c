using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Brickleaf.Engine;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// An input script, read whole before the run starts so a typo on the last line costs nothing.
    /// One command a line: <c>FRAME down|up|tap KEY</c>, <c>FRAME click NAME</c>,
    /// <c>FRAME host OP [TEXT]</c>, <c>FRAME snapshot FILE</c>; blank lines and <c>#</c> lines are skipped.
    /// </summary>
    public sealed class InputScript
    {
        private static readonly char[] Blanks = { ' ', '\t' };

        /// <summary>The commands in the order they apply; taps already split into a press and a release.</summary>
        public IReadOnlyList<InputCommand> Commands { get; }

        private InputScript(List<InputCommand> commands) => Commands = commands;

        /// <summary>Reads the script at <paramref name="path"/>; a missing or malformed file throws a <see cref="UsageException"/>.</summary>
        public static InputScript Load(string path)
        {
            string[] lines;
            try { lines = File.ReadAllLines(path); }
            catch (Exception e) when (e is FileNotFoundException || e is DirectoryNotFoundException)
            {
                throw new UsageException("--input", $"the input script \"{path}\" does not exist");
            }
            return Parse(path, lines);
        }

        /// <summary>Parses <paramref name="lines"/>; errors are reported as <paramref name="name"/>:LINE.</summary>
        public static InputScript Parse(string name, IReadOnlyList<string> lines)
        {
            var written = new List<InputCommand>();
            var releases = new List<InputCommand>();
            long lastFrame = -1;
            int lastFrameLine = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                int lineNumber = i + 1;
                string line = lines[i].Trim();
                if (line.Length == 0 || line[0] == '#') continue;
                string subject = name + ":" + lineNumber.ToString(CultureInfo.InvariantCulture);

                string frameToken = NextWord(line, 0, out int after);
                if (!long.TryParse(frameToken, NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
                    throw new UsageException(subject, $"the frame must be a whole number, 0 or more, not \"{frameToken}\"");
                if (frame < lastFrame)
                    throw new UsageException(subject, $"frame {frame} goes back before frame {lastFrame} of line {lastFrameLine}");
                lastFrame = frame;
                lastFrameLine = lineNumber;

                string verb = NextWord(line, after, out after);
                string rest = line.Substring(after).Trim();
                switch (verb)
                {
                    case "down":
                        written.Add(new InputCommand(frame, InputVerb.Down, ReadKey(subject, verb, rest), null, null, lineNumber));
                        break;
                    case "up":
                        written.Add(new InputCommand(frame, InputVerb.Up, ReadKey(subject, verb, rest), null, null, lineNumber));
                        break;
                    case "tap":
                        var key = ReadKey(subject, verb, rest);
                        written.Add(new InputCommand(frame, InputVerb.Down, key, null, null, lineNumber));
                        releases.Add(new InputCommand(frame + 1, InputVerb.Up, key, null, null, lineNumber));
                        break;
                    case "click":
                        // Object names may hold spaces ("Main Camera"), so the name is the rest of the line.
                        written.Add(new InputCommand(frame, InputVerb.Click, Key.None, Required(subject, rest, "click needs the name of a button"), null, lineNumber));
                        break;
                    case "host":
                        string op = Required(subject, NextWord(rest, 0, out int textStart), "host needs the name of a message");
                        written.Add(new InputCommand(frame, InputVerb.Host, Key.None, op, rest.Substring(textStart).Trim(), lineNumber));
                        break;
                    case "snapshot":
                        written.Add(new InputCommand(frame, InputVerb.Snapshot, Key.None, Required(subject, rest, "snapshot needs a file name"), null, lineNumber));
                        break;
                    case "":
                        throw new UsageException(subject, "a command is missing after the frame");
                    default:
                        throw new UsageException(subject, $"unknown verb \"{verb}\" (expected down, up, tap, click, host or snapshot)");
                }
            }
            return new InputScript(Merge(written, releases));
        }

        // A tap's release comes before what the script says for that frame, so "tap" then "down" on the next frame holds the key.
        private static List<InputCommand> Merge(List<InputCommand> written, List<InputCommand> releases)
        {
            var all = new List<InputCommand>(written.Count + releases.Count);
            int w = 0, r = 0;
            while (w < written.Count || r < releases.Count)
            {
                bool takeRelease = r < releases.Count && (w == written.Count || releases[r].Frame <= written[w].Frame);
                all.Add(takeRelease ? releases[r++] : written[w++]);
            }
            return all;
        }

        private static Key ReadKey(string subject, string verb, string rest)
        {
            string word = NextWord(rest, 0, out int after);
            if (word.Length == 0) throw new UsageException(subject, $"{verb} needs a key");
            if (after < rest.Length) throw new UsageException(subject, $"unexpected \"{rest.Substring(after).Trim()}\" after the key");
            return word switch
            {
                "Left" => Key.Left,
                "Right" => Key.Right,
                "Up" => Key.Up,
                "Down" => Key.Down,
                "Space" => Key.Space,
                "D" => Key.D,
                "Escape" => Key.Escape,
                "Enter" => Key.Enter,
                "F11" => Key.F11,
                _ => throw new UsageException(subject, $"unknown key \"{word}\" (expected Left, Right, Up, Down, Space, D, Escape, Enter or F11)"),
            };
        }

        private static string Required(string subject, string value, string problem)
            => value.Length > 0 ? value : throw new UsageException(subject, problem);

        /// <summary>The word starting at or after <paramref name="start"/>; <paramref name="after"/> is where it ends.</summary>
        private static string NextWord(string text, int start, out int after)
        {
            while (start < text.Length && Array.IndexOf(Blanks, text[start]) >= 0) start++;
            int end = text.IndexOfAny(Blanks, start);
            if (end < 0) end = text.Length;
            after = end;
            return text.Substring(start, end - start);
        }
    }
}
