/*
 * Exposes frame rate, link opening and quitting as static calls, each looking up Runtime.Current
 * afresh so that it acts on the runtime current at that moment.
 */
namespace Brickleaf.Engine
{
    public static class Application
    {
        public static int targetFrameRate
        {
            get => Runtime.Current.Clock.TargetFrameRate;
            set => Runtime.Current.Clock.TargetFrameRate = value;
        }

        public static void OpenURL(string address) => Runtime.Current.System.OpenUrl(address);
        public static void Quit() => Runtime.Current.System.Quit();
        public static bool isQuitting => Runtime.Current.System.QuitRequested;
    }
}
