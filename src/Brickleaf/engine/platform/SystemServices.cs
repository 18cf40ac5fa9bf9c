using System;
using System.IO;

namespace Brickleaf.Engine
{
    /// <summary>Local date, opening addresses and quitting. Headless, nothing leaves the process.</summary>
    public sealed class SystemServices
    {
        private readonly bool _headless;
        private readonly GameLog _log;

        /// <summary>Opens an address outside the game; the desktop sets it, headless runs leave it unset.</summary>
        public Action<string> UrlOpener { get; set; }

        /// <summary>The local date and time; tests and replays may fix it.</summary>
        public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

        public bool QuitRequested { get; private set; }

        /// <summary>
        /// The folder of pages the game ships; a file address is opened only when it names an HTML page
        /// inside it, so nothing else on the disk can be handed to the browser (or to whatever runs files).
        /// </summary>
        public string PagesFolder { get; set; }

        public SystemServices(bool headless, GameLog log)
        {
            _headless = headless;
            _log = log;
        }

        public DateTime Now => Clock();

        public void OpenUrl(string address)
        {
            if (string.IsNullOrWhiteSpace(address)) return;
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == "market" || IsShippedPage(uri)))
            {
                _log.Write($"Not opening \"{address}\": only web addresses and the game's own pages are opened.");
                return;
            }
            if (_headless || UrlOpener == null)
            {
                _log.Write("Open address: " + address);
                return;
            }
            UrlOpener(address);
        }

        private bool IsShippedPage(Uri uri)
        {
            if (!uri.IsFile || string.IsNullOrEmpty(PagesFolder)) return false;
            string path = Path.GetFullPath(uri.LocalPath);
            string folder = Path.GetFullPath(PagesFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return path.StartsWith(folder, StringComparison.Ordinal)
                && path.EndsWith(".html", StringComparison.OrdinalIgnoreCase)
                && File.Exists(path);
        }

        public void Quit() => QuitRequested = true;
    }
}
