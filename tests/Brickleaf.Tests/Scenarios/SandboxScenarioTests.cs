/*
 * Tests movement in the test room by replaying short key scripts through SandboxRun.Play and
 * checking the rows it returns. A script line is a frame number and a command, and row n shows the
 * result of frame n. The frame numbers in the scripts fit the run speed and the places in
 * SandboxScene, so a change to either can make a hop miss its target.
 */
using System;
using System.Linq;
using Brickleaf.Scenes;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>The test room played as a player would, through input scripts; each script is a fixed, replayable run.</summary>
    public class SandboxScenarioTests
    {
        // Run right from frame 10, hop the wall, then hop onto the top of the steep ramp.
        private static readonly string[] ToTheLift = { "10 down Right", "127 tap Space", "530 tap Space" };

        [Fact]
        public void A_jump_from_rest_rises_about_2_78_and_peaks_on_the_28th_frame()
        {
            var run = SandboxRun.Play(120, "30 tap Space");
            // Row 29 is the last one before the tap, so it gives the height at rest.
            float ground = run.Rows[29].Y;
            var air = run.Rows.Skip(30).ToList();
            var top = air.OrderByDescending(r => r.Y).First();
            // After n frames the speed is 12 - 25n/60: still 0.33 at n = 28 and below zero at n =
            // 29. Adding up the 28 rising frames at 1/60 s each gives 2.78.
            Assert.Equal(2.78f, top.Y - ground, 1);
            Assert.Equal(30 + 27, top.Frame); // frame 30 is the 1st frame after the jump
            Assert.True(run.Rows[^1].Grounded);
        }

        [Fact]
        public void Holding_right_from_rest_reaches_1_333_after_one_frame_6_71_after_ten_and_never_passes_8()
        {
            var run = SandboxRun.Play(200, "20 down Right");
            Assert.Equal(8f / 6f, run.Rows[20].Vx, 3);
            // Row 29 is the tenth frame with the key down: 8 * (1 - (5/6)^10) = 6.71.
            Assert.Equal(6.71f, run.Rows[29].Vx, 2);
            Assert.All(run.Rows, r => Assert.True(r.Vx <= 8f));
        }

        [Fact]
        public void Running_into_the_wall_stops_the_box_exactly_at_it()
        {
            var run = SandboxRun.Play(240, "10 down Right");
            // X is the centre of a box 0.8 wide, so its right side touches the wall at WallX -
            // 0.4.
            Assert.Equal(SandboxScene.WallX - 0.4f, run.Rows[^1].X, 4);
            Assert.True(run.Rows[^1].Grounded);
        }

        [Fact]
        public void The_20_degree_ramp_is_climbed_and_the_31_degree_ramp_stops_the_player()
        {
            // The tap at 127 hops the wall; without it the run would end there and never reach the
            // ramps.
            var run = SandboxRun.Play(520, "10 down Right", "127 tap Space");
            var onGentle = run.Rows.Where(r => r.X > SandboxScene.GentleRampX && r.X < SandboxScene.GentleRampX + 4f).ToList();
            Assert.NotEmpty(onGentle);
            Assert.True(onGentle.Max(r => r.Y) > 1.3f, "the player climbs the gentle ramp");
            var end = run.Rows[^1];
            // X + 0.4 is the player's front edge, which has to rest within 0.1 of the foot of the
            // steep ramp, still at ground height and without speed.
            Assert.InRange(end.X + 0.4f, SandboxScene.SteepRampX, SandboxScene.SteepRampX + 0.1f);
            Assert.Equal(0f, end.Y, 3);
            Assert.Equal(0f, end.Vx, 3);
        }

        [Theory]
        [InlineData("lift", 620, 1.0f, 5.25f)]
        [InlineData("ferry", 680, SandboxScene.FerryY + 0.25f, SandboxScene.FerryY + 0.25f)]
        public void Riding_a_moving_platform_for_five_seconds_keeps_the_player_on_it(string platform, int jumpAt, float lowest, float highest)
        {
            // The extra tap jumps onto the platform, and Right goes up ten frames later so that
            // the player does not run off it.
            var script = ToTheLift.Concat(new[] { $"{jumpAt} tap Space", $"{jumpAt + 10} up Right" }).ToArray();
            var run = SandboxRun.Play(jumpAt + 90 + 300, script);
            // The first 90 frames after the jump are left out for the landing. The 300 that remain
            // are five seconds at 60 per second.
            var ride = run.Rows.Skip(jumpAt + 90).ToList();
            Assert.All(ride, r => Assert.True(r.Grounded, $"{platform}: in the air at frame {r.Frame}"));
            Assert.Equal(lowest, ride.Min(r => r.Y), 1);
            Assert.Equal(highest, ride.Max(r => r.Y), 1);
            // Right was released long before, so a spread of more than 5 in X can only come from
            // the ferry.
            if (platform == "ferry") Assert.True(ride.Max(r => r.X) - ride.Min(r => r.X) > 5f, "the ferry carries the player sideways");
        }
    }
}
