using System;
using System.Collections.Generic;

namespace Brickleaf.Content.Sound
{
    /// <summary>A stretch of a song, a whole number of bars, with the text of each voice that plays in it.</summary>
    public sealed class Section
    {
        private readonly Dictionary<string, string> _parts = new Dictionary<string, string>(StringComparer.Ordinal);

        public string Name { get; }
        public int Bars { get; }

        public Section(string name, int bars)
        {
            if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars), "A section lasts at least one bar.");
            Name = name;
            Bars = bars;
        }

        public Section Part(string voice, string text)
        {
            _parts[voice] = text ?? throw new ArgumentNullException(nameof(text));
            return this;
        }

        /// <summary>The voice's text, or null when the voice rests through this section.</summary>
        internal string TextFor(string voice) => _parts.TryGetValue(voice, out var text) ? text : null;

        internal IEnumerable<string> Voices => _parts.Keys;
    }
}
