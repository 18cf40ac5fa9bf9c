/*
 * Exercises the test panel that offers the advert operations as buttons. OpenPanel builds it under
 * a canvas, runs it for 1.1 seconds and sets the mark, so each test sees what its clicks cause.
 * Click finds a button by its path in the menu, and the request then travels through ADManager to
 * the host, whose calls are compared. The panel also keeps a stored counter of watched videos and
 * hides its menu for a while on a timer, and both are checked here.
 */
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Scenes.Testing;
using Xunit;

namespace Brickleaf.Tests.Host
{
    public class DemoPanelTests
    {
        /// <summary>
        /// The 1.1 seconds run here count toward the panel's own timers, so tests that check its
        /// timing must add them to their waits.
        /// </summary>
        private static GameObject OpenPanel(AdvertFixture f)
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = DemoPanel.Build(canvas.transform);
            panel.SetActive(true);
            f.Run(1.1f);
            f.Mark();
            return panel;
        }

        private static void Click(GameObject panel, string button) =>
            panel.transform.Find(DemoPanel.MenuName + "/" + button).gameObject.GetComponent<Button>().Click();

        /// <summary>
        /// Button names and host method names differ in places: showInsertVideo ends in
        /// FullScreenVideo and hidNative in hideNative. Renaming a button therefore needs its row
        /// changed, not the host name.
        /// </summary>
        [Theory]
        [InlineData("showInsert", "showInsert", "")]
        [InlineData("showInsertVideo", "FullScreenVideo", "")]
        [InlineData("showInsertSize", "showInsertSzie", "50")]
        [InlineData("nativeImageBtnClicked", "nativeImageBtnClicked_self", "")]
        [InlineData("onEvent", "onEvent", "enterGame")]
        [InlineData("showBanner", "showBanner", "")]
        [InlineData("hideBanner", "hideBanner", "")]
        [InlineData("showNative", "showNative", "30 10 40")]
        [InlineData("hidNative", "hideNative", "")]
        [InlineData("slts", "slts", "16 ")]
        [InlineData("more", "more", "")]
        [InlineData("yszc", "yszc", "")]
        [InlineData("enterGameCenter", "enterMartenGameCenter", "")]
        [InlineData("showNativeImg", "showNativeImage_self", "")]
        public void Each_button_asks_the_host_for_its_request(string button, string hostMethod, string arguments)
        {
            using var f = new AdvertFixture(ADManager.gnhw.CN, hostMode: 3);
            var panel = OpenPanel(f);
            Click(panel, button);
            // Single also fails when a click causes a second call, so a button may not trigger
            // anything beyond its own request.
            var call = Assert.Single(f.Host.Calls);
            Assert.Equal(hostMethod, call.Method);
            Assert.Equal(arguments, string.Join(" ", call.Arguments));
        }

        [Fact]
        public void Every_operation_has_its_button_and_leaving_goes_through_the_exit_flow()
        {
            using var f = new AdvertFixture(ADManager.gnhw.CN, hostMode: 3);
            var panel = OpenPanel(f);
            // Compares the declared button list with the built menu, so a name added to
            // Demo.Buttons without a built button fails here.
            Assert.All(Demo.Buttons, b => Assert.NotNull(panel.transform.Find(DemoPanel.MenuName + "/" + b)));
            Click(panel, "exitgame");
            // In mode 3 without a running cooldown the exit is preceded by an interstitial, which
            // shows that the button uses the manager's exitGame and does not call the host
            // directly.
            Assert.Equal(new[] { HostActivity.showInsert, HostActivity.exitGame }, f.CallNames);
        }

        [Fact]
        public void Watched_test_videos_count_up_the_stored_counter_and_show_it()
        {
            using var f = new AdvertFixture(ADManager.gnhw.CN, hostMode: 3);
            // Must be stored before the panel opens, because the text is expected to show 4 as
            // soon as it is up.
            PlayerPrefs.SetInt(Demo.CounterKey, 4);
            var panel = OpenPanel(f);
            var counter = panel.transform.Find(DemoPanel.CounterName).gameObject.GetComponent<Text>();
            Assert.Equal("4", counter.text);

            Click(panel, "showVideo");
            Assert.Equal(new[] { HostActivity.showVideo }, f.CallNames);
            f.Answer(HostActivity.onVideoComplete);
            Assert.Equal("5", counter.text);
            Assert.Equal(5, PlayerPrefs.GetInt(Demo.CounterKey));
            Assert.Contains(Demo.RewardLogLine, f.Log);

            // The completion has already ended this video, so the close that follows must leave
            // the stored count at 5.
            f.Answer(HostActivity.onVideoClose);
            Assert.Equal(5, PlayerPrefs.GetInt(Demo.CounterKey));
        }

        [Fact]
        public void The_menu_steps_aside_from_two_to_four_seconds_and_the_native_advert_waits_for_its_button()
        {
            using var f = new AdvertFixture(ADManager.gnhw.CN, hostMode: 3);
            var panel = OpenPanel(f);
            var menu = panel.transform.Find(DemoPanel.MenuName).gameObject;
            var native = panel.transform.Find(DemoPanel.NativeName).gameObject;
            Assert.False(native.activeSelf);
            Assert.True(f.Runtime.Screen.AutoRotate);

            // With the 1.1 seconds of OpenPanel this is 1.9 seconds, just before the menu hides.
            // The next steps reach 2.1, where it is hidden, and 4.1, where it is back.
            f.Run(0.8f);
            Assert.True(menu.activeSelf);
            f.Run(0.2f);
            Assert.False(menu.activeSelf);
            f.Run(2f);
            Assert.True(menu.activeSelf);

            // The menu has to be back before this click, as a player could not reach the button
            // while it is hidden. The native advert object stays off until then.
            Click(panel, "showNativeImg");
            Assert.True(native.activeSelf);
        }
    }
}
