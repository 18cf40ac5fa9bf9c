using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>Spins its object steadily (saws, stars); only the turn about the screen axis shows in 2D.</summary>
    public sealed class AutoRotate : Behaviour, IUpdatable
    {
        public enum Space { Self, World }

        public Space RotationSpace = Space.Self;
        public System.Numerics.Vector3 RotationSpeed = new System.Numerics.Vector3(100f, 0f, 0f);

        public void Update()
        {
            float turn = RotationSpeed.Z * Time.deltaTime;
            if (RotationSpace == Space.Self) transform.localRotation += turn;
            else transform.rotation += turn;
        }
    }
}
