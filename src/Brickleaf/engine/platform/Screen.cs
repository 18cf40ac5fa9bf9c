/*
 * Reads the current Runtime's screen anew on each access, so a changed size shows immediately.
 */
namespace Brickleaf.Engine
{
    public static class Screen
    {
        public static int width => Runtime.Current.Screen.Width;
        public static int height => Runtime.Current.Screen.Height;
        public static ScreenOrientation orientation => Runtime.Current.Screen.Orientation;
    }
}
