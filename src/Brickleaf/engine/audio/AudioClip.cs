/*
 * Wraps sample data with its rate so that playing time can be worked out from the two.
 */
using System;

namespace Brickleaf.Engine
{
    /// <summary>A sound as mono samples from -1 to 1 at a sample rate.</summary>
    public sealed class AudioClip
    {
        public string name { get; }
        public float[] Samples { get; }
        public int frequency { get; }

        public AudioClip(string name, float[] samples, int sampleRate)
        {
            // Rejecting zero here keeps the division in length valid.
            if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
            this.name = name;
            Samples = samples ?? Array.Empty<float>();
            frequency = sampleRate;
        }

        /// <summary>
        /// Seconds of sound: 11025 samples at 22050 per second give 0.5, and a clip built from null
        /// samples gives 0.
        /// </summary>
        public float length => (float)Samples.Length / frequency;
        public int samples => Samples.Length;

        public override string ToString() => name;
    }
}
