using System;
using System.Collections.Generic;
using System.Threading;
using Brickleaf.Engine;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// Every clip of the game by name, synthesized once. The clips never change after rendering, so
    /// one shared bank serves every scene (and every runtime) for the life of the process.
    /// </summary>
    public sealed class SoundBank
    {
        public const int SampleRate = 44100;
        /// <summary>Every clip is brought to this loudness (see <see cref="Loudness"/>), so none jumps out.</summary>
        public const double TargetLoudness = 0.2;

        public const string Jump = "jump";
        public const string Stomp = "stomp";
        public const string BrickBreak = "brick-break";
        public const string BlockBump = "block-bump";
        public const string Coin = "coin";
        public const string PowerUp = "power-up";
        public const string PowerUpAppear = "power-up-appear";
        public const string GoDown = "go-down";
        public const string EnemyKnockOut = "enemy-knock-out";
        public const string OutOfTime = "out-of-time";
        public const string PlayerDie = "player-die";
        public const string LevelFinished = "level-finished";
        public const string Shot = "shot";
        public const string Trampoline = "trampoline";
        public const string EnemyThrow = "enemy-throw";
        public const string LevelTheme = "level-theme";
        public const string BonusTheme = "bonus-theme";

        private static readonly Lazy<SoundBank> SharedBank = new Lazy<SoundBank>(Render, LazyThreadSafetyMode.ExecutionAndPublication);

        private readonly Dictionary<string, AudioClip> _clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        private readonly List<AudioClip> _effects = new List<AudioClip>();
        private readonly List<AudioClip> _music = new List<AudioClip>();

        /// <summary>The bank the game plays from, rendered on first use.</summary>
        public static SoundBank Shared => SharedBank.Value;

        public Song LevelSong { get; }
        public Song BonusSong { get; }
        public IReadOnlyList<AudioClip> Effects => _effects;
        public IReadOnlyList<AudioClip> Music => _music;

        private SoundBank()
        {
            foreach (var effect in EffectSounds.All()) Add(_effects, effect.Render(SampleRate, TargetLoudness));
            LevelSong = LevelMusic.Create(SampleRate);
            BonusSong = BonusMusic.Create(SampleRate);
            Add(_music, LevelSong.Render(TargetLoudness));
            Add(_music, BonusSong.Render(TargetLoudness));
        }

        /// <summary>Renders a fresh bank; the game uses <see cref="Shared"/>.</summary>
        public static SoundBank Render() => new SoundBank();

        public AudioClip this[string name] =>
            _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound called \"{name}\".");

        private void Add(List<AudioClip> kind, AudioClip clip)
        {
            _clips.Add(clip.name, clip);
            kind.Add(clip);
        }
    }
}
