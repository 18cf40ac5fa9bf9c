using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// One running waveform. Pulses are band-limited at their edges (a polynomial step), which keeps
    /// high notes from fizzing with aliases, and centred so a thin duty carries no offset.
    /// </summary>
    internal struct Oscillator
    {
        private double _phase;
        private NoiseRegister _noise;

        public Oscillator(int seed)
        {
            _phase = 0.0;
            _noise = new NoiseRegister(seed);
        }

        /// <summary>The next sample; <paramref name="step"/> is the frequency over the sample rate (for noise: register clocks per sample).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(Wave wave, double step)
        {
            float value;
            switch (wave)
            {
                case Wave.Pulse12: value = Pulse(0.125, step); break;
                case Wave.Pulse25: value = Pulse(0.25, step); break;
                case Wave.Pulse50: value = Pulse(0.5, step); break;
                case Wave.Triangle: value = (float)(4.0 * Math.Abs(_phase - 0.5) - 1.0); break;
                case Wave.Sine: value = (float)Math.Sin(2.0 * Math.PI * _phase); break;
                default: return NextNoise(wave == Wave.MetalNoise, step);
            }
            _phase += step;
            if (_phase >= 1.0) _phase -= Math.Floor(_phase);
            return value;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float Pulse(double duty, double step)
        {
            double y = _phase < duty ? 1.0 : -1.0;
            y += Blep(_phase, step);
            double fall = _phase - duty;
            if (fall < 0.0) fall += 1.0;
            y -= Blep(fall, step);
            return (float)(y - (2.0 * duty - 1.0));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static double Blep(double t, double dt)
        {
            if (t < dt)
            {
                double x = t / dt;
                return x + x - x * x - 1.0;
            }
            if (t > 1.0 - dt)
            {
                double x = (t - 1.0) / dt;
                return x * x + x + x + 1.0;
            }
            return 0.0;
        }

        private float NextNoise(bool shortMode, double clocks)
        {
            _phase += clocks;
            while (_phase >= 1.0)
            {
                _phase -= 1.0;
                _noise.Clock(shortMode);
            }
            return _noise.Output;
        }
    }
}
