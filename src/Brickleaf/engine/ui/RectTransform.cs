using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Where a UI element sits inside its parent's rectangle: anchors (fractions of the parent), a pivot,
    /// a position of the pivot from the anchors and a size added to the anchors' span. Canvas units, y up.
    /// </summary>
    public sealed class RectTransform : Component
    {
        public Vector2 anchorMin = new Vector2(0.5f, 0.5f);
        public Vector2 anchorMax = new Vector2(0.5f, 0.5f);
        public Vector2 pivot = new Vector2(0.5f, 0.5f);
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta = new Vector2(100f, 100f);

        /// <summary>Stretches the element over its whole parent.</summary>
        public RectTransform Fill()
        {
            anchorMin = Vector2.Zero;
            anchorMax = Vector2.One;
            sizeDelta = Vector2.Zero;
            anchoredPosition = Vector2.Zero;
            return this;
        }

        /// <summary>Places the element at one anchor point of its parent with a fixed size.</summary>
        public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
        {
            anchorMin = anchorMax = anchor;
            anchoredPosition = position;
            sizeDelta = size;
            pivot = pivotAt ?? anchor;
            return this;
        }

        /// <summary>This element's rectangle in canvas units, given its parent's.</summary>
        public Rect Resolve(Rect parent)
        {
            float minX = parent.x + parent.width * anchorMin.X, maxX = parent.x + parent.width * anchorMax.X;
            float minY = parent.y + parent.height * anchorMin.Y, maxY = parent.y + parent.height * anchorMax.Y;
            float w = maxX - minX + sizeDelta.X, h = maxY - minY + sizeDelta.Y;
            float px = minX + (maxX - minX) * pivot.X + anchoredPosition.X;
            float py = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y;
            return new Rect(px - w * pivot.X, py - h * pivot.Y, w, h);
        }

        /// <summary>The rectangle in canvas units, walking up through the parents to the canvas.</summary>
        public Rect WorldRect()
        {
            var parent = transform.parent;
            if (parent == null) return Resolve(new Rect(0, 0, 0, 0));
            var canvas = parent.gameObject.GetComponent<Canvas>();
            if (canvas != null) return Resolve(canvas.RootRect);
            var parentRect = parent.gameObject.GetComponent<RectTransform>();
            return Resolve(parentRect != null ? parentRect.WorldRect() : new Rect(0, 0, 0, 0));
        }
    }
}
