/*
 * Plays catalogue tiles in a running level: each test places a tile by its kind name, sets the
 * player near it, runs frames and checks what has become of both. Jump or a held key drives the
 * player into tiles hit from below; the slab and the spring need no key, as the player drops onto
 * them. Tests that jump first run ten frames to let the player settle on the ground.
 */
using System;
using System.Linq;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Players;
using Brickleaf.Tests.Level;
using Brickleaf.World;
using Xunit;

namespace Brickleaf.Tests.World
{
    /// <summary>The catalogue's blocks, springs and their items, met by the player with the keys.</summary>
    public class BlockTileTests
    {
        private static GameObject Make(string kind, Vector3 at) => CatalogueTiles.Make(1, kind, at);

        /// <summary>
        /// A whole jump is given 60 frames: Space is held for 20, then 40 follow for the rest of
        /// the flight and the landing. The release matters, because a later Jump in the same test
        /// needs a new press.
        /// </summary>
        private static void Jump(LevelFixture level)
        {
            var keys = level.World.Runtime.Input;
            keys.SetKey(Key.Space, true);
            level.Step(20);
            keys.SetKey(Key.Space, false);
            level.Step(40);
        }

        [Fact]
        public void A_sprout_rises_out_of_its_crate_untouchable_then_walks_off_turns_at_a_wall_and_grows_the_player()
        {
            using var level = new LevelFixture();
            var crate = Make("bonus-mushroom", new Vector3(10f, 3.5f, 0f));
            Make("ground", new Vector3(15f, 0.5f, 0f));
            level.Player.transform.position = new Vector3(10f, 0f, 0f);
            level.Step(10);

            var keys = level.World.Runtime.Input;
            keys.SetKey(Key.Space, true);
            Mushroom sprout = null;
            // Stops in the very frame the sprout first exists, so that the checks after it catch
            // the sprout still rising; 40 frames bound the wait if none comes.
            for (int i = 0; i < 40 && sprout == null; i++)
            {
                level.Step();
                sprout = level.World.Runtime.World.Objects.Select(o => o.GetComponent<Mushroom>()).FirstOrDefault(m => m != null);
            }
            keys.SetKey(Key.Space, false);
            Assert.NotNull(sprout);
            var box = sprout.GetComponent<Collider2D>();
            Assert.False(box.enabled, "it cannot be taken while it rises");
            Assert.True(crate.GetComponent<Animator>().GetBool(Block.OffParameter));
            // The rise gets at most 8 more frames to finish before the box has to be on.
            for (int i = 0; i < 8 && !box.enabled; i++) level.Step();
            Assert.True(box.enabled);
            Assert.InRange(sprout.transform.position.Y, 4.45f, 4.6f); // on the crate's top
            Assert.Equal(Player.STATE.NORMAL, level.Player.currentState);

            // It walks right off the crate, meets the block at x = 15 and comes back to the player.
            float furthest = 0f;
            // Ends early once the sprout goes inactive, which is how being taken shows; 600 frames
            // is only the limit. The furthest x must lie well past the crate at 10 and short of
            // the block's centre at 15, so it proves both the walk and the turn.
            for (int i = 0; i < 600 && sprout.gameObject.activeSelf; i++)
            {
                level.Step();
                furthest = MathF.Max(furthest, sprout.transform.position.X);
            }
            Assert.InRange(furthest, 13.5f, 14.7f);
            Assert.False(sprout.gameObject.activeSelf);
            Assert.Equal(Player.STATE.MUSHROOM, level.Player.currentState);
        }

        [Fact]
        public void A_brick_breaks_under_a_jump_and_a_coin_crate_hit_from_below_counts_a_coin()
        {
            using var level = new LevelFixture();
            var brick = Make("brick", new Vector3(10f, 3.5f, 0f));
            Make("bonus-coin", new Vector3(14f, 3.5f, 0f));
            level.Player.transform.position = new Vector3(10f, 0f, 0f);
            level.Step(10);
            Jump(level);
            Assert.True(brick.IsDestroyed);
            level.Player.transform.position = new Vector3(14f, 0f, 0f);
            level.Step(10);
            Jump(level);
            Assert.Equal(1, Brickleaf.Level.GameManager._gotCoin);
        }

        [Fact]
        public void A_slab_crumbles_in_three_steps_after_the_player_steps_on_it()
        {
            using var level = new LevelFixture();
            var slab = Make("stand-block", new Vector3(10f, 2.5f, 0f));
            var renderer = slab.GetComponent<SpriteRenderer>();
            var frames = slab.GetComponent<StandBlock>().frame;
            level.Player.transform.position = new Vector3(10f, 3.1f, 0f);
            // The checks fall 6, 21, 36 and 51 frames after the player is put just above the slab,
            // one in each stage: first, second and third sprite, then inactive. A change to a step
            // count or to the crumbling time can push a check over the edge of its stage.
            level.Step(6);
            Assert.True(level.Player.controller.State.IsGrounded);
            Assert.Same(frames[0], renderer.sprite);
            level.Step(15);
            Assert.Same(frames[1], renderer.sprite);
            level.Step(15);
            Assert.Same(frames[2], renderer.sprite);
            level.Step(15);
            Assert.False(slab.activeSelf);
            level.Step(30);
            Assert.True(level.Player.transform.position.Y < 1f, "the player fell through where it was");
        }

        [Fact]
        public void A_hidden_crate_is_unseen_and_not_solid_until_a_jump_finds_it()
        {
            using var level = new LevelFixture();
            var crate = Make("hidden-block", new Vector3(10f, 3.5f, 0f));
            level.Step(2);
            Assert.False(crate.GetComponent<SpriteRenderer>().enabled);
            level.Player.transform.position = new Vector3(10f, 0f, 0f);
            level.Step(10);
            Jump(level);
            Assert.True(crate.GetComponent<SpriteRenderer>().enabled);
            Assert.Equal(1, Brickleaf.Level.GameManager._gotCoin);
            // Dropping the player from 5 shows that the found crate is now solid: the feet must
            // stop at its top, 4.0, within 0.05.
            level.Player.transform.position = new Vector3(10f, 5f, 0f);
            level.Step(60);
            Assert.True(level.Player.controller.State.IsGrounded);
            Assert.InRange(level.Player.transform.position.Y, 3.95f, 4.05f);
        }

        [Fact]
        public void The_spring_pad_throws_a_falling_player_about_its_boost_high()
        {
            using var level = new LevelFixture();
            Make("trampoline", new Vector3(10f, 0.5f, 0f));
            level.Player.transform.position = new Vector3(10f, 3f, 0f);
            float peak = 0f;
            for (int i = 0; i < 120; i++)
            {
                level.Step();
                peak = MathF.Max(peak, level.Player.transform.position.Y);
            }
            // The boost is counted from a height of 0.97, so the peak must be 0.97 plus the boost,
            // within half a unit. The maximum covers the fall as well, so the boost has to lift
            // the player above the start at 3 for the peak to be the bounce's.
            Assert.InRange(peak - 0.97f, WorldTiles.TrampolineBoost - 0.5f, WorldTiles.TrampolineBoost + 0.5f);
        }
    }
}
