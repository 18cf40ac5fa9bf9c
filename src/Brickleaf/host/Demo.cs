/*
 * Buttons here call the operations below, and nearly all of them pass straight to the live
 * ADManager, doing nothing while there is none. Awake must run first, since it builds the two
 * callbacks that showVideo and enterGameCenter hand to the manager. The reward count lives in
 * PlayerPrefs, and the label is only redrawn from it.
 */
using System;
using System.Globalization;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The advert test panel: one button for each thing the game can ask of the host, and a counter of
    /// rewards earned by watching test videos.
    /// </summary>
    public sealed class Demo : Behaviour
    {
        public const string CounterKey = "gooditme";
        public const string RewardLogLine = "这里写获得奖励的方法";
        public const string GameCenterLogLine = "获得奖励";
        /// <summary>
        /// Both delays count from Start, so the menu is off from second 2 to second 4. The show
        /// delay must stay the longer one, or the hide would run last and leave the menu off.
        /// </summary>
        public const float MenuHideSeconds = 2f, MenuShowSeconds = 4f;

        /// <summary>The operations its buttons call, in the order the panel lays them out.</summary>
        public static readonly string[] Buttons =
        {
            nameof(showInsert), nameof(showInsertVideo), nameof(showInsertSize), nameof(showVideo), nameof(showNativeImg),
            nameof(nativeImageBtnClicked), nameof(onEvent), nameof(showBanner), nameof(hideBanner), nameof(showNative),
            nameof(hidNative), nameof(slts), nameof(more), nameof(yszc), nameof(exitgame), nameof(enterGameCenter),
        };

        public Text goodnum;
        public GameObject menu;
        public GameObject nativeImg;

        private Action _reward, _visited;

        /// <summary>
        /// Looked up on each press instead of being kept, because the live manager can appear or be
        /// destroyed while this panel exists.
        /// </summary>
        private static ADManager Manager => ADManager._instance;

        protected internal override void Awake()
        {
            _reward = Rewarded;
            _visited = () => Debug.Log(GameCenterLogLine);
            Runtime.Current.Screen.AutoRotate = true;
            ShowCount();
        }

        protected internal override void Start()
        {
            Invoke(nameof(HideMenu), MenuHideSeconds);
            Invoke(nameof(ShowMenu), MenuShowSeconds);
        }

        private void HideMenu() => SetMenu(false);
        private void ShowMenu() => SetMenu(true);

        private void SetMenu(bool shown)
        {
            // The timers reach this seconds after Start, when the menu object may already be gone.
            if (!GameObject.IsGone(menu)) menu.SetActive(shown);
        }

        private void ShowCount()
        {
            if (goodnum != null) goodnum.text = PlayerPrefs.GetInt(CounterKey).ToString(CultureInfo.InvariantCulture);
        }

        private void Rewarded()
        {
            Debug.Log(RewardLogLine);
            // Stored before ShowCount, which reads the value back: a stored 4 becomes 5 and the
            // label then shows 5.
            PlayerPrefs.SetInt(CounterKey, PlayerPrefs.GetInt(CounterKey) + 1);
            ShowCount();
        }

        public void showInsert() => Manager?.showInsert();
        public void showInsertVideo() => Manager?.showFullScreenVideo();
        public void showInsertSize() => Manager?.showInsertCloseSize(50);
        public void showVideo() => Manager?.showVideo(_reward, null);

        /// <summary>
        /// Does not go through the manager: it only switches the object on, and a Native_Selfad on
        /// it would request its advert from OnEnable.
        /// </summary>
        public void showNativeImg()
        {
            if (!GameObject.IsGone(nativeImg)) nativeImg.SetActive(true);
        }

        public void nativeImageBtnClicked() => Manager?.nativeImageBtnClicked();
        public void onEvent() => Manager?.onEvent("enterGame");
        public void showBanner() => Manager?.showBanner();
        public void hideBanner() => Manager?.hideBanner();
        public void showNative() => Manager?.showNative(30, 10, 40);
        public void hidNative() => Manager?.hideNative();
        public void slts() => Manager?.showslts(16, "");
        public void more() => Manager?.more();
        public void yszc() => Manager?.yizc();
        public void exitgame() => Manager?.exitGame();
        public void enterGameCenter() => Manager?.enterMartenGameCenter(_visited);
    }
}
