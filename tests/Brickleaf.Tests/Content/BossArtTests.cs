/*
 * Checks the boss and shot sprites for frame count, size, pivot, visible pixels and real movement
 * between frames. BossArt.Build fills one dictionary of sprites by name, shared by all cases and
 * only read; BossArt.Frames picks an animation out of it, and the helpers here examine the pixels.
 * Bosses must touch their bottom row because they are placed by their feet, while shots are placed
 * by their middle.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    public class BossArtTests
    {
        private static readonly Dictionary<string, Sprite> Sprites = BossArt.Build();

        /// <summary>
        /// x and y count from the sprite's own corner, so the rectangle's origin is added to reach
        /// the right pixel of the texture.
        /// </summary>
        private static bool Opaque(Sprite s, int x, int y) => (s.texture.GetPixel(s.rect.X + x, s.rect.Y + y) >> 24) != 0;

        private static bool Blank(Sprite s) =>
            !Enumerable.Range(0, s.rect.Height).Any(y => Enumerable.Range(0, s.rect.Width).Any(x => Opaque(s, x, y)));

        // Texture rows run top-down, as the grids are drawn, so the feet are on the last row.
        private static bool StandsOnBottomRow(Sprite s) => Enumerable.Range(0, s.rect.Width).Any(x => Opaque(s, x, s.rect.Height - 1));

        [Theory]
        [InlineData(BossArt.Ironhorn, 32)]
        [InlineData(BossArt.Mossback, 40)]
        [InlineData(BossArt.Cinder, 32)]
        [InlineData(BossArt.Warden, 32)]
        [InlineData(BossArt.Shade, 32)]
        public void Every_boss_walks_in_two_frames_and_attacks_in_one_standing_on_its_feet(string boss, int width)
        {
            var walk = BossArt.Frames(Sprites, BossArt.Walk(boss));
            var attack = BossArt.Frames(Sprites, BossArt.Attack(boss));
            Assert.Equal(2, walk.Length);
            Assert.Single(attack);
            // Two walk frames and one attack frame make three, so a leftover or misnamed extra
            // frame fails. The dash keeps out names that merely begin with the same letters.
            Assert.Equal(3, Sprites.Keys.Count(k => k.StartsWith(boss + "-")));

            foreach (var f in walk.Concat(attack))
            {
                Assert.Equal((width, 32), (f.rect.Width, f.rect.Height));
                // The pivot is the middle of the bottom edge, which is why the feet must reach the
                // last row.
                Assert.Equal(new Vector2(0.5f, 0f), f.pivot);
                Assert.False(Blank(f), $"{f.name} is blank");
                Assert.True(StandsOnBottomRow(f), $"{f.name} does not reach its bottom row, so it would float above its pivot");
            }
            Assert.False(SamePixels(walk[0], walk[1]), $"{boss}'s two walk frames are the same picture");
        }

        [Theory]
        [InlineData(BossArt.Bone, 10, 10)]
        [InlineData(BossArt.Spike, 12, 8)]
        [InlineData(BossArt.Ink, 10, 10)]
        [InlineData(BossArt.Spark, 10, 10)]
        [InlineData(BossArt.Rock, 10, 10)]
        [InlineData(BossArt.Ember, 12, 12)]
        [InlineData(BossArt.Orb, 10, 10)]
        public void Every_shot_has_two_frames_of_its_size_about_its_middle(string shot, int width, int height)
        {
            var frames = BossArt.Frames(Sprites, shot);
            Assert.Equal(2, frames.Length);
            // Counts the names themselves, so a surplus frame that Frames did not return would
            // still be noticed.
            Assert.Equal(2, Sprites.Keys.Count(k => k.StartsWith(shot + "_")));
            foreach (var f in frames)
            {
                Assert.Equal((width, height), (f.rect.Width, f.rect.Height));
                Assert.Equal(new Vector2(0.5f, 0.5f), f.pivot);
                Assert.False(Blank(f), $"{f.name} is blank");
            }
            Assert.False(SamePixels(frames[0], frames[1]), $"{shot}'s two frames are the same picture");
        }

        /// <summary>
        /// Loops over the size of a alone, so both sprites must be equally large; the callers check
        /// the sizes first.
        /// </summary>
        private static bool SamePixels(Sprite a, Sprite b) =>
            Enumerable.Range(0, a.rect.Height).All(y => Enumerable.Range(0, a.rect.Width).All(x =>
                a.texture.GetPixel(a.rect.X + x, a.rect.Y + y) == b.texture.GetPixel(b.rect.X + x, b.rect.Y + y)));
    }
}
