/*
 * Holds one immutable test on a named animator parameter, the unit AnimatorTransition combines;
 * the threshold is 0 unless the caller gives one.
 */
namespace Brickleaf.Engine
{
    public readonly struct AnimatorCondition
    {
        public readonly string Parameter;
        public readonly ConditionMode Mode;
        public readonly float Threshold;

        public AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f)
        {
            Parameter = parameter;
            Mode = mode;
            Threshold = threshold;
        }
    }
}
