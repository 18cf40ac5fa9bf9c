using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Tests.Engine;
using Brickleaf.World;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class MoveObjectTests
    {
        private sealed class Host : Behaviour { }

        /// <summary>Runs one move on a fresh object and records its height after every frame.</summary>
        private static (List<float> Heights, List<bool> ColliderOn) Run(bool bounce, float time, int frames, float timeScale = 1f)
        {
            using var world = new TestWorld();
            var o = new GameObject("Moved");
            var collider = o.AddComponent<BoxCollider2D>();
            collider.enabled = false;
            var host = o.AddComponent<Host>();
            Time.timeScale = timeScale;
            world.Step(1, 0.25f); // moves start inside a frame, where the frame time is known
            var end = new Vector3(0f, 1f, 0f);
            host.StartCoroutine(bounce ? MMMoveObject.BounceObject(o.transform, Vector3.Zero, end, time) : MMMoveObject.MoveObject(o.transform, Vector3.Zero, end, time));
            var heights = new List<float> { o.transform.position.Y };
            var on = new List<bool> { collider.enabled };
            for (int i = 0; i < frames; i++)
            {
                world.Step(1, 0.25f);
                heights.Add(o.transform.position.Y);
                on.Add(collider.enabled);
            }
            return (heights, on);
        }

        [Fact]
        public void A_move_steps_at_once_ends_exactly_on_its_point_and_switches_the_collider_on_the_frame_after()
        {
            // A leg of 1 s in frames of 0.25 s: the first step is taken when the move starts.
            var (heights, on) = Run(bounce: false, time: 1f, frames: 5);
            Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f }, heights);
            Assert.Equal(new[] { false, false, false, false, true, true }, on);
        }

        [Fact]
        public void A_bounce_turns_back_in_the_frame_its_first_leg_ends_and_never_touches_the_collider()
        {
            var (heights, on) = Run(bounce: true, time: 0.5f, frames: 5);
            // out: 0.5, 1 (over); back at once: 0.5, 0; then nothing more.
            Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f, 0f, 0f }, heights);
            Assert.DoesNotContain(true, on);
        }

        [Fact]
        public void A_move_stands_still_while_the_game_is_paused()
        {
            var (heights, on) = Run(bounce: false, time: 1f, frames: 4, timeScale: 0f);
            Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f }, heights);
            Assert.DoesNotContain(true, on);
        }
    }
}
