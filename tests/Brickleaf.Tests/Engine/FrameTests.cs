/*
 * Checks the frame loop: the order of its phases, when objects wake and start, and how game time,
 * real time and fixed steps advance. Most tests let a Recorder write its callbacks to a shared
 * journal list and compare the entries after a number of steps. Clocked adds three one-second
 * timers to it, and SettingProbe reports what it sees on waking. Without a given length a step is
 * a sixtieth of a second.
 */
using System.Collections;
using System.Collections.Generic;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class FrameTests
    {
        /// <summary>
        /// Counts seconds in three ways side by side, so one run can show which of them stop when
        /// the time scale is 0.
        /// </summary>
        private sealed class Clocked : Recorder
        {
            public int GameWaits, RealWaits, Delayed;

            protected internal override void Start()
            {
                StartCoroutine(EveryGameSecond());
                StartCoroutine(EveryRealSecond());
                // The method is found by its name, so Tick has no direct caller. The first call
                // comes after 1 s and the next ones 1 s apart.
                InvokeRepeating(nameof(Tick), 1f, 1f);
            }

            private IEnumerator EveryGameSecond()
            {
                var wait = new WaitForSeconds(1f);
                // One wait object serves all rounds, so it must count from the start again each
                // time it is yielded.
                while (true) { yield return wait; GameWaits++; }
            }

            private IEnumerator EveryRealSecond()
            {
                var wait = new WaitForSecondsRealtime(1f);
                while (true) { yield return wait; RealWaits++; }
            }

            private void Tick() => Delayed++;
        }

        [Fact]
        public void A_frame_runs_its_phases_in_order_and_new_behaviours_start_before_their_first_update()
        {
            using var world = new TestWorld();
            // Makes a fixed step as long as a frame, so the single frame below holds exactly one.
            // At 0.02 s a frame of 0.0167 s would be too short for any.
            world.Runtime.Clock.FixedDeltaTime = 1f / 60f;
            var journal = new List<string>();
            new Template("a", o => o.AddComponent<Recorder>().Journal = journal).Instantiate();
            // Waking and enabling happen within Instantiate, before a frame has run. Start waits
            // for the next step.
            Assert.Equal(new[] { "r:awake", "r:enable" }, journal);

            journal.Clear();
            world.Step();
            Assert.Equal(new[] { "r:start", "r:fixed", "r:update", "r:late" }, journal);
        }

        [Fact]
        public void Update_order_is_stable_and_ties_keep_creation_order()
        {
            using var world = new TestWorld();
            var journal = new List<string>();
            foreach (var label in new[] { "first", "second", "third" })
            {
                var r = new GameObject(label).AddComponent<Recorder>();
                r.Label = label;
                r.Journal = journal;
            }
            world.Step();
            // The first step includes the start of each object, so the order is read from the
            // second.
            journal.Clear();
            world.Step();
            Assert.Equal(new[] { "first:update", "second:update", "third:update" }, journal.FindAll(s => s.EndsWith(":update")));
        }

        [Fact]
        public void Time_scale_zero_freezes_game_time_but_not_the_frame_or_unscaled_time()
        {
            using var world = new TestWorld();
            var clocked = new GameObject("clock").AddComponent<Clocked>();
            var journal = new List<string>();
            clocked.Journal = journal;
            world.Step(61); // started on the first frame, so the first second ends on the 61st
            Assert.Equal(1, clocked.GameWaits);
            Assert.Equal(1, clocked.RealWaits);
            Assert.Equal(1, clocked.Delayed);

            Time.timeScale = 0f;
            journal.Clear();
            // Two real seconds: the real-time count goes from 1 to 3 while both game-time counts
            // stay at 1.
            world.Step(120);
            Assert.Equal(1, clocked.GameWaits);
            Assert.Equal(1, clocked.Delayed);
            Assert.Equal(3, clocked.RealWaits);
            Assert.Equal(0f, clocked.LastDelta);
            // Updates go on at a time scale of 0, with a delta of 0, but fixed steps stop as no
            // game time builds up.
            Assert.Equal(120, journal.FindAll(s => s == "r:update").Count);
            Assert.DoesNotContain("r:fixed", journal);

            Time.timeScale = 1f;
            // One more second completes one more wait, so the timers pick up where they were
            // halted.
            world.Step(60);
            Assert.Equal(2, clocked.GameWaits);
            Assert.Equal(2, clocked.Delayed);
        }

        /// <summary>
        /// The lengths lie on both sides of a fixed step: a frame of 1/12 s holds four or five
        /// steps, one of 1/120 s less than half a step. Time left over must be carried to the next
        /// frame for the totals to agree.
        /// </summary>
        [Theory]
        [InlineData(50, 1f / 60f)]
        [InlineData(10, 1f / 12f)]
        [InlineData(100, 1f / 120f)]
        public void Fixed_steps_follow_game_time_whatever_the_frame_length(int frames, float dt)
        {
            using var world = new TestWorld();
            var r = new GameObject("f").AddComponent<Recorder>();
            var journal = new List<string>();
            r.Journal = journal;
            world.Step(frames, dt);
            // Every case is 0.833 s of game time, which holds 41 whole steps of 0.02 s.
            Assert.Equal(41, journal.FindAll(s => s == "r:fixed").Count);
        }

        [Fact]
        public void Templates_wake_their_objects_only_after_every_setting_is_in_place()
        {
            using var world = new TestWorld();
            string seen = null;
            // If Awake ran inside AddComponent, Report would still be null at that moment and seen
            // would stay null.
            var template = new Template("Probe", o =>
            {
                var probe = o.AddComponent<SettingProbe>();
                probe.Setting = "set by the template";
                probe.Report = value => seen = value;
            });
            template.Instantiate(new System.Numerics.Vector3(2f, 3f, 0f));
            Assert.Equal("set by the template", seen);
        }

        private sealed class SettingProbe : Behaviour
        {
            public string Setting;
            public System.Action<string> Report;
            protected internal override void Awake() => Report?.Invoke(Setting);
        }
    }
}
