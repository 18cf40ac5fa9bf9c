/*
 * Checks how a PathMovement chooses its next point and how it travels, pauses and waits. The
 * sequence test moves the index by hand through Probe with physics held off; the others run frames
 * and read the object's position and speed. Path, speed and delays are set inside a template's
 * builder, so they are in place before the object's first frame.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Tests.Engine;
using Brickleaf.World;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class PathMovementTests
    {
        private sealed class Probe : PathMovement
        {
            /// <summary>
            /// Calls the inherited step directly, so the index moves on without the object having
            /// to travel to a point.
            /// </summary>
            public int Next()
            {
                Advance();
                return CurrentIndex;
            }
        }

        private static T Mover<T>(TestWorld world, int points, bool loop, PathMovement.MovementDirection direction) where T : PathMovement, new()
        {
            T made = null;
            new Template("Mover", o =>
            {
                made = o.AddComponent<T>();
                for (int i = 0; i < points; i++) made.Path.Add(new Vector3(i * 2f, 0f, 0f));
                made.LoopPath = loop;
                made.InitialMovementDirection = direction;
            }).Instantiate(new Vector3(10f, 0f, 0f));
            // One frame lets the component set itself up before a test reads its index or
            // position.
            world.Step(1);
            return made;
        }

        /// <summary>
        /// A descending path that does not loop has nothing before point 0, so it turns at once and
        /// gives 0, 1, 2, 1, 0 like an ascending one; with looping it wraps from 0 to 2. A single
        /// point stays at 0.
        /// </summary>
        [Theory]
        [InlineData(true, PathMovement.MovementDirection.Ascending, 3, new[] { 0, 1, 2, 0, 1 })]
        [InlineData(true, PathMovement.MovementDirection.Descending, 3, new[] { 0, 2, 1, 0, 2 })]
        [InlineData(false, PathMovement.MovementDirection.Ascending, 3, new[] { 0, 1, 2, 1, 0, 1 })]
        [InlineData(false, PathMovement.MovementDirection.Descending, 3, new[] { 0, 1, 2, 1, 0 })]
        [InlineData(false, PathMovement.MovementDirection.Ascending, 1, new[] { 0, 0, 0 })]
        public void The_point_sequence_loops_or_turns_at_the_ends(bool loop, PathMovement.MovementDirection direction, int points, int[] expected)
        {
            using var world = new TestWorld();
            // Must come before Mover, which already runs a frame: a physics step there could move
            // the index on by itself.
            world.Runtime.Clock.FixedDeltaTime = 1000f; // keep the physics step out of the way
            var probe = Mover<Probe>(world, points, loop, direction);
            var seen = new List<int> { probe.CurrentIndex };
            for (int i = 1; i < expected.Length; i++) seen.Add(probe.Next());
            Assert.Equal(expected, seen);
        }

        [Fact]
        public void An_empty_path_never_moves_the_object()
        {
            using var world = new TestWorld();
            var mover = Mover<PathMovement>(world, 0, true, PathMovement.MovementDirection.Ascending);
            world.Step(60);
            Assert.Equal(new Vector3(10f, 0f, 0f), mover.transform.position);
        }

        [Fact]
        public void At_constant_speed_it_arrives_pauses_for_its_delay_and_goes_back()
        {
            using var world = new TestWorld();
            PathMovement mover = null;
            new Template("Lift", o =>
            {
                mover = o.AddComponent<PathMovement>();
                mover.Path.Add(Vector3.Zero);
                mover.Path.Add(new Vector3(4f, 0f, 0f));
                mover.LoopPath = false;
                mover.Speed = 2f;
                mover.Delays.Add(0f);
                mover.Delays.Add(0.5f);
            }).Instantiate(Vector3.Zero);
            // 4 units at speed 2 are 120 frames at 60 a second, with one frame over.
            world.Step(121); // 2 s to come within arrival distance of the far point
            float arrived = mover.transform.position.X;
            Assert.InRange(arrived, 3.9f, 4f);
            // The second delay belongs to the far point and lasts 0.5 s, or 30 frames, so 25
            // frames later the lift is still pausing.
            world.Step(25);
            Assert.Equal(arrived, mover.transform.position.X);
            Assert.Equal(Vector3.Zero, mover.CurrentSpeed);
            // That makes 85 frames since arrival; less the 30 of the pause, about 55 remain for
            // the way back, nearly 2 units.
            world.Step(60);
            Assert.True(mover.transform.position.X < 3.5f, "it heads back after its pause");
            Assert.True(mover.CurrentSpeed.X < 0f);
        }

        [Fact]
        public void A_platform_that_waits_for_a_rider_stays_put_without_one()
        {
            using var world = new TestWorld();
            PathMovement mover = null;
            new Template("Waiting platform", o =>
            {
                o.AddComponent<BoxCollider2D>().isTrigger = true;
                mover = o.AddComponent<PathMovement>();
                mover.Path.Add(Vector3.Zero);
                mover.Path.Add(new Vector3(0f, 4f, 0f));
                mover.OnlyMovesWhenPlayerIsColliding = true;
                mover.Speed = 2f;
            }).Instantiate(Vector3.Zero);
            // At speed 2 these frames would have carried a moving platform about 2 units up.
            world.Step(60);
            Assert.Equal(Vector3.Zero, mover.transform.position);
        }
    }
}
