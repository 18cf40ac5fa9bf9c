/*
 * Checks that the Finish flag and the CastleGate react to the player alone. Each test first leaves
 * another object inside the trigger for a few frames, then moves the player in, so the change can
 * only come from the player.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Xunit;

namespace Brickleaf.Tests.Level
{
    public class GoalTests
    {
        private static GameObject Goal<T>(float x) where T : Behaviour, new()
        {
            // The box is centred at height 1 and 4 tall, so it reaches from -1 to 3 and covers a
            // player standing on the floor at 0.
            var o = new GameObject(typeof(T).Name) { layer = Layers.Triggers };
            o.transform.position = new Vector3(x, 1f, 0f);
            var box = o.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 4f);
            o.AddComponent<T>();
            return o;
        }

        [Fact]
        public void The_flag_stops_the_camera_for_the_player_only()
        {
            using var level = new LevelFixture();
            Goal<Finish>(20f);
            var enemy = new GameObject("Walker") { layer = Layers.Enemies };
            enemy.transform.position = new Vector3(20f, 0.5f, 0f);
            enemy.AddComponent<BoxCollider2D>();
            level.Step(3);
            Assert.True(level.Camera.FollowsPlayer);
            level.Player.transform.position = new Vector3(20f, 0f, 0f);
            level.Step(3);
            Assert.False(level.Camera.FollowsPlayer);
        }

        [Fact]
        public void The_gate_finishes_the_level_even_without_the_flag_and_ignores_others()
        {
            // No Finish is placed, so the gate has to clear the level by itself.
            using var level = new LevelFixture();
            Goal<CastleGate>(25f);
            var shot = new GameObject("Shot") { layer = Layers.PlayerShot };
            shot.transform.position = new Vector3(25f, 1f, 0f);
            shot.AddComponent<BoxCollider2D>().isTrigger = true;
            level.Step(3);
            Assert.False(level.Hud.LevelCleared);
            level.Player.transform.position = new Vector3(25f, 0f, 0f);
            level.Step(3);
            // The gate also switches the player's object off when it takes the player in.
            Assert.False(level.Player.gameObject.activeSelf);
            Assert.True(level.Hud.LevelCleared);
        }
    }
}
