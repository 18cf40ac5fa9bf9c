using Brickleaf.Content.Sound;
using Brickleaf.Engine;
using Brickleaf.Screens;

namespace Brickleaf.Content
{
    /// <summary>
    /// The sound player as the "Home" and "Game" scenes place it: the manager with one child object
    /// per channel, the clips of the shared sound bank, and the level theme starting on its own.
    /// </summary>
    public static class AudioManagerTemplate
    {
        public const string ObjectName = "AudioManager";

        /// <summary>The music sits under the effects so that a coin or a stomp always reads over it.</summary>
        public const float MusicVolume = 0.6f;

        public static Template Template { get; } = new Template(ObjectName, Build);

        private static void Build(GameObject root)
        {
            var bank = SoundBank.Shared;
            // Added before the channels, so the manager wakes first and a copy can switch itself off before they do.
            var manager = root.AddComponent<AudioManager>();
            manager.characterSound = Channel(root, nameof(AudioManager.characterSound));
            manager.enemySound = Channel(root, nameof(AudioManager.enemySound));
            manager.obstacleSound = Channel(root, nameof(AudioManager.obstacleSound));
            manager.mainMusic = Channel(root, nameof(AudioManager.mainMusic));

            manager.characterJumpSfx = bank[SoundBank.Jump];
            manager.characterStompSfx = bank[SoundBank.Stomp];
            manager.characterDestroyBlockSfx = bank[SoundBank.BrickBreak];
            manager.characterHitBlock = bank[SoundBank.BlockBump];
            manager.characterHitCoin = bank[SoundBank.Coin];
            manager.characterHitMushroom = bank[SoundBank.PowerUp];
            manager.characterGoDown = bank[SoundBank.GoDown];
            manager.characterKill = bank[SoundBank.EnemyKnockOut];
            manager.outOfTime = bank[SoundBank.OutOfTime];
            manager.characterDie = bank[SoundBank.PlayerDie];
            manager.finishLevel = bank[SoundBank.LevelFinished];
            manager.characterShoot = bank[SoundBank.Shot];
            manager.characterStrongJump = bank[SoundBank.Trampoline];
            manager.mushRoomAppear = bank[SoundBank.PowerUpAppear];
            manager.enemyShoot = bank[SoundBank.EnemyThrow];
            manager.mainMusicMfx = bank[SoundBank.LevelTheme];
            manager.bonusMusicMfx = bank[SoundBank.BonusTheme];

            var music = manager.mainMusic;
            music.clip = manager.mainMusicMfx;
            music.loop = true;
            music.playOnAwake = true;
            music.volume = MusicVolume;
        }

        private static AudioSource Channel(GameObject root, string name) =>
            new GameObject(name, root.transform).AddComponent<AudioSource>();
    }
}
