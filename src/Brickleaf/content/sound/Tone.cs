using System;
using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// One layer of a sound: a waveform held for a gate time under an envelope, with an optional
    /// pitch glide, arpeggio and vibrato. For the noise waves the frequency is the register's clock rate.
    /// </summary>
    public sealed class Tone
    {
        // ln 2 / 12: 1 + depth * this stands in for 2^(depth / 12), near enough for a vibrato of a semitone or two.
        private const double LogSemitone = 0.057762265;

        private double[] _arpFactors = { 1.0 };
        private double _arpStep;
        private double _vibratoDepth, _vibratoRate, _vibratoDelay;
        private double _glideTime;

        public Wave Wave { get; }
        public double StartHz { get; }
        public double EndHz { get; private set; }
        public double Gate { get; }
        public double Delay { get; private set; }
        public double Volume { get; private set; } = 1.0;
        public int Seed { get; private set; } = 1;
        public Envelope Envelope { get; private set; } = new Envelope(0.003, 0.0, 1.0, 0.02);

        private Tone(Wave wave, double hz, double gate)
        {
            if (hz <= 0.0) throw new ArgumentOutOfRangeException(nameof(hz), "A tone needs a positive frequency.");
            Wave = wave;
            StartHz = EndHz = hz;
            Gate = gate < 0.0 ? 0.0 : gate;
        }

        public static Tone Of(Wave wave, double hz, double gate) => new Tone(wave, hz, gate);
        public static Tone Of(Wave wave, string note, double gate) => new Tone(wave, Pitch.Hz(note), gate);

        /// <summary>A struck sound: full at once, then dying away over <paramref name="decay"/> seconds.</summary>
        public static Tone Struck(Wave wave, double hz, double decay)
        {
            var envelope = Envelope.Pluck(decay);
            return new Tone(wave, hz, envelope.Attack + envelope.Decay) { Envelope = envelope };
        }

        public static Tone Struck(Wave wave, string note, double decay) => Struck(wave, Pitch.Hz(note), decay);

        /// <summary>Slides (evenly in pitch) to <paramref name="hz"/> over <paramref name="time"/> seconds, or over the gate if 0.</summary>
        public Tone GlideTo(double hz, double time = 0.0)
        {
            if (hz <= 0.0) throw new ArgumentOutOfRangeException(nameof(hz));
            EndHz = hz;
            _glideTime = time;
            return this;
        }

        public Tone GlideTo(string note, double time = 0.0) => GlideTo(Pitch.Hz(note), time);

        public Tone Shape(Envelope envelope) { Envelope = envelope; return this; }
        public Tone Shape(double attack, double decay, double sustain, double release) => Shape(new Envelope(attack, decay, sustain, release));
        public Tone At(double delay) { Delay = delay; return this; }
        public Tone Gain(double volume) { Volume = volume; return this; }
        public Tone Noise(int seed) { Seed = seed; return this; }

        /// <summary>Steps through <paramref name="semitones"/> above the pitch, <paramref name="step"/> seconds each, round and round.</summary>
        public Tone Arpeggio(double step, params int[] semitones)
        {
            if (step <= 0.0 || semitones == null || semitones.Length == 0) throw new ArgumentException("An arpeggio needs a step time and at least one interval.");
            _arpStep = step;
            _arpFactors = new double[semitones.Length];
            for (int i = 0; i < semitones.Length; i++) _arpFactors[i] = Math.Pow(2.0, semitones[i] / 12.0);
            return this;
        }

        public Tone Vibrato(double semitones, double rate, double delay = 0.0)
        {
            _vibratoDepth = semitones;
            _vibratoRate = rate;
            _vibratoDelay = delay;
            return this;
        }

        /// <summary>Seconds from the start of the clip to the end of the release.</summary>
        public double End => Delay + Length;
        public double Length => Gate + Envelope.Release;

        /// <summary>
        /// Adds the tone into <paramref name="dest"/> from sample <paramref name="start"/>. With
        /// <paramref name="wrap"/> the part past the end comes back in at the start, for loops.
        /// </summary>
        // Runs a million times at start-up, before tiered compilation would get round to optimizing it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        internal void Render(float[] dest, int start, int sampleRate, bool wrap)
        {
            int count = (int)Math.Ceiling(Length * sampleRate);
            double invRate = 1.0 / sampleRate;
            double glideSamples = Math.Max(1.0, (_glideTime > 0.0 ? _glideTime : Gate) * sampleRate);
            double glideRatio = Math.Pow(EndHz / StartHz, 1.0 / glideSamples);
            double hz = StartHz;

            double lfoSin = 0.0, lfoCos = 1.0;
            double lfoStepSin = Math.Sin(2.0 * Math.PI * _vibratoRate * invRate);
            double lfoStepCos = Math.Cos(2.0 * Math.PI * _vibratoRate * invRate);
            int vibratoFrom = (int)(_vibratoDelay * sampleRate);
            bool vibrato = _vibratoDepth != 0.0 && _vibratoRate > 0.0;
            int arpSamples = _arpStep > 0.0 ? Math.Max(1, (int)Math.Round(_arpStep * sampleRate)) : int.MaxValue;

            var envelope = Envelope.ForSamples(sampleRate, Gate);
            var osc = new Oscillator(Seed);
            int arp = 0, arpLeft = arpSamples;
            double arpFactor = _arpFactors[0];
            int index = start, length = dest.Length;
            double volume = Volume;
            for (int i = 0; i < count; i++, index++)
            {
                if (index >= length)
                {
                    if (!wrap) return;
                    index -= length;
                }
                if (--arpLeft < 0)
                {
                    arpLeft = arpSamples - 1;
                    if (++arp == _arpFactors.Length) arp = 0;
                    arpFactor = _arpFactors[arp];
                }
                double factor = arpFactor;
                if (vibrato && i >= vibratoFrom)
                {
                    factor *= 1.0 + _vibratoDepth * LogSemitone * lfoSin;
                    double s = lfoSin * lfoStepCos + lfoCos * lfoStepSin;
                    lfoCos = lfoCos * lfoStepCos - lfoSin * lfoStepSin;
                    lfoSin = s;
                }
                dest[index] += (float)(volume * envelope.At(i) * osc.Next(Wave, hz * factor * invRate));
                if (i < glideSamples) hz *= glideRatio;
            }
        }
    }
}
