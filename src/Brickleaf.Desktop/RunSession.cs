using System;
using System.IO;
using Brickleaf.Engine;
using Brickleaf.Scenes;

namespace Brickleaf.Desktop
{
    /// <summary>
    /// One run of the game, in the window or headless: the engine runtime made from the command line,
    /// the scenes registered, and the per-frame work around each engine frame.
    /// </summary>
    public sealed class RunSession : IDisposable
    {
        public const float FrameTime = 1f / 60f;
        public const string PrefsFileName = "progress.json";
        public const string LogFileName = "brickleaf.log";

        public RunOptions Options { get; }
        public Runtime Runtime { get; }
        public string DataDir { get; }

        /// <summary>Runs before each engine frame with the number of the frame about to run.</summary>
        public event Action<long> BeforeFrame;
        /// <summary>Runs after each engine frame with the number of the frame that ran.</summary>
        public event Action<long> AfterFrame;

        public RunSession(RunOptions options, IHost host = null)
        {
            Options = options;
            DataDir = Path.GetFullPath(options.DataDir ?? DefaultDataDir());
            Runtime = new Runtime(new RuntimeOptions
            {
                PrefsFilePath = Path.Combine(DataDir, PrefsFileName),
                LogFilePath = Path.Combine(DataDir, LogFileName),
                Seed = options.Seed ?? 1,
                Headless = options.Headless,
                Host = host,
            });
            try
            {
                Runtime.Resources.LevelFolder = Path.GetFullPath(options.LevelsDir ?? Path.Combine(AppContext.BaseDirectory, "assets", "levels"));
                if (options.LevelFile != null) Runtime.Resources.LevelFileOverride = Path.GetFullPath(options.LevelFile);
                SceneCatalog.RegisterAll(Runtime);
                if (!Runtime.Scenes.Has(options.FirstScene))
                    throw new UsageException(options.Scene == null && options.Level.HasValue ? "--level" : "--scene", $"unknown scene \"{options.FirstScene}\" (known: {string.Join(", ", Runtime.Scenes.Names)})");
                if (options.Level.HasValue) Runtime.Prefs.SetInt("CurrentLevel", options.Level.Value);
            }
            catch
            {
                // A session that never starts must not keep the log file open or stay the thread's runtime.
                Runtime.Dispose();
                throw;
            }
        }

        /// <summary>The frames run so far.</summary>
        public long Frame => Runtime.FrameCount;

        /// <summary>Whether the run has reached its frame limit or the game asked to quit.</summary>
        public bool Finished => (Options.Frames.HasValue && Frame >= Options.Frames.Value) || Runtime.System.QuitRequested;

        /// <summary>Builds the first scene; call once before the first frame.</summary>
        public void Begin() => Runtime.Scenes.LoadNow(Options.FirstScene);

        /// <summary>Runs one frame of <paramref name="seconds"/> of real time with its hooks.</summary>
        public void StepFrame(float seconds = FrameTime)
        {
            Runtime.MakeCurrent();
            BeforeFrame?.Invoke(Frame);
            Runtime.Step(seconds);
            AfterFrame?.Invoke(Frame - 1);
        }

        public static string DefaultDataDir()
        {
            string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "Brickleaf");
        }

        public void Dispose() => Runtime.Dispose();
    }
}
