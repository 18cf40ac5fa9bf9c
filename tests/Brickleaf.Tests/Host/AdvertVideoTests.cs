/*
 * Tests the reward video from request to host answer. A video can be asked for with two actions,
 * one for the reward and one for no reward, or with an ADCallback and an index that comes back
 * with each event. The manager remembers the latest request; Answer then delivers a host event,
 * which toasts and reaches the style in use. Complete, failed and close end the request, after
 * which further answers are logged and ignored, while show leaves it open. With adverts off no
 * host answer is needed, because the reward is granted within the request.
 */
using System.Collections.Generic;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>What each host answer to a rewarded video does, in both ways of asking, and its toast in both languages.</summary>
    public class AdvertVideoTests
    {
        /// <summary>
        /// Writes down each event with its index in order of arrival, so one list comparison
        /// catches a wrong event, a wrong index and a duplicate.
        /// </summary>
        private sealed class Listener : ADCallback
        {
            public readonly List<string> Heard = new List<string>();
            public void onVideoComplete(int index) => Heard.Add("complete " + index);
            public void onVideoFailed(int index) => Heard.Add("failed " + index);
            public void onVideoClose(int index) => Heard.Add("close " + index);
            public void onVideoShow(int index) => Heard.Add("show " + index);
        }

        // answer, what the action style runs, what the listener hears
        [Theory]
        [InlineData(HostActivity.onVideoComplete, "reward", "complete 7")]
        [InlineData(HostActivity.onVideoClose, "no reward", "close 7")]
        [InlineData(HostActivity.onVideoFailed, "no reward", "failed 7")]
        [InlineData(HostActivity.onVideoShow, "", "show 7")]
        public void Each_answer_reaches_the_style_the_video_was_asked_with(string answer, string actionRuns, string listenerHears)
        {
            using var ads = new AdvertFixture();
            var ran = new List<string>();
            ads.Manager.showVideo(() => ran.Add("reward"), () => ran.Add("no reward"));
            ads.Answer(answer);
            // onVideoShow has an empty expectation because the action style has no callback for
            // it; the listener does hear it.
            Assert.Equal(actionRuns.Length == 0 ? new string[0] : new[] { actionRuns }, ran);

            // A second fixture keeps the two styles apart, so the listener's result cannot come
            // from the request made above.
            using var other = new AdvertFixture();
            var listener = new Listener();
            other.Manager.showVideo(listener, 7);
            other.Answer(answer);
            Assert.Equal(new[] { listenerHears }, listener.Heard);
        }

        [Theory]
        [InlineData(HostActivity.onVideoComplete, true, "成功获得奖励")]
        [InlineData(HostActivity.onVideoComplete, false, "Reward for success")]
        [InlineData(HostActivity.onVideoFailed, true, "暂时无广告")]
        [InlineData(HostActivity.onVideoFailed, false, "No advertising for the time being")]
        [InlineData(HostActivity.onVideoClose, true, "未观看完整视频无法获得奖励")]
        [InlineData(HostActivity.onVideoClose, false, "No reward for not watching full video")]
        [InlineData(HostActivity.onVideoShow, true, "观看完整视频可获得奖励")]
        [InlineData(HostActivity.onVideoShow, false, "Watch the full video for a reward")]
        public void Each_answer_toasts_in_the_language_of_the_market(string answer, bool domestic, string toast)
        {
            using var ads = new AdvertFixture(domestic ? ADManager.gnhw.CN : ADManager.gnhw.EN);
            ads.Manager.showVideo(() => { }, () => { });
            // Drops the log line written by the request, which leaves the answer's own line at
            // index 0.
            ads.Mark();

            ads.Answer(answer);

            Assert.Equal(new[] { toast }, ads.Toasts);
            Assert.Equal("==" + answer + "==", ads.Log[0]);
        }

        [Fact]
        public void With_adverts_off_the_reward_is_granted_at_once_with_the_reward_toast_in_both_styles()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 0);
            bool paid = false;
            // The second action may be null here, since the reward path is the one taken. No
            // Answer follows either request, so paid and the listener's entry must already be set
            // when showVideo returns.
            ads.Manager.showVideo(() => paid = true, null);
            var listener = new Listener();
            ads.Manager.showVideo(listener, 2);

            Assert.True(paid);
            Assert.Equal(new[] { "complete 2" }, listener.Heard);
            Assert.Equal(new[] { "成功获得奖励", "成功获得奖励" }, ads.Toasts);
            Assert.DoesNotContain(HostActivity.showVideo, ads.CallNames);
            Assert.Contains("==ggtype=0=", ads.Log);
        }

        [Fact]
        public void A_video_pays_once_however_often_the_host_repeats_itself()
        {
            using var ads = new AdvertFixture();
            int rewards = 0, refusals = 0;
            // No video has been asked for yet, so this answer must neither pay nor toast; it is
            // just logged.
            ads.Answer(HostActivity.onVideoComplete);
            ads.Manager.showVideo(() => rewards++, () => refusals++);
            // Announcing the video must not use up the request, otherwise the completion that
            // follows could not pay.
            ads.Answer(HostActivity.onVideoShow);
            ads.Answer(HostActivity.onVideoComplete);
            ads.Answer(HostActivity.onVideoComplete);
            // The completion has already ended the video, so a late close must not run the refusal
            // action or show its toast, just as the repeated completion must not pay again.
            ads.Answer(HostActivity.onVideoClose);

            Assert.Equal((1, 0), (rewards, refusals));
            Assert.False(ads.Manager.VideoPending);
            Assert.Equal(new[] { "观看完整视频可获得奖励", "成功获得奖励" }, ads.Toasts);
            // The answer before any request and the two after the video ended.
            Assert.Equal(3, ads.Log.FindAll(l => l == ADManager.NoVideoWaiting).Count);
        }

        [Fact]
        public void A_new_request_silences_the_other_style_of_the_one_before()
        {
            using var ads = new AdvertFixture();
            var listener = new Listener();
            int refusals = 0;
            ads.Manager.showVideo(listener, 1);
            ads.Answer(HostActivity.onVideoComplete);
            ads.Manager.showVideo(() => { }, () => refusals++);
            // The listener from the first request is no longer addressed: a leak would add "close
            // 1" to its list.
            ads.Answer(HostActivity.onVideoClose);
            ads.Manager.showVideo(listener, 4);
            // The reverse direction: the failure belongs to the listener with index 4, and
            // refusals must stay at 1 because the older action is forgotten.
            ads.Answer(HostActivity.onVideoFailed);

            Assert.Equal(new[] { "complete 1", "failed 4" }, listener.Heard);
            Assert.Equal(1, refusals);
        }
    }
}
