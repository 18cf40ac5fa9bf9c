/*
 * Checks how the player runs, jumps, shoots, dies and heals, stepped frame by frame in a bare
 * world instead of a game scene. Each test opens its own MotionFixture, calls Make for a player
 * already settled on the floor, sets keys in the world's InputState or calls the player's methods,
 * then steps frames and reads the player back. Pressed keys stay down until a test releases them.
 * The expected speeds follow from frames of 1/60 s, each closing a sixth of the gap between the
 * run speed and its target of 8.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.Tests.Motion;
using Xunit;

namespace Brickleaf.Tests.Players
{
    public class PlayerTests
    {
        /// <summary>
        /// The kill test reads Die, Diving and Speed back by these exact names, so a renamed
        /// parameter has to change in both places.
        /// </summary>
        private static readonly AnimatorController Parameters = new AnimatorController("test")
            .Parameter("Grounded", AnimatorParameterType.Bool)
            .Parameter("Diving", AnimatorParameterType.Bool)
            .Parameter("Speed", AnimatorParameterType.Float)
            .Parameter("Die", AnimatorParameterType.Bool)
            .Layer(new AnimatorLayer("Base"));

        /// <summary>
        /// Builds the player through a Template whose builder body has run by the time Instantiate
        /// returns, which is what fills made. The mobile flag and landing effect are set inside
        /// that body, so they are in place before the first frame.
        /// </summary>
        private static Player Make(MotionFixture f, bool mobile = false, Template landing = null)
        {
            Player made = null;
            new Template("Player", o =>
            {
                o.tag = Player.PlayerTag;
                o.layer = Layers.Player;
                o.AddComponent<BoxCollider2D>().size = new Vector2(MotionFixture.Width, MotionFixture.Height);
                o.AddComponent<CharacterController2D>().PlatformMask = 1 << Layers.Platforms;
                o.AddComponent<Animator>().runtimeAnimatorController = Parameters;
                o.AddComponent<CharacterShoot>();
                made = o.AddComponent<Player>();
                made.isMobile = mobile;
                made.TouchTheGroundEffect = landing;
            }).Instantiate(new Vector3(0f, MotionFixture.Height / 2f, 0f));
            // Three frames let the player touch the floor and count as grounded. The landing
            // effect test expects its first puff within them.
            f.Step(3);
            return made;
        }

        /// <summary>
        /// Presses the keys and leaves them down; a test that needs one up again calls SetKey with
        /// false itself.
        /// </summary>
        private static Key[] Hold(InputState input, params Key[] keys)
        {
            foreach (var k in keys) input.SetKey(k, true);
            return keys;
        }

        [Fact]
        public void Holding_right_from_rest_smooths_towards_full_speed_and_never_passes_it()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            Hold(f.World.Runtime.Input, Key.Right);
            f.Step();
            // One frame closes a sixth of the gap: 0 + (8 - 0) / 6 = 1.333.
            Assert.Equal(8f / 6f, p.controller.Velocity.X, 3);
            f.Step(9);
            // Ten frames in all leave (5/6)^10 of the gap, about 0.16, so the speed is near 6.71.
            Assert.Equal(8f * (1f - System.MathF.Pow(5f / 6f, 10f)), p.controller.Velocity.X, 2);
            for (int i = 0; i < 200; i++)
            {
                f.Step();
                Assert.True(p.controller.Velocity.X <= 8f);
            }
            Assert.True(p.isFacingRight);
        }

        [Fact]
        public void Both_arrows_run_right_and_left_alone_flips_the_player()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            var input = f.World.Runtime.Input;
            Hold(input, Key.Right, Key.Left);
            f.Step(5);
            Assert.True(p.controller.Velocity.X > 0f);
            input.SetKey(Key.Right, false);
            f.Step(30);
            Assert.True(p.controller.Velocity.X < 0f);
            Assert.False(p.isFacingRight);
            // The sprite is mirrored through a negative X scale, which has to agree with
            // isFacingRight.
            Assert.True(p.transform.localScale.X < 0f);
        }

        [Fact]
        public void A_jump_at_full_speed_restarts_the_run_from_zero_and_holding_space_does_not_repeat_it()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            var input = f.World.Runtime.Input;
            Hold(input, Key.Right);
            f.Step(120);
            Hold(input, Key.Space);
            f.Step();
            // X is a single smoothing step from zero instead of nearly 8, and Y is the jump speed
            // 12 less one frame of gravity, about 11.583.
            Assert.Equal(new Vector2(8f / 6f, 12f - 25f / 60f), p.controller.Velocity); // the jump frame still counts as grounded
            // A hop at 12 against gravity 25 lasts about 2 * 12 / 25 = 0.96 s, or 58 frames. A
            // second hop would therefore still be in the air at frame 80.
            f.Step(80); // landed long ago, Space still held
            Assert.True(p.controller.State.IsGrounded);
            Assert.True(p.transform.position.Y < 0.5f);
        }

        [Fact]
        public void On_screen_buttons_drive_a_mobile_player_and_the_keys_do_nothing()
        {
            using var f = new MotionFixture();
            var p = Make(f, mobile: true);
            var input = f.World.Runtime.Input;
            Hold(input, Key.Right, Key.Space);
            f.Step(10);
            Assert.Equal(0f, p.controller.Velocity.X, 4);
            Assert.True(p.controller.State.IsGrounded);
            p.MoveRight();
            // One MoveRight call lasts until Stop, so no call is repeated per frame.
            f.Step(30);
            Assert.True(p.controller.Velocity.X > 7f);
            p.Stop();
            f.Step(60);
            Assert.Equal(0f, p.controller.Velocity.X, 2);
            p.MoveLeft();
            // No frame is stepped after MoveLeft, so the turn has to happen inside the call.
            Assert.False(p.isFacingRight);
        }

        [Fact]
        public void Shooting_switches_on_only_in_the_flower_form_and_always_off()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            p.StartShoot();
            Assert.False(p.characterShoot.isShooting);
            p.currentState = Player.STATE.MUSHROOM;
            p.StartShoot();
            Assert.False(p.characterShoot.isShooting);
            p.currentState = Player.STATE.FLOWER;
            p.StartShoot();
            Assert.True(p.characterShoot.isShooting);
            p.currentState = Player.STATE.NORMAL;
            // The form is already NORMAL here, so switching off must not depend on holding the
            // flower.
            p.StopShoot();
            Assert.False(p.characterShoot.isShooting);
        }

        [Fact]
        public void A_killed_player_hops_falls_through_everything_and_stands_still_sideways_until_respawned()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            var input = f.World.Runtime.Input;
            Hold(input, Key.Left);
            f.Step(20);
            p.Kill();
            // Kill replaces the whole velocity: the run to the left is dropped and 12 upwards
            // makes the hop.
            Assert.Equal(new Vector2(0f, 12f), p.controller.Velocity);
            Assert.True(p.IsDead);
            Assert.Equal(0, p.Health);
            for (int i = 0; i < 90; i++)
            {
                f.Step();
                // Left is still held, so this fails on any frame where input still moves the dead
                // player.
                Assert.Equal(0f, p.controller.Velocity.X);
            }
            Assert.True(p.transform.position.Y < -1f, "the dead player falls through the floor");
            var animator = p.GetComponent<Animator>();
            Assert.True(animator.GetBool("Die") && animator.GetBool("Diving"));
            Assert.Equal(0f, animator.GetFloat("Speed"));

            // Left goes up before the respawn, or the held key would turn the player and carry it
            // away from x = 2.
            input.SetKey(Key.Left, false);
            p.RespawnAt(new Vector3(2f, 0.475f, 0f));
            Assert.True(p.isFacingRight);
            Assert.False(p.IsDead);
            Assert.Equal(p.MaxHealth, p.Health);
            f.Step(30);
            Assert.False(animator.GetBool("Die"));
            Assert.True(p.controller.State.IsGrounded);
            Assert.Equal(2f, p.transform.position.X, 2);
        }

        [Fact]
        public void Finishing_the_level_hides_the_player_and_healing_is_capped()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            p.Health = 90;
            // 90 + 30 would be 120; the result has to stop at 100.
            p.GiveHealth(30, null);
            Assert.Equal(100, p.Health);
            p.FinishLevel();
            Assert.False(p.gameObject.activeSelf);
            Assert.False(p.controller.enabled);
        }

        [Fact]
        public void The_landing_effect_appears_once_per_landing()
        {
            using var f = new MotionFixture();
            int spawned = 0;
            // The builder runs once per puff made, so the counter equals the number of effects
            // spawned.
            var puff = new Template("Puff", o => spawned++);
            var p = Make(f, landing: puff);
            Assert.Equal(1, spawned); // the first frame on the ground
            f.Step(30);
            Assert.Equal(1, spawned);
            p.StartJump();
            f.Step(90);
            Assert.Equal(2, spawned);
        }

        [Fact]
        public void A_long_frame_on_the_ground_sets_the_speed_straight_to_the_target()
        {
            using var f = new MotionFixture();
            var p = Make(f);
            Hold(f.World.Runtime.Input, Key.Right);
            // The smoothing share is ten times the frame time, here 1.5. Unlimited, it would throw
            // the speed to 12; a result of 8 shows it is held at 1.
            f.World.Step(1, 0.15f);
            Assert.Equal(8f, p.controller.Velocity.X, 3);
        }
    }
}
