/*
 * Owns the object list and drives one frame at a time through RunFrame. Added behaviours join the
 * tick lists for the interfaces they implement, are woken once their object is active and no
 * construction is open, and are then queued for Start. RunFrame sets Runtime.Phase before its
 * stages, which AssertMutable checks to refuse changes while drawing. Destroy only queues an
 * object; EndOfFrame tears it down through DestroyNow, and Compact later drops it from the list.
 * Flags on the behaviours keep the hooks paired and unrepeated when calls nest.
 */
using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Every live object of the running engine and the frame that moves them: lifecycle calls,
    /// the ordered phases, deferred destruction and the end-of-frame work.
    /// </summary>
    internal sealed class World
    {
        /// <summary>
        /// Caps the fixed steps run in one frame, so a long frame cannot make the following ones
        /// ever longer by piling up simulation work.
        /// </summary>
        private const int MaxFixedStepsPerFrame = 8;

        private readonly List<GameObject> _objects = new List<GameObject>();
        private readonly List<Behaviour> _startQueue = new List<Behaviour>();
        private readonly List<Behaviour> _wakeQueue = new List<Behaviour>();
        private readonly List<GameObject> _destroyQueue = new List<GameObject>();
        private readonly List<(GameObject Target, double DueAt)> _timedDestroys = new List<(GameObject, double)>();
        private readonly List<GameObject> _walk = new List<GameObject>();
        private readonly List<Behaviour> _behaviourScratch = new List<Behaviour>(32);

        private readonly TickList<IUpdatable> _updates = new TickList<IUpdatable>();
        private readonly TickList<ILateUpdatable> _lates = new TickList<ILateUpdatable>();
        private readonly TickList<IFixedUpdatable> _fixeds = new TickList<IFixedUpdatable>();
        private readonly TickList<IAnimated> _animated = new TickList<IAnimated>();

        private static readonly Action<IUpdatable> CallUpdate = static u => u.Update();
        private static readonly Action<ILateUpdatable> CallLateUpdate = static u => u.LateUpdate();
        private static readonly Action<IFixedUpdatable> CallFixedUpdate = static u => u.FixedUpdate();
        private static readonly Action<IAnimated> CallAnimate = static a => a.Animate();

        private int _nextId;
        /// <summary>
        /// Counts nested BeginConstruction calls. While it is above zero, new behaviours wait in
        /// _wakeQueue, so Awake runs after the whole group has been built.
        /// </summary>
        private int _constructionDepth;
        private bool _anyDestroyed;

        public readonly Runtime Runtime;
        public readonly RoutineScheduler Routines;
        public readonly DelayedCalls DelayedCalls;

        public World(Runtime runtime)
        {
            Runtime = runtime;
            Routines = new RoutineScheduler(this);
            DelayedCalls = new DelayedCalls(this);
        }

        public int ObjectCount => _objects.Count;
        internal IReadOnlyList<GameObject> Objects => _objects;

        /// <summary>
        /// Increments before returning, so the first id is 1.
        /// </summary>
        public int NextId() => ++_nextId;

        public void AssertMutable()
        {
            if (Runtime.Phase == FramePhase.Drawing)
                throw new InvalidOperationException("Objects cannot be created, changed in structure or destroyed while the frame is being drawn.");
        }

        public void Register(GameObject obj) => _objects.Add(obj);

        public void BeginConstruction() => _constructionDepth++;

        public void EndConstruction()
        {
            if (--_constructionDepth > 0) return;
            // The depth is already zero here, so an Awake that builds another object can re-enter
            // this method. The inner pass walks the queue again and clears it, which ends the
            // outer loop; the flags checked by Wake and NotifyEnabled stop hooks from repeating.
            for (int i = 0; i < _wakeQueue.Count; i++)
            {
                var b = _wakeQueue[i];
                if (!b.IsDestroyed && b.gameObject.activeInHierarchy) Wake(b);
            }
            _wakeQueue.Clear();
        }

        public void OnComponentAdded(Component component)
        {
            if (component is not Behaviour b) return;
            Runtime.Messages.Prepare(b.GetType());
            if (b is IUpdatable u) _updates.Add(b, u);
            if (b is ILateUpdatable l) _lates.Add(b, l);
            if (b is IFixedUpdatable f) _fixeds.Add(b, f);
            if (b is IAnimated a) _animated.Add(b, a);
            // A behaviour on an inactive object is not woken here; Propagate does that when the
            // object becomes active.
            if (_constructionDepth > 0) _wakeQueue.Add(b);
            else if (b.gameObject.activeInHierarchy) Wake(b);
        }

        private void Wake(Behaviour b)
        {
            if (!b.Awoken)
            {
                // Set before the call, so a nested wake pass cannot run Awake a second time.
                b.Awoken = true;
                b.Awake();
            }
            // Everything is tested again because Awake may have disabled or destroyed the
            // behaviour, or deactivated its object.
            if (b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) NotifyEnabled(b);
        }

        private void NotifyEnabled(Behaviour b)
        {
            // EnabledNotified records that OnEnable has run without a matching OnDisable, so the
            // two hooks alternate however many callers report the same change.
            if (b.EnabledNotified) return;
            b.EnabledNotified = true;
            b.OnEnable();
            // StartQueued keeps a behaviour that is disabled and enabled again before its Start
            // from entering the queue twice.
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }

        private static void NotifyDisabled(Behaviour b)
        {
            if (!b.EnabledNotified) return;
            b.EnabledNotified = false;
            b.OnDisable();
        }

        public void OnBehaviourEnabledChanged(Behaviour b)
        {
            // Before Awake there is nothing to notify, and on an inactive object the change waits
            // for Propagate, whose Wake reads the enabled flag. Unlike deactivation, disabling one
            // behaviour does not stop its routines here.
            if (!b.Awoken || b.IsDestroyed || !b.gameObject.activeInHierarchy) return;
            if (b.enabled) NotifyEnabled(b); else NotifyDisabled(b);
        }

        public void OnParentChanged(GameObject obj) => RefreshActivation(obj);

        /// <summary>Recomputes active-in-hierarchy below <paramref name="root"/> and runs the hooks of every object that changed.</summary>
        public void RefreshActivation(GameObject root)
        {
            var parent = root.transform.parent;
            bool parentActive = parent == null || parent.gameObject.ActiveInHierarchyCache;
            Propagate(root, parentActive);
        }

        private void Propagate(GameObject obj, bool parentActive)
        {
            bool now = parentActive && obj.activeSelf;
            bool was = obj.ActiveInHierarchyCache;
            // Stored before the hooks run, so they already see the new state.
            obj.ActiveInHierarchyCache = now;
            if (was != now && !obj.IsDestroyed)
            {
                var components = obj.Components;
                if (now)
                {
                    // While construction is open, behaviours added during it are in _wakeQueue and
                    // are woken by EndConstruction instead.
                    for (int i = 0; i < components.Count; i++)
                        if (components[i] is Behaviour b && _constructionDepth == 0) Wake(b);
                }
                else
                {
                    for (int i = 0; i < components.Count; i++)
                        if (components[i] is Behaviour b) NotifyDisabled(b);
                    // Routines and delayed calls end with deactivation; activating the object
                    // again does not restart them here.
                    Routines.StopAllOn(obj);
                    DelayedCalls.CancelAllOn(obj);
                }
            }
            var children = obj.transform.Children;
            for (int i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
        }

        public void Destroy(GameObject target, float delay)
        {
            AssertMutable();
            if (target.IsDestroyed || target.DestroyQueued) return;
            // A zero or negative delay falls through to the queue and takes effect at the end of
            // this frame. A timed target is not flagged, so a later immediate Destroy still works
            // and its timed entry is dropped in EndOfFrame.
            if (delay > 0f)
            {
                _timedDestroys.Add((target, Runtime.Clock.TimeExact + delay));
                return;
            }
            target.DestroyQueued = true;
            _destroyQueue.Add(target);
        }

        public void DestroyComponent(Component component)
        {
            AssertMutable();
            if (component.IsDestroyed) return;
            // Takes effect at once, unlike destroying an object. The flag is set before the hooks,
            // so an OnDestroy that destroys the same component again returns above.
            component.IsDestroyed = true;
            if (component is Behaviour b)
            {
                NotifyDisabled(b);
                if (b.Awoken) b.OnDestroy();
                Routines.StopAll(b);
                DelayedCalls.Cancel(b, null);
            }
            component.OnRemoved();
            component.gameObject.DetachComponent(component);
            MarkTickListsDirty();
        }

        /// <summary>
        /// Marks the topmost ancestor because DestroySceneObjects tests only roots, so keeping a
        /// child keeps its whole tree.
        /// </summary>
        public void KeepAcrossLoads(GameObject target)
        {
            var root = target.transform;
            while (root.parent != null) root = root.parent;
            root.gameObject.Persistent = true;
        }

        public void DestroyNow(GameObject target)
        {
            if (target.IsDestroyed) return;
            var children = target.transform.Children;
            // Children go first, and backwards, since each one removes itself from this list while
            // being destroyed.
            for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].gameObject);

            var components = target.Components;
            // A separate pass, so every behaviour on the object has been disabled before the first
            // OnDestroy runs.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) NotifyDisabled(b);
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Behaviour b && b.Awoken) b.OnDestroy();
                c.IsDestroyed = true;
                c.OnRemoved();
            }
            Routines.StopAllOn(target);
            DelayedCalls.CancelAllOn(target);
            target.IsDestroyed = true;
            target.ActiveInHierarchyCache = false;
            target.transform.DetachFromParentForDestroy();
            // The object stays in _objects until Compact, so loops over that list are not shifted
            // by a destroy.
            _anyDestroyed = true;
            MarkTickListsDirty();
        }

        private void MarkTickListsDirty()
        {
            _updates.MarkRemoved();
            _lates.MarkRemoved();
            _fixeds.MarkRemoved();
            _animated.MarkRemoved();
        }

        /// <summary>Destroys every object that does not belong to a kept root; used when a scene is replaced.</summary>
        public void DestroySceneObjects()
        {
            _walk.Clear();
            for (int i = 0; i < _objects.Count; i++)
            {
                var o = _objects[i];
                if (!o.IsDestroyed && o.transform.parent == null && !o.Persistent) _walk.Add(o);
            }
            // Roots were collected first because OnDestroy hooks may change _objects. Descendants
            // are reached through DestroyNow.
            for (int i = 0; i < _walk.Count; i++) DestroyNow(_walk[i]);
            _walk.Clear();
            _timedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
            Compact();
        }

        public void RunFrame(float unscaledDelta)
        {
            var clock = Runtime.Clock;
            Runtime.Phase = FramePhase.Input;
            Runtime.Input.BeginFrame();
            Runtime.DebugLines.Clear();
            clock.BeginFrame(unscaledDelta);
            Runtime.UI.ProcessPointer();

            RunStarts();

            Runtime.Phase = FramePhase.Fixed;
            int steps = 0;
            // The small tolerance keeps rounding from pushing a due step into the next frame.
            // Without the check for a positive step length, a zero length would pass the
            // comparison and run steps that advance no time.
            while (clock.FixedDeltaTime > 0f && clock.FixedAccumulator >= clock.FixedDeltaTime - 1e-6f)
            {
                clock.FixedAccumulator -= clock.FixedDeltaTime;
                // Drops the backlog past the cap. With a step of 0.02 and 0.2 accumulated, eight
                // steps run, the ninth pass ends the loop, and the remaining 0.04 is discarded.
                if (++steps > MaxFixedStepsPerFrame) { clock.FixedAccumulator = 0f; break; }
                clock.InFixedStep = true;
                clock.FixedTime += clock.FixedDeltaTime;
                _fixeds.Commit();
                try { _fixeds.Walk(CallFixedUpdate); }
                finally { clock.InFixedStep = false; }
                Runtime.Physics.Step();
            }

            Runtime.Phase = FramePhase.Start;
            // Second pass, so behaviours enabled during the fixed steps get their Start before the
            // first Update.
            RunStarts();

            Runtime.Phase = FramePhase.Update;
            _updates.Commit();
            _updates.Walk(CallUpdate);

            Runtime.Phase = FramePhase.Routines;
            Routines.Tick();

            Runtime.Phase = FramePhase.DelayedCalls;
            DelayedCalls.Run();

            Runtime.Phase = FramePhase.Late;
            _lates.Commit();
            _lates.Walk(CallLateUpdate);

            Runtime.Phase = FramePhase.Animation;
            _animated.Commit();
            _animated.Walk(CallAnimate);

            Runtime.Phase = FramePhase.EndOfFrame;
            EndOfFrame();
            Runtime.Phase = FramePhase.Idle;
        }

        private void RunStarts()
        {
            // The count is read on each turn, so behaviours queued by a Start are handled in the
            // same pass.
            for (int i = 0; i < _startQueue.Count; i++)
            {
                var b = _startQueue[i];
                // Cleared before the check, so a behaviour skipped because it is disabled can be
                // queued again the next time it is enabled.
                b.StartQueued = false;
                if (b.Started || !b.isActiveAndEnabled) continue;
                b.Started = true;
                b.Start();
            }
            _startQueue.Clear();
        }

        private void EndOfFrame()
        {
            double now = Runtime.Clock.TimeExact;
            for (int i = 0; i < _timedDestroys.Count; i++)
            {
                var (target, due) = _timedDestroys[i];
                if (target.IsDestroyed) continue;
                // Two due entries for one target may both be queued; DestroyNow ignores the
                // second.
                if (due <= now + 1e-6) { target.DestroyQueued = true; _destroyQueue.Add(target); }
            }
            if (_timedDestroys.Count > 0) _timedDestroys.RemoveAll(static d => d.Target.DestroyQueued || d.Target.IsDestroyed);

            // Also reaches objects that an OnDestroy hook adds to the queue during this loop.
            for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();

            Runtime.Host.DeliverMessages(this);
            Runtime.Scenes.ApplyPendingLoad();
            Compact();
            Runtime.Audio.Tick(Runtime.Clock.UnscaledDeltaTime);
            Runtime.Prefs.FlushIfChanged();
        }

        private void Compact()
        {
            // Destroying a single component does not set this flag; the tick lists are then left
            // to the Commit before their next Walk.
            if (!_anyDestroyed) return;
            _objects.RemoveAll(static o => o.IsDestroyed);
            _anyDestroyed = false;
            _updates.Commit();
            _lates.Commit();
            _fixeds.Commit();
            _animated.Commit();
        }

        public GameObject FindByName(string name)
        {
            if (name == null) return null;
            int slash = name.IndexOf('/');
            string rootName = slash < 0 ? name : name.Substring(0, slash);
            // The first segment may match any active object, not just a root. With "Hud/Score", an
            // object named "Hud" without an active "Score" child is passed over and the search
            // goes on to the next "Hud".
            for (int i = 0; i < _objects.Count; i++)
            {
                var o = _objects[i];
                if (!o.activeInHierarchy || o.name != rootName) continue;
                if (slash < 0) return o;
                var found = o.transform.Find(name.Substring(slash + 1));
                if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }

        public GameObject FindByTag(string tag)
        {
            for (int i = 0; i < _objects.Count; i++)
                if (_objects[i].activeInHierarchy && _objects[i].CompareTag(tag)) return _objects[i];
            return null;
        }

        /// <summary>
        /// Appends to the caller's list without clearing it and returns how many were added.
        /// </summary>
        public int FindAllByTag(string tag, List<GameObject> results)
        {
            int before = results.Count;
            for (int i = 0; i < _objects.Count; i++)
                if (_objects[i].activeInHierarchy && _objects[i].CompareTag(tag)) results.Add(_objects[i]);
            return results.Count - before;
        }

        public T FindObjectOfType<T>() where T : class
        {
            for (int i = 0; i < _objects.Count; i++)
            {
                if (!_objects[i].activeInHierarchy) continue;
                var c = _objects[i].GetComponent<T>();
                if (c != null) return c;
            }
            return null;
        }

        public void DispatchTrigger(Collider2D self, Collider2D other, bool enter)
        {
            var obj = self.gameObject;
            if (obj.IsDestroyed) return;
            // Works on a copied list, so a hook that adds or removes components does not disturb
            // the loop. The enabled test comes at each behaviour's turn, so an earlier hook can
            // silence a later one.
            _behaviourScratch.Clear();
            obj.GetComponents(_behaviourScratch);
            for (int i = 0; i < _behaviourScratch.Count; i++)
            {
                var b = _behaviourScratch[i];
                // Switched-off behaviours hear no contacts: a defeated enemy's contact damage must stay quiet.
                if (!b.isActiveAndEnabled) continue;
                if (enter) b.OnTriggerEnter2D(other); else b.OnTriggerExit2D(other);
            }
            _behaviourScratch.Clear();
        }
    }
}
