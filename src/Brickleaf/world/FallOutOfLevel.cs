using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Takes a body that has fallen out of the bottom of the level out of play, instead of letting it fall for ever.</summary>
    public sealed class FallOutOfLevel : Behaviour, IUpdatable
    {
        /// <summary>As deep as a knocked-out enemy falls before it vanishes.</summary>
        public const float Depth = Brickleaf.Enemies.FallDown.VanishBelow;

        public void Update()
        {
            if (transform.position.Y < Depth) gameObject.SetActive(false);
        }
    }
}
