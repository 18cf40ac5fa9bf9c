using Brickleaf.Engine;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>One command of an input script, ready to apply: no parsing or lookups left for the frame loop.</summary>
    public readonly struct InputCommand
    {
        /// <summary>The 0-based frame at whose start the command takes effect (snapshots: at whose end).</summary>
        public readonly long Frame;
        public readonly InputVerb Verb;
        public readonly Key Key;
        /// <summary>The button name, the host message name or the snapshot file.</summary>
        public readonly string Argument;
        /// <summary>The text of a host message; empty when the line has none.</summary>
        public readonly string Text;
        /// <summary>The script line the command came from, 1-based.</summary>
        public readonly int Line;

        public InputCommand(long frame, InputVerb verb, Key key, string argument, string text, int line)
        {
            Frame = frame;
            Verb = verb;
            Key = key;
            Argument = argument;
            Text = text;
            Line = line;
        }

        public override string ToString() => $"{Frame} {Verb} {(Verb == InputVerb.Down || Verb == InputVerb.Up ? Key.ToString() : Argument)}";
    }
}
