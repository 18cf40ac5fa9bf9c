/*
 * Forwards to the random source of whichever Runtime is current at the moment of the call, keeping
 * no state here.
 */
namespace Brickleaf.Engine
{
    /// <summary>The running engine's seeded random numbers.</summary>
    public static class Random
    {
        public static float value => Runtime.Current.Random.Value;
        public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
        public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);
    }
}
