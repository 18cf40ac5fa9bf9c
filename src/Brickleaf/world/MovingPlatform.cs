using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Says which way a moving platform travels; the travel itself comes from its <see cref="PathMovement"/>.</summary>
    public sealed class MovingPlatform : Behaviour
    {
        public enum Type { Vertical = 0, horizontal = 1, zigzag = 2 }

        public Type currentType;
    }
}
