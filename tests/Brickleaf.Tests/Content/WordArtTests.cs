/*
 * Checks the word pictures that stand in for text in English and Chinese. Two tests read the
 * shipped assets: one compares each table row with its pictures and with the folders
 * LanguageManager reads, the other compares the names declared in WordArt with the table. The
 * third builds a small, deliberately damaged assets folder, points a test world at it and follows
 * the result through the log, the HUD widgets and the resource store.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Localization;
using Brickleaf.Scenes.Game;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    /// <summary>The shipped word pictures, and what a screen shows when one is missing or broken.</summary>
    public class WordArtTests
    {
        /// <summary>
        /// Each use loads the pictures afresh, so the tests share no instance.
        /// </summary>
        private static WordArt Shipped => WordArt.Load(RepoFolder.Path("assets"));

        [Fact]
        public void Every_word_has_an_english_and_a_chinese_picture_filed_where_the_language_manager_looks()
        {
            var words = Shipped;
            Assert.Empty(words.Problems);
            Assert.NotEmpty(words.Words);
            foreach (var w in words.Words)
            {
                Assert.NotNull(w.EnglishPicture);
                Assert.NotNull(w.ChinesePicture);
                // Together with the loop at the end, this ties the two folder lists both ways: no
                // picture lies outside the folders that are read, and no such folder is without
                // pictures.
                Assert.Contains("chinese/" + w.Folder, LanguageManager.ChineseSpriteFolders);
                Assert.StartsWith("chinese/" + w.Folder + "/", w.ChinesePath);
                // Styles beginning with bigbutton need both languages at the same size; other
                // styles may differ.
                if (w.Style.StartsWith("bigbutton", StringComparison.Ordinal))
                {
                    Assert.Equal(w.EnglishPicture.rect.Width, w.ChinesePicture.rect.Width);
                    Assert.Equal(w.EnglishPicture.rect.Height, w.ChinesePicture.rect.Height);
                }
                // A lit or pressed face is found by the name, width and height of the English one.
                string expected = WordArt.IsButtonState(w.Style) ? $"{w.Name}_{w.EnglishPicture.rect.Width}_{w.EnglishPicture.rect.Height}" : w.Name;
                // For a button state, a name such as x with a 40 by 20 English picture gives
                // x_40_20. The size comes from the English picture even though the name belongs to
                // the Chinese one.
                Assert.Equal(expected, w.ChinesePicture.name);
            }
            // Every folder the language manager reads holds some of the game's Chinese pictures.
            foreach (var folder in LanguageManager.ChineseSpriteFolders)
                Assert.Contains(words.Words, w => "chinese/" + w.Folder == folder);
        }

        [Fact]
        public void Every_word_a_screen_names_is_in_the_table_and_the_retrieve_price_matches_the_hud()
        {
            // IsLiteral picks out the constants. The four excluded ones name folders and the table
            // file, so each string left must be a word's name. A new public string constant that
            // is not a word has to be excluded here too.
            var names = typeof(WordArt).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(WordArt.Folder) && f.Name != nameof(WordArt.TableFile)
                    && f.Name != nameof(WordArt.EnglishFolder) && f.Name != nameof(WordArt.ChineseFolder))
                .Select(f => (string)f.GetRawConstantValue()).ToList();
            // Guards against a filter that matches little or nothing, which would let the loop
            // below pass without checking much.
            Assert.True(names.Count > 30);
            foreach (var name in names) Assert.NotNull(Shipped[name]);
            // The price is part of the word itself, so changing CoinsToContinue requires new table
            // entries in both languages.
            Assert.Contains(GameHud.CoinsToContinue.ToString(), Shipped[WordArt.PayCoins].English);
            Assert.Contains(GameHud.CoinsToContinue.ToString(), Shipped[WordArt.PayCoins].Chinese);
        }

        [Fact]
        public void A_missing_or_broken_picture_is_told_once_and_its_word_shows_as_text()
        {
            // The random name keeps test runs from sharing or deleting each other's folder.
            string assets = Path.Combine(Path.GetTempPath(), "brickleaf-words-" + Guid.NewGuid().ToString("N"));
            string words = Path.Combine(assets, WordArt.Folder);
            Directory.CreateDirectory(Path.Combine(words, "english"));
            Directory.CreateDirectory(Path.Combine(words, "chinese", "UI 2.0", "2.0"));
            try
            {
                File.WriteAllText(Path.Combine(words, WordArt.TableFile),
                    "# name\tfolder\tstyle\tenglish\tchinese\n" +
                    "label-ok\tUI 2.0/2.0\tlabel\tOK\t好的\n" +
                    "heading-shop\tUI 2.0/2.0\theading\tShop\t商店\n" +
                    "broken row\n");
                File.Copy(RepoFolder.Path("assets", "words", "english", "label-ok.png"), Path.Combine(words, "english", "label-ok.png"));
                // label-ok now has a good English picture and an unreadable Chinese one, while
                // heading-shop has neither file.
                File.WriteAllText(Path.Combine(words, "chinese", "UI 2.0", "2.0", "label-ok.png"), "not a picture");

                using var world = new TestWorld();
                // Must be set before the first HudWidgets is built, because its constructor is
                // what leads to the problems being logged.
                world.Runtime.Resources.AssetsFolder = assets;
                var ui = new HudWidgets();
                // A second screen built in the same run says nothing more.
                ui = new HudWidgets();
                var problems = world.Runtime.Log.Lines().Where(l => l.StartsWith("Word pictures:", StringComparison.Ordinal)).ToList();
                // One for the bad row, one for the unreadable picture and two for the missing
                // heading pictures. Reporting again for the second HudWidgets would make more.
                Assert.Equal(4, problems.Count);
                Assert.Contains(problems, p => p.Contains("line 4"));
                Assert.Contains(problems, p => p.Contains("chinese/UI 2.0/2.0/label-ok.png") && p.Contains("not a picture"));
                Assert.Contains(problems, p => p.Contains("english/heading-shop.png"));
                Assert.Contains(problems, p => p.Contains("chinese/UI 2.0/2.0/heading-shop.png"));

                var canvas = new GameObject("Canvas").transform;
                var ok = ui.Word(canvas, "Ok", WordArt.Ok, default, default);
                // A broken Chinese picture must not cost the word its working English one.
                Assert.NotNull(ok.GetComponent<Image>().sprite);
                var shop = ui.Word(canvas, "Shop", WordArt.ShopHeading, default, default);
                // Without an English picture the object carries a Text in place of an Image, at
                // the heading's size.
                Assert.Null(shop.GetComponent<Image>());
                Assert.Equal("Shop", shop.GetComponent<Text>().text);
                Assert.Equal(HudWidgets.TitleSize, shop.GetComponent<Text>().fontSize);

                var store = new ResourceStore();
                WordArt.Load(assets).FileChinese(store);
                // Neither Chinese picture could be loaded, so nothing may be filed under chinese.
                Assert.Equal(0, store.LoadAll("chinese", new System.Collections.Generic.List<Sprite>()));
            }
            finally
            {
                // Runs even when an assertion fails. The world is declared inside the try block,
                // so it is disposed before its assets folder is deleted.
                Directory.Delete(assets, true);
            }
        }
    }
}
