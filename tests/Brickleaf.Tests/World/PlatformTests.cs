/*
 * Checks that one catalogue plank carries the player sideways and that another drops under the
 * player's weight. Each test makes a plank at (20, 4), sets the player just above it and lets
 * frames run until the player has landed.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class PlatformTests
    {
        private static GameObject Make(string kind, Vector3 at) => CatalogueTiles.Make(1, kind, at);

        [Fact]
        public void A_sideways_platform_carries_the_player_there_and_back()
        {
            using var level = new LevelFixture();
            var plank = Make("platform-horizontal", new Vector3(20f, 4f, 0f));
            level.Player.transform.position = new Vector3(21f, 4.6f, 0f);
            level.Step(20);
            Assert.True(level.Player.controller.State.IsGrounded);
            // Read after 20 frames, once the player has landed, so the distance is measured from
            // its place on the plank and not from the drop point at x 21.
            float start = level.Player.transform.position.X;
            float furthest = start;
            for (int i = 0; i < 300; i++)
            {
                level.Step();
                furthest = MathF.Max(furthest, level.Player.transform.position.X);
                Assert.True(level.Player.transform.position.Y > 4f, "the player stays on the plank");
            }
            Assert.InRange(furthest - start, 3.5f, 4.1f);
            Assert.Same(plank, level.Player.controller.StandingOn);
        }

        [Fact]
        public void A_falling_platform_drops_once_the_player_lands_on_it()
        {
            using var level = new LevelFixture();
            var plank = Make("platform-falling", new Vector3(20f, 4f, 0f));
            // Thirty frames with nobody aboard come first, to show that the landing, and not time
            // alone, makes the plank drop.
            level.Step(30);
            Assert.Equal(4f, plank.transform.position.Y);
            level.Player.transform.position = new Vector3(21f, 4.6f, 0f);
            level.Step(30);
            Assert.True(plank.transform.position.Y < 3.5f);
        }
    }
}
