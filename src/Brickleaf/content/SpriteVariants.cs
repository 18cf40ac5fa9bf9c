using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>Looks made from a drawn sprite when a template is built: a knocked-flat copy for defeated enemies.</summary>
    public static class SpriteVariants
    {
        /// <summary>The sprite pressed to half its height, still standing on its bottom row and centred where it was.</summary>
        public static Sprite Squashed(Sprite sprite)
        {
            if (sprite == null) return null;
            var r = sprite.rect;
            int height = System.Math.Max(1, r.Height / 2);
            int width = r.Width + 2;
            var texture = new TextureData(sprite.name + "-squashed", width, height);
            for (int y = 0; y < height; y++)
            {
                // Keep every other row, from the bottom up, and widen by a pixel each side.
                int sourceRow = r.Y + r.Height - 1 - 2 * (height - 1 - y);
                for (int x = 0; x < width; x++)
                {
                    int sourceX = r.X + System.Math.Clamp(x - 1, 0, r.Width - 1);
                    texture.SetPixel(x, y, sprite.texture.GetPixel(sourceX, sourceRow));
                }
            }
            texture.Apply();
            // The original's bottom edge sits at pivot.y × height below its origin: keep it there.
            float bottom = sprite.pivot.Y * r.Height;
            return new Sprite(texture.Name, texture, new RectInt(0, 0, width, height), new Vector2(0.5f, bottom / height), sprite.pixelsPerUnit);
        }
    }
}
