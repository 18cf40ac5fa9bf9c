using System;
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Engine
{
    /// <summary>A fresh headless runtime for one test, stepped at a fixed 1/60 s unless told otherwise.</summary>
    public sealed class TestWorld : IDisposable
    {
        public const float Frame = 1f / 60f;

        public Runtime Runtime { get; }

        public TestWorld(RuntimeOptions options = null) => Runtime = new Runtime(options ?? new RuntimeOptions());

        public void Step(int frames = 1, float dt = Frame)
        {
            for (int i = 0; i < frames; i++) Runtime.Step(dt);
        }

        /// <summary>Holds <paramref name="key"/> for one frame and lets it go the next.</summary>
        public void Press(Key key)
        {
            Runtime.Input.SetKey(key, true);
            Step();
            Runtime.Input.SetKey(key, false);
            Step();
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>Records lifecycle and tick calls into a shared journal, tagged with its label.</summary>
    public class Recorder : Behaviour, IUpdatable, ILateUpdatable, IFixedUpdatable
    {
        public List<string> Journal;
        public string Label = "r";
        public float LastDelta = -1f;

        private void Note(string what) => Journal?.Add(Label + ":" + what);

        protected internal override void Awake() => Note("awake");
        protected internal override void OnEnable() => Note("enable");
        protected internal override void Start() => Note("start");
        protected internal override void OnDisable() => Note("disable");
        protected internal override void OnDestroy() => Note("destroy");
        public void Update() { LastDelta = Time.deltaTime; Note("update"); }
        public void LateUpdate() => Note("late");
        public void FixedUpdate() => Note("fixed");
    }
}
