/*
 * Checks that a trampoline throws bodies landing from above but not those walking on from the
 * side, and that short-lived objects disappear after their time. The trampoline cases build one
 * through a shared helper inside a motion fixture, which must exist first, and then step that
 * fixture.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Tests.Motion;
using Brickleaf.World;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class TrampolineTests
    {
        private static TrampOline Trampoline(float x, float width = 2f)
        {
            // Captured by the build callback, which hands the component out; Instantiate's own
            // result is not used.
            TrampOline made = null;
            new Template("Trampoline", o =>
            {
                o.layer = Layers.Platforms;
                o.AddComponent<BoxCollider2D>().size = new Vector2(width, 0.5f);
                made = o.AddComponent<TrampOline>();
                made.PlayerMask = 1 << Layers.Player;
            }).Instantiate(new Vector3(x, 0.25f, 0f));
            return made;
        }

        [Fact]
        public void Five_rays_spread_evenly_over_the_top_edge()
        {
            using var f = new MotionFixture();
            var t = Trampoline(5f);
            f.Step();
            // A width of 2 centred on x = 5 spans 4 to 6, so the rays start at 4, 4.5, 5, 5.5 and
            // 6. The top edge is 0.25 + 0.25 = 0.5.
            for (int i = 0; i < 5; i++) Assert.Equal(new Vector2(4f + 0.5f * i, 0.5f), t.RayOrigin(i));
        }

        [Fact]
        public void A_body_falling_onto_it_is_thrown_about_the_boost_high()
        {
            using var f = new MotionFixture();
            Trampoline(5f);
            var c = f.Character(5f, bottom: 3f);
            float peak = 0f;
            for (int i = 0; i < 240; i++)
            {
                f.Step();
                peak = MathF.Max(peak, MotionFixture.Bottom(c));
            }
            // The body starts with its bottom at 3, so a peak of 35 or more cannot come from the
            // drop itself.
            Assert.InRange(peak, 35f, 42f);
        }

        [Fact]
        public void A_body_walking_on_from_the_side_is_not_thrown()
        {
            using var f = new MotionFixture();
            Trampoline(5f);
            var c = f.Character(2f, bottom: 0f);
            for (int i = 0; i < 60; i++) { c.SetHorizontalForce(3f); f.Step(); }
            Assert.True(MotionFixture.Bottom(c) < 1f);
        }

        [Fact]
        public void Short_lived_objects_remove_themselves()
        {
            using var world = new Brickleaf.Tests.Engine.TestWorld();
            var quick = new GameObject("Puff");
            quick.AddComponent<AutoDestroy>();
            var slow = new GameObject("Sparkle");
            slow.AddComponent<ParticleLIfe>().timeLife = 1f;
            // A timeLife of 1 must outlast these 31 steps but not the 61 reached after the second
            // call.
            world.Step(31);
            Assert.True(quick.IsDestroyed);
            Assert.False(slow.IsDestroyed);
            world.Step(30);
            Assert.True(slow.IsDestroyed);
        }
    }
}
