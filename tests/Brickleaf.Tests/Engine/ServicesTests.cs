/*
 * Covers the runtime's services apart from preferences and UI: scene loading, host messages, level
 * file reading, reused templates, the drawing guard and seeded random numbers. Several of them
 * queue a request and answer it during a step, so those tests check the state before stepping and
 * again after. HostListener and Reader are small behaviours that keep what they received in public
 * fields for the test to inspect.
 */
using System;
using System.Collections;
using System.IO;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class ServicesTests
    {
        [Fact]
        public void Loading_a_scene_replaces_its_objects_at_the_end_of_the_frame_and_keeps_the_persistent_ones()
        {
            using var world = new TestWorld();
            var scenes = world.Runtime.Scenes;
            scenes.Register("One", () => new GameObject("only in one"));
            scenes.Register("Two", () => new GameObject("only in two"));
            // LoadNow builds the scene at once, so its object exists before the switch is
            // requested.
            scenes.LoadNow("One");
            var keeper = new GameObject("manager");
            GameObject.DontDestroyOnLoad(keeper);

            // LoadScene only asks for the change. The old object can still be found until the
            // step, which then swaps the scenes while the keeper stays the same instance.
            scenes.LoadScene("Two");
            Assert.NotNull(GameObject.Find("only in one"));
            world.Step();
            Assert.Equal("Two", scenes.ActiveScene);
            Assert.Null(GameObject.Find("only in one"));
            Assert.NotNull(GameObject.Find("only in two"));
            Assert.Same(keeper, GameObject.Find("manager"));
        }

        private sealed class HostListener : Behaviour
        {
            public string Got;
            /// <summary>
            /// Private and reached by its name in the posted message, so renaming it would break
            /// delivery without a compile error.
            /// </summary>
            private void onVideoComplete(string text) => Got = text;
        }

        [Fact]
        public void Host_messages_arrive_by_object_name_between_frames_and_host_calls_are_recorded()
        {
            using var world = new TestWorld();
            var listener = new GameObject("ADManager").AddComponent<HostListener>();
            var host = world.Runtime.Host;
            host.Post("ADManager", "onVideoComplete", "reward");
            // Post only queues the message; the listener hears it during the next step.
            Assert.Null(listener.Got);
            world.Step();
            Assert.Equal("reward", listener.Got);

            // A message for an unknown object must not throw out of Step; it leaves a log line
            // naming the target.
            host.Post("Nobody", "onVideoComplete", "x");
            world.Step();
            Assert.Contains(world.Runtime.Log.Lines(), l => l.Contains("no object named \"Nobody\""));

            // No host is given in the options, so the default one answers: it returns 0 for the
            // integer call and notes the method names of both kinds of call, in order.
            host.CallStatic("com.example.Host", "showBanner");
            Assert.Equal(0, host.CallActivityInt("getGGtype"));
            Assert.Equal(new[] { "showBanner", "getGGtype" }, host.Calls);
        }

        private sealed class Reader : Behaviour
        {
            public LevelFileRequest Request;
            public long ResumedAt = -1;

            /// <summary>
            /// Request is assigned before the first yield, and StartCoroutine runs that far at
            /// once, so a test can look at the request immediately after starting the routine.
            /// </summary>
            public IEnumerator Read(string address)
            {
                Request = Runtime.Current.Resources.ReadLevelFileAsync(address);
                yield return Request;
                ResumedAt = Runtime.Current.FrameCount;
            }
        }

        [Fact]
        public void Level_files_are_read_by_address_and_answer_on_the_next_frame()
        {
            string folder = Path.Combine(Path.GetTempPath(), "brickleaf-levels-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                File.WriteAllText(Path.Combine(folder, "Level1.tmx"), "<map/>");
                // Declared inside the try so that the world is disposed before the finally block
                // deletes the folder it reads from.
                using var world = new TestWorld();
                world.Runtime.Resources.LevelFolder = folder;
                var reader = new GameObject("loader").AddComponent<Reader>();
                reader.StartCoroutine(reader.Read("Level1.tmx"));
                Assert.False(reader.Request.IsDone);
                world.Step(2);
                Assert.Equal("<map/>", reader.Request.Text);
                Assert.Null(reader.Request.Error);
                // Two frames are stepped, but the routine resumed when FrameCount was 1. The
                // initial -1 would mean that it never resumed.
                Assert.Equal(1, reader.ResumedAt);

                var missing = new GameObject("missing").AddComponent<Reader>();
                missing.StartCoroutine(missing.Read("Level99.tmx"));
                // An address that climbs out of the level folder is refused with an error of its
                // own, different from the one for a missing file. Both arrive in Request.Error
                // instead of being thrown into the routine.
                var escape = new GameObject("escape").AddComponent<Reader>();
                escape.StartCoroutine(escape.Read("../secret.tmx"));
                world.Step(2);
                Assert.Contains("not found", missing.Request.Error);
                Assert.Contains("outside the level folder", escape.Request.Error);
            }
            finally { Directory.Delete(folder, true); }
        }

        [Fact]
        public void Reused_templates_hand_back_their_copies_instead_of_building_new_ones()
        {
            using var world = new TestWorld();
            int built = 0;
            // The builder runs once per object made, so built counts constructions and stays
            // unchanged when a spare is handed out.
            var puff = Template.Reused("Puff", o => built++);
            puff.Prewarm(3);
            Assert.Equal(3, built);
            var a = puff.Instantiate(new System.Numerics.Vector3(1f, 2f, 0f));
            var b = puff.Instantiate(new System.Numerics.Vector3(3f, 4f, 0f));
            Assert.Equal(3, built);
            Assert.True(a.activeSelf && b.activeSelf);
            Assert.Equal(new System.Numerics.Vector3(3f, 4f, 0f), b.transform.position);
            puff.Release(a);
            Assert.False(a.activeSelf);
            // Of three prewarmed copies, a and b were taken and a was given back, leaving two
            // spares. The one released last comes out first. The next call takes the other spare,
            // and the one after finds none and builds the fourth.
            Assert.Same(a, puff.Instantiate(System.Numerics.Vector3.Zero));
            puff.Instantiate(System.Numerics.Vector3.Zero);
            puff.Instantiate(System.Numerics.Vector3.Zero);
            Assert.Equal(4, built); // the spares ran out, so one more was built

            var plain = new Template("Plain", o => { });
            var copy = plain.Instantiate();
            plain.Release(copy); // not a reused template: destroyed at the end of the frame
            world.Step();
            Assert.True(copy.IsDestroyed);
        }

        [Fact]
        public void Changing_the_scene_while_it_is_drawn_is_an_error()
        {
            using var world = new TestWorld();
            var existing = new GameObject("existing");
            world.Runtime.BeginDraw();
            Assert.Throws<InvalidOperationException>(() => new GameObject("during drawing"));
            Assert.Throws<InvalidOperationException>(() => GameObject.Destroy(existing));
            world.Runtime.EndDraw();
            // The same call that threw during drawing is accepted once EndDraw has been called.
            GameObject.Destroy(existing);
        }

        [Fact]
        public void The_same_seed_gives_the_same_numbers()
        {
            var a = new GameRandom(7);
            var b = new GameRandom(7);
            var c = new GameRandom(8);
            bool differs = false;
            for (int i = 0; i < 100; i++)
            {
                float x = a.Range(0f, 10f);
                Assert.Equal(x, b.Range(0f, 10f));
                Assert.InRange(x, 0f, 10f);
                differs |= x != c.Range(0f, 10f);
                // The integer overload excludes its upper bound, so Range(3, 6) gives 3, 4 or 5.
                Assert.InRange(a.Range(3, 6), 3, 5);
                // The integer draws on b and c keep all three generators at the same position.
                // Without them b would fall behind a and the equality check would fail on the next
                // pass.
                b.Range(3, 6);
                c.Range(3, 6);
            }
            Assert.True(differs);
        }
    }
}
