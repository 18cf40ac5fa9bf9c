using Brickleaf.Engine;

namespace Brickleaf.View
{
    /// <summary>Turns its object steadily about the screen axis, for spinning decorations.</summary>
    public sealed class RotateUI : Behaviour, IUpdatable
    {
        public float speed = 10f;

        public void Update() => transform.localRotation += speed * Time.deltaTime;
    }
}
