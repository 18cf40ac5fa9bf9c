using System;
using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The game's one sound player: four channels, the clips, and one play operation per game
    /// event, so gameplay never touches a clip or a channel itself. The first manager created
    /// lives for the whole run; a later copy removes itself before it makes a sound.
    /// </summary>
    public sealed class AudioManager : Behaviour
    {
        public AudioSource characterSound;
        public AudioSource enemySound;
        public AudioSource obstacleSound;
        public AudioSource mainMusic;

        public AudioClip characterJumpSfx;
        public AudioClip characterStompSfx;
        public AudioClip characterDestroyBlockSfx;
        public AudioClip characterHitBlock;
        public AudioClip characterHitCoin;
        public AudioClip characterHitMushroom;
        public AudioClip characterGoDown;
        public AudioClip characterKill;
        public AudioClip outOfTime;
        public AudioClip characterDie;
        public AudioClip finishLevel;
        public AudioClip characterShoot;
        public AudioClip characterStrongJump;
        public AudioClip mushRoomAppear;
        public AudioClip enemyShoot;
        public AudioClip mainMusicMfx;
        public AudioClip bonusMusicMfx;

        // Per thread and checked against the running engine, so a manager left by an earlier
        // runtime (a finished test) is never mistaken for the live one.
        [ThreadStatic] private static AudioManager instance;

        /// <summary>The live manager, or null before the first one is created.</summary>
        public static AudioManager Instance => IsLive(instance) ? instance : null;

        protected internal override void Awake()
        {
            if (Instance == null)
            {
                instance = this;
                DontDestroyOnLoad(gameObject);
                return;
            }
            // Destroying only happens at the end of the frame, and the copy's music channel would
            // start before then; switched off, nothing on it wakes or plays.
            gameObject.SetActive(false);
            Destroy(gameObject);
        }

        protected internal override void OnDestroy()
        {
            if (instance == this) instance = null;
        }

        public void PlayCharacterJump() => PlayOn(characterSound, characterJumpSfx);
        public void PlayCharacterStomp() => PlayOn(characterSound, characterStompSfx);
        public void PlayCharacterDestroyBlock() => PlayOn(characterSound, characterDestroyBlockSfx);
        public void PlayCharacterHitBlock() => PlayOn(obstacleSound, characterHitBlock);
        public void PlayCharacterHitCoin() => PlayOn(characterSound, characterHitCoin);
        public void PlayMushRoomAppear() => PlayOn(characterSound, mushRoomAppear);
        public void PlayHitMushRoom() => PlayOn(characterSound, characterHitMushroom);
        public void PlayCharacterGoDown() => PlayOn(characterSound, characterGoDown);
        public void PlayCharacterKill() => PlayOn(characterSound, characterKill);
        public void PlayFinishLevel() => PlayOn(characterSound, finishLevel);
        public void PlayCharacterShoot() => PlayOn(characterSound, characterShoot);
        public void PlayStrongJump() => PlayOn(characterSound, characterStrongJump);
        public void PlayEnemyShoot() => PlayOn(characterSound, enemyShoot);

        /// <summary>The music goes quiet (still running) and the death sting plays.</summary>
        public void PlayOutOfTime()
        {
            if (mainMusic != null) mainMusic.mute = true;
            PlayOn(characterSound, outOfTime);
        }

        public void PlayMainMusic() => SwitchMusic(mainMusicMfx);
        public void PlayBonusMusic() => SwitchMusic(bonusMusicMfx);

        public void OffSound() => SetMuted(true);
        public void OnSound() => SetMuted(false);

        private void SetMuted(bool muted)
        {
            if (characterSound != null) characterSound.mute = muted;
            if (mainMusic != null) mainMusic.mute = muted;
            if (enemySound != null) enemySound.mute = muted;
            if (obstacleSound != null) obstacleSound.mute = muted;
        }

        private void SwitchMusic(AudioClip music)
        {
            if (mainMusic == null) return;
            mainMusic.Stop();
            mainMusic.clip = music;
            mainMusic.Play();
        }

        private static void PlayOn(AudioSource channel, AudioClip clip)
        {
            if (channel != null) channel.PlayOneShot(clip);
        }

        private static bool IsLive(AudioManager manager) =>
            manager != null && !manager.IsDestroyed && Runtime.HasCurrent && manager.gameObject.World.Runtime == Runtime.Current;
    }
}
