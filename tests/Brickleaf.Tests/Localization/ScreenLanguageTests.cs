/*
 * Loads the home and game scenes from the repository's own assets in a chosen market and checks
 * which words, pictures and extras reach the player. Each test builds one Screen, which creates a
 * test world, writes the market settings and saved progress, registers the scenes, loads one and
 * steps two frames before anything is read. The two whole-screen sweeps then open the boards, walk
 * the active objects and gather faults in a list, so that one failure names each offender. The
 * other tests look up single objects by name and follow buttons, notices, log lines and the
 * level-start advert.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;
using Brickleaf.Localization;
using Brickleaf.Scenes;
using Brickleaf.Scenes.Game;
using Brickleaf.Scenes.Home;
using Brickleaf.Scenes.Testing;
using Brickleaf.Screens;
using Brickleaf.Tests.Content;
using Brickleaf.Tests.Engine;
using Brickleaf.Tests.Host;
using Xunit;

namespace Brickleaf.Tests.Localization
{
    /// <summary>The real screens of the game, read in each market: every word in the player's language.</summary>
    public class ScreenLanguageTests
    {
        /// <summary>
        /// Two Latin letters in a row make a word, so "OK" is caught while a lone letter, as in
        /// "x3", passes.
        /// </summary>
        private static readonly Regex EnglishWord = new Regex("[A-Za-z]{2,}");
        /// <summary>
        /// One ideograph anywhere is enough to match; the block holds no full-width punctuation, so
        /// a text of such marks alone is not counted as Chinese.
        /// </summary>
        private static readonly Regex Chinese = new Regex(@"\p{IsCJKUnifiedIdeographs}");
        // Texts fixed in Chinese whatever the language: the shop's labels, the native advert's call to action, the intro line.
        private static readonly Regex FixedChinese = new Regex("^(" + ShopManager.Buy + "|" + ShopManager.Bought + "|" + Native_Selfad.CallToAction + @"|第 \d+ 关，准备!!!)$");

        /// <summary>
        /// Owns the world it creates. Tests hold it with using, so the world is disposed even when
        /// an assertion throws.
        /// </summary>
        private sealed class Screen : IDisposable
        {
            public readonly TestWorld World;
            /// <summary>
            /// Field initializers run before the constructor body, so this instance is ready to be
            /// handed to the runtime there and can later be asked which calls it received.
            /// </summary>
            public readonly ScriptedHost Host = new ScriptedHost();

            public Screen(string scene, ADManager.gnhw market, bool isWren = false, int advertMode = 0)
            {
                Host.Mode = advertMode;
                World = new TestWorld(new RuntimeOptions { Host = Host });
                // Market, channel flag and progress are written before LoadNow, so the scene's
                // components start with this test's values and not with defaults.
                var settings = World.Runtime.Slot<ADManagerSettings>();
                settings.Locale_area = market;
                settings.isWren = isWren;
                PlayerPrefs.SetInt(SavedProgress.CurrentLevel, 1);
                PlayerPrefs.SetInt(SavedProgress.Level, 1);
                SceneCatalog.RegisterAll(World.Runtime);
                World.Runtime.Resources.AssetsFolder = RepoFolder.Path("assets");
                World.Runtime.Resources.LevelFolder = RepoFolder.Path("assets", "levels");
                World.Runtime.Scenes.LoadNow(scene);
                World.Step(2);
            }

            /// <summary>
            /// Copies the list at each read, so a loop that switches objects on is not enumerating
            /// the world's live collection. Inactive objects are included.
            /// </summary>
            public IEnumerable<GameObject> Objects => World.Runtime.World.Objects.ToList();

            /// <summary>
            /// First throws when no object has the name, so a renamed object fails at the lookup;
            /// among several with one name, the first in world order is taken. Closed boards are
            /// found too.
            /// </summary>
            public GameObject Named(string name) => Objects.First(o => o.name == name);

            /// <summary>
            /// Opens every board and panel at once, so each has had its first frame; what a language
            /// component has put away for this reader stays away.
            /// </summary>
            public void OpenEverything()
            {
                // Filled in a pass of its own before anything is switched on: a loading object may
                // stand earlier in the list than the guoneishow that points to it, and a single
                // pass would already have opened it.
                var gated = new HashSet<GameObject>();
                foreach (var o in Objects)
                {
                    if (o.GetComponent<Chinese_show>() != null) gated.Add(o);
                    var once = o.GetComponent<guoneishow>();
                    if (once == null) continue;
                    gated.Add(o);
                    if (once.loading != null) gated.Add(once.loading);
                }
                // Looks at activeSelf, not activeInHierarchy, so a child that is itself switched
                // off gets opened even if its parent is still closed when the loop reaches it.
                foreach (var o in Objects) if (!o.activeSelf && !gated.Contains(o)) o.SetActive(true);
                World.Step(1);
            }

            public void Dispose() => World.Dispose();
        }

        private static bool UnderTestPanel(GameObject o)
        {
            // Starts at the object itself and climbs to the root, so the panel and its descendants
            // at any depth give true.
            for (var t = o.transform; t != null; t = t.parent)
                if (t.gameObject.name == DemoPanel.PanelName) return true;
            return false;
        }

        /// <summary>
        /// Runs Load at each read, while the tests compare its pictures by reference with those on
        /// screen. They can pass only as long as Load and the running game end up with the same
        /// Sprite instances.
        /// </summary>
        private static WordArt Words => WordArt.Load(RepoFolder.Path("assets"));

        [Theory]
        [InlineData(SceneCatalog.Home)]
        [InlineData(SceneCatalog.Game)]
        public void For_chinese_readers_no_english_word_is_left_on_any_board(string scene)
        {
            using var screen = new Screen(scene, ADManager.gnhw.CN);
            screen.OpenEverything();
            var english = new HashSet<Sprite>(Words.Words.Select(w => w.EnglishPicture));
            var faults = new List<string>();
            // The advert test panel is for testers: its buttons carry the names of the operations they try.
            foreach (var o in screen.Objects.Where(o => o.activeInHierarchy && !UnderTestPanel(o)))
            {
                var text = o.GetComponent<Text>();
                if (text != null && EnglishWord.IsMatch(text.text)) faults.Add($"text {o.name}: \"{text.text}\"");
                var image = o.GetComponent<Image>();
                if (image?.sprite != null && english.Contains(image.sprite)) faults.Add($"picture {o.name}: {image.sprite.name}");
                // Lit and pressed faces are not on display while a button rests, so the Image
                // check above cannot see them; they are read from the button's own fields.
                var button = o.GetComponent<Button>();
                if (button != null && (english.Contains(button.highlightedSprite) || english.Contains(button.pressedSprite)))
                    faults.Add($"button {o.name}: {button.highlightedSprite?.name}");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            // The pause board's title is the language table's word.
            if (scene == SceneCatalog.Game) Assert.Contains(screen.Objects, o => o.GetComponent<Text>()?.text == "暂停");
        }

        [Theory]
        [InlineData(SceneCatalog.Home)]
        [InlineData(SceneCatalog.Game)]
        public void For_english_readers_the_screens_stay_as_authored(string scene)
        {
            using var screen = new Screen(scene, ADManager.gnhw.EN);
            screen.OpenEverything();
            var chinese = new HashSet<Sprite>(Words.Words.Select(w => w.ChinesePicture));
            var faults = new List<string>();
            // The tester's panel is not exempted in this sweep, so Chinese text there would count
            // as a fault too.
            foreach (var o in screen.Objects.Where(o => o.activeInHierarchy))
            {
                var text = o.GetComponent<Text>();
                // The exemption is anchored at both ends: "第 1 关，准备!!!" passes as a whole text,
                // but the same line with more words after it is a fault.
                if (text != null && Chinese.IsMatch(text.text) && !FixedChinese.IsMatch(text.text)) faults.Add($"text {o.name}: \"{text.text}\"");
                var image = o.GetComponent<Image>();
                if (image?.sprite != null && chinese.Contains(image.sprite)) faults.Add($"picture {o.name}: {image.sprite.name}");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            if (scene == SceneCatalog.Game) Assert.Contains(screen.Objects, o => o.GetComponent<Text>()?.text == GameHud.PauseTitle);
        }

        [Fact]
        public void A_picture_button_wears_its_chinese_faces_and_comes_back_to_the_chinese_one_after_a_hover()
        {
            using var screen = new Screen(SceneCatalog.Home, ADManager.gnhw.CN);
            var play = screen.Named("PlayButton").GetComponent<Button>();
            var face = play.transform.Find("Face").gameObject.GetComponent<Image>();
            Assert.Same(Words[WordArt.Play].ChinesePicture, face.sprite);
            Assert.Same(Words[WordArt.PlayLit].ChinesePicture, play.highlightedSprite);
            Assert.Same(Words[WordArt.PlayDown].ChinesePicture, play.pressedSprite);
            play.SetState(SelectionState.Highlighted);
            Assert.Same(Words[WordArt.PlayLit].ChinesePicture, face.sprite);
            // Going back to Normal puts a remembered resting picture on the face. Had the button
            // remembered the English one from before the swap, it would reappear here.
            play.SetState(SelectionState.Normal);
            Assert.Same(Words[WordArt.Play].ChinesePicture, face.sprite);
            // The game's name is filed apart from the swapped pictures and comes with its own translation.
            Assert.Same(Words[WordArt.Title].ChinesePicture, screen.Named("Title").GetComponent<Image>().sprite);
        }

        [Theory]
        [InlineData(ADManager.gnhw.CN, true)]
        [InlineData(ADManager.gnhw.EN, false)]
        public void The_channel_extras_of_the_front_screen_show_only_in_the_home_market(ADManager.gnhw market, bool shown)
        {
            using var screen = new Screen(SceneCatalog.Home, market);
            foreach (var name in new[] { HomeBoards.GameCenterButton, HomeBoards.PrivacyButton, HomeBoards.AgeBadge, HomeBoards.HealthFooter, HomeBoards.HealthNotice })
                Assert.True(shown == screen.Named(name).activeInHierarchy, name);
            // More games waits for a channel that has some.
            Assert.False(screen.Named(HomeBoards.MoreGamesButton).activeInHierarchy);

            // The healthy-play notice comes once a run; the footer stays.
            screen.World.Runtime.Scenes.LoadNow(SceneCatalog.Home);
            screen.World.Step(2);
            // For CN the notice goes from shown above to hidden here; for EN it is hidden both
            // times, so the CN row is the one that proves the once-a-run rule.
            Assert.False(screen.Named(HomeBoards.HealthNotice).activeInHierarchy);
            Assert.Equal(shown, screen.Named(HomeBoards.HealthFooter).activeInHierarchy);
        }

        [Fact]
        public void The_front_screen_asks_for_an_interstitial_from_its_second_showing_on()
        {
            using var screen = new Screen(SceneCatalog.Home, ADManager.gnhw.CN);
            // Two more frames on top of the constructor's two give the first showing time to ask,
            // so a missing request means that none was made.
            screen.World.Step(2);
            var log = screen.World.Runtime.Log;
            Assert.True(log.Contains("Menu==onenable1"));
            Assert.False(log.Contains("==showInsert=="));
            screen.World.Runtime.Scenes.LoadNow(SceneCatalog.Home);
            screen.World.Step(3);
            Assert.True(log.Contains("Menu==onenable2"));
            var lines = log.Lines();
            // The log still holds the lines of the first showing, so the search for a request
            // begins after the line that marks the second.
            int opened = lines.FindIndex(l => l.Contains("Menu==onenable2"));
            // Asked: the manager either shows one or says why not (adverts off, or its cooldown).
            Assert.Contains(lines.Skip(opened + 1), l => l == "==showInsert==" || l == "==ggtype == 0==" || l.StartsWith("==插屏间隔未到==", StringComparison.Ordinal));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_level_start_pop_up_shows_its_native_advert_on_the_channel_that_uses_one(bool isWren)
        {
            using var screen = new Screen(SceneCatalog.Game, ADManager.gnhw.CN, isWren, advertMode: 1);
            var advert = screen.Named(GameHud.StartNativeAdvertName);
            var close = screen.Named(GameHud.StartNativeAdvertCloseName);
            // Steps one frame at a time, up to 600, and stops on the frame the pop-up appears. If
            // it does not come in time, the next assertion fails rather than the loop running on.
            for (int i = 0; i < 600 && !screen.Named("StartPopup").activeInHierarchy; i++) screen.World.Step(1);
            Assert.True(screen.Named("StartPopup").activeInHierarchy);
            Assert.Equal(isWren, advert.activeInHierarchy);
            Assert.Equal(isWren, close.activeInHierarchy);
            Assert.Equal(isWren, screen.Host.Calls.Exists(c => c.Method == HostActivity.showNativeImage_self));
            // Without the channel there is nothing to close: the three checks above have just
            // required the advert, its close button and the host call to be absent.
            if (!isWren) return;
            close.GetComponent<Button>().Click();
            Assert.False(advert.activeSelf);
            Assert.False(close.activeSelf);
        }
    }
}
