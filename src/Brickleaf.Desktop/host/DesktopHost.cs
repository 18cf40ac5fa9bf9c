using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Desktop.Host
{
    /// <summary>
    /// The host activity of the desktop game: it answers the advert manager the way a phone's host
    /// would. In the window its banner, covering screens and toasts are drawn over the game and the
    /// player deals with them; headless it answers at once as the command line says. Whatever the game
    /// hands it is shown or recorded as text, never opened or run; the pages it opens are its settings.
    /// </summary>
    public sealed class DesktopHost : IHost
    {
        private readonly HostSettings _settings;
        private readonly int _advertMode;
        private readonly bool _chinese;
        private readonly VideoAnswer _video;
        private readonly List<HostModal> _modals = new List<HostModal>();
        private readonly List<HostToast> _toasts = new List<HostToast>();
        private HostBridge _bridge;
        private Runtime _runtime;
        private bool _quitAfterFrame;

        public DesktopHost(HostSettings settings, int advertMode, bool chinese, VideoAnswer video, bool interactive)
        {
            _settings = settings;
            _advertMode = advertMode;
            _chinese = chinese;
            _video = video;
            Interactive = interactive;
        }

        /// <summary>Whether a player sees this host: screens wait for them and videos take their time.</summary>
        public bool Interactive { get; }
        public HostSettings Settings => _settings;

        /// <summary>Whether the player reads Chinese (the home market), so the host's own screens speak it too.</summary>
        public bool Chinese => _chinese;

        public bool BannerShown { get; private set; }
        /// <summary>How often the banner was asked for; each request shows the next of the banner's lines.</summary>
        public int BannerRequests { get; private set; }
        public bool NativeShown { get; private set; }
        public int NativeX { get; private set; }
        public int NativeY { get; private set; }
        public int NativeSize { get; private set; }
        public int NoticeAge { get; private set; }
        public string NoticeContent { get; private set; }
        public float NoticeRemaining { get; private set; }

        /// <summary>The covering screen in front, or null; the ones behind it wait their turn.</summary>
        public HostModal Modal => _modals.Count > 0 ? _modals[0] : null;
        public int QueuedModals => _modals.Count;
        public IReadOnlyList<HostToast> Toasts => _toasts;

        /// <summary>Connects the host to the runtime it answers; call once, before the first scene.</summary>
        public void Attach(Runtime runtime)
        {
            _runtime = runtime;
            _bridge = runtime.Host;
        }

        public int CallActivityInt(HostBridge bridge, string method, object[] arguments)
        {
            switch (method)
            {
                case HostActivity.getGGtype: return _advertMode;
                case HostActivity.getLanguageType: return _chinese ? HostActivity.LanguageChinese : HostActivity.LanguageEnglish;
                default:
                    Log($"The activity has no method {method}; it answers 0.");
                    return 0;
            }
        }

        public void CallStatic(HostBridge bridge, string className, string method, object[] arguments)
        {
            _bridge ??= bridge;
            if (className != _settings.HostClass)
            {
                Log($"No host class {className}: {method} is not answered.");
                return;
            }
            switch (method)
            {
                case HostActivity.showBanner:
                    BannerShown = true;
                    BannerRequests++;
                    break;
                case HostActivity.hideBanner: BannerShown = false; break;
                case HostActivity.showInsert: Open(HostModalKind.Interstitial, 0f, _settings.DefaultCloseSize); break;
                case HostActivity.showInsertSzie:
                    if (TryInt(arguments, 0, out int size, method)) Open(HostModalKind.Interstitial, 0f, size);
                    break;
                case HostActivity.FullScreenVideo: Open(HostModalKind.FullScreenVideo, _settings.VideoSeconds, _settings.DefaultCloseSize); break;
                case HostActivity.showVideo: RequestVideo(); break;
                case HostActivity.showNative:
                    if (TryInt(arguments, 0, out int x, method) && TryInt(arguments, 1, out int y, method) && TryInt(arguments, 2, out int edge, method))
                    {
                        NativeShown = true;
                        NativeX = x;
                        NativeY = y;
                        NativeSize = edge;
                    }
                    break;
                case HostActivity.hideNative: NativeShown = false; break;
                case HostActivity.showNativeImage_self: Answer(HostActivity.onRetrurnBtnStr, _settings.NativeAdvertData()); break;
                case HostActivity.nativeImageBtnClicked_self: Log("The game's native advert was clicked."); break;
                case HostActivity.enterMartenGameCenter:
                    if (Interactive) Open(HostModalKind.GameCenter, 0f, _settings.DefaultCloseSize);
                    else Answer(HostActivity.enterMartenGameCenterSucccess);
                    break;
                case HostActivity.onEvent:
                    if (TryText(arguments, 0, out string name, method)) Log("Event: " + name);
                    break;
                case HostActivity.yszc: _runtime?.System.OpenUrl(_settings.PrivacyPolicyAddress); break;
                case HostActivity.more: _runtime?.System.OpenUrl(_settings.MoreGamesAddress); break;
                case HostActivity.slts:
                    if (TryInt(arguments, 0, out int age, method) && TryText(arguments, 1, out string content, method))
                    {
                        NoticeAge = age;
                        NoticeContent = content;
                        NoticeRemaining = Interactive ? _settings.AgeNoticeSeconds : 0f;
                    }
                    break;
                case HostActivity.exitGame:
                    if (Interactive) Open(HostModalKind.ExitConfirm, 0f, _settings.DefaultCloseSize);
                    else ConfirmExit();
                    break;
                case HostActivity.androidToast:
                    if (TryText(arguments, 0, out string text, method)) Toast(text);
                    break;
                default:
                    Log($"The host has no method {method}.");
                    break;
            }
        }

        /// <summary>Moves the host's clocks on by <paramref name="dt"/> seconds of unscaled time; call after each engine frame.</summary>
        public void Tick(float dt)
        {
            // The exit answer was delivered in the frame just run, so the game's exit action has had its turn.
            if (_quitAfterFrame)
            {
                _quitAfterFrame = false;
                _runtime?.System.Quit();
            }
            for (int i = _toasts.Count - 1; i >= 0; i--)
            {
                var toast = _toasts[i];
                toast.Age += dt;
                if (toast.Age >= _settings.ToastSeconds) _toasts.RemoveAt(i);
                else _toasts[i] = toast;
            }
            if (NoticeRemaining > 0f) NoticeRemaining -= dt;

            var modal = Modal;
            if (modal == null || !modal.IsVideo || modal.Remaining <= 0f) return;
            modal.Remaining -= dt;
            if (modal.Remaining > 0f || modal.Kind != HostModalKind.RewardedVideo) return;
            modal.Remaining = 0f;
            Answer(_video == VideoAnswer.Close ? HostActivity.onVideoClose : HostActivity.onVideoComplete);
            Next();
        }

        /// <summary>
        /// The player closes the screen in front (its close button or Escape): an advert goes away, a
        /// rewarded video still running ends without its reward, the game center is left, and leaving the game is called off.
        /// </summary>
        public void Close()
        {
            var modal = Modal;
            if (modal == null) return;
            if (modal.Kind == HostModalKind.RewardedVideo && modal.Remaining > 0f) Answer(HostActivity.onVideoClose);
            if (modal.Kind == HostModalKind.GameCenter) Answer(HostActivity.enterMartenGameCenterSucccess);
            Next();
        }

        /// <summary>The player accepts the screen in front (Enter or its main button): leave the game, or back from the game center.</summary>
        public void Confirm()
        {
            var modal = Modal;
            if (modal == null) return;
            switch (modal.Kind)
            {
                case HostModalKind.ExitConfirm:
                    ConfirmExit();
                    Next();
                    break;
                case HostModalKind.GameCenter:
                case HostModalKind.Interstitial:
                    Close();
                    break;
                case HostModalKind.FullScreenVideo:
                    if (modal.Remaining <= 0f) Close();
                    break;
            }
        }

        private void RequestVideo()
        {
            if (_video == VideoAnswer.Fail)
            {
                Answer(HostActivity.onVideoFailed);
                return;
            }
            if (Interactive)
            {
                Open(HostModalKind.RewardedVideo, _settings.VideoSeconds, _settings.DefaultCloseSize);
                return;
            }
            Answer(HostActivity.onVideoShow);
            Answer(_video == VideoAnswer.Close ? HostActivity.onVideoClose : HostActivity.onVideoComplete);
        }

        private void ConfirmExit()
        {
            Answer(HostActivity.lumenExitGame);
            _quitAfterFrame = true;
        }

        // A second request for a screen that is up or waiting would only stack the same thing twice.
        private void Open(HostModalKind kind, float seconds, int closeSize)
        {
            if (!Interactive) return;
            for (int i = 0; i < _modals.Count; i++)
                if (_modals[i].Kind == kind) return;
            _modals.Add(new HostModal(kind, seconds, closeSize));
            if (_modals.Count == 1) Begin(_modals[0]);
        }

        private void Next()
        {
            if (_modals.Count == 0) return;
            _modals.RemoveAt(0);
            if (_modals.Count > 0) Begin(_modals[0]);
        }

        private void Begin(HostModal modal)
        {
            if (modal.Kind == HostModalKind.RewardedVideo) Answer(HostActivity.onVideoShow);
        }

        private void Toast(string text)
        {
            _bridge?.Toasts.Add(text);
            if (!Interactive) return;
            if (_toasts.Count >= _settings.MaxToasts) _toasts.RemoveAt(0);
            _toasts.Add(new HostToast { Text = text, Age = 0f });
        }

        private void Answer(string method, string text = "") => _bridge?.Post(ADManager.ObjectName, method, text);

        private bool TryInt(object[] arguments, int index, out int value, string method)
        {
            if (arguments != null && index < arguments.Length && arguments[index] is int number)
            {
                value = number;
                return true;
            }
            value = 0;
            Log($"{method} needs a whole number as argument {index + 1}; not answered.");
            return false;
        }

        private bool TryText(object[] arguments, int index, out string value, string method)
        {
            if (arguments != null && index < arguments.Length && arguments[index] is string text)
            {
                value = text;
                return true;
            }
            value = null;
            Log($"{method} needs a text as argument {index + 1}; not answered.");
            return false;
        }

        private void Log(string line) => _runtime?.Log.Write("host", line);
    }
}
