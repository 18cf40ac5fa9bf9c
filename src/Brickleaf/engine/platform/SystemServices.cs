using System;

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

        public SystemServices(bool headless, GameLog log)
        {
            _headless = headless;
            _log = log;
        }

        public DateTime Now => Clock();

        public void OpenUrl(string address)
        {
            if (string.IsNullOrWhiteSpace(address)) return;
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != "market"))
            {
                _log.Write($"Not opening \"{address}\": only web addresses are opened.");
                return;
            }
            if (_headless || UrlOpener == null)
            {
                _log.Write("Open address: " + address);
                return;
            }
            UrlOpener(address);
        }

        public void Quit() => QuitRequested = true;
    }
}
