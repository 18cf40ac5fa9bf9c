namespace Brickleaf.Host
{
    /// <summary>
    /// The advert manager's settings for this build: what a store channel's build would have set on the
    /// scene object. The command line sets them once per run; every manager created copies them.
    /// </summary>
    public sealed class ADManagerSettings
    {
        public ADManager.gnhw Locale_area = ADManager.gnhw.EN;
        public bool isWren;
        public bool hasMore;
        public bool isApplication;
        /// <summary>This build's front screen asks for an interstitial from its second showing on (coming back from a level), never on launch.</summary>
        public int startAdtime = 2;
        public string calssl = ADManager.DefaultHostClass;

        public void ApplyTo(ADManager manager)
        {
            manager.Locale_area = Locale_area;
            manager.isWren = isWren;
            manager.hasMore = hasMore;
            manager.isApplication = isApplication;
            manager.startAdtime = startAdtime;
            manager.calssl = calssl;
        }
    }
}
