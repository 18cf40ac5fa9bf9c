/*
 * Pins down how the 2D character controller moves, collides, jumps, rides platforms and reports
 * what it stands on, by running it in a headless world and comparing the outcome with worked
 * numbers. Tests place colliders and a character through MotionFixture, set a force or jump, and
 * step frames. The figures rest on 60 frames a second, so a speed of 6 is 0.1 a frame, and a walk
 * that must keep its speed sets its force again before each step. Two private behaviours serve as
 * a moving platform and as a recorder of standing messages.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Xunit;

namespace Brickleaf.Tests.Motion
{
    public class ControllerTests
    {
        [Fact]
        public void Fresh_parameters_and_a_reset_state_read_as_documented()
        {
            var p = new ControllerParameters2D();
            // This number is float.MaxValue, so fresh parameters put no practical cap on speed.
            Assert.Equal(new Vector2(3.4028235e38f, 3.4028235e38f), p.MaxVelocity);
            Assert.Equal((30f, -25f, ControllerParameters2D.JumpBehaviour.CanJumpOnGround, 0.25f, 12f),
                (p.SlopeLimit, p.Gravity, p.JumpRestrictions, p.JumpFrequency, p.JumpMagnitude));

            var s = new ControllerState2D { IsCollidingLeft = true, IsMovingUpSlope = true, JustGotGrounded = true, SlopeAngle = 12f };
            s.Reset();
            Assert.False(s.HasCollisions);
            Assert.Equal(0f, s.SlopeAngle);
            // Reset clears the collision flags and the angle but leaves these two as they were, so
            // code that calls it must not count on them being false afterwards.
            Assert.True(s.IsMovingUpSlope && s.JustGotGrounded);
            s.IsCollidingBelow = true;
            Assert.True(s.HasCollisions);
            // Contact below and being grounded are separate flags; setting the first does not
            // imply the second.
            Assert.False(s.IsGrounded);
            Assert.Equal("(Controller: r:False, l:False, a:False, b:True, down-slope:False, up-slope:True, angle:0)", s.ToString());
        }

        [Fact]
        public void At_rest_on_flat_ground_the_box_stays_exactly_on_the_ground()
        {
            using var f = new MotionFixture();
            var c = f.Character(0f);
            // Two seconds of gravity, long enough for a small sinking per frame to add up and show
            // in the fourth decimal.
            f.Step(120);
            Assert.Equal(0f, MotionFixture.Bottom(c), 4);
            Assert.True(c.State.IsGrounded && c.State.IsCollidingBelow);
            Assert.Equal(0f, c.Velocity.Y, 3);
            Assert.Equal("Floor", c.StandingOn.name);
        }

        [Fact]
        public void A_jump_from_the_ground_rises_about_2_78_and_peaks_on_the_28th_frame()
        {
            using var f = new MotionFixture();
            var c = f.Character(0f);
            f.Step(10);
            Assert.True(c.CanJump);
            c.SetHorizontalForce(3f);
            c.Jump();
            Assert.Equal(Vector2.UnitY * 12f, c.Velocity); // a jump zeroes the run
            float best = MotionFixture.Bottom(c);
            int peakFrame = 0;
            for (int frame = 1; frame <= 60; frame++)
            {
                f.Step();
                float y = MotionFixture.Bottom(c);
                if (y > best) { best = y; peakFrame = frame; }
            }
            // Gravity takes 25/60 = 0.4167 off the speed before each frame's move. After 28 frames
            // 0.333 is left and the 29th turns it negative, so frame 28 is the peak; the 28 moves
            // add up to (336 - 0.4167 × 406) / 60 = 2.78. Precision 1 compares both values rounded
            // to one decimal.
            Assert.Equal(2.78f, best, 1);
            Assert.Equal(28, peakFrame);
            // By the same sum the height is back to zero near frame 57, so the loop of 60 includes
            // the landing.
            Assert.True(c.State.IsGrounded);
        }

        [Theory]
        [InlineData(ControllerParameters2D.JumpBehaviour.CanJumpOnGround, false, true)]
        [InlineData(ControllerParameters2D.JumpBehaviour.CanJumpAnywhere, true, true)]
        [InlineData(ControllerParameters2D.JumpBehaviour.CannotJump, false, false)]
        public void Jump_rules(ControllerParameters2D.JumpBehaviour rule, bool inTheAirLater, bool afterLanding)
        {
            using var f = new MotionFixture();
            var c = f.Character(0f, setup: k => k.DefaultParameters.JumpRestrictions = rule);
            f.Step(5);
            c.Jump();
            f.Step(1);
            Assert.False(c.CanJump); // in the air, and the 0.25 s countdown is running
            // That makes 21 frames, or 0.35 s: the countdown is over, but a jump that peaks on
            // frame 28 still has the character in the air, so the rule alone decides.
            f.Step(20);
            Assert.Equal(inTheAirLater, c.CanJump);
            // By frame 81 the character has landed, which happens near frame 57, so the ground
            // rule allows a jump again.
            f.Step(60);
            Assert.Equal(afterLanding, c.CanJump);
        }

        [Fact]
        public void Walking_into_a_wall_stops_the_box_edge_exactly_at_it()
        {
            using var f = new MotionFixture();
            MotionFixture.Box("Wall", 3.5f, 2f, 1f, 4f); // left face at x = 3
            var c = f.Character(0f);
            // Sixty frames at 0.1 would take the right edge from 0.4 to 6.4, so it is the wall and
            // not the end of the loop that stops the walk.
            for (int i = 0; i < 60; i++) { c.SetHorizontalForce(6f); f.Step(); }
            Assert.Equal(3f, MotionFixture.Right(c), 4);
            Assert.True(c.State.IsCollidingRight);
            Assert.False(c.State.IsCollidingLeft);
        }

        [Fact]
        public void A_move_casts_at_most_25_rays()
        {
            using var f = new MotionFixture();
            // The wall's left face is at 0.7 and the box's right edge at 0.4, so the box reaches
            // it after about three frames at 0.1.
            MotionFixture.Box("Wall", 1.2f, 2f, 1f, 4f);
            MotionFixture.Box("Ceiling", 0f, 1.6f, 4f, 0.5f);
            var c = f.Character(0f);
            f.Step(3);
            long most = 0;
            for (int i = 0; i < 30; i++)
            {
                c.SetForce(new Vector2(6f, i % 2 == 0 ? 8f : -8f)); // into the wall, the ceiling and the floor in turn
                // RaysCast is a running total, so the count for one frame is the difference taken
                // around a single step.
                long before = f.World.Runtime.Physics.RaysCast;
                f.Step();
                most = Math.Max(most, f.World.Runtime.Physics.RaysCast - before);
            }
            // The lower bound guards the test itself: if the moves cast few or no rays, the upper
            // limit would hold without proving anything.
            Assert.InRange(most, 13, 25);
        }

        [Fact]
        public void Tiny_moves_cast_no_side_rays_even_against_a_wall()
        {
            using var f = new MotionFixture();
            MotionFixture.Box("Wall", 0.9f, 2f, 1f, 4f); // touching the box's right edge
            var c = f.Character(0f);
            f.Step(2);
            // At 60 frames a second this is a move of 0.001, too small for side rays, so the wall
            // goes unreported although the box touches it.
            c.SetHorizontalForce(0.001f * 60f);
            f.Step();
            Assert.False(c.State.IsCollidingRight);
        }

        [Fact]
        public void A_20_degree_slope_step_gives_the_documented_displacement()
        {
            using var f = new MotionFixture();
            // The foot is at 0.4, exactly the box's right edge, so the next step to the right
            // already meets the slope.
            MotionFixture.Ramp("Ramp", 0.4f, 20f);
            var c = f.Character(0f);
            f.Step(3);
            var before = c.transform.position;
            c.SetHorizontalForce(6f); // 0.1 a frame
            f.Step();
            var moved = c.transform.position - before;
            // Of the 0.1 asked for, 0.08 remains along x on this slope, and the rise follows from
            // it: tan 20° × 0.08 = 0.0291.
            Assert.Equal(0.08f, moved.X, 4);
            Assert.Equal(MathF.Abs(MathF.Tan(20f * MathF.PI / 180f) * 0.08f), moved.Y, 4);
            Assert.True(c.State.IsMovingUpSlope && c.State.IsCollidingBelow);
            // While climbing, the box has contact below but does not count as grounded.
            Assert.False(c.State.IsGrounded);
        }

        [Theory]
        [InlineData(20f, true)]
        [InlineData(31f, false)]
        public void Slopes_up_to_the_limit_are_climbed_and_steeper_ones_stop_the_character(float degrees, bool climbs)
        {
            using var f = new MotionFixture();
            MotionFixture.Ramp("Ramp", 2f, degrees);
            var c = f.Character(0f);
            for (int i = 0; i < 120; i++) { c.SetHorizontalForce(5f); f.Step(); }
            if (climbs)
            {
                // The 20 degree ramp tops out at 4 × tan 20° = 1.46, so a height above 1 means
                // that over two thirds of it has been climbed.
                Assert.True(MotionFixture.Bottom(c) > 1f, "the character should be well up the ramp");
            }
            else
            {
                Assert.Equal(0f, MotionFixture.Bottom(c), 3);
                Assert.True(MotionFixture.Right(c) <= 2.1f, "the character should stop at the foot");
                // A slope over the limit of 30 stops the walk without being reported as a wall,
                // unlike the nearly upright face in the next test.
                Assert.False(c.State.IsCollidingRight);
            }
        }

        [Fact]
        public void A_face_at_89_6_degrees_rounds_to_a_wall()
        {
            using var f = new MotionFixture();
            // Four units up, the face has moved 4 × tan 0.4° = 0.028 to the right, which puts it
            // 89.6 degrees from the ground.
            float lean = 4f * MathF.Tan(0.4f * MathF.PI / 180f);
            var o = new GameObject("Steep") { layer = Layers.Platforms };
            o.transform.position = new Vector3(3f, 0f, 0f);
            o.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 4f), new Vector2(lean, 4f) };
            var c = f.Character(0f);
            for (int i = 0; i < 60; i++) { c.SetHorizontalForce(6f); f.Step(); }
            Assert.True(c.State.IsCollidingRight);
            // Over the box's height of 0.95 the face leans by less than 0.007, so a range of 0.01
            // either side of x = 3 covers it.
            Assert.InRange(MotionFixture.Right(c), 2.99f, 3.01f);
        }

        [Theory]
        [InlineData(100f, 100f, 5f, 5f)]
        [InlineData(-100f, -100f, -100f, -100f)]
        public void MaxVelocity_caps_only_from_above(float vx, float vy, float ex, float ey)
        {
            using var f = new MotionFixture(floor: false);
            var c = f.Character(0f, setup: k =>
            {
                k.DefaultParameters.MaxVelocity = new Vector2(5f, 5f);
                // With no gravity and no floor, the cap is the only thing left that could change
                // the velocity in this step.
                k.DefaultParameters.Gravity = 0f;
            });
            c.SetForce(new Vector2(vx, vy));
            f.Step();
            Assert.Equal(ex, c.Velocity.X, 3);
            Assert.Equal(ey, c.Velocity.Y, 3);
        }

        /// <summary>
        /// Moves its object by Step once a frame. Step starts at zero, so the character can settle
        /// on the platform before the test sets it going.
        /// </summary>
        private sealed class Lift : Behaviour, IUpdatable
        {
            public Vector3 Step;
            public void Update() => transform.position += Step;
        }

        [Theory]
        [InlineData(0f, 0.1f)]
        [InlineData(0.05f, 0f)]
        [InlineData(0f, -0.05f)]
        public void A_character_is_carried_by_what_it_stands_on(float dx, float dy)
        {
            using var f = new MotionFixture(floor: false);
            var platform = MotionFixture.Box("Platform", 0f, -0.25f, 3f, 0.5f);
            var lift = platform.AddComponent<Lift>();
            var c = f.Character(0f);
            f.Step(5);
            lift.Step = new Vector3(dx, dy, 0f);
            float startX = c.transform.position.X;
            f.Step(300);
            Assert.Equal(0f, MotionFixture.Bottom(c) - (platform.transform.position.Y + 0.25f), 3);
            // At 0.05 a frame the platform travels 15 units, five times its own width, so a
            // character that was not carried would long since have dropped off.
            Assert.Equal(startX + dx * 300, c.transform.position.X, 2);
            Assert.Same(platform, c.StandingOn);
            // PlatformVelocity is per second and Step per frame, hence the factor 60: a lift of
            // 0.1 a frame reads as 6.
            Assert.Equal(dy * 60f, c.PlatformVelocity.Y, 2);
        }

        /// <summary>
        /// Nothing here calls these private methods: the controller's messages reach them by name,
        /// so renaming one would silence it and leave a gap in the journal.
        /// </summary>
        private sealed class StandListener : Behaviour
        {
            public List<string> Journal;
            private void ControllerEnter2D(CharacterController2D c) => Journal.Add("enter " + name);
            /// <summary>
            /// Stay messages repeat while the character stands there, so one is written only when
            /// it differs from the last entry; otherwise the journal's length would depend on the
            /// frame count.
            /// </summary>
            private void ControllerStay2D(CharacterController2D c) { if (Journal.Count == 0 || Journal[^1] != "stay " + name) Journal.Add("stay " + name); }
            private void ControllerExit2D(CharacterController2D c) => Journal.Add("exit " + name);
        }

        [Fact]
        public void Standing_messages_go_out_in_order_as_the_character_steps_across_and_jumps_off()
        {
            using var f = new MotionFixture(floor: false);
            var journal = new List<string>();
            MotionFixture.Box("A", -1.5f, -0.5f, 3f, 1f).AddComponent<StandListener>().Journal = journal;
            MotionFixture.Box("B", 1.5f, -0.5f, 3f, 1f).AddComponent<StandListener>().Journal = journal;
            var c = f.Character(-1.5f);
            f.Step(3);
            // Forty frames at 0.1 carry the character from -1.5 to about 2.5: over the seam at x =
            // 0 and still on B, which ends at 3.
            for (int i = 0; i < 40; i++) { c.SetHorizontalForce(6f); f.Step(); }
            c.SetHorizontalForce(0f);
            f.Step(3);
            c.Jump();
            f.Step(3);
            Assert.Equal(new[] { "enter A", "stay A", "exit A", "enter B", "stay B", "exit B" }, journal);
        }

        [Fact]
        public void Parameter_volumes_replace_the_parameters_and_leaving_either_restores_the_defaults()
        {
            using var f = new MotionFixture();
            var volumes = new List<ControllerPhysicsVolume2D>();
            // Each volume is 2 wide, so Low covers x from 2 to 4 and Lower from 3 to 5, with an
            // overlap from 3 to 4.
            foreach (var (name, x) in new[] { ("Low", 3f), ("Lower", 4f) })
            {
                var v = MotionFixture.Box(name, x, 1f, 2f, 2f, Layers.Triggers);
                v.GetComponent<BoxCollider2D>().isTrigger = true;
                var volume = v.AddComponent<ControllerPhysicsVolume2D>();
                volume.Parameters.Gravity = name == "Low" ? -5f : -2f;
                volumes.Add(volume);
            }
            var c = f.Character(0f);
            // Walks until a position is reached, not for a set time; the 200 frames only bound the
            // loop if the character gets stuck. Two further frames let the volume change take
            // effect before the parameters are read.
            void WalkTo(float x) { for (int i = 0; i < 200 && c.transform.position.X < x; i++) { c.SetHorizontalForce(3f); f.Step(); } f.Step(2); }
            Assert.Same(c.DefaultParameters, c.Parameters);
            WalkTo(2.3f); // inside Low only
            Assert.Same(volumes[0].Parameters, c.Parameters);
            // The box now spans about 3.5 to 4.3 and is in both volumes; Lower was entered last,
            // so its parameters are in force.
            WalkTo(3.9f);
            Assert.Same(volumes[1].Parameters, c.Parameters);
            WalkTo(4.6f); // out of Low, still inside Lower
            // Half the box is 0.4, so at 4.6 its left edge is at 4.2, past Low's end at 4. Leaving
            // Low brings back the defaults even though Lower's parameters were the ones in use.
            Assert.Same(c.DefaultParameters, c.Parameters);
        }
    }
}
