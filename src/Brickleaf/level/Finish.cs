using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.Level
{
    /// <summary>The finish flag: the player passing it stops the camera, so it runs on out of view to the castle.</summary>
    public sealed class Finish : Behaviour
    {
        public GameObject flagObj;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<Player>() == null) return;
            if (GameManager._camera != null) GameManager._camera.FollowsPlayer = false;
        }
    }
}
