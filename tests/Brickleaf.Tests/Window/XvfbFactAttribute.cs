using Xunit;

namespace Brickleaf.Tests.Window
{
    /// <summary>A fact that needs an X server: skipped, with the reason, where Xvfb is not installed.</summary>
    public sealed class XvfbFactAttribute : FactAttribute
    {
        public XvfbFactAttribute()
        {
            if (XvfbDisplay.FindExecutable() == null)
                Skip = "Xvfb is not on PATH; the window tests need a virtual X server (apt-get install xvfb).";
        }
    }
}
