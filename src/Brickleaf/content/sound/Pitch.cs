using System;

namespace Brickleaf.Content.Sound
{
    /// <summary>Note names ("C4", "F#5", "Bb3") to key numbers (A4 = 69) and to frequencies.</summary>
    public static class Pitch
    {
        private static readonly int[] Naturals = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

        public static double Hz(int key) => 440.0 * Math.Pow(2.0, (key - 69) / 12.0);

        public static double Hz(string note) => Hz(Key(note));

        public static int Key(string note)
        {
            int at = 0;
            int pitchClass = PitchClass(note, ref at);
            if (at >= note.Length || !int.TryParse(note.AsSpan(at), out int octave))
                throw new FormatException($"Note \"{note}\" needs an octave number, as in \"C4\".");
            return (octave + 1) * 12 + pitchClass;
        }

        /// <summary>Reads a letter and an optional sharp or flat from <paramref name="text"/> at <paramref name="at"/>; returns 0 to 11 (C = 0), may be -1 for Cb.</summary>
        internal static int PitchClass(string text, ref int at)
        {
            if (string.IsNullOrEmpty(text) || at >= text.Length) throw new FormatException("A note name is missing.");
            char letter = char.ToUpperInvariant(text[at]);
            if (letter < 'A' || letter > 'G') throw new FormatException($"\"{text}\" does not start with a note letter A to G.");
            int pc = Naturals[letter - 'A'];
            at++;
            if (at < text.Length && text[at] == '#') { pc++; at++; }
            else if (at < text.Length && text[at] == 'b') { pc--; at++; }
            return pc;
        }
    }
}
