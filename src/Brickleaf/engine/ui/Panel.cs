namespace Brickleaf.Engine
{
    /// <summary>Marks a board of the UI (a pop-up, a menu); the state snapshot lists the visible ones by name.</summary>
    public sealed class Panel : Behaviour
    {
    }
}
