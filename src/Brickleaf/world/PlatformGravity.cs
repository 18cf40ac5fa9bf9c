using Brickleaf.Engine;
using Brickleaf.Enemies;
using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>A platform that drops away (through its <see cref="FallDown"/>) once the player touches it.</summary>
    public sealed class PlatformGravity : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<Player>() == null) return;
            var fall = GetComponent<FallDown>();
            if (fall != null) fall._isFalled = true;
        }
    }
}
