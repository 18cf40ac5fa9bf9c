/*
 * Turns clips into playable MonoGame sounds and tracks the playing ones by integer handle. Create
 * chooses between this device and a silent one. Start fetches or converts the clip's effect, plays
 * a new instance of it and returns the handle that Stop and SetVolume later look up. There is no
 * update step: finished voices are swept out at the next Start. Dispose ends the voices and then
 * the cached effects.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brickleaf.Desktop.Audio
{
    /// <summary>
    /// Plays the engine's voices through MonoGame's sound effects: each clip becomes 16-bit PCM once,
    /// each voice is an instance. Without a sound device the game gets a silent one instead.
    /// </summary>
    public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
    {
        private struct Voice
        {
            public int Handle;
            public SoundEffectInstance Instance;
            public bool Loop;
        }

        /// <summary>
        /// Converted effects, kept until Dispose; a clip is read once, so samples changed after its
        /// first Start are not heard.
        /// </summary>
        private readonly Dictionary<AudioClip, SoundEffect> _effects = new Dictionary<AudioClip, SoundEffect>();
        private readonly List<Voice> _voices = new List<Voice>();
        private readonly GameLog _log;
        private int _next;
        /// <summary>
        /// Set by the first failed Start and never cleared, so later failures return 0 without
        /// adding to the log.
        /// </summary>
        private bool _reportedFailure;

        private MonoGameAudioDevice(GameLog log) => _log = log;

        /// <summary>
        /// Can include voices that have already ended, because only Start sweeps them out.
        /// </summary>
        public int VoiceCount => _voices.Count;

        /// <summary>A device on the sound hardware, or a silent device (said once in the log) when there is none.</summary>
        public static IAudioDevice Create(GameLog log)
        {
            try
            {
                // MonoGame opens the sound device on first use; a short silent sound finds out whether there is one.
                using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
                using var instance = probe.CreateInstance();
                instance.Volume = 0f;
                return new MonoGameAudioDevice(log);
            }
            catch (Exception e)
            {
                log.Write("audio", $"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
                return new SilentAudioDevice();
            }
        }

        /// <summary>
        /// Returns the handle of the new voice, or 0 when nothing plays: a null or empty clip, or a
        /// playback failure.
        /// </summary>
        public int Start(AudioClip clip, bool loop, float volume)
        {
            if (clip == null || clip.Samples.Length == 0) return 0;
            ForgetFinished();
            try
            {
                var instance = Effect(clip).CreateInstance();
                instance.IsLooped = loop;
                instance.Volume = Math.Clamp(volume, 0f, 1f);
                instance.Play();
                // Handles start at 1 because 0 means no voice. Past int.MaxValue the increment
                // wraps to a negative number, and numbering restarts at 1.
                if (++_next <= 0) _next = 1;
                _voices.Add(new Voice { Handle = _next, Instance = instance, Loop = loop });
                return _next;
            }
            catch (Exception e)
            {
                // A full voice pool or a lost device loses this sound, not the game.
                if (!_reportedFailure) _log.Write("audio", $"A sound could not be played ({e.GetType().Name}: {e.Message}).");
                _reportedFailure = true;
                return 0;
            }
        }

        public void Stop(int voice)
        {
            int i = IndexOf(voice);
            if (i < 0) return;
            var v = _voices[i];
            v.Instance.Stop();
            v.Instance.Dispose();
            _voices.RemoveAt(i);
        }

        public void SetVolume(int voice, float volume)
        {
            int i = IndexOf(voice);
            if (i >= 0) _voices[i].Instance.Volume = Math.Clamp(volume, 0f, 1f);
        }

        /// <summary>
        /// Gives -1 for 0 or a handle already swept out, which turns Stop and SetVolume into no-ops
        /// for sounds that have ended.
        /// </summary>
        private int IndexOf(int voice)
        {
            for (int i = 0; i < _voices.Count; i++) if (_voices[i].Handle == voice) return i;
            return -1;
        }

        private void ForgetFinished()
        {
            // Runs backwards so that RemoveAt shifts only entries already visited. Looping voices
            // are skipped and stay until Stop or Dispose.
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Loop || v.Instance.State != SoundState.Stopped) continue;
                v.Instance.Dispose();
                _voices.RemoveAt(i);
            }
        }

        private SoundEffect Effect(AudioClip clip)
        {
            if (_effects.TryGetValue(clip, out var effect)) return effect;
            var samples = clip.Samples;
            var pcm = new byte[samples.Length * 2];
            for (int i = 0; i < samples.Length; i++)
            {
                float s = samples[i];
                // Clamping first keeps the product within short. A sample of 0.5 gives 16383.5,
                // rounds to 16384 (0x4000) and is stored low byte first as 00 40.
                short v = (short)MathF.Round((s < -1f ? -1f : s > 1f ? 1f : s) * short.MaxValue);
                pcm[2 * i] = (byte)v;
                pcm[2 * i + 1] = (byte)(v >> 8);
            }
            effect = new SoundEffect(pcm, clip.frequency, AudioChannels.Mono);
            _effects.Add(clip, effect);
            return effect;
        }

        public void Dispose()
        {
            // Instances go before the effects they were created from.
            for (int i = 0; i < _voices.Count; i++)
            {
                _voices[i].Instance.Stop();
                _voices[i].Instance.Dispose();
            }
            _voices.Clear();
            foreach (var pair in _effects) pair.Value.Dispose();
            _effects.Clear();
        }
    }
}
