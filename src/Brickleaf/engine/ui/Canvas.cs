using System;

namespace Brickleaf.Engine
{
    /// <summary>
    /// The root of a UI tree, laid out in a reference resolution and scaled to the screen. Canvases
    /// draw over the world, lower <see cref="sortingOrder"/> first.
    /// </summary>
    public sealed class Canvas : Behaviour
    {
        public float referenceWidth = 1280f;
        public float referenceHeight = 720f;
        /// <summary>0 scales with the screen's width, 1 with its height, between the two blends them.</summary>
        public float matchWidthOrHeight = 0.5f;
        public int sortingOrder;

        internal int RegistrationOrder;

        /// <summary>Canvas units to screen pixels.</summary>
        public float ScaleFactor
        {
            get
            {
                var s = Runtime.Current.Screen;
                float w = MathF.Log2(s.Width / referenceWidth), h = MathF.Log2(s.Height / referenceHeight);
                return MathF.Pow(2f, w + (h - w) * matchWidthOrHeight);
            }
        }

        /// <summary>The whole screen in canvas units.</summary>
        public Rect RootRect
        {
            get
            {
                var s = Runtime.Current.Screen;
                float k = ScaleFactor;
                return new Rect(0f, 0f, s.Width / k, s.Height / k);
            }
        }

        protected internal override void OnEnable() => Runtime.Current.UI.Add(this);
        protected internal override void OnDisable() => Runtime.Current.UI.Remove(this);
    }
}
