using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>A stand-in power-up for trying the forms out in the test room: touch it and it is used up.</summary>
    public sealed class TryOutPickup : Behaviour
    {
        public enum Gift { Mushroom, Flower, Star }

        public Gift Gives;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            var player = other.GetComponent<Player>();
            if (player == null) return;
            switch (Gives)
            {
                case Gift.Mushroom: player.GetMushRoom(); break;
                case Gift.Flower: player.GetFlower(); break;
                case Gift.Star: player.GetShield(); break;
            }
            gameObject.SetActive(false);
        }
    }
}
