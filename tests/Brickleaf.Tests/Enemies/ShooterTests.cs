/*
 * Checks enemy throwing, the life of a thrown shot and the choice of boss. The tests that need a
 * shot build it from the Shot template, put it or its thrower into a fresh LevelFixture, step the
 * frames and then look at the world's objects. The boss test needs no level and asks BossGenerate
 * directly.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.Enemies
{
    public class ShooterTests
    {
        /// <summary>
        /// A speed of 0 keeps the shot where it was made, so a test can count it or measure its
        /// distance without it flying off.
        /// </summary>
        private static Template Shot(float speed = 0.1f) => new Template("Shot", o =>
        {
            o.layer = Layers.EnemyShot;
            o.AddComponent<BoxCollider2D>().isTrigger = true;
            o.AddComponent<EnemyBullet>()._speed = speed;
        });

        /// <summary>
        /// Matches on the name given in Shot, so the two must change together. Destroyed shots are
        /// left out because the object list may still hold them.
        /// </summary>
        private static int Shots(LevelFixture level) => level.World.Runtime.World.Objects.Count(o => o.name == "Shot" && !o.IsDestroyed);

        [Theory]
        [InlineData(0.25f, new[] { 8, 16, 24 })]  // lands on 2, 4 and 6 s exactly
        [InlineData(0.3f, new[] { 7, 14, 21 })]   // 2.1 s, then 2 s on from each throw: the overshoot is dropped
        public void A_thrower_throws_every_fire_rate_seconds_from_its_start(float frame, int[] throwFrames)
        {
            using var level = new LevelFixture();
            var thrower = new GameObject("Thrower");
            thrower.transform.position = new Vector3(30f, 1f, 0f);
            var throws = thrower.AddComponent<ThrowAttackAI>();
            throws.FireRate = 2f;
            throws.Projectile = Shot(0f);
            var seen = new List<int>();
            int count = 0;
            // With 0.3 s frames the first throw comes at 7 x 0.3 = 2.1 s. Were the extra 0.1 s
            // carried over, the third would fall at 6 s, on frame 20 and not 21.
            for (int i = 1; i <= 24; i++)
            {
                level.World.Step(1, frame);
                int now = Shots(level);
                // A rise over the previous frame marks a throw. The count is stored even when it
                // falls, so a removed shot can't hide a later throw.
                if (now > count) seen.Add(i);
                count = now;
            }
            Assert.Equal(throwFrames, seen);
        }

        [Fact]
        public void A_thrower_facing_right_throws_to_the_right()
        {
            using var level = new LevelFixture();
            var thrower = new GameObject("Thrower");
            thrower.transform.position = new Vector3(30f, 3f, 0f);
            // A negative X scale is what makes it face right.
            thrower.transform.localScale = new Vector3(-1f, 1f, 1f);
            var throws = thrower.AddComponent<ThrowAttackAI>();
            throws.FireRate = 0.1f;
            throws.Projectile = Shot();
            level.Step(10);
            var shot = level.World.Runtime.World.Objects.First(o => o.name == "Shot");
            Assert.True(shot.transform.position.X > 30f);
        }

        /// <summary>
        /// The limits are 20 up or down and 40 sideways, and the limit itself still counts as
        /// within reach: 20 survives, 20.05 does not.
        /// </summary>
        [Theory]
        [InlineData(0f, 20f, true)]
        [InlineData(0f, 20.05f, false)]
        [InlineData(0f, -20.05f, false)]
        [InlineData(40f, 0f, true)]
        [InlineData(-40.05f, 0f, false)]
        public void A_bullet_is_removed_once_it_is_farther_than_its_reach_from_the_camera(float dx, float dy, bool survives)
        {
            using var level = new LevelFixture();
            var camera = level.Camera.transform.position;
            var shot = Shot(0f).Instantiate(new Vector3(camera.X + dx, camera.Y + dy, 0f));
            level.Camera.enabled = false; // hold the camera where it is
            level.Step(2);
            Assert.Equal(survives, !shot.IsDestroyed);
        }

        [Fact]
        public void A_bullet_is_gone_on_touching_the_player_and_flies_through_anything_else()
        {
            using var level = new LevelFixture();
            var wall = new GameObject("Wall") { layer = Layers.Platforms };
            // It stands between the shot at 8 and the player at 2, so the shot has to cross it
            // first.
            wall.transform.position = new Vector3(6f, 0.5f, 0f);
            wall.AddComponent<BoxCollider2D>();
            var shot = Shot(0.1f).Instantiate(new Vector3(8f, 0.5f, 0f));
            level.Step(30);
            Assert.False(shot.IsDestroyed, "it passed the wall");
            level.Step(30);
            Assert.True(shot.IsDestroyed, "it reached the player at x = 2");
        }

        [Theory]
        [InlineData(10, 1)]
        [InlineData(20, 2)]
        [InlineData(30, 3)]
        [InlineData(40, 4)]
        [InlineData(50, 5)]
        [InlineData(0, 5)]
        public void The_spawner_brings_the_boss_of_the_level(int level, int boss)
        {
            // The boss numbers start at 1 and the array at 0. Level 10 picks the first, 50 the
            // fifth, and level 0 also gets the fifth.
            var spawner = new BossGenerate();
            var bosses = Enumerable.Range(1, 5).Select(i => new Template("Boss " + i, o => { })).ToArray();
            spawner.boss1 = bosses[0]; spawner.boss2 = bosses[1]; spawner.boss3 = bosses[2]; spawner.boss4 = bosses[3]; spawner.boss5 = bosses[4];
            Assert.Same(bosses[boss - 1], spawner.BossFor(level));
        }
    }
}
