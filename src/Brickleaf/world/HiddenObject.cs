using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Marks an object hidden in the level as a way in or a way out.</summary>
    public sealed class HiddenObject : Behaviour
    {
        public enum Type { ENTER = 0, EXIT = 1 }

        public Type currentType;
    }
}
