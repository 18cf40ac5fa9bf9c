/*
 * Places enemies from the world catalogues in a LevelFixture and lets the real player meet them.
 * Make builds a tile by world number and kind, and the tests then step the world, moving the
 * player by its position or by the Right key. The EnemyKind component tells whether an enemy is
 * still alive, and the player's health tells who was hurt. Waits for a meeting are loops with an
 * upper bound, so a missed contact ends in a failed assertion and not in a hang.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.Enemies
{
    /// <summary>The catalogues' enemies as the levels place them, met by the real player.</summary>
    public class EnemyTileTests
    {
        private static GameObject Make(int world, string kind, Vector3 at) => CatalogueTiles.Make(world, kind, at);

        /// <summary>
        /// Enemies begin at index 63 in the catalogues. The boss spawner is left out here and has
        /// its own test below. A kind found in two worlds gives two cases, since each world has its
        /// own entry.
        /// </summary>
        public static IEnumerable<object[]> EnemyKinds()
        {
            for (int world = 1; world <= WorldTiles.Worlds; world++)
                foreach (var e in CatalogueTiles.Load(world).Entries)
                    if (e.Index >= 63 && e.Kind != "boss-spawner" && e.Kind != "saw")
                        yield return new object[] { world, e.Kind };
        }

        [Theory]
        [MemberData(nameof(EnemyKinds))]
        public void Every_enemy_of_every_world_comes_alive_in_a_level_and_hurts_on_touch(int world, string kind)
        {
            using var level = new LevelFixture();
            var enemy = Make(world, kind, new Vector3(12f, 0.5f, 0f));
            level.Step(30);
            // The marker may sit on the placed object or on one of its children, and the touch
            // components are then looked for on the marker's own object.
            var marker = enemy.GetComponent<EnemyKind>() ?? enemy.GetComponentInChildren<EnemyKind>();
            Assert.NotNull(marker);
            Assert.Equal(kind, marker.Kind);
            Assert.True(marker.Alive);
            var touch = marker.gameObject;
            // A snail passes by its own component, without GiveDamageToPlayer.
            Assert.True(touch.GetComponent<GiveDamageToPlayer>() != null || touch.GetComponent<Snail>() != null, "it hurts on touch");
        }

        [Fact]
        public void A_beetle_is_stomped_flat_by_a_falling_player_and_hurts_one_walking_into_it()
        {
            using var level = new LevelFixture();
            var beetle = Make(1, "beetle", new Vector3(8f, 0.5f, 0f));
            level.Step(10);
            // The beetle has been walking for ten steps, so the player is dropped from above its
            // present position, not the one it was placed at.
            level.Player.transform.position = new Vector3(beetle.transform.position.X, 3f, 0f);
            level.Step(40);
            Assert.False(beetle.GetComponent<EnemyKind>().Alive);
            Assert.Equal(100, level.Player.Health);

            var other = Make(1, "beetle", new Vector3(14f, 0.5f, 0f));
            level.Player.transform.position = new Vector3(10f, 0f, 0f);
            level.Step(5);
            var keys = level.World.Runtime.Input;
            keys.SetKey(Key.Right, true);
            // The loop stops at the first loss of health, so one contact is measured; after two
            // seconds without any, the assertion below fails.
            for (int i = 0; i < 120 && level.Player.Health == 100; i++) level.Step();
            keys.SetKey(Key.Right, false);
            Assert.Equal(90, level.Player.Health);
            Assert.True(other.GetComponent<EnemyKind>().Alive);
        }

        [Fact]
        public void An_enemy_that_falls_out_of_the_level_is_taken_out_of_play()
        {
            using var level = new LevelFixture();
            var beetle = Make(1, "beetle", new Vector3(115f, 0.5f, 0f)); // past the end of the floor
            level.Step(60);
            // After one second it must still be in play, which shows that it is the fall that
            // removes it and not the placing beyond the floor.
            Assert.True(beetle.activeSelf);
            level.Step(120);
            Assert.False(beetle.activeSelf);
        }

        [Fact]
        public void A_hedgehog_cannot_be_stomped()
        {
            using var level = new LevelFixture();
            var hedgehog = Make(2, "hedgehog", new Vector3(8f, 0.5f, 0f));
            level.Step(10);
            // The same drop that flattens a beetle, with the result turned round: the hedgehog
            // lives and the player loses 10.
            level.Player.transform.position = new Vector3(hedgehog.transform.position.X, 3f, 0f);
            level.Step(40);
            Assert.True(hedgehog.GetComponent<EnemyKind>().Alive);
            Assert.Equal(90, level.Player.Health);
        }

        [Fact]
        public void Walkers_turn_at_a_turn_marker_that_the_player_walks_through()
        {
            using var level = new LevelFixture();
            Make(1, "turn-marker", new Vector3(6f, 0.5f, 0f));
            var beetle = Make(1, "beetle", new Vector3(9f, 0.5f, 0f));
            float nearest = float.MaxValue;
            // The smallest x is kept along the way because the beetle has turned back by the end.
            // With the marker at 6, a turn near 7 keeps their centres about one tile apart.
            for (int i = 0; i < 240; i++) { level.Step(); nearest = MathF.Min(nearest, beetle.transform.position.X); }
            Assert.InRange(nearest, 6.8f, 7.2f);
            Assert.True(beetle.transform.position.X > 8f, "it walked back");
            level.Player.transform.position = new Vector3(4f, 0f, 0f);
            var keys = level.World.Runtime.Input;
            keys.SetKey(Key.Right, true);
            // The player starts at 4 and must get beyond the marker's centre at 6 within a second;
            // a solid marker would hold it back.
            for (int i = 0; i < 60 && level.Player.transform.position.X < 6.6f; i++) level.Step();
            keys.SetKey(Key.Right, false);
            Assert.True(level.Player.transform.position.X >= 6.6f, "the player is not stopped by it");
        }

        [Fact]
        public void The_castle_spawner_brings_the_level_boss_whose_defeat_clears_the_level()
        {
            using var level = new LevelFixture();
            // No level loader here: the level counts as 0, which is not a tenth level, so the fifth boss comes.
            Make(4, "boss-spawner", new Vector3(20f, 0.5f, 0f));
            level.Step(5);
            // Single also checks the number: no boss, or a second one, throws here.
            var boss = level.World.Runtime.World.Objects.Single(o => o.GetComponent<EnemyKind>()?.Kind == "shade");
            var health = boss.GetComponent<Health>();
            Assert.True(health.isBoss);
            // One blow of the full initial health is enough, and the HUD is read with no step in
            // between, so the level is cleared within the call itself.
            health.TakeDamage(health.InitialHealth, null);
            Assert.True(level.Hud.LevelCleared);
        }
    }
}
