/*
 * Plays short scenes in a LevelFixture, which supplies the level manager, player, camera and HUD,
 * and checks hearts, respawning, checkpoints and the camera. A test arranges its state, steps
 * frames and reads the result, with 60 steps standing for one second. GameManager._heart and
 * CheckPoint.checkTime are static, so a test builds its fixture before it reads or changes them.
 * The backdrop tests need no level: one calls KindFor directly and the other uses a bare
 * TestWorld.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.View;
using Xunit;

namespace Brickleaf.Tests.Level
{
    public class LevelManagerTests
    {
        /// <summary>
        /// Only stored values 3 and 4 raise the count. Lower values give the base of 2, and 5,
        /// being beyond the known range, falls back to 2 as well.
        /// </summary>
        [Theory]
        [InlineData(0, 2)]
        [InlineData(1, 2)]
        [InlineData(2, 2)]
        [InlineData(3, 3)]
        [InlineData(4, 4)]
        [InlineData(5, 2)]
        public void Bought_hearts_set_the_hearts_a_level_starts_with(int life, int hearts)
        {
            using var level = new LevelFixture(storedLife: life);
            Assert.Equal(hearts, GameManager._heart);
            Assert.Equal(hearts, level.Hud.HeartsShown);
        }

        [Fact]
        public void A_death_with_hearts_left_respawns_at_the_checkpoint_two_seconds_later()
        {
            using var level = new LevelFixture();
            level.Manager.currentCheckPoint = new Vector3(20f, 0f, 0f);
            // Turning the player and giving it the mushroom first lets the later checks show that
            // a respawn sets both facing and state back.
            level.Player.Flip();
            level.Player.GetMushRoom();
            level.Manager.KillPlayer();
            // The heart is taken and shown at the moment of death, before any frame is stepped;
            // only the respawn waits.
            Assert.Equal(1, GameManager._heart);
            Assert.Equal(1, level.Hud.HeartsShown);
            Assert.True(level.Player.IsDead);
            Assert.False(level.Camera.FollowsPlayer);

            // Two seconds are 120 frames: after 119 the player is still dead, and the next one
            // revives it.
            level.Step(119);
            Assert.True(level.Player.IsDead);
            level.Step(1);
            Assert.False(level.Player.IsDead);
            Assert.True(level.Player.isFacingRight);
            Assert.Equal(Player.STATE.NORMAL, level.Player.currentState);
            Assert.Equal(new Vector3(20f, 0f, 0f), level.Player.transform.position);
            float viewLeft = level.Camera.transform.position.X - level.Camera.CameraBounds.size.X / 2f;
            // The camera is moved along with the respawn, so that the player stands 2.4 units
            // inside the left edge of the view.
            Assert.Equal(2.4f, 20f - viewLeft, 3);
            Assert.True(level.Camera.FollowsPlayer);
            Assert.False(level.Hud.GameOverStarted);
        }

        [Fact]
        public void The_last_heart_lost_leads_to_the_game_over_instead_of_a_respawn()
        {
            using var level = new LevelFixture();
            // Set after the fixture is built, because building a level fills in the starting
            // hearts.
            GameManager._heart = 1;
            level.Manager.KillPlayer();
            Assert.Equal(0, level.Hud.HeartsShown);
            level.Step(121);
            Assert.True(level.Hud.GameOverStarted);
            Assert.True(level.Player.IsDead);

            // With no heart left a second death takes nothing and kills nothing.
            level.Player.RespawnAt(Vector3.Zero);
            // RespawnAt revives the player without giving a heart back, so KillPlayer meets a
            // living player at zero hearts. It must leave the count at 0 rather than go to -1.
            level.Manager.KillPlayer();
            Assert.Equal(0, GameManager._heart);
            Assert.False(level.Player.IsDead);
        }

        [Fact]
        public void The_respawn_point_is_the_last_checkpoint_touched_and_every_touch_counts()
        {
            using var level = new LevelFixture();
            Assert.Equal(0, CheckPoint.checkTime);
            var a = Checkpoint(level, 10f);
            var b = Checkpoint(level, 16f);
            // Puts the player on the checkpoint long enough for the trigger to fire, then moves it
            // far off, so that a later visit counts as a new touch.
            void Visit(GameObject checkpoint)
            {
                level.Player.transform.position = checkpoint.transform.position;
                level.Step(3);
                level.Player.transform.position = new Vector3(30f, 0f, 0f);
                level.Step(3);
            }
            Visit(a);
            Visit(b);
            Visit(a);
            // Going back to the first checkpoint makes it current again, so the latest touch wins
            // and not the one farthest right. The count is 3 for two checkpoints, since repeated
            // touches add up.
            Assert.Equal(new Vector3(10f, 0f, 0f), level.Manager.currentCheckPoint);
            Assert.Equal(3, CheckPoint.checkTime);
        }

        /// <summary>
        /// Builds a checkpoint from its parts: the trigger layer and a trigger collider let the
        /// player pass through it while still being noticed.
        /// </summary>
        private static GameObject Checkpoint(LevelFixture level, float x)
        {
            var flag = new GameObject("Checkpoint " + x) { layer = Layers.Triggers };
            flag.transform.position = new Vector3(x, 0f, 0f);
            flag.AddComponent<BoxCollider2D>().isTrigger = true;
            flag.AddComponent<CheckPoint>();
            return flag;
        }

        [Fact]
        public void The_start_marker_puts_the_player_on_itself_and_becomes_the_respawn_point()
        {
            using var level = new LevelFixture();
            // No frame is stepped before the checks, so the marker has to do its work while it is
            // being instantiated.
            var marker = new Template("Start", o => o.AddComponent<StartPlayer>()).Instantiate(new Vector3(7f, 3f, 0f));
            Assert.Equal(new Vector3(7f, 3f, 0f), level.Player.transform.position);
            Assert.Equal(marker.transform.position, level.Manager.currentCheckPoint);
        }

        [Fact]
        public void The_camera_follows_right_only_and_never_moves_up_or_down()
        {
            using var level = new LevelFixture();
            var cam = level.Camera.transform;
            // The width of the bounds is the full view width: twice the half height of 7.5, times
            // the aspect ratio.
            Assert.Equal(level.Camera.CameraBounds.size.X, 2f * Camera.main.aspect * 7.5f, 3);
            Assert.Equal(CameraController.BoundsHeight, level.Camera.CameraBounds.size.Y);
            level.Player.transform.position = new Vector3(12f, 6f, 0f);
            level.Step(120);
            // The camera eases toward the player, so its x is compared to one decimal only. Its y
            // must stay at exactly 5 although the player was put at 6.
            Assert.Equal(12f, cam.position.X, 1);
            Assert.Equal(5f, cam.position.Y);
            float reached = cam.position.X;
            level.Player.transform.position = new Vector3(4f, 0f, 0f);
            level.Step(60);
            // An exact comparison: with the player back at 4, the camera may not move left by even
            // a fraction.
            Assert.Equal(reached, cam.position.X);
            level.Camera.FollowsPlayer = false;
            level.Player.transform.position = new Vector3(40f, 0f, 0f);
            level.Step(60);
            Assert.Equal(reached, cam.position.X);
        }

        [Fact]
        public void A_window_made_narrower_keeps_the_view_left_edge_so_the_player_stays_in_sight()
        {
            using var level = new LevelFixture();
            var cam = level.Camera.transform;
            level.Step(180); // the camera has caught up with the player
            float left = cam.position.X - level.Camera.CameraBounds.size.X / 2f;
            // The view becomes 2 × 7.5 × 4/3 = 20 units wide instead of about 26.7. Keeping the
            // centre would push the left edge some 3.3 units to the right and could leave the
            // player outside the view.
            level.World.Runtime.Screen.Width = 960; // 4:3
            level.Step(1);
            Assert.Equal(20f, level.Camera.CameraBounds.size.X, 3);
            // The left edge stays (the camera may still ease on toward the player, never back).
            float newLeft = cam.position.X - 10f;
            Assert.InRange(newLeft, left - 0.001f, left + 0.1f);
            Assert.InRange(level.Player.transform.position.X, newLeft, newLeft + 20f);
            // Widening the window again has to hold the same left edge, so the view grows to the
            // right only.
            level.World.Runtime.Screen.Width = 1280;
            level.Step(1);
            Assert.InRange(cam.position.X - level.Camera.CameraBounds.size.X / 2f, newLeft - 0.001f, newLeft + 0.1f);
        }

        [Fact]
        public void The_player_cannot_leave_the_view_on_the_left_and_a_fall_below_kills()
        {
            using var level = new LevelFixture();
            var input = level.World.Runtime.Input;
            input.SetKey(Key.Left, true);
            // Three seconds of running left bring the player up against the edge before the
            // measuring starts.
            level.Step(180);
            float viewLeft = level.Camera.transform.position.X - level.Camera.CameraBounds.size.X / 2f;
            for (int i = 0; i < 60; i++)
            {
                // The 0.4 is half the width of the player's box, and 8f / 60f is one frame of
                // running at 8 units a second, about 0.133. The upper bound shows that the player
                // really is pressed against the edge.
                level.Step();
                // The hold runs before the frame's move, so the box may poke out by one frame's run and no more.
                Assert.InRange(level.Player.transform.position.X - 0.4f, viewLeft - 8f / 60f - 1e-3f, viewLeft + 1e-3f);
            }
            input.SetKey(Key.Left, false);

            // This is far below the view, so a single frame is enough for the fall to kill and
            // cost one of the two hearts.
            level.Player.transform.position = new Vector3(5f, -20f, 0f);
            level.Step(1);
            Assert.True(level.Player.IsDead);
            Assert.Equal(1, GameManager._heart);
            float bottom = level.Camera.CameraBounds.min.Y;
            // Death must not lift the body back into the view; it stays near or below the lower
            // edge.
            Assert.True(level.Player.transform.position.Y < bottom + 1f);
        }

        /// <summary>
        /// Within 0 to 100, numbers ending in 5 are caves and those ending in 0 are castles, except
        /// 0 itself, which is jungle. The others go by range, such as 33 and 99 to snow and 56 to
        /// desert. Outside that span, at -1 and 101, the backdrop is left as it is.
        /// </summary>
        [Theory]
        [InlineData(5, BackgroundManager.Kind.Cave)]
        [InlineData(10, BackgroundManager.Kind.Castle)]
        [InlineData(56, BackgroundManager.Kind.Desert)]
        [InlineData(60, BackgroundManager.Kind.Castle)]
        [InlineData(61, BackgroundManager.Kind.Jungle)]
        [InlineData(0, BackgroundManager.Kind.Jungle)]
        [InlineData(20, BackgroundManager.Kind.Castle)]
        [InlineData(33, BackgroundManager.Kind.Snow)]
        [InlineData(55, BackgroundManager.Kind.Cave)]
        [InlineData(95, BackgroundManager.Kind.Cave)]
        [InlineData(100, BackgroundManager.Kind.Castle)]
        [InlineData(99, BackgroundManager.Kind.Snow)]
        [InlineData(-1, BackgroundManager.Kind.Unchanged)]
        [InlineData(101, BackgroundManager.Kind.Unchanged)]
        public void Each_level_number_has_its_backdrop(int level, BackgroundManager.Kind kind)
            => Assert.Equal(kind, BackgroundManager.KindFor(level));

        [Fact]
        public void The_backdrop_is_stretched_over_the_whole_screen()
        {
            using var world = new Brickleaf.Tests.Engine.TestWorld();
            world.Runtime.Screen.Width = 1920;
            world.Runtime.Screen.Height = 1080;
            var cam = new GameObject("cam") { tag = Camera.MainCameraTag };
            // Half height 5 makes the view 10 units high and 10 × 1920 / 1080 = 17.778 wide.
            cam.AddComponent<Camera>().orthographicSize = 5f;
            var picture = new Sprite("bg", new TextureData("bg", 160, 80), new RectInt(0, 0, 160, 80), new Vector2(0.5f, 0.5f));
            var bg = new GameObject("bg");
            bg.AddComponent<SpriteRenderer>().sprite = picture;
            bg.AddComponent<ScaleBackground>();
            world.Step();
            // The expected scales fit a picture of 10 by 5 units: 17.778 / 10 = 1.7778 and 10 / 5
            // = 2, each with 0.1 added so that the picture reaches past the screen edges.
            Assert.Equal(1.8778f, bg.transform.localScale.X, 3);
            Assert.Equal(2.1f, bg.transform.localScale.Y, 3);
        }
    }
}
