namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// A 15-bit linear feedback shift register, the classic chip noise source. Seeded, so every
    /// render gives the same hiss.
    /// </summary>
    internal struct NoiseRegister
    {
        private int _bits;

        public NoiseRegister(int seed)
        {
            _bits = seed & 0x7FFF;
            // An all-zero register would stay silent forever.
            if (_bits == 0) _bits = 1;
        }

        /// <summary>The output bit as -1 or +1.</summary>
        public float Output => (_bits & 1) == 0 ? 1f : -1f;

        /// <summary>Advances one clock; the short mode taps bit 6, which repeats after 93 steps and sounds metallic.</summary>
        public void Clock(bool shortMode)
        {
            int tap = shortMode ? 6 : 1;
            int feedback = (_bits ^ (_bits >> tap)) & 1;
            _bits = (_bits >> 1) | (feedback << 14);
        }
    }
}
