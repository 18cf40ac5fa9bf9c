using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Localization
{
    /// <summary>A hand-made translation of one object's text or picture, used when the player's language is not the one the screen was made in.</summary>
    public sealed class ItemTransalte : Behaviour
    {
        public string transstr;
        public Sprite trancsprite;

        protected internal override void Start()
        {
            var manager = LanguageManager._instance;
            bool chineseWanted = LanguageManager.getLanguageType() == HostActivity.LanguageChinese;
            bool madeInChinese = manager != null && manager.isChinese;
            if (chineseWanted == madeInChinese) return;

            var text = GetComponent<Text>();
            if (text != null)
            {
                if (manager?.font != null && manager.font != text.font) text.font = manager.font;
                text.text = transstr;
            }
            var image = GetComponent<Image>();
            if (image != null && trancsprite != null) image.sprite = trancsprite;
            var raw = GetComponent<RawImage>();
            if (raw != null && trancsprite != null)
            {
                // Our sprites share atlases: the raw image shows only the sprite's part of its texture.
                var t = trancsprite.texture;
                var r = trancsprite.rect;
                raw.texture = t;
                raw.uvRect = new Rect((float)r.X / t.Width, (float)r.Y / t.Height, (float)r.Width / t.Width, (float)r.Height / t.Height);
            }
        }
    }
}
