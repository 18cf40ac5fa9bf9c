using System.Runtime.CompilerServices;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// Attack, decay to a sustain level, and release after the gate closes, in seconds. Decay and
    /// release bend like a capacitor (quadratic), and every sound starts and ends at zero so nothing clicks.
    /// </summary>
    public readonly struct Envelope
    {
        public readonly double Attack;
        public readonly double Decay;
        public readonly double Sustain;
        public readonly double Release;

        public Envelope(double attack, double decay, double sustain, double release)
        {
            // A floor of a few samples on attack and release: an instant edge is a click.
            Attack = attack < 0.001 ? 0.001 : attack;
            Decay = decay < 0.0 ? 0.0 : decay;
            Sustain = sustain < 0.0 ? 0.0 : sustain > 1.0 ? 1.0 : sustain;
            Release = release < 0.002 ? 0.002 : release;
        }

        /// <summary>A hit that dies away on its own while the gate is held: fast attack, no sustain.</summary>
        public static Envelope Pluck(double decay) => new Envelope(0.002, decay, 0.0, 0.002);

        /// <summary>The same curve counted in samples, with the divisions done once: the render loop asks it for every sample.</summary>
        internal Sampled ForSamples(int sampleRate, double gate) => new Sampled(this, sampleRate, gate);

        internal readonly struct Sampled
        {
            private readonly int _attackEnd, _decayEnd, _gateEnd;
            private readonly double _invAttack, _invDecay, _invRelease, _sustain, _atGate;

            public Sampled(Envelope e, int sampleRate, double gate)
            {
                _attackEnd = (int)(e.Attack * sampleRate);
                _decayEnd = _attackEnd + (int)(e.Decay * sampleRate);
                _gateEnd = (int)(gate * sampleRate);
                _invAttack = _attackEnd > 0 ? 1.0 / _attackEnd : 1.0;
                _invDecay = _decayEnd > _attackEnd ? 1.0 / (_decayEnd - _attackEnd) : 0.0;
                _invRelease = 1.0 / (e.Release * sampleRate);
                _sustain = e.Sustain;
                _atGate = Held(_gateEnd);
            }

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            public double At(int i)
            {
                if (i < _gateEnd) return Held(i);
                double fade = 1.0 - (i - _gateEnd) * _invRelease;
                return fade <= 0.0 ? 0.0 : _atGate * fade * fade;
            }

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            private double Held(int i)
            {
                if (i < _attackEnd) return i * _invAttack;
                if (i >= _decayEnd) return _sustain;
                double d = 1.0 - (i - _attackEnd) * _invDecay;
                return _sustain + (1.0 - _sustain) * d * d;
            }
        }
    }
}
