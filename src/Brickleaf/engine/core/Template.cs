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

        public string Name { get; }

        public Template(string name, Action<GameObject> build)
        {
            Name = name;
            _build = build ?? throw new ArgumentNullException(nameof(build));
        }

        public GameObject Instantiate(Vector3 position, float rotation = 0f, Transform parent = null)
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
