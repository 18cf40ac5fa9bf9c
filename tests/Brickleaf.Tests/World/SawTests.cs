/*
 * Drives a saw tile in a stepped level and checks its blade, its rail and its effect on the
 * player. The blade's position is sampled while the level advances, then the player is moved onto
 * it to show that contact costs health.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class SawTests
    {
        [Fact]
        public void A_saw_runs_its_rail_there_and_back_while_the_rail_stays_and_its_touch_hurts()
        {
            using var level = new LevelFixture();
            var saw = CatalogueTiles.Make(4, "saw", new Vector3(20f, 0.5f, 0f));
            var blade = saw.transform.Find("Blade");
            var rail = saw.transform.Find("Rail 4");
            Assert.NotNull(rail);
            float furthest = 0f, back = float.MaxValue;
            for (int i = 0; i < 240; i++)
            {
                level.Step();
                furthest = MathF.Max(furthest, blade.position.X);
                // Return positions count only once the far end is reached; otherwise the outward
                // run near x = 20 would already satisfy the check.
                if (furthest >= 23.9f) back = MathF.Min(back, blade.position.X);
            }
            Assert.InRange(furthest, 23.9f, 24.01f);
            Assert.True(back < 21f, "it came back along the rail");
            Assert.Equal(new Vector3(24f, 0.5f, 0f), rail.position);

            level.Player.transform.position = new Vector3(blade.position.X, 0f, 0f);
            level.Step(3);
            Assert.Equal(90, level.Player.Health);
        }
    }
}
