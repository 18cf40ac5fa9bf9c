namespace Brickleaf.Engine
{
    /// <summary>Something a canvas draws inside its element's rectangle.</summary>
    public abstract class Graphic : Behaviour
    {
        public Color color = Color.white;
        /// <summary>Whether pointer presses stop at this graphic.</summary>
        public bool raycastTarget = true;

        public RectTransform rectTransform => GetComponent<RectTransform>();
    }
}
