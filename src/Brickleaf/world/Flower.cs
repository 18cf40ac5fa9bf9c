using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>The fire flower: the flower form, which throws fireballs.</summary>
    public sealed class Flower : PowerUp
    {
        protected override void Give(Player player) => player.GetFlower();
    }
}
