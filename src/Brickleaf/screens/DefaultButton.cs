using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>Names the button Enter presses while its board is in front.</summary>
    public sealed class DefaultButton : Behaviour
    {
        public Button button;
    }
}
