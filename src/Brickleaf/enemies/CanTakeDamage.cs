using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>Anything the player's bullets can hurt.</summary>
    public interface CanTakeDamage
    {
        void TakeDamage(int damage, GameObject instigator);
    }
}
