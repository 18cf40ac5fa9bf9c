using System;
using System.Collections.Generic;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// Reads the text form of a voice. Notes and chords: tokens "E5:2" (a name and a length in
    /// sixteenths; the length carries on to the next tokens until changed) and "r" for a rest.
    /// Drums: one character per sixteenth, "k" kick, "s" snare, "h" hat, "o" open hat, "." nothing.
    /// "|" marks a bar line, and every bar must add up to a full bar.
    /// </summary>
    internal static class PatternParser
    {
        private const string DrumLetters = "ksho";

        public static List<NoteEvent> Notes(string text, int stepsPerBar, out int span) =>
            Tokens(text, stepsPerBar, static (token, _) => new[] { Pitch.Key(token) }, 0, out span);

        public static List<NoteEvent> Chords(string text, int stepsPerBar, int lowestKey, out int span) =>
            Tokens(text, stepsPerBar, static (token, low) => Chord.Keys(token, low), lowestKey, out span);

        /// <summary>The hits of a drum pattern; <paramref name="span"/> is how many sixteenths it covers.</summary>
        public static List<NoteEvent> Drums(string text, int stepsPerBar, out int span)
        {
            var events = new List<NoteEvent>();
            int step = 0, barStart = 0;
            foreach (char c in text)
            {
                if (char.IsWhiteSpace(c)) continue;
                if (c == '|') { CheckBar(text, step - barStart, stepsPerBar); barStart = step; continue; }
                if (c != '.' && DrumLetters.IndexOf(c) < 0) throw new FormatException($"Drum pattern: \"{c}\" is not one of \"{DrumLetters}.\".");
                if (c != '.') events.Add(new NoteEvent(step, 1, Array.Empty<int>(), c));
                step++;
            }
            if (step > barStart) CheckBar(text, step - barStart, stepsPerBar);
            span = step;
            return events;
        }

        private static readonly char[] Separators = { ' ', '\t', '\r', '\n' };

        private static List<NoteEvent> Tokens(string text, int stepsPerBar, Func<string, int, int[]> keys, int low, out int span)
        {
            var events = new List<NoteEvent>();
            int step = 0, barStart = 0, length = 4;
            foreach (var raw in text.Replace("|", " | ").Split(Separators, StringSplitOptions.RemoveEmptyEntries))
            {
                if (raw == "|") { CheckBar(text, step - barStart, stepsPerBar); barStart = step; continue; }
                string name = Split(raw, ref length);
                if (name != "r") events.Add(new NoteEvent(step, length, keys(name, low)));
                step += length;
            }
            if (step > barStart) CheckBar(text, step - barStart, stepsPerBar);
            span = step;
            return events;
        }

        private static string Split(string token, ref int length)
        {
            int colon = token.IndexOf(':');
            if (colon < 0) return token;
            if (!int.TryParse(token.AsSpan(colon + 1), out length) || length <= 0)
                throw new FormatException($"\"{token}\": the length after \":\" must be a whole number of sixteenths.");
            return token.Substring(0, colon);
        }

        private static void CheckBar(string text, int steps, int stepsPerBar)
        {
            if (steps != stepsPerBar)
                throw new FormatException($"A bar of {steps} sixteenths instead of {stepsPerBar} in \"{text.Trim()}\".");
        }
    }
}
