/*
 * Names the stages of a frame, with Idle as the default value.
 */
namespace Brickleaf.Engine
{
    public enum FramePhase
    {
        Idle,
        Input,
        Fixed,
        Start,
        Update,
        Routines,
        DelayedCalls,
        Late,
        Animation,
        EndOfFrame,
        Drawing,
    }
}
