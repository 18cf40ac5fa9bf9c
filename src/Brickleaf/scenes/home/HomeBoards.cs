using System.Globalization;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Scenes.Game;
using Brickleaf.Screens;

namespace Brickleaf.Scenes.Home
{
    /// <summary>The home screen's boards, drawn with the same boards, buttons and focus ring as the level's HUD.</summary>
    public static class HomeBoards
    {
        public const int PageColumns = 5, PageRows = 4;

        private static readonly Vector2 Top = new Vector2(0.5f, 1f), Middle = new Vector2(0.5f, 0.5f), TopLeft = new Vector2(0f, 1f), TopRight = new Vector2(1f, 1f);
        private static readonly Color TitleInk = Color.FromHex("#FFD23A");

        /// <summary>Level button i of a page is named "LevelButton" + (i + 1).</summary>
        public static string LevelButtonName(int index) => "LevelButton" + (index + 1).ToString(CultureInfo.InvariantCulture);

        /// <summary>The title, the hero, the coin balance, the sound switch and the main menu.</summary>
        public static void Front(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var shadow = ui.Label(canvas, "TitleShadow", "Brickleaf", Top, new Vector2(6f, -106f), new Vector2(900f, 120f), 96);
            shadow.color = new Color(0.1f, 0.06f, 0.14f, 0.8f);
            var title = ui.Label(canvas, "Title", "Brickleaf", Top, new Vector2(0f, -100f), new Vector2(900f, 120f), 96);
            title.color = TitleInk;
            ui.Label(canvas, "Subtitle", "Run, jump and stomp to the castle gate", Top, new Vector2(0f, -172f), new Vector2(900f, 40f), HudWidgets.BodySize);

            var hero = PlayerArt.Build();
            ui.Sprites["hero"] = hero.Sprites[PlayerArt.Normal + "_idle_0"];
            ui.Icon(canvas, "Hero", "hero", new Vector2(0.2f, 0.5f), new Vector2(0f, -80f), new Vector2(220f, 220f));

            var purse = ui.Board(canvas, "CoinBoard", new Vector2(200f, 64f), visible: true);
            var purseHolder = purse.transform.parent.gameObject;
            purse.GetComponent<RectTransform>().Place(TopLeft, new Vector2(124f, -48f), new Vector2(200f, 64f), Middle);
            purseHolder.transform.Find("Shadow").gameObject.GetComponent<RectTransform>().Place(TopLeft, new Vector2(134f, -58f), new Vector2(200f, 64f), Middle);
            purse.GetComponent<Image>().raycastTarget = false;
            ui.Icon(purse.transform, "CoinIcon", HudArt.Coin, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(40f, 40f));
            home.coinText = ui.Label(purse.transform, "CoinText", "0", new Vector2(0f, 0.5f), new Vector2(122f, 0f), new Vector2(120f, 48f), 32, TextAnchor.MiddleLeft);

            var menu = new GameObject("Menu", canvas);
            menu.AddComponent<RectTransform>().Fill();
            home.menu = menu;
            var sound = ui.Button(menu.transform, "SoundButton", "", Vector2.Zero, home.ToggleSound, new Vector2(72f, 72f));
            sound.GetComponent<RectTransform>().Place(TopRight, new Vector2(-56f, -48f), new Vector2(72f, 72f), Middle);
            home.soundOn = ui.Sprites[HudArt.SoundOn];
            home.soundOff = ui.Sprites[HudArt.SoundOff];
            home.soundImage = ui.Icon(sound.transform, "SoundIcon", HudArt.SoundOn, Middle, Vector2.Zero, new Vector2(44f, 44f));

            var play = ui.Button(menu.transform, "PlayButton", "Play", new Vector2(0f, 40f), home.ShowLevelPanel, new Vector2(300f, 76f));
            Caption(play).fontSize = 36;
            ui.Button(menu.transform, "ShopButton", "Shop", new Vector2(-130f, -56f), home.OpenShop, new Vector2(240f, 60f));
            ui.Button(menu.transform, "FreeCoinsButton", "Free coins", new Vector2(130f, -56f), home.ShowRewardVideo, new Vector2(240f, 60f));
            ui.Button(menu.transform, "RateButton", "Rate us", new Vector2(-130f, -136f), home.Rate, new Vector2(240f, 60f));
            ui.Button(menu.transform, "SocialButton", "Our page", new Vector2(130f, -136f), home.ShowFB, new Vector2(240f, 60f));
            ui.Button(menu.transform, "QuitButton", "Quit", new Vector2(0f, -216f), home.QuitGame, new Vector2(200f, 56f));
            ui.Focus(menu, play);
        }

        /// <summary>The level select: a page of 5 × 4 level buttons, the page arrows and indicator, and the way back.</summary>
        public static GameObject LevelSelect(HudWidgets ui, Transform canvas)
        {
            var board = ui.Board(canvas, "LevelPanel", new Vector2(900f, 640f));
            var holder = Dimmed(board);
            var panel = holder.AddComponent<LevelPanel>();
            ui.Label(board.transform, "Title", "Choose a level", Top, new Vector2(0f, -50f), new Vector2(700f, 56f), HudWidgets.TitleSize);
            panel.openBg = ui.Sprites[HudArt.ButtonFace];
            panel.lockBg = ui.Sprites[HudArt.Locked];
            panel.starBg = new[] { ui.Sprites[HudArt.Rating(1)], ui.Sprites[HudArt.Rating(2)], ui.Sprites[HudArt.Rating(3)] };
            panel._itemList = new GameObject[PageColumns * PageRows];
            Button first = null;
            for (int i = 0; i < panel._itemList.Length; i++)
            {
                int number = i + 1;
                var position = new Vector2(((i % PageColumns) - 2) * 150f, 150f - (i / PageColumns) * 110f);
                var button = ui.Button(board.transform, LevelButtonName(i), number.ToString(CultureInfo.InvariantCulture), position, () => panel.LoadLevel(number), new Vector2(120f, 96f));
                Caption(button).GetComponent<RectTransform>().Place(Middle, new Vector2(0f, 12f), new Vector2(100f, 44f), Middle);
                Caption(button).fontSize = 32;
                var star = ui.Icon(button.transform, "Star", HudArt.Rating(3), Middle, new Vector2(0f, -26f), new Vector2(96f, 30f));
                star.enabled = false;
                ui.Icon(button.transform, "Lock", HudArt.Lock, Middle, Vector2.Zero, new Vector2(44f, 48f));
                panel._itemList[i] = button.gameObject;
                first ??= button;
            }
            ui.Button(board.transform, "PrePanelButton", "<", new Vector2(-200f, -262f), panel.PrePanel, new Vector2(90f, 60f));
            panel.pageText = ui.Label(board.transform, "PageText", "1/5", Middle, new Vector2(0f, -262f), new Vector2(160f, 48f), 32);
            ui.Button(board.transform, "NextPanelButton", ">", new Vector2(200f, -262f), panel.NextPanel, new Vector2(90f, 60f));
            var back = ui.Button(board.transform, "LevelBackButton", "Back", Vector2.Zero, () => holder.SetActive(false), new Vector2(150f, 56f));
            back.GetComponent<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(110f, 56f), new Vector2(150f, 56f), Middle);
            ui.Focus(holder, first);
            return holder;
        }

        /// <summary>The coin shop: the balance, the three upgrades with their prices and buy buttons, and the way out.</summary>
        public static ShopManager Shop(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var board = ui.Board(canvas, "ShopPanel", new Vector2(760f, 560f));
            var holder = Dimmed(board);
            var shop = holder.AddComponent<ShopManager>();
            ui.Label(board.transform, "Title", "Shop", Top, new Vector2(0f, -50f), new Vector2(600f, 56f), HudWidgets.TitleSize);
            ui.Icon(board.transform, "ShopCoinIcon", HudArt.Coin, Top, new Vector2(-40f, -108f), new Vector2(36f, 36f));
            shop.coinText = ui.Label(board.transform, "ShopCoinText", "0", Top, new Vector2(40f, -108f), new Vector2(120f, 44f), 30, TextAnchor.MiddleLeft);
            Button first = null;
            (string name, string what, int price, System.Action buy)[] items =
            {
                ("Buy3LifeButton", "Three hearts each level", ShopManager.ThreeLifePrice, shop.Buy3Life),
                ("Buy4LifeButton", "Four hearts each level", ShopManager.FourLifePrice, shop.Buy4Life),
                ("BuyMoreTimeButton", "100 s more on every timer", ShopManager.MoreTimePrice, shop.BuyMoreTime),
            };
            var labels = new Text[items.Length];
            for (int i = 0; i < items.Length; i++)
            {
                float y = 60f - i * 96f;
                ui.Label(board.transform, "Item" + (i + 1).ToString(CultureInfo.InvariantCulture), items[i].what, Middle, new Vector2(-150f, y), new Vector2(400f, 40f), HudWidgets.BodySize, TextAnchor.MiddleLeft);
                ui.Icon(board.transform, "PriceIcon" + (i + 1).ToString(CultureInfo.InvariantCulture), HudArt.Coin, Middle, new Vector2(90f, y), new Vector2(30f, 30f));
                ui.Label(board.transform, "Price" + (i + 1).ToString(CultureInfo.InvariantCulture), items[i].price.ToString(CultureInfo.InvariantCulture), Middle, new Vector2(150f, y), new Vector2(80f, 40f), HudWidgets.BodySize, TextAnchor.MiddleLeft);
                var button = ui.Button(board.transform, items[i].name, ShopManager.Buy, new Vector2(280f, y), items[i].buy, new Vector2(150f, 60f));
                labels[i] = Caption(button);
                first ??= button;
            }
            shop.purchaseText1 = labels[0];
            shop.purchaseText2 = labels[1];
            shop.purchaseText3 = labels[2];
            ui.Button(board.transform, "ShopFreeCoinsButton", "Free coins", new Vector2(-130f, -220f), home.ShowRewardVideo, new Vector2(220f, 60f));
            ui.Button(board.transform, "ShopCloseButton", "Close", new Vector2(130f, -220f), home.CloseShop, new Vector2(220f, 60f));
            ui.Focus(holder, first);
            return shop;
        }

        /// <summary>The offer of coins for a rewarded video.</summary>
        public static GameObject RewardVideo(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var board = ui.Board(canvas, "RewardVideoPanel", new Vector2(560f, 360f));
            var holder = Dimmed(board);
            ui.Label(board.transform, "Title", "Free coins", Top, new Vector2(0f, -56f), new Vector2(500f, 56f), HudWidgets.TitleSize);
            ui.Label(board.transform, "Offer", "Watch a video for " + HomeManager.VideoReward.ToString(CultureInfo.InvariantCulture) + " coins", Top, new Vector2(0f, -116f), new Vector2(500f, 40f), HudWidgets.BodySize);
            var watch = ui.Button(board.transform, "WatchVideoButton", "Watch video", new Vector2(0f, -20f), home.PlayRewardVideo, new Vector2(280f, 60f));
            ui.Button(board.transform, "RewardCloseButton", "No thanks", new Vector2(0f, -110f), home.CloseRewardVideo, new Vector2(280f, 60f));
            ui.Focus(holder, watch);
            return holder;
        }

        /// <summary>The shop's refusal: not enough coins, or the upgrade is already owned.</summary>
        public static GameObject NotEnough(HudWidgets ui, ShopManager shop, Transform canvas)
        {
            var board = ui.Board(canvas, "NotEnoughPopup", new Vector2(600f, 340f));
            var holder = Dimmed(board);
            ui.Label(board.transform, "Title", "Cannot buy", Top, new Vector2(0f, -56f), new Vector2(540f, 56f), HudWidgets.TitleSize);
            ui.Label(board.transform, "Body", "Not enough coins, or you have it already", Top, new Vector2(0f, -116f), new Vector2(560f, 40f), HudWidgets.BodySize);
            var coins = ui.Button(board.transform, "GoToRewardPanelButton", "Get coins", new Vector2(-130f, -80f), shop.GoToRewardPanel, new Vector2(220f, 60f));
            ui.Button(board.transform, "NotEnoughCloseButton", "OK", new Vector2(130f, -80f), shop.CloseNotEnough, new Vector2(220f, 60f));
            ui.Focus(holder, coins);
            return holder;
        }
    
        /// <summary>The board's full-screen holder, dimming what lies behind and keeping the mouse off it.</summary>
        private static GameObject Dimmed(GameObject board)
        {
            var holder = board.transform.parent.gameObject;
            var dim = holder.AddComponent<Image>();
            dim.color = new Color(0.04f, 0.03f, 0.08f, 0.45f);
            dim.raycastTarget = true;
            return holder;
        }

        // Found by name: the boards are built hidden.
        private static Text Caption(Button button) => button.transform.Find("Text").gameObject.GetComponent<Text>();
    }
}
