using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// A native advert the game draws itself: the host sends picture addresses as text, the panel fetches
    /// the pictures and shows them under a fixed call to action, and tells the host when it is clicked.
    /// Of all panels, only the one that heard from the host last stays on screen.
    /// </summary>
#pragma warning disable CS8981
    public sealed class Native_Selfad : Behaviour
#pragma warning restore CS8981
    {
        public const string EnableLogLine = "Native_Selfad=OnEnable";
        public const string CallToAction = "查看详情";
        public const float RequestDelay = 0.01f;
        public const char EntrySeparator = ';', PairSeparator = ',';
        public const string LogoKey = "logo", ImgKey = "img", IconKey = "icon";

        private sealed class Registry { public readonly Dictionary<GameObject, Native_Selfad> Panels = new Dictionary<GameObject, Native_Selfad>(); }

        /// <summary>Every panel activated in this run, by its object; entries stay after their panel is gone.</summary>
        public static Dictionary<GameObject, Native_Selfad> allAd => Runtime.Current.Slot<Registry>().Panels;

        public Text adtext;
        public Image logo;
        public Image bg;
        public bool isDelay;

        private Action<string> _receiver;

        protected internal override void Awake() => _receiver = OnAdvertData;

        protected internal override void OnEnable()
        {
            Debug.Log(EnableLogLine);
            allAd.TryAdd(gameObject, this);
            bg?.gameObject.SetActive(false);
            if (isDelay) Invoke(nameof(iv), RequestDelay);
            else flushAd();
        }

        private void iv() => flushAd();

        /// <summary>Asks the host for a new advert now.</summary>
        public void flushAd() => ADManager._instance?.showNativeImage(_receiver);

        /// <summary>Tells the host the advert was clicked and takes it off the screen.</summary>
        public void onAdClick()
        {
            ADManager._instance?.nativeImageBtnClicked();
            bg?.gameObject.SetActive(false);
        }

        /// <summary>Whether <paramref name="gs"/> names a picture this panel shows: it ends in ".jpg" or ".png", in lower case.</summary>
        public static bool imageGeshe(string gs) =>
            gs != null && (gs.EndsWith(".jpg", StringComparison.Ordinal) || gs.EndsWith(".png", StringComparison.Ordinal));

        public static bool IsUsableAddress(string value) => !string.IsNullOrEmpty(value) && imageGeshe(value);

        /// <summary>
        /// The host's answer as keys and values. Entries without a comma or with an empty key are skipped; a
        /// value is everything after its first comma (addresses may hold commas); a key given again replaces the earlier value.
        /// </summary>
        public static Dictionary<string, string> ParseAnswer(string str)
        {
            var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
            if (string.IsNullOrEmpty(str)) return pairs;
            foreach (var entry in str.Split(EntrySeparator))
            {
                int comma = entry.IndexOf(PairSeparator);
                if (comma <= 0) continue;
                pairs[entry.Substring(0, comma)] = entry.Substring(comma + 1);
            }
            return pairs;
        }

        private void OnAdvertData(string str)
        {
            if (string.IsNullOrEmpty(str)) return;
            // The answer may come after the panel left the screen; a gone panel has nothing to show it on.
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
            bg?.gameObject.SetActive(true);
            var pairs = ParseAnswer(str);
            foreach (var other in allAd.Values)
            {
                if (other == this || other == null || other.IsDestroyed || other.bg == null || other.bg.IsDestroyed) continue;
                if (other.bg.gameObject.activeSelf) other.bg.gameObject.SetActive(false);
            }
            if (adtext != null) adtext.text = CallToAction;

            pairs.TryGetValue(LogoKey, out string logoAddress);
            if (IsUsableAddress(logoAddress) && logo != null)
            {
                Debug.Log(logoAddress);
                StartCoroutine(loadImg(logo, logoAddress));
            }
            pairs.TryGetValue(ImgKey, out string img);
            pairs.TryGetValue(IconKey, out string icon);
            if (IsUsableAddress(img))
            {
                Debug.Log("img：" + img);
                if (bg != null) StartCoroutine(loadImg(bg, img));
            }
            else if (IsUsableAddress(icon))
            {
                Debug.Log("icon:" + icon);
                if (bg != null) StartCoroutine(loadImg(bg, icon));
            }
        }

        /// <summary>Fetches the picture at <paramref name="url"/> into <paramref name="_Image"/>; a picture that does not come leaves the image as it was.</summary>
        public IEnumerator loadImg(Image _Image, string url)
        {
            var request = Runtime.Current.Pictures.Download(url);
            yield return request;
            if (request.Texture == null)
            {
                Debug.Log($"Native_Selfad: no picture from {url}: {request.Error}");
                yield break;
            }
            var texture = request.Texture;
            var sprite = new Sprite(url, texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
            Debug.Log(sprite);
            if (_Image != null && !_Image.IsDestroyed) _Image.sprite = sprite;
        }
    }
}
