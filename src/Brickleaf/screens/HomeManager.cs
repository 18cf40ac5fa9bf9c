using System.Globalization;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The front screen: the sound switch, the coin balance, the level select, the coin shop, the offer
    /// of coins for a rewarded video, the rating and social-page buttons, the way out and, on the channel
    /// that has one, the native advert. The keyboard drives it too: the arrows and Tab move the ring on the
    /// panel in front, Enter presses the ringed button and Escape closes that panel.
    /// </summary>
    public sealed class HomeManager : Behaviour, IUpdatable
    {
        public const int VideoReward = 25, RateReward = 250;

        public GameObject levelPanel;
        public GameObject shopPanel;
        public Image soundImage;
        public Sprite soundOn, soundOff;
        public GameObject rewardVideo;
        public GameObject NativeAD;
        public Text coinText;
        /// <summary>The main menu's buttons, with the ring the keyboard moves while no panel is open.</summary>
        public GameObject menu;
        /// <summary>Boards drawn over all the others (the tester's panel, notices, dialogs), front-most first; the keyboard serves them first.</summary>
        public GameObject[] overlays = System.Array.Empty<GameObject>();
        /// <summary>The shop's refusal pop-up; it sits in front of the shop while it is up.</summary>
        public GameObject notEnoughPopup;

        private System.Action _videoReward;

        protected internal override void Awake() => _videoReward = VideoRewarded;

        protected internal override void Start()
        {
            if (PlayerPrefs.GetInt(SavedProgress.Sound) != 0) SoundOff();
            else SoundOn();
            NativeAD?.SetActive(ADManager._instance != null && ADManager._instance.isWren);
            UpdateCoin();
        }

        public void ToggleSound()
        {
            if (PlayerPrefs.GetInt(SavedProgress.Sound) != 0)
            {
                SoundOn();
                PlayerPrefs.SetInt(SavedProgress.Sound, 0);
            }
            else
            {
                SoundOff();
                PlayerPrefs.SetInt(SavedProgress.Sound, 1);
            }
        }

        public void ShowLevelPanel()
        {
            levelPanel?.SetActive(true);
            ArmInterstitial();
        }

        public void BackToHome() => levelPanel?.SetActive(false);

        public void OpenShop()
        {
            shopPanel?.SetActive(true);
            ArmInterstitial();
            rewardVideo?.SetActive(false);
        }

        public void CloseShop() => shopPanel?.SetActive(false);

        public void ShowRewardVideo()
        {
            rewardVideo?.SetActive(true);
            shopPanel?.SetActive(false);
        }

        public void CloseRewardVideo() => rewardVideo?.SetActive(false);

        public void PlayRewardVideo() => ADManager._instance?.showVideo(_videoReward, null);

        public void UpdateCoin()
        {
            if (coinText != null) coinText.text = PlayerPrefs.GetInt(SavedProgress.Coin).ToString(CultureInfo.InvariantCulture);
        }

        public void Rate()
        {
            PlayerPrefs.SetInt(SavedProgress.Coin, PlayerPrefs.GetInt(SavedProgress.Coin) + RateReward);
            UpdateCoin();
            AdsControl.Instance?.RateMyGame();
        }

        public void ShowFB() => AdsControl.Instance?.ShowFB();

        /// <summary>Leaves through the host's exit flow; without an advert manager the game simply ends.</summary>
        public void QuitGame()
        {
            var adverts = ADManager._instance;
            if (adverts != null) adverts.exitGame();
            else Application.Quit();
        }

        public void Update()
        {
            var front = Front();
            if (Input.GetKeyDown(Key.Escape))
            {
                if (front != menu) Close(front);
                return;
            }
            int step = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Tab) ? 1
                : Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? -1 : 0;
            bool enter = Input.GetKeyDown(Key.Enter);
            if (step == 0 && !enter) return;
            var focus = front?.GetComponent<DefaultButton>();
            if (focus == null) return;
            if (step != 0) focus.Move(step);
            else focus.button?.Click();
        }

        /// <summary>The panel the keyboard works on: the one drawn in front, else the main menu.</summary>
        public GameObject Front()
            => FrontOverlay() ?? (IsUp(notEnoughPopup) ? notEnoughPopup
            : IsUp(rewardVideo) ? rewardVideo
            : IsUp(shopPanel) ? shopPanel
            : IsUp(levelPanel) ? levelPanel
            : menu);

        private GameObject FrontOverlay()
        {
            foreach (var o in overlays) if (IsUp(o)) return o;
            return null;
        }

        private void Close(GameObject panel)
        {
            if (panel == levelPanel) BackToHome();
            else if (panel == shopPanel) CloseShop();
            else if (panel == rewardVideo) CloseRewardVideo();
            else panel?.SetActive(false);
        }

        private void VideoRewarded()
        {
            rewardVideo?.SetActive(false);
            PlayerPrefs.SetInt(SavedProgress.Coin, PlayerPrefs.GetInt(SavedProgress.Coin) + VideoReward);
            UpdateCoin();
        }

        private void SoundOn()
        {
            if (soundImage != null) soundImage.sprite = soundOn;
            AudioManager.Instance?.OnSound();
        }

        private void SoundOff()
        {
            if (soundImage != null) soundImage.sprite = soundOff;
            AudioManager.Instance?.OffSound();
        }

        private static void ArmInterstitial() => ADManager._instance?.showInsertDelay(1f);

        private static bool IsUp(GameObject panel) => panel != null && panel.activeInHierarchy;
    }
}
