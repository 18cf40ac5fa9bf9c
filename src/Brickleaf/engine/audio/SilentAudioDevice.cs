namespace Brickleaf.Engine
{
    /// <summary>A device that hears nothing: voices still start, run their length and end.</summary>
    public sealed class SilentAudioDevice : IAudioDevice
    {
        private int _next;
        public int Start(AudioClip clip, bool loop, float volume) => ++_next;
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
    }
}
