namespace Brickleaf.Engine
{
    /// <summary>A whole texture over its rectangle, such as a picture made at run time.</summary>
    public sealed class RawImage : Graphic
    {
        public TextureData texture;
        /// <summary>The part of the texture shown, as fractions (x, y, width, height) from its top left.</summary>
        public Rect uvRect = new Rect(0f, 0f, 1f, 1f);
    }
}
