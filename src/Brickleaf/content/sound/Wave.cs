namespace Brickleaf.Content.Sound
{
    /// <summary>The voices of our little sound chip.</summary>
    public enum Wave
    {
        /// <summary>Thin and nasal: 12.5 % duty.</summary>
        Pulse12,
        /// <summary>The bright lead: 25 % duty.</summary>
        Pulse25,
        /// <summary>Hollow square: 50 % duty.</summary>
        Pulse50,
        /// <summary>Soft and round, for bass and thumps.</summary>
        Triangle,
        /// <summary>Long-period noise: hiss, crunch, snare.</summary>
        Noise,
        /// <summary>Short-period noise: a metallic buzz for hats.</summary>
        MetalNoise,
        /// <summary>Pure tone, for soft bell overtones.</summary>
        Sine,
    }
}
