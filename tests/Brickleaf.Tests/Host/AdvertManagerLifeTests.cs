/*
 * Follows one ADManager from startup through scene changes to leaving the game. Requests go out
 * through the manager, and the fixture's Answer plays the host's reply, which the manager passes
 * to the callback registered earlier or refuses if the name is not an answer. The remaining tests
 * look at what the manager's mode and market do to visible objects: the logo card, the banner
 * preview and buttons carrying ADGGType.
 */
using System.Linq;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>The manager's life across scenes, its canvas, the way out, and the host's other answers.</summary>
    public class AdvertManagerLifeTests
    {
        /// <summary>
        /// Both rows run in mode 3 with no cooldown under way, so isWren alone decides whether the
        /// interstitial precedes the exit request.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { "showInsert", "exitGame" })]
        [InlineData(true, new[] { "exitGame" })]
        public void Leaving_shows_an_interstitial_first_unless_the_channel_wants_none(bool isWren, string[] calls)
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 3, isWren);
            bool left = false;
            ads.Manager.reigstExitCb(() => left = true);
            ads.Mark();

            ads.Manager.exitGame();
            Assert.Equal(calls, ads.CallNames);
            // Asking the host to exit must not run the exit callback. It runs when lumenExitGame
            // is answered, so the game stays alive while the host can still keep the player.
            Assert.False(left);
            ads.Answer(HostActivity.lumenExitGame);

            Assert.True(left);
            Assert.Contains("==lumenExitGame==", ads.Log);
        }

        [Fact]
        public void Leaving_during_the_cooldown_goes_straight_to_the_host()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 2);
            // Starts the 20 second cooldown of mode 2. The interstitial that exitGame would show
            // first is then refused, and the refusal must not hold back the exit itself.
            ads.Manager.showInsert();
            ads.Mark();

            ads.Manager.exitGame();

            Assert.Equal(new[] { "exitGame" }, ads.CallNames);
        }

        [Fact]
        public void The_host_answers_for_the_game_center_and_the_native_data_reach_their_receivers_as_text()
        {
            using var ads = new AdvertFixture();
            int visits = 0;
            string data = "unset";
            ads.Manager.enterMartenGameCenter(() => visits++);
            ads.Manager.showNativeImage(s => data = s);

            ads.Answer(HostActivity.enterMartenGameCenterSucccess);
            // The text must arrive unchanged, with its separators and the open last entry, because
            // the receiver gets it as one string.
            ads.Answer(HostActivity.onRetrurnBtnStr, "logo,a.png;img,b.png;icon,");

            Assert.Equal(1, visits);
            Assert.Equal("logo,a.png;img,b.png;icon,", data);
        }

        /// <summary>
        /// These names are not answers, although showInsert and exitGame are methods the game
        /// itself calls on the manager. A host message with such a name must be logged as refused
        /// and must not lead to a host call.
        /// </summary>
        [Theory]
        [InlineData("showInsert")]
        [InlineData("exitGame")]
        [InlineData("Start")]
        [InlineData("logo")]
        public void Nothing_but_an_answer_is_taken_from_the_host(string method)
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 3, isApplication: true);
            ads.Mark();

            ads.Answer(method);

            Assert.Empty(ads.Host.Calls);
            Assert.Contains(ads.Log, l => l.Contains("Host message " + method + " refused"));
        }

        [Fact]
        public void The_first_manager_serves_the_run_and_later_copies_leave_without_asking_the_host()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.EN);
            var scenes = ads.Runtime.Scenes;
            // The factory builds another manager from the same template, so loading this scene
            // produces a second copy beside the one that outlives the change.
            scenes.Register("Other", () => ADManagerTemplate.Template.Instantiate());
            scenes.LoadNow("Other");
            ads.World.Step(2);

            Assert.Same(ads.Manager, ADManager._instance);
            Assert.False(ads.Manager.IsDestroyed);
            Assert.Single(ads.Runtime.Host.Calls, c => c == HostActivity.getGGtype);
            Assert.Equal(1, ads.Runtime.World.Objects.Count(o => o.name == ADManager.ObjectName && !o.IsDestroyed));
            // The second awake line belongs to the copy. It has no start line, so the copy is gone
            // before its start runs, and the single getGGtype shows it did not ask for the mode
            // again.
            Assert.Equal(2, ads.Log.Count(l => l == "===awake=="));
            Assert.Single(ads.Log, l => l == "===Start==");
        }

        [Theory]
        [InlineData(ADManager.gnhw.CN, false, true, false)]
        [InlineData(ADManager.gnhw.EN, false, false, false)]
        [InlineData(ADManager.gnhw.EN, true, true, true)]
        public void The_logo_card_shows_for_two_and_a_half_seconds_at_home_and_not_abroad(ADManager.gnhw market, bool isApplication, bool shownAtStart, bool shownLater)
        {
            using var ads = new AdvertFixture(market, 3, isApplication: isApplication);
            var logo = ads.Manager.logoimg;

            Assert.NotNull(logo);
            Assert.Equal(shownAtStart, logo.activeSelf);
            // The readings at 2.4 and 2.6 seconds enclose the 2.5 second limit. At home the card
            // disappears between them; in an application build it stays, even for the EN market.
            ads.Run(2.4f);
            Assert.Equal(shownAtStart, logo.activeSelf);
            ads.Run(0.2f);
            Assert.Equal(shownLater, logo.activeSelf);
        }

        [Fact]
        public void The_banner_preview_is_seated_on_the_bottom_edge()
        {
            using var ads = new AdvertFixture();
            var preview = ads.Manager.transform.Find("Canvas_AD/ADTest/bannerTest").gameObject.GetComponent<RectTransform>();
            var rect = preview.WorldRect();

            // The right side is the height of the pivot point above the bottom edge. With a pivot
            // of 0.5 the equation holds just when rect.y is 0, which means the preview touches the
            // edge.
            Assert.Equal(rect.height / 2f, rect.y + rect.height * preview.pivot.Y, 3);
            Assert.False(preview.gameObject.activeInHierarchy);
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(3, true)]
        public void Advert_only_buttons_hide_themselves_when_adverts_are_off(int mode, bool stays)
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, mode);
            var button = new GameObject("VideoOnly");
            button.AddComponent<ADGGType>();

            // The button is judged after two frames, which gives the component time to read the
            // mode and switch its object off.
            ads.World.Step(2);

            Assert.Equal(stays, button.activeSelf);
        }
    }
}
