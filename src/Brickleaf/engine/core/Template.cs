using System;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// A recipe for an object: its name and a build step that adds and sets up its components and
    /// children. Instantiating runs the build with creation hooks held back, so every setting is in
    /// place before the object's behaviours wake, as they would be for an object saved in a scene.
    /// </summary>
    public sealed class Template
    {
        private readonly Action<GameObject> _build;
        private readonly System.Collections.Generic.Stack<GameObject> _spare;

        public string Name { get; }

        public Template(string name, Action<GameObject> build)
        {
            Name = name;
            _build = build ?? throw new ArgumentNullException(nameof(build));
        }

        private Template(string name, Action<GameObject> build, bool reused) : this(name, build)
        {
            if (reused) _spare = new System.Collections.Generic.Stack<GameObject>(16);
        }

        /// <summary>
        /// A template whose copies are handed back with <see cref="Release"/> and made again from the
        /// spare ones, for effects that appear many times a minute: play must not allocate.
        /// </summary>
        public static Template Reused(string name, Action<GameObject> build) => new Template(name, build, true);

        /// <summary>Whether copies are handed back and made again (see <see cref="Reused"/>).</summary>
        public bool IsReused => _spare != null;

        /// <summary>Makes spare copies of a reused template ahead of play, so its first busy moments allocate nothing either.</summary>
        public void Prewarm(int count)
        {
            if (_spare == null) return;
            for (int i = _spare.Count; i < count; i++)
            {
                var copy = Build(Vector3.Zero, 0f, null);
                copy.SetActive(false);
                _spare.Push(copy);
            }
        }

        /// <summary>Takes back a copy of a reused template (hidden until it is made again); destroys any other object.</summary>
        public void Release(GameObject copy)
        {
            if (copy == null || copy.IsDestroyed) return;
            if (_spare == null || copy.Template != this) { GameObject.Destroy(copy); return; }
            copy.SetActive(false);
            _spare.Push(copy);
        }

        public GameObject Instantiate(Vector3 position, float rotation = 0f, Transform parent = null)
        {
            if (_spare != null)
                while (_spare.Count > 0)
                {
                    var copy = _spare.Pop();
                    if (copy.IsDestroyed) continue;
                    copy.transform.SetParent(parent, false);
                    copy.transform.localPosition = position;
                    copy.transform.localRotation = rotation;
                    if (parent != null) copy.transform.position = position;
                    copy.SetActive(true);
                    return copy;
                }
            return Build(position, rotation, parent);
        }

        private GameObject Build(Vector3 position, float rotation, Transform parent)
        {
            var world = Runtime.Current.World;
            world.BeginConstruction();
            GameObject made;
            try
            {
                made = new GameObject(Name);
                made.Template = this;
                if (parent != null) made.transform.SetParent(parent, false);
                made.transform.localPosition = position;
                made.transform.localRotation = rotation;
                _build(made);
                if (parent != null) made.transform.position = position;
            }
            finally { world.EndConstruction(); }
            return made;
        }

        public GameObject Instantiate() => Instantiate(Vector3.Zero);

        public override string ToString() => Name;
    }
}
