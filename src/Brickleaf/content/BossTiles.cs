/*
 * Builds the castle bosses from a table of designs and puts them behind one spawner template.
 * Spawner turns each row into a boss template up front and hands them to BossGenerate by position.
 * Boss takes the pictures and the shot from the shared enemy data, makes one animator controller
 * per design, and assembles body, health, stomp, contact damage and throwing in its callback. The
 * Hovers flag picks between two ways of moving, and the boxes and controller come from EnemyTiles.
 */
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Motion;

namespace Brickleaf.Content
{
    /// <summary>
    /// The five castle bosses and the spawner that brings in the one of the level. A boss walks (or
    /// hovers) toward the player, throws its own shot, hurts hard on touch, shrugs a stomping player
    /// off to the side, and its defeat clears the level.
    /// </summary>
    public static class BossTiles
    {
        public const int SortingOrder = 25, ContactDamage = 20;
        public static readonly Vector2 BodySize = new Vector2(1.5f, 1.7f);

        /// <summary>
        /// Speed goes to whichever mover the Hovers flag selects, MagnetFly or SimpleWalk; Shot is
        /// both the picture name and the key of the shared shot.
        /// </summary>
        private sealed record Design(string Name, string Shot, int Health, float Speed, float FireRate, bool Hovers);

        /// <summary>
        /// The order of rows matters: row 0 becomes boss1 and row 4 becomes boss5. Spawner needs at
        /// least five rows, and a further one would be built but not handed to the spawner.
        /// </summary>
        private static readonly Design[] Designs =
        {
            new Design(BossArt.Ironhorn, BossArt.Spark, 3, 1.6f, 2.4f, false),
            new Design(BossArt.Mossback, BossArt.Rock, 4, 1.0f, 2.2f, false),
            new Design(BossArt.Cinder, BossArt.Ember, 4, 1.8f, 1.8f, false),
            new Design(BossArt.Warden, BossArt.Bone, 5, 1.4f, 1.6f, false),
            new Design(BossArt.Shade, BossArt.Orb, 5, 1.6f, 1.5f, true),
        };

        public static Template Spawner(string name, EnemyTiles.Shared shared)
        {
            var bosses = new Template[Designs.Length];
            for (int i = 0; i < bosses.Length; i++) bosses[i] = Boss(Designs[i], shared);
            return new Template(name, o =>
            {
                var spawner = o.AddComponent<BossGenerate>();
                spawner.boss1 = bosses[0];
                spawner.boss2 = bosses[1];
                spawner.boss3 = bosses[2];
                spawner.boss4 = bosses[3];
                spawner.boss5 = bosses[4];
            });
        }

        private static Template Boss(Design design, EnemyTiles.Shared shared)
        {
            // At least one walking frame is required, since walk[0] serves as the first sprite and
            // as the source of the squashed look.
            var walk = BossArt.Frames(shared.Art, BossArt.Walk(design.Name));
            var attack = BossArt.Frames(shared.Art, BossArt.Attack(design.Name));
            // Shots are cached by name alone, so speed and spin count only on the first request.
            // The skeleton in EnemyTiles asks for the same bone with the same 0.12 and spin, so it
            // does not matter who comes first.
            var shot = shared.Shot(design.Shot, 0.12f, spins: design.Shot == BossArt.Bone || design.Shot == BossArt.Rock);
            var dead = new AnimatorCondition("Die", ConditionMode.If);
            // The transition to Dead names no source state, so dying is not tied to Move or
            // Attack. Attack plays once and WaitForEnd brings it back to Move when its frames are
            // through.
            var looks = new AnimatorController(design.Name)
                .Parameter("Die", AnimatorParameterType.Bool)
                .Parameter("Attack", AnimatorParameterType.Trigger)
                .Layer(new AnimatorLayer("Base")
                    .State(new AnimationState("Move", walk, 4f))
                    .State(new AnimationState("Attack", attack, 2.5f, loop: false))
                    .State(new AnimationState("Dead", new[] { SpriteVariants.Squashed(walk[0]) }, 1f))
                    .Transition(new AnimatorTransition(null, "Dead", dead))
                    .Transition(new AnimatorTransition("Move", "Attack", new AnimatorCondition("Attack", ConditionMode.If)))
                    .Transition(new AnimatorTransition("Attack", "Move") { WaitForEnd = true }));

            return new Template("Boss " + design.Name, o =>
            {
                o.layer = Layers.Enemies;
                o.AddComponent<EnemyKind>().Kind = design.Name;
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = walk[0];
                renderer.sortingOrder = SortingOrder;
                o.AddComponent<Animator>().runtimeAnimatorController = looks;
                // Half the height as offset puts the feet at the object's origin, with the body
                // from 0 to 1.7. Ordinary enemies have their origin at the cell's centre and their
                // feet at -0.5.
                EnemyTiles.Boxes(o, BodySize, new Vector2(0f, BodySize.Y / 2f));
                var health = o.AddComponent<Health>();
                health.InitialHealth = design.Health;
                health.isBoss = true;
                var stomp = o.AddComponent<Beetle>();
                stomp.PlayerMask = 1 << Layers.Player;
                stomp.DamagePerStomp = 1;
                var damage = o.AddComponent<GiveDamageToPlayer>();
                damage.DamageToGive = ContactDamage;
                if (design.Hovers)
                {
                    // A hovering boss gets no character controller; FallDown holds the speed for
                    // its drop once defeated.
                    var fly = o.AddComponent<MagnetFly>();
                    fly.MoveSpeed = design.Speed;
                    fly.MinDist = 14f;
                    fly.checkDistance = 1.5f;
                    o.AddComponent<FallDown>().speedFall = EnemyTiles.DeadFallSpeed;
                }
                else
                {
                    EnemyTiles.Controller(o);
                    var walker = o.AddComponent<SimpleWalk>();
                    walker.Speed = design.Speed;
                    walker.GoesRightInitially = false;
                    walker.AvoidFalling = true;
                    // The origin lies at the feet here, half a unit lower on the body than in
                    // EnemyTiles.Walker, so the probe is raised by that half unit.
                    walker.HoleDetectionOffset = new Vector3(0f, 0.5f, 0f);
                    walker.waitingPlayer = true;
                    damage.SimpleWalk = walker;
                }
                // A child object, so the throwing point travels with the boss. At x -0.9 it lies
                // 0.15 outside the body's left edge of -0.75.
                var hand = new GameObject("ThrowPoint", o.transform);
                // Thrown over the head of a player standing its ground: jumping into a shot is what hurts.
                hand.transform.localPosition = new Vector3(-0.9f, 1.35f, 0f);
                var throws = o.AddComponent<ThrowAttackAI>();
                throws.Projectile = shot;
                throws.FireRate = design.FireRate;
                throws.spawnPoint = hand.transform;
            });
        }
    }
}
