using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Audio
{
    /// <summary>An audio device that remembers every voice it was asked to start, stop or change.</summary>
    public sealed class RecordingAudioDevice : IAudioDevice
    {
        public sealed class Voice
        {
            public int Handle;
            public string Clip;
            public bool Loop;
            public float Volume;
            public bool Stopped;
        }

        private readonly Dictionary<int, Voice> _byHandle = new Dictionary<int, Voice>();

        public List<Voice> Voices { get; } = new List<Voice>();

        public Voice Last => Voices[Voices.Count - 1];

        public int Start(AudioClip clip, bool loop, float volume)
        {
            var v = new Voice { Handle = Voices.Count + 1, Clip = clip.name, Loop = loop, Volume = volume };
            Voices.Add(v);
            _byHandle[v.Handle] = v;
            return v.Handle;
        }

        public void Stop(int voice) => _byHandle[voice].Stopped = true;

        public void SetVolume(int voice, float volume) => _byHandle[voice].Volume = volume;

        /// <summary>Voices of <paramref name="clip"/> that were started and not stopped.</summary>
        public List<Voice> Running(string clip) => Voices.FindAll(v => v.Clip == clip && !v.Stopped);
    }
}
