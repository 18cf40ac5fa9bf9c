using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Removes an effect after its lifetime.</summary>
    public sealed class ParticleLIfe : Behaviour
    {
        public float timeLife = 3f;

        protected internal override void Start() => GameObject.Destroy(gameObject, timeLife);
    }
}
