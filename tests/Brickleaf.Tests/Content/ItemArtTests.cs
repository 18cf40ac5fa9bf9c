/*
 * Builds the item sprites once and checks their opaque pixels, looking at shape and placement but
 * never at colour. The theories take the frames of one item name at a time from the shared sprite
 * dictionary. Opaque reads a single pixel in frame coordinates, and Mask gathers those answers
 * into a grid for the blank check and for comparing turned shards.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    public class ItemArtTests
    {
        private static readonly Dictionary<string, Sprite> Sprites = ItemArt.Build();

        /// <summary>
        /// Alpha sits in the top byte of a packed pixel. Adding the rect's corner turns frame
        /// coordinates into texture coordinates; row 0 is the top and row Height - 1 the bottom.
        /// </summary>
        private static bool Opaque(Sprite s, int x, int y) => (s.texture.GetPixel(s.rect.X + x, s.rect.Y + y) >> 24) != 0;

        private static bool[,] Mask(Sprite s)
        {
            var mask = new bool[s.rect.Width, s.rect.Height];
            for (int y = 0; y < s.rect.Height; y++)
                for (int x = 0; x < s.rect.Width; x++)
                    mask[x, y] = Opaque(s, x, y);
            return mask;
        }

        [Theory]
        [InlineData(ItemArt.Sprout, 2, 16, 16, 0f)]
        [InlineData(ItemArt.Bloom, 2, 16, 16, 0f)]
        [InlineData(ItemArt.Star, 4, 16, 16, 0f)]
        [InlineData(ItemArt.Sparkle, 4, 12, 12, 0.5f)]
        [InlineData(ItemArt.RockPuff, 4, 16, 10, 0f)]
        [InlineData(ItemArt.BrickShard, 2, 6, 6, 0.5f)]
        [InlineData(ItemArt.CrateShard, 2, 6, 6, 0.5f)]
        [InlineData(ItemArt.SlabShard, 2, 6, 6, 0.5f)]
        public void Every_item_has_its_frames_at_its_size_and_none_is_blank(string name, int count, int width, int height, float pivotY)
        {
            var frames = ItemArt.Frames(Sprites, name);
            Assert.Equal(count, frames.Length);
            // Counting the keys as well catches a surplus frame that Frames might not return.
            Assert.Equal(count, Sprites.Keys.Count(k => k.StartsWith(name + "_")));
            foreach (var f in frames)
            {
                Assert.Equal((width, height), (f.rect.Width, f.rect.Height));
                Assert.Equal(new Vector2(0.5f, pivotY), f.pivot);
                Assert.True(Mask(f).Cast<bool>().Any(o => o), $"{f.name} is blank");
            }

            // Power-ups stand on their pivot: every frame touches its bottom row, so nothing floats or sinks as it animates.
            if (pivotY == 0f && name != ItemArt.RockPuff)
                Assert.All(frames, f => Assert.True(Enumerable.Range(0, width).Any(x => Opaque(f, x, height - 1)), $"{f.name} does not reach its bottom row"));
        }

        [Theory]
        [InlineData(ItemArt.BrickShard)]
        [InlineData(ItemArt.CrateShard)]
        [InlineData(ItemArt.SlabShard)]
        public void A_shards_second_frame_is_its_first_turned_a_quarter(string name)
        {
            var frames = ItemArt.Frames(Sprites, name);
            bool[,] a = Mask(frames[0]), b = Mask(frames[1]);
            int n = a.GetLength(0);
            bool clockwise = true, anticlockwise = true;
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    // Both directions are tested over the whole grid, and one must hold
                    // throughout. With n = 6, clockwise takes the top-left pixel a[0, 0] to b[5,
                    // 0], while anticlockwise takes it to b[0, 5].
                    clockwise &= b[x, y] == a[y, n - 1 - x];
                    anticlockwise &= b[x, y] == a[n - 1 - y, x];
                }
            Assert.True(clockwise || anticlockwise, $"{name}_1 is not {name}_0 turned a quarter");
        }
    }
}
