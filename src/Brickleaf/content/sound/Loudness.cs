using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// How loud a clip sounds, and bringing it to a level. Loudness is the RMS of the loudest tenth
    /// of a second: ears judge a short blip by its body, not by the silence after it.
    /// </summary>
    public static class Loudness
    {
        public const double WindowSeconds = 0.1;

        // Peaks above the knee are bent smoothly towards full scale instead of clipping.
        private const double Knee = 0.8;

        public static double Measure(float[] samples, int sampleRate) => MeasureScaled(samples, sampleRate, 1.0, limit: false);

        /// <summary>Scales <paramref name="samples"/> in place to <paramref name="target"/> loudness, with soft limiting that keeps every sample within ±1.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Normalize(float[] samples, int sampleRate, double target)
        {
            double raw = Measure(samples, sampleRate);
            if (raw <= 0.0) return;
            double gain = target / raw;
            double peak = 0.0;
            for (int i = 0; i < samples.Length; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
            // The limiter takes a little off the loud parts, so settle the gain in a few rounds,
            // unless no peak reaches it and the plain gain is exact.
            for (int round = 0; round < 4 && peak * gain > Knee; round++)
            {
                double got = MeasureScaled(samples, sampleRate, gain, limit: true);
                if (Math.Abs(got / target - 1.0) < 0.001) break;
                gain *= target / got;
            }
            for (int i = 0; i < samples.Length; i++) samples[i] = Limit(gain * samples[i]);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Limit(double x)
        {
            double a = Math.Abs(x);
            if (a <= Knee) return (float)x;
            double bent = Knee + (1.0 - Knee) * Math.Tanh((a - Knee) / (1.0 - Knee));
            return (float)(x < 0.0 ? -bent : bent);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static double MeasureScaled(float[] samples, int sampleRate, double gain, bool limit)
        {
            int n = samples.Length;
            if (n == 0) return 0.0;
            int window = Math.Min(n, Math.Max(1, (int)(WindowSeconds * sampleRate)));
            // The squares of the window are kept in a ring so each sample is limited only once.
            var ring = new double[window];
            double sum = 0.0, loudest = 0.0;
            for (int i = 0, slot = 0; i < n; i++)
            {
                double sq = Square(samples[i], gain, limit);
                sum += sq - ring[slot];
                ring[slot] = sq;
                if (++slot == window) slot = 0;
                if (i >= window - 1 && sum > loudest) loudest = sum;
            }
            return Math.Sqrt(Math.Max(0.0, loudest) / window);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static double Square(float sample, double gain, bool limit)
        {
            double y = limit ? Limit(gain * sample) : gain * sample;
            return y * y;
        }
    }
}
