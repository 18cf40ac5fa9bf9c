/*
 * Covers the two ways the player shoots: the held fire button or key with its timer, and the
 * direct FireProjectile call with its own rate. Templates count how often they are instantiated,
 * which is how the tests see that a shot was made. The flight tests skip the shooter and call
 * Initialize on a bullet themselves, giving it an owner, a direction and the runner's velocity.
 * Where a timer's limit matters, World.Step is given an explicit frame time.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Enemies;
using Brickleaf.Players;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.Damage
{
    public class ShootingTests
    {
        /// <summary>
        /// The counter is a one-element array so that the template's callback and the test share
        /// it; the callback runs at each Instantiate, not when the template is made.
        /// </summary>
        private static Template Fireball(int[] built, float ttl = 2f) => new Template("Fireball", o =>
        {
            built[0]++;
            o.layer = Layers.PlayerShot;
            o.AddComponent<BoxCollider2D>().isTrigger = true;
            var b = o.AddComponent<SimpleBullet>();
            b.Speed = 10f;
            b.Damage = 1;
            b.TimeToLive = ttl;
            // The player's layer is in the mask too, so the mask alone does not let a fireball
            // through its shooter.
            b.CollisionMask = (1 << Layers.Platforms) | (1 << Layers.Enemies) | (1 << Layers.Player);
        });

        [Fact]
        public void The_fire_timer_compares_strictly_and_key_and_button_share_it()
        {
            using var level = new LevelFixture();
            int[] built = { 0 };
            var shooter = level.Player.characterShoot;
            shooter._bullet = Fireball(built);
            shooter.FireRate = 0.5f;
            level.Player.currentState = Player.STATE.FLOWER;
            level.Player.StartShoot();
            // Quarter seconds add up exactly in binary, so two of them give 0.5 with no rounding
            // to blur the strict comparison.
            level.World.Step(1, 0.25f);
            level.World.Step(1, 0.25f);
            Assert.Equal(0, built[0]); // exactly 0.5 gathered is not above the rate
            level.World.Step(1, 0.25f);
            Assert.Equal(1, built[0]);

            // Holding D as well adds a second step to the same timer each frame.
            level.World.Runtime.Input.SetKey(Key.D, true);
            // Two frames of 0.15 give the button alone 0.3, below the rate of 0.5; counted twice
            // per frame they give 0.6 and a shot.
            level.World.Step(1, 0.15f);
            level.World.Step(1, 0.15f);
            Assert.Equal(2, built[0]);
        }

        [Theory]
        [InlineData(-8f, -18f)]
        [InlineData(0f, 10f)]
        [InlineData(8f, 18f)]
        public void A_fireball_flies_straight_at_the_shooters_speed_plus_its_own(float runner, float expected)
        {
            using var level = new LevelFixture();
            int[] built = { 0 };
            var ball = Fireball(built).Instantiate(new Vector3(10f, 6f, 0f));
            var bullet = ball.GetComponent<SimpleBullet>();
            // The runner's upward speed of 3 must not reach the ball, which is why its height is
            // still 6 at the end.
            bullet.Initialize(level.Player.gameObject, runner < 0 ? -Vector2.UnitX : Vector2.UnitX, new Vector2(runner, 3f));
            level.Step(1);
            float before = ball.transform.position.X;
            level.Step(30);
            // 30 steps are half a second, so a speed of 18 covers 9 units. The start is read after
            // one step, which keeps the first frame out of the measurement.
            Assert.Equal(expected * 0.5f, ball.transform.position.X - before, 2);
            Assert.Equal(6f, ball.transform.position.Y, 4);
        }

        [Fact]
        public void A_fireball_ends_when_its_time_runs_out_without_moving_that_frame()
        {
            using var level = new LevelFixture();
            int[] built = { 0 };
            var ball = Fireball(built, ttl: 0.5f).Instantiate(new Vector3(10f, 6f, 0f));
            ball.GetComponent<SimpleBullet>().Initialize(level.Player.gameObject, Vector2.UnitX, Vector2.Zero);
            level.World.Step(1, 0.25f);
            float x = ball.transform.position.X;
            // The second quarter brings the age to exactly 0.5, and reaching the limit is enough
            // here, unlike the fire timer. The unchanged x shows that the lifetime is checked
            // before the move.
            level.World.Step(1, 0.25f);
            Assert.True(ball.IsDestroyed);
            Assert.Equal(x, ball.transform.position.X);
        }

        [Fact]
        public void A_fireball_passes_its_shooter_hurts_an_enemy_once_and_stops_at_walls()
        {
            using var level = new LevelFixture();
            int[] built = { 0 };
            var enemy = new Template("Dummy", o =>
            {
                o.layer = Layers.Enemies;
                o.AddComponent<BoxCollider2D>().isTrigger = true;
                o.AddComponent<Health>().InitialHealth = 5;
            }).Instantiate(new Vector3(12f, 6f, 0f));
            var wall = new GameObject("Wall") { layer = Layers.Platforms };
            wall.transform.position = new Vector3(8f, 6f, 0f);
            wall.AddComponent<BoxCollider2D>();

            // The ball starts inside the player's own box, so surviving three steps shows that its
            // owner is ignored.
            var toEnemy = Fireball(built).Instantiate(level.Player.transform.position + new Vector3(0f, 0.5f, 0f));
            toEnemy.GetComponent<SimpleBullet>().Initialize(level.Player.gameObject, Vector2.UnitX, Vector2.Zero);
            level.Step(3);
            Assert.False(toEnemy.IsDestroyed); // still inside its shooter, and flying
            // Moved to just left of the enemy, the ball has ten steps in which to touch it; health
            // going from 5 to 4 shows that a single hit was counted.
            toEnemy.transform.position = new Vector3(11.4f, 6f, 0f);
            level.Step(10);
            Assert.True(toEnemy.IsDestroyed);
            Assert.Equal(4, enemy.GetComponent<Health>().CurrentHealth);

            var toWall = Fireball(built).Instantiate(new Vector3(6f, 6f, 0f));
            toWall.GetComponent<SimpleBullet>().Initialize(level.Player.gameObject, Vector2.UnitX, Vector2.Zero);
            // At speed 10 the ball can cover about 3.3 units in 20 steps, more than the 2 between
            // it and the wall's centre.
            level.Step(20);
            Assert.True(toWall.IsDestroyed);
        }

        private sealed class Shot : Projectile { }

        [Fact]
        public void The_direct_shot_fires_once_per_fire_rate()
        {
            using var level = new LevelFixture();
            int made = 0;
            var player = level.Player;
            player.ProjectileToShoot = new Template("Shot", o => { made++; o.AddComponent<Shot>(); });
            player.FireRate = 0.5f;
            // The second call falls in the same frame, within the half second, and makes nothing.
            // 31 steps later the wait is over.
            player.FireProjectile();
            player.FireProjectile();
            Assert.Equal(1, made);
            level.Step(31);
            player.FireProjectile();
            Assert.Equal(2, made);
        }
    }
}
