namespace Brickleaf.Engine
{
    /// <summary>The size of the surface the game is drawn on, in pixels.</summary>
    public sealed class ScreenInfo
    {
        public int Width { get; set; } = 1280;
        public int Height { get; set; } = 720;
        public float Aspect => Height > 0 ? (float)Width / Height : 1f;
        /// <summary>Whether the picture may turn with the device; a desktop window keeps its shape whatever this says.</summary>
        public bool AutoRotate { get; set; }
        public ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
    }
}
