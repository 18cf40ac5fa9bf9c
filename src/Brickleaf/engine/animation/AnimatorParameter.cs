/*
 * Declares one animator parameter as an immutable name, type and default; the default is stored as
 * a float whatever the type, 0 when omitted.
 */
namespace Brickleaf.Engine
{
    public readonly struct AnimatorParameter
    {
        public readonly string name;
        public readonly AnimatorParameterType type;
        public readonly float defaultValue;

        public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
        {
            this.name = name;
            this.type = type;
            this.defaultValue = defaultValue;
        }
    }
}
