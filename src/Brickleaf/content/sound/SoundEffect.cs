using System;
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Content.Sound
{
    /// <summary>A short sound made of layered tones, rendered once to a clip at the shared loudness.</summary>
    public sealed class SoundEffect
    {
        private readonly List<Tone> _tones = new List<Tone>();

        public string Name { get; }

        public SoundEffect(string name) => Name = name;

        public SoundEffect Add(Tone tone)
        {
            _tones.Add(tone ?? throw new ArgumentNullException(nameof(tone)));
            return this;
        }

        /// <summary>Seconds until the last layer has died away.</summary>
        public double Length
        {
            get
            {
                double end = 0.0;
                foreach (var t in _tones) end = Math.Max(end, t.End);
                return end;
            }
        }

        public AudioClip Render(int sampleRate, double loudness)
        {
            var samples = new float[(int)Math.Ceiling(Length * sampleRate)];
            foreach (var t in _tones) t.Render(samples, (int)Math.Round(t.Delay * sampleRate), sampleRate, wrap: false);
            Loudness.Normalize(samples, sampleRate, loudness);
            return new AudioClip(Name, samples, sampleRate);
        }
    }
}
