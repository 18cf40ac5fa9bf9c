using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.World
{
    /// <summary>A coin: the player touching it gains one, hears the chime and sees a sparkle.</summary>
    public sealed class Coin : Behaviour
    {
        public Template Effect;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<Player>() == null) return;
            GameManager._gotCoin += 1;
            AudioManager.Instance?.PlayCharacterHitCoin();
            gameObject.SetActive(false);
            Effect?.Instantiate(transform.position, transform.rotation);
        }
    }
}
