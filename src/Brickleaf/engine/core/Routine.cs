/*
 * Holds the state of one routine between frames: a stack of nested enumerators whose top one runs,
 * and the wait that must end before it moves on.
 */
using System.Collections;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>A running timed routine, owned by the behaviour that started it.</summary>
    public sealed class Routine
    {
        internal readonly Behaviour Owner;
        internal readonly Stack<IEnumerator> Frames = new Stack<IEnumerator>(2);
        internal WaitKind Wait;
        /// <summary>
        /// Read only for the two timed waits, against the clock that Wait selects.
        /// </summary>
        internal double ResumeAt;
        internal Routine Awaited;
        internal IYieldCondition Condition;

        public bool IsDone { get; internal set; }

        internal Routine(Behaviour owner, IEnumerator body)
        {
            Owner = owner;
            Frames.Push(body);
        }

        internal enum WaitKind { NextFrame, GameTime, UnscaledTime, Routine, Condition }
    }
}
