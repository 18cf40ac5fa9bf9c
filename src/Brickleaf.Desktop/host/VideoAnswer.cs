namespace Brickleaf.Desktop.Host
{
    /// <summary>How the host answers a rewarded-video request: watched to the end, closed early, or none to show.</summary>
    public enum VideoAnswer { Complete, Close, Fail }
}
