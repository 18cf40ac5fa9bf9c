using Brickleaf.Engine;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.Level
{
    /// <summary>The castle gate at the course's end: the player vanishes into it and the level is cleared.</summary>
    public sealed class CastleGate : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            var player = other.GetComponent<Player>();
            if (player == null) return;
            player.FinishLevel();
            GameManager._UIManager?.LevelClear();
            AudioManager.Instance?.PlayFinishLevel();
        }
    }
}
