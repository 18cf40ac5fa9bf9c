using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>The bloom: takes the player to the flower form, which throws fireballs.</summary>
    public sealed class Flower : PowerUp
    {
        protected override void Give(Player player) => player.GetFlower();
    }
}
