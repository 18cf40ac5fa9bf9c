/*
 * Checks the player's sprites and animator controller, first as data and then in motion. The data
 * tests inspect frame sizes, pivots, pixels, layers and parameters. The motion tests open a
 * TestWorld, make a hero with a renderer and an animator, set parameters as a game would and step
 * the world until the expected state or sprite shows. The three layers, Normal, Mushroom and
 * Flower, run their states side by side, and layer weights decide which one the renderer displays.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    public class PlayerArtTests
    {
        /// <summary>
        /// Built once and shared by the tests, which only read it. What changes during play is set
        /// on the Animator that each hero gets for itself.
        /// </summary>
        private static readonly PlayerArtSet Art = PlayerArt.Build();

        /// <summary>
        /// Call it only after a TestWorld has been opened, since the new object is not told which
        /// world it belongs to.
        /// </summary>
        private static (Animator Animator, SpriteRenderer Renderer) MakeHero()
        {
            var hero = new GameObject("hero");
            var renderer = hero.AddComponent<SpriteRenderer>();
            var animator = hero.AddComponent<Animator>();
            animator.runtimeAnimatorController = Art.Controller;
            return (animator, renderer);
        }

        /// <summary>
        /// One state name per layer, in layer order, so a test can demand that the layers stay in
        /// step.
        /// </summary>
        private static string[] States(Animator animator)
            => Enumerable.Range(0, animator.layerCount).Select(l => animator.CurrentState(l)).ToArray();

        /// <summary>Steps until every layer shows the state, failing after two seconds of game time.</summary>
        private static void StepUntil(TestWorld world, Animator animator, string state)
        {
            // The condition is checked before each step, so nothing is stepped if the layers
            // already agree. The layers must show the state at the same moment; reaching it one
            // after another is not enough.
            for (int i = 0; i < 120 && States(animator).Any(s => s != state); i++) world.Step();
            Assert.All(States(animator), s => Assert.Equal(state, s));
        }

        /// <summary>
        /// First and last opaque columns of a row, both inclusive, or (-1, -1) when the row is
        /// empty. Gaps between the feet are ignored.
        /// </summary>
        private static (int Left, int Right) OpaqueSpan(Sprite s, int row)
        {
            int left = -1, right = -1;
            for (int x = 0; x < s.rect.Width; x++)
            {
                if ((s.texture.GetPixel(s.rect.X + x, s.rect.Y + row) >> 24) == 0) continue;
                if (left < 0) left = x;
                right = x;
            }
            return (left, right);
        }

        /// <summary>
        /// The last four numbers are the smallest width and height and the largest width and height
        /// a frame may have. Only the Normal layer starts with weight 1, so a new hero shows that
        /// look.
        /// </summary>
        [Theory]
        [InlineData(0, "Normal", PlayerArt.Normal, 1f, 14, 16, 16, 18)]
        [InlineData(1, "Mushroom", PlayerArt.Mushroom, 0f, 14, 20, 16, 26)]
        [InlineData(2, "Flower", PlayerArt.Flower, 0f, 14, 20, 16, 26)]
        public void Every_state_of_a_layer_plays_frames_of_its_own_look_standing_on_the_feet(
            int index, string name, string look, float weight, int minW, int minH, int maxW, int maxH)
        {
            var layer = Art.Controller.Layers[index];
            Assert.Equal(name, layer.Name);
            Assert.Equal(weight, layer.DefaultWeight);

            // The comparison below includes the order, so adding or moving a state means changing
            // this list. Only the flower look has Throw.
            var expected = new List<string> { "Idle", "Run", "Jump", "Fall", "Land", "Die" };
            if (look == PlayerArt.Flower) expected.Add("Throw");
            Assert.Equal(expected, layer.States.Select(s => s.Name));
            Assert.Equal("Idle", layer.States[0].Name);

            var state = layer.States.ToDictionary(s => s.Name);
            Assert.Equal(2, state["Idle"].Frames.Length);
            Assert.InRange(state["Run"].Frames.Length, 4, 6);
            Assert.InRange(state["Jump"].Frames.Length, 1, 2);
            Assert.InRange(state["Fall"].Frames.Length, 1, 2);
            Assert.False(state["Land"].Loop);

            foreach (var s in layer.States)
            {
                Assert.NotEmpty(s.Frames);
                foreach (var f in s.Frames)
                {
                    Assert.StartsWith(look + "_", f.name);
                    // The controller must use the very sprite filed under that name, not an equal
                    // copy.
                    Assert.Same(Art.Sprites[f.name], f);
                    Assert.InRange(f.rect.Width, minW, maxW);
                    Assert.InRange(f.rect.Height, minH, maxH);
                    Assert.Equal(new Vector2(0.5f, 0f), f.pivot);
                    var (left, right) = OpaqueSpan(f, f.rect.Height - 1);
                    Assert.True(left >= 0, $"{f.name} does not touch its bottom row");
                }
            }

            // Standing still, the feet are centred on the pivot, so every look stands on the same spot.
            foreach (var f in state["Idle"].Frames)
            {
                var (left, right) = OpaqueSpan(f, f.rect.Height - 1);
                // The right column is inclusive, hence the + 1. In a 16-wide frame, feet from
                // column 3 to 12 give (3 + 12 + 1) / 2 = 8, which is half the width.
                Assert.Equal(f.rect.Width / 2f, (left + right + 1) / 2f);
            }
        }

        [Fact]
        public void The_atlas_has_no_pure_black_and_the_effects_have_their_frames()
        {
            var texture = Art.Sprites.Values.First().texture;
            // With one texture shared by the sprites, a single scan of its pixels covers them all.
            Assert.All(Art.Sprites.Values, s => Assert.Same(texture, s.texture));
            uint black = TextureData.Pack(0, 0, 0, 255);
            // Only fully opaque black is refused; clear pixels have a different packed value and
            // pass.
            Assert.DoesNotContain(black, texture.Pixels);

            Assert.InRange(Art.DustFrames.Length, 3, 4);
            Assert.Equal(3, Art.HitFrames.Length);
            Assert.All(Art.DustFrames, s => Assert.Equal(new Vector2(0.5f, 0f), s.pivot));
            Assert.All(Art.HitFrames, s => Assert.Equal(new Vector2(0.5f, 0.5f), s.pivot));
            // No sprite may appear twice, either within one effect or across both.
            Assert.Equal(Art.DustFrames.Concat(Art.HitFrames).Distinct().Count(), Art.DustFrames.Length + Art.HitFrames.Length);
        }

        [Fact]
        public void The_controller_declares_exactly_what_the_player_writes_plus_the_fire_trigger()
        {
            Assert.Equal("Player", Art.Controller.Name);
            var parameters = Art.Controller.Parameters.Select(p => (p.name, p.type, p.defaultValue)).ToList();
            // Order counts here as well. Bool defaults are held as floats, so Grounded starts true
            // and the rest start false or zero.
            Assert.Equal(new[]
            {
                ("Grounded", AnimatorParameterType.Bool, 1f),
                ("Diving", AnimatorParameterType.Bool, 0f),
                ("Speed", AnimatorParameterType.Float, 0f),
                ("Die", AnimatorParameterType.Bool, 0f),
                ("Fire", AnimatorParameterType.Trigger, 0f),
            }, parameters);
        }

        [Fact]
        public void Every_layer_follows_running_jumping_landing_and_dying()
        {
            using var world = new TestWorld();
            var (animator, _) = MakeHero();

            world.Step();
            Assert.All(States(animator), s => Assert.Equal("Idle", s));

            // A speed this small must not start the run. Ten steps give a wrong transition time to
            // show itself.
            animator.SetFloat("Speed", 0.04f);
            world.Step(10);
            Assert.All(States(animator), s => Assert.Equal("Idle", s));
            animator.SetFloat("Speed", 1f);
            StepUntil(world, animator, "Run");
            animator.SetFloat("Speed", 0f);
            StepUntil(world, animator, "Idle");

            // Airborne: the rise pose first, the fall pose once it has played.
            animator.SetFloat("Speed", 1f);
            animator.SetBool("Grounded", false);
            StepUntil(world, animator, "Jump");
            StepUntil(world, animator, "Fall");
            // A further second in the air proves that Fall holds by itself and does not return to
            // Jump.
            world.Step(60);
            Assert.All(States(animator), s => Assert.Equal("Fall", s));

            // Landing squashes once, then goes back to the run it came down in.
            animator.SetBool("Grounded", true);
            StepUntil(world, animator, "Land");
            // Speed is still 1 from before the jump, so the way out of Land leads to Run and not
            // to Idle.
            StepUntil(world, animator, "Run");

            // A jump straight off the squash skips the rest of it.
            animator.SetBool("Grounded", false);
            StepUntil(world, animator, "Jump");
            animator.SetBool("Grounded", true);
            StepUntil(world, animator, "Land");
            animator.SetBool("Grounded", false);
            // A single step, not StepUntil, proves that Jump interrupts Land at once without
            // waiting for the squash to finish.
            world.Step();
            Assert.All(States(animator), s => Assert.Equal("Jump", s));

            // Death wins from the air and holds until revived.
            animator.SetBool("Die", true);
            StepUntil(world, animator, "Die");
            // Being grounded with no speed would normally lead to Land or Idle, so holding Die for
            // 60 steps shows that it ignores both.
            animator.SetBool("Grounded", true);
            animator.SetFloat("Speed", 0f);
            world.Step(60);
            Assert.All(States(animator), s => Assert.Equal("Die", s));
            animator.SetBool("Die", false);
            StepUntil(world, animator, "Idle");
        }

        /// <summary>
        /// Layer 0 keeps its weight of 1 throughout, so a higher layer wins by its position. With
        /// both upper weights at 1, Flower on layer 2 covers Mushroom on layer 1.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, PlayerArt.Normal)]
        [InlineData(1f, 0f, PlayerArt.Mushroom)]
        [InlineData(0f, 1f, PlayerArt.Flower)]
        [InlineData(1f, 1f, PlayerArt.Flower)]
        public void The_top_weighted_layer_picks_the_look_shown(float mushroom, float flower, string look)
        {
            using var world = new TestWorld();
            var (animator, renderer) = MakeHero();
            animator.SetLayerWeight(1, mushroom);
            animator.SetLayerWeight(2, flower);

            animator.SetFloat("Speed", 1f);
            world.Step(3);
            Assert.StartsWith(look + "_run_", renderer.sprite.name);

            animator.SetBool("Die", true);
            // One step must be enough for the death frame to reach the renderer in whichever look
            // is on top.
            world.Step();
            Assert.StartsWith(look + "_die_", renderer.sprite.name);
        }

        [Fact]
        public void Fire_throws_on_the_flower_layer_only_and_returns_to_what_the_hero_was_doing()
        {
            using var world = new TestWorld();
            var (animator, renderer) = MakeHero();
            // The throw can only be seen on the renderer when the flower layer has weight.
            animator.SetLayerWeight(2, 1f);
            world.Step();

            animator.SetTrigger("Fire");
            world.Step();
            Assert.Equal("Throw", animator.CurrentState(2));
            Assert.Equal("Idle", animator.CurrentState(0));
            Assert.Equal("Idle", animator.CurrentState(1));
            Assert.StartsWith(PlayerArt.Flower + "_throw_", renderer.sprite.name);
            // The layer that took the transition must have used up the trigger, or the hero would
            // throw again.
            Assert.False(animator.IsTriggerSet("Fire"));

            // Speed changes in mid-throw, so the state after Throw must come from the current
            // parameters and not from the Idle it began in. The loop gives up after 60 steps.
            animator.SetFloat("Speed", 1f);
            for (int i = 0; i < 60 && animator.CurrentState(2) == "Throw"; i++) world.Step();
            Assert.Equal("Run", animator.CurrentState(2));

            animator.SetBool("Die", true);
            world.Step();
            // A Fire set while dying must not pull the flower layer out of Die.
            animator.SetTrigger("Fire");
            world.Step(30);
            Assert.Equal("Die", animator.CurrentState(2));
        }
    }
}
