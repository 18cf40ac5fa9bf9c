namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>The world a backdrop belongs to.</summary>
    public enum BackdropKind
    {
        Jungle,
        Cave,
        Snow,
        Desert,
        Castle,
    }
}
