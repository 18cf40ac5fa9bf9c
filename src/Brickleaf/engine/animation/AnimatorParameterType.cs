/*
 * Lists the kinds of value an AnimatorParameter can declare.
 */
namespace Brickleaf.Engine
{
    public enum AnimatorParameterType { Float, Int, Bool, Trigger }
}
