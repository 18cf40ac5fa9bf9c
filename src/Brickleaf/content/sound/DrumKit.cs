/*
 * Builds each drum's tones once in the constructor, scaled by the kit's volume, and Hit looks them
 * up by letter.
 */
using System;

namespace Brickleaf.Content.Sound
{
    /// <summary>The noise-and-triangle drums a song's drum voice plays, by pattern letter.</summary>
    public sealed class DrumKit
    {
        private readonly Tone[] _kick, _snare, _hat, _openHat;

        /// <summary>
        /// Gains are shares of the volume: at 0.6 the snare's noise gets 0.55 * 0.6 = 0.33.
        /// </summary>
        public DrumKit(double volume)
        {
            _kick = new[]
            {
                Tone.Struck(Wave.Triangle, 170, 0.14).GlideTo(48, 0.09).Gain(volume),
                Tone.Struck(Wave.Noise, 6000, 0.012).Gain(0.35 * volume).Noise(0x2A5),
            };
            _snare = new[]
            {
                Tone.Struck(Wave.Noise, 11000, 0.11).Gain(0.55 * volume).Noise(0x4C1),
                Tone.Struck(Wave.Triangle, 230, 0.06).GlideTo(150, 0.05).Gain(0.6 * volume),
            };
            _hat = new[] { Tone.Struck(Wave.Noise, 40000, 0.028).Gain(0.28 * volume).Noise(0x1F3) };
            _openHat = new[] { Tone.Struck(Wave.Noise, 36000, 0.1).Gain(0.24 * volume).Noise(0x3B7) };
        }

        /// <summary>
        /// Returns the kit's own array, not a copy, so changing a tone would alter later hits.
        /// Rests and bar lines must be dropped beforehand, since '.' throws.
        /// </summary>
        public Tone[] Hit(char letter)
        {
            switch (letter)
            {
                case 'k': return _kick;
                case 's': return _snare;
                case 'h': return _hat;
                case 'o': return _openHat;
                default: throw new ArgumentException($"No drum \"{letter}\".", nameof(letter));
            }
        }
    }
}
