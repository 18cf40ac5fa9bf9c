namespace Brickleaf.Engine
{
    /// <summary>Yielded from a routine: resume after this many seconds of unscaled time (runs while paused).</summary>
    public sealed class WaitForSecondsRealtime
    {
        public readonly float Seconds;
        public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    }
}
