/*
 * Represents a scene object that owns a list of components and a transform, through which it
 * reaches its parent and children. Construction registers it with the current world, and it keeps
 * that world for life. Changes to activation, components and destruction are reported there, while
 * this class does the component lookups itself. Searches down or up the tree build on GetComponent
 * and GetComponents, which skip destroyed components.
 */
using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>A named thing in a scene: a transform, a tag, a layer, an active flag and components.</summary>
    public sealed class GameObject
    {
        public const string Untagged = "Untagged";

        private readonly List<Component> _components = new List<Component>(4);
        private bool _activeSelf = true;
        private int _layer;

        internal readonly World World;
        internal readonly int Id;
        /// <summary>
        /// Remembered result for the whole parent chain, so activeInHierarchy need not walk it on
        /// each read.
        /// </summary>
        internal bool ActiveInHierarchyCache;
        internal bool Persistent;
        internal bool DestroyQueued;

        public string name;
        public string tag = Untagged;
        public Transform transform { get; }
        public bool IsDestroyed { get; internal set; }
        /// <summary>The template this object was made from, if any.</summary>
        public Template Template { get; internal set; }

        public GameObject(string name = "GameObject", Transform parent = null)
        {
            World = Runtime.Current.World;
            // Checked before an id is taken or anything is registered, so a refusal leaves no
            // half-made object in the world.
            World.AssertMutable();
            this.name = name;
            Id = World.NextId();
            transform = new Transform(this);
            ActiveInHierarchyCache = true;
            World.Register(this);
            // Parenting comes last, once the object has its transform and is known to the world.
            if (parent != null) transform.SetParent(parent, false);
        }

        public int layer
        {
            get => _layer;
            set
            {
                // The cast turns negatives into huge numbers, so one comparison covers both ends:
                // -1 becomes 4294967295 and is refused.
                if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
                _layer = value;
            }
        }

        public bool activeSelf => _activeSelf;
        public bool activeInHierarchy => ActiveInHierarchyCache && !IsDestroyed;
        internal IReadOnlyList<Component> Components => _components;

        public void SetActive(bool value)
        {
            // Setting the same value again does nothing, so the world refreshes only on a real
            // change.
            if (_activeSelf == value || IsDestroyed) return;
            _activeSelf = value;
            // The flag is stored first so that the refresh sees the new value.
            World.RefreshActivation(this);
        }

        public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

        public T AddComponent<T>() where T : Component, new()
        {
            // The constructor runs before the component has an owner; setup that needs the game
            // object belongs in a later hook.
            var component = new T();
            AttachComponent(component);
            return component;
        }

        internal void AttachComponent(Component component)
        {
            World.AssertMutable();
            if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object \"{name}\".");
            // The owner link and list entry must both be in place before the world is told, so
            // that code run from there can use gameObject and find the component.
            component.Attach(this);
            _components.Add(component);
            World.OnComponentAdded(component);
        }

        internal void DetachComponent(Component component) => _components.Remove(component);

        public T GetComponent<T>() where T : class
        {
            // Returns the earliest added match. T may be an interface, since only the type test
            // decides.
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is T match && !_components[i].IsDestroyed) return match;
            return null;
        }

        public bool TryGetComponent<T>(out T component) where T : class
        {
            component = GetComponent<T>();
            return component != null;
        }

        /// <summary>Adds every component of type T on this object to <paramref name="results"/>; returns how many.</summary>
        public int GetComponents<T>(List<T> results) where T : class
        {
            // The list may already hold items, so the count is the growth: from 3 items to 5
            // returns 2.
            int before = results.Count;
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
            return results.Count - before;
        }

        public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
        {
            // An inactive object ends the search for its whole branch unless inactive ones are
            // asked for.
            if (!includeInactive && !activeInHierarchy) return null;
            // The object itself is tried before its children, and each child's branch is searched
            // fully before the next child.
            var own = GetComponent<T>();
            if (own != null) return own;
            var children = transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        {
            int before = results.Count;
            CollectInChildren(results, includeInactive);
            return results.Count - before;
        }

        private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
        {
            // Same pruning as the single search, but results pile up in one shared list, parent
            // before children.
            if (!includeInactive && !activeInHierarchy) return;
            GetComponents(results);
            var children = transform.Children;
            for (int i = 0; i < children.Count; i++)
                children[i].gameObject.CollectInChildren(results, includeInactive);
        }

        public T GetComponentInParent<T>() where T : class
        {
            // Starts with this object and climbs to the root; unlike the downward searches, it
            // does not look at active state.
            for (var t = transform; t != null; t = t.parent)
            {
                var found = t.gameObject.GetComponent<T>();
                if (found != null) return found;
            }
            return null;
        }

        /// <summary>Calls the method called <paramref name="methodName"/> on every behaviour of this object that has one.</summary>
        public void SendMessage(string methodName, object argument = null)
        {
            if (IsDestroyed) return;
            World.Runtime.Messages.Send(this, methodName, argument);
        }

        public override string ToString() => name;

        public static GameObject Find(string name) => Runtime.Current.World.FindByName(name);
        public static GameObject FindWithTag(string tag) => Runtime.Current.World.FindByTag(tag);
        public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);
        /// <summary>
        /// Uses the current world, as do the other finders, whereas the destroy calls below go to
        /// the target's own world.
        /// </summary>
        public static int FindGameObjectsWithTag(string tag, List<GameObject> results) => Runtime.Current.World.FindAllByTag(tag, results);

        public static void Destroy(GameObject target, float delay = 0f) => target?.World.Destroy(target, delay);
        /// <summary>
        /// A null component, or one not yet attached to an object, is ignored.
        /// </summary>
        public static void Destroy(Component target) => target?.gameObject?.World.DestroyComponent(target);
        public static void DontDestroyOnLoad(GameObject target) => target?.World.KeepAcrossLoads(target);

        /// <summary>True for a missing object or one that has been destroyed, the way the game compares references.</summary>
        public static bool IsGone(GameObject target) => target == null || target.IsDestroyed;
    }
}
