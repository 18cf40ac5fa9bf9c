namespace Brickleaf.Engine
{
    /// <summary>A behaviour that runs once per fixed physics step; fixed steps stop while the time scale is 0.</summary>
    public interface IFixedUpdatable
    {
        void FixedUpdate();
    }
}
