/*
 * Plain value rectangle for UI layout and hit tests, with edges and centre worked out from its
 * corner and size.
 */
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>A rectangle in floating units; y grows upwards from <see cref="y"/>.</summary>
    public readonly struct Rect
    {
        public readonly float x, y, width, height;

        public Rect(float x, float y, float width, float height)
        {
            this.x = x; this.y = y; this.width = width; this.height = height;
        }

        public float xMax => x + width;
        public float yMax => y + height;
        public Vector2 center => new Vector2(x + width * 0.5f, y + height * 0.5f);
        public Vector2 size => new Vector2(width, height);

        /// <summary>
        /// All four edges count as inside: (10, 20, 100, 50) contains (110, 70), and rectangles
        /// that touch share their border.
        /// </summary>
        public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

        public override string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
    }
}
