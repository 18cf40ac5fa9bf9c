using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>A region of a texture with a pivot, drawn at a fixed number of pixels per world unit.</summary>
    public sealed class Sprite
    {
        public const float DefaultPixelsPerUnit = 16f;

        public string name { get; }
        public TextureData texture { get; }
        public RectInt rect { get; }
        /// <summary>Pivot as a fraction of the rect, from its bottom left.</summary>
        public Vector2 pivot { get; }
        public float pixelsPerUnit { get; }
        /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
        public Vector4 border { get; }

        public Sprite(string name, TextureData texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
        {
            this.name = name;
            this.texture = texture;
            this.rect = rect;
            this.pivot = pivot;
            this.pixelsPerUnit = pixelsPerUnit;
            this.border = border;
        }

        /// <summary>Size in world units.</summary>
        public Vector2 size => new Vector2(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

        public override string ToString() => name;
    }
}
