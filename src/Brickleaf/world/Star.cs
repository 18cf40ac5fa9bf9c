using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>The star: twenty seconds of shield.</summary>
    public sealed class Star : PowerUp
    {
        protected override void Give(Player player) => player.GetShield();
    }
}
