using System;

namespace Brickleaf.Content.Sound
{
    /// <summary>Chord symbols ("C", "Am", "G7", "Dm7", "Fmaj7", "Bdim", "Dsus4") to key numbers.</summary>
    public static class Chord
    {
        /// <summary>
        /// The chord's tones, each placed in the octave from <paramref name="lowestKey"/> up, lowest
        /// first: a close voicing that moves little from chord to chord.
        /// </summary>
        public static int[] Keys(string symbol, int lowestKey)
        {
            int at = 0;
            int root = Pitch.PitchClass(symbol, ref at);
            int[] intervals = Intervals(symbol.Substring(at), symbol);
            var keys = new int[intervals.Length];
            for (int i = 0; i < intervals.Length; i++)
            {
                int pc = ((root + intervals[i]) % 12 + 12) % 12;
                int k = lowestKey + ((pc - lowestKey) % 12 + 12) % 12;
                keys[i] = k;
            }
            Array.Sort(keys);
            return keys;
        }

        private static int[] Intervals(string quality, string symbol)
        {
            switch (quality)
            {
                case "": return new[] { 0, 4, 7 };
                case "m": return new[] { 0, 3, 7 };
                case "7": return new[] { 0, 4, 7, 10 };
                case "m7": return new[] { 0, 3, 7, 10 };
                case "maj7": return new[] { 0, 4, 7, 11 };
                case "6": return new[] { 0, 4, 7, 9 };
                case "dim": return new[] { 0, 3, 6 };
                case "sus4": return new[] { 0, 5, 7 };
                default: throw new FormatException($"Chord \"{symbol}\": unknown kind \"{quality}\".");
            }
        }
    }
}
