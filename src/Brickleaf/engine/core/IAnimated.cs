namespace Brickleaf.Engine
{
    /// <summary>Engine parts that advance once per frame after the late step (animators).</summary>
    internal interface IAnimated
    {
        void Animate();
    }
}
