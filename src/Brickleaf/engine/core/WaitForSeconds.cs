namespace Brickleaf.Engine
{
    /// <summary>Yielded from a routine: resume after this many seconds of game time (stands still while paused).</summary>
    public sealed class WaitForSeconds
    {
        public readonly float Seconds;
        public WaitForSeconds(float seconds) => Seconds = seconds;
    }
}
