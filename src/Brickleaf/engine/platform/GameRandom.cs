namespace Brickleaf.Engine
{
    /// <summary>Seeded uniform random numbers (xorshift*), the same sequence on every machine.</summary>
    public sealed class GameRandom
    {
        private ulong _state;

        public GameRandom(int seed) => Reseed(seed);

        public void Reseed(int seed)
        {
            // Spread the seed so that nearby seeds start far apart; the state must never be zero.
            ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            _state = (z ^ (z >> 31)) | 1UL;
        }

        private ulong Next()
        {
            _state ^= _state >> 12;
            _state ^= _state << 25;
            _state ^= _state >> 27;
            return _state * 2685821657736338717UL;
        }

        /// <summary>A float in [0, 1).</summary>
        public float Value => (Next() >> 40) * (1f / (1 << 24));

        /// <summary>A float in [min, max].</summary>
        public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) * (1f / ((1 << 24) - 1)));

        /// <summary>An int in [min, max), or min when the range is empty.</summary>
        public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)((long)max - min));
    }
}
