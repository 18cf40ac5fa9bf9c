/*
 * Runs contact damage, knockback, the shield, changes of form and death inside a LevelFixture,
 * which supplies a real player, a HUD and a world to step. Sixty steps make a second, and the
 * timed tests stop just short of a limit and then just past it. Targets are built from templates
 * in code, so their health and components are known. Each test disposes its own level, but layer
 * collisions, the time scale and the heart count are read through static members.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Enemies;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.Tests.Level;
using Xunit;

namespace Brickleaf.Tests.Damage
{
    public class DamageTests
    {
        /// <summary>
        /// A trigger box with three health that hurts on contact: what a touch needs, with no
        /// movement of its own to disturb the test.
        /// </summary>
        private static GameObject Enemy(Vector3 at, int layer = Layers.Enemies)
        {
            return new Template("Enemy", o =>
            {
                o.layer = layer;
                var box = o.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                o.AddComponent<Health>().InitialHealth = 3;
                o.AddComponent<GiveDamageToPlayer>();
            }).Instantiate(at);
        }

        public enum Outcome { EnemyKnockedOut, Nothing, Reverted, Hurt }

        /// <summary>
        /// The rows follow the order of precedence. In the first, the player is shielded and
        /// hidenState is set as well, yet the enemy is knocked out, so the shield must be looked at
        /// before hidenState.
        /// </summary>
        [Theory]
        [InlineData(true, true, Player.STATE.FLOWER, Outcome.EnemyKnockedOut)]
        [InlineData(false, true, Player.STATE.FLOWER, Outcome.Nothing)]
        [InlineData(false, false, Player.STATE.MUSHROOM, Outcome.Reverted)]
        [InlineData(false, false, Player.STATE.NORMAL, Outcome.Hurt)]
        public void A_touch_follows_the_contact_rules_in_their_order(bool shield, bool safe, Player.STATE form, Outcome outcome)
        {
            using var level = new LevelFixture();
            var player = level.Player;
            player.hasShield = shield;
            player.hidenState = safe;
            player.currentState = form;
            // The enemy starts far away and is moved onto the player after two steps, so the
            // contact begins with the player's fields already set.
            var enemy = Enemy(new Vector3(30f, 0.5f, 0f));
            level.Step(2);
            enemy.transform.position = player.transform.position + new Vector3(0f, 0.5f, 0f);
            level.Step(3);

            Assert.Equal(outcome == Outcome.EnemyKnockedOut, !enemy.activeSelf);
            // A reverted player loses the form and keeps all health; only a player in the normal
            // form pays the 10 points.
            Assert.Equal(outcome == Outcome.Hurt ? 90 : 100, player.Health);
            Assert.Equal(outcome == Outcome.Reverted || outcome == Outcome.Hurt ? Player.STATE.NORMAL : form, player.currentState);
            // The pause in enemy contacts belongs to a real hit; losing a form does not start it.
            Assert.Equal(outcome == Outcome.Hurt, Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.Enemies));
        }

        [Theory]
        [InlineData(0f, 0f, -10f, -0f)]       // sign(0) counts as +1: pushed left with the least force
        [InlineData(1f, 2f, -10f, -4f)]
        [InlineData(-3f, -1f, 15f, 2f)]
        [InlineData(8f, 20f, -20f, -15f)]     // both clamps at their top
        public void Knockback_is_clamped_and_points_away(float vx, float vy, float fx, float fy)
        {
            // The force has the opposite sign to the velocity, and its x part stays between 10 and
            // 20 in size: (-3, -1) gives (15, 2), while a speed of 8 already reaches the top.
            var force = GiveDamageToPlayer.Knockback(new Vector2(vx, vy));
            Assert.Equal(fx, force.X, 4);
            Assert.Equal(fy, force.Y, 4);
        }

        [Fact]
        public void A_hit_pauses_enemy_contacts_for_half_a_second_and_the_tenth_hit_of_ten_starts_the_death_routine()
        {
            using var level = new LevelFixture();
            var player = level.Player;
            player.TakeDamage(10, null);
            Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.EnemyShot));
            // 29 steps are just under half a second, and the two that follow carry the pause past
            // its end.
            level.Step(29);
            Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.Enemies));
            level.Step(2);
            Assert.False(Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.Enemies));
            // With the first hit these make nine, leaving 10 of 100 health, so the next one is the
            // tenth and brings it to zero.
            for (int i = 0; i < 8; i++) player.TakeDamage(10, null);
            Assert.False(player.IsDead);
            player.TakeDamage(10, null);
            Assert.True(player.IsDead);
            Assert.Equal(1, GameManager._heart);
        }

        [Fact]
        public void A_second_star_does_not_lengthen_the_shield()
        {
            using var level = new LevelFixture();
            var player = level.Player;
            player.GetShield();
            // The second star comes at 10 s. 600 and 599 steps are one short of 20 s, and two more
            // end the shield; a restarted timer would hold it until 30 s.
            level.Step(600);
            player.GetShield();
            level.Step(599);
            Assert.True(player.hasShield);
            level.Step(2);
            Assert.False(player.hasShield); // 20 s after the first star
        }

        [Fact]
        public void A_change_of_form_is_at_once_and_its_look_a_second_later()
        {
            using var level = new LevelFixture();
            var player = level.Player;
            var animator = player.GetComponent<Animator>();
            player.GetFlower();
            Assert.Equal(Player.STATE.FLOWER, player.currentState);
            Assert.True(player.hidenState);
            Assert.True(level.Hud.FireButtonBlinking);
            // The form and hidenState change inside the call, but the animator's layer weights
            // wait: 59 steps are just under the second and 61 just over.
            level.Step(59);
            Assert.Equal(0f, animator.GetLayerWeight(2));
            level.Step(2);
            Assert.False(player.hidenState);
            Assert.Equal((0f, 1f), (animator.GetLayerWeight(1), animator.GetLayerWeight(2)));
            Assert.Contains("Change Flower", level.World.Runtime.Log.Lines());
            // Going back takes the same second, after which both layers are at zero and the fire
            // button has stopped blinking.
            player.RevertToNormal();
            level.Step(61);
            Assert.Equal((0f, 0f), (animator.GetLayerWeight(1), animator.GetLayerWeight(2)));
            Assert.False(level.Hud.FireButtonBlinking);
        }

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void A_dying_object_stops_falls_or_vanishes_and_a_boss_clears_the_level(bool falls, bool boss)
        {
            using var level = new LevelFixture();
            // The children's order matters: "Net" must be made first, because the assertion below
            // looks at child 0.
            var target = new Template("Target", o =>
            {
                o.AddComponent<BoxCollider2D>();
                o.AddComponent<SpriteRenderer>();
                var health = o.AddComponent<Health>();
                health.InitialHealth = 2;
                health.isBoss = boss;
                o.AddComponent<GiveDamageToPlayer>();
                if (falls) o.AddComponent<FallDown>().speedFall = 20f;
                new GameObject("Net", o.transform);
                new GameObject("Other", o.transform);
            }).Instantiate(new Vector3(5f, 5f, 0f));
            level.Step(1);
            var health = target.GetComponent<Health>();
            health.TakeDamage(1, null);
            Assert.Equal(1, health.CurrentHealth);
            // The second point uses up the health. Contact damage and the first child are switched
            // off within this call, before any step, so the dying body cannot hurt again; the
            // collider is looked for one step later.
            health.TakeDamage(1, null);
            Assert.False(target.GetComponent<GiveDamageToPlayer>().enabled);
            Assert.False(target.transform.GetChild(0).gameObject.activeSelf); // the "Net" rule hides the first child
            level.Step(1);
            Assert.Null(target.GetComponent<Collider2D>());
            Assert.Equal(boss, level.Hud.LevelCleared);
            // Falling at 20 a second it passes y = -25 after 1.5 s; without a fall it is switched off after 2 s.
            level.Step(59);
            // A boss's fall brings up the level-clear board a second later, which stops time; run it
            // again to watch the body's own timers to their end.
            Assert.Equal(boss ? 0f : 1f, Time.timeScale);
            Time.timeScale = 1f;
            Assert.True(target.activeSelf);
            // This makes 100 steps since death, about 1.67 s: a falling body has passed its limit
            // and a still one has not reached 2 s. The next 30 bring it to 130 and past both.
            level.Step(40);
            Assert.Equal(!falls, target.activeSelf);
            level.Step(30);
            Assert.False(target.activeSelf);
        }
    }
}
