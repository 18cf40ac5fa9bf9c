/*
 * Checks raycasts and trigger contacts against small scenes of boxes and slopes. Box and Slope
 * place the colliders, and the ray tests then query Physics2D at once, without stepping the world.
 * The contact tests attach a ContactLog, step frames so that overlaps are noticed, and compare the
 * logged lines. Two switches on the world's physics, for triggers and for rays starting inside a
 * collider, are changed midway to compare both settings.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class PhysicsTests
    {
        /// <summary>
        /// Masks hold one bit per layer, so the layer number has to be shifted before it is used in
        /// a query.
        /// </summary>
        private static readonly int Platforms = 1 << Layers.Platforms;

        /// <summary>
        /// The position is the centre, so a box of width 1 at x = 3 has its near face at 2.5. The
        /// defaults give a solid platform, which the rays below can hit.
        /// </summary>
        private static BoxCollider2D Box(string name, float x, float y, float w = 1f, float h = 1f, int layer = Layers.Platforms, bool trigger = false)
        {
            var o = new GameObject(name) { layer = layer };
            o.transform.position = new Vector3(x, y, 0f);
            var box = o.AddComponent<BoxCollider2D>();
            box.size = new Vector2(w, h);
            box.isTrigger = trigger;
            return box;
        }

        private static PolygonCollider2D Slope(string name, float x, float y, float degrees)
        {
            // A right triangle rising to the right, 4 units long.
            float rise = 4f * System.MathF.Tan(degrees * System.MathF.PI / 180f);
            var o = new GameObject(name) { layer = Layers.Platforms };
            o.transform.position = new Vector3(x, y, 0f);
            var poly = o.AddComponent<PolygonCollider2D>();
            // The points are relative to the object's position: the low end sits on it and the
            // right angle is at the lower right. At 45 degrees the upper corner is 4 units high.
            poly.points = new[] { new Vector2(0f, 0f), new Vector2(4f, 0f), new Vector2(4f, rise) };
            return poly;
        }

        [Fact]
        public void A_ray_reports_the_nearest_of_several_colliders_it_crosses()
        {
            using var world = new TestWorld();
            // Added before the nearer ones, so taking the first collider found would fail. The box
            // beside lies 5 units above the ray.
            Box("far", 9f, 0f);
            var near = Box("near", 3f, 0f);
            Box("middle", 6f, 0f);
            Box("beside", 3f, 5f);
            var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, Platforms);
            Assert.Same(near, hit.collider);
            Assert.Equal(2.5f, hit.distance, 4);
            Assert.Equal(new Vector2(2.5f, 0f), hit.point);
            Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        }

        [Theory]
        [InlineData(0f, -1f, 0f, 1f)]   // down onto a floor: normal up
        [InlineData(0f, 1f, 0f, -1f)]   // up into a ceiling: normal down
        [InlineData(-1f, 0f, 1f, 0f)]   // left into a wall: normal right
        public void Box_normals_face_the_ray(float dx, float dy, float nx, float ny)
        {
            using var world = new TestWorld();
            // The target sits 3 units along the ray, and the normal expected is the ray's
            // direction turned round.
            Box("target", dx * 3f, dy * 3f);
            var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(dx, dy), 10f, Platforms);
            Assert.True(hit);
            Assert.Equal(new Vector2(nx, ny), hit.normal);
        }

        [Fact]
        public void Rays_see_only_the_layers_in_their_mask_and_stop_at_their_length()
        {
            using var world = new TestWorld();
            Box("enemy", 2f, 0f, layer: Layers.Enemies);
            var wall = Box("wall", 5f, 0f);
            // The enemy box is nearer, at 2, but its layer isn't in the mask, so the ray goes on
            // to the wall.
            Assert.Same(wall, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Platforms).collider);
            Assert.Equal("enemy", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << Layers.Enemies).collider.name);
            // The wall's near face is at 4.5, half a unit past the end of this ray.
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f, Platforms));
            // A mask of 0 has no layer bit set and so hits nothing.
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 0));
        }

        [Theory]
        [InlineData(20f)]
        [InlineData(45f)]
        public void A_ray_down_onto_a_slope_reports_the_slope_normal(float degrees)
        {
            using var world = new TestWorld();
            Slope("slope", 0f, 0f, degrees);
            // Comes down at x = 2, halfway along the slope. At 45 degrees it hits at height 2 with
            // a normal of about (-0.71, 0.71).
            var hit = Physics2D.Raycast(new Vector2(2f, 5f), -Vector2.UnitY, 10f, Platforms);
            Assert.True(hit);
            float r = degrees * System.MathF.PI / 180f;
            Assert.Equal(-System.MathF.Sin(r), hit.normal.X, 4);
            Assert.Equal(System.MathF.Cos(r), hit.normal.Y, 4);
            Assert.Equal(2f * System.MathF.Tan(r), hit.point.Y, 4);
        }

        [Fact]
        public void A_ray_that_starts_inside_a_collider_reports_it_at_distance_zero()
        {
            using var world = new TestWorld();
            var box = Box("around", 0f, 0f, 2f, 2f);
            var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 5f, Platforms);
            Assert.Same(box, hit.collider);
            Assert.Equal(0f, hit.distance);
            // There is no face to take a normal from at the start point, so the ray's direction
            // reversed is reported.
            Assert.Equal(-Vector2.UnitX, hit.normal);

            // With this off, the box around the start is passed over and the ray reaches the next
            // one, though nothing has moved.
            world.Runtime.Physics.QueriesStartInColliders = false;
            var beyond = Box("beyond", 3f, 0f);
            Assert.Same(beyond, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 5f, Platforms).collider);
        }

        [Fact]
        public void Rays_pass_through_triggers_unless_told_otherwise()
        {
            using var world = new TestWorld();
            var trigger = Box("coin area", 2f, 0f, trigger: true);
            var wall = Box("wall", 5f, 0f);
            Assert.Same(wall, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Platforms).collider);
            // The trigger is nearer, at 2, so it takes the wall's place as soon as triggers count.
            world.Runtime.Physics.QueriesHitTriggers = true;
            Assert.Same(trigger, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Platforms).collider);
        }

        [Fact]
        public void Rays_see_colliders_where_they_are_now_after_a_move()
        {
            using var world = new TestWorld();
            var box = Box("mover", 3f, 0f);
            // No step follows before the query, so the ray must work from the current position: 30
            // - 0.5 = 29.5.
            box.transform.position = new Vector3(30f, 0f, 0f);
            var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 50f, Platforms);
            Assert.Same(box, hit.collider);
            Assert.Equal(29.5f, hit.distance, 4);
            // An inactive object drops out of queries at once, again without a step.
            box.gameObject.SetActive(false);
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 50f, Platforms));
        }

        /// <summary>
        /// Writes down the other side's name, so the two logs of one contact mirror each other.
        /// </summary>
        private sealed class ContactLog : Behaviour
        {
            public readonly List<string> Events = new List<string>();
            protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.name);
            protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.name);
        }

        [Fact]
        public void Trigger_enter_and_exit_are_reported_once_each_to_both_sides()
        {
            using var world = new TestWorld();
            var coin = Box("coin", 0f, 0f, trigger: true, layer: Layers.Items);
            var coinLog = coin.gameObject.AddComponent<ContactLog>();
            // The body is solid and the coin a trigger: one trigger in the pair is enough for both
            // to be told.
            var body = Box("body", 5f, 0f, layer: Layers.Player);
            var bodyLog = body.gameObject.AddComponent<ContactLog>();
            world.Step(3);
            // Centres 0.5 apart make boxes of width 1 overlap. They stay so for five frames, yet
            // one enter is expected, not one per frame.
            body.transform.position = new Vector3(0.5f, 0f, 0f);
            world.Step(5);
            body.transform.position = new Vector3(5f, 0f, 0f);
            world.Step(5);
            Assert.Equal(new[] { "enter body", "exit body" }, coinLog.Events);
            Assert.Equal(new[] { "enter coin", "exit coin" }, bodyLog.Events);
        }

        [Fact]
        public void The_layer_switch_suppresses_overlaps_and_restores_them()
        {
            using var world = new TestWorld();
            var enemy = Box("enemy", 0f, 0f, trigger: true, layer: Layers.Enemies);
            var log = enemy.gameObject.AddComponent<ContactLog>();
            Box("player", 0.5f, 0f, layer: Layers.Player);
            world.Step(2);
            // Nothing moves in this test. Ignoring the pair ends the contact with an exit, and
            // allowing it again brings a second enter.
            Physics2D.IgnoreLayerCollision(Layers.Player, Layers.Enemies, true);
            // Asked with the layers the other way round, as the setting belongs to the pair and
            // not to an order.
            Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Enemies, Layers.Player));
            world.Step(5);
            Physics2D.IgnoreLayerCollision(Layers.Player, Layers.Enemies, false);
            world.Step(5);
            Assert.Equal(new[] { "enter player", "exit player", "enter player" }, log.Events);
        }

        [Fact]
        public void Switched_off_behaviours_hear_no_contacts()
        {
            using var world = new TestWorld();
            var coin = Box("coin", 0f, 0f, trigger: true);
            var log = coin.gameObject.AddComponent<ContactLog>();
            // The boxes do overlap, so an empty log comes from the behaviour being off, not from a
            // missing contact.
            log.enabled = false;
            Box("body", 0.2f, 0f, layer: Layers.Player);
            world.Step(3);
            Assert.Empty(log.Events);
        }
    }
}
