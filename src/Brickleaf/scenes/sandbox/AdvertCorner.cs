using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>
    /// A column of buttons on the right of the test room that ask the advert manager what the game's
    /// screens will ask of it: a delayed interstitial, a rewarded video, the game center, the two pages,
    /// the way out, and the advert test panel with a button for every request.
    /// </summary>
    public static class AdvertCorner
    {
        public const string PanelName = "AdvertsPanel";
        public const string InsertButton = "InsertButton", VideoButton = "VideoButton", GameCenterButton = "GameCenterButton";
        public const string MoreButton = "MoreButton", PrivacyButton = "PrivacyButton", ExitButton = "ExitButton";
        public const string DemoButton = "DemoButton";
        public const string RewardLogLine = "Sandbox reward granted", NoRewardLogLine = "Sandbox reward withheld", GameCenterLogLine = "Sandbox game center visited";

        private const float ButtonHeight = 44f, Gap = 8f;

        /// <summary>Builds the column; its last button runs <paramref name="openTestPanel"/>.</summary>
        public static void Build(Transform canvas, Action openTestPanel)
        {
            var panel = new GameObject(PanelName, canvas);
            panel.AddComponent<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(-16f, -24f), new Vector2(196f, 7 * (ButtonHeight + Gap) + Gap));
            panel.AddComponent<Image>().color = new Color(0.13f, 0.11f, 0.22f, 0.82f);
            panel.AddComponent<Panel>();

            int row = 0;
            Add(panel, InsertButton, "Interstitial", row++, static m => m.showInsertDelay(1f));
            Add(panel, VideoButton, "Video reward", row++, static m => m.showVideo(() => Debug.Log(RewardLogLine), () => Debug.Log(NoRewardLogLine)));
            Add(panel, GameCenterButton, "Game center", row++, static m => m.enterMartenGameCenter(() => Debug.Log(GameCenterLogLine)));
            Add(panel, MoreButton, "More games", row++, static m => m.more());
            Add(panel, PrivacyButton, "Privacy", row++, static m => m.yizc());
            Add(panel, ExitButton, "Leave", row++, static m => m.exitGame());
            Add(panel, DemoButton, "Advert tests", row, _ => openTestPanel());
        }

        private static void Add(GameObject panel, string name, string label, int row, Action<ADManager> ask)
        {
            var button = new GameObject(name, panel.transform);
            button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -Gap - row * (ButtonHeight + Gap)), new Vector2(180f, ButtonHeight));
            button.AddComponent<Image>().color = Color.FromHex("#5A8FE8");
            button.AddComponent<Button>().onClick.AddListener(() =>
            {
                var manager = ADManager._instance;
                if (manager != null) ask(manager);
            });
            var text = new GameObject("Text", button.transform);
            text.AddComponent<RectTransform>().Fill();
            var t = text.AddComponent<Text>();
            t.text = label;
            t.fontSize = 24;
            t.color = Color.white;
        }
    }
}
