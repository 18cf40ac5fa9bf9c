/*
 * Checks how LanguageManager picks a language and swaps texts, pictures and button states. A test
 * builds a LanguageFixture for one market, registers any sprites, and only then calls Start,
 * because the manager loads its picture folders when it is created. Texts are looked up in
 * LanguageConfig's table, while pictures come from two stores: ht, keyed by sprite name over all
 * loaded folders, and spriteArr, which holds only the last folder. The manager is reached through
 * static members too, so each test disposes its fixture.
 */
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;
using Xunit;

namespace Brickleaf.Tests.Localization
{
    public class LanguageManagerTests
    {
        /// <summary>
        /// Attribute arguments must be constants, so these short names are const rather than static
        /// readonly.
        /// </summary>
        private const ADManager.gnhw EN = ADManager.gnhw.EN, CN = ADManager.gnhw.CN, APP = ADManager.gnhw.APP;

        /// <summary>
        /// The CN and APP markets both give language code 1. For EN the code is 2 while the
        /// manager's own languagType field stays 0, so the two numbers are not interchangeable.
        /// </summary>
        [Theory]
        [InlineData(EN, 2, 0)]
        [InlineData(CN, 1, 1)]
        [InlineData(APP, 1, 1)]
        public void Language_follows_the_market_whatever_the_host_said(ADManager.gnhw market, int code, int raw)
        {
            using var f = new LanguageFixture(market);
            var manager = f.Start();
            Assert.Equal(code, LanguageManager.getLanguageType());
            Assert.Equal(raw, manager.languagType);
        }

        /// <summary>
        /// A text is searched in the column it was written in and replaced by the cell of the
        /// market's language. Pistol gives the Chinese text of its first row, not of the later
        /// duplicate. The row for 加载 has its two texts the other way round, hence BG. Text without
        /// an exact match comes back unchanged: "pause" differs in case, and PAUSE is not in the
        /// Chinese column.
        /// </summary>
        [Theory]
        [InlineData(CN, false, "PAUSE", "暂停")]
        [InlineData(CN, false, "Pistol", "手枪")]
        [InlineData(CN, false, "Top Girl", "时尚女孩")]
        [InlineData(CN, false, "加载", "BG")]
        [InlineData(CN, false, "pause", "pause")]
        [InlineData(CN, false, "Not a row", "Not a row")]
        [InlineData(EN, false, "PAUSE", "PAUSE")]
        [InlineData(EN, false, "加载", "加载")]
        [InlineData(EN, true, "暂停", "PAUSE")]
        [InlineData(EN, true, "皮斯特尔", "Pistol")]
        [InlineData(CN, true, "PAUSE", "PAUSE")]
        public void Text_lookup_reads_the_source_column_and_answers_in_the_wanted_language(ADManager.gnhw market, bool authoredInChinese, string text, string expected)
        {
            using var f = new LanguageFixture(market);
            f.Start(isChinese: authoredInChinese);
            Assert.Equal(authoredInChinese ? LanguageConfig.ChineseColumn : LanguageConfig.EnglishColumn, LanguageManager.changeType);
            Assert.Equal(expected, LanguageManager.getLanguageText(text));
        }

        [Fact]
        public void Creation_logs_its_line_and_loads_the_four_folders_first_name_winning()
        {
            using var f = new LanguageFixture(CN);
            var early = f.AddSprite("chinese/Textures", "title", "Title");
            // Same sprite name as the one above but in a folder loaded later, so it must not
            // replace the earlier entry.
            f.AddSprite("chinese/UI 2.0", "title", "Title");
            var icon = f.AddSprite("chinese/Textures/LevelIcon", "lock", "Lock");
            var last = f.AddSprite("chinese/UI 2.0/2.0", "play", "Play");
            f.AddSprite("english/UI 2.0", "other", "Other");

            var manager = f.Start();

            Assert.Contains(LanguageManager.AwakeLogLine, f.Adverts.Log);
            Assert.Contains(HostActivity.getLanguageType, f.Runtime.Host.Calls);
            Assert.Same(early, manager.ht["Title"]);
            Assert.Same(icon, manager.ht["Lock"]);
            // This sprite is in both stores, because its folder is the last one loaded. The others
            // can be found only through ht.
            Assert.Same(last, manager.ht["Play"]);
            Assert.False(manager.ht.ContainsKey("Other"));
            Assert.Equal(new[] { last }, manager.spriteArr);
        }

        [Fact]
        public void A_host_that_cannot_tell_the_language_leaves_no_chinese_pictures_but_texts_still_switch()
        {
            using var f = new LanguageFixture(CN);
            f.AddSprite("chinese/UI 2.0/2.0", "play", "Play");
            // Pictures depend on the host's answer and texts on the market. With the answer
            // missing both stores stay empty, yet the lookup still gives Chinese.
            var manager = f.Start(hostFails: true);
            Assert.Empty(manager.ht);
            Assert.Empty(manager.spriteArr);
            Assert.Equal("暂停", LanguageManager.getLanguageText("PAUSE"));
        }

        [Fact]
        public void A_second_manager_leaves_the_first_in_charge()
        {
            using var f = new LanguageFixture(CN);
            var first = f.Start();
            // Start keeps and returns the newest manager even though that one gives way to the
            // first, so both references have to be held here.
            var second = f.Start();
            f.Step();
            Assert.Same(first, LanguageManager._instance);
            Assert.True(second.IsDestroyed);
        }

        [Fact]
        public void An_english_screen_in_the_english_market_is_left_alone()
        {
            using var f = new LanguageFixture(EN);
            var manager = f.Start();
            var root = new GameObject("Canvas");
            var pause = LanguageFixture.AddText(root, "Pause", "PAUSE");
            manager.changeText();
            Assert.Equal("PAUSE", pause.text);
            // The font is still unset, which shows that the text was not touched at all rather
            // than rewritten with the same words.
            Assert.Null(pause.font);
        }

        [Fact]
        public void Translation_visits_the_whole_subtree_including_switched_off_objects()
        {
            using var f = new LanguageFixture(CN);
            var manager = f.Start();
            var root = new GameObject("Canvas");
            var pause = LanguageFixture.AddText(root, "Pause", "PAUSE");
            var hidden = new GameObject("Hidden", root.transform);
            var pistol = LanguageFixture.AddText(hidden, "Pistol", "Pistol");
            var stranger = LanguageFixture.AddText(hidden, "Title", "Brickleaf");
            // Switched off only after its children are in place, so the walk has to reach texts
            // below an inactive parent.
            hidden.SetActive(false);

            manager.changeText();

            Assert.Equal(new[] { "暂停", "手枪", "Brickleaf" }, new[] { pause.text, pistol.text, stranger.text });
            // The title has no row in the table and keeps its words, but it still receives the
            // game font like the translated texts.
            Assert.All(new[] { pause, pistol, stranger }, t => Assert.Equal(LanguageManager.GameFont, t.font));
            Assert.Contains("1+2", f.Adverts.Log);
        }

        /// <summary>
        /// The order is text, then image, then sprite-swap button, and only the first match is
        /// handled. An object with an image and a button gets its image swapped while the button's
        /// pressed sprite stays English. A tinting button shows no state sprites and is left alone.
        /// </summary>
        [Theory]
        [InlineData("text and image", "text")]
        [InlineData("image and sprite-swap button", "image")]
        [InlineData("sprite-swap button", "button")]
        [InlineData("tinting button", "nothing")]
        public void Each_object_gets_the_first_rule_that_fits(string carries, string handledAs)
        {
            using var f = new LanguageFixture(CN);
            var chinesePlay = f.AddSprite("chinese/UI 2.0/2.0", "play", "Play");
            // Button states are found by a key of name, width and height, so the Chinese sprite
            // must be named PlayDown_40_20 to match the English PlayDown of 40 by 20.
            var chinesePressed = f.AddSprite("chinese/UI 2.0", "play_down", "PlayDown_40_20");
            var manager = f.Start();

            var o = new GameObject("Subject");
            // The parts to add are read from the wording of the case, so a new case has to use
            // these same words.
            Text text = carries.StartsWith("text") ? o.AddComponent<Text>() : null;
            if (text != null) text.text = "PAUSE";
            Image image = carries.Contains("image") ? o.AddComponent<Image>() : null;
            var englishPlay = LanguageFixture.MakeSprite("Play");
            if (image != null) image.sprite = englishPlay;
            Button button = carries.Contains("button") ? o.AddComponent<Button>() : null;
            var englishPressed = LanguageFixture.MakeSprite("PlayDown", 40, 20);
            var englishHighlight = LanguageFixture.MakeSprite("PlayLit", 40, 20);
            if (button != null)
            {
                button.transition = carries.Contains("sprite-swap") ? ButtonTransition.SpriteSwap : ButtonTransition.ColorTint;
                button.pressedSprite = englishPressed;
                button.highlightedSprite = englishHighlight;
            }

            manager.changeTextPart(o);

            if (text != null) Assert.Equal(handledAs == "text" ? "暂停" : "PAUSE", text.text);
            if (image != null) Assert.Same(handledAs == "image" ? chinesePlay : englishPlay, image.sprite);
            if (button != null)
            {
                Assert.Same(handledAs == "button" ? chinesePressed : englishPressed, button.pressedSprite);
                // No sprite is registered under PlayLit_40_20, so the highlighted state keeps its
                // English picture, and the unset disabled state stays null.
                Assert.Same(englishHighlight, button.highlightedSprite);
                Assert.Null(button.disabledSprite);
            }
        }

        [Fact]
        public void Plain_picture_swaps_look_only_in_the_last_folder_loaded()
        {
            using var f = new LanguageFixture(CN);
            // This one is loaded into ht but not into spriteArr, the only place changeEnglishImage
            // searches.
            f.AddSprite("chinese/Textures", "heading", "Heading");
            var chineseStart = f.AddSprite("chinese/UI 2.0/2.0", "start", "Start");
            var manager = f.Start();
            var heading = new GameObject("Heading").AddComponent<Image>();
            var english = heading.sprite = LanguageFixture.MakeSprite("Heading");
            var start = new GameObject("Start").AddComponent<Image>();
            start.sprite = LanguageFixture.MakeSprite("Start");
            // An image without a sprite has no name to look up and must pass through without an
            // error.
            var blank = new GameObject("Blank").AddComponent<Image>();

            manager.changeEnglishImage(heading);
            manager.changeEnglishImage(start);
            manager.changeEnglishImage(blank);

            Assert.Same(english, heading.sprite);
            Assert.Same(chineseStart, start.sprite);
            Assert.Null(blank.sprite);
        }

        /// <summary>
        /// The parts are joined by underscores in that order, and blanks in the name are kept.
        /// Picture files for button states have to carry sprite names of this form.
        /// </summary>
        [Theory]
        [InlineData("Play", 40, 20, "Play_40_20")]
        [InlineData("Shop Tab", 7, 128, "Shop Tab_7_128")]
        public void Button_state_key_is_name_width_height(string name, int width, int height, string key)
        {
            Assert.Equal(key, LanguageManager.StateKey(LanguageFixture.MakeSprite(name, width, height)));
        }
    }
}
