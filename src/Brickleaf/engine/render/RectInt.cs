namespace Brickleaf.Engine
{
    /// <summary>A rectangle of whole pixels; y grows downwards from the top of its texture.</summary>
    public readonly struct RectInt
    {
        public readonly int X, Y, Width, Height;

        public RectInt(int x, int y, int width, int height)
        {
            X = x; Y = y; Width = width; Height = height;
        }

        public override string ToString() => $"({X}, {Y}, {Width}, {Height})";
    }
}
