namespace Brickleaf.Engine
{
    /// <summary>Where voices are heard. The window plays them; headless runs use a silent device.</summary>
    public interface IAudioDevice
    {
        /// <summary>Starts a voice and returns its handle, or 0 if the device cannot play it.</summary>
        int Start(AudioClip clip, bool loop, float volume);
        void Stop(int voice);
        void SetVolume(int voice, float volume);
    }
}
