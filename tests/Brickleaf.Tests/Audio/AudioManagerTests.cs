/*
 * Checks the audio manager from the outside: which clips it starts, on which channel and how loud,
 * and that one manager lasts across scenes. Most tests build a Fixture, which puts a recording
 * device under a fresh world, makes the manager and runs one frame, so the level theme is already
 * playing when the test body begins. They then compare two records: the engine's list of started
 * clips and the device's voices with their present state. The scene and restart tests build their
 * own worlds, because they control when managers come and go.
 */
using System;
using Brickleaf.Content;
using Brickleaf.Content.Sound;
using Brickleaf.Engine;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Audio
{
    public class AudioManagerTests
    {
        /// <summary>A manager from the real template on a recording device, after its first frame.</summary>
        private sealed class Fixture : IDisposable
        {
            public readonly TestWorld World = new TestWorld();
            public readonly RecordingAudioDevice Device = new RecordingAudioDevice();
            public readonly AudioManager Manager;

            public Fixture()
            {
                // The recorder has to be in place before the manager's first frame, since the
                // music is running by the end of it and its voice would otherwise be missing from
                // the record.
                World.Runtime.Audio.Device = Device;
                Manager = AudioManagerTemplate.Template.Instantiate().GetComponent<AudioManager>();
                World.Step();
            }

            /// <summary>
            /// Finds a channel by its public field name, so that test data can name it; a renamed
            /// field breaks these strings when the tests run, not when they compile.
            /// </summary>
            public AudioSource Channel(string field) => (AudioSource)typeof(AudioManager).GetField(field).GetValue(Manager);
            public AudioClip Clip(string field) => (AudioClip)typeof(AudioManager).GetField(field).GetValue(Manager);
            public void Play(string operation) => typeof(AudioManager).GetMethod(operation).Invoke(Manager, null);
            /// <summary>
            /// Searches the record afresh at each read and takes the first level theme voice still
            /// running; it throws when there is none, as after a switch to the bonus track.
            /// </summary>
            public RecordingAudioDevice.Voice Music => Device.Running(SoundBank.LevelTheme)[0];
            public void Dispose() => World.Dispose();
        }

        /// <summary>
        /// The position in this list decides a channel's test volume: obstacleSound, the third,
        /// gets 0.3.
        /// </summary>
        private static readonly string[] Channels = { "characterSound", "enemySound", "obstacleSound", "mainMusic" };

        /// <summary>
        /// Each row names the method, the channel expected to carry it, the manager's clip field
        /// and the clip's name in the sound bank.
        /// </summary>
        [Theory]
        [InlineData("PlayCharacterJump", "characterSound", "characterJumpSfx", SoundBank.Jump)]
        [InlineData("PlayCharacterStomp", "characterSound", "characterStompSfx", SoundBank.Stomp)]
        [InlineData("PlayCharacterDestroyBlock", "characterSound", "characterDestroyBlockSfx", SoundBank.BrickBreak)]
        [InlineData("PlayCharacterHitBlock", "obstacleSound", "characterHitBlock", SoundBank.BlockBump)]
        [InlineData("PlayCharacterHitCoin", "characterSound", "characterHitCoin", SoundBank.Coin)]
        [InlineData("PlayMushRoomAppear", "characterSound", "mushRoomAppear", SoundBank.PowerUpAppear)]
        [InlineData("PlayHitMushRoom", "characterSound", "characterHitMushroom", SoundBank.PowerUp)]
        [InlineData("PlayCharacterGoDown", "characterSound", "characterGoDown", SoundBank.GoDown)]
        [InlineData("PlayCharacterKill", "characterSound", "characterKill", SoundBank.EnemyKnockOut)]
        [InlineData("PlayFinishLevel", "characterSound", "finishLevel", SoundBank.LevelFinished)]
        [InlineData("PlayCharacterShoot", "characterSound", "characterShoot", SoundBank.Shot)]
        [InlineData("PlayStrongJump", "characterSound", "characterStrongJump", SoundBank.Trampoline)]
        [InlineData("PlayEnemyShoot", "characterSound", "enemyShoot", SoundBank.EnemyThrow)]
        [InlineData("PlayOutOfTime", "characterSound", "outOfTime", SoundBank.OutOfTime)]
        public void Each_event_plays_its_clip_once_on_its_channel_over_what_is_already_playing(string operation, string channel, string clipField, string sound)
        {
            using var f = new Fixture();
            // Each channel at its own volume, so the device can tell which one a voice came from.
            for (int i = 0; i < Channels.Length; i++) f.Channel(Channels[i]).volume = 0.1f * (i + 1);
            f.Play(operation);
            // The second play follows with no frame between. Both voices must still be running
            // afterwards, which shows that an effect cuts off neither its own earlier sound nor
            // the music.
            f.Play(operation);

            var started = f.World.Runtime.Audio.Started;
            Assert.Equal(new[] { SoundBank.LevelTheme, sound, sound }, started);
            Assert.Same(f.Clip(clipField), SoundBank.Shared[sound]);
            var voice = f.Device.Last;
            Assert.False(voice.Loop);
            Assert.Equal(0.1f * (Array.IndexOf(Channels, channel) + 1), voice.Volume, 5);
            Assert.Equal(2, f.Device.Running(sound).Count);
            Assert.Single(f.Device.Running(SoundBank.LevelTheme));
        }

        [Fact]
        public void The_music_channel_starts_the_level_theme_by_itself_and_loops_it_under_the_effects()
        {
            using var f = new Fixture();
            Assert.True(f.Manager.mainMusic.isPlaying);
            Assert.True(f.Music.Loop);
            Assert.Equal(AudioManagerTemplate.MusicVolume, f.Music.Volume);
            f.World.Step(600);
            Assert.True(f.Manager.mainMusic.isPlaying);
            // A restart would add an entry, so a single one after 600 steps means the music goes
            // on through the voice's own loop.
            Assert.Single(f.World.Runtime.Audio.Started);
        }

        [Fact]
        public void A_death_silences_the_music_without_stopping_it_and_unmuting_resumes_the_same_voice()
        {
            using var f = new Fixture();
            var music = f.Music;
            // This effect mutes the music channel: the theme's voice goes on at volume 0 while the
            // effect itself sounds at full volume.
            f.Manager.PlayOutOfTime();
            Assert.True(f.Manager.mainMusic.mute);
            Assert.True(f.Manager.mainMusic.isPlaying);
            Assert.Equal(0f, music.Volume);
            Assert.Equal(1f, f.Device.Last.Volume);

            f.World.Step(120);
            f.Manager.mainMusic.mute = false;
            Assert.Equal(AudioManagerTemplate.MusicVolume, music.Volume);
            // Music finds only voices that were not stopped, so getting the same object back
            // proves that the old voice was turned up again and no new one took its place.
            Assert.Same(music, f.Music);
            Assert.Single(f.Device.Running(SoundBank.LevelTheme));
        }

        [Fact]
        public void Sound_off_silences_all_four_channels_until_sound_on_and_the_music_can_come_back_alone()
        {
            using var f = new Fixture();
            var music = f.Music;
            f.Manager.OffSound();
            foreach (var c in Channels) Assert.True(f.Channel(c).mute, c);
            Assert.True(f.Manager.mainMusic.isPlaying);
            Assert.Equal(0f, music.Volume);
            // A muted channel still starts its voice, at volume 0, so the device's last voice is
            // the effect just asked for.
            f.Manager.PlayCharacterJump();
            Assert.Equal(0f, f.Device.Last.Volume);
            f.Manager.PlayCharacterHitBlock();
            Assert.Equal(0f, f.Device.Last.Volume);
            f.Manager.PlayOutOfTime();
            Assert.Equal(0f, f.Device.Last.Volume);

            // A level start un-mutes only the music: effects stay silent.
            f.Manager.mainMusic.mute = false;
            Assert.Equal(AudioManagerTemplate.MusicVolume, music.Volume);
            f.Manager.PlayCharacterHitCoin();
            Assert.Equal(0f, f.Device.Last.Volume);

            f.Manager.OnSound();
            foreach (var c in Channels) Assert.False(f.Channel(c).mute, c);
            f.Manager.PlayCharacterHitCoin();
            Assert.Equal(1f, f.Device.Last.Volume);
            Assert.Same(music, f.Music);
        }

        [Theory]
        [InlineData("PlayBonusMusic", SoundBank.BonusTheme)]
        [InlineData("PlayMainMusic", SoundBank.LevelTheme)]
        public void A_music_operation_stops_the_running_track_and_starts_its_own_in_the_loop(string operation, string track)
        {
            using var f = new Fixture();
            // Kept before the call, because afterwards Music would find the new theme voice or,
            // with the bonus track, nothing at all.
            var before = f.Music;
            f.Play(operation);
            Assert.True(before.Stopped);
            Assert.Equal(track, f.Manager.mainMusic.clip.name);
            Assert.True(f.Manager.mainMusic.isPlaying);
            var now = f.Device.Running(track);
            Assert.Single(now);
            Assert.True(now[0].Loop);
            Assert.Equal(AudioManagerTemplate.MusicVolume, now[0].Volume);
            Assert.Equal(1, f.World.Runtime.Audio.VoiceCount);
        }

        [Fact]
        public void A_second_manager_removes_itself_before_it_makes_a_sound()
        {
            using var f = new Fixture();
            var copy = AudioManagerTemplate.Template.Instantiate().GetComponent<AudioManager>();
            f.World.Step(3);
            Assert.True(copy.gameObject.IsDestroyed);
            Assert.Same(f.Manager, AudioManager.Instance);
            // The one entry belongs to the first manager, so the copy started no music of its own
            // in three steps.
            Assert.Equal(new[] { SoundBank.LevelTheme }, f.World.Runtime.Audio.Started);
            Assert.True(f.Manager.mainMusic.isPlaying);
        }

        [Fact]
        public void The_first_manager_serves_every_scene_and_each_scene_copy_is_removed()
        {
            using var world = new TestWorld();
            // Both scenes build a manager of their own, so each load brings a rival to the one
            // already living.
            world.Runtime.Scenes.Register("Home", () => AudioManagerTemplate.Template.Instantiate());
            world.Runtime.Scenes.Register("Game", () => AudioManagerTemplate.Template.Instantiate());
            world.Runtime.Scenes.LoadNow("Home");
            world.Step();
            var first = AudioManager.Instance;
            Assert.NotNull(first);

            // Game comes twice in a row to cover a scene that is loaded again while it is the
            // current one.
            foreach (var scene in new[] { "Game", "Game", "Home" })
            {
                world.Runtime.Scenes.LoadScene(scene);
                world.Step(2);
                Assert.Same(first, AudioManager.Instance);
                Assert.False(first.gameObject.IsDestroyed);
                Assert.True(first.mainMusic.isPlaying);
            }
            Assert.Equal(new[] { SoundBank.LevelTheme }, world.Runtime.Audio.Started);
            first.PlayCharacterJump();
            Assert.Equal(SoundBank.Jump, world.Runtime.Audio.Started[^1]);
        }

        [Fact]
        public void A_new_engine_run_starts_without_a_manager()
        {
            // Instance is static and could outlive its world, so this world is closed before the
            // next is built; the null check below then shows that nothing was carried over.
            using (var earlier = new TestWorld())
            {
                AudioManagerTemplate.Template.Instantiate();
                earlier.Step();
                Assert.NotNull(AudioManager.Instance);
            }
            using var world = new TestWorld();
            Assert.Null(AudioManager.Instance);
            var made = AudioManagerTemplate.Template.Instantiate().GetComponent<AudioManager>();
            world.Step();
            Assert.Same(made, AudioManager.Instance);
            Assert.Equal(new[] { SoundBank.LevelTheme }, world.Runtime.Audio.Started);
        }
    }
}
