using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Takes a body that has fallen out of the bottom of the level out of play, instead of letting it fall for ever.</summary>
    public sealed class FallOutOfLevel : Behaviour, IUpdatable
    {
        public const float Depth = -25f;

        public void Update()
        {
            if (transform.position.Y < Depth) gameObject.SetActive(false);
        }
    }
}
