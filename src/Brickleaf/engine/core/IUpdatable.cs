namespace Brickleaf.Engine
{
    /// <summary>A behaviour that runs every frame.</summary>
    public interface IUpdatable
    {
        void Update();
    }
}
