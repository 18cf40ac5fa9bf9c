/*
 * Sets up a small level scene around a real HUD, so that its rules can be tested without a map or
 * a player. The constructor stores progress first, then registers and loads the scene, and finally
 * runs one frame; the HUD therefore starts from the given coins, level and extra time. Tests act
 * on Hud, move time with Step or Run, and ask Up which boards show. Disposing the fixture disposes
 * its world.
 */
using System;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Brickleaf.Tests.Host;

namespace Brickleaf.Tests.Screens
{
    /// <summary>
    /// A level scene holding only what the HUD talks to: the advert manager, the hub, the level manager
    /// with a start pop-up, and a HUD whose boards are bare objects, so a test sees which are up.
    /// </summary>
    public sealed class HudFixture : IDisposable
    {
        public TestWorld World { get; }
        public ScriptedHost Host { get; } = new ScriptedHost();
        /// <summary>
        /// Set by the scene builder while the scene loads, so it is ready once the constructor
        /// returns.
        /// </summary>
        public UIManager Hud { get; private set; }
        public GameObject StartPopup { get; private set; }

        /// <param name="hostMode">The advert mode: 0 grants a rewarded video at once, 3 waits for the host's answer.</param>
        public HudFixture(float timeMax = 300f, int moreTime = 0, int coins = 0, int currentLevel = 1, int unlocked = 1, int hostMode = 0)
        {
            Host.Mode = hostMode;
            World = new TestWorld(new RuntimeOptions { Host = Host });
            World.Runtime.Slot<ADManagerSettings>().Locale_area = ADManager.gnhw.CN;
            // Stored before the scene loads because the HUD takes them up as it starts: extra
            // time, for instance, is already on the timer after the first frame.
            PlayerPrefs.SetInt(SavedProgress.MoreTime, moreTime);
            PlayerPrefs.SetInt(SavedProgress.Coin, coins);
            PlayerPrefs.SetInt(SavedProgress.CurrentLevel, currentLevel);
            PlayerPrefs.SetInt(SavedProgress.Level, unlocked);
            // Only registers the builder; it runs when LoadNow is called below.
            World.Runtime.Scenes.Register("Level", () =>
            {
                ADManagerTemplate.Template.Instantiate();
                Hud = new GameObject("HUD").AddComponent<UIManager>();
                Hud.timeMax = timeMax;
                Hud.maskPanel = Board("Mask");
                Hud.pausePanel = Board("Pause");
                Hud.rewardePanel = Board("Reward");
                // A child of the reward board that is itself active, so it shows together with its
                // parent unless the HUD hides it.
                Hud.retrievePanel = Board("Retrieve", Hud.rewardePanel);
                Hud.retrievePanel.SetActive(true);
                Hud.gameOverPanel = Board("GameOver");
                Hud.levelClearPanel = Board("LevelClear");
                Hud.CheckPointPop = Board("CheckPointPop");
                Hud.timerText = Widget<Text>("Timer");
                Hud.coinValueText = Widget<Text>("Coins");
                Hud.lifeText = Widget<Text>("Life");
                Hud.coinResultValue = Widget<Text>("CoinResult");
                Hud.starImg = Widget<Image>("Stars");
                Hud.fireButton = Widget<Image>("Fire");
                // Three separate sprites let a test tell the star count from the picture: two
                // stars is index 1.
                Hud.starSpr = new[] { new Sprite("one", null, default, default), new Sprite("two", null, default, default), new Sprite("three", null, default, default) };
                var managers = new GameObject("Managers");
                managers.AddComponent<GameManager>();
                StartPopup = Board("StartPopup");
                managers.AddComponent<LevelManager>().StartPopup = StartPopup;
            });
            World.Runtime.Scenes.LoadNow("Level");
            // This frame already counts against the timer, so a 300 s level stands at about 299.98
            // s when a test begins.
            World.Step(1);
        }

        private static GameObject Board(string name, GameObject parent = null)
        {
            // Without a parent the null-conditional passes null, and the board stands at the root.
            var board = new GameObject(name, parent?.transform);
            board.AddComponent<Panel>();
            // Boards start hidden, so one that is up later was opened by the HUD.
            board.SetActive(false);
            return board;
        }

        private static T Widget<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

        /// <summary>
        /// Looks at the whole parent chain: the retrieve board counts as down while the reward
        /// board above it is hidden.
        /// </summary>
        public bool Up(GameObject board) => board.activeInHierarchy;

        public void Step(int frames = 1) => World.Step(frames);

        /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
        public void Run(float seconds) => World.Step((int)Math.Round(seconds * 60f));

        public void Press(Key key) => World.Press(key);

        public void Dispose() => World.Dispose();
    }
}
