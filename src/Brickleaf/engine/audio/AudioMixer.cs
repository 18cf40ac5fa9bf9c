/*
 * Tracks which sounds are running for each source and passes starts, stops and volume changes to
 * the audio device. AudioSource calls in to start or stop voices, and Tick moves the mixer's own
 * clock and drops voices whose end time has come. Playing state is answered from the voice list,
 * not from the device, so it works the same with the silent one.
 */
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>The voices of every sound source, timed in real time, played on the current device.</summary>
    public sealed class AudioMixer
    {
        private struct Voice
        {
            public AudioSource Source;
            public AudioClip Clip;
            public bool Loop;
            public bool Main;
            /// <summary>
            /// Kept so a later change of source volume can be recombined with it: volume 0.5 and
            /// scale 0.8 give 0.4.
            /// </summary>
            public float Scale;
            public double EndsAt;
            public int Handle;
        }

        private readonly List<Voice> _voices = new List<Voice>();
        private IAudioDevice _device = new SilentAudioDevice();
        private double _now;

        public IAudioDevice Device
        {
            get => _device;
            // Null falls back to silence, so the other methods can call the device without a
            // check.
            set => _device = value ?? new SilentAudioDevice();
        }

        public int VoiceCount => _voices.Count;

        /// <summary>How many clip names <see cref="Started"/> keeps; it is set aside up front so play never grows it.</summary>
        public const int StartedCapacity = 1024;

        /// <summary>The first clip names started, in order, for tests and the record of a run.</summary>
        public List<string> Started { get; } = new List<string>(StartedCapacity);

        internal void Start(AudioSource source, AudioClip clip, bool loop, float scale, bool main)
        {
            float volume = source.mute ? 0f : source.volume * scale;
            int handle = _device.Start(clip, loop, volume);
            // The voice is listed even when the device returns handle 0, so its timing and
            // isPlaying still work. A 0.5 second clip started at 2.0 ends at 2.5, while a loop
            // never reaches its end time and must be stopped.
            _voices.Add(new Voice
            {
                Source = source, Clip = clip, Loop = loop, Main = main, Scale = scale,
                EndsAt = loop ? double.MaxValue : _now + clip.length, Handle = handle,
            });
            if (Started.Count < StartedCapacity) Started.Add(clip.name);
        }

        internal bool IsPlaying(AudioSource source)
        {
            for (int i = 0; i < _voices.Count; i++)
                if (_voices[i].Source == source && _voices[i].Main) return true;
            return false;
        }

        internal void StopMain(AudioSource source) => StopWhere(source, mainOnly: true);
        internal void StopAll(AudioSource source) => StopWhere(source, mainOnly: false);

        private void StopWhere(AudioSource source, bool mainOnly)
        {
            // Walking backwards means RemoveAt shifts only entries that were already visited.
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Source != source || (mainOnly && !v.Main)) continue;
                if (v.Handle != 0) _device.Stop(v.Handle);
                _voices.RemoveAt(i);
            }
        }

        internal void OnVolumeChanged(AudioSource source)
        {
            for (int i = 0; i < _voices.Count; i++)
            {
                var v = _voices[i];
                // Handle 0 has no device voice behind it, so there is nothing to adjust.
                if (v.Source == source && v.Handle != 0)
                    _device.SetVolume(v.Handle, source.mute ? 0f : source.volume * v.Scale);
            }
        }

        /// <summary>Advances real time and forgets voices that have played out.</summary>
        internal void Tick(float unscaledDelta)
        {
            _now += unscaledDelta;
            for (int i = _voices.Count - 1; i >= 0; i--)
                if (_voices[i].EndsAt <= _now) _voices.RemoveAt(i);
        }
    }
}
