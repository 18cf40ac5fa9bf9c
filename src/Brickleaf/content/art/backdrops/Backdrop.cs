using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The three strips of one world's backdrop, each pivoted at its bottom left.</summary>
    public sealed class Backdrop
    {
        public BackdropKind Kind { get; }
        public Sprite Far { get; }
        public Sprite Middle { get; }
        public Sprite Near { get; }

        public Backdrop(BackdropKind kind, Sprite far, Sprite middle, Sprite near)
        {
            Kind = kind;
            Far = far;
            Middle = middle;
            Near = near;
        }

        public Sprite this[BackdropLayer layer] => layer == BackdropLayer.Far ? Far : layer == BackdropLayer.Middle ? Middle : Near;
    }
}
