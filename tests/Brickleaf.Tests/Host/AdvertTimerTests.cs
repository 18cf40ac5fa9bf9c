/*
 * Checks the manager's two timers: the delayed interstitial armed by showInsertDelay and the
 * actions queued by setTimeOut. Both advance once per frame, so the tests step the world and
 * compare which callbacks ran, in which order, and how many are still pending. The waits are
 * chosen to land just before or after a due time, and a last test checks that waiting costs no
 * memory.
 */
using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Host;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>The delayed interstitial and the timed actions, counted in frames of unscaled time.</summary>
    public class AdvertTimerTests
    {
        /// <summary>
        /// An argument of 1 gives a random wait between 0.8 and 1.8 seconds, so several seeds are
        /// tried to sample that range.
        /// </summary>
        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        public void Arming_twice_gives_one_interstitial_0_8_to_1_8_seconds_after_the_second_arming(int seed)
        {
            using var ads = new AdvertFixture(ADManager.gnhw.EN);
            ads.Runtime.Random.Reseed(seed);
            ads.Mark();

            ads.Manager.showInsertDelay(1f);
            // Half a second is shorter than the least possible wait of 0.8, so the first arming
            // cannot have fired before the second replaces it.
            ads.Run(0.5f);
            ads.Manager.showInsertDelay(1f);
            int frames = 0;
            // The limit of 300 frames, 5 seconds, turns a missing interstitial into a failed
            // assertion instead of an endless loop. The further 5 seconds would reveal a second
            // one left over from the first arming.
            while (ads.Count(HostActivity.showInsert) == 0 && frames < 300) { ads.World.Step(); frames++; }
            ads.Run(5f);

            Assert.Equal(1, ads.Count(HostActivity.showInsert));
            // The advert fires on a whole frame, so it may come up to one frame, 1/60 second,
            // after the chosen wait.
            Assert.InRange(frames / 60f, 0.8f - 1e-3f, 1.8f + 1 / 60f);
            Assert.InRange(ads.Manager.insertDelaySetTime, 0.8f, 1.8f);
            Assert.False(ads.Manager.canShowInsert);
        }

        [Fact]
        public void An_armed_interstitial_the_cooldown_refuses_is_dropped_not_retried()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.CN, 2);
            ads.Manager.showInsert();
            ads.Manager.showInsertDelay(1f);
            ads.Mark();

            // The armed request comes due within 1.8 seconds and meets the 20 second cooldown.
            // Running for 30 seconds outlasts that cooldown, so a retry would show up as a call.
            ads.Run(30f);

            Assert.Equal(0, ads.Count(HostActivity.showInsert));
            Assert.Single(ads.Log, l => l.StartsWith("==插屏间隔未到==", System.StringComparison.Ordinal));
        }

        [Fact]
        public void Timed_actions_due_in_one_frame_run_in_the_order_they_were_added_and_new_ones_wait_a_frame()
        {
            using var ads = new AdvertFixture();
            var ran = new List<string>();
            System.Action late = () => ran.Add("added while running");
            ads.Manager.setTimeOut(() => ran.Add("first"), 0.5f);
            // The inner action has a wait of 0 but is added while the queue is being run, so it
            // must wait for the next frame. This keeps an action that re-adds itself from looping
            // within one frame.
            ads.Manager.setTimeOut(() => { ran.Add("second"); ads.Manager.setTimeOut(late, 0f); }, 0.5f);
            ads.Manager.setTimeOut(() => ran.Add("later"), 2f);

            ads.Run(0.5f);
            Assert.Equal(new[] { "first", "second" }, ran);
            ads.World.Step();
            Assert.Equal(new[] { "first", "second", "added while running" }, ran);
            Time.timeScale = 0f;
            // 0.5 seconds, one frame and 1.5 seconds add up to slightly more than 2, so the last
            // action is due although the time scale is 0.
            ads.Run(1.5f);
            Assert.Equal("later", ran[^1]);
            Assert.Equal(0, ads.Manager.PendingTimedActions);
        }

        [Fact]
        public void Adding_a_waiting_action_again_restarts_its_wait_and_an_action_may_set_itself_up_again()
        {
            using var ads = new AdvertFixture();
            int restarted = 0, repeats = 0;
            System.Action once = () => restarted++;
            System.Action again = null;
            again = () => { if (++repeats < 3) ads.Manager.setTimeOut(again, 0.25f); };

            ads.Manager.setTimeOut(once, 1f);
            ads.Manager.setTimeOut(again, 0.25f);
            ads.Run(0.75f);
            // Adding the same delegate at 0.75 seconds moves its due time from 1.0 to 1.75. It has
            // therefore not run at 1.5 but has at 1.8, and it ran once, not twice.
            ads.Manager.setTimeOut(once, 1f);
            ads.Run(0.75f);
            Assert.Equal(0, restarted);
            Assert.Equal(1, ads.Manager.PendingTimedActions);
            ads.Run(0.3f);

            Assert.Equal(1, restarted);
            Assert.Equal(3, repeats);
        }

        [Fact]
        public void The_timers_allocate_nothing_per_frame()
        {
            using var ads = new AdvertFixture(ADManager.gnhw.EN);
            int ran = 0;
            for (int i = 0; i < 4; i++)
            {
                // A copy per pass gives each lambda its own closure, so the queue holds four
                // distinct actions.
                int own = i;
                ads.Manager.setTimeOut(() => ran += own, 600f);
            }
            ads.Manager.showInsertDelay(1f);
            // Lets the armed interstitial fire and first-use allocations happen before measuring.
            // The measured span ends at 13 seconds, ahead of the banner request at 15, so it
            // covers idle frames.
            ads.Run(3f);

            long before = System.GC.GetAllocatedBytesForCurrentThread();
            ads.Run(10f);
            long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(4, ads.Manager.PendingTimedActions);
            Assert.Equal(0, ran);
            Assert.Equal(0, allocated);
        }
    }
}
