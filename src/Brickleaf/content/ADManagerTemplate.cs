using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Localization;
using Brickleaf.Host;

namespace Brickleaf.Content
{
    /// <summary>
    /// The advert manager as the scenes place it: the manager with this build's settings, and its canvas
    /// "Canvas_AD" holding the logo card "Image" and the hidden "ADTest" previews of where the host's
    /// adverts appear on a phone.
    /// </summary>
    public static class ADManagerTemplate
    {
        public const string CanvasName = "Canvas_AD";
        public const string LogoName = "Image";
        public const string PreviewsName = "ADTest";
        public const string LogoTitle = "Brickleaf";

        /// <summary>Over every screen of the game, so the logo card covers the first scene while it shows.</summary>
        public const int CanvasSortingOrder = 1000;

        public static readonly string[] PreviewNames = { "native", "nativeImg", "InsertTest", "bannerTest", "videoTest", "InsertVideo", "gameCenterDialog" };

        public static Template Template { get; } = new Template(ADManager.ObjectName, Build);

        private static void Build(GameObject root)
        {
            // Added before the canvas, so a later copy switches itself off before its canvas wakes.
            var manager = root.AddComponent<ADManager>();
            Runtime.Current.Slot<ADManagerSettings>().ApplyTo(manager);

            var canvasObject = new GameObject(CanvasName, root.transform);
            canvasObject.AddComponent<Canvas>().sortingOrder = CanvasSortingOrder;
            Logo(canvasObject.transform);
            Previews(canvasObject.transform);
        }

        private static void Logo(Transform canvas)
        {
            var card = new GameObject(LogoName, canvas);
            card.AddComponent<RectTransform>().Fill();
            card.AddComponent<Image>().color = Color.FromHex("#1B1530");

            var band = new GameObject("Band", card.transform);
            band.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(520f, 10f));
            band.AddComponent<Image>().color = Color.FromHex("#6BBF59");

            // The game's name as its picture, in Chinese for Chinese readers; as text if the picture is missing.
            var title = new GameObject("Title", card.transform);
            var word = WordArt.Load(Runtime.Current.Resources.AssetsFolder)[WordArt.Title];
            var picture = word?.EnglishPicture;
            var size = picture != null ? WordArt.ScreenSize(picture) : new Vector2(900f, 110f);
            title.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 52f), size);
            if (picture != null)
            {
                title.AddComponent<Image>().sprite = picture;
                var chinese = title.AddComponent<ItemTransalte>();
                chinese.trancsprite = word.ChinesePicture;
                return;
            }
            var text = title.AddComponent<Text>();
            text.text = LogoTitle;
            text.fontSize = 88;
            text.color = Color.FromHex("#FFD23F");
        }

        // Where a phone's host draws its adverts, kept for laying screens out around them; never shown.
        private static void Previews(Transform canvas)
        {
            var previews = new GameObject(PreviewsName, canvas);
            previews.AddComponent<RectTransform>().Fill();
            previews.SetActive(false);
            foreach (var name in PreviewNames)
            {
                var rect = new GameObject(name, previews.transform).AddComponent<RectTransform>();
                if (name == "bannerTest") rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 100f), new Vector2(0.5f, 0.5f));
                else rect.Fill();
            }
        }
    }
}
