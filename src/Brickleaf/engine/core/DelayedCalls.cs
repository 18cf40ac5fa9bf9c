/*
 * Schedules methods to be called by name on behaviours once game time reaches a due time, once or
 * repeatedly. Add records a call, Run fires those that are due through the runtime's message
 * dispatcher, and the cancel methods only mark entries. Marked entries stay listed until Run
 * sweeps them, so indexes stay steady while a callback cancels calls. Calls added during Run wait
 * in a second list and are merged at the end.
 */
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>Calls by name after a delay of game time, optionally repeating.</summary>
    internal sealed class DelayedCalls
    {
        private struct Call
        {
            public Behaviour Target;
            public string Method;
            public double DueAt;
            /// <summary>
            /// Negative means the call fires once; zero or more means it repeats.
            /// </summary>
            public float Interval;
            public bool Cancelled;
        }

        private readonly World _world;
        private readonly List<Call> _calls = new List<Call>();
        private readonly List<Call> _added = new List<Call>();
        private bool _running;

        public DelayedCalls(World world) => _world = world;

        /// <summary>
        /// Cancelled entries count too until the next sweep.
        /// </summary>
        public int Count => _calls.Count + _added.Count;

        public void Add(Behaviour target, string method, float delay, float interval)
        {
            var call = new Call { Target = target, Method = method, DueAt = _world.Runtime.Clock.TimeExact + delay, Interval = interval };
            // A call added from a callback goes to the side list, so even one with no delay waits
            // for a later Run and cannot keep this loop going.
            if (_running) _added.Add(call); else _calls.Add(call);
        }

        public void Cancel(Behaviour target, string method)
        {
            Cancel(_calls, target, method);
            Cancel(_added, target, method);
        }

        public void CancelAllOn(GameObject target)
        {
            for (int i = 0; i < _calls.Count; i++) if (_calls[i].Target.gameObject == target) Mark(_calls, i);
            for (int i = 0; i < _added.Count; i++) if (_added[i].Target.gameObject == target) Mark(_added, i);
        }

        public bool IsPending(Behaviour target, string method)
        {
            return Find(_calls, target, method) || Find(_added, target, method);
        }

        public void Run()
        {
            double now = _world.Runtime.Clock.TimeExact;
            _running = true;
            try
            {
                for (int i = 0; i < _calls.Count; i++)
                {
                    var c = _calls[i];
                    // The small tolerance lets a call fire when rounding leaves its due time a
                    // hair past now.
                    if (c.Cancelled || c.DueAt > now + 1e-6) continue;
                    if (c.Target.IsDestroyed) { Mark(_calls, i); continue; }
                    // The entry is updated before the callback, because writing it back afterwards
                    // would erase a cancel made inside it. The next time counts from the old due
                    // time, so a call due at 1.0 with interval 0.5 that runs at 1.02 is next due
                    // at 1.5. An interval of 0 becomes a millisecond step.
                    if (c.Interval >= 0f) { c.DueAt += c.Interval > 0f ? c.Interval : 1e-3; _calls[i] = c; }
                    else Mark(_calls, i);
                    _world.Runtime.Messages.Invoke(c.Target, c.Method, null);
                }
            }
            finally { _running = false; }
            _calls.RemoveAll(static c => c.Cancelled);
            if (_added.Count > 0) { _calls.AddRange(_added); _added.Clear(); }
        }

        public void Clear()
        {
            _calls.Clear();
            _added.Clear();
        }

        private static void Mark(List<Call> list, int i)
        {
            // Call is a struct, so the list hands back a copy that must be stored again.
            var c = list[i];
            c.Cancelled = true;
            list[i] = c;
        }

        private static void Cancel(List<Call> list, Behaviour target, string method)
        {
            // A null method matches each call on the target, which is how CancelInvoke without a
            // name works.
            for (int i = 0; i < list.Count; i++)
                if (list[i].Target == target && (method == null || list[i].Method == method)) Mark(list, i);
        }

        private static bool Find(List<Call> list, Behaviour target, string method)
        {
            for (int i = 0; i < list.Count; i++)
                if (!list[i].Cancelled && list[i].Target == target && (method == null || list[i].Method == method)) return true;
            return false;
        }
    }
}
