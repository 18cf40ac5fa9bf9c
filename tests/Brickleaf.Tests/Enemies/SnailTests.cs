/*
 * Drives a snail through its walking, sleeping and dashing states in a small level and checks what
 * stomps, touches, walls, ledges and shots do to it. MakeSnail builds the snail, Stomp drops the
 * player on it, and Walker supplies targets for the dashing shell. Tests about stomps and kicks
 * move the player into place and step frames, while others call Sleep, Dash or TakeDamage to reach
 * a state directly. Frames run at 60 a second, which is how the step counts turn into seconds and
 * distances.
 */
using System.Numerics;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.Tests.Level;
using Xunit;
using static Brickleaf.Enemies.Snail;

namespace Brickleaf.Tests.Enemies
{
    public class SnailTests
    {
        /// <summary>A snail as its template makes one: a body box for the controller and the stomp, and a touch area.</summary>
        private static Snail MakeSnail(float x, float y = 0.4f)
        {
            // Filled in by the setup callback while Instantiate runs, so it is set by the time the
            // method returns.
            Snail made = null;
            new Template("Snail", o =>
            {
                o.layer = Layers.Enemies;
                // Half of the 0.8 height is the default y of 0.4, which rests the snail on the
                // floor at 0.
                o.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
                var touch = o.AddComponent<BoxCollider2D>();
                touch.isTrigger = true;
                // Sticks out 0.05 past the body on each side but is no taller, so the top that
                // Stomp reads is the same for both boxes.
                touch.size = new Vector2(0.9f, 0.8f);
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<CharacterController2D>().PlatformMask = 1 << Layers.Platforms;
                var walk = o.AddComponent<SimpleWalk>();
                walk.GoesRightInitially = false;
                made = o.AddComponent<Snail>();
                made.PlayerMask = 1 << Layers.Player;
                made.normalSpeed = 1f;
                made.dashSpeed = 8f;
            }).Instantiate(new Vector3(x, y, 0f));
            return made;
        }

        /// <summary>
        /// Lands the player on the snail once and takes it away again. The dx shifts the landing to
        /// one side, which decides the way a sleeping shell is sent.
        /// </summary>
        private static void Stomp(LevelFixture level, Snail snail, float dx = 0f)
        {
            var top = snail.GetComponent<BoxCollider2D>().bounds.max.Y;
            // The player's position is at its feet, so it starts 0.1 above the shell. At 6 units a
            // second one frame covers that 0.1.
            level.Player.transform.position = new Vector3(snail.transform.position.X + dx, top + 0.1f, 0f);
            level.Player.controller.SetForce(new Vector2(0f, -6f));
            level.Step(1);
            // Without this the player would stay by the snail, and the next frames could count as
            // a second touch.
            level.Player.transform.position = new Vector3(2f, 0f, 0f); // well away
            level.Step(3);
        }

        [Fact]
        public void Stomps_send_it_to_sleep_then_dashing_away_from_the_player_and_a_dashing_shell_only_bounces()
        {
            using var level = new LevelFixture();
            var snail = MakeSnail(20f);
            var walk = snail.GetComponent<SimpleWalk>();
            level.Step(5);
            Stomp(level, snail);
            Assert.Equal(STATE.SLEEPING, snail.currentState);
            Assert.Equal(0f, walk.currentSpeed);

            Stomp(level, snail, dx: -0.3f); // the player comes down a little to its left
            Assert.Equal(STATE.DASHING, snail.currentState);
            Assert.Equal(8f, walk.currentSpeed);
            Assert.True(walk._direction.X > 0f, "away from the player");

            // A third stomp shows that the shell doesn't go back to sleep once it is dashing.
            Stomp(level, snail);
            Assert.Equal(STATE.DASHING, snail.currentState);
        }

        [Fact]
        public void A_sleeping_shell_wakes_after_its_sleep_time_and_any_touch_restarts_the_count()
        {
            using var level = new LevelFixture();
            var snail = MakeSnail(20f);
            level.Step(5);
            Stomp(level, snail);
            level.Step(240); // 4 s of 5
            var pebble = new GameObject("Pebble") { layer = Layers.Items };
            pebble.transform.position = snail.transform.position;
            // A solid box on the Items layer: the touch that restarts the count need not come from
            // the player.
            pebble.AddComponent<BoxCollider2D>().isTrigger = false;
            level.Step(2);
            // Two frames are about 0.03 s, so a value under 0.1 means the count went back to zero
            // from about 4 s.
            Assert.True(snail.sleepTimer < 0.1f);
            // More than 8 s have now passed since the stomp but only about 4 since the pebble, so
            // it must still sleep.
            level.Step(240);
            Assert.Equal(STATE.SLEEPING, snail.currentState);
            // Brings the count to 322 frames, about 5.4 s, past the 5 s limit. The pebble still
            // lies there, so it is the start of a touch that restarts the count, not its lasting.
            level.Step(80);
            Assert.Equal(STATE.WALKING, snail.currentState);
            Assert.Equal(1f, snail.GetComponent<SimpleWalk>().currentSpeed);
        }

        /// <summary>
        /// How the player is prepared before the touch. SafePeriod is a player that has just taken
        /// the mushroom and is touched at once.
        /// </summary>
        public enum Form { Normal, Mushroom, Shield, SafePeriod }

        /// <summary>
        /// Each row gives the snail's state and the player's form, then the state, health and form
        /// expected after the touch and whether the snail dies. A walking or dashing snail costs a
        /// plain player 10 health, while a mushroom is lost in place of health. A sleeping one is
        /// kicked into a dash at no cost, unless the safe period makes the touch count for nothing.
        /// A shield kills the snail in any state, which leaves its state value as it was.
        /// </summary>
        [Theory]
        [InlineData(STATE.WALKING, Form.Normal, STATE.WALKING, 90, Player.STATE.NORMAL, false)]
        [InlineData(STATE.WALKING, Form.Mushroom, STATE.WALKING, 100, Player.STATE.NORMAL, false)]
        [InlineData(STATE.SLEEPING, Form.Normal, STATE.DASHING, 100, Player.STATE.NORMAL, false)]
        [InlineData(STATE.SLEEPING, Form.Mushroom, STATE.DASHING, 100, Player.STATE.MUSHROOM, false)]
        [InlineData(STATE.SLEEPING, Form.SafePeriod, STATE.SLEEPING, 100, Player.STATE.MUSHROOM, false)]
        [InlineData(STATE.DASHING, Form.Normal, STATE.DASHING, 90, Player.STATE.NORMAL, false)]
        [InlineData(STATE.WALKING, Form.Shield, STATE.WALKING, 100, Player.STATE.NORMAL, true)]
        [InlineData(STATE.SLEEPING, Form.Shield, STATE.SLEEPING, 100, Player.STATE.NORMAL, true)]
        [InlineData(STATE.DASHING, Form.Shield, STATE.DASHING, 100, Player.STATE.NORMAL, true)]
        public void A_touch(STATE before, Form form, STATE after, int health, Player.STATE formAfter, bool dies)
        {
            using var level = new LevelFixture();
            var snail = MakeSnail(20f);
            level.Step(5);
            if (before == STATE.SLEEPING) snail.Sleep();
            // Goes through Sleep first, the same order that two stomps give.
            if (before == STATE.DASHING) { snail.Sleep(); snail.Dash(); }
            var walk = snail.GetComponent<SimpleWalk>();
            walk.currentSpeed = 0f; // hold it still so the touch is clean
            var player = level.Player;
            // The 70 frames, about 1.2 s, let the safe period after the mushroom run out.
            // SafePeriod skips them so that the touch falls inside it.
            if (form == Form.Mushroom || form == Form.SafePeriod) { player.GetMushRoom(); if (form == Form.Mushroom) level.Step(70); }
            if (form == Form.Shield) player.GetShield();
            // The snail's touch area ends 0.45 from its centre, so at 0.6 it is the player's own
            // width that closes the gap. With the feet on the floor it counts as a touch from the
            // side, not a stomp.
            player.transform.position = new Vector3(snail.transform.position.X - 0.6f, 0f, 0f);
            level.Step(2);
            Assert.Equal(after, snail.currentState);
            Assert.Equal(health, player.Health);
            Assert.Equal(formAfter, player.currentState);
            // Death shows as the snail turned upside down, since its state does not change.
            Assert.Equal(dies, snail.transform.rotation == 180f);
        }

        /// <summary>
        /// Nothing here moves it, so it waits at x until the shell arrives.
        /// </summary>
        private static GameObject Walker(float x)
        {
            GameObject made = null;
            new Template("Walker", o =>
            {
                o.layer = Layers.Enemies;
                o.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
                o.AddComponent<GiveDamageToPlayer>();
                made = o;
            }).Instantiate(new Vector3(x, 0.4f, 0f));
            return made;
        }

        [Fact]
        public void A_dashing_shell_knocks_out_every_walker_it_meets_and_turns_back_at_a_wall()
        {
            using var level = new LevelFixture();
            // The shell's path runs from about 20 past the walkers at 23 and 24.5 to the wall,
            // whose near face is at 27 - 0.5 = 26.5.
            var snail = MakeSnail(20f);
            var a = Walker(23f);
            var b = Walker(24.5f);
            var wall = new GameObject("Wall") { layer = Layers.Platforms };
            wall.transform.position = new Vector3(27f, 1f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
            level.Step(5);
            snail.Sleep();
            level.Player.transform.position = new Vector3(19.2f, 0f, 0f); // kicks it to the right
            level.Step(2);
            // Clears the way, so the shell does not run into the player on its return.
            level.Player.transform.position = new Vector3(2f, 0f, 0f);
            float furthest = 0f;
            // The furthest point has to be tracked frame by frame because the shell is on its way
            // back by the end. In 1.5 s at speed 8 it covers 12 units: about 6 to the wall and 6
            // back.
            for (int i = 0; i < 90; i++) { level.Step(); furthest = System.MathF.Max(furthest, snail.transform.position.X); }
            Assert.False(a.activeSelf || b.activeSelf, "both walkers knocked out");
            // The body reaches 0.4 from its centre, so the centre can get to 26.1; the upper limit
            // leaves 0.05 to spare.
            Assert.InRange(furthest, 25.5f, 26.15f); // its box edge stops at the wall at 26.5
            Assert.True(snail.transform.position.X < 24f, "it came back from the wall");
        }

        [Fact]
        public void A_careful_snail_turns_at_a_ledge_but_its_dashing_shell_runs_off_it()
        {
            using var level = new LevelFixture();
            var ledge = new GameObject("Ledge") { layer = Layers.Platforms };
            ledge.transform.position = new Vector3(20f, 3f, 0f);
            ledge.AddComponent<BoxCollider2D>().size = new Vector2(6f, 1f);
            // The ledge reaches from 17 to 23 and its top is at 3.5, so 3.9 sets the snail on it.
            var snail = MakeSnail(20f, 3.9f);
            snail.GetComponent<SimpleWalk>().AvoidFalling = true;
            // Four seconds at speed 1 would carry it 4 units, past the edge 3 units away, so it
            // can only still be up there if it turned.
            level.Step(240);
            Assert.True(snail.transform.position.Y > 3f, "walking, it stays on the ledge");
            snail.Sleep();
            snail.Dash();
            // Two seconds at speed 8 are 16 units, more than the whole ledge, with time left to
            // fall to the floor.
            level.Step(120);
            Assert.True(snail.transform.position.Y < 1f, "dashing, it went over the edge");
        }

        [Fact]
        public void Shots_wear_its_hit_points_down_and_it_dies_falling_through_the_level()
        {
            using var level = new LevelFixture();
            var snail = MakeSnail(20f);
            level.Step(5);
            // Two hits of 1 leave it upright and the third kills it.
            snail.TakeDamage(1, null);
            snail.TakeDamage(1, null);
            Assert.Equal(0f, snail.transform.rotation);
            snail.TakeDamage(1, null);
            Assert.Equal(180f, snail.transform.rotation);
            level.Step(90);
            // The floor is at 0, so being below -2 shows that the dead snail no longer lands on
            // it.
            Assert.True(snail.transform.position.Y < -2f);
        }
    }
}
