/*
 * Covers the small scene components that sit around ADManager: the game center button, panels that
 * request interstitials on opening, the buttons for more games and privacy, and AdsControl. Each
 * test first sets up the fixture, since market, clock, stored day and manager settings must be in
 * place before a component starts. It then builds the object from a Template, steps a frame and
 * reads its visibility. Clicks are made by calling the component's method, and their effect is
 * read from the host calls and the log.
 */
using System;
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    public class ChannelExtrasTests
    {
        private const ADManager.gnhw EN = ADManager.gnhw.EN, CN = ADManager.gnhw.CN, APP = ADManager.gnhw.APP;

        /// <summary>
        /// Builds a game center with its own two buttons and dialog and runs one frame so the
        /// script can settle their visibility. Call it after setting the clock and the stored day.
        /// Each call gives fresh, visible buttons, so a hidden one was hidden by the script.
        /// </summary>
        private static (MartenScript Script, GameObject Reward, GameObject Second) GameCenter(AdvertFixture f)
        {
            var reward = new GameObject("Reward button");
            var second = new GameObject("Second button");
            var dialog = new GameObject("Game center dialog");
            // Starts closed, so that a later check can tell that clickbtn opened it.
            dialog.SetActive(false);
            var script = new Template("Game center", o =>
            {
                var m = o.AddComponent<MartenScript>();
                m.btn1 = reward;
                m.btn2 = second;
                m.gamecenterLayer = dialog;
            }).Instantiate().GetComponent<MartenScript>();
            f.World.Step();
            return (script, reward, second);
        }

        /// <summary>
        /// The day of the month is compared, not the date. A stored 5 hides the button on 5 January
        /// and also on 5 February, while a stored 31 shows it on 1 March.
        /// </summary>
        [Theory]
        [InlineData(0, "2027-01-05", true)]
        [InlineData(5, "2027-01-05", false)]
        [InlineData(5, "2027-01-06", true)]
        [InlineData(5, "2027-02-05", false)]
        [InlineData(31, "2027-03-01", true)]
        public void The_game_center_button_shows_on_days_whose_number_differs_from_the_stored_one(int storedDay, string today, bool shown)
        {
            using var f = new AdvertFixture(CN);
            f.Runtime.System.Clock = () => DateTime.Parse(today);
            // A stored day of 0 stands for no earlier visit: the key is left unset, and the script
            // still logs 0.
            if (storedDay != 0) PlayerPrefs.SetInt(MartenScript.DayKey, storedDay);
            var (_, reward, _) = GameCenter(f);
            Assert.Equal(shown, reward.activeSelf);
            Assert.Contains("=======recourdday:" + storedDay, f.Log);
        }

        [Fact]
        public void A_game_center_visit_hides_both_buttons_toasts_and_stores_the_day_until_another_day_number()
        {
            using var f = new AdvertFixture(CN);
            var day = new DateTime(2027, 1, 5, 10, 0, 0);
            // The clock reads the captured variable each time it is called, so assigning day
            // further down moves the game's date.
            f.Runtime.System.Clock = () => day;
            var (script, reward, second) = GameCenter(f);
            script.clickbtn();
            Assert.True(script.gamecenterLayer.activeSelf);

            f.Mark();
            script.open();
            Assert.Equal(new[] { HostActivity.enterMartenGameCenter }, f.CallNames);
            // Asking for the visit changes nothing yet. Hiding the buttons, the toast and storing
            // the day wait for the host's success answer, so a failed visit costs the player
            // nothing.
            Assert.True(reward.activeSelf);
            f.Answer(HostActivity.enterMartenGameCenterSucccess);

            Assert.Contains(MartenScript.VisitLogLine, f.Log);
            Assert.False(reward.activeSelf);
            Assert.False(second.activeSelf);
            Assert.Equal(new[] { MartenScript.RewardToast }, f.Toasts);
            Assert.Equal(5, PlayerPrefs.GetInt(MartenScript.DayKey));

            // From 10:00 this leads to 22:00 on the same day, where the button stays hidden. The
            // next 12 hours reach 10:00 on the 6th, and the day number differs again.
            day = day.AddHours(12);
            Assert.True(GameCenter(f).Reward.activeSelf == false);
            day = day.AddHours(12);
            Assert.True(GameCenter(f).Reward.activeSelf);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Panels_ask_for_an_interstitial_from_the_startAdtime_th_opening_on(bool isdelay)
        {
            using var f = new AdvertFixture(CN, hostMode: 3);
            // With a threshold of 3, the third opening is the first to ask. The count is shared by
            // the panels, not kept per panel.
            f.Manager.startAdtime = 3;
            var panels = Enumerable.Range(0, 2).Select(i => new Template("Panel " + i, o => o.AddComponent<InertEnable>().isdelay = isdelay).Instantiate()).ToArray();
            foreach (var p in panels) p.SetActive(false);
            f.Run(0.1f);
            f.Mark();

            var asked = new int[5];
            for (int opening = 0; opening < asked.Length; opening++)
            {
                // Alternates the panels to prove the shared count: panel 0 opens on the first,
                // third and fifth pass, which are openings 3, 5 and 7, hence the last log line.
                var panel = panels[opening % 2];
                panel.SetActive(true);
                // Past the 1 s cooldown of this advert mode, so each request that is made reaches the host.
                f.Run(1.5f);
                panel.SetActive(false);
                asked[opening] = f.Count(HostActivity.showInsert);
            }
            // Two openings happened at creation, before the count started being watched.
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, asked);
            // The counter is static, so this expects it to begin at 0 for each fixture. A count
            // carried over from another test would break both this number and the onenable1 line
            // of the next test.
            Assert.Equal(7, InertEnable.intime);
            Assert.Contains("Panel 0==onenable7", f.Log);
        }

        [Fact]
        public void The_first_two_openings_ask_for_nothing_and_the_third_asks()
        {
            using var f = new AdvertFixture(CN, hostMode: 3);
            f.Manager.startAdtime = 3;
            var panel = new Template("Shop", o => o.AddComponent<InertEnable>()).Instantiate();
            var counts = new int[3];
            for (int i = 0; i < 3; i++)
            {
                // Creating the panel is itself the first opening, so the loop opens it again from
                // the second pass on. The third opening reaches the threshold of 3 and asks.
                if (i > 0) panel.SetActive(true);
                f.Run(1.5f);
                counts[i] = f.Count(HostActivity.showInsert);
                panel.SetActive(false);
            }
            Assert.Equal(new[] { 0, 0, 1 }, counts);
            Assert.Contains("Shop==onenable1", f.Log);
        }

        /// <summary>
        /// Three conditions must hold together: a market other than EN, hasMore set, and no
        /// application build. Each hidden row breaks exactly one of them.
        /// </summary>
        [Theory]
        [InlineData(CN, true, false, true)]
        [InlineData(CN, true, true, false)]
        [InlineData(CN, false, false, false)]
        [InlineData(EN, true, false, false)]
        [InlineData(APP, true, false, true)]
        public void The_more_games_button_needs_home_market_the_page_and_no_application_build(ADManager.gnhw market, bool hasMore, bool isApplication, bool shown)
        {
            using var f = new AdvertFixture(market, isApplication: isApplication);
            f.Manager.hasMore = hasMore;
            var more = new Template("More", o => o.AddComponent<MoreScript>()).Instantiate();
            f.World.Step();
            Assert.Equal(shown, more.activeSelf);
            f.Mark();
            // The click is made in the hidden rows too and still reaches the host: visibility is
            // what keeps players away, not a check inside clickMore.
            more.GetComponent<MoreScript>().clickMore();
            Assert.Equal(new[] { HostActivity.more }, f.CallNames);
            Assert.Contains("==more==", f.Log);
        }

        /// <summary>
        /// APP counts as home here, as it does for the mode. The click is forwarded in the EN row
        /// as well, though the button is hidden there.
        /// </summary>
        [Theory]
        [InlineData(CN, true)]
        [InlineData(APP, true)]
        [InlineData(EN, false)]
        public void The_privacy_button_shows_only_at_home(ADManager.gnhw market, bool shown)
        {
            using var f = new AdvertFixture(market);
            var privacy = new Template("Privacy", o => o.AddComponent<YszcScripte>()).Instantiate();
            f.World.Step();
            Assert.Equal(shown, privacy.activeSelf);
            f.Mark();
            privacy.GetComponent<YszcScripte>().clickMore();
            Assert.Equal(new[] { HostActivity.yszc }, f.CallNames);
            Assert.Contains("==yszc==", f.Log);
        }

        [Fact]
        public void AdsControl_keeps_its_first_copy_and_opens_only_the_pages_of_the_settings()
        {
            using var f = new AdvertFixture(EN);
            var pages = f.Runtime.Slot<AdsControlSettings>();
            pages.SocialPageAddress = "https://example.invalid/brickleaf";
            var first = new Template("AdsControl", o => o.AddComponent<AdsControl>()).Instantiate().GetComponent<AdsControl>();
            var second = new Template("AdsControl", o => o.AddComponent<AdsControl>()).Instantiate().GetComponent<AdsControl>();
            // Gives the second copy a frame in which to be removed; Instance must keep pointing to
            // the first.
            f.World.Step();
            Assert.Same(first, AdsControl.Instance);
            Assert.True(second.IsDestroyed);

            f.Mark();
            AdsControl.Instance.ShowFB();
            AdsControl.Instance.RateMyGame();
            AdsControl.Instance.ShowBanner();
            Assert.False(AdsControl.Instance.GetRewardAvailable());
            // Comparing the whole log shows that ShowBanner and GetRewardAvailable leave no trace.
            // The rating call finds no page, since the test sets just the social one, and writes a
            // notice instead of opening something.
            Assert.Equal(new[] { "Open address: https://example.invalid/brickleaf", "AdsControl: this build has no rating page." }, f.Log.ToArray());
            Assert.Empty(f.CallNames);
        }
    }
}
