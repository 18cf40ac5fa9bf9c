/*
 * Checks how a Native_Selfad panel asks for an advert, reads the answer and shows or hides its
 * body. The first two tests call its static parsing helpers directly; the others build panels
 * through NativeAdvertFixture, play the host's answer with Adverts.Answer, and look at the images,
 * the text and the log. Pictures load on other threads, so tests that expect one wait with
 * StepUntil, while calls and visibility can be checked straight after the answer. The panels share
 * the static allAd registry.
 */
using System.Linq;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    public class NativeAdvertTests
    {
        [Theory]
        [InlineData("logo,a.png;img,b.jpg;icon,c.png", "icon=c.png|img=b.jpg|logo=a.png")]
        [InlineData("logo,;img,;icon,", "icon=|img=|logo=")]
        [InlineData(",x.png;img,b.jpg", "img=b.jpg")]
        [InlineData("img;icon,c.png", "icon=c.png")]
        [InlineData("img,http://h/a,b.png;logo,l.png", "img=http://h/a,b.png|logo=l.png")]
        [InlineData("img,a.png;img,b.png", "img=b.png")]
        [InlineData("", "")]
        [InlineData(null, "")]
        public void Answers_split_into_entries_at_semicolons_and_pairs_at_the_first_comma(string answer, string expected)
        {
            var pairs = Native_Selfad.ParseAnswer(answer);
            // Sorted by key, so the expected text does not depend on the order of the dictionary.
            Assert.Equal(expected, string.Join("|", pairs.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value)));
        }

        /// <summary>
        /// Only the ending counts, and its case matters: a bare ".png" passes, while ".PNG" and an
        /// address with a query after ".png" do not.
        /// </summary>
        [Theory]
        [InlineData("http://h/a.jpg", true)]
        [InlineData("file:///a/b.png", true)]
        [InlineData(".png", true)]
        [InlineData("http://h/a.jpeg", false)]
        [InlineData("http://h/a.PNG", false)]
        [InlineData("http://h/a.png?size=2", false)]
        [InlineData("", false)]
        [InlineData(null, false)]
        public void Only_addresses_ending_in_lower_case_jpg_or_png_are_usable(string address, bool usable)
        {
            Assert.Equal(usable, Native_Selfad.IsUsableAddress(address));
        }

        [Theory]
        [InlineData(false, 0)]
        [InlineData(true, 1)]
        public void Activation_registers_hides_the_body_and_asks_now_or_a_moment_later(bool isDelay, int framesBeforeAsking)
        {
            using var f = new NativeAdvertFixture();
            // Starts the call count afresh, so that what is counted below comes from this panel
            // alone.
            f.Adverts.Mark();
            var panel = f.Panel("Home advert", isDelay);
            Assert.Contains(Native_Selfad.EnableLogLine, f.Adverts.Log);
            Assert.Same(panel, Native_Selfad.allAd[panel.gameObject]);
            Assert.False(panel.bg.gameObject.activeSelf);
            Assert.Equal(framesBeforeAsking == 0 ? 1 : 0, f.Adverts.Count(HostActivity.showNativeImage_self));
            // Two frames serve both rows: the delayed panel has asked by then, and the immediate
            // one must not have asked again.
            f.Adverts.World.Step(2);
            Assert.Equal(1, f.Adverts.Count(HostActivity.showNativeImage_self));
        }

        [Fact]
        public void An_answer_without_a_main_picture_falls_back_on_the_icon_and_loads_the_logo()
        {
            using var f = new NativeAdvertFixture();
            var panel = f.Panel("Home advert");
            // The img entry is present but empty, so it is not usable and the icon's address goes
            // to bg instead.
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, $"logo,{f.Address("logo.png")};img,;icon,{f.Address("icon.png")}");

            Assert.True(panel.bg.gameObject.activeSelf);
            Assert.Equal(Native_Selfad.CallToAction, panel.adtext.text);
            Assert.Contains("icon:" + f.Address("icon.png"), f.Adverts.Log);
            Assert.Contains(f.Address("logo.png"), f.Adverts.Log);
            Assert.True(f.StepUntil(() => panel.bg.sprite != null && panel.logo.sprite != null), "the pictures never arrived");
            // The sizes tell the files apart: 48 is the icon and 32 the logo, so a mix-up of the
            // two images would show.
            Assert.Equal((48, 48), (panel.bg.sprite.rect.Width, panel.bg.sprite.rect.Height));
            Assert.Equal((32, 32), (panel.logo.sprite.rect.Width, panel.logo.sprite.rect.Height));
            Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), panel.bg.sprite.pivot);
        }

        [Fact]
        public void A_usable_main_picture_wins_over_the_icon()
        {
            using var f = new NativeAdvertFixture();
            var panel = f.Panel("Home advert");
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, $"logo,;img,{f.Address("card.png")};icon,{f.Address("icon.png")}");
            // The colon after img is the full-width character, unlike the plain one in "icon:". It
            // has to match the logged text exactly.
            Assert.Contains("img：" + f.Address("card.png"), f.Adverts.Log);
            Assert.DoesNotContain(f.Adverts.Log, l => l.StartsWith("icon:"));
            Assert.True(f.StepUntil(() => panel.bg.sprite != null));
            // card.png is 240 wide and the icon 48, so the width proves which one was loaded.
            Assert.Equal(240, panel.bg.sprite.rect.Width);
            Assert.Null(panel.logo.sprite);
        }

        [Theory]
        [InlineData("")]
        [InlineData("logo,a.jpeg;img,b.PNG;icon,")]
        public void Empty_answers_keep_the_body_hidden_and_unusable_ones_show_it_without_pictures(string answer)
        {
            using var f = new NativeAdvertFixture();
            var panel = f.Panel("Home advert");
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, answer);
            f.Adverts.World.Step(3);
            // An answer with text in it opens the body and sets the call to action, even when, as
            // with a.jpeg and b.PNG, no address is usable. Only the empty answer leaves the panel
            // closed.
            Assert.Equal(answer != "", panel.bg.gameObject.activeSelf);
            Assert.Equal(answer != "" ? Native_Selfad.CallToAction : "", panel.adtext.text);
            Assert.Null(panel.bg.sprite);
            Assert.Null(panel.logo.sprite);
        }

        [Fact]
        public void With_adverts_off_the_panel_hears_nothing_and_stays_hidden()
        {
            using var f = new NativeAdvertFixture(hostMode: 0);
            var panel = f.Panel("Home advert");
            f.Adverts.World.Step();
            // Hiding the body does not depend on the host: it happens although no request is ever
            // sent.
            Assert.False(panel.bg.gameObject.activeSelf);
            Assert.Equal(0, f.Adverts.Count(HostActivity.showNativeImage_self));
        }

        [Fact]
        public void Of_two_panels_the_one_answered_last_stays_on_screen()
        {
            using var f = new NativeAdvertFixture();
            var first = f.Panel("Home advert");
            var second = f.Panel("Pop-up advert");
            // Each request hands the manager its own receiver; the host answers the latest one.
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, "logo,;img,;icon,");
            Assert.True(second.bg.gameObject.activeSelf);
            Assert.False(first.bg.gameObject.activeSelf);

            // Asking again makes the first panel the latest receiver, so the next answer goes to
            // it and hides the second, which was showing until then.
            first.flushAd();
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, "logo,;img,;icon,");
            Assert.True(first.bg.gameObject.activeSelf);
            Assert.False(second.bg.gameObject.activeSelf);
        }

        [Fact]
        public void A_click_is_reported_once_and_hides_the_body_until_the_next_activation_asks_again()
        {
            using var f = new NativeAdvertFixture();
            var panel = f.Panel("Home advert");
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, "logo,;img,;icon,");
            f.Adverts.Mark();
            panel.onAdClick();
            Assert.Equal(new[] { HostActivity.nativeImageBtnClicked_self }, f.Adverts.CallNames);
            Assert.False(panel.bg.gameObject.activeSelf);

            // Switching off and on counts as a new activation, which sends one fresh request. The
            // count of 1 below starts from the Mark before the click.
            panel.gameObject.SetActive(false);
            panel.gameObject.SetActive(true);
            Assert.Equal(1, f.Adverts.Count(HostActivity.showNativeImage_self));
            // The registry is keyed by game object, so activating again replaces the entry instead
            // of adding one. Being static, it must also hold nothing from earlier fixtures for
            // this to pass.
            Assert.Single(Native_Selfad.allAd);
        }

        /// <summary>
        /// The rows fail at different points: content that cannot be decoded, a file that does not
        /// exist, and a path that climbs out of the picture folder. The empty reason matches any
        /// text, so for the missing file only the log line itself is checked.
        /// </summary>
        [Theory]
        [InlineData("words.png", "not a picture")]
        [InlineData("missing.png", "")]
        [InlineData("../outside.png", "outside")]
        public void A_picture_that_does_not_come_leaves_the_image_as_it_was_and_logs_one_line(string file, string reason)
        {
            using var f = new NativeAdvertFixture();
            var panel = f.Panel("Home advert");
            // A known sprite is put in place first, because a null one could not tell an untouched
            // image from a cleared one.
            var before = Brickleaf.Tests.Localization.LanguageFixture.MakeSprite("before");
            panel.bg.sprite = before;
            string address = f.Address(file);
            f.Adverts.Answer(HostActivity.onRetrurnBtnStr, $"logo,;img,{address};icon,");
            Assert.True(f.StepUntil(() => f.Adverts.Log.Any(l => l.StartsWith("Native_Selfad: no picture"))), "no line about the failed picture");
            // Leaves room for a repeated log line to appear before the lines are counted.
            f.Adverts.World.Step(3);
            var lines = f.Adverts.Log.Where(l => l.StartsWith("Native_Selfad: no picture")).ToArray();
            Assert.Single(lines);
            Assert.Contains(reason, lines[0]);
            Assert.Same(before, panel.bg.sprite);
        }
    }
}
