using System.Collections;

namespace Brickleaf.Engine
{
    /// <summary>
    /// A component with an enabled flag and lifecycle hooks. Per-frame, late and fixed steps are
    /// opted into with <see cref="IUpdatable"/>, <see cref="ILateUpdatable"/> and <see cref="IFixedUpdatable"/>,
    /// so behaviours that never tick cost nothing per frame.
    /// </summary>
    public abstract class Behaviour : Component
    {
        private bool _enabled = true;

        internal bool Awoken;
        internal bool Started;
        internal bool StartQueued;
        /// <summary>True between OnEnable and OnDisable.</summary>
        internal bool EnabledNotified;

        public bool enabled
        {
            get => _enabled;
            set
            {
                if (_enabled == value) return;
                _enabled = value;
                if (gameObject != null) gameObject.World.OnBehaviourEnabledChanged(this);
            }
        }

        public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

        /// <summary>Orders the per-frame, late and fixed steps; ties keep creation order.</summary>
        public virtual int UpdateOrder => 0;

        protected internal virtual void Awake() { }
        protected internal virtual void OnEnable() { }
        protected internal virtual void Start() { }
        protected internal virtual void OnDisable() { }
        protected internal virtual void OnDestroy() { }
        protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
        protected internal virtual void OnTriggerExit2D(Collider2D other) { }

        /// <summary>Starts a timed routine owned by this behaviour; it runs at once up to its first wait.</summary>
        public Routine StartCoroutine(IEnumerator routine) => gameObject.World.Routines.Start(this, routine);
        public void StopCoroutine(Routine routine) => gameObject.World.Routines.Stop(routine);
        public void StopAllCoroutines() => gameObject.World.Routines.StopAll(this);

        /// <summary>Calls the method called <paramref name="methodName"/> on this behaviour after <paramref name="delay"/> seconds of game time.</summary>
        public void Invoke(string methodName, float delay) => gameObject.World.DelayedCalls.Add(this, methodName, delay, -1f);
        public void InvokeRepeating(string methodName, float delay, float interval) => gameObject.World.DelayedCalls.Add(this, methodName, delay, interval);
        public void CancelInvoke(string methodName) => gameObject.World.DelayedCalls.Cancel(this, methodName);
        public void CancelInvoke() => gameObject.World.DelayedCalls.Cancel(this, null);
        public bool IsInvoking(string methodName) => gameObject.World.DelayedCalls.IsPending(this, methodName);
    }
}
