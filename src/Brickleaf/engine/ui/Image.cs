namespace Brickleaf.Engine
{
    /// <summary>A sprite stretched over its rectangle (nine-sliced when the sprite has a border); a plain colour without one.</summary>
    public sealed class Image : Graphic
    {
        public Sprite sprite;
        public bool preserveAspect;
    }
}
