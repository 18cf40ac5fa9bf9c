using System;

namespace Brickleaf.Engine
{
    /// <summary>
    /// The ambient engine: one clock, input, physics world, store, log and scene set.
    /// Game code reaches it through the static facades (Time, Input, Physics2D...), which
    /// read <see cref="Current"/>. Each test makes a fresh runtime so nothing leaks between them;
    /// the field is per thread because the test runner runs classes on several threads at once.
    /// </summary>
    public sealed class Runtime : IDisposable
    {
        [ThreadStatic] private static Runtime _current;

        public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");
        public static bool HasCurrent => _current != null;

        public GameClock Clock { get; } = new GameClock();
        public InputState Input { get; } = new InputState();
        public PhysicsWorld Physics { get; }
        public PrefsStore Prefs { get; }
        public GameLog Log { get; }
        public GameRandom Random { get; }
        public ResourceStore Resources { get; } = new ResourceStore();
        public HostBridge Host { get; }
        public SceneManager Scenes { get; }
        public ScreenInfo Screen { get; } = new ScreenInfo();
        public SystemServices System { get; }
        public PictureDownloads Pictures { get; } = new PictureDownloads();
        public AudioMixer Audio { get; } = new AudioMixer();
        public UISystem UI { get; }
        public RenderList Rendering { get; } = new RenderList();
        public DebugLines DebugLines { get; } = new DebugLines();

        internal World World { get; }
        internal MessageTable Messages { get; } = new MessageTable();

        /// <summary>Declares a message name sent every frame, so its handlers are found when objects are built.</summary>
        public void DeclareFrequentMessage(string method) => Messages.AddWellKnown(method);

        private readonly System.Collections.Generic.Dictionary<Type, object> _slots = new System.Collections.Generic.Dictionary<Type, object>();

        /// <summary>
        /// One instance of <typeparamref name="T"/> for this runtime: where the game keeps what it treats
        /// as static (the level hub, single instances), so a new runtime starts with none of it.
        /// </summary>
        public T Slot<T>() where T : class, new()
        {
            if (!_slots.TryGetValue(typeof(T), out var value)) _slots[typeof(T)] = value = new T();
            return (T)value;
        }

        public long FrameCount { get; private set; }
        public FramePhase Phase { get; internal set; } = FramePhase.Idle;

        public Runtime(RuntimeOptions options = null)
        {
            options ??= new RuntimeOptions();
            Log = new GameLog(options.LogFilePath);
            Prefs = new PrefsStore(options.PrefsFilePath, Log);
            Random = new GameRandom(options.Seed);
            Physics = new PhysicsWorld();
            Host = new HostBridge(options.Host ?? new RecordingHost());
            System = new SystemServices(options.Headless, Log);
            World = new World(this);
            Physics.TriggerContact = World.DispatchTrigger;
            Scenes = new SceneManager(this);
            UI = new UISystem(this);
            _current = this;
            Prefs.Load();
        }

        /// <summary>Makes this runtime the ambient one on the calling thread.</summary>
        public void MakeCurrent() => _current = this;

        /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
        public void Step(float unscaledDelta)
        {
            _current = this;
            World.RunFrame(unscaledDelta);
            FrameCount++;
        }

        /// <summary>Marks the start of drawing: from here until <see cref="EndDraw"/>, changing the scene's structure is an error.</summary>
        public void BeginDraw()
        {
            _current = this;
            Phase = FramePhase.Drawing;
        }

        public void EndDraw() => Phase = FramePhase.Idle;

        public void Dispose()
        {
            Prefs.Flush();
            Log.Dispose();
            if (_current == this) _current = null;
        }
    }
}
