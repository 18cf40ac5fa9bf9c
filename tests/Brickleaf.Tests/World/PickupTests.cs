/*
 * Tests what the player gains from coins, the flower, the star and the mushroom, and how a
 * mushroom walks. Item makes a pickup from a bare trigger box, while Walker makes a mushroom with
 * a solid box and a character controller that walks by itself once frames run. A pickup that has
 * been taken shows as an inactive object, so tests read activeSelf beside the player's form, the
 * shield or the static coin count.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.Tests.Level;
using Brickleaf.World;
using Xunit;

namespace Brickleaf.Tests.World
{
    public class PickupTests
    {
        /// <summary>
        /// The default height of 0.5 puts the item at body level for a player standing at y 0.
        /// </summary>
        private static GameObject Item<T>(float x, float y = 0.5f) where T : Behaviour, new()
        {
            var o = new GameObject(typeof(T).Name) { layer = Layers.Items };
            o.transform.position = new Vector3(x, y, 0f);
            o.AddComponent<BoxCollider2D>().isTrigger = true;
            o.AddComponent<T>();
            return o;
        }

        [Fact]
        public void Coins_count_for_the_player_only_and_two_at_once_count_two()
        {
            using var level = new LevelFixture();
            var a = Item<Coin>(10f);
            var b = Item<Coin>(10.3f);
            var walker = new GameObject("Walker") { layer = Layers.Enemies };
            walker.transform.position = new Vector3(10f, 0.5f, 0f);
            walker.AddComponent<BoxCollider2D>();
            level.Step(3);
            Assert.Equal(0, GameManager._gotCoin);
            Assert.True(a.activeSelf);
            // 10.15 is midway between the coins at 10 and 10.3, so both are reached together; a
            // count of 1 would mean that one was lost.
            level.Player.transform.position = new Vector3(10.15f, 0f, 0f);
            level.Step(3);
            Assert.Equal(2, GameManager._gotCoin);
            Assert.False(a.activeSelf || b.activeSelf);
        }

        [Fact]
        public void The_flower_and_the_star_hand_over_their_powers_and_a_star_keeps_the_form()
        {
            using var level = new LevelFixture();
            var flower = Item<Flower>(10f);
            Item<Star>(14f);
            level.Player.transform.position = new Vector3(10f, 0f, 0f);
            level.Step(3);
            Assert.Equal(Player.STATE.FLOWER, level.Player.currentState);
            Assert.False(flower.activeSelf);
            level.Player.transform.position = new Vector3(14f, 0f, 0f);
            level.Step(3);
            Assert.True(level.Player.hasShield);
            Assert.Equal(Player.STATE.FLOWER, level.Player.currentState);
        }

        private static Mushroom Walker(LevelFixture level, float x, bool avoidFalling, bool right = true)
        {
            Mushroom made = null;
            new Template("Mushroom", o =>
            {
                o.layer = Layers.Items;
                var box = o.AddComponent<BoxCollider2D>();
                box.size = new Vector2(0.8f, 0.8f);
                // Half the height as offset puts the box's lower edge at the object's own
                // position, so y is where the mushroom's feet are.
                box.offset = new Vector2(0f, 0.4f);
                o.AddComponent<CharacterController2D>().PlatformMask = 1 << Layers.Platforms;
                made = o.AddComponent<Mushroom>();
                made.Speed = 3f;
                made.GoesRightInitially = right;
                made.AvoidFalling = avoidFalling;
                made.HoleDetectionOffset = new Vector3(0f, 0.5f, 0f);
            }).Instantiate(new Vector3(x, 0f, 0f));
            return made;
        }

        [Fact]
        public void A_mushroom_walks_and_turns_back_from_a_wall()
        {
            using var level = new LevelFixture();
            var wall = new GameObject("Wall") { layer = Layers.Platforms };
            wall.transform.position = new Vector3(16f, 1f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
            // The wall's face is at 15.5 and the box reaches 0.4 to each side, so the mushroom
            // should turn near 15.1. At speed 3, 180 frames at 60 a second cover 9 units, which
            // brings it well back past 13.
            var m = Walker(level, 12f, avoidFalling: false);
            float furthest = 0f;
            for (int i = 0; i < 180; i++) { level.Step(); furthest = System.MathF.Max(furthest, m.transform.position.X); }
            Assert.InRange(furthest, 15f, 15.61f); // its box edge stops at the wall
            Assert.True(m.transform.position.X < 13f, "it walked back");
            Assert.True(m.transform.localScale.X < 0f);
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void At_a_ledge_a_careful_mushroom_turns_and_a_careless_one_falls(bool avoidFalling, bool staysUp)
        {
            using var level = new LevelFixture();
            var ledge = new GameObject("Ledge") { layer = Layers.Platforms };
            ledge.transform.position = new Vector3(20f, 3f, 0f);
            ledge.AddComponent<BoxCollider2D>().size = new Vector2(4f, 1f);
            var m = Walker(level, 20f, avoidFalling);
            // The walker is built at y 0 and lifted onto the ledge's top, 3.5, before a frame
            // runs. The ledge ends at x 22, 2 units away, which speed 3 covers well within 240
            // frames. The limit of 3 lies between standing on the ledge and having fallen.
            m.transform.position = new Vector3(20f, 3.5f, 0f);
            level.Step(240);
            Assert.Equal(staysUp, m.transform.position.Y > 3f);
        }

        [Fact]
        public void Taking_the_mushroom_gives_its_form()
        {
            using var level = new LevelFixture();
            var m = Walker(level, 4f, avoidFalling: true, right: false);
            // Walker's own box is solid, so a trigger is added for the player to touch as the
            // mushroom walks left.
            var trigger = m.gameObject.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            level.Step(60);
            Assert.Equal(Player.STATE.MUSHROOM, level.Player.currentState);
            Assert.False(m.gameObject.activeSelf);
        }
    }
}
