namespace Brickleaf.Engine
{
    /// <summary>
    /// Plays clips: <see cref="Play"/> the assigned clip (looping if <see cref="loop"/>), or one-shots on top.
    /// Muting keeps every voice running silently, so unmuting resumes mid-sound.
    /// </summary>
    public sealed class AudioSource : Behaviour
    {
        private bool _mute;
        private float _volume = 1f;

        public AudioClip clip;
        public bool loop;
        public bool playOnAwake;

        public bool mute
        {
            get => _mute;
            set { if (_mute != value) { _mute = value; Runtime.Current.Audio.OnVolumeChanged(this); } }
        }

        public float volume
        {
            get => _volume;
            set
            {
                float v = value < 0f ? 0f : value > 1f ? 1f : value;
                if (_volume != v) { _volume = v; Runtime.Current.Audio.OnVolumeChanged(this); }
            }
        }

        /// <summary>Whether the main clip of this source is sounding (one-shots do not count).</summary>
        public bool isPlaying => Runtime.Current.Audio.IsPlaying(this);

        public void Play()
        {
            if (!isActiveAndEnabled || clip == null) return;
            var mixer = Runtime.Current.Audio;
            mixer.StopMain(this);
            mixer.Start(this, clip, loop, 1f, main: true);
        }

        public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
        {
            if (!isActiveAndEnabled || shot == null) return;
            Runtime.Current.Audio.Start(this, shot, false, volumeScale, main: false);
        }

        public void Stop() => Runtime.Current.Audio.StopMain(this);

        protected internal override void Start()
        {
            if (playOnAwake) Play();
        }

        protected internal override void OnDisable() => Runtime.Current.Audio.StopAll(this);
    }
}
