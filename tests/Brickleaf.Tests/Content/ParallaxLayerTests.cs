/*
 * Runs parallax layers in a test world and checks where their tiles land as the main camera moves.
 * AssertCovers does the geometry: it verifies the tiles against the camera's current view and
 * returns the picture's offset from the camera, reduced to one strip width. Tests compare that
 * offset before and after a move, or with a computed value, to prove the scrolling factor. The
 * world must be stepped after each camera move before the tiles are measured.
 */
using System;
using System.Numerics;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Engine;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    public sealed class ParallaxLayerTests
    {
        /// <summary>
        /// Width of one copy in world units, and so the period after which the picture repeats. At
        /// 16 art pixels to the unit it is 480 pixels.
        /// </summary>
        private const float Strip = 30f;

        /// <summary>
        /// Needs a live TestWorld, as the object is created without naming one. The tests never
        /// hand this camera to a layer; it is only tagged as the main camera.
        /// </summary>
        private static Camera MainCamera(float x, float y)
        {
            var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            eye.transform.position = new Vector3(x, y, -10f);
            return eye.AddComponent<Camera>();
        }

        /// <summary>Checks the copies sit side by side on the view's bottom and together span the whole view; returns where the picture starts, measured from the camera.</summary>
        private static float AssertCovers(ParallaxLayer layer, Camera camera)
        {
            var eye = camera.transform.position;
            float left = eye.X - camera.ViewWidth / 2, right = eye.X + camera.ViewWidth / 2, bottom = eye.Y - camera.ViewHeight / 2;
            // Tile 0 is taken as the leftmost copy, and each later tile must start exactly one
            // strip further right.
            float start = layer.GetTile(0).transform.position.X;
            Assert.True(start <= left + 1e-3f, $"the first copy starts at {start}, right of the view's left edge {left}");
            for (int i = 0; i < layer.TileCount; i++)
            {
                var p = layer.GetTile(i).transform.position;
                Assert.Equal(start + i * Strip, p.X, 3);
                Assert.Equal(bottom, p.Y, 3);
                Assert.Same(layer.sprite, layer.GetTile(i).sprite);
                Assert.Equal(layer.sortingLayer, layer.GetTile(i).sortingLayer);
                // Whole art pixels from the camera, so the strip never shimmers.
                float pixels = (p.X - eye.X) * 16f;
                Assert.Equal(MathF.Round(pixels), pixels, 2);
            }
            Assert.True(start + layer.TileCount * Strip >= right - 1e-3f, $"the copies end at {start + layer.TileCount * Strip}, left of the view's right edge {right}");
            // Reducing by the strip width makes the result independent of which copy currently
            // comes first, since a jump of a whole strip looks the same on screen.
            return Mod(start - eye.X, Strip);
        }

        /// <summary>
        /// C#'s % keeps the sign of its left operand, so the second step lifts negatives into 0 to
        /// m. For example -4 % 30 is -4, then 26.
        /// </summary>
        private static float Mod(float a, float m) => ((a % m) + m) % m;

        [Theory]
        [InlineData(ParallaxLayer.FarFactor, 1280, 720)]
        [InlineData(ParallaxLayer.MiddleFactor, 1280, 720)]
        [InlineData(ParallaxLayer.NearFactor, 1280, 720)]
        [InlineData(ParallaxLayer.MiddleFactor, 3440, 720)]
        [InlineData(ParallaxLayer.NearFactor, 720, 960)]
        public void The_strip_fills_the_view_and_slides_by_its_factor_of_the_camera_movement(float factor, int width, int height)
        {
            using var world = new TestWorld();
            world.Runtime.Screen.Width = width;
            world.Runtime.Screen.Height = height;
            var camera = MainCamera(3f, 5.5f);
            var sprite = BackdropArt.Build(BackdropKind.Desert).Middle;
            var layer = ParallaxLayer.Add(null, "Middle", sprite, factor, ParallaxLayer.MiddleSortingLayer);
            world.Step();
            float before = AssertCovers(layer, camera);

            // Camera moves in whole art pixels, as the game's camera does, to the right, then back past the start.
            float[] path = { 3f + 0.0625f * 37, 61.5f, 20.25f, -47.125f, -8f };
            float last = 3f;
            foreach (float x in path)
            {
                // The height changes too, to 7.5 or 4.5, so AssertCovers also proves that the
                // strip follows the bottom of the view.
                camera.transform.position = new Vector3(x, 5.5f + (x > 0 ? 2f : -1f), -10f);
                world.Step();
                float after = AssertCovers(layer, camera);
                // The picture moves on screen by the factor of the camera's movement, against it, to within the pixel snap.
                float slid = Mod(before - after, Strip), expected = Mod((x - last) * factor, Strip);
                // Offsets lie on a circle 30 units round, so the shorter way is measured: 29.98
                // against 0.02 is an error of 0.04, not 29.96.
                float error = MathF.Min(MathF.Abs(slid - expected), Strip - MathF.Abs(slid - expected));
                // Each of the two offsets may be rounded by up to half an art pixel, so their
                // difference may be off by one whole pixel, 1/16 unit.
                Assert.True(error <= 1f / 16f + 1e-3f, $"camera {last} → {x}: the strip slid {slid} units, expected {expected}");
                before = after;
                last = x;
            }
        }

        [Fact]
        public void A_backdrop_spawns_far_middle_and_near_behind_everything_and_steady_frames_allocate_nothing()
        {
            using var world = new TestWorld();
            var camera = MainCamera(0f, 5.5f);
            var root = ParallaxLayer.Spawn(BackdropArt.Build(BackdropKind.Jungle));
            var far = root.transform.GetChild(0).gameObject.GetComponent<ParallaxLayer>();
            var middle = root.transform.GetChild(1).gameObject.GetComponent<ParallaxLayer>();
            var near = root.transform.GetChild(2).gameObject.GetComponent<ParallaxLayer>();
            // The numbers are written out here, so a change to a factor or a sorting layer must be
            // made in this test too.
            Assert.Equal((0.1f, -100), (far.factor, far.sortingLayer));
            Assert.Equal((0.3f, -99), (middle.factor, middle.sortingLayer));
            Assert.Equal((0.5f, -98), (near.factor, near.sortingLayer));

            // Standing still and then moving for 60 frames each gets first-use allocations over
            // with before the count starts.
            world.Step(60);
            for (int frame = 0; frame < 60; frame++)
            {
                camera.transform.position = new Vector3(frame * 0.125f, 5.5f, -10f);
                world.Step();
            }
            // The counter covers this thread only, so allocations made by tests running on other
            // threads do not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 300; frame++)
            {
                camera.transform.position = new Vector3(7.5f + frame * 0.125f, 5.5f, -10f);
                world.Step();
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The smallest object a frame would come to 7 200 bytes or more; leave room only for a one-off.
            Assert.True(allocated < 1024, $"{allocated} bytes allocated over 300 frames");

            foreach (var layer in new[] { far, middle, near }) AssertCovers(layer, camera);
            // Nearer strips have slid farther against the camera's 45 units of travel.
            float eye = camera.transform.position.X;
            // The camera ends at 44.875. For the far strip 44.875 * 0.1 * 16 = 71.8 rounds to 72
            // pixels, or 4.5 units, giving an offset of 25.5; the near strip moves 359 pixels, or
            // 22.4375 units, giving 7.5625.
            Assert.Equal(Mod(-MathF.Round(eye * 0.1f * 16f) / 16f, Strip), AssertCovers(far, camera), 3);
            Assert.Equal(Mod(-MathF.Round(eye * 0.5f * 16f) / 16f, Strip), AssertCovers(near, camera), 3);
        }
    }
}
