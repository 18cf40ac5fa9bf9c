using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;
using Brickleaf.Localization;
using Brickleaf.Scenes;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Brickleaf.Tests.Host;

namespace Brickleaf.Tests.Screens
{
    /// <summary>
    /// The built home scene with stored values set before it starts, and a "Game" scene holding only a bare HUD, so a test
    /// sees whether a level was started and what its HUD does.
    /// </summary>
    public sealed class HomeFixture : IDisposable
    {
        public TestWorld World { get; }
        public ScriptedHost Host { get; } = new ScriptedHost();
        public HomeManager Home { get; private set; }
        public LevelPanel Levels => Home.levelPanel.GetComponent<LevelPanel>();
        public ShopManager Shop => Home.shopPanel.GetComponent<ShopManager>();

        /// <param name="noticeSeen">Whether the healthy-play notice, shown to Chinese readers once a run, was already seen.</param>
        public HomeFixture(IDictionary<string, int> stored = null, bool isWren = false, bool noticeSeen = true)
        {
            World = new TestWorld(new RuntimeOptions { Host = Host });
            guoneishow.hasshow = noticeSeen;
            World.Runtime.Slot<ADManagerSettings>().Locale_area = ADManager.gnhw.CN;
            World.Runtime.Slot<ADManagerSettings>().isWren = isWren;
            foreach (var (key, value) in stored ?? new Dictionary<string, int>()) PlayerPrefs.SetInt(key, value);
            World.Runtime.Scenes.Register(SceneCatalog.Home, HomeScene.Build);
            World.Runtime.Scenes.Register(SceneCatalog.Game, () => new GameObject("HUD").AddComponent<UIManager>());
            Reopen();
        }

        /// <summary>Builds the home scene again, as a restart or a return from a level does.</summary>
        public void Reopen()
        {
            World.Runtime.Scenes.LoadNow(SceneCatalog.Home);
            World.Step(1);
            Home = GameObject.Find("HomeManager").GetComponent<HomeManager>();
        }

        public string Scene => World.Runtime.Scenes.ActiveScene;

        public int Stored(string key) => PlayerPrefs.GetInt(key);

        public void Step(int frames = 1) => World.Step(frames);

        public void Press(Key key) => World.Press(key);

        public void Dispose() => World.Dispose();
    }
}
