/*
 * Assembles the advert test panel in code and returns its root switched off. Build makes the
 * heading, counter and native advert, hands them to one Demo component, then adds a grid button
 * for each entry of Demo.Buttons, with OperationOf turning the entry's name into the Demo method
 * to call. ChannelRow adds a column of five more buttons and a dialog, whose clicks go to
 * AdsControl or to scripts attached to the buttons themselves. AddButton and Label are the shared
 * factories. The class holds only constants, so after Build the object tree and its click handlers
 * carry all the state.
 */
using System;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;

namespace Brickleaf.Scenes.Testing
{
    /// <summary>
    /// The advert test panel over the whole test room: a grid of one button per host request (named after
    /// the operation it calls), the reward counter, a native advert shown on request, and a close button.
    /// </summary>
    public static class DemoPanel
    {
        public const string PanelName = "DemoPanel", MenuName = "menu", CounterName = "goodnum", NativeName = "nativeImg";
        public const string CloseButton = "DemoClose", HeadingName = "DemoHeading";
        public const string ChannelRowName = "channel", GameCenterDialogName = "gamecenterLayer";
        /// <summary>
        /// Object names, not captions: the visible words are passed separately in ChannelRow, so a
        /// caption can change without touching these. The grid buttons differ, using one string for
        /// both.
        /// </summary>
        public const string SocialButton = "ShowFB", RatingButton = "RateMyGame", MoreGamesButton = "MoreGames", PrivacyButton = "Privacy";
        public const string GameCenterButton = "GameCenter", GameCenterOpenButton = "GameCenterOpen";
        /// <summary>A word of the language table, so the panel shows the switch to Chinese.</summary>
        public const string Heading = "PAUSE";

        private const int Columns = 4;
        /// <summary>
        /// Rows are ButtonHeight + Gap = 56 apart, in the grid and in the channel row alike.
        /// </summary>
        private const float ButtonWidth = 230f, ButtonHeight = 46f, Gap = 10f;

        public static GameObject Build(Transform canvas)
        {
            var root = new GameObject(PanelName, canvas);
            root.AddComponent<RectTransform>().Fill();
            root.AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.14f, 0.94f);
            root.AddComponent<Panel>();
            // Closed until the test room's button opens it: the test panel and its advert wake then.
            root.SetActive(false);

            var heading = Label(root.transform, HeadingName, Heading, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 56f), 40, Color.FromHex("#FFD23F"));
            heading.gameObject.AddComponent<TranslateObject_enable>();
            Label(root.transform, "CounterTitle", "gooditme", new Vector2(1f, 1f), new Vector2(-120f, -24f), new Vector2(160f, 40f), 24, Color.white);
            var counter = Label(root.transform, CounterName, "0", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(80f, 40f), 28, Color.FromHex("#6BBF59"));

            var menu = new GameObject(MenuName, root.transform);
            // Gaps lie only between columns, hence one fewer than the columns: 4 × 230 + 3 × 10 =
            // 950.
            float width = Columns * ButtonWidth + (Columns - 1) * Gap;
            // Integer division rounded up, so a part-filled last row still counts: 16 buttons give
            // 19 / 4 = 4 rows, 17 give 20 / 4 = 5.
            int rows = (Demo.Buttons.Length + Columns - 1) / Columns;
            menu.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(width, rows * (ButtonHeight + Gap)), new Vector2(0.5f, 1f));

            var native = NativeAdvertTemplate.Build(root.transform, NativeName, new Vector2(0.5f, 0f), new Vector2(0f, 90f)).gameObject;
            // Shown by its button, not by the panel opening.
            native.SetActive(false);

            // The root is already inactive here, so the three fields below are filled in before
            // the component wakes. Adding it to an active root would let it wake with them still
            // null.
            var demo = root.AddComponent<Demo>();
            demo.goodnum = counter;
            demo.menu = menu;
            demo.nativeImg = native;

            for (int i = 0; i < Demo.Buttons.Length; i++)
            {
                // Measured from the middle of the menu's top edge to the middle of the button's
                // top edge, which is why half the menu's width is taken off and half a button's
                // added. Columns run from x = -360 to 360 in steps of 240. Button 5 falls in
                // column 1, row 1: x = -475 + 240 + 115 = -120, y = -56.
                var at = new Vector2(-width / 2f + (i % Columns) * (ButtonWidth + Gap) + ButtonWidth / 2f, -(i / Columns) * (ButtonHeight + Gap));
                // The entry serves as object name, caption and lookup key at once, so renaming one
                // in Demo.Buttons changes all three.
                AddButton(menu.transform, Demo.Buttons[i], Demo.Buttons[i], new Vector2(0.5f, 1f), at, new Vector2(ButtonWidth, ButtonHeight), Color.FromHex("#5A8FE8"), OperationOf(demo, Demo.Buttons[i]));
            }
            ChannelRow(root.transform);
            // Closing only deactivates the root; the tree and its listeners stay in place for the
            // next opening.
            AddButton(root.transform, CloseButton, "Close", new Vector2(0f, 1f), new Vector2(130f, -24f), new Vector2(200f, ButtonHeight), Color.FromHex("#E8905A"), () => root.SetActive(false));
            return root;
        }

        /// <summary>The home screen's channel buttons, for trying out: each hides itself where its market or build has no use for it.</summary>
        private static void ChannelRow(Transform panel)
        {
            var row = new GameObject(ChannelRowName, panel);
            // Tall enough for the five buttons below, 5 × 56 = 280; a sixth needs this factor
            // raised as well as its own offset.
            row.AddComponent<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(ButtonWidth, 5 * (ButtonHeight + Gap)), new Vector2(0f, 0f));
            var green = Color.FromHex("#6BBF59");
            var size = new Vector2(ButtonWidth, ButtonHeight);
            var top = new Vector2(0.5f, 1f);
            // Instance is looked up at each click rather than while building, so the button
            // follows whichever one exists then and does nothing when there is none.
            AddButton(row.transform, SocialButton, "Community page", top, Vector2.Zero, size, green, () => AdsControl.Instance?.ShowFB());
            AddButton(row.transform, RatingButton, "Rate the game", top, new Vector2(0f, -(ButtonHeight + Gap)), size, green, () => AdsControl.Instance?.RateMyGame());
            // No click is given yet because the handler belongs to a component that can only be
            // added once the button object exists; the listener is attached two steps later. The
            // privacy and game center buttons follow the same order.
            var more = AddButton(row.transform, MoreGamesButton, "More games", top, new Vector2(0f, -2 * (ButtonHeight + Gap)), size, green, null);
            var moreScript = more.AddComponent<MoreScript>();
            more.GetComponent<Button>().onClick.AddListener(moreScript.clickMore);
            var privacy = AddButton(row.transform, PrivacyButton, "Privacy", top, new Vector2(0f, -3 * (ButtonHeight + Gap)), size, green, null);
            var privacyScript = privacy.AddComponent<YszcScripte>();
            privacy.GetComponent<Button>().onClick.AddListener(privacyScript.clickMore);

            // A child of the panel rather than of the row, so it is centred on the whole panel; it
            // has its own inactive flag and stays hidden when the panel opens.
            var dialog = new GameObject(GameCenterDialogName, panel);
            dialog.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 200f));
            dialog.AddComponent<Image>().color = new Color(0.2f, 0.17f, 0.33f, 0.97f);
            dialog.SetActive(false);
            Label(dialog.transform, "Text", "Visit the game center for a daily reward", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(400f, 40f), 20, Color.white);
            var center = AddButton(row.transform, GameCenterButton, "Game center", top, new Vector2(0f, -4 * (ButtonHeight + Gap)), size, Color.FromHex("#FFD23F"), null);
            var marten = center.AddComponent<MartenScript>();
            marten.btn1 = center;
            marten.gamecenterLayer = dialog;
            center.GetComponent<Button>().onClick.AddListener(marten.clickbtn);
            // Built after marten because the handler captures it. The dialog is hidden after open
            // returns, so an exception there would leave it showing.
            AddButton(dialog.transform, GameCenterOpenButton, "Go", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(160f, ButtonHeight), green, () =>
            {
                marten.open();
                dialog.SetActive(false);
            });
        }

        /// <summary>
        /// Binds a button name to the method on this one Demo instance. An unknown name throws
        /// while the panel is being built, not when the button is clicked, so a new entry in
        /// Demo.Buttons needs an arm here or Build fails.
        /// </summary>
        private static Action OperationOf(Demo demo, string name) => name switch
        {
            nameof(Demo.showInsert) => demo.showInsert,
            nameof(Demo.showInsertVideo) => demo.showInsertVideo,
            nameof(Demo.showInsertSize) => demo.showInsertSize,
            nameof(Demo.showVideo) => demo.showVideo,
            nameof(Demo.showNativeImg) => demo.showNativeImg,
            nameof(Demo.nativeImageBtnClicked) => demo.nativeImageBtnClicked,
            nameof(Demo.onEvent) => demo.onEvent,
            nameof(Demo.showBanner) => demo.showBanner,
            nameof(Demo.hideBanner) => demo.hideBanner,
            nameof(Demo.showNative) => demo.showNative,
            nameof(Demo.hidNative) => demo.hidNative,
            nameof(Demo.slts) => demo.slts,
            nameof(Demo.more) => demo.more,
            nameof(Demo.yszc) => demo.yszc,
            nameof(Demo.exitgame) => demo.exitgame,
            nameof(Demo.enterGameCenter) => demo.enterGameCenter,
            _ => throw new ArgumentException($"the test panel has no operation {name}", nameof(name)),
        };

        /// <summary>
        /// The position refers to the middle of the button's top edge. A null click is handed to
        /// AddListener as it is, for callers that attach their own listener afterwards.
        /// </summary>
        private static GameObject AddButton(Transform parent, string name, string label, Vector2 anchor, Vector2 at, Vector2 size, Color colour, Action click)
        {
            var button = new GameObject(name, parent);
            button.AddComponent<RectTransform>().Place(anchor, at, size, new Vector2(0.5f, 1f));
            button.AddComponent<Image>().color = colour;
            button.AddComponent<Button>().onClick.AddListener(click);
            // Fill comes after the placement done inside Label, so it has the last word on the
            // caption's rectangle.
            Label(button.transform, "Text", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 22, Color.white).GetComponent<RectTransform>().Fill();
            return button;
        }

        private static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, int fontSize, Color colour)
        {
            var o = new GameObject(name, parent);
            o.AddComponent<RectTransform>().Place(anchor, at, size, new Vector2(0.5f, 1f));
            var t = o.AddComponent<Text>();
            t.text = text;
            t.fontSize = fontSize;
            t.color = colour;
            return t;
        }
    }
}
