namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The depth of one strip of a backdrop; farther strips scroll slower.</summary>
    public enum BackdropLayer
    {
        Far,
        Middle,
        Near,
    }
}
