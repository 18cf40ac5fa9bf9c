using System;
using System.Collections.Generic;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// How a voice of a song turns its notes into tones: waveform, envelope, level, how much of each
    /// note is held, and for chord voices the arpeggio speed and the comping rhythm.
    /// </summary>
    public sealed class Instrument
    {
        private double _vibratoDepth, _vibratoRate, _vibratoDelay;
        private double _strum;
        private int _stabEvery, _stabOffset, _stabSteps;

        public Wave Wave { get; }
        public double Volume { get; }
        public Envelope Envelope { get; private set; } = new Envelope(0.003, 0.05, 0.7, 0.02);
        /// <summary>Share of a note's length that the gate is held; the release fits in the rest, so notes never smear into the next bar.</summary>
        public double Legato { get; private set; } = 0.85;

        public Instrument(Wave wave, double volume)
        {
            Wave = wave;
            Volume = volume;
        }

        public Instrument Shape(double attack, double decay, double sustain, double release)
        {
            Envelope = new Envelope(attack, decay, sustain, release);
            return this;
        }

        public Instrument Hold(double legato)
        {
            if (legato <= 0.0 || legato > 1.0) throw new ArgumentOutOfRangeException(nameof(legato));
            Legato = legato;
            return this;
        }

        /// <summary>A vibrato that sets in after <paramref name="delay"/> seconds, so only long notes sing.</summary>
        public Instrument Vibrato(double semitones, double rate, double delay)
        {
            _vibratoDepth = semitones;
            _vibratoRate = rate;
            _vibratoDelay = delay;
            return this;
        }

        /// <summary>Chords are played as a fast arpeggio, one tone every <paramref name="step"/> seconds.</summary>
        public Instrument Strum(double step)
        {
            _strum = step;
            return this;
        }

        /// <summary>Chords are struck in short stabs of <paramref name="steps"/> sixteenths every <paramref name="every"/> sixteenths, from <paramref name="offset"/> in the bar.</summary>
        public Instrument Stabs(int every, int offset, int steps)
        {
            if (every <= 0 || steps <= 0 || offset < 0) throw new ArgumentException("Stabs need a positive spacing and length.");
            _stabEvery = every;
            _stabOffset = offset;
            _stabSteps = steps;
            return this;
        }

        /// <summary>Adds the tones of <paramref name="e"/> to <paramref name="into"/>, with delays in seconds from the event's start.</summary>
        internal void Play(NoteEvent e, double stepSeconds, List<Tone> into)
        {
            if (_stabEvery == 0 || e.Keys.Length < 2)
            {
                into.Add(Note(e.Keys, e.Steps * stepSeconds, 0.0));
                return;
            }
            int end = e.Step + e.Steps;
            for (int s = e.Step; s < end; s++)
            {
                if (((s - _stabOffset) % _stabEvery + _stabEvery) % _stabEvery != 0) continue;
                int steps = Math.Min(_stabSteps, end - s);
                into.Add(Note(e.Keys, steps * stepSeconds, (s - e.Step) * stepSeconds));
            }
        }

        private Tone Note(int[] keys, double seconds, double delay)
        {
            double gate = seconds * Legato;
            double release = Math.Min(Envelope.Release, seconds - gate);
            var tone = Tone.Of(Wave, Pitch.Hz(keys[0]), gate)
                .Shape(Envelope.Attack, Envelope.Decay, Envelope.Sustain, release)
                .Gain(Volume)
                .At(delay);
            if (_vibratoDepth != 0.0) tone.Vibrato(_vibratoDepth, _vibratoRate, _vibratoDelay);
            if (keys.Length > 1)
            {
                var intervals = new int[keys.Length];
                for (int i = 0; i < keys.Length; i++) intervals[i] = keys[i] - keys[0];
                tone.Arpeggio(_strum > 0.0 ? _strum : 1.0 / 60.0, intervals);
            }
            return tone;
        }
    }
}
