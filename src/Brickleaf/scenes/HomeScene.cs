using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Content.Art;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;
using Brickleaf.Scenes.Game;
using Brickleaf.Scenes.Home;
using Brickleaf.Scenes.Testing;
using Brickleaf.Screens;

namespace Brickleaf.Scenes
{
    /// <summary>
    /// The front screen: the advert manager, the sound player, the language manager and the page buttons,
    /// then the title over a backdrop with the hero, the main menu, the channel's extras, and the
    /// level select, shop and free-coins boards, all switched to the player's language; behind the
    /// title, the advert test panel for testers.
    /// </summary>
    public static class HomeScene
    {
        public const string NativeAdvertName = "NativeAD";

        public static void Build()
        {
            // First, so the market is known before anything asks for the language.
            ADManagerTemplate.Template.Instantiate();
            AudioManagerTemplate.Template.Instantiate();
            LanguageManagerTemplate.Template.Instantiate();
            new GameObject("AdsControl").AddComponent<AdsControl>();

            new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var ui = new HudWidgets();
            var canvasObject = new GameObject("Canvas");
            canvasObject.AddComponent<Canvas>().sortingOrder = 100;
            // Switches the whole screen to the player's language on its first frame.
            canvasObject.AddComponent<TranslateObject>();
            var canvas = canvasObject.transform;
            var home = new GameObject("HomeManager").AddComponent<HomeManager>();

            Backdrop(canvas);
            var testerDoor = HomeBoards.Front(ui, home, canvas);
            var channelBoards = HomeBoards.ChannelExtras(ui, canvas);
            home.NativeAD = NativeAdvertTemplate.Build(canvas, NativeAdvertName, new Vector2(1f, 0f), new Vector2(-190f, 120f)).gameObject;
            home.levelPanel = HomeBoards.LevelSelect(ui, canvas);
            var shop = HomeBoards.Shop(ui, home, canvas);
            home.shopPanel = shop.gameObject;
            home.rewardVideo = HomeBoards.RewardVideo(ui, home, canvas);
            shop.RewardPopup = home.rewardVideo;
            home.notEnoughPopup = HomeBoards.NotEnough(ui, shop, canvas);
            shop.NotEnoughPopup = home.notEnoughPopup;
            // Last, so they cover everything else while they are open; the keyboard serves them first.
            foreach (var board in channelBoards) board.transform.SetAsLastSibling();
            testerDoor.target = DemoPanel.Build(canvas);
            home.overlays = new[] { testerDoor.target, channelBoards[0], channelBoards[1] };
        }

        /// <summary>The jungle strips, far to near, filling the screen behind the menu.</summary>
        private static void Backdrop(Transform canvas)
        {
            var look = BackdropArt.Build(BackdropKind.Jungle);
            foreach (var (name, sprite) in new[] { ("Far", look.Far), ("Middle", look.Middle), ("Near", look.Near) })
            {
                var layer = new GameObject("Backdrop" + name, canvas);
                layer.AddComponent<RectTransform>().Fill();
                var image = layer.AddComponent<Image>();
                image.sprite = sprite;
                image.raycastTarget = false;
            }
        }
    }
}
