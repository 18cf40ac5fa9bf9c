using System;
using System.IO;
using Brickleaf.Host;

namespace Brickleaf.Desktop.Host
{
    /// <summary>
    /// How the desktop host is set up: the class name it answers to, the pages it opens, the pictures of
    /// its adverts and how long things stay on screen. The pages come from here and nowhere else.
    /// </summary>
    public sealed class HostSettings
    {
        public const string PagesFolderName = "pages", PicturesFolderName = "adverts";

        public string HostClass { get; set; } = ADManager.DefaultHostClass;
        public string PrivacyPolicyAddress { get; set; }
        public string MoreGamesAddress { get; set; }
        public string PicturesFolder { get; set; }

        /// <summary>Unscaled seconds a video advert runs before it has been watched to the end.</summary>
        public float VideoSeconds { get; set; } = 3f;
        public float ToastSeconds { get; set; } = 2.5f;
        public float ToastFadeSeconds { get; set; } = 0.5f;
        public float AgeNoticeSeconds { get; set; } = 5f;
        /// <summary>Edge of an interstitial's close button, in pixels at 720 lines, when the game names none.</summary>
        public int DefaultCloseSize { get; set; } = 44;
        public int MaxToasts { get; set; } = 3;

        public string CardPicture => Path.Combine(PicturesFolder ?? "", "card.png");
        public string IconPicture => Path.Combine(PicturesFolder ?? "", "icon.png");
        public string LogoPicture => Path.Combine(PicturesFolder ?? "", "logo.png");

        /// <summary>The pages and pictures shipped in <paramref name="assetsFolder"/>.</summary>
        public static HostSettings ForAssets(string assetsFolder)
        {
            string pages = Path.Combine(assetsFolder, PagesFolderName);
            return new HostSettings
            {
                PrivacyPolicyAddress = FileAddress(Path.Combine(pages, "privacy.html")),
                MoreGamesAddress = FileAddress(Path.Combine(pages, "more-games.html")),
                PicturesFolder = Path.Combine(assetsFolder, PicturesFolderName),
            };
        }

        public static string FileAddress(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

        /// <summary>The native advert data: the logo, the main picture and the icon the game may fall back on.</summary>
        public string NativeAdvertData() =>
            "logo," + FileAddress(LogoPicture) + ";img," + FileAddress(CardPicture) + ";icon," + FileAddress(IconPicture);
    }
}
