using System;
using System.Collections.Generic;
using System.Globalization;
using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Localization
{
    /// <summary>
    /// Decides whether the player reads Chinese or English (the advert manager's market says which), loads
    /// the Chinese pictures, and switches a screen's texts through <see cref="LanguageConfig"/> and its
    /// pictures to the Chinese sprites of the same names. The first manager created serves the whole run.
    /// </summary>
    public sealed class LanguageManager : Behaviour
    {
        public const string ObjectName = "LanguageManager";
        public const string CanvasName = "Canvas";
        public const string AwakeLogLine = "====Awake===000=";
        public const string GameFont = "brickleaf-text";

        /// <summary>Where the Chinese sprites live, in the order they are loaded; the first sprite of a name wins.</summary>
        public static readonly string[] ChineseSpriteFolders = { "chinese/Textures", "chinese/Textures/LevelIcon", "chinese/UI 2.0", "chinese/UI 2.0/2.0" };

        private sealed class Shared
        {
            public LanguageManager Instance;
            public int ChangeType = LanguageConfig.EnglishColumn;
        }

        private static Shared State => Runtime.Current.Slot<Shared>();

        public static LanguageManager _instance
        {
            get
            {
                var live = State.Instance;
                return live != null && !live.IsDestroyed ? live : null;
            }
        }

        /// <summary>Source column screen texts are matched against: 2 English, 1 Chinese. Set once, never reset.</summary>
        public static int changeType => State.ChangeType;

        public int languagType = 1;
        public bool isChinese;
        public string font = GameFont;
        public List<Sprite> spriteArr = new List<Sprite>();
        public Dictionary<string, Sprite> ht { get; private set; }

        protected internal override void Awake()
        {
            if (_instance == null)
            {
                State.Instance = this;
                DontDestroyOnLoad(gameObject);
            }
            else Destroy(gameObject);
            Debug.Log(AwakeLogLine);
            if (isChinese) State.ChangeType = LanguageConfig.ChineseColumn;
            ht = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            try
            {
                languagType = HostActivity.AskLanguageType();
            }
            catch (Exception e)
            {
                // Without the host's answer no Chinese pictures are loaded; texts still switch.
                Debug.Log($"The host did not tell the language ({e.GetType().Name}: {e.Message}); no Chinese pictures.");
                return;
            }
            LoadChineseSprites();
        }

        protected internal override void OnDestroy()
        {
            if (State.Instance == this) State.Instance = null;
        }

        private void LoadChineseSprites()
        {
            foreach (var folder in ChineseSpriteFolders)
            {
                var loaded = new List<Sprite>();
                Runtime.Current.Resources.LoadAll(folder, loaded);
                spriteArr = loaded;
                foreach (var sprite in loaded)
                    ht.TryAdd(sprite.name, sprite);
            }
        }

        /// <summary>1 when the player reads Chinese (the advert manager's market is at home), else 2.</summary>
        public static int getLanguageType()
        {
            var adverts = ADManager._instance;
            int raw = adverts != null && adverts.isGuoNei ? 1 : 0;
            var manager = _instance;
            if (manager != null) manager.languagType = raw;
            return raw == 1 ? HostActivity.LanguageChinese : HostActivity.LanguageEnglish;
        }

        /// <summary>The first row whose source cell is exactly <paramref name="str"/>, in the player's language; otherwise <paramref name="str"/>.</summary>
        public static string getLanguageText(string str)
        {
            int wanted = getLanguageType();
            int row = FindRow(str, changeType);
            if (row < 0) return str;
            return LanguageConfig.languageArray[row, wanted == HostActivity.LanguageChinese ? LanguageConfig.ChineseColumn : LanguageConfig.EnglishColumn];
        }

        /// <summary>The first row whose cell in <paramref name="column"/> equals <paramref name="str"/> by ordinal comparison, or -1.</summary>
        public static int FindRow(string str, int column)
        {
            if (str == null) return -1;
            var table = LanguageConfig.languageArray;
            for (int row = 0; row < table.GetLength(0); row++)
                if (string.Equals(table[row, column], str, StringComparison.Ordinal)) return row;
            return -1;
        }

        /// <summary>Translates the scene's "Canvas" and everything under it.</summary>
        public void changeText()
        {
            var canvas = GameObject.Find(CanvasName);
            if (canvas != null) changeTextPart(canvas);
        }

        /// <summary>Translates <paramref name="gopart"/> and its whole subtree, switched-off objects too.</summary>
        public void changeTextPart(GameObject gopart)
        {
            if (gopart == null) return;
            int source = changeType == LanguageConfig.EnglishColumn ? HostActivity.LanguageEnglish : HostActivity.LanguageChinese;
            int wanted = getLanguageType();
            Debug.Log(wanted.ToString(CultureInfo.InvariantCulture) + "+" + source.ToString(CultureInfo.InvariantCulture));
            if (wanted == source) return;
            Visit(gopart.transform);
        }

        private void Visit(Transform node)
        {
            TranslateOne(node.gameObject);
            for (int i = 0; i < node.childCount; i++) Visit(node.GetChild(i));
        }

        private void TranslateOne(GameObject target)
        {
            var text = target.GetComponent<Text>();
            if (text != null)
            {
                text.font = font;
                text.text = getLanguageText(text.text);
                return;
            }
            var image = target.GetComponent<Image>();
            if (image != null)
            {
                changeEnglishImage(image);
                return;
            }
            var button = target.GetComponent<Button>();
            if (button != null && button.transition == ButtonTransition.SpriteSwap)
            {
                button.highlightedSprite = ChineseStateSprite(button.highlightedSprite);
                button.pressedSprite = ChineseStateSprite(button.pressedSprite);
                button.disabledSprite = ChineseStateSprite(button.disabledSprite);
            }
        }

        private Sprite ChineseStateSprite(Sprite sprite)
        {
            if (sprite == null) return null;
            return ht.TryGetValue(StateKey(sprite), out var chinese) ? chinese : sprite;
        }

        /// <summary>How a button-state picture is named among the Chinese sprites: name_width_height of its rectangle.</summary>
        public static string StateKey(Sprite sprite) =>
            sprite.name + "_" + sprite.rect.Width.ToString(CultureInfo.InvariantCulture) + "_" + sprite.rect.Height.ToString(CultureInfo.InvariantCulture);

        /// <summary>Gives <paramref name="img"/> the Chinese sprite of its sprite's name, if the last folder loaded has one.</summary>
        public void changeEnglishImage(Image img)
        {
            if (img == null || img.sprite == null) return;
            foreach (var sprite in spriteArr)
            {
                if (!string.Equals(sprite.name, img.sprite.name, StringComparison.Ordinal)) continue;
                if (!ReferenceEquals(img.sprite, sprite)) img.sprite = sprite;
                return;
            }
        }
    }
}
