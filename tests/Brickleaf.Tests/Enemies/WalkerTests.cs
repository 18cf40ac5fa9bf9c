/*
 * Puts one enemy behaviour at a time on a plain enemy body and watches how it answers the player,
 * walls and ledges. Enemy makes the body and lets the test add and set up the behaviour; Stompable
 * builds on it for beetles with hit points. The tests then place the player, step frames and
 * compare positions, speeds, scale or health. The player is moved by writing its position, and its
 * controller is switched off where it must hang in the air or below the floor.
 */
using System;
using System.Numerics;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.Enemies
{
    /// <summary>The walker, the stomp fan, the hopper and the flier, each against the real player in a small level.</summary>
    public class WalkerTests
    {
        /// <summary>
        /// The setup runs after the box and controller are added and before the object wakes, so
        /// the behaviour starts with its values in place. The position is the centre of a 0.8 box,
        /// so a y of 0.4 stands on the floor.
        /// </summary>
        private static GameObject Enemy(float x, float y, Action<GameObject> setup, bool walks = true)
        {
            GameObject made = null;
            new Template("Enemy", o =>
            {
                o.layer = Layers.Enemies;
                var box = o.AddComponent<BoxCollider2D>();
                box.size = new Vector2(0.8f, 0.8f);
                // The flier passes false, as it moves without a controller.
                if (walks) o.AddComponent<CharacterController2D>().PlatformMask = 1 << Layers.Platforms;
                setup(o);
                made = o;
            }).Instantiate(new Vector3(x, y, 0f));
            return made;
        }

        [Fact]
        public void A_waiting_walker_stands_until_the_player_is_within_a_screen_width_and_stops_again_when_it_leaves()
        {
            using var level = new LevelFixture();
            float screen = level.Camera.CameraBounds.size.X;
            SimpleWalk walk = null;
            // The player starts at x = 2, so this is 3 units more than a screen width away.
            var o = Enemy(2f + screen + 3f, 0.4f, e => { walk = e.AddComponent<SimpleWalk>(); walk.Speed = 2f; walk.GoesRightInitially = false; walk.waitingPlayer = true; });
            level.Step(30);
            float x = o.transform.position.X;
            Assert.Equal(0f, walk.currentSpeed);
            // Leaves a gap of a screen width less 1, just inside the range.
            level.Player.transform.position = new Vector3(x - screen + 1f, 0f, 0f);
            level.Step(30);
            // Half a second at speed 2 is at most 1 unit, and asking for 0.5 leaves room for
            // getting up to speed.
            Assert.True(o.transform.position.X < x - 0.5f, "it walks toward the player once near");
            // The walker came at most about 1 unit closer, so the gap is still some 2 units over a
            // screen width.
            level.Player.transform.position = new Vector3(2f, 0f, 0f);
            level.Step(2);
            Assert.Equal(0f, walk.currentSpeed);
        }

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void A_walker_turns_at_a_wall_and_at_a_ledge_only_when_careful(bool avoidFalling, bool staysUp)
        {
            using var level = new LevelFixture();
            // The ledge runs from 17 to 23 with its top at 3.5. The wall stands on it with its
            // right face at 18.5, so the walker turns with its centre near 18.9.
            var ledge = new GameObject("Ledge") { layer = Layers.Platforms };
            ledge.transform.position = new Vector3(20f, 3f, 0f);
            ledge.AddComponent<BoxCollider2D>().size = new Vector2(6f, 1f);
            var wall = new GameObject("Wall") { layer = Layers.Platforms };
            wall.transform.position = new Vector3(18f, 4f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            SimpleWalk walk = null;
            var o = Enemy(20f, 3.9f, e => { walk = e.AddComponent<SimpleWalk>(); walk.Speed = 3f; walk.GoesRightInitially = false; walk.AvoidFalling = avoidFalling; });
            // The wall is about 1.1 units away, or 0.4 s at speed 3, so one second is enough to
            // reach it and turn.
            level.Step(60);
            Assert.True(walk._direction.X > 0f, "it turned at the wall");
            // The sprite is mirrored through the scale: a negative X faces right.
            Assert.True(o.transform.localScale.X < 0f);
            // Two more seconds are 6 units, enough to reach the right edge at 23 from anywhere on
            // the ledge. Without AvoidFalling the walker drops to the floor.
            level.Step(120);
            Assert.Equal(staysUp, o.transform.position.Y > 3f);
        }

        /// <summary>
        /// A beetle with 5 hit points that loses 2 to a stomp, so one stomp leaves 3. The health is
        /// handed back as well because the tests read their result from it.
        /// </summary>
        private static (GameObject Body, Health Health) Stompable(float x, bool boss = false)
        {
            Health health = null;
            var o = Enemy(x, 0.4f, e =>
            {
                health = e.AddComponent<Health>();
                health.InitialHealth = 5;
                health.isBoss = boss;
                var stomp = e.AddComponent<Beetle>();
                stomp.PlayerMask = 1 << Layers.Player;
                stomp.DamagePerStomp = 2;
            });
            return (o, health);
        }

        /// <summary>
        /// The first two offsets lie at or near the ends of the box, which reaches 0.4 each way, so
        /// the outer rays are tested and not just the middle. The third has the player in reach but
        /// moving up.
        /// </summary>
        [Theory]
        [InlineData(-0.35f, -8f, true)]  // falling onto its left end
        [InlineData(0.4f, -8f, true)]    // onto its right end
        [InlineData(0f, 4f, false)]      // rising through the rays
        public void A_player_falling_onto_the_top_bounces_and_costs_the_beetle_a_stomp(float dx, float vy, bool stomped)
        {
            using var level = new LevelFixture();
            var (body, health) = Stompable(10f);
            level.Step(5);
            // Feet 0.2 above the top at 0.8. A fall of 8 units a second covers about 0.13 in the
            // frame, so the stomp must be found slightly above the top.
            level.Player.transform.position = new Vector3(10f + dx, 0.8f + 0.2f, 0f);
            level.Player.controller.SetForce(new Vector2(0f, vy));
            level.Step(1);
            Assert.Equal(stomped ? 3 : 5, health.CurrentHealth);
            // The bounce adds 15 to the falling speed and does not replace it: -8 + 15 = 7.
            // Rounding to whole units leaves room for a frame of gravity.
            if (stomped) Assert.Equal(-8f + 15f, level.Player.controller.Velocity.Y, 0);
        }

        [Fact]
        public void Feet_below_the_top_are_no_stomp_and_a_boss_stomp_pushes_the_player_away_from_its_face()
        {
            using var level = new LevelFixture();
            var (_, health) = Stompable(10f);
            // Ten units from the first beetle, so the player meets one at a time.
            var (boss, bossHealth) = Stompable(20f, boss: true);
            level.Step(5);
            level.Player.transform.position = new Vector3(10f, 0.7f, 0f); // feet under the top at 0.8
            // The player is falling here too, so the height of its feet is all that rules the
            // stomp out.
            level.Player.controller.SetForce(new Vector2(0f, -2f));
            level.Step(1);
            Assert.Equal(5, health.CurrentHealth);

            // Straight above the centre, so the sideways push can't come from landing on one side.
            level.Player.transform.position = new Vector3(20f, 1f, 0f);
            level.Player.controller.SetForce(new Vector2(0f, -8f));
            level.Step(1);
            Assert.Equal(3, bossHealth.CurrentHealth);
            Assert.True(level.Player.controller.Velocity.X < -10f, "a boss facing right pushes the player left");
        }

        [Fact]
        public void A_hopper_that_has_not_seen_the_player_hops_left_right_left_then_at_the_player_once_it_does()
        {
            using var level = new LevelFixture();
            SimpleJump jump = null;
            // The player at 2 is far outside the sight length of 4, so the first hops are made
            // without having seen it.
            var o = Enemy(40f, 0.4f, e => { jump = e.AddComponent<SimpleJump>(); jump.coolDownToJump = 1f; jump.raycastLenght = 4f; });
            var controller = o.GetComponent<CharacterController2D>();
            var hops = new System.Collections.Generic.List<float>();
            // The hopper is placed on the floor. A frame in the air before the first hop would be
            // logged as a hop.
            bool wasGrounded = true;
            // 200 frames are 3.3 s, which has to hold three hops with a cooldown of 1 s.
            for (int i = 0; i < 200; i++)
            {
                level.Step();
                bool grounded = controller.State.IsGrounded;
                // A hop is the change from ground to air, logged once with the way the hopper
                // faces at that moment. Here a positive X scale faces right, unlike the walker's.
                if (wasGrounded && !grounded) hops.Add(o.transform.localScale.X);
                wasGrounded = grounded;
            }
            Assert.Equal(new[] { -1f, 1f, -1f }, hops.GetRange(0, 3));

            // The player within sight to the right: a hop from a landing that saw it goes its way.
            level.Player.transform.position = new Vector3(o.transform.position.X + 3.5f, 0f, 0f);
            hops.Clear();
            bool seen = false;
            for (int i = 0; i < 240; i++)
            {
                // Taken before the step, as the hop is decided from where the two stand then. It
                // is worked out anew each frame because a hop can carry the hopper past the
                // player.
                float side = MathF.Sign(level.Player.transform.position.X - o.transform.position.X);
                level.Step();
                bool grounded = controller.State.IsGrounded;
                bool hopped = wasGrounded && !grounded;
                // Hops made while it is still waiting were chosen without the player in sight and
                // are skipped. Scale times side is 1 when both have the same sign, that is, when
                // it hops toward the player.
                if (hopped && !jump.isWaiting) { seen = true; hops.Add(o.transform.localScale.X * side); }
                wasGrounded = grounded;
            }
            // Guards the last check, which would pass on an empty list.
            Assert.True(seen);
            Assert.NotEmpty(hops);
            Assert.All(hops, towards => Assert.Equal(1f, towards));
        }

        [Fact]
        public void A_flier_homes_in_within_its_reach_and_halts_while_the_player_is_straight_ahead()
        {
            using var level = new LevelFixture();
            MagnetFly fly = null;
            // From (12, 3) to the player at (2, 0) is about 10.4 units, beyond the MinDist of 6.
            var o = Enemy(12f, 3f, e => { fly = e.AddComponent<MagnetFly>(); fly.MoveSpeed = 3f; fly.MinDist = 6f; fly.checkDistance = 3f; }, walks: false);
            level.Step(30);
            Assert.Equal(new Vector3(12f, 3f, 0f), o.transform.position); // the player at x = 2 is too far

            // Exactly its reach away counts as near.
            level.Player.controller.enabled = false;
            level.Player.transform.position = new Vector3(12f, 3f - 6f, 0f);
            level.Step(2);
            Assert.True(o.transform.position.Y < 3f);
            level.Player.controller.enabled = true;
            o.transform.position = new Vector3(12f, 3f, 0f);

            // The distance is now the square root of 16 + 9, which is 5 and within reach.
            level.Player.transform.position = new Vector3(8f, 0f, 0f);
            level.Step(30);
            // Half a second at speed 3 is 1.5 units. Aimed at the player's position, that is about
            // 1.2 left and 0.9 down, well past both limits.
            Assert.True(o.transform.position.X < 11.5f && o.transform.position.Y < 2.8f, "it comes down toward the player");
            Assert.True(o.transform.localScale.X > 0f, "facing left, at the player");

            // Level with it and close in front: it holds still.
            var p = o.transform.position;
            // Two units in front is inside the checkDistance of 3. The feet go 0.5 lower so that
            // the player's body is level with the flier.
            level.Player.transform.position = new Vector3(p.X - 2f, p.Y - 0.5f, 0f);
            level.Player.controller.enabled = false;
            // A few frames to come to rest, since the check after it asks for exactly the same
            // position.
            level.Step(5);
            var held = o.transform.position;
            level.Step(20);
            Assert.Equal(held, o.transform.position);
        }
    }
}
