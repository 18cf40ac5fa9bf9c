/*
 * Turns each world's catalogue entries into named tile templates and hands them to the resource
 * store. Register loads a catalogue and an art set per world, while the item templates and the
 * shared enemy data are built once and passed to each Create call. Create sends bosses, enemies
 * and blocks to their own builders and handles the other kinds here, usually with a callback that
 * fills in an object later. Values worked out before the callback, such as an outline or a travel,
 * are shared by all objects of that template; components added inside it belong to one object.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.Content
{
    /// <summary>
    /// Turns the world catalogues into the tile templates the level loader asks for by name
    /// ("World1/Map1_0" and on). Kinds whose behaviour is not built yet get no template, so the
    /// loader skips them with a log line instead of placing something that does nothing.
    /// </summary>
    public static class WorldTiles
    {
        /// <summary>
        /// Register counts from 1 up to and including this number, so worlds 1 to 4 are loaded and
        /// there is no world 0.
        /// </summary>
        public const int Worlds = 4;
        /// <summary>
        /// These go into the renderer's sortingOrder: decorations sit below the ground, and water
        /// and lava sit well above both, which leaves room between 0 and 70 for other things.
        /// </summary>
        public const int DecorationOrder = -10, GroundOrder = 0, WaterOrder = 70;

        /// <summary>What fills the table after a world's own templates: nothing at all.</summary>
        public static readonly Template Empty = new Template("Empty", o => { });

        /// <summary>
        /// World 2 with index 7 gives "World2/Map2_7". The invariant culture keeps the digits the
        /// same on any machine, which matters because templates are found by this exact text.
        /// </summary>
        public static string ResourceName(int world, int index)
            => "World" + world.ToString(CultureInfo.InvariantCulture) + "/Map" + world.ToString(CultureInfo.InvariantCulture) + "_" + index.ToString(CultureInfo.InvariantCulture);

        /// <summary>Registers every world's templates, read from the catalogues in <paramref name="catalogueFolder"/>.</summary>
        public static void Register(ResourceStore resources, string catalogueFolder)
        {
            // Built once, outside the loop, so the templates of all worlds refer to the same item
            // templates and the same shared enemy data.
            var items = ItemTemplates.Build();
            var enemies = new EnemyTiles.Shared();
            for (int world = 1; world <= Worlds; world++)
            {
                var catalogue = WorldCatalogue.Load(catalogueFolder, world);
                var art = TileArt.Build(world);
                foreach (var entry in catalogue.Entries)
                {
                    // A null result means the kind has no template; nothing is registered under
                    // that name.
                    var template = Create(world, entry, art, items, enemies);
                    if (template != null) resources.Register(ResourceName(world, entry.Index), template);
                }
            }
        }

        /// <summary>The template for one catalogue entry, or null for a kind that has none yet.</summary>
        public static Template Create(int world, CatalogueEntry entry, Dictionary<string, Sprite> art, ItemTemplates items = null,
            EnemyTiles.Shared enemies = null)
        {
            // The template name is the kind and index, such as "coin 12". It differs from the
            // resource name under which Register stores the template.
            string name = entry.Kind + " " + entry.Index.ToString(CultureInfo.InvariantCulture);
            // A missing picture leaves sprite null instead of failing. Look then adds no renderer,
            // but the template still gets its colliders and behaviour. The key itself must not be
            // null, because a dictionary lookup throws on that.
            art.TryGetValue(entry.Art, out var sprite);
            var frames = Frames(entry, art);
            // The checks for boss, enemy and block kinds come before the switch, so a kind claimed
            // by one of those builders never reaches the cases below.
            if (entry.Kind == "boss-spawner") return BossTiles.Spawner(name, enemies ?? new EnemyTiles.Shared());
            if (EnemyTiles.Builds(entry.Kind))
                return EnemyTiles.Create(name, entry, sprite, frames, enemies ?? new EnemyTiles.Shared());
            // Without a caller's item set a fresh one is built here, for this one template.
            // Register passes its own to avoid that work for each entry.
            if (BlockTiles.Builds(entry.Kind))
                return BlockTiles.Create(name, entry, art, items ?? ItemTemplates.Build(), CoinFrames(art));
            switch (entry.Kind)
            {
                case "ground":
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, GroundOrder);
                        // Solid returns the object it was given, so the collider can be added in
                        // the same statement. Ground that is not solid keeps its layer and gets no
                        // collider, leaving just the picture.
                        if (entry.Flag("solid", true)) Solid(o).AddComponent<BoxCollider2D>().size = Vector2.One;
                    });
                case "slope":
                    var outline = entry.Points("slope");
                    // A slope without an outline has no shape to collide with, so it counts as a
                    // kind without a template.
                    if (outline == null) return null;
                    // The corner (0, 0) becomes (-0.5, -0.5) and (1, 1) becomes (0.5, 0.5). This
                    // runs once per Create call, before the callback, so placing many slopes does
                    // not shift the points again.
                    for (int i = 0; i < outline.Length; i++) outline[i] -= new Vector2(0.5f, 0.5f); // cell corner to tile centre
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, GroundOrder);
                        Solid(o).AddComponent<PolygonCollider2D>().points = outline;
                    });
                case "decoration":
                    return new Template(name, o => Look(o, sprite, frames, DecorationOrder));
                case "water":
                case "lava":
                    return new Template(name, o => Look(o, sprite, frames, WaterOrder));
                case "start":
                    return new Template(name, o => o.AddComponent<StartPlayer>());
                case "checkpoint":
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, DecorationOrder);
                        o.layer = Layers.Triggers;
                        var area = o.AddComponent<BoxCollider2D>();
                        area.isTrigger = true;
                        // Two units high and raised by half a unit, the area covers y from -0.5 to
                        // 1.5: the checkpoint's own cell and the one above it.
                        area.size = new Vector2(1f, 2f);
                        area.offset = new Vector2(0f, 0.5f);
                        o.AddComponent<CheckPoint>();
                    });
                case "coin":
                    // Fetched outside the callback, so all coins of this template share one
                    // effect.
                    var sparkle = (items ?? ItemTemplates.Build()).Sparkle;
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, DecorationOrder);
                        o.layer = Layers.Items;
                        var area = o.AddComponent<BoxCollider2D>();
                        area.isTrigger = true;
                        area.size = new Vector2(0.7f, 0.8f);
                        o.AddComponent<Brickleaf.World.Coin>().Effect = sparkle;
                    });
                case "platform-vertical":
                case "platform-horizontal":
                case "platform-zigzag":
                    return MovingPlatform(name, entry, sprite);
                case "platform-falling":
                    return FallingPlatform(name, entry, sprite);
                case "saw":
                    return HazardTiles.Saw(name, Travel(entry), frames, Named(art, entry.Text("railArt")));
                case "trampoline":
                    // Without pressed art the normal sprite is used for both states, so the spring
                    // still works but shows no squash.
                    return Trampoline(name, sprite, Named(art, entry.Text("pressedArt")) ?? sprite);
                case "flag":
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, DecorationOrder);
                        // The pole stands on its cell and reaches up past any jump.
                        Trigger(o, new Vector2(0.6f, 12f), new Vector2(0f, 5.5f));
                        o.AddComponent<Brickleaf.Level.Finish>().flagObj = o;
                    });
                case "gate":
                    return new Template(name, o =>
                    {
                        Look(o, sprite, frames, DecorationOrder);
                        // The area covers x from 0.1 to 0.9 and y from -0.5 to 1.5, so it
                        // straddles the right edge of the gate's cell and is two cells high.
                        Trigger(o, new Vector2(0.8f, 2f), new Vector2(0.5f, 0.5f));
                        o.AddComponent<CastleGate>();
                    });
                default:
                    return null;
            }
        }

        public const float PlatformSpeed = 2f, PlatformPause = 0.5f, FallingSpeed = 6f;

        /// <summary>A plank that goes back and forth over its travel, pausing at each end.</summary>
        private static Template MovingPlatform(string name, CatalogueEntry entry, Sprite sprite)
        {
            // Without a usable travel this is zero, and the path's points all coincide.
            var travel = Travel(entry);
            bool zigzag = entry.Kind == "platform-zigzag";
            float width = entry.Number("width", 3f);
            return new Template(name, o =>
            {
                Look(o, sprite, System.Array.Empty<Sprite>(), GroundOrder);
                Plank(o, width);
                // The type comes from the travel, not from the kind, except for zigzag: any
                // vertical part makes it Vertical, so a travel of (3, 2) is Vertical even though
                // the path also moves sideways.
                o.AddComponent<Brickleaf.World.MovingPlatform>().currentType = zigzag ? Brickleaf.World.MovingPlatform.Type.zigzag
                    : travel.Y != 0f ? Brickleaf.World.MovingPlatform.Type.Vertical : Brickleaf.World.MovingPlatform.Type.horizontal;
                var path = o.AddComponent<Brickleaf.World.PathMovement>();
                // With a travel of (6, 2), a zigzag visits (0, 0), (3, 2) and (6, 0), while the
                // other kinds go straight from (0, 0) to (6, 2).
                path.Path.Add(Vector3.Zero);
                if (zigzag) path.Path.Add(new Vector3(travel.X / 2f, travel.Y, 0f));
                path.Path.Add(new Vector3(travel.X, zigzag ? 0f : travel.Y, 0f));
                path.LoopPath = false;
                path.Speed = PlatformSpeed;
                // One delay per point, so this loop has to come after the points are added.
                for (int i = 0; i < path.Path.Count; i++) path.Delays.Add(PlatformPause);
            });
        }

        public const float TrampolineBoost = 6f, TrampolinePressTime = 0.15f;

        /// <summary>A spring pad, solid on top, that throws a falling player high and squashes as it does.</summary>
        private static Template Trampoline(string name, Sprite sprite, Sprite pressed)
        {
            // The name "Bounce" must match the parameter declared below. The controller is built
            // once and shared by the trampolines of this template. Its pressed state has one frame
            // at 1 / 0.15, about 6.7 frames a second, so it lasts 0.15 seconds; it does not loop,
            // which lets the transition that waits for the end lead back to Idle.
            var press = new AnimatorCondition("Bounce", ConditionMode.If);
            var animation = new AnimatorController(name)
                .Parameter("Bounce", AnimatorParameterType.Trigger)
                .Layer(new AnimatorLayer("Base")
                    .State(new AnimationState("Idle", new[] { sprite }, 1f))
                    .State(new AnimationState("Pressed", new[] { pressed }, 1f / TrampolinePressTime, loop: false))
                    .Transition(new AnimatorTransition(null, "Pressed", press))
                    .Transition(new AnimatorTransition("Pressed", "Idle") { WaitForEnd = true }));
            return new Template(name, o =>
            {
                Look(o, sprite, System.Array.Empty<Sprite>(), GroundOrder);
                Solid(o);
                var box = o.AddComponent<BoxCollider2D>();
                // The pad fills the cell but for its top row of pixels.
                box.size = new Vector2(1f, 15f / 16f);
                // Lowering the centre by half of the missing sixteenth keeps the bottom at -0.5
                // and puts the top at 0.4375.
                box.offset = new Vector2(0f, -1f / 32f);
                o.AddComponent<Animator>().runtimeAnimatorController = animation;
                var spring = o.AddComponent<Brickleaf.World.TrampOline>();
                // A mask has one bit per layer, so the layer number is shifted into place.
                spring.PlayerMask = 1 << Layers.Player;
                spring.JumpPlatformBoost = TrampolineBoost;
            });
        }

        private static Sprite[] CoinFrames(Dictionary<string, Sprite> art)
        {
            var frames = new List<Sprite>();
            // Counts up from coin-0 and stops at the first gap: with 0, 1 and 3 present, the
            // result holds two frames. With no coin-0 it is empty.
            for (int i = 0; art.TryGetValue("pickups/coin-" + i.ToString(CultureInfo.InvariantCulture), out var s); i++) frames.Add(s);
            return frames.ToArray();
        }

        private static Sprite Named(Dictionary<string, Sprite> art, string name)
            => name != null && art.TryGetValue(name, out var s) ? s : null;

        /// <summary>A plank that falls once the player steps on it.</summary>
        private static Template FallingPlatform(string name, CatalogueEntry entry, Sprite sprite)
        {
            float width = entry.Number("width", 3f);
            return new Template(name, o =>
            {
                Look(o, sprite, System.Array.Empty<Sprite>(), GroundOrder);
                Plank(o, width);
                var feel = o.AddComponent<BoxCollider2D>();
                feel.isTrigger = true;
                // For a width of 3 the trigger runs from x -0.4 to 2.4, slightly inside the
                // plank's ends. It spans y 0.4 to 0.7, reaching 0.2 above the solid top at 0.5, so
                // it can touch a player who stands there.
                feel.size = new Vector2(width - 0.2f, 0.3f);
                feel.offset = new Vector2((width - 1f) / 2f, 0.55f);
                o.AddComponent<Brickleaf.Enemies.FallDown>().speedFall = FallingSpeed;
                o.AddComponent<Brickleaf.World.PlatformGravity>();
            });
        }

        /// <summary>The solid top of a plank: its art fills the top nine rows of cells from the one it is placed on.</summary>
        private static void Plank(GameObject o, float width)
        {
            Solid(o);
            var box = o.AddComponent<BoxCollider2D>();
            box.size = new Vector2(width, 9f / 16f);
            // The object sits in the plank's first cell, so the box is moved right by half of the
            // extra width. A width of 3 gives a centre at x 1 and a span from -0.5 to 2.5;
            // vertically it runs from -0.0625 to 0.5.
            box.offset = new Vector2((width - 1f) / 2f, 0.5f - 9f / 32f);
        }

        private static Vector2 Travel(CatalogueEntry entry)
        {
            // Anything but an array of exactly two elements gives zero. Both elements must be JSON
            // numbers, since GetSingle throws on other kinds.
            return entry.Settings.TryGetValue("travel", out var t) && t.ValueKind == System.Text.Json.JsonValueKind.Array && t.GetArrayLength() == 2
                ? new Vector2(t[0].GetSingle(), t[1].GetSingle())
                : Vector2.Zero;
        }

        private static void Trigger(GameObject o, Vector2 size, Vector2 offset)
        {
            o.layer = Layers.Triggers;
            var area = o.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = size;
            area.offset = offset;
        }

        private static GameObject Solid(GameObject o)
        {
            o.layer = Layers.Platforms;
            return o;
        }

        private static void Look(GameObject o, Sprite sprite, Sprite[] frames, int order)
        {
            // The main sprite is needed even when there are frames: without it neither a renderer
            // nor an animator is added.
            if (sprite == null) return;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = order;
            // One frame or none is a still picture and needs no animator.
            if (frames.Length < 2) return;
            var animation = new AnimatorController(sprite.name).Layer(new AnimatorLayer("Base").State(new AnimationState("Loop", frames, 4f)));
            o.AddComponent<Animator>().runtimeAnimatorController = animation;
        }

        private static Sprite[] Frames(CatalogueEntry entry, Dictionary<string, Sprite> art)
        {
            // Frame names without art are skipped and the rest keep their order, so a missing
            // picture shortens the animation instead of leaving a hole.
            var frames = new List<Sprite>();
            foreach (var f in entry.Frames)
                if (art.TryGetValue(f, out var s)) frames.Add(s);
            return frames.ToArray();
        }
    }
}
