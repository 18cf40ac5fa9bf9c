/*
 * Pins down when coroutines run, wait and stop, and how destruction and messages are timed against
 * frames. Tests build a TestWorld, add small behaviours to objects and step whole frames of 1/60
 * s, so waits in seconds become exact frame counts. Counter supplies the routines and records
 * their progress in public fields, which stay readable after its object is destroyed. Listener
 * does the same for messages.
 */
using System.Collections;
using System.Collections.Generic;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class RoutineTests
    {
        private sealed class Counter : Behaviour
        {
            public int Ticks;
            public List<string> Steps = new List<string>();

            /// <summary>
            /// Never finishes by itself, so its Routine can become done only by being stopped.
            /// Ticks goes up once per resumption.
            /// </summary>
            public IEnumerator CountFrames()
            {
                while (true) { Ticks++; yield return null; }
            }

            /// <summary>
            /// Yields another enumerator directly, without StartCoroutine; the journal in Steps
            /// shows whether the outer routine really waited for it.
            /// </summary>
            public IEnumerator Outer()
            {
                Steps.Add("outer begins");
                yield return Inner();
                Steps.Add("outer ends");
            }

            private IEnumerator Inner()
            {
                Steps.Add("inner begins");
                yield return new WaitForSeconds(0.5f);
                Steps.Add("inner ends");
            }
        }

        /// <summary>
        /// StartCoroutine runs the routine up to its first yield before returning, so Ticks is
        /// already 1 when the caller gets the counter.
        /// </summary>
        private static Counter Make(TestWorld world, out Routine routine)
        {
            var c = new GameObject("counter").AddComponent<Counter>();
            routine = c.StartCoroutine(c.CountFrames());
            return c;
        }

        [Fact]
        public void A_routine_runs_at_once_up_to_its_first_wait_then_once_a_frame()
        {
            using var world = new TestWorld();
            var c = Make(world, out _);
            Assert.Equal(1, c.Ticks);
            world.Step(3);
            // One tick from the start plus one for each of three frames makes 4.
            Assert.Equal(4, c.Ticks);
        }

        [Fact]
        public void Switching_the_behaviour_off_keeps_its_routines_running()
        {
            using var world = new TestWorld();
            var c = Make(world, out var routine);
            // Clears the flag on the behaviour alone. The object stays active, and that is what
            // keeps the routine alive, unlike SetActive(false).
            c.enabled = false;
            world.Step(3);
            Assert.Equal(4, c.Ticks);
            Assert.False(routine.IsDone);
        }

        [Fact]
        public void Deactivating_the_object_stops_its_routines_for_good()
        {
            using var world = new TestWorld();
            var c = Make(world, out var routine);
            c.gameObject.SetActive(false);
            world.Step(3);
            // Reactivating must not revive the routine: after three more frames Ticks is still the
            // 1 from the start.
            c.gameObject.SetActive(true);
            world.Step(3);
            Assert.Equal(1, c.Ticks);
            Assert.True(routine.IsDone);
        }

        [Fact]
        public void Deactivating_a_parent_stops_the_routines_of_its_children()
        {
            using var world = new TestWorld();
            var parent = new GameObject("parent");
            // The child itself is never switched off; it becomes inactive only through its parent,
            // and that must stop its routine as well.
            var c = new GameObject("child", parent.transform).AddComponent<Counter>();
            c.StartCoroutine(c.CountFrames());
            parent.SetActive(false);
            world.Step(2);
            Assert.Equal(1, c.Ticks);
        }

        [Fact]
        public void Destroy_waits_for_the_end_of_the_frame_and_then_stops_the_routines()
        {
            using var world = new TestWorld();
            var c = Make(world, out var routine);
            var obj = c.gameObject;
            GameObject.Destroy(obj);
            // Until the frame ends the object is still whole: it is not marked destroyed, its
            // component can be fetched and Find returns it.
            Assert.False(obj.IsDestroyed);
            Assert.Same(c, obj.GetComponent<Counter>());
            Assert.Same(obj, GameObject.Find("counter"));
            world.Step();
            Assert.True(obj.IsDestroyed);
            Assert.Null(GameObject.Find("counter"));
            Assert.True(routine.IsDone);
            // The count is taken after the destroying step, so the test does not depend on whether
            // the routine ticked once more during that frame.
            int ticks = c.Ticks;
            world.Step(3);
            Assert.Equal(ticks, c.Ticks);
        }

        [Fact]
        public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
        {
            using var world = new TestWorld();
            var c = new GameObject("nested").AddComponent<Counter>();
            c.StartCoroutine(c.Outer());
            Assert.Equal(new[] { "outer begins", "inner begins" }, c.Steps);
            // A wait of 0.5 s is 30 frames of 1/60 s. After 29 frames about 0.483 s have passed,
            // so nothing new is recorded.
            world.Step(29);
            Assert.Equal(2, c.Steps.Count);
            // The 30th frame ends the wait, and the outer routine goes on within that same frame
            // rather than one later.
            world.Step(1);
            Assert.Equal(new[] { "outer begins", "inner begins", "inner ends", "outer ends" }, c.Steps);
        }

        [Fact]
        public void A_delayed_destroy_happens_after_its_game_time()
        {
            using var world = new TestWorld();
            var obj = new GameObject("later");
            GameObject.Destroy(obj, 1f);
            // The delay of 1 s is 60 frames: 59 leave the object alive and the 60th destroys it.
            world.Step(59);
            Assert.False(obj.IsDestroyed);
            world.Step(1);
            Assert.True(obj.IsDestroyed);
        }

        [Fact]
        public void Messages_reach_every_behaviour_that_has_the_method_and_skip_the_rest()
        {
            using var world = new TestWorld();
            var obj = new GameObject("target");
            var a = obj.AddComponent<Listener>();
            var b = obj.AddComponent<Listener>();
            // Counter has neither Hear nor Ping, so it must be passed over without an exception.
            // NoSuchMethod below is found on no behaviour and must be just as harmless.
            obj.AddComponent<Counter>();
            obj.SendMessage("Hear", "hello");
            obj.SendMessage("Ping");
            obj.SendMessage("NoSuchMethod", 5);
            Assert.Equal(new[] { "hello", "ping" }, a.Heard);
            Assert.Equal(new[] { "hello", "ping" }, b.Heard);
        }

        private sealed class Listener : Behaviour
        {
            /// <summary>
            /// Both handlers are private, so the sender has to find them by name whatever their
            /// access. One takes an argument and the other none, which covers both forms of
            /// SendMessage.
            /// </summary>
            public List<string> Heard = new List<string>();
            private void Hear(string text) => Heard.Add(text);
            private void Ping() => Heard.Add("ping");
        }
    }
}
