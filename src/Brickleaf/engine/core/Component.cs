/*
 * Gives everything attached to a game object a link to its owner and shortcuts to the owner's
 * services. Name, tag, lookups and messages are forwarded to the owning GameObject, which sets the
 * link through Attach before it tells the world of the new component. The static helpers pass on
 * to GameObject, a Template or the current world, and the two empty hooks let subclasses react to
 * removal and activation.
 */
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
    public abstract class Component
    {
        /// <summary>
        /// Null until Attach runs, which comes after the constructor, so a component's constructor
        /// cannot use the forwarding members.
        /// </summary>
        public GameObject gameObject { get; private set; }
        public Transform transform => gameObject.transform;
        public bool IsDestroyed { get; internal set; }

        /// <summary>
        /// This is the owner's name, shared by its components; setting it renames the object.
        /// </summary>
        public string name { get => gameObject.name; set => gameObject.name = value; }
        public string tag { get => gameObject.tag; set => gameObject.tag = value; }
        public bool CompareTag(string value) => gameObject.CompareTag(value);

        internal void Attach(GameObject owner) => gameObject = owner;

        public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
        /// <summary>
        /// Appends to the list without clearing it and returns only the number added.
        /// </summary>
        public int GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
        public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
        public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
        public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
        public void SendMessage(string methodName, object argument = null) => gameObject.SendMessage(methodName, argument);

        public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, float rotation = 0f)
            => template?.Instantiate(position, rotation);
        public static void Destroy(GameObject target, float delay = 0f) => GameObject.Destroy(target, delay);
        public static void Destroy(Component target) => GameObject.Destroy(target);
        public static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);
        public static T FindObjectOfType<T>() where T : class => Runtime.Current.World.FindObjectOfType<T>();

        /// <summary>Called once when the component is destroyed, before it is detached.</summary>
        internal virtual void OnRemoved() { }

        /// <summary>Called when the owner's active-in-hierarchy state changes.</summary>
        internal virtual void OnActivationChanged() { }

        /// <summary>
        /// Falls back to the type name so that an unattached component can still be printed.
        /// </summary>
        public override string ToString() => gameObject != null ? $"{gameObject.name} ({GetType().Name})" : GetType().Name;
    }
}
