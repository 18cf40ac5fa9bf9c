using System;
using System.IO;
using Brickleaf.Desktop.Host;
using Brickleaf.Engine;
using Brickleaf.Host;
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
        /// <summary>The desktop's own host activity; null when the session was given another host.</summary>
        public DesktopHost DesktopHost { get; }
        public string DataDir { get; }

        /// <summary>Runs before each engine frame with the number of the frame about to run.</summary>
        public event Action<long> BeforeFrame;
        /// <summary>Runs after each engine frame with the number of the frame that ran.</summary>
        public event Action<long> AfterFrame;

        public RunSession(RunOptions options, IHost host = null)
        {
            Options = options;
            DataDir = Path.GetFullPath(options.DataDir ?? DefaultDataDir());
            string assets = Path.Combine(AppContext.BaseDirectory, "assets");
            if (host == null)
            {
                DesktopHost = new DesktopHost(HostSettings.ForAssets(assets), options.Ads, options.Market != "EN", VideoAnswerOf(options.Video), !options.Headless);
                host = DesktopHost;
            }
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
                Runtime.System.PagesFolder = Path.Combine(assets, HostSettings.PagesFolderName);
                var channelPages = Runtime.Slot<AdsControlSettings>();
                channelPages.SocialPageAddress = HostSettings.FileAddress(Path.Combine(assets, HostSettings.PagesFolderName, "community.html"));
                channelPages.RatingPageAddress = HostSettings.FileAddress(Path.Combine(assets, HostSettings.PagesFolderName, "rate.html"));
                Runtime.Pictures.FileFolder = Path.Combine(assets, HostSettings.PicturesFolderName);
                Runtime.Pictures.AllowNetwork = !options.Headless;
                Runtime.Slot<ADManagerSettings>().Locale_area = MarketOf(options.Market);
                if (DesktopHost != null)
                {
                    DesktopHost.Attach(Runtime);
                    var tick = DesktopHost.Tick;
                    AfterFrame += _ => tick(Runtime.Clock.UnscaledDeltaTime);
                }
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

        private static ADManager.gnhw MarketOf(string market) => market switch
        {
            "CN" => ADManager.gnhw.CN,
            "APP" => ADManager.gnhw.APP,
            _ => ADManager.gnhw.EN,
        };

        private static VideoAnswer VideoAnswerOf(string video) => video switch
        {
            "close" => VideoAnswer.Close,
            "fail" => VideoAnswer.Fail,
            _ => VideoAnswer.Complete,
        };

        public static string DefaultDataDir()
        {
            string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "Brickleaf");
        }

        public void Dispose() => Runtime.Dispose();
    }
}
