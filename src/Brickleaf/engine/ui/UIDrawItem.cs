namespace Brickleaf.Engine
{
    /// <summary>One graphic to draw, with its rectangle in its canvas's units.</summary>
    public readonly struct UIDrawItem
    {
        public readonly Graphic Graphic;
        public readonly Canvas Canvas;
        public readonly Rect Rect;

        public UIDrawItem(Graphic graphic, Canvas canvas, Rect rect)
        {
            Graphic = graphic;
            Canvas = canvas;
            Rect = rect;
        }
    }
}
