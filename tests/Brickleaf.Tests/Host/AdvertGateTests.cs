/*
 * Checks what ADManager asks of its host, and what it logs, for a given market and advert mode. An
 * AdvertFixture builds the manager, and that startup already asks the host for the mode and,
 * unless the mode is 0, for a banner. Tests concerned with later traffic therefore call Mark
 * first, so that calls, counts and log lines are read from that point on. Time moves through Run
 * and Step, which lets the cooldown and the 15 second banner repeat be tested around their exact
 * limits.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>Every request the game makes: what it asks of the host and what it logs, with adverts off (mode 0) and on.</summary>
    public class AdvertGateTests
    {
        /// <summary>
        /// Attribute arguments must be constants, so the theory below passes a request by name and
        /// finds its delegate here. A name in an InlineData row that has no key in this table makes
        /// the lookup throw. Where a request takes arguments, the fixed values used here are the
        /// ones the rows expect back, such as 30, 10 and 40 for showNative.
        /// </summary>
        private static readonly Dictionary<string, Action<ADManager>> Requests = new Dictionary<string, Action<ADManager>>
        {
            ["showBanner"] = m => m.showBanner(),
            ["hideBanner"] = m => m.hideBanner(),
            ["showInsert"] = m => m.showInsert(),
            ["showInsertCloseSize"] = m => m.showInsertCloseSize(50),
            ["showFullScreenVideo"] = m => m.showFullScreenVideo(),
            ["showNative"] = m => m.showNative(30, 10, 40),
            ["hideNative"] = m => m.hideNative(),
            ["showNativeImage"] = m => m.showNativeImage(_ => { }),
            ["nativeImageBtnClicked"] = m => m.nativeImageBtnClicked(),
            ["showVideo"] = m => m.showVideo(() => { }, () => { }),
            ["enterMartenGameCenter"] = m => m.enterMartenGameCenter(() => { }),
            ["onEvent"] = m => m.onEvent("enterGame"),
            ["yizc"] = m => m.yizc(),
            ["more"] = m => m.more(),
            ["showslts"] = m => m.showslts(16, "for ages 16 and up"),
            ["exitGame"] = m => m.exitGame(),
            ["androidToast"] = m => m.androidToast("hello"),
        };

        // request, advert mode, host calls as "name:arguments", the log line it must write ("" for none)
        [Theory]
        [InlineData("showBanner", 0, "", "==ggtype=0=")]
        [InlineData("showBanner", 3, "showBanner:", "==showBanner==")]
        [InlineData("hideBanner", 0, "hideBanner:", "")]
        [InlineData("showInsert", 0, "", "==ggtype == 0==")]
        [InlineData("showInsert", 3, "showInsert:", "==showInsert==")]
        [InlineData("showInsertCloseSize", 0, "", "==ggtype == 0==")]
        [InlineData("showInsertCloseSize", 3, "showInsertSzie:50", "==showInsert==")]
        [InlineData("showFullScreenVideo", 0, "", "==ggtype == 0==")]
        [InlineData("showFullScreenVideo", 3, "FullScreenVideo:", "")]
        [InlineData("showNative", 0, "", "==ggtype == 0==")]
        [InlineData("showNative", 3, "showNative:30,10,40", "")]
        [InlineData("hideNative", 0, "hideNative:", "")]
        [InlineData("showNativeImage", 0, "", "==ggtype == 0==")]
        [InlineData("showNativeImage", 3, "showNativeImage_self:", "")]
        [InlineData("nativeImageBtnClicked", 0, "nativeImageBtnClicked_self:", "")]
        [InlineData("showVideo", 0, "androidToast:成功获得奖励", "==onVideoComplete==")]
        [InlineData("showVideo", 3, "showVideo:", "==showVideo==")]
        [InlineData("enterMartenGameCenter", 0, "enterMartenGameCenter:", "")]
        [InlineData("onEvent", 0, "onEvent:enterGame", "")]
        [InlineData("yizc", 0, "yszc:", "==yszc==")]
        [InlineData("more", 0, "more:", "==more==")]
        [InlineData("showslts", 0, "slts:16,for ages 16 and up", "")]
        [InlineData("exitGame", 0, "exitGame:", "==ggtype == 0==")]
        [InlineData("exitGame", 3, "showInsert:|exitGame:", "==showInsert==")]
        [InlineData("androidToast", 0, "androidToast:hello", "")]
        public void A_request_asks_the_host_only_what_its_gate_lets_through(string request, int mode, string calls, string logLine)
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, mode);
            // Without the mark, the mode question and startup banner would stand in front of the
            // request in the lists compared below.
            ads.Mark();

            Requests[request](ads.Manager);

            // A call without arguments keeps its colon, so a plain banner reads "showBanner:",
            // while the native advert reads "showNative:30,10,40".
            var seen = ads.Host.Calls.Select(c => c.Method + ":" + string.Join(",", c.Arguments)).ToArray();
            // Splitting an empty text gives one empty entry rather than none, so the rows that
            // expect no call need the empty array. Comparing whole sequences also fixes the order:
            // exitGame in mode 3 must ask for the interstitial before the exit.
            Assert.Equal(calls.Length == 0 ? Array.Empty<string>() : calls.Split('|'), seen);
            Assert.All(ads.Host.Calls, c => Assert.Equal(ADManager.DefaultHostClass, c.Class));
            // A row with an empty log text makes no claim about the log; it does not demand
            // silence.
            if (logLine.Length > 0) Assert.Contains(logLine, ads.Log);
        }

        /// <summary>
        /// The EN rows give 3 for host answers 0, 1 and 2, so the answer is overruled there, while
        /// CN and APP keep it. APP counts as home, because isGuoNei is expected to be false for EN
        /// alone.
        /// </summary>
        [Theory]
        [InlineData(ADManager.gnhw.EN, 0, 3)]
        [InlineData(ADManager.gnhw.EN, 1, 3)]
        [InlineData(ADManager.gnhw.EN, 2, 3)]
        [InlineData(ADManager.gnhw.CN, 0, 0)]
        [InlineData(ADManager.gnhw.CN, 2, 2)]
        [InlineData(ADManager.gnhw.APP, 1, 1)]
        public void Abroad_the_mode_is_3_whatever_the_host_says_and_at_home_it_is_the_host_answer(ADManager.gnhw market, int hostMode, int mode)
        {
            using var ads = new AdvertFixture(market, hostMode);

            Assert.Equal(mode, ads.Manager.ggtype);
            Assert.Equal(market != ADManager.gnhw.EN, ads.Manager.isGuoNei);
            Assert.Equal(new[] { "===awake==", "==ggtype==" + mode, "===Start==" }, ads.Log.Take(3));
            // The mode question comes first because the banner depends on it: mode 0 leaves just
            // the question, any other mode in the rows adds one banner request.
            Assert.Equal(new[] { HostActivity.getGGtype }.Concat(mode == 0 ? new string[0] : new[] { HostActivity.showBanner }), ads.Runtime.Host.Calls);
        }

        [Fact]
        public void A_host_that_cannot_tell_the_mode_leaves_adverts_off_and_the_game_running()
        {
            // EN would normally force mode 3, so ending at 0 shows that a failed question takes
            // precedence over the market rule.
            using var ads = new AdvertFixture(ADManager.gnhw.EN, 3, failModeQuestion: true);
            ads.Mark();

            ads.Manager.showInsert();
            ads.World.Step();

            Assert.Equal(0, ads.Manager.ggtype);
            Assert.Empty(ads.Host.Calls);
            Assert.Contains("==ggtype == 0==", ads.Log);
        }

        /// <summary>
        /// The cooldown follows the resulting mode, not the raw host answer: EN with host answer 0
        /// becomes mode 3 and so waits 1 second, the same as CN with 3. Modes 2 and 1 wait 20 and
        /// 60 seconds.
        /// </summary>
        [Theory]
        [InlineData(ADManager.gnhw.EN, 0, 1)]
        [InlineData(ADManager.gnhw.CN, 3, 1)]
        [InlineData(ADManager.gnhw.CN, 2, 20)]
        [InlineData(ADManager.gnhw.CN, 1, 60)]
        public void Interstitials_are_spaced_by_the_cooldown_of_the_mode(ADManager.gnhw market, int hostMode, int seconds)
        {
            using var ads = new AdvertFixture(market, hostMode);
            Assert.Equal(seconds, ads.Manager.insertTimeLimit);

            ads.Manager.showInsert();
            // Stops just short of the limit. In mode 2 the second request comes at 19.9 seconds
            // and is refused, and the third at 20.1 seconds goes through.
            ads.Run(seconds - 0.1f);
            ads.Manager.showInsert();
            Assert.Equal(1, ads.Count(HostActivity.showInsert));
            // The prefix is ten characters long, so Substring(10) leaves the number logged after
            // it, which must still be above zero while the cooldown runs.
            Assert.Contains(ads.Log, l => l.StartsWith("==插屏间隔未到==", StringComparison.Ordinal) && float.Parse(l.Substring(10), System.Globalization.CultureInfo.InvariantCulture) > 0f);

            ads.Run(0.2f);
            ads.Manager.showInsert();
            // This also proves that a refused request does not restart the cooldown; if it did,
            // the third request, 0.2 seconds after the refusal, would be refused too.
            Assert.Equal(2, ads.Count(HostActivity.showInsert));
        }

        [Fact]
        public void Pausing_the_game_stops_neither_the_cooldown_nor_the_banner_nor_an_armed_interstitial()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 2);
            ads.Manager.showInsert();
            // With the time scale at 0, scaled time stands still, so whatever still happens below
            // must be counted in unscaled time.
            Time.timeScale = 0f;
            ads.Mark();

            ads.Run(15.1f);
            Assert.Equal(1, ads.Count(HostActivity.showBanner));
            // Brings the total to 20.1 seconds, past the 20 second cooldown of mode 2. The
            // interstitial armed next fires after at most 1.8 seconds, within the 2 seconds that
            // follow, and is the one counted; the first request came before the mark.
            ads.Run(5f);
            ads.Manager.showInsertDelay(1f);
            ads.Run(2f);

            Assert.Equal(1, ads.Count(HostActivity.showInsert));
        }

        [Fact]
        public void The_banner_is_asked_for_every_15_seconds_also_after_it_was_hidden()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.EN);
            ads.Manager.hideBanner();

            // Banner requests fall at 15, 30 and 45 seconds, so 45.1 seconds yields three after
            // the startup banner and the hide. No mark is set here, which is why the startup
            // banner heads the expected list.
            ads.Run(45.1f);

            Assert.Equal(new[] { "showBanner", "hideBanner", "showBanner", "showBanner", "showBanner" }, ads.CallNames);
        }

        [Fact]
        public void Without_a_manager_object_of_its_name_a_reward_is_not_paid()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 0);
            // With adverts off the reward is normally paid inside showVideo itself. Renaming the
            // object breaks that path: the callback is not run, no toast appears, and the log gets
            // a single line holding the usual object name. Code that renames the manager object
            // therefore loses rewards.
            ads.Manager.gameObject.name = "Renamed";
            ads.Mark();
            bool paid = false;

            ads.Manager.showVideo(() => paid = true, null);

            Assert.False(paid);
            Assert.Equal(new[] { "ADManager" }, ads.Log);
            Assert.Empty(ads.Toasts);
        }
    }
}
