/*
 * Tests how a block answers the player's head: it may break, hop, give an item or a coin, go off,
 * or ignore the hit. MakeBlock puts a block at one fixed point in a running level; a test then
 * teleports the player into the trigger under it, steps frames and sends the player away. Results
 * are read from the block's state, the named copies in the world, the sounds and the static
 * GameManager._gotCoin. Coin counts are compared as absolute numbers, so a level must begin with
 * that count at zero.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Tests.Level;
using Brickleaf.World;
using Xunit;
using static Brickleaf.World.Block;

namespace Brickleaf.Tests.World
{
    public class BlockTests
    {
        /// <summary>
        /// A block one unit high at this point has its underside at 2.0 and its top at 3.0; the
        /// player heights in the tests follow from that.
        /// </summary>
        private static readonly Vector3 At = new Vector3(10f, 2.5f, 0f);
        /// <summary>Where the player's head is just under the block, inside the trigger that hangs below it.</summary>
        private static readonly float HeadY = At.Y - 0.5f - PlayerTemplate.BoxSize.Y - 0.02f;

        private static readonly AnimatorController OffLooks = new AnimatorController("crate")
            .Parameter(OffParameter, AnimatorParameterType.Bool).Layer(new AnimatorLayer("Base"));

        /// <summary>
        /// The two sprites are told apart by reference with Assert.Same, so the block must show
        /// these very objects.
        /// </summary>
        private static readonly Sprite Full = new Sprite("full", new TextureData("t", 2, 2), new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        private static readonly Sprite Used = new Sprite("used", new TextureData("t", 2, 2), new RectInt(1, 0, 1, 1), new Vector2(0.5f, 0.5f));

        /// <summary>A block as the catalogue builds one, with marker items and break effects whose copies the test can count.</summary>
        private static Block MakeBlock(BLOCK_TYPE type, ITEM_GENERATE_TYPE item, int hits)
        {
            // Filled in by the builder, which has run by the time Instantiate returns; that is why
            // it can be returned after the call.
            Block made = null;
            new Template("Block", o =>
            {
                o.layer = Layers.Platforms;
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<BoxCollider2D>().size = Vector2.One;
                // This second box is the trigger the head goes into; the first, one unit square,
                // is the solid body that can be landed on.
                var trigger = o.AddComponent<BoxCollider2D>();
                trigger.isTrigger = true;
                trigger.size = BlockTiles.TriggerSize;
                trigger.offset = BlockTiles.TriggerOffset;
                o.AddComponent<Animator>().runtimeAnimatorController = OffLooks;
                made = o.AddComponent<Block>();
                made.currentBlockType = type;
                made.currentItemGenerateType = item;
                made.NumberOfAllowedHits = hits;
                for (int i = 0; i < 3; i++) { made.blockSprite[i] = Full; made.blockSpriteOff[i] = Used; }
                string[] names = { "Coin item", "Star item", "Mushroom item", "Flower item" };
                // The array position ties a template to an item type: a COIN block spawns the one
                // at index 0. The copies carry a trigger box but no pickup component, so the
                // player's touch does not take one away before it is counted.
                for (int i = 0; i < 4; i++)
                {
                    string name = names[i];
                    made.itemGenerate[i] = new Template(name, x =>
                    {
                        x.layer = Layers.Items;
                        x.AddComponent<BoxCollider2D>().isTrigger = true;
                    });
                }
                for (int i = 0; i < 3; i++) made.effectGenerateArr[i] = new Template("Break effect", x => { });
                made.rockObj = new Template("Rock", x => { });
            }).Instantiate(At);
            return made;
        }

        private static LevelFixture Level()
        {
            var level = new LevelFixture();
            // The audio manager goes in before the two opening frames, so it is there when the
            // first hit asks for a sound.
            AudioManagerTemplate.Template.Instantiate();
            level.Step(2);
            return level;
        }

        /// <summary>The player's head comes up into the block's underside, then the player leaves.</summary>
        private static void HeadButt(LevelFixture level, float x = 10f)
        {
            // Moving the transform does not clear the controller's speed, so the old force is
            // zeroed first; a fall from before could otherwise pull the head out of place.
            level.Player.controller.SetForce(Vector2.Zero);
            level.Player.transform.position = new Vector3(x, HeadY, 0f);
            level.Step(2); // two frames hold at least one physics step
            MoveAway(level);
        }

        /// <summary>
        /// Puts the player 20 units to the side of the block, out of its trigger, so that a
        /// following HeadButt starts from outside again.
        /// </summary>
        private static void MoveAway(LevelFixture level)
        {
            level.Player.controller.SetForce(Vector2.Zero);
            level.Player.transform.position = new Vector3(30f, 0f, 0f);
            level.Step(10); // and the block's hop is over
        }

        /// <summary>
        /// Matching is by exact name, which works because a copy keeps its template's name;
        /// destroyed objects are left out by their flag.
        /// </summary>
        private static int Count(LevelFixture level, string name) => level.World.Runtime.World.Objects.Count(o => o.name == name && !o.IsDestroyed);

        private static List<string> Sounds(LevelFixture level) => level.World.Runtime.Audio.Started.ToList();

        /// <summary>
        /// A crate with 3 coin hits drops to 2 and stays on, while one with a single hit drops to 0
        /// and goes off in that same hit. A brick with one star also reaches 0, but its Off flag
        /// stays false. A crate that starts with 0 hits does not hop, yet ends off.
        /// </summary>
        public static IEnumerable<object[]> Hits() => new[]
        {
            // type, item, allowed hits, player below, hits left after, coins, items out, broken, bounced, "Off"
            new object[] { BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.NONE, 3, true, 3, 0, 0, true, false, false },
            new object[] { BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.NONE, 3, false, 3, 0, 0, false, false, false },
            new object[] { BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.COIN, 3, true, 2, 1, 1, false, true, false },
            new object[] { BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.STAR, 1, true, 0, 0, 1, false, true, false },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.NONE, 3, true, 3, 0, 0, false, true, false },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.COIN, 3, true, 2, 1, 1, false, true, false },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.COIN, 1, true, 0, 1, 1, false, true, true },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.MUSHROOM, 1, false, 1, 0, 0, false, false, false },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.FLOWER, 1, true, 0, 0, 1, false, true, true },
            new object[] { BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.STAR, 0, true, 0, 0, 0, false, false, true },
        };

        [Theory]
        [MemberData(nameof(Hits))]
        public void One_hit(BLOCK_TYPE type, ITEM_GENERATE_TYPE item, int allowed, bool below, int left, int coins, int itemsOut, bool broken, bool bounced, bool off)
        {
            using var level = Level();
            var block = MakeBlock(type, item, allowed);
            var renderer = block.GetComponent<SpriteRenderer>();
            var animator = block.GetComponent<Animator>();
            if (type == BLOCK_TYPE.DESTROYABLE_BLOCK) Assert.Same(Full, renderer.sprite);

            if (below)
            {
                level.Player.controller.SetForce(Vector2.Zero);
                level.Player.transform.position = new Vector3(10f, HeadY, 0f);
            }
            else level.Player.transform.position = new Vector3(10f, At.Y + 0.5f, 0f); // on top of it
            level.Step(2);
            Assert.Equal(coins, GameManager._gotCoin); // a coin counts in the frame of the hit
            // Read while the hop is under way: after MoveAway the block is back at its place and
            // the height would show nothing.
            float peak = block.transform.position.Y;
            Assert.Equal(!broken, renderer.enabled); // a broken brick vanishes at once
            Assert.False(block.gameObject.IsDestroyed, "and is destroyed a little later");
            MoveAway(level);

            Assert.Equal(left, block.numberOfHitsLeft);
            // Only 12 frames have passed since the player was placed, so a flying coin still
            // exists and the coin rows count one item. The sum does not tell which kind came out.
            Assert.Equal(itemsOut, new[] { "Coin item", "Star item", "Mushroom item", "Flower item" }.Sum(n => Count(level, n)));
            Assert.Equal(off, animator.GetBool(OffParameter));
            Assert.Equal(bounced, peak > At.Y);
            Assert.Equal(broken ? 1 : 0, Count(level, "Break effect"));
            // With these, 16 frames lie between placing the player and the last checks, enough for
            // a broken brick to be destroyed.
            level.Step(4);
            Assert.Equal(broken, block.gameObject.IsDestroyed);
            if (!broken) Assert.Equal(At, block.transform.position);
            if (type == BLOCK_TYPE.DESTROYABLE_BLOCK && item != ITEM_GENERATE_TYPE.NONE) Assert.Same(Used, renderer.sprite);
        }

        [Fact]
        public void A_coin_crate_gives_a_coin_on_each_allowed_hit_with_its_sounds_then_goes_off_and_ignores_the_next()
        {
            using var level = Level();
            var block = MakeBlock(BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.COIN, 3);
            // Sounds started before the hit are skipped by this count, so the two names compared
            // come from the hit.
            int before = level.World.Runtime.Audio.Started.Count;
            HeadButt(level);
            Assert.Equal(new[] { "coin", "block-bump" }, Sounds(level).Skip(before).Take(2));
            var coin = level.World.Runtime.World.Objects.First(o => o.name == "Coin item");
            Assert.False(coin.GetComponent<Collider2D>().enabled, "the flying coin cannot be taken again");

            // The player waits under the block while the coin flies, and the count must stay at
            // the 1 given by the hit.
            level.Player.transform.position = new Vector3(10f, 0f, 0f); // stands in the coin's path
            level.Step(20);
            Assert.Equal(1, GameManager._gotCoin);
            level.Step(20);
            Assert.True(coin.IsDestroyed, "gone 0.55 s after the hit");

            // The second and third hits use up the 3 allowed; the fourth, after the Off check,
            // must change neither coins nor hits.
            HeadButt(level);
            HeadButt(level);
            Assert.Equal(3, GameManager._gotCoin);
            Assert.True(block.GetComponent<Animator>().GetBool(OffParameter));
            HeadButt(level);
            Assert.Equal(3, GameManager._gotCoin);
            Assert.Equal(0, block.numberOfHitsLeft);
        }

        [Fact]
        public void A_body_more_than_delta_to_the_side_does_not_hit_even_with_the_player_under_the_block()
        {
            using var level = Level();
            var block = MakeBlock(BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.COIN, 3);
            level.Player.controller.SetForce(Vector2.Zero);
            level.Player.transform.position = new Vector3(10f, HeadY, 0f);
            // A width of 3 reaches 1.5 to each side, so a player at x 11.2 covers 9.7 onwards and
            // overlaps the block's 9.5 to 10.5, while the centres stay 1.2 apart. No frame runs
            // before the shift, so the centred position is never tested for a hit.
            level.Player.GetComponent<BoxCollider2D>().size = new Vector2(3f, PlayerTemplate.BoxSize.Y);
            level.Player.transform.position += new Vector3(1.2f, 0f, 0f); // wide enough to reach the trigger, centred 1.2 away
            level.Step(2);
            Assert.Equal(3, block.numberOfHitsLeft);
        }

        private static GameDamage Enemy(float y)
        {
            var enemy = new GameObject("Enemy") { layer = Layers.Enemies };
            enemy.transform.position = new Vector3(10f, y, 0f);
            enemy.AddComponent<BoxCollider2D>();
            return new GameDamage(enemy, enemy.AddComponent<GiveDamageToPlayer>());
        }

        private sealed record GameDamage(GameObject Body, GiveDamageToPlayer Damage);

        [Theory]
        [InlineData(BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.NONE, true)]
        [InlineData(BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.COIN, false)]
        [InlineData(BLOCK_TYPE.BONUS_BLOCK, ITEM_GENERATE_TYPE.NONE, false)]
        public void Only_a_breaking_brick_knocks_out_the_enemy_standing_on_it(BLOCK_TYPE type, ITEM_GENERATE_TYPE item, bool knockedOut)
        {
            using var level = Level();
            MakeBlock(type, item, 3);
            var enemy = Enemy(At.Y + 0.9f);
            level.Step(1);
            HeadButt(level);
            Assert.Equal(knockedOut, !enemy.Body.activeSelf);
        }

        [Fact]
        public void Landing_on_a_block_from_above_does_nothing()
        {
            using var level = Level();
            var block = MakeBlock(BLOCK_TYPE.DESTROYABLE_BLOCK, ITEM_GENERATE_TYPE.NONE, 3);
            // The feet start at 4.5, which is 1.5 above the block's top, and 60 frames leave time
            // to fall and settle. The accepted range is the top at 3.0, give or take 0.05.
            level.Player.transform.position = new Vector3(10f, At.Y + 2f, 0f);
            level.Step(60);
            Assert.True(level.Player.controller.State.IsGrounded);
            Assert.InRange(level.Player.transform.position.Y, At.Y + 0.45f, At.Y + 0.55f);
            Assert.False(block.gameObject.IsDestroyed);
            Assert.True(block.GetComponent<SpriteRenderer>().enabled);
        }
    }
}
