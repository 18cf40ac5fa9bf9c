using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The page buttons of the home screen: the game's social page and its rating page, both addresses of
    /// the build's settings. The other operations are kept for screens that bind them and do nothing.
    /// The first one created serves the whole run.
    /// </summary>
    public sealed class AdsControl : Behaviour
    {
        private sealed class Single { public AdsControl Value; }

        public static AdsControl Instance
        {
            get
            {
                var live = Runtime.Current.Slot<Single>().Value;
                return live != null && !live.IsDestroyed ? live : null;
            }
        }

        public static AdsControl _instance => Instance;

        protected internal override void Awake()
        {
            if (Instance != null && Instance != this)
            {
                Destroy(gameObject);
                return;
            }
            Runtime.Current.Slot<Single>().Value = this;
            DontDestroyOnLoad(gameObject);
        }

        protected internal override void OnDestroy()
        {
            var slot = Runtime.Current.Slot<Single>();
            if (slot.Value == this) slot.Value = null;
        }

        private static AdsControlSettings Pages => Runtime.Current.Slot<AdsControlSettings>();

        public void ShowFB() => Open(Pages.SocialPageAddress, "social page");

        public void RateMyGame() => Open(Pages.RatingPageAddress, "rating page");

        private static void Open(string address, string what)
        {
            if (string.IsNullOrEmpty(address))
            {
                Debug.Log($"AdsControl: this build has no {what}.");
                return;
            }
            Application.OpenURL(address);
        }

        public void showAds() { }
        public void ShowRewardVideo() { }
        public void RequestBanner() { }
        public void ShowBanner() { }
        public void HideBanner() { }
        public void MakeNewInterstial() { }
        public void HandleInterstialAdClosed() { }
        public void HandleShowResult() { }
        public bool GetRewardAvailable() => false;
    }
}
