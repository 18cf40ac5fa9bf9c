/*
 * Runs one session in a MonoGame window, turning real elapsed time into whole engine steps and
 * drawing the result. Each update measures the time passed, passes input to the runtime, steps the
 * session as often as the owed time allows, and lets a draw follow only if something changed. A
 * draw renders the world, then the UI, then the host overlay when there is one. When the session
 * finishes, one last draw shows the final frame, a requested screenshot is saved and the window
 * exits. Back buffer size and the runtime's screen size are kept in step throughout.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Brickleaf.Desktop.Audio;
using Brickleaf.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// The MonoGame window around one run: engine frames at a fixed 60 per second from our own clock,
    /// whatever the monitor's rate, so replays reproduce here too; the world and the UI drawn after them.
    /// </summary>
    public sealed class BrickleafGame : Game
    {
        public const int DefaultWidth = 1280;
        public const int DefaultHeight = 720;
        public const string Title = "Brickleaf";
        /// <summary>Most engine frames run before a draw, so a stall is dropped instead of replayed at speed.</summary>
        public const int MaxStepsPerDraw = 5;

        /// <summary>
        /// Length of one engine step in seconds; the accumulator is spent only in whole multiples
        /// of it.
        /// </summary>
        private static readonly double StepSeconds = RunSession.FrameTime;

        private readonly GraphicsDeviceManager _graphics;
        private readonly RunSession _session;
        private readonly RunOptions _options;
        private readonly Runtime _runtime;
        private readonly DesktopInput _input = new DesktopInput();

        private SpriteBatch _batch;
        private TextureCache _textures;
        private FontProvider _fonts;
        private WorldRenderer _world;
        private UIRenderer _ui;
        private HostOverlay _hostOverlay;
        private RenderTarget2D _frame;
        private IAudioDevice _audio;

        private long _lastTimestamp;
        /// <summary>
        /// Real seconds owed to the engine but not yet stepped. Update caps it at MaxStepsPerDraw
        /// steps, and a remainder shorter than one step carries over to the next update.
        /// </summary>
        private double _accumulator;
        /// <summary>
        /// Asks for a redraw even when no engine step ran, for example after a resize; starts true
        /// so the first picture appears, and each Draw clears it.
        /// </summary>
        private bool _needsDraw = true;
        /// <summary>
        /// Set once the session has finished: Update then does nothing more, and the next Draw
        /// saves the screenshot and exits.
        /// </summary>
        private bool _stopAfterDraw;
        private bool _screenshotSaved;
        /// <summary>
        /// True while this class applies a size itself, so that a size event raised by ApplyChanges
        /// does not start another change from within the first.
        /// </summary>
        private bool _applyingSize;
        /// <summary>
        /// Size to return to when full screen ends; recorded on the way in.
        /// </summary>
        private int _windowedWidth = DefaultWidth, _windowedHeight = DefaultHeight;

        public BrickleafGame(RunSession session, RunOptions options)
        {
            _session = session;
            _options = options;
            _runtime = session.Runtime;
            _graphics = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = DefaultWidth,
                PreferredBackBufferHeight = DefaultHeight,
                SynchronizeWithVerticalRetrace = true,
                GraphicsProfile = GraphicsProfile.HiDef,
                HardwareModeSwitch = false,
            };
            // With MonoGame's fixed step off, Update is called once per pass of its loop, and the
            // accumulator alone decides how many engine steps run.
            IsFixedTimeStep = false;
            IsMouseVisible = true;
        }

        /// <summary>0 for a normal end, 1 when the screenshot could not be written.</summary>
        public int ExitCode { get; private set; }

        protected override void Initialize()
        {
            Window.Title = Title;
            Window.AllowUserResizing = true;
            Window.ClientSizeChanged += OnClientSizeChanged;
            base.Initialize();
        }

        /// <summary>
        /// Reached through base.Initialize, when the graphics device exists. The texture cache and
        /// fonts come first because the renderers and the overlay are built on them.
        /// </summary>
        protected override void LoadContent()
        {
            _batch = new SpriteBatch(GraphicsDevice);
            _textures = new TextureCache(GraphicsDevice);
            _fonts = new FontProvider(_runtime.Log);
            _world = new WorldRenderer(GraphicsDevice, _batch, _textures);
            _ui = new UIRenderer(_batch, _textures, _fonts);
            if (_session.DesktopHost != null) _hostOverlay = new HostOverlay(_session.DesktopHost, GraphicsDevice, _batch, _fonts, _textures.White, _runtime.Log);
            _audio = MonoGameAudioDevice.Create(_runtime.Log);
            _runtime.Audio.Device = _audio;
            _runtime.System.UrlOpener = new BrowserLauncher(_runtime.Log).Open;
            UpdateScreenSize();
            // Read last, so the time spent loading is not owed to the engine as steps.
            _lastTimestamp = Stopwatch.GetTimestamp();
        }

        protected override void Update(GameTime gameTime)
        {
            if (_stopAfterDraw) return;
            long now = Stopwatch.GetTimestamp();
            // A long stall (a dragged window, a debugger) is not caught up: at most a few frames are owed.
            _accumulator = Math.Min(_accumulator + (double)(now - _lastTimestamp) / Stopwatch.Frequency, StepSeconds * MaxStepsPerDraw);
            _lastTimestamp = now;

            UpdateScreenSize();
            var pp = GraphicsDevice.PresentationParameters;
            // The overlay goes before the game's input, because its result tells Poll whether the
            // host's screen has captured the input for this update.
            bool captured = _hostOverlay != null && _hostOverlay.Update(IsActive, pp.BackBufferWidth, pp.BackBufferHeight);
            if (_input.Poll(_runtime.Input, IsActive, captured)) ToggleFullScreen();

            int steps = 0;
            // At 60 steps per second, a 30 Hz display owes about two steps per update, while a 144
            // Hz one owes about 0.42 of a step, so many updates run none. A half-second stall is
            // capped at five steps, about 0.083 s.
            while (_accumulator >= StepSeconds && steps < MaxStepsPerDraw && !_session.Finished)
            {
                _session.StepFrame();
                _accumulator -= StepSeconds;
                steps++;
            }
            if (_session.Finished) _stopAfterDraw = true;

            if (steps == 0 && !_needsDraw && !_stopAfterDraw)
            {
                // Nothing new to show: leave the picture as it is rather than spin without vsync.
                SuppressDraw();
                Thread.Sleep(1);
            }
        }

        protected override void Draw(GameTime gameTime)
        {
            _needsDraw = false;
            var pp = GraphicsDevice.PresentationParameters;
            int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
            if (width > 0 && height > 0) DrawFrame(width, height);
            if (!_stopAfterDraw) return;
            SaveScreenshot();
            Exit();
        }

        private void DrawFrame(int width, int height)
        {
            // The phase is set to Drawing for the whole render and put back in the finally block,
            // so the early return and an exception both restore it.
            _runtime.MakeCurrent();
            var phase = _runtime.Phase;
            _runtime.Phase = FramePhase.Drawing;
            try
            {
                _textures.BeginDraw();
                var worldTarget = _world.Render(_runtime, width, height);
                var view = _world.Viewport;

                // With a screenshot requested, the picture is composed in an offscreen target that
                // can be read back later; otherwise the target is null and drawing goes straight
                // to the back buffer.
                var frame = _options.Screenshot != null ? EnsureFrameTarget(width, height) : null;
                GraphicsDevice.SetRenderTarget(frame);
                GraphicsDevice.Clear(XnaColor.Black);
                // Point sampling keeps pixels sharp when the viewport reports an exact fit; other
                // scales are smoothed. Whatever the destination rectangle leaves uncovered stays
                // black from the clear.
                _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, view.IsExact ? SamplerState.PointClamp : SamplerState.LinearClamp,
                    DepthStencilState.None, RasterizerState.CullNone);
                _batch.Draw(worldTarget, new Rectangle(view.DestX, view.DestY, view.DestWidth, view.DestHeight), XnaColor.White);
                _batch.End();
                _ui.Draw(_runtime, height);
                _hostOverlay?.Draw(width, height);

                if (frame == null) return;
                // The composed picture still has to be copied to the back buffer, or the window
                // would not show it.
                GraphicsDevice.SetRenderTarget(null);
                _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
                _batch.Draw(frame, Vector2.Zero, XnaColor.White);
                _batch.End();
            }
            finally
            {
                _runtime.Phase = phase;
            }
        }

        /// <summary>
        /// Reuses the target while the size matches and replaces it after a resize, so the saved
        /// image has the size of the last drawn frame.
        /// </summary>
        private RenderTarget2D EnsureFrameTarget(int width, int height)
        {
            if (_frame != null && _frame.Width == width && _frame.Height == height) return _frame;
            _frame?.Dispose();
            _frame = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            return _frame;
        }

        /// <summary>
        /// Called from both Draw and OnExiting, but writes at most once: the flag is set before the
        /// attempt, so a failed write is not retried. Without a drawn frame there is nothing to
        /// save.
        /// </summary>
        private void SaveScreenshot()
        {
            if (_screenshotSaved || _options.Screenshot == null || _frame == null) return;
            _screenshotSaved = true;
            string path = Path.GetFullPath(_options.Screenshot);
            try
            {
                string folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                using (var file = File.Create(path)) _frame.SaveAsPng(file, _frame.Width, _frame.Height);
                _runtime.Log.Write("window", $"Screenshot of frame {_session.Frame} saved to {path}.");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                _runtime.Log.Write("window", $"Screenshot {path} could not be written: {e.Message}");
                Console.Error.WriteLine($"--screenshot: {path} could not be written: {e.Message}");
                ExitCode = 1;
            }
        }

        private void UpdateScreenSize()
        {
            var pp = GraphicsDevice.PresentationParameters;
            int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
            // A back buffer without area leaves the last valid screen size in place.
            if (width <= 0 || height <= 0) return;
            var screen = _runtime.Screen;
            if (screen.Width == width && screen.Height == height) return;
            screen.Width = width;
            screen.Height = height;
            _needsDraw = true;
        }

        /// <summary>
        /// Makes the back buffer follow a window the player resized. Full screen, sizes being
        /// applied here, empty bounds and unchanged sizes are passed over, though a redraw is
        /// requested in every case.
        /// </summary>
        private void OnClientSizeChanged(object sender, EventArgs e)
        {
            _needsDraw = true;
            if (_applyingSize || _graphics.IsFullScreen) return;
            var bounds = Window.ClientBounds;
            if (bounds.Width <= 0 || bounds.Height <= 0) return;
            if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
            _applyingSize = true;
            try
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            finally
            {
                _applyingSize = false;
            }
        }

        /// <summary>
        /// Entering takes the desktop's current display mode as the back buffer size; leaving
        /// restores the saved windowed size. The windowed size must be read before the preferred
        /// size is overwritten.
        /// </summary>
        private void ToggleFullScreen()
        {
            _applyingSize = true;
            try
            {
                if (!_graphics.IsFullScreen)
                {
                    _windowedWidth = _graphics.PreferredBackBufferWidth;
                    _windowedHeight = _graphics.PreferredBackBufferHeight;
                    var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                    _graphics.PreferredBackBufferWidth = mode.Width;
                    _graphics.PreferredBackBufferHeight = mode.Height;
                    _graphics.IsFullScreen = true;
                }
                else
                {
                    _graphics.IsFullScreen = false;
                    _graphics.PreferredBackBufferWidth = _windowedWidth;
                    _graphics.PreferredBackBufferHeight = _windowedHeight;
                }
                _graphics.ApplyChanges();
            }
            finally
            {
                _applyingSize = false;
            }
            _needsDraw = true;
            UpdateScreenSize();
        }

        /// <summary>
        /// Covers a window closed before the session finished: the last drawn frame is still saved.
        /// After a normal finish the save in Draw has already happened and this call returns at
        /// once.
        /// </summary>
        protected override void OnExiting(object sender, ExitingEventArgs args)
        {
            SaveScreenshot();
            base.OnExiting(sender, args);
        }

        // Ours go before MonoGame's: voices are let go while the sound device still exists.
        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // The runtime lets go of the device before it is disposed, so the engine no longer
                // holds it afterwards.
                _runtime.Audio.Device = null;
                (_audio as IDisposable)?.Dispose();
                _audio = null;
                _runtime.System.UrlOpener = null;
                _frame?.Dispose();
                _hostOverlay?.Dispose();
                _hostOverlay = null;
                _world?.Dispose();
                _textures?.Dispose();
                _fonts?.Dispose();
                _batch?.Dispose();
                // Cleared so that a repeated Dispose finds nulls and skips them.
                _frame = null; _world = null; _textures = null; _fonts = null; _batch = null;
            }
            base.Dispose(disposing);
        }
    }
}
