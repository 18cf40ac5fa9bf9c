namespace Brickleaf.Desktop.Host
{
    /// <summary>One covering screen of the host, from its request until the player or its clock ends it.</summary>
    public sealed class HostModal
    {
        public HostModal(HostModalKind kind, float seconds, int closeSize)
        {
            Kind = kind;
            Remaining = seconds;
            CloseSize = closeSize;
        }

        public HostModalKind Kind { get; }
        /// <summary>Seconds left of a video; 0 for screens without a clock.</summary>
        public float Remaining { get; internal set; }
        /// <summary>Edge of the close button in pixels at 720 lines.</summary>
        public int CloseSize { get; }
        public bool IsVideo => Kind == HostModalKind.RewardedVideo || Kind == HostModalKind.FullScreenVideo;
    }
}
