namespace Brickleaf.Engine
{
    /// <summary>Draws a sprite at its object's transform, tinted by <see cref="color"/>; lower sorting orders draw first.</summary>
    public sealed class SpriteRenderer : Behaviour
    {
        internal int RenderIndex = -1;

        public Sprite sprite;
        public Color color = Color.white;
        public bool flipX;
        public bool flipY;
        /// <summary>Coarse draw layer (backdrop, level, characters, effects); orders within it by <see cref="sortingOrder"/>.</summary>
        public int sortingLayer;
        public int sortingOrder;

        internal int CreationId => gameObject.Id;

        protected internal override void OnEnable() => Runtime.Current.Rendering.Add(this);
        protected internal override void OnDisable() => Runtime.Current.Rendering.Remove(this);
    }
}
