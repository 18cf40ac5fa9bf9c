using Brickleaf.Engine;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.World
{
    /// <summary>What the flower, the star and the mushroom share: the player touching one takes its power and it is used up.</summary>
    public abstract class PowerUp : Behaviour
    {
        protected abstract void Give(Player player);

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            var player = other.GetComponent<Player>();
            if (player == null) return;
            Give(player);
            AudioManager.Instance?.PlayHitMushRoom();
            gameObject.SetActive(false);
        }
    }
}
