/*
 * Builds the home scene's front screen and boards in code, on a canvas the caller supplies. Front
 * fills HomeManager's fields and returns the tester door; the other public builders return the
 * holder or manager by which a board is shown and hidden. Boards are made by HudWidgets, dimmed by
 * Dimmed and given a button for Enter by Focus, and start hidden. Shop must run before NotEnough,
 * which binds its buttons to the ShopManager that Shop returns. Later children are drawn over
 * earlier ones, so the caller's order of building decides what covers what.
 */
using System.Globalization;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;
using Brickleaf.Scenes.Game;
using Brickleaf.Screens;

namespace Brickleaf.Scenes.Home
{
    /// <summary>The home screen's boards, drawn with the same boards, buttons and focus ring as the level's HUD.</summary>
    public static class HomeBoards
    {
        /// <summary>
        /// Their product, 20, is the number of level buttons made and the length of LevelPanel's
        /// list. The 2 in LevelSelect's x formula is the middle one of five columns, so it has to
        /// change with PageColumns.
        /// </summary>
        public const int PageColumns = 5, PageRows = 4;

        /// <summary>
        /// Fractions of the parent with y upwards: from TopLeft an offset goes inwards with x
        /// positive and y negative, from TopRight with both negative.
        /// </summary>
        private static readonly Vector2 Top = new Vector2(0.5f, 1f), Middle = new Vector2(0.5f, 0.5f), TopLeft = new Vector2(0f, 1f), TopRight = new Vector2(1f, 1f);

        /// <summary>Level button i of a page is named "LevelButton" + (i + 1).</summary>
        public static string LevelButtonName(int index) => "LevelButton" + (index + 1).ToString(CultureInfo.InvariantCulture);

        /// <summary>The title, the hero, the coin balance, the sound switch and the main menu; gives the title's door for testers.</summary>
        public static TesterDoor Front(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var title = ui.OwnWord(canvas, "Title", WordArt.Title, Top, new Vector2(0f, -96f));
            // Tapped five times quickly, the title opens the advert test panel for testers.
            var door = title.AddComponent<TesterDoor>();
            // The title becomes a button without looking like one: with no transition it doesn't
            // change under the pointer.
            var tap = title.AddComponent<Button>();
            tap.transition = ButtonTransition.None;
            tap.onClick.AddListener(door.Tap);
            // Word switches pointer hits off for what it makes, so without this line the title
            // would get no taps. Asking for Graphic covers both outcomes, a picture or the text
            // that replaces a missing one.
            title.GetComponent<Graphic>().raycastTarget = true;
            ui.Label(canvas, "Subtitle", "Run, jump and stomp to the castle gate", "奔跑、跳跃、踩扁敌人，一路冲向城堡大门", Top, new Vector2(0f, -176f), new Vector2(900f, 40f), HudWidgets.BodySize);

            var hero = PlayerArt.Build();
            // Icon looks pictures up by name in ui.Sprites, so the hero has to be entered there
            // first or the lookup throws. Assigning by index makes a second build overwrite the
            // entry instead of failing.
            ui.Sprites["hero"] = hero.Sprites[PlayerArt.Normal + "_idle_0"];
            // Anchored a fifth of the way across: on a canvas 1280 wide the hero spans 146 to 366,
            // just left of the menu's buttons, which begin at 390.
            ui.Icon(canvas, "Hero", "hero", new Vector2(0.2f, 0.5f), new Vector2(0f, -80f), new Vector2(220f, 220f));

            var purse = ui.Board(canvas, "CoinBoard", new Vector2(200f, 64f), visible: true);
            var purseHolder = purse.transform.parent.gameObject;
            // Board centres both the frame and its shadow, and as siblings they don't move
            // together, so each is placed again. The shadow keeps its usual shift of 10 right and
            // 10 down: 124 becomes 134, -48 becomes -58.
            purse.GetComponent<RectTransform>().Place(TopLeft, new Vector2(124f, -48f), new Vector2(200f, 64f), Middle);
            purseHolder.transform.Find("Shadow").gameObject.GetComponent<RectTransform>().Place(TopLeft, new Vector2(134f, -58f), new Vector2(200f, 64f), Middle);
            purse.GetComponent<Image>().raycastTarget = false;
            ui.Icon(purse.transform, "CoinIcon", HudArt.Coin, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(40f, 40f));
            home.coinText = ui.Label(purse.transform, "CoinText", "0", new Vector2(0f, 0.5f), new Vector2(122f, 0f), new Vector2(120f, 48f), 32, TextAnchor.MiddleLeft);

            // The menu has its own full-size holder so HomeManager can hide the buttons together;
            // the title, the hero and the coin balance are on the canvas and stay.
            var menu = new GameObject("Menu", canvas);
            menu.AddComponent<RectTransform>().Fill();
            // Each return to the front screen counts towards the channel's first interstitial.
            menu.AddComponent<InertEnable>().isdelay = true;
            home.menu = menu;
            // The text is left empty because the icon added below is what the player reads;
            // HomeManager gets that image and both pictures, so it can swap them when the sound is
            // switched.
            var sound = ui.Button(menu.transform, "SoundButton", "", Vector2.Zero, home.ToggleSound, new Vector2(72f, 72f));
            sound.GetComponent<RectTransform>().Place(TopRight, new Vector2(-56f, -48f), new Vector2(72f, 72f), Middle);
            home.soundOn = ui.Sprites[HudArt.SoundOn];
            home.soundOff = ui.Sprites[HudArt.SoundOff];
            home.soundImage = ui.Icon(sound.transform, "SoundIcon", HudArt.SoundOn, Middle, Vector2.Zero, new Vector2(44f, 44f));

            var play = ui.PictureButton(menu.transform, "PlayButton", WordArt.Play, WordArt.PlayLit, WordArt.PlayDown, new Vector2(0f, 40f), home.ShowLevelPanel);
            // Pairs of 240 at -130 and 130 leave 20 between them, and rows 80 apart with buttons
            // 60 tall leave 20 as well.
            ui.WordButton(menu.transform, "ShopButton", WordArt.Shop, new Vector2(-130f, -56f), home.OpenShop, new Vector2(240f, 60f));
            ui.WordButton(menu.transform, "FreeCoinsButton", WordArt.FreeCoins, new Vector2(130f, -56f), home.ShowRewardVideo, new Vector2(240f, 60f));
            ui.WordButton(menu.transform, "RateButton", WordArt.Rate, new Vector2(-130f, -136f), home.Rate, new Vector2(240f, 60f));
            ui.WordButton(menu.transform, "SocialButton", WordArt.OurPage, new Vector2(130f, -136f), home.ShowFB, new Vector2(240f, 60f));
            ui.WordButton(menu.transform, "QuitButton", WordArt.Quit, new Vector2(0f, -216f), home.QuitGame, new Vector2(200f, 56f));
            // Tied to the menu and not the canvas, so Enter stops pressing Play once the menu is
            // hidden.
            ui.Focus(menu, play);
            return door;
        }

        /// <summary>
        /// These become the names of the objects built below, and a button's name is what input
        /// scripts click, so a changed value changes what they must look for.
        /// </summary>
        public const string GameCenterButton = "GameCenterButton", GameCenterDialog = "GameCenterDialog", GameCenterGoButton = "GameCenterGoButton";
        public const string MoreGamesButton = "MoreGamesButton", PrivacyButton = "PrivacyButton", AgeBadge = "AgeBadge";
        public const string HealthFooter = "HealthFooter", HealthNotice = "HealthNotice", HealthNoticeCloseButton = "HealthNoticeCloseButton";
        /// <summary>
        /// Used twice: the notice keeps the line break, the footer turns it into a space.
        /// </summary>
        public const string HealthAdvice = "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";

        /// <summary>
        /// What the store channel asks of the front screen: the game center's daily reward, the privacy page
        /// and more games down the right edge (each hides itself where the market or build has no use for
        /// it), the age badge and the healthy-play advice for Chinese readers, with the advice shown once a
        /// run as a notice of its own. Gives the notice and the game-center dialog, which go over every board.
        /// </summary>
        public static GameObject[] ChannelExtras(HudWidgets ui, Transform canvas)
        {
            var size = new Vector2(200f, 56f);
            var column = new GameObject("ChannelColumn", canvas);
            // The pivot is at the top, so the column hangs down from 130 below the screen's edge.
            // Its three buttons, 56 tall and centred at -28, -96 and -164, leave 12 between them
            // and end at -192, within the height of 200.
            column.AddComponent<RectTransform>().Place(TopRight, new Vector2(-124f, -130f), new Vector2(200f, 200f), Top);

            // The game center belongs to the home market's channel: its holder shows only to Chinese readers.
            var dialog = GameCenter(ui, canvas, out var go);
            // The language rule sits on a holder around the button because the button itself is
            // handed to MartenScript as btn1; the two then refer to different objects.
            var centerHolder = new GameObject("GameCenterHolder", column.transform);
            centerHolder.AddComponent<RectTransform>().Fill();
            centerHolder.AddComponent<Chinese_show>().chinaShow = Chinese_show.showType.chinese_show;
            var center = ui.WordButton(centerHolder.transform, GameCenterButton, WordArt.GameCenter, Vector2.Zero, null, size);
            center.GetComponent<RectTransform>().Place(Top, new Vector2(0f, -28f), size, Middle);
            // The component lives on the button it serves, so the button is made without a handler
            // and clickbtn is added once the fields are set.
            var marten = center.gameObject.AddComponent<MartenScript>();
            marten.gamecenterLayer = dialog;
            marten.btn1 = center.gameObject;
            marten.btn2 = go.gameObject;
            center.onClick.AddListener(marten.clickbtn);
            // open runs before the dialog is hidden, so if it throws, the dialog stays on screen.
            go.onClick.AddListener(() =>
            {
                marten.open();
                dialog.SetActive(false);
            });

            // Built before the privacy button but shown below it: the y offset alone sets the
            // order down the column.
            var more = ui.WordButton(column.transform, MoreGamesButton, WordArt.MoreGames, Vector2.Zero, null, size);
            more.GetComponent<RectTransform>().Place(Top, new Vector2(0f, -164f), size, Middle);
            // The handler belongs to a component on the button itself, so it can only be bound
            // after the button exists.
            more.onClick.AddListener(more.gameObject.AddComponent<MoreScript>().clickMore);
            var privacy = ui.WordButton(column.transform, PrivacyButton, WordArt.Privacy, Vector2.Zero, null, size);
            privacy.GetComponent<RectTransform>().Place(Top, new Vector2(0f, -96f), size, Middle);
            privacy.onClick.AddListener(privacy.gameObject.AddComponent<YszcScripte>().clickMore);

            var badge = ui.Board(canvas, AgeBadge, new Vector2(104f, 48f), visible: true);
            // The frame and its shadow are moved one by one, as with the coin balance, here with a
            // smaller shift of 6. The left side falls at 76 - 52 = 24, in line with the coin
            // board's 124 - 100.
            badge.GetComponent<RectTransform>().Place(TopLeft, new Vector2(76f, -112f), new Vector2(104f, 48f), Middle);
            badge.transform.parent.Find("Shadow").gameObject.GetComponent<RectTransform>().Place(TopLeft, new Vector2(82f, -118f), new Vector2(104f, 48f), Middle);
            badge.GetComponent<Image>().raycastTarget = false;
            ui.Label(badge.transform, "Text", "适龄 8+", Middle, Vector2.Zero, new Vector2(96f, 40f), 22);
            // Put on the holder, not on the frame, so that the shadow follows the same rule as the
            // badge.
            badge.transform.parent.gameObject.AddComponent<Chinese_show>().chinaShow = Chinese_show.showType.chinese_show;

            // Above the host's banner strip along the foot of the screen.
            var footer = ui.Label(canvas, HealthFooter, HealthAdvice.Replace("\n", " "), new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(1240f, 28f), 16);
            footer.raycastTarget = false;
            var notice = HealthNoticeBoard(ui, canvas);
            // The notice starts hidden and nothing in this class opens it; the footer's guoneishow
            // is given it for that.
            footer.gameObject.AddComponent<guoneishow>().loading = notice;
            // The notice comes first and the dialog second; a caller that picks by index relies on
            // this order.
            return new[] { notice, dialog };
        }

        private static GameObject GameCenter(HudWidgets ui, Transform canvas, out Button go)
        {
            var board = ui.Board(canvas, GameCenterDialog, new Vector2(560f, 320f));
            var holder = Dimmed(board);
            ui.Word(board.transform, "Title", WordArt.GameCenterHeading, Top, new Vector2(0f, -56f));
            ui.Label(board.transform, "Body", "Visit the game center once a day for a reward", "每天去游戏中心逛一逛，就有奖励", Top, new Vector2(0f, -116f), new Vector2(520f, 40f), HudWidgets.BodySize);
            // Handed out without a handler, since its click needs the MartenScript that the caller
            // creates later. The close button needs only the holder, so it is wired here.
            go = ui.WordButton(board.transform, GameCenterGoButton, WordArt.Go, new Vector2(-130f, -70f), null, new Vector2(220f, 60f));
            ui.WordButton(board.transform, "GameCenterCloseButton", WordArt.Close, new Vector2(130f, -70f), () => holder.SetActive(false), new Vector2(220f, 60f));
            ui.Focus(holder, go);
            return holder;
        }

        // The healthy-play advice in full, shown over the front screen once a run to Chinese readers.
        private static GameObject HealthNoticeBoard(HudWidgets ui, Transform canvas)
        {
            var board = ui.Board(canvas, HealthNotice, new Vector2(760f, 330f));
            var holder = Dimmed(board);
            // Plain labels with no second text: the words are already Chinese, and the board is
            // meant for Chinese readers alone.
            ui.Label(board.transform, "Title", "健康游戏忠告", Top, new Vector2(0f, -52f), new Vector2(600f, 56f), HudWidgets.TitleSize);
            ui.Label(board.transform, "Body", HealthAdvice, Top, new Vector2(0f, -140f), new Vector2(700f, 100f), HudWidgets.BodySize);
            var ok = ui.WordButton(board.transform, HealthNoticeCloseButton, WordArt.Ok, new Vector2(0f, -106f), () => holder.SetActive(false), new Vector2(220f, 60f));
            ui.Focus(holder, ok);
            return holder;
        }

        /// <summary>The level select: a page of 5 × 4 level buttons, the page arrows and indicator, and the way back.</summary>
        public static GameObject LevelSelect(HudWidgets ui, Transform canvas)
        {
            var board = ui.Board(canvas, "LevelPanel", new Vector2(900f, 640f));
            var holder = Dimmed(board);
            // Added before the buttons because their handlers are bound to this instance.
            var panel = holder.AddComponent<LevelPanel>();
            ui.OwnWord(board.transform, "Title", WordArt.ChooseLevel, Top, new Vector2(0f, -50f));
            panel.openBg = ui.Sprites[HudArt.ButtonFace];
            panel.lockBg = ui.Sprites[HudArt.Locked];
            // One star is at index 0, so a level's rating must be lowered by one to pick its
            // picture.
            panel.starBg = new[] { ui.Sprites[HudArt.Rating(1)], ui.Sprites[HudArt.Rating(2)], ui.Sprites[HudArt.Rating(3)] };
            // Slot i belongs to the button named by LevelButtonName(i), and the loop below fills
            // each slot.
            panel._itemList = new GameObject[PageColumns * PageRows];
            Button first = null;
            for (int i = 0; i < panel._itemList.Length; i++)
            {
                // A fresh variable for each turn of the loop. Had the handler captured i, the
                // buttons would share its final value, 20. The number is the place on the page, 1
                // to 20, whichever page is shown.
                int number = i + 1;
                // The remainder gives the column and the whole division the row. Index 0 lands at
                // (-300, 150), index 7 in column 2 of row 1 at (0, 40), and index 19 at (300,
                // -180). Buttons of 120 by 96 leave 30 across and 14 down.
                var position = new Vector2(((i % PageColumns) - 2) * 150f, 150f - (i / PageColumns) * 110f);
                var button = ui.Button(board.transform, LevelButtonName(i), number.ToString(CultureInfo.InvariantCulture), position, () => panel.LoadLevel(number), new Vector2(120f, 96f));
                // The caption moves up by 12 to make room for the stars, centred 26 below the
                // middle.
                Caption(button).GetComponent<RectTransform>().Place(Middle, new Vector2(0f, 12f), new Vector2(100f, 44f), Middle);
                Caption(button).fontSize = 32;
                var star = ui.Icon(button.transform, "Star", HudArt.Rating(3), Middle, new Vector2(0f, -26f), new Vector2(96f, 30f));
                // Only the Image is switched off and its object stays active, so showing the stars
                // means enabling the Image again. The lock is left on, drawn over the number.
                star.enabled = false;
                ui.Icon(button.transform, "Lock", HudArt.Lock, Middle, Vector2.Zero, new Vector2(44f, 48f));
                panel._itemList[i] = button.gameObject;
                // Keeps the first button made, the one for place 1, as the target for Enter. Focus
                // reads its transform, so the page must have at least one button.
                first ??= button;
            }
            // The last row of levels ends at -228 and the arrows begin at -232, so a taller grid
            // would run into them.
            ui.Button(board.transform, "PrePanelButton", "<", new Vector2(-200f, -262f), panel.PrePanel, new Vector2(90f, 60f));
            panel.pageText = ui.Label(board.transform, "PageText", "1/5", Middle, new Vector2(0f, -262f), new Vector2(160f, 48f), 32);
            ui.Button(board.transform, "NextPanelButton", ">", new Vector2(200f, -262f), panel.NextPanel, new Vector2(90f, 60f));
            // Back only hides this holder and tells no manager. It is made at zero and then moved,
            // because WordButton places from the middle and this one belongs in the bottom left
            // corner.
            var back = ui.WordButton(board.transform, "LevelBackButton", WordArt.Back, Vector2.Zero, () => holder.SetActive(false), new Vector2(150f, 56f));
            back.GetComponent<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(110f, 56f), new Vector2(150f, 56f), Middle);
            ui.Focus(holder, first);
            return holder;
        }

        /// <summary>The coin shop: the balance, the three upgrades with their prices and buy buttons, and the way out.</summary>
        public static ShopManager Shop(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var board = ui.Board(canvas, "ShopPanel", new Vector2(760f, 560f));
            var holder = Dimmed(board);
            // Must exist before the table of items below, which binds each row to one of its
            // methods.
            var shop = holder.AddComponent<ShopManager>();
            ui.Word(board.transform, "Title", WordArt.ShopHeading, Top, new Vector2(0f, -50f));
            ui.Icon(board.transform, "ShopCoinIcon", HudArt.Coin, Top, new Vector2(-40f, -108f), new Vector2(36f, 36f));
            // A second label for the balance beside HomeManager's coinText, so a changed balance
            // has to be written to both.
            shop.coinText = ui.Label(board.transform, "ShopCoinText", "0", Top, new Vector2(40f, -108f), new Vector2(120f, 44f), 30, TextAnchor.MiddleLeft);
            // The order of the rows below is fixed by purchaseText1 to purchaseText3, which take
            // the captions by index. A fourth row would need another such field, and room too: its
            // y would be 60 - 288 = -228, on top of the bottom buttons at -220.
            Button first = null;
            (string name, string what, string chinese, int price, System.Action buy)[] items =
            {
                ("Buy3LifeButton", "Three hearts each level", "每关三颗心", ShopManager.ThreeLifePrice, shop.Buy3Life),
                ("Buy4LifeButton", "Four hearts each level", "每关四颗心", ShopManager.FourLifePrice, shop.Buy4Life),
                ("BuyMoreTimeButton", "100 s more on every timer", "每关计时多100秒", ShopManager.MoreTimePrice, shop.BuyMoreTime),
            };
            var labels = new Text[items.Length];
            for (int i = 0; i < items.Length; i++)
            {
                // Gives 60, -36 and -132. The lowest buy button ends at -162, above the bottom
                // buttons, which begin at -190.
                float y = 60f - i * 96f;
                ui.Label(board.transform, "Item" + (i + 1).ToString(CultureInfo.InvariantCulture), items[i].what, items[i].chinese, Middle, new Vector2(-150f, y), new Vector2(400f, 40f), HudWidgets.BodySize, TextAnchor.MiddleLeft);
                ui.Icon(board.transform, "PriceIcon" + (i + 1).ToString(CultureInfo.InvariantCulture), HudArt.Coin, Middle, new Vector2(90f, y), new Vector2(30f, 30f));
                // Printed from the same ShopManager constant the table names, so a changed price
                // shows here without an edit.
                ui.Label(board.transform, "Price" + (i + 1).ToString(CultureInfo.InvariantCulture), items[i].price.ToString(CultureInfo.InvariantCulture), Middle, new Vector2(150f, y), new Vector2(80f, 40f), HudWidgets.BodySize, TextAnchor.MiddleLeft);
                // A text button and not a WordButton, because ShopManager is handed the caption to
                // work with and Caption looks for a child called Text, which a WordButton with its
                // child Label doesn't have.
                var button = ui.Button(board.transform, items[i].name, ShopManager.Buy, new Vector2(280f, y), items[i].buy, new Vector2(150f, 60f));
                labels[i] = Caption(button);
                first ??= button;
            }
            shop.purchaseText1 = labels[0];
            shop.purchaseText2 = labels[1];
            shop.purchaseText3 = labels[2];
            // Opens the same video offer as the menu's button, so that board has to be stacked
            // above the shop to be seen from here.
            ui.WordButton(board.transform, "ShopFreeCoinsButton", WordArt.FreeCoins, new Vector2(-130f, -220f), home.ShowRewardVideo, new Vector2(220f, 60f));
            ui.WordButton(board.transform, "ShopCloseButton", WordArt.Close, new Vector2(130f, -220f), home.CloseShop, new Vector2(220f, 60f));
            ui.Focus(holder, first);
            // Returns the manager, not the holder: NotEnough needs it, and the holder can be
            // reached as its gameObject.
            return shop;
        }

        /// <summary>The offer of coins for a rewarded video.</summary>
        public static GameObject RewardVideo(HudWidgets ui, HomeManager home, Transform canvas)
        {
            var board = ui.Board(canvas, "RewardVideoPanel", new Vector2(560f, 360f));
            var holder = Dimmed(board);
            ui.Word(board.transform, "Title", WordArt.FreeCoinsHeading, Top, new Vector2(0f, -56f));
            // Formatted once and put into both languages, so the two texts agree with
            // HomeManager.VideoReward.
            string reward = HomeManager.VideoReward.ToString(CultureInfo.InvariantCulture);
            ui.Label(board.transform, "Offer", "Watch a video for " + reward + " coins", "看一段视频，得" + reward + "金币", Top, new Vector2(0f, -116f), new Vector2(500f, 40f), HudWidgets.BodySize);
            var watch = ui.WordButton(board.transform, "WatchVideoButton", WordArt.WatchVideo, new Vector2(0f, -20f), home.PlayRewardVideo, new Vector2(280f, 60f));
            ui.WordButton(board.transform, "RewardCloseButton", WordArt.NoThanks, new Vector2(0f, -110f), home.CloseRewardVideo, new Vector2(280f, 60f));
            ui.Focus(holder, watch);
            return holder;
        }

        /// <summary>The shop's refusal: not enough coins, or the upgrade is already owned.</summary>
        public static GameObject NotEnough(HudWidgets ui, ShopManager shop, Transform canvas)
        {
            var board = ui.Board(canvas, "NotEnoughPopup", new Vector2(600f, 340f));
            var holder = Dimmed(board);
            ui.Word(board.transform, "Title", WordArt.CannotBuyHeading, Top, new Vector2(0f, -56f));
            // One text names both reasons, as the board isn't told which of them applied.
            ui.Label(board.transform, "Body", "Not enough coins, or you have it already", "金币不够，或者已经买过了", Top, new Vector2(0f, -116f), new Vector2(560f, 40f), HudWidgets.BodySize);
            var coins = ui.WordButton(board.transform, "GoToRewardPanelButton", WordArt.GetCoins, new Vector2(-130f, -80f), shop.GoToRewardPanel, new Vector2(220f, 60f));
            ui.WordButton(board.transform, "NotEnoughCloseButton", WordArt.Ok, new Vector2(130f, -80f), shop.CloseNotEnough, new Vector2(220f, 60f));
            ui.Focus(holder, coins);
            return holder;
        }
    
        /// <summary>The board's full-screen holder, dimming what lies behind and keeping the mouse off it.</summary>
        private static GameObject Dimmed(GameObject board)
        {
            var holder = board.transform.parent.gameObject;
            // The picture goes on the parent, which is drawn before its children, so it lies under
            // the shadow and the frame. Each open board adds its own layer: with the refusal over
            // the shop, 0.55 × 0.55, about 30 percent of the screen behind, shows through.
            var dim = holder.AddComponent<Image>();
            dim.color = new Color(0.04f, 0.03f, 0.08f, 0.45f);
            dim.raycastTarget = true;
            return holder;
        }

        // Found by name: the boards are built hidden.
        private static Text Caption(Button button) => button.transform.Find("Text").gameObject.GetComponent<Text>();
    }
}
