namespace Brickleaf.Engine
{
    /// <summary>The keyboard keys the game and its input scripts know.</summary>
    public enum Key
    {
        None,
        Left,
        Right,
        Up,
        Down,
        Space,
        D,
        Escape,
        Enter,
        F11,
        Tab,
    }
}
