/*
 * Checks the small components that put an object into the reader's language or hide it from
 * readers of the other one. Each test starts a LanguageFixture for a market, builds an object from
 * a Template and reads the outcome. When it reads is part of the check: TranslateObject_enable has
 * acted by the time Instantiate returns, while the other tests step a frame first. Start also
 * takes the language the content was authored in, and a translation is expected only where that
 * differs from the market's.
 */
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;
using Xunit;

namespace Brickleaf.Tests.Localization
{
    public class TranslatedObjectTests
    {
        /// <summary>
        /// Constants, because attribute arguments such as those of InlineData must be known at
        /// compile time.
        /// </summary>
        private const ADManager.gnhw EN = ADManager.gnhw.EN, CN = ADManager.gnhw.CN;

        [Fact]
        public void TranslateObject_switches_its_subtree_at_its_first_frame()
        {
            using var f = new LanguageFixture(CN);
            f.Start();
            var panel = new Template("Pause panel", o =>
            {
                o.AddComponent<TranslateObject>();
                LanguageFixture.AddText(o, "Heading", "PAUSE");
            }).Instantiate();
            var heading = panel.transform.Find("Heading").gameObject.GetComponent<Text>();
            // Instantiate runs no frame, so the authored word is still there; the step below
            // supplies the first frame and with it the translation.
            Assert.Equal("PAUSE", heading.text);
            f.Step();
            Assert.Equal("暂停", heading.text);
        }

        [Fact]
        public void TranslateObject_enable_logs_its_text_and_switches_each_time_it_is_switched_on()
        {
            using var f = new LanguageFixture(EN);
            f.Start(isChinese: true);
            var label = new Template("Label", o =>
            {
                o.AddComponent<Text>().text = "暂停";
                o.AddComponent<TranslateObject_enable>();
            }).Instantiate();
            var text = label.GetComponent<Text>();
            Assert.Equal("PAUSE", text.text);
            // The log receives the text as it stood before translation, although the label already
            // reads PAUSE.
            Assert.Contains("暂停", f.Adverts.Log);

            text.text = "升级";
            // Switching off and on is the trigger for the second translation; no frame is stepped
            // in between.
            label.SetActive(false);
            label.SetActive(true);
            Assert.Equal("LEVEL UP", text.text);
        }

        [Fact]
        public void TranslateObject_enable_without_a_text_translates_nothing()
        {
            using var f = new LanguageFixture(CN);
            f.Start();
            f.Adverts.Mark();
            var panel = new Template("Panel", o =>
            {
                o.AddComponent<TranslateObject_enable>();
                LanguageFixture.AddText(o, "Child", "PAUSE");
            }).Instantiate();
            // This component looks at the Text on its own object and not at its children, so PAUSE
            // stays although the market is CN. TranslateObject, by contrast, reaches the whole
            // subtree.
            Assert.Equal("PAUSE", panel.transform.Find("Child").gameObject.GetComponent<Text>().text);
            Assert.DoesNotContain("1+2", f.Adverts.Log);
        }

        /// <summary>
        /// The last value is true when "market is CN" and "authored in Chinese" disagree: CN with
        /// English content swaps, CN with Chinese content stays as it is.
        /// </summary>
        [Theory]
        [InlineData(CN, false, true)]
        [InlineData(EN, false, false)]
        [InlineData(CN, true, false)]
        [InlineData(EN, true, true)]
        public void ItemTransalte_applies_only_when_the_wanted_language_differs_from_the_authored_one(ADManager.gnhw market, bool authoredInChinese, bool applies)
        {
            using var f = new LanguageFixture(market);
            f.Start(isChinese: authoredInChinese);
            var other = LanguageFixture.MakeSprite("Other language");
            var authored = LanguageFixture.MakeSprite("Authored");
            var item = new Template("Item", o =>
            {
                o.AddComponent<Text>().text = "Authored";
                o.AddComponent<Image>().sprite = authored;
                var t = o.AddComponent<ItemTransalte>();
                t.transstr = "另一种";
                t.trancsprite = other;
            }).Instantiate();
            f.Step();
            Assert.Equal(applies ? "另一种" : "Authored", item.GetComponent<Text>().text);
            Assert.Same(applies ? other : authored, item.GetComponent<Image>().sprite);
            // A swapped text also takes the game font; one left alone keeps the null font it was
            // created with.
            Assert.Equal(applies ? LanguageManager.GameFont : null, item.GetComponent<Text>().font);
        }

        [Fact]
        public void ItemTransalte_gives_a_raw_image_only_its_sprites_part_of_the_texture()
        {
            using var f = new LanguageFixture(CN);
            f.Start();
            var atlas = new TextureData("atlas", 64, 32);
            // The expected rectangle is the sprite's pixels over the atlas size: 16/64 and 8/32
            // give 0.25 for the corner, 32/64 and 16/32 give 0.5 for the size.
            var sprite = new Sprite("Word", atlas, new RectInt(16, 8, 32, 16), new System.Numerics.Vector2(0.5f, 0.5f));
            var item = new Template("Item", o => o.AddComponent<RawImage>().gameObject.AddComponent<ItemTransalte>().trancsprite = sprite).Instantiate();
            f.Step();
            var raw = item.GetComponent<RawImage>();
            // The whole atlas is assigned as the texture, so without the narrowed uvRect the item
            // would show the neighbouring pictures as well.
            Assert.Same(atlas, raw.texture);
            Assert.Equal((0.25f, 0.25f, 0.5f, 0.5f), (raw.uvRect.x, raw.uvRect.y, raw.uvRect.width, raw.uvRect.height));
        }

        [Theory]
        [InlineData(CN, Chinese_show.showType.chinese_show, true)]
        [InlineData(CN, Chinese_show.showType.english_show, false)]
        [InlineData(EN, Chinese_show.showType.chinese_show, false)]
        [InlineData(EN, Chinese_show.showType.english_show, true)]
        public void Chinese_show_keeps_its_object_on_only_in_its_language_every_time_it_is_switched_on(ADManager.gnhw market, Chinese_show.showType show, bool stays)
        {
            using var f = new LanguageFixture(market);
            f.Start();
            var o = new Template("Only one language", g => g.AddComponent<Chinese_show>().chinaShow = show).Instantiate();
            // In the rows where the object hides itself, the second round switches it on again and
            // expects it to go off again, so a check made only at creation would fail.
            for (int attempt = 0; attempt < 2; attempt++)
            {
                o.SetActive(true);
                f.Step();
                Assert.Equal(stays, o.activeSelf);
            }
        }

        [Fact]
        public void guoneishow_shows_its_loading_object_once_per_run_for_chinese_readers()
        {
            using var f = new LanguageFixture(CN);
            f.Start();
            var loadingA = new GameObject("Loading A");
            var loadingB = new GameObject("Loading B");
            loadingA.SetActive(false);
            loadingB.SetActive(false);
            var a = new Template("A", o => o.AddComponent<guoneishow>().loading = loadingA).Instantiate();
            // A gets its frame before B exists, so A uses up the one showing of the run and B
            // finds it taken.
            f.Step();
            var b = new Template("B", o => o.AddComponent<guoneishow>().loading = loadingB).Instantiate();
            f.Step();
            // The flag belongs to the type and not to an instance, which is how B knows about A's
            // showing.
            Assert.True(guoneishow.hasshow);
            Assert.Equal((true, true, true, false), (a.activeSelf, b.activeSelf, loadingA.activeSelf, loadingB.activeSelf));
        }

        [Fact]
        public void guoneishow_hides_itself_and_its_loading_object_for_english_readers()
        {
            using var f = new LanguageFixture(EN);
            f.Start();
            // Left switched on, unlike in the Chinese test, so that finding it off at the end is
            // the component's doing.
            var loading = new GameObject("Loading");
            var o = new Template("Home only", g => g.AddComponent<guoneishow>().loading = loading).Instantiate();
            f.Step();
            Assert.False(o.activeSelf);
            Assert.False(loading.activeSelf);
            // Hiding for an English reader does not use up the run's single showing.
            Assert.False(guoneishow.hasshow);
        }
    }
}
