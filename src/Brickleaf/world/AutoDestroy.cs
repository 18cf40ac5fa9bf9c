using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Removes a short-lived object half a second after it appears.</summary>
    public sealed class AutoDestroy : Behaviour
    {
        protected internal override void Start() => GameObject.Destroy(gameObject, 0.5f);
    }
}
