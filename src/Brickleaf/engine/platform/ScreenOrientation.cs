/*
 * Tells wide surfaces from tall ones; ScreenInfo counts a square as Landscape.
 */
namespace Brickleaf.Engine
{
    public enum ScreenOrientation { Landscape, Portrait }
}
