using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Scenes by name. A scene is a composition step that creates its objects; loading one replaces
    /// every object not kept across loads, at the end of the frame that asked for it.
    /// </summary>
    public sealed class SceneManager
    {
        private readonly Runtime _runtime;
        private readonly Dictionary<string, Action> _scenes = new Dictionary<string, Action>(StringComparer.Ordinal);
        private string _pending;

        internal SceneManager(Runtime runtime) => _runtime = runtime;

        /// <summary>Name of the scene on screen, or an empty string before the first load.</summary>
        public string ActiveScene { get; private set; } = "";

        /// <summary>Raised after a scene has been built.</summary>
        public event Action<string> SceneLoaded;

        public void Register(string name, Action build) => _scenes[name] = build ?? throw new ArgumentNullException(nameof(build));

        public bool Has(string name) => name != null && _scenes.ContainsKey(name);

        public IEnumerable<string> Names => _scenes.Keys;

        /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
        public void LoadScene(string name)
        {
            if (!Has(name))
            {
                _runtime.Log.Write("Engine", $"Scene \"{name}\" does not exist.");
                return;
            }
            _pending = name;
        }

        /// <summary>Builds <paramref name="name"/> at once; used before the first frame.</summary>
        public void LoadNow(string name)
        {
            if (!Has(name)) throw new ArgumentException($"Scene \"{name}\" does not exist.", nameof(name));
            _pending = null;
            Build(name);
        }

        internal void ApplyPendingLoad()
        {
            if (_pending == null) return;
            string name = _pending;
            _pending = null;
            Build(name);
        }

        private void Build(string name)
        {
            var world = _runtime.World;
            world.DestroySceneObjects();
            _runtime.Physics.ResetLayerSwitches();
            // Physics steps begin afresh with the scene, so a level plays the same however it was reached.
            _runtime.Clock.FixedAccumulator = 0f;
            ActiveScene = name;
            world.BeginConstruction();
            try { _scenes[name](); }
            finally { world.EndConstruction(); }
            SceneLoaded?.Invoke(name);
        }
    }
}
