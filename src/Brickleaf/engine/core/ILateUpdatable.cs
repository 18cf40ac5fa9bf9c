namespace Brickleaf.Engine
{
    /// <summary>A behaviour that runs late in every frame, after routines and delayed calls.</summary>
    public interface ILateUpdatable
    {
        void LateUpdate();
    }
}
