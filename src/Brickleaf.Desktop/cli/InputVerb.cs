namespace Brickleaf.Desktop.Cli
{
    /// <summary>What one input script command does; a tap is read as a press and a release a frame later.</summary>
    public enum InputVerb
    {
        Down,
        Up,
        Click,
        Host,
        Snapshot,
    }
}
