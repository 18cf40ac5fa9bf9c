/*
 * Drives routines as stacks of enumerators. Start runs a body at once up to its first wait and
 * lists it only if it has not finished; Tick then revisits the list, asks StillWaiting whether the
 * recorded wait is over, and lets Advance run to the next one. Stopping only sets IsDone, which
 * Tick skips and sweeps out after its pass, so a routine can stop itself or others while the list
 * is being walked.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>Runs every behaviour's timed routines once per frame, after the per-frame updates.</summary>
    internal sealed class RoutineScheduler
    {
        // Waits compare with a little slack so sixty frames of 1/60 s count as one whole second.
        private const double Slack = 1e-6;

        private readonly World _world;
        private readonly List<Routine> _running = new List<Routine>();
        /// <summary>
        /// Routines started during a tick wait here until the pass ends, so the pass that started
        /// them does not advance them a second time.
        /// </summary>
        private readonly List<Routine> _started = new List<Routine>();
        private bool _ticking;

        public RoutineScheduler(World world) => _world = world;

        public int Count => _running.Count + _started.Count;

        public Routine Start(Behaviour owner, IEnumerator body)
        {
            if (body == null) return null;
            if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
            {
                _world.Runtime.Log.Write("Engine", $"Routine not started: \"{owner.gameObject.name}\" is inactive.");
                return null;
            }
            var routine = new Routine(owner, body);
            // Runs before the routine is listed, so the code up to the first wait executes inside
            // the caller's Start call, and a body that never waits comes back already done.
            Advance(routine);
            if (!routine.IsDone)
            {
                if (_ticking) _started.Add(routine); else _running.Add(routine);
            }
            return routine;
        }

        public void Stop(Routine routine)
        {
            if (routine == null) return;
            // This also releases a routine waiting on the stopped one, since that wait tests only
            // IsDone.
            routine.IsDone = true;
        }

        public void StopAll(Behaviour owner)
        {
            StopWhere(_running, owner);
            StopWhere(_started, owner);
        }

        public void StopAllOn(GameObject target)
        {
            MarkOwnedBy(_running, target);
            MarkOwnedBy(_started, target);
        }

        private static void StopWhere(List<Routine> list, Behaviour owner)
        {
            for (int i = 0; i < list.Count; i++) if (list[i].Owner == owner) list[i].IsDone = true;
        }

        private static void MarkOwnedBy(List<Routine> list, GameObject target)
        {
            for (int i = 0; i < list.Count; i++) if (list[i].Owner.gameObject == target) list[i].IsDone = true;
        }

        public void Tick()
        {
            _ticking = true;
            try
            {
                for (int i = 0; i < _running.Count; i++)
                {
                    var r = _running[i];
                    if (r.IsDone) continue;
                    // An owner found inactive here loses the routine for good; activating the
                    // object again does not resume it.
                    if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) { r.IsDone = true; continue; }
                    if (StillWaiting(r)) continue;
                    Advance(r);
                }
            }
            finally { _ticking = false; }
            _running.RemoveAll(static r => r.IsDone);
            if (_started.Count > 0)
            {
                _running.AddRange(_started);
                _started.Clear();
            }
        }

        public void Clear()
        {
            _running.Clear();
            _started.Clear();
        }

        private bool StillWaiting(Routine r)
        {
            switch (r.Wait)
            {
                case Routine.WaitKind.NextFrame: return false;
                // With ResumeAt at 1.0, a clock at 0.9999995 already passes, since the slack lifts
                // it to 1.0000005.
                case Routine.WaitKind.GameTime: return _world.Runtime.Clock.TimeExact + Slack < r.ResumeAt;
                case Routine.WaitKind.UnscaledTime: return _world.Runtime.Clock.UnscaledTimeExact + Slack < r.ResumeAt;
                // If the awaited routine sits earlier in the list, this one resumes in the tick
                // that finishes it; if later, in the next tick.
                case Routine.WaitKind.Routine: return !r.Awaited.IsDone;
                case Routine.WaitKind.Condition: return r.Condition.KeepWaiting;
                default: return false;
            }
        }

        /// <summary>Runs the routine up to its next wait, entering nested routines as they are yielded.</summary>
        private void Advance(Routine r)
        {
            while (!r.IsDone)
            {
                var frame = r.Frames.Peek();
                if (!frame.MoveNext())
                {
                    // A finished nested body hands control back to the one that yielded it,
                    // without losing a frame.
                    r.Frames.Pop();
                    if (r.Frames.Count == 0) { r.IsDone = true; return; }
                    continue;
                }
                // The body may have stopped its own routine during MoveNext; the value it yielded
                // is then ignored.
                if (r.IsDone) return;
                switch (frame.Current)
                {
                    case null:
                        r.Wait = Routine.WaitKind.NextFrame;
                        return;
                    case WaitForSeconds w:
                        r.Wait = Routine.WaitKind.GameTime;
                        // A wait of 0.5 begun at 2.0 ends at 2.5. Even a zero wait returns from
                        // here, so the body goes on only at a later tick.
                        r.ResumeAt = _world.Runtime.Clock.TimeExact + w.Seconds;
                        return;
                    case WaitForSecondsRealtime w:
                        r.Wait = Routine.WaitKind.UnscaledTime;
                        r.ResumeAt = _world.Runtime.Clock.UnscaledTimeExact + w.Seconds;
                        return;
                    case Routine other:
                        // With nothing left to wait for, the loop moves the same body on at once.
                        if (other.IsDone) continue;
                        r.Wait = Routine.WaitKind.Routine;
                        r.Awaited = other;
                        return;
                    // Tested before IEnumerator, so an object that is both is waited on, not run
                    // as a nested body.
                    case IYieldCondition condition:
                        if (!condition.KeepWaiting) continue;
                        r.Wait = Routine.WaitKind.Condition;
                        r.Condition = condition;
                        return;
                    case IEnumerator nested:
                        r.Frames.Push(nested);
                        continue;
                    default:
                        r.Wait = Routine.WaitKind.NextFrame;
                        return;
                }
            }
        }
    }
}
