using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.Level
{
    /// <summary>The level's start marker: it moves the player onto itself and becomes the first respawn point.</summary>
    public sealed class StartPlayer : Behaviour
    {
        protected internal override void Awake()
        {
            var player = GameObject.FindWithTag(Player.PlayerTag);
            if (player != null) player.transform.position = transform.position;
            var manager = LevelManager.Instance;
            if (manager != null) manager.currentCheckPoint = transform.position;
        }
    }
}
