namespace Brickleaf.Engine
{
    /// <summary>How a button shows its state: not at all, by tinting its graphic, or by swapping its sprite.</summary>
    public enum ButtonTransition { None, ColorTint, SpriteSwap }
}
