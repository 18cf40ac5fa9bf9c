/*
 * Builds the level scene's screens in code and hands the parts that change during play to
 * UIManager and LevelManager. Build is the one entry: it makes a single HudWidgets and a canvas,
 * then calls one private method per screen. Those methods bind buttons straight to UIManager's
 * methods, and either write references to its fields or return a holder that Build stores. Boards
 * come out hidden and the loading screen visible. Build's call order is also the stacking order,
 * since later children of the canvas are drawn over earlier ones.
 */
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Localization;
using Brickleaf.Level;
using Brickleaf.Screens;

namespace Brickleaf.Scenes.Game
{
    /// <summary>
    /// The level scene's screens: the top bar (hearts, coins, timer, pause), the fire button, the
    /// dimming mask and its boards (pause, continue, game over, level clear), the checkpoint pop-up,
    /// the loading board, and the intro curtain with the start pop-up behind it.
    /// </summary>
    public static class GameHud
    {
        public const float IntroSlide = 0.4f;
        public const int CoinsToContinue = 10;

        /// <summary>Seconds allowed for each shipped level; later levels get the last one's allowance.</summary>
        private static readonly float[] Allowances = { 300f, 300f, 320f, 340f, 360f };

        /// <summary>
        /// Clamping comes before the step to a zero-based index, so an odd level number can't run
        /// off the table: level 0 becomes 1 and gives 300, level 3 reads index 2 and gives 320,
        /// level 9 becomes 5 and gives 360.
        /// </summary>
        public static float TimeAllowance(int level) => Allowances[System.Math.Clamp(level, 1, Allowances.Length) - 1];

        public const string PauseTitle = "PAUSE";
        public const string StartNativeAdvertName = "NativeAD", StartNativeAdvertCloseName = "NativeADBtn";

        /// <summary>
        /// Anchors are fractions of the parent with y running upwards, so a board part anchored at
        /// Top needs a negative y to come down into the board.
        /// </summary>
        private static readonly Vector2 Top = new Vector2(0.5f, 1f), Middle = new Vector2(0.5f, 0.5f);

        /// <summary>
        /// Both managers must exist already: the buttons are bound to hud's methods while they are
        /// made, and the finished objects are written into fields of hud and levels.
        /// </summary>
        public static void Build(UIManager hud, LevelManager levels)
        {
            // One instance serves the whole HUD, because its constructor loads the word pictures
            // and its Sprites are built with it.
            var ui = new HudWidgets();
            // The saved level is read once, here, so it must be stored before the scene is built;
            // storing it later leaves timeMax as it was.
            hud.timeMax = TimeAllowance(PlayerPrefs.GetInt(SavedProgress.CurrentLevel));
            hud.coinToRetrieve = CoinsToContinue;
            // Index 0 holds one star, so a rating of n is found at n - 1.
            hud.starSpr = new[] { ui.Sprites[HudArt.Rating(1)], ui.Sprites[HudArt.Rating(2)], ui.Sprites[HudArt.Rating(3)] };

            var canvasObject = new GameObject("Canvas");
            canvasObject.AddComponent<Canvas>().sortingOrder = 100;
            // Switches the HUD to the player's language on its first frame.
            canvasObject.AddComponent<TranslateObject>();
            var canvas = canvasObject.transform;

            // From here the order of calls matters: the mask must come after the top bar and
            // before the boards to dim the one and not the others, and the loading screen comes
            // last to cover everything.
            TopBar(ui, hud, canvas);
            // The boards here have no dimming of their own. They share this one mask, which is
            // hidden and shown apart from them.
            hud.maskPanel = ui.Panel(canvas, "MaskPanel", false);
            var dim = hud.maskPanel.AddComponent<Image>();
            dim.color = new Color(0.04f, 0.03f, 0.08f, 0.6f);
            hud.CheckPointPop = CheckPointBoard(ui, hud, canvas);
            hud.pausePanel = PauseBoard(ui, hud, canvas);
            hud.rewardePanel = RewardBoard(ui, hud, canvas);
            hud.gameOverPanel = GameOverBoard(ui, hud, canvas);
            hud.levelClearPanel = LevelClearBoard(ui, hud, canvas);
            var start = StartBoard(ui, canvas);
            // LevelManager and the curtain's OpenGame receive the same object, so when one of them
            // shows or hides the pop-up the other sees it too.
            levels.StartPopup = start;
            hud.readyPanel = Intro(ui, canvas, start);
            LoadingBoard(ui, hud, canvas);
        }

        private static void TopBar(HudWidgets ui, UIManager hud, Transform canvas)
        {
            var bar = new GameObject("TopBar", canvas);
            // Stretched across the top, so narrower windows pull the corners in rather than cut them off.
            var strip = bar.AddComponent<RectTransform>().Place(Top, new Vector2(0f, -12f), new Vector2(-40f, 64f));
            // Set after Place, which pins both anchors to one point. With the anchors spread from
            // 0 to 1, the width of -40 is counted from the parent's: a canvas 1280 wide gives a
            // bar of 1240.
            strip.anchorMin = new Vector2(0f, 1f);
            strip.anchorMax = new Vector2(1f, 1f);
            // Offsets on this side go to the middle of each item. The heart at 28, 44 wide, ends
            // at 50, just where the lives label, 100 wide around 100, begins; the coin ends at 220
            // and its label begins at 222.
            var left = new Vector2(0f, 0.5f);
            ui.Icon(bar.transform, "HeartIcon", HudArt.Heart, left, new Vector2(28f, 0f), new Vector2(44f, 40f));
            hud.lifeText = ui.Label(bar.transform, "LifeText", "x2", left, new Vector2(100f, 0f), new Vector2(100f, 48f), 32, TextAnchor.MiddleLeft);
            ui.Icon(bar.transform, "CoinIcon", HudArt.Coin, left, new Vector2(200f, 0f), new Vector2(40f, 40f));
            hud.coinValueText = ui.Label(bar.transform, "CoinText", "0", left, new Vector2(282f, 0f), new Vector2(120f, 48f), 32, TextAnchor.MiddleLeft);
            ui.Icon(bar.transform, "ClockIcon", HudArt.Clock, Middle, new Vector2(-48f, 0f), new Vector2(44f, 44f));
            hud.timerText = ui.Label(bar.transform, "TimerText", "", Middle, new Vector2(24f, 0f), new Vector2(100f, 48f), 34, TextAnchor.MiddleLeft);
            // Button can only place from its parent's middle, so the button is made at zero and
            // moved by a second Place. Its centre at -30 with a width of 60 puts its right side on
            // the bar's end.
            var pause = ui.Button(bar.transform, "PauseButton", "", Vector2.Zero, hud.Pause, new Vector2(60f, 60f));
            pause.GetComponent<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(60f, 60f), Middle);
            ui.Icon(pause.transform, "PauseIcon", HudArt.Pause, Middle, Vector2.Zero, new Vector2(36f, 36f));

            // Hangs on the canvas, not on the bar, to be anchored to the bottom right corner; 84
            // in with half a width of 48 leaves a margin of 36.
            var fire = new GameObject("FireButton", canvas);
            fire.AddComponent<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-84f, 84f), new Vector2(96f, 96f), Middle);
            hud.fireButton = fire.AddComponent<Image>();
            hud.fireButton.sprite = ui.Sprites[HudArt.Fire];
            // Only a picture: there is no Button component and the pointer passes through it. The
            // label below names the key instead.
            hud.fireButton.raycastTarget = false;
            ui.Label(fire.transform, "FireKey", "D", Middle, new Vector2(0f, -62f), new Vector2(60f, 28f), 20);
        }

        private static GameObject PauseBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            var board = ui.Board(canvas, "PausePanel", new Vector2(460f, 420f));
            // Written as the language table writes it, so the table translates it.
            var title = ui.Label(board.transform, "Title", PauseTitle, Top, new Vector2(0f, -60f), new Vector2(400f, 56f), HudWidgets.TitleSize);
            title.color = Color.FromHex("#FFD23A");
            // The three buttons step down by 80 and are 60 tall, which leaves 20 between them.
            var resume = ui.WordButton(board.transform, "ResumeButton", WordArt.Resume, new Vector2(0f, 40f), hud.Resume);
            ui.WordButton(board.transform, "PauseReplayButton", WordArt.Replay, new Vector2(0f, -40f), hud.Replay);
            ui.WordButton(board.transform, "PauseHomeButton", WordArt.Home, new Vector2(0f, -120f), hud.QuitToHome);
            // Focus goes on the holder, the object that is switched on and off, so the Enter
            // button is in force only while its board is shown.
            ui.Focus(Holder(board), resume);
            return Holder(board);
        }

        private static GameObject RewardBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            var board = ui.Board(canvas, "RewardPanel", new Vector2(560f, 500f));
            ui.Word(board.transform, "Title", WordArt.OutOfHeartsHeading, Top, new Vector2(0f, -56f));
            ui.Label(board.transform, "Offer", "Watch a video for one more heart", "看一段视频，多得一颗心", Top, new Vector2(0f, -116f), new Vector2(500f, 40f), HudWidgets.BodySize);
            var video = ui.WordButton(board.transform, "VideoButton", WordArt.WatchVideo, new Vector2(0f, 60f), hud.PlayReward, new Vector2(300f, 60f));
            // The coin offer has a holder of its own so that UIManager can hide it through
            // retrievePanel and leave the video and refusal buttons standing. It is active from
            // the start, and unseen only while the board around it is hidden.
            var coins = new GameObject("RetrievePanel", board.transform);
            coins.AddComponent<RectTransform>().Place(Middle, new Vector2(0f, -28f), new Vector2(520f, 80f));
            coins.AddComponent<Panel>();
            ui.WordButton(coins.transform, "RetrieveButton", WordArt.PayCoins, Vector2.Zero, hud.Retrieve, new Vector2(300f, 60f));
            hud.retrievePanel = coins;
            ui.WordButton(board.transform, "CloseRetriveButton", WordArt.NoThanks, new Vector2(0f, -150f), hud.CloseRetrive, new Vector2(300f, 60f));
            ui.Focus(Holder(board), video);
            return Holder(board);
        }

        private static GameObject GameOverBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            var board = ui.Board(canvas, "GameOverPanel", new Vector2(460f, 360f));
            ui.Word(board.transform, "Title", WordArt.GameOverHeading, Top, new Vector2(0f, -60f));
            var replay = ui.WordButton(board.transform, "GameOverReplayButton", WordArt.TryAgain, new Vector2(0f, 0f), hud.Replay);
            // Leaves through hud.Back, as the loading screen's button does, while the pause and
            // level clear boards use hud.QuitToHome; keep the two apart when copying a button.
            ui.WordButton(board.transform, "GameOverHomeButton", WordArt.Home, new Vector2(0f, -90f), hud.Back);
            ui.Focus(Holder(board), replay);
            return Holder(board);
        }

        private static GameObject LevelClearBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            var board = ui.Board(canvas, "LevelClearPanel", new Vector2(560f, 560f));
            ui.Word(board.transform, "Title", WordArt.LevelClearHeading, Top, new Vector2(0f, -56f));
            // Three stars are only the starting picture: UIManager gets the image here and the
            // pictures to swap into it through starSpr.
            hud.starImg = ui.Icon(board.transform, "StarImage", HudArt.Rating(3), Top, new Vector2(0f, -150f), new Vector2(330f, 100f));
            ui.Icon(board.transform, "ResultCoinIcon", HudArt.Coin, Top, new Vector2(-40f, -236f), new Vector2(40f, 40f));
            hud.coinResultValue = ui.Label(board.transform, "CoinResultText", "0", Top, new Vector2(40f, -236f), new Vector2(120f, 44f), 32, TextAnchor.MiddleLeft);
            var next = ui.WordButton(board.transform, "NextLevelButton", WordArt.NextLevel, new Vector2(0f, -60f), hud.NextLevel);
            // Two buttons of 220 at -130 and 130 leave 40 between them and end at 240 on either
            // side, inside the board's half width of 280.
            ui.WordButton(board.transform, "ClearReplayButton", WordArt.Replay, new Vector2(-130f, -150f), hud.Replay, new Vector2(220f, 60f));
            ui.WordButton(board.transform, "ClearHomeButton", WordArt.Home, new Vector2(130f, -150f), hud.QuitToHome, new Vector2(220f, 60f));
            ui.Focus(Holder(board), next);
            return Holder(board);
        }

        private static GameObject CheckPointBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            // Raised by 180, the board spans 85 to 275 above the centre and leaves the middle of
            // the screen in view.
            var board = ui.Board(canvas, "CheckPointPop", new Vector2(520f, 190f), new Vector2(0f, 180f));
            ui.Word(board.transform, "Title", WordArt.CheckpointHeading, Top, new Vector2(0f, -40f));
            ui.Label(board.transform, "Body", "You will come back here", "倒下后会从这里重新出发", Top, new Vector2(0f, -84f), new Vector2(480f, 36f), HudWidgets.BodySize);
            var ok = ui.WordButton(board.transform, "CloseCheckPopButton", WordArt.Ok, new Vector2(0f, -52f), hud.CloseCheckPop, new Vector2(160f, 52f));
            ui.Focus(Holder(board), ok);
            return Holder(board);
        }

        private static GameObject StartBoard(HudWidgets ui, Transform canvas)
        {
            var board = ui.Board(canvas, "StartPopup", new Vector2(520f, 110f), new Vector2(0f, 200f));
            // Board makes its picture catch the pointer; this one has nothing to click, so the
            // pointer is let through.
            board.GetComponent<Image>().raycastTarget = false;
            ui.Label(board.transform, "Goal", "Run to the castle gate!", "冲向城堡大门！", Middle, Vector2.Zero, new Vector2(480f, 44f), 30);
            var holder = Holder(board);
            var popup = holder.AddComponent<StartPopUp>();
            // The native advert of the channel that shows one in place of the interstitial, with its close
            // button; they sit on the HUD itself, so they stay when the pop-up folds away.
            var advert = NativeAdvertTemplate.Build(canvas, StartNativeAdvertName, new Vector2(1f, 0.5f), new Vector2(-24f, -40f));
            advert.gameObject.SetActive(false);
            popup.NativeAD = advert.gameObject;
            // No handler is passed, because it has to hide the button itself and can't name close
            // before this call has returned.
            var close = ui.WordButton(canvas, StartNativeAdvertCloseName, WordArt.Close, Vector2.Zero, null, new Vector2(160f, 52f));
            close.GetComponent<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-184f, -164f), new Vector2(160f, 52f), Middle);
            // The advert and its button are siblings on the canvas, so hiding one doesn't hide the
            // other and both are switched off by hand.
            close.onClick.AddListener(() =>
            {
                advert.gameObject.SetActive(false);
                close.gameObject.SetActive(false);
            });
            close.gameObject.SetActive(false);
            popup.NativeADBtn = close.gameObject;
            return holder;
        }

        private static GameObject Intro(HudWidgets ui, Transform canvas, GameObject start)
        {
            var ready = ui.Panel(canvas, "ReadyPanel", false);
            var intro = ready.AddComponent<OpenGame>();
            intro._time = IntroSlide;
            intro.StartPopup = start;
            // The halves split the screen at 0.5, so together they cover it with no gap.
            intro._top = Curtain(ready.transform, "CurtainTop", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
            intro._bottom = Curtain(ready.transform, "CurtainBottom", new Vector2(0f, 0f), new Vector2(1f, 0.5f));
            intro.levelText = ui.Label(ready.transform, "LevelText", "", Middle, Vector2.Zero, new Vector2(900f, 80f), 52);
            // The line goes with the curtain: it rides on the top half.
            intro.levelText.transform.SetParent(intro._top.transform);
            // Placed again because the anchor now refers to the top half, not the full panel. The
            // line is centred 70 above that half's lower edge and 80 tall, so it stays 30 clear of
            // the seam.
            intro.levelText.GetComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(900f, 80f), Middle);
            return ready;
        }

        private static RectTransform Curtain(Transform parent, string name, Vector2 min, Vector2 max)
        {
            var half = new GameObject(name, parent);
            var rect = half.AddComponent<RectTransform>().Fill();
            // Fill stretches the half over its parent; narrowing the anchors afterwards keeps it
            // stretched, but over its own share only.
            rect.anchorMin = min;
            rect.anchorMax = max;
            half.AddComponent<Image>().color = Color.FromHex("#3A2F55");
            var edge = new GameObject("Edge", half.transform);
            // Puts the trim on the seam in both halves: a half starting at 0 is the lower one and
            // gets it on its top edge, the other on its bottom edge. The test is for exactly 0.
            edge.AddComponent<RectTransform>().Place(new Vector2(0.5f, min.Y == 0f ? 1f : 0f), Vector2.Zero, new Vector2(0f, 8f));
            var edgeRect = edge.GetComponent<RectTransform>();
            // Only the x anchors are spread, keeping the y that Place chose; a width of 0 then
            // means as wide as the half.
            edgeRect.anchorMin = new Vector2(0f, edgeRect.anchorMin.Y);
            edgeRect.anchorMax = new Vector2(1f, edgeRect.anchorMax.Y);
            edge.AddComponent<Image>().color = Color.FromHex("#E7B866");
            return rect;
        }

        private static void LoadingBoard(HudWidgets ui, UIManager hud, Transform canvas)
        {
            // The one screen here built visible, and its colour is fully opaque, so it hides the
            // HUD until it is switched off.
            var panel = ui.Panel(canvas, "LoadingPanel", true);
            panel.AddComponent<Image>().color = new Color(0.09f, 0.08f, 0.16f, 1f);
            // The box is 300 tall to leave room for several lines. Centred at 40 it ends at -110,
            // clear of the button below, whose top is at -150.
            hud.loadingText = ui.Label(panel.transform, "LoadingText", "Loading...", "加载中……", Middle, new Vector2(0f, 40f), new Vector2(-80f, 300f), 36);
            var reason = hud.loadingText.GetComponent<RectTransform>();
            reason.anchorMin = new Vector2(0f, 0.5f);
            reason.anchorMax = new Vector2(1f, 0.5f);
            var home = ui.WordButton(panel.transform, "LoadFailureHomeButton", WordArt.Home, new Vector2(0f, -180f), hud.Back);
            hud.loadFailureButton = home.gameObject;
            ui.Focus(panel, home);
            // Hidden on its own while the panel shows. The focus ring is the button's child, so it
            // disappears and returns with it.
            home.gameObject.SetActive(false);
            hud.loadingPanel = panel;
        }

        /// <summary>
        /// Board returns the framed part; its parent is the full-screen panel that also holds the
        /// shadow and carries the hidden state. Switching the framed part alone would leave the
        /// holder inactive and show nothing.
        /// </summary>
        private static GameObject Holder(GameObject board) => board.transform.parent.gameObject;
    }
}
