namespace Brickleaf.Desktop.Host
{
    /// <summary>The host's screens that cover the game until the player is done with them.</summary>
    public enum HostModalKind { Interstitial, FullScreenVideo, RewardedVideo, GameCenter, ExitConfirm }
}
