namespace Brickleaf.Host
{
    /// <summary>The pages this build sends players to; the command line sets them once per run, and they come from nowhere else.</summary>
    public sealed class AdsControlSettings
    {
        public string SocialPageAddress;
        public string RatingPageAddress;
    }
}
