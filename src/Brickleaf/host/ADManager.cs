using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The one way the game asks the host activity for adverts and its other services. It knows the
    /// advert mode and the market, spaces interstitials, re-requests the banner, fires the short random
    /// delay before an interstitial a screen asks for, and turns the host's rewarded-video answers into
    /// the reward or no-reward action with a toast. The first manager created serves the whole run.
    /// </summary>
    public sealed partial class ADManager : Behaviour, IUpdatable
    {
        /// <summary>The market the build is for.</summary>
#pragma warning disable CS8981 // the build's own name for it
        public enum gnhw { EN = 0, CN = 1, APP = 2 }
#pragma warning restore CS8981

        /// <summary>The host addresses its answers to the object of this name.</summary>
        public const string ObjectName = "ADManager";
        public const string DefaultHostClass = "com.game.common.LumenMainActivity";
        public const float LogoSeconds = 2.5f;
        public const float InsertDelayMin = 0.8f, InsertDelayMax = 1.8f;

        private struct TimedAction
        {
            public Action Run;
            public float Remaining;
        }

        // Per thread and checked against the running engine, as the sound player's is.
        [ThreadStatic] private static ADManager instance;

        /// <summary>The live manager, or null before the first one is created.</summary>
        public static ADManager _instance => IsLive(instance) ? instance : null;

        public bool isWren;
        public string calssl = DefaultHostClass;
        public bool hasMore;
        public bool isApplication;
        public int startAdtime;
        public gnhw Locale_area = gnhw.EN;
        public float bannertimejg = 15f;

        /// <summary>Advert mode: 0 = adverts off; 1, 2, 3 = on, with a shorter interstitial cooldown each.</summary>
        public int ggtype { get; private set; }
        public bool isGuoNei { get; private set; }
        public Action action { get; private set; }
        public Action falsecb { get; private set; }
        public float insertTimeCount { get; private set; }
        public int insertTimeLimit { get; private set; }
        public GameObject logoimg { get; private set; }
        public float bjgcount { get; private set; }
        public float insertDelay { get; private set; }
        public float insertDelaySetTime { get; private set; }
        public bool canShowInsert { get; private set; }
        public Action evgcsuccb { get; private set; }
        public Action<string> snircb { get; private set; }
        public ADCallback adcallback { get; private set; }
        public int ADIndex { get; private set; }
        public Action exitcb { get; private set; }

        /// <summary>Whether a rewarded video was asked for and the host has not yet said how it ended.</summary>
        public bool VideoPending { get; private set; }

        // Pending timed actions in the order they were added; each action is held once.
        private readonly List<TimedAction> times = new List<TimedAction>();
        private readonly List<Action> _dueScratch = new List<Action>();

        // Of the previews only the banner's is moved; the others are there for laying screens out around them.
        private GameObject _bannerTest;

        /// <summary>How many timed actions are waiting.</summary>
        public int PendingTimedActions => times.Count;

        protected internal override void Awake()
        {
            Debug.Log("===awake==");
            if (_instance != null)
            {
                // Switched off at once, so the copy never starts, never asks the host anything and never
                // answers in the live manager's place.
                gameObject.SetActive(false);
                Destroy(gameObject);
                return;
            }
            instance = this;
            DontDestroyOnLoad(gameObject);
            Runtime.Current.Host.AcceptOnly(ObjectName, HostActivity.Answers);
            isGuoNei = Locale_area != gnhw.EN;
            int mode;
            try
            {
                mode = HostActivity.AskGGtype();
            }
            catch (Exception e)
            {
                // The host process is not ours to trust: a failed answer leaves adverts off instead of stopping the game.
                Debug.Log($"The host did not tell the advert mode ({e.GetType().Name}: {e.Message}); adverts stay off.");
                return;
            }
            ggtype = isGuoNei ? mode : 3;
            Debug.Log("==ggtype==" + ggtype.ToString(CultureInfo.InvariantCulture));
        }

        protected internal override void Start()
        {
            Debug.Log("===Start==");
            insertTimeLimit = CooldownOf(ggtype);
            logoimg = transform.Find("Canvas_AD/Image")?.gameObject;
            _bannerTest = transform.Find("Canvas_AD/ADTest/bannerTest")?.gameObject;
            SeatBannerPlaceholder();
            if (!isApplication)
            {
                if (isGuoNei)
                {
                    logoimg?.SetActive(true);
                    Invoke(nameof(logo), LogoSeconds);
                }
                else logoimg?.SetActive(false);
            }
            showBanner();
        }

        protected internal override void OnDestroy()
        {
            if (instance == this) instance = null;
        }

        /// <summary>Seconds between interstitials for an advert mode: 3 → 1, 2 → 20, 1 → 60, anything else none.</summary>
        public static int CooldownOf(int mode) => mode switch { 3 => 1, 2 => 20, 1 => 60, _ => 0 };

        /// <summary>Every timer runs on unscaled time, so a paused game still counts down.</summary>
        public void Update()
        {
            float dt = Time.unscaledDeltaTime;
            if (insertTimeCount > 0f) insertTimeCount -= dt;

            bjgcount += dt;
            if (bjgcount >= bannertimejg)
            {
                bjgcount = 0f;
                showBanner();
            }

            insertDelay += dt;
            if (insertDelay >= insertDelaySetTime && canShowInsert)
            {
                insertDelay = 0f;
                // Dropped, not retried, when the cooldown refuses it.
                showInsert();
                canShowInsert = false;
            }

            RunTimedActions(dt);
        }

        private void RunTimedActions(float dt)
        {
            if (times.Count == 0) return;
            // Actions added while these run wait for the next frame.
            _dueScratch.Clear();
            for (int i = 0; i < times.Count; i++) _dueScratch.Add(times[i].Run);
            for (int i = 0; i < _dueScratch.Count; i++)
            {
                int at = IndexOfTimed(_dueScratch[i]);
                if (at < 0) continue;
                var entry = times[at];
                entry.Remaining -= dt;
                if (entry.Remaining > 0f)
                {
                    times[at] = entry;
                    continue;
                }
                // Taken out before it runs, so an action that sets itself up again keeps its new turn.
                times.RemoveAt(at);
                entry.Run();
            }
            _dueScratch.Clear();
        }

        private int IndexOfTimed(Action run)
        {
            for (int i = 0; i < times.Count; i++)
                if (times[i].Run == run) return i;
            return -1;
        }

        private void logo() => logoimg?.SetActive(false);

        // The banner preview sits on the bottom edge: its pivot is raised to half its own height.
        private void SeatBannerPlaceholder()
        {
            var rect = _bannerTest != null ? _bannerTest.GetComponent<RectTransform>() : null;
            if (rect == null) return;
            var placed = rect.WorldRect();
            float pivotY = placed.y + placed.height * rect.pivot.Y;
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, rect.anchoredPosition.Y + placed.height / 2f - pivotY);
        }

        private static bool IsLive(ADManager manager) =>
            manager != null && !manager.IsDestroyed && Runtime.HasCurrent && manager.gameObject.World.Runtime == Runtime.Current;
    }
}
