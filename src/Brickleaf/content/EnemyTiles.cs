/*
 * Turns a catalogue entry for an enemy into a Template that assembles the enemy from behaviours.
 * Create picks a builder by kind and passes it speeds, health and stomp damage; the builders add
 * movement on top of common helpers for looks, boxes, controller and throwing. Sprites and shots
 * that do not belong to one world come from a Shared object, which makes each shot on first
 * request and keeps it. BossTiles uses the same Shared object, boxes and controller for its
 * bosses.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.World;

namespace Brickleaf.Content
{
    /// <summary>
    /// The enemy kinds of the world catalogues, each made of the enemy behaviours with a look and a
    /// body of its own. Every enemy has a solid body box (the controller's, and what rays and shots
    /// find) and a touch area for contact damage, both on the enemies' layer; drawn facing left.
    /// </summary>
    public static class EnemyTiles
    {
        /// <summary>
        /// The base for drawing order: shots and the chain's anchor use one more, chain links one
        /// less.
        /// </summary>
        public const int SortingOrder = 20;
        public const float WalkFps = 5f, FlyFps = 8f, DeadFallSpeed = 9f;

        /// <summary>
        /// Has to list the same kinds as the switch in Create, which returns null for a kind it
        /// does not know.
        /// </summary>
        public static bool Builds(string kind) => kind switch
        {
            "beetle" or "snail" or "turtle" or "frog" or "bird" or "spider" or "fish" or "hedgehog" or "crab"
                or "octopus" or "cactus" or "skeleton" or "fireball" or "chain" or "turn-marker" => true,
            _ => false,
        };

        /// <summary>Shots and bosses are drawn once and shared by every world's enemies.</summary>
        public sealed class Shared
        {
            public readonly Dictionary<string, Sprite> Art = BossArt.Build();
            /// <summary>
            /// Keyed by shot name only, compared ordinally.
            /// </summary>
            private readonly Dictionary<string, Template> _shots = new Dictionary<string, Template>(StringComparer.Ordinal);

            public Template Shot(string name, float speed, bool spins)
            {
                // A shot already made is returned as it is: speed and spins of a later call are
                // ignored. Two users of one name must agree on them, or the first to ask decides
                // for both.
                if (_shots.TryGetValue(name, out var made)) return made;
                var frames = BossArt.Frames(Art, name);
                made = Template.Reused("Shot " + name, o =>
                {
                    o.layer = Layers.EnemyShot;
                    var renderer = o.AddComponent<SpriteRenderer>();
                    renderer.sprite = frames.Length > 0 ? frames[0] : null;
                    renderer.sortingOrder = SortingOrder + 1;
                    // A shot with a single picture keeps the sprite set above and needs no
                    // animator.
                    if (frames.Length > 1)
                        o.AddComponent<Animator>().runtimeAnimatorController = Loop(name, frames, 10f);
                    var box = o.AddComponent<BoxCollider2D>();
                    box.isTrigger = true;
                    box.size = new Vector2(0.5f, 0.5f);
                    o.AddComponent<GiveDamageToPlayer>();
                    o.AddComponent<EnemyBullet>()._speed = speed;
                    if (spins) o.AddComponent<AutoRotate>().RotationSpeed = new Vector3(0f, 0f, 540f);
                });
                _shots[name] = made;
                return made;
            }
        }

        public static Template Create(string name, CatalogueEntry entry, Sprite sprite, Sprite[] frames, Shared shared)
        {
            // An entry without animation becomes a one-frame animation of its sprite. The builders
            // index the first or last frame, so each kind except turn-marker needs a sprite or at
            // least one frame.
            if (frames.Length == 0 && sprite != null) frames = new[] { sprite };
            switch (entry.Kind)
            {
                case "turn-marker":
                    // No renderer, so the marker is not drawn. Its solid box lies on a layer that
                    // Controller includes in the platform mask, which is how it blocks walking
                    // enemies; fliers and path followers have no such controller.
                    return new Template(name, o =>
                    {
                        o.layer = Layers.EnemyObstacles;
                        o.AddComponent<BoxCollider2D>().size = Vector2.One;
                    });
                case "beetle":
                    // The only walker with careful set to false, so AvoidFalling is off and it
                    // does not turn back at an edge.
                    return Walker(name, entry.Kind, frames, speed: 1.5f, careful: false, stomps: 1, health: 1);
                case "crab":
                    return Walker(name, entry.Kind, frames, speed: 2.2f, careful: true, stomps: 1, health: 2);
                case "hedgehog":
                    // Its spines make it unsafe to stomp: only shots and a shield get rid of it.
                    return Walker(name, entry.Kind, frames, speed: 1.2f, careful: true, stomps: 0, health: 2);
                case "skeleton":
                    return Walker(name, entry.Kind, frames, speed: 1f, careful: true, stomps: 1, health: 2,
                        throws: shared.Shot(BossArt.Bone, 0.12f, spins: true), fireRate: 2.6f);
                case "snail":
                case "turtle":
                    return Shell(name, entry.Kind, frames);
                case "frog":
                    return Hopper(name, entry.Kind, frames);
                case "bird":
                    return Flier(name, entry.Kind, frames);
                case "spider":
                    return OnPath(name, entry.Kind, frames, new[] { Vector3.Zero, new Vector3(0f, -3f, 0f) }, speed: 1.5f, pause: 1f, stomps: 1, health: 1);
                // The points are offsets from the start: up to 3.5 at x 2, then down to the
                // starting height at x 4. OnPath puts the pause on the first and last point only,
                // so the leap itself runs without a stop.
                case "fish":
                    // Leaps out of the water in an arc and dives back, there and back again.
                    return OnPath(name, entry.Kind, frames, new[]
                    {
                        Vector3.Zero, new Vector3(0.8f, 2.5f, 0f), new Vector3(2f, 3.5f, 0f), new Vector3(3.2f, 2.5f, 0f), new Vector3(4f, 0f, 0f),
                    }, speed: 4f, pause: 1.2f, stomps: 1, health: 1);
                case "octopus":
                    return OnPath(name, entry.Kind, frames, new[] { Vector3.Zero, new Vector3(0f, 1.5f, 0f) }, speed: 1f, pause: 0.5f, stomps: 1, health: 2,
                        throws: shared.Shot(BossArt.Ink, 0.1f, spins: false), fireRate: 2.5f);
                case "cactus":
                    // With a single point OnPath adds no PathMovement, so the cactus stays put and
                    // its speed and pause go unused. Zero stomps leaves out the stomp behaviour,
                    // while its health of 3 can still be worn down by other means.
                    return OnPath(name, entry.Kind, frames, new[] { Vector3.Zero }, speed: 0f, pause: 0f, stomps: 0, health: 3,
                        throws: shared.Shot(BossArt.Spike, 0.14f, spins: false), fireRate: 2.2f);
                // Zero stomps and zero health mean that it gets no Beetle, no Health and no
                // FallDown, only its path and its contact damage.
                case "fireball":
                    // Jumps out of the lava and falls back in, again and again; nothing puts it out.
                    return OnPath(name, entry.Kind, frames, new[] { Vector3.Zero, new Vector3(0f, 5f, 0f) }, speed: 6f, pause: 1.4f, stomps: 0, health: 0);
                case "chain":
                    return Chain(name, entry.Kind, frames);
                default:
                    return null;
            }
        }

        private static AnimatorController Loop(string name, Sprite[] frames, float fps)
            => new AnimatorController(name).Layer(new AnimatorLayer("Base").State(new AnimationState("Loop", frames, fps)));

        /// <summary>Moving, dying and (for throwers) attacking looks, switched by the "Die", "Idle" and "Attack" parameters.</summary>
        private static AnimatorController Looks(string name, Sprite[] frames, float fps, bool diesInPlace = true)
        {
            // Idle is read both ways: set, it leads from Move to Shell; cleared, it leads back.
            // Attack starts only from Move, so an enemy lying in its shell does not show the
            // attack look.
            var dead = new AnimatorCondition("Die", ConditionMode.If);
            var idle = new AnimatorCondition("Idle", ConditionMode.If);
            var awake = new AnimatorCondition("Idle", ConditionMode.IfNot);
            var attack = new AnimatorCondition("Attack", ConditionMode.If);
            // Drawn from the first frame and used for both Shell and Dead, which therefore look
            // the same.
            var squashed = SpriteVariants.Squashed(frames[0]);
            var looks = new AnimatorController(name);
            // Without a "Die" look a knocked-out enemy is simply gone; with one it lies flat a moment first.
            if (diesInPlace) looks.Parameter("Die", AnimatorParameterType.Bool);
            // Attack shows the last frame once at 3 frames per second, about a third of a second,
            // before returning to Move. The Dead state and its transition are added in either
            // case; diesInPlace only decides whether the "Die" parameter is declared.
            return looks
                .Parameter("Idle", AnimatorParameterType.Bool)
                .Parameter("Attack", AnimatorParameterType.Trigger)
                .Layer(new AnimatorLayer("Base")
                    .State(new AnimationState("Move", frames, fps))
                    .State(new AnimationState("Shell", new[] { squashed }, 1f))
                    .State(new AnimationState("Dead", new[] { squashed }, 1f))
                    .State(new AnimationState("Attack", new[] { frames[frames.Length - 1] }, 3f, loop: false))
                    .Transition(new AnimatorTransition(null, "Dead", dead))
                    .Transition(new AnimatorTransition("Move", "Shell", idle))
                    .Transition(new AnimatorTransition("Shell", "Move", awake))
                    .Transition(new AnimatorTransition("Move", "Attack", attack))
                    .Transition(new AnimatorTransition("Attack", "Move") { WaitForEnd = true }));
        }

        /// <summary>The look, the two boxes and the stomp; what every enemy starts from.</summary>
        private static void Body(GameObject o, string name, string kind, Sprite[] frames, float fps, Vector2 size, int stomps, int health, bool walks = true)
        {
            o.layer = Layers.Enemies;
            o.AddComponent<EnemyKind>().Kind = kind;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.sprite = frames[0];
            renderer.sortingOrder = SortingOrder;
            // Enemies off the ground pass walks as false and so have no "Die" parameter; most of
            // them carry a FallDown that takes them out of view instead of lying flat in mid-air.
            o.AddComponent<Animator>().runtimeAnimatorController = Looks(name, frames, fps, diesInPlace: walks);
            // Feet on the bottom of the cell the enemy is placed in.
            Boxes(o, size, new Vector2(0f, -0.5f + size.Y / 2f));
            // Zero means the part is left out, not that it starts at zero: without health there is
            // no Health component, and without stomps no Beetle. Beetle is the stomp behaviour for
            // several kinds and for bosses, not just for the beetle.
            if (health > 0) o.AddComponent<Health>().InitialHealth = health;
            if (stomps > 0)
            {
                var stomp = o.AddComponent<Beetle>();
                // The field is a bit mask, so the layer number has to be shifted into its bit.
                stomp.PlayerMask = 1 << Layers.Player;
                stomp.DamagePerStomp = stomps;
            }
        }

        /// <summary>The solid body (the controller's box, what rays and shots find) and the touch area for contact damage.</summary>
        internal static void Boxes(GameObject o, Vector2 size, Vector2 offset, float touchWidening = 0f)
        {
            var body = o.AddComponent<BoxCollider2D>();
            body.size = size;
            body.offset = offset;
            var touch = o.AddComponent<BoxCollider2D>();
            touch.isTrigger = true;
            // The widening is a total, split over both sides: 0.1 on a shell 0.8 wide gives 0.9,
            // or 0.05 more at each side. The height stays that of the body.
            touch.size = size + new Vector2(touchWidening, 0f);
            touch.offset = offset;
        }

        internal static CharacterController2D Controller(GameObject o)
        {
            var controller = o.AddComponent<CharacterController2D>();
            // Ground and turn markers both count as platforms here, so a walker is stopped by a
            // marker as by a wall. Dropping the second layer would let enemies walk past their
            // markers.
            controller.PlatformMask = (1 << Layers.Platforms) | (1 << Layers.EnemyObstacles);
            o.AddComponent<FallOutOfLevel>();
            return controller;
        }

        private static Template Walker(string name, string kind, Sprite[] frames, float speed, bool careful, int stomps, int health,
            Template throws = null, float fireRate = 0f)
            => new Template(name, o =>
            {
                Body(o, name, kind, frames, WalkFps, new Vector2(0.8f, 0.75f), stomps, health);
                Controller(o);
                var walk = o.AddComponent<SimpleWalk>();
                walk.Speed = speed;
                walk.GoesRightInitially = false;
                walk.AvoidFalling = careful;
                walk.waitingPlayer = true;
                // The damage behaviour gets a reference to the walker, so the walk has to be added
                // first.
                o.AddComponent<GiveDamageToPlayer>().SimpleWalk = walk;
                // Without a shot the walker gets no throwing part, and fireRate is then unused.
                if (throws != null) Thrower(o, throws, fireRate);
            });

        private static Template Shell(string name, string kind, Sprite[] frames)
            => new Template(name, o =>
            {
                // Repeats the setup of Body instead of calling it, because Body would add the
                // narrower touch area and possibly Health and Beetle. Here Snail carries the
                // health and the player mask itself.
                o.layer = Layers.Enemies;
                o.AddComponent<EnemyKind>().Kind = kind;
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = frames[0];
                renderer.sortingOrder = SortingOrder;
                o.AddComponent<Animator>().runtimeAnimatorController = Looks(name, frames, WalkFps);
                // The offset comes to -0.5 + 0.375 = -0.125, so the body spans -0.5 to 0.25 and
                // stands on the bottom of its cell.
                var size = new Vector2(0.8f, 0.75f);
                // A touch area a little wider than the shell, so a kick lands before the bodies meet.
                Boxes(o, size, new Vector2(0f, -0.5f + size.Y / 2f), touchWidening: 0.1f);
                Controller(o);
                // Speed is not set here; the walking and dashing speeds are given to Snail below.
                var walk = o.AddComponent<SimpleWalk>();
                walk.GoesRightInitially = false;
                walk.AvoidFalling = true;
                walk.waitingPlayer = true;
                var shell = o.AddComponent<Snail>();
                shell.PlayerMask = 1 << Layers.Player;
                shell.normalSpeed = 1f;
                shell.dashSpeed = 9f;
                shell.InitialHealth = 2;
            });

        private static Template Hopper(string name, string kind, Sprite[] frames)
            => new Template(name, o =>
            {
                // Two frames per second, slower than the walkers' five. As walks keeps its
                // default, a defeated hopper lies flat like a walker.
                Body(o, name, kind, frames, 2f, new Vector2(0.8f, 0.7f), 1, 1);
                Controller(o);
                var hop = o.AddComponent<SimpleJump>();
                hop.coolDownToJump = 1.6f;
                hop.raycastLenght = 6f;
                o.AddComponent<GiveDamageToPlayer>();
            });

        private static Template Flier(string name, string kind, Sprite[] frames)
            => new Template(name, o =>
            {
                // No controller is added, so neither platforms nor turn markers steer it through
                // the platform mask. The body is 0.6 high and spans -0.5 to 0.1.
                Body(o, name, kind, frames, FlyFps, new Vector2(0.8f, 0.6f), 1, 1, walks: false);
                // The same behaviour moves the hovering boss, which is given twice this MinDist,
                // 14 against 7.
                var fly = o.AddComponent<MagnetFly>();
                fly.MoveSpeed = 2.5f;
                fly.MinDist = 7f;
                fly.checkDistance = 2.5f;
                o.AddComponent<GiveDamageToPlayer>();
                o.AddComponent<FallDown>().speedFall = DeadFallSpeed;
            });

        private static Template OnPath(string name, string kind, Sprite[] frames, Vector3[] points, float speed, float pause, int stomps, int health,
            Template throws = null, float fireRate = 0f)
            => new Template(name, o =>
            {
                Body(o, name, kind, frames, WalkFps, new Vector2(0.8f, 0.8f), stomps, health, walks: false);
                o.AddComponent<GiveDamageToPlayer>();
                // A path needs two points to go anywhere; a single one means an enemy that stands
                // still.
                if (points.Length > 1)
                {
                    var path = o.AddComponent<PathMovement>();
                    // Path and Delays run in parallel, one delay for each point, and must stay the
                    // same length. For the fish the delays end up as 1.2, 0, 0, 0, 1.2.
                    foreach (var p in points) { path.Path.Add(p); path.Delays.Add(0f); }
                    path.Delays[0] = pause;
                    path.Delays[points.Length - 1] = pause;
                    // The path is not closed into a ring: the fish goes back along its arc rather
                    // than straight from the last point to the first.
                    path.LoopPath = false;
                    path.Speed = speed;
                }
                // An enemy without health cannot be knocked out, so it needs no fall.
                if (health > 0) o.AddComponent<FallDown>().speedFall = DeadFallSpeed;
                if (throws != null) Thrower(o, throws, fireRate);
            });

        private static void Thrower(GameObject o, Template shot, float fireRate)
        {
            var hand = new GameObject("ThrowPoint", o.transform);
            // Just in front of a body 0.8 wide, whose left edge is at -0.4, because the enemies
            // are drawn facing left.
            hand.transform.localPosition = new Vector3(-0.45f, 0.05f, 0f);
            var throws = o.AddComponent<ThrowAttackAI>();
            throws.Projectile = shot;
            throws.FireRate = fireRate;
            throws.spawnPoint = hand.transform;
        }

        /// <summary>
        /// The length is the distance from the anchor to the ball's centre; the links are spaced by
        /// it too. The sign of the turn sets the direction of the swing.
        /// </summary>
        public const float ChainLength = 2.5f, ChainTurn = -90f;
        private static readonly Palette Iron = new Palette().Add('o', "#2E2A40").Add('M', "#D0D0E0").Add('m', "#8A8AA0").Add('k', "#4A4660");
        /// <summary>
        /// Built when the first chain is assembled and then shared by all chains, so worlds without
        /// one do not pay for the drawing.
        /// </summary>
        private static readonly Lazy<Dictionary<string, Sprite>> ChainParts = new Lazy<Dictionary<string, Sprite>>(() => new SpriteAtlasBuilder("chain parts", 16)
            .Add(new PixelGrid("link", Iron, ".oo.", "oMmo", "omMo", ".oo."))
            .Add(new PixelGrid("anchor", Iron, "..oooo..", ".oMMmmo.", "oMmkkmmo", "oMkookmo", "omkookmo", "ommkkmmo", ".ommmmo.", "..oooo.."))
            .Build());

        /// <summary>A spiked ball swinging round its anchor on a chain of links.</summary>
        private static Template Chain(string name, string kind, Sprite[] frames)
            => new Template(name, o =>
            {
                var anchor = o.AddComponent<SpriteRenderer>();
                anchor.sprite = ChainParts.Value["anchor"];
                anchor.sortingOrder = SortingOrder + 1;
                // Only the root turns. The links and the ball are its children, so they swing
                // round with it and need no movement of their own.
                var spin = o.AddComponent<AutoRotate>();
                spin.RotationSpeed = new Vector3(0f, 0f, ChainTurn);
                for (int i = 1; i <= 4; i++)
                {
                    var link = new GameObject("Link " + i, o.transform);
                    // Fifths of the length put the four links at 0.5, 1.0, 1.5 and 2.0 below the
                    // anchor, with the ball at 2.5 taking the fifth step. Another number of links
                    // needs another divisor.
                    link.transform.localPosition = new Vector3(0f, -i * ChainLength / 5f, 0f);
                    var r = link.AddComponent<SpriteRenderer>();
                    r.sprite = ChainParts.Value["link"];
                    r.sortingOrder = SortingOrder - 1;
                }
                // The ball alone is on the enemies' layer and does the harm; the anchor and links
                // are pictures without colliders. It has no Health and no Beetle, so it cannot be
                // stomped or worn down.
                var ball = new GameObject("Ball", o.transform) { layer = Layers.Enemies };
                ball.AddComponent<EnemyKind>().Kind = kind;
                ball.transform.localPosition = new Vector3(0f, -ChainLength, 0f);
                var renderer = ball.AddComponent<SpriteRenderer>();
                renderer.sprite = frames[frames.Length - 1];
                renderer.sortingOrder = SortingOrder;
                var box = ball.AddComponent<BoxCollider2D>();
                // A trigger only, with no solid box beside it, so the ball touches the player
                // without pushing or blocking.
                box.isTrigger = true;
                box.size = new Vector2(0.7f, 0.7f);
                ball.AddComponent<GiveDamageToPlayer>();
            });
    }
}
