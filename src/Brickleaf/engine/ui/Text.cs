namespace Brickleaf.Engine
{
    /// <summary>A line or block of text in its rectangle, at a size in canvas units.</summary>
    public sealed class Text : Graphic
    {
        public string text = "";
        public int fontSize = 28;
        /// <summary>The font face by name; null draws with the game's own. The game ships one face, which covers Chinese and English.</summary>
        public string font;
        public TextAnchor alignment = TextAnchor.MiddleCenter;
        /// <summary>A dark edge drawn around the letters so they read over any background.</summary>
        public bool outline = true;
        public Color outlineColor = new Color(0.1f, 0.08f, 0.16f, 0.9f);

        public Text() => raycastTarget = false;
    }
}
