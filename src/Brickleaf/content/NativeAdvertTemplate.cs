using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Content
{
    /// <summary>
    /// A self-drawn native advert as menu screens place it: the picture card "bg" (clicking it reports the
    /// click), the advertiser's "logo" in its corner and the call to action "adtext" along its foot.
    /// </summary>
    public static class NativeAdvertTemplate
    {
        public const string BodyName = "bg", LogoName = "logo", LabelName = "adtext";
        public static readonly Vector2 CardSize = new Vector2(320f, 180f);

        /// <summary>Builds the panel under <paramref name="parent"/>, anchored at <paramref name="anchor"/>.</summary>
        public static Native_Selfad Build(Transform parent, string name, Vector2 anchor, Vector2 position, bool isDelay = false)
        {
            var root = new GameObject(name, parent);
            root.AddComponent<RectTransform>().Place(anchor, position, CardSize, anchor);
            var panel = root.AddComponent<Native_Selfad>();
            panel.isDelay = isDelay;

            var body = new GameObject(BodyName, root.transform);
            body.AddComponent<RectTransform>().Fill();
            panel.bg = body.AddComponent<Image>();
            panel.bg.color = Color.white;
            body.AddComponent<Button>().onClick.AddListener(panel.onAdClick);

            var logo = new GameObject(LogoName, body.transform);
            logo.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(40f, 40f), new Vector2(0f, 1f));
            panel.logo = logo.AddComponent<Image>();
            panel.logo.raycastTarget = false;

            var label = new GameObject(LabelName, body.transform);
            label.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(160f, 36f), new Vector2(0.5f, 0f));
            label.AddComponent<Image>().color = new Color(0.9f, 0.35f, 0.2f, 0.92f);
            var text = new GameObject("Text", label.transform);
            text.AddComponent<RectTransform>().Fill();
            panel.adtext = text.AddComponent<Text>();
            panel.adtext.fontSize = 22;
            panel.adtext.color = Color.white;
            return panel;
        }
    }
}
