using Brickleaf.Engine;

namespace Brickleaf.Motion
{
    /// <summary>A trigger area whose parameters replace those of every character inside it.</summary>
    public sealed class ControllerPhysicsVolume2D : Behaviour
    {
        public ControllerParameters2D Parameters = new ControllerParameters2D();
    }
}
