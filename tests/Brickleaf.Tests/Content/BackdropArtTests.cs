/*
 * Checks the painted scenery strips pixel by pixel: size and pivot, a seamless horizontal repeat,
 * transparency, colour strength, repeatability and building cost. The theories take their cases
 * from the enums through Kinds and Strips, and BackdropArt.Build supplies the finished strips.
 * Only the seam test also calls BackdropArt.Paint, to get a canvas wider than one strip. Pixels
 * are packed with alpha in the top byte and red in the lowest, which Transparent and
 * MeanSaturation rely on.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Engine;
using Brickleaf.Scenes.Sandbox;
using Xunit;
using Xunit.Abstractions;

namespace Brickleaf.Tests.Content
{
    public sealed class BackdropArtTests
    {
        private readonly ITestOutputHelper _output;

        public BackdropArtTests(ITestOutputHelper output) => _output = output;

        /// <summary>
        /// Reads the enum itself, so a newly added kind is tested without a change here.
        /// </summary>
        public static IEnumerable<object[]> Kinds()
        {
            foreach (BackdropKind kind in Enum.GetValues(typeof(BackdropKind))) yield return new object[] { kind };
        }

        /// <summary>
        /// Pairs each kind with each layer, so a failing seam is reported for one strip alone.
        /// </summary>
        public static IEnumerable<object[]> Strips()
        {
            foreach (BackdropKind kind in Enum.GetValues(typeof(BackdropKind)))
                foreach (BackdropLayer layer in Enum.GetValues(typeof(BackdropLayer)))
                    yield return new object[] { kind, layer };
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void Every_world_has_three_strips_of_thirty_by_fifteen_units_pivoted_at_the_bottom_left(BackdropKind kind)
        {
            var backdrop = BackdropArt.Build(kind);
            Assert.Equal(kind, backdrop.Kind);
            var names = new HashSet<string>();
            foreach (var sprite in new[] { backdrop.Far, backdrop.Middle, backdrop.Near })
            {
                // At 16 pixels per unit, 480 by 240 pixels give the 30 by 15 units checked below.
                Assert.Equal(480, sprite.rect.Width);
                Assert.Equal(240, sprite.rect.Height);
                // The rectangle must fill its texture: the strip has that texture to itself, and
                // Transparent may count the whole of it.
                Assert.Equal(sprite.rect.Width, sprite.texture.Width);
                Assert.Equal(sprite.rect.Height, sprite.texture.Height);
                Assert.Equal(16f, sprite.pixelsPerUnit);
                Assert.Equal(System.Numerics.Vector2.Zero, sprite.pivot);
                Assert.Equal(new System.Numerics.Vector2(30f, 15f), sprite.size);
                // Add returns false for a name already in the set, which is how a duplicate shows
                // up.
                Assert.True(names.Add(sprite.name), $"two strips are both called \"{sprite.name}\"");
                Assert.True(sprite.texture.Version > 0, "the pixels must be marked for upload");
            }
        }

        [Theory]
        [MemberData(nameof(Strips))]
        public void A_strip_runs_on_past_its_right_edge_exactly_as_it_began(BackdropKind kind, BackdropLayer layer)
        {
            // Painted twice as wide, the second copy is worked out at x = 480 … 959, not copied from the first.
            var wide = BackdropArt.Paint(kind, layer, 960);
            var strip = BackdropArt.Build(kind)[layer].texture;
            for (int y = 0; y < 240; y++)
                for (int x = 0; x < 480; x++)
                {
                    // Column 480 must equal column 0, 481 column 1 and so on. A second strip set
                    // to the right of the first then carries the picture on without a break.
                    if (wide.GetPixel(x + 480, y) != wide.GetPixel(x, y))
                        Assert.Fail($"{kind} {layer}: column {x + 480} differs from column {x} at row {y}, so the seam shows");
                    // Ties the wide canvas to the strip that is really built. Without this, a
                    // painter that stretched its picture to the canvas width could pass the seam
                    // check while the built strip did not repeat.
                    if (wide.GetPixel(x, y) != strip.GetPixel(x, y))
                        Assert.Fail($"{kind} {layer}: a wider canvas paints a different picture at ({x}, {y})");
                }
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void The_far_strip_covers_the_sky_and_the_nearer_ones_stand_on_the_bottom_with_the_sky_showing_above(BackdropKind kind)
        {
            var backdrop = BackdropArt.Build(kind);
            Assert.Equal(0, Transparent(backdrop.Far));
            foreach (var sprite in new[] { backdrop.Middle, backdrop.Near })
            {
                var t = sprite.texture;
                // Rows run top-down, so Height - 1 is the bottom one. A hole there would let the
                // farther strips show through beneath the ground.
                for (int x = 0; x < t.Width; x++)
                    Assert.True(t.GetPixel(x, t.Height - 1) >> 24 == 255, $"{sprite.name}: the bottom row has a hole at x = {x}");
                // Of the 480 × 240 = 115,200 pixels, more than 46,080 must be fully transparent.
                double share = Transparent(sprite) / (double)(t.Width * t.Height);
                Assert.True(share > 0.4, $"{sprite.name}: only {share:P0} is see-through, so the farther strips hardly show");
            }
            // Shifting by 24 leaves only the alpha byte, which must be exactly 0 or 255. The other
            // checks depend on this, as they treat a pixel as either absent or fully there.
            foreach (var sprite in new[] { backdrop.Far, backdrop.Middle, backdrop.Near })
                foreach (uint p in sprite.texture.Pixels)
                    Assert.True(p >> 24 == 0 || p >> 24 == 255, $"{sprite.name}: pixel art has no half-transparent pixels");
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void Colours_fade_with_distance_and_stay_quieter_than_the_play_field(BackdropKind kind)
        {
            var backdrop = BackdropArt.Build(kind);
            // The Sandbox grass sprite stands for the play field and is the yardstick for the
            // limits below.
            double playField = MeanSaturation(SandboxArt.Build()["grass"]);
            double far = MeanSaturation(backdrop.Far), middle = MeanSaturation(backdrop.Middle), near = MeanSaturation(backdrop.Near);
            _output.WriteLine($"{kind}: saturation far {far:F3}, middle {middle:F3}, near {near:F3}, play field {playField:F3}");
            Assert.True(far < near, $"{kind}: the far strip ({far:F3}) is more colourful than the near one ({near:F3})");
            Assert.True(near < playField - 0.1, $"{kind}: the near strip ({near:F3}) is nearly as colourful as the play field ({playField:F3})");
            // The middle strip is held only to the play field limit; its place between far and
            // near is not checked.
            Assert.True(middle < playField - 0.1, $"{kind}: the middle strip ({middle:F3}) is nearly as colourful as the play field ({playField:F3})");
        }

        [Fact]
        public void Building_is_the_same_every_time()
        {
            foreach (BackdropKind kind in Enum.GetValues(typeof(BackdropKind)))
            {
                var a = BackdropArt.Build(kind);
                var b = BackdropArt.Build(kind);
                // Compares the pixel values of two separate builds, so anything that varied
                // between calls, such as an unseeded random number, would fail here.
                foreach (BackdropLayer layer in Enum.GetValues(typeof(BackdropLayer)))
                    Assert.True(a[layer].texture.Pixels.AsSpan().SequenceEqual(b[layer].texture.Pixels), $"{kind} {layer} came out differently");
            }
        }

        [Fact]
        public void All_five_build_in_well_under_a_tenth_of_a_second_allocating_only_their_pixels()
        {
            var kinds = (BackdropKind[])Enum.GetValues(typeof(BackdropKind));
            // An unmeasured first pass takes the cost of compiling the code and of one-time
            // initialisation out of the figures.
            foreach (var kind in kinds) BackdropArt.Build(kind);

            // The best of a few runs, so a busy machine or the runtime's own work now and then does not count.
            double best = double.MaxValue;
            // Kept apart from the best time, so the two minimums may come from different runs.
            long fewestExtra = long.MaxValue;
            for (int run = 0; run < 5; run++)
            {
                long pixelBytes = 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                foreach (var kind in kinds)
                {
                    var b = BackdropArt.Build(kind);
                    // Counts the pixel data only, at 4 bytes each: 460,800 bytes a strip, or
                    // 1,382,400 for the three strips of one kind.
                    pixelBytes += (b.Far.texture.Pixels.Length + b.Middle.texture.Pixels.Length + b.Near.texture.Pixels.Length) * sizeof(uint);
                }
                clock.Stop();
                // What remains covers objects and array headers. If Build handed out cached
                // textures, their pixels would be subtracted without having been allocated, and
                // the negative result would fail the lower bound of 0.
                fewestExtra = Math.Min(fewestExtra, GC.GetAllocatedBytesForCurrentThread() - before - pixelBytes);
                best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
            }
            _output.WriteLine($"five backdrops in {best:F1} ms, allocating {fewestExtra} bytes besides their pixels");
            Assert.True(best < 100, $"building the five backdrops took {best:F1} ms");
            // Beyond the pixel arrays: the texture, sprite and result objects only.
            Assert.InRange(fewestExtra, 0, 8 * 1024);
        }

        /// <summary>
        /// Looks at the whole texture, not the sprite's rectangle, so the result is right only for
        /// a sprite that fills its texture.
        /// </summary>
        private static int Transparent(Sprite sprite)
        {
            int count = 0;
            foreach (uint p in sprite.texture.Pixels)
                if (p >> 24 == 0) count++;
            return count;
        }

        /// <summary>Mean HSV saturation of the opaque pixels of a sprite's rectangle.</summary>
        private static double MeanSaturation(Sprite sprite)
        {
            double sum = 0;
            int count = 0;
            // Stays within the sprite's own rectangle, so neighbours in a shared texture would not
            // affect the mean.
            for (int y = sprite.rect.Y; y < sprite.rect.Y + sprite.rect.Height; y++)
                for (int x = sprite.rect.X; x < sprite.rect.X + sprite.rect.Width; x++)
                {
                    uint p = sprite.texture.GetPixel(x, y);
                    // Clear pixels are left out of both the sum and the count; otherwise the
                    // amount of open sky would pull the mean down.
                    if (p >> 24 == 0) continue;
                    int r = (int)(p & 255), g = (int)((p >> 8) & 255), b = (int)((p >> 16) & 255);
                    int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
                    // Saturation is the channel spread over the largest channel: 200, 100, 50
                    // gives 150 / 200 = 0.75. Black counts as 0, since 0 / 0.0 would be NaN and
                    // spoil the whole sum.
                    sum += max == 0 ? 0 : (max - min) / (double)max;
                    count++;
                }
            // With no opaque pixel this is NaN, which fails the comparisons made by the caller.
            return sum / count;
        }
    }
}
