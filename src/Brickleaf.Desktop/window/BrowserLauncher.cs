using System;
using System.Diagnostics;
using Brickleaf.Engine;

namespace Brickleaf.Desktop.Window
{
    /// <summary>Opens web addresses in the default browser; a failure is a log line, never a crash.</summary>
    public sealed class BrowserLauncher
    {
        private readonly GameLog _log;

        public BrowserLauncher(GameLog log) => _log = log;

        public void Open(string address)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
                _log.Write("window", "Opened " + address + " in the browser.");
            }
            catch (Exception e)
            {
                _log.Write("window", $"Could not open {address} in the browser ({e.GetType().Name}: {e.Message}).");
            }
        }
    }
}
