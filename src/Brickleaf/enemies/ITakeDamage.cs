using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>The player's side of the damage contract, looked up by the direct shot's projectiles.</summary>
    public interface ITakeDamage
    {
        void TakeDamage(int damage, GameObject originator);
    }
}
