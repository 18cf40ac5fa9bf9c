/*
 * Checks what PixelViewport.For returns for a range of window sizes, with a third argument of 15
 * that gives 240 art lines throughout. The tests cover the whole-number scale and target size,
 * then the rectangle in the window where the target is shown.
 */
using Brickleaf.Desktop.Window;
using Xunit;

namespace Brickleaf.Tests.Window
{
    public sealed class PixelViewportTests
    {
        /// <summary>
        /// For 1920x1080, 1080 / 240 = 4.5 goes up to scale 5, so the target is 5 * 240 = 1200 high
        /// and 1200 * 1920 / 1080 = 2133 wide. A window lower than 240 lines still gets scale 1.
        /// </summary>
        [Theory]
        [InlineData(1280, 720, 3, 1280, 720)]
        [InlineData(1920, 1080, 5, 2133, 1200)]
        [InlineData(1000, 800, 3, 900, 720)]
        [InlineData(640, 360, 2, 853, 480)]
        [InlineData(200, 100, 1, 480, 240)]
        public void WorldIsDrawnAtTheNearestWholeScaleOfArtPixels(int width, int height, int scale, int targetWidth, int targetHeight)
        {
            var view = PixelViewport.For(width, height, 15f);
            Assert.Equal(240, view.ArtHeight);
            Assert.Equal(scale, view.Scale);
            Assert.Equal(targetWidth, view.TargetWidth);
            Assert.Equal(targetHeight, view.TargetHeight);
        }

        [Fact]
        public void At720LinesOneArtPixelIsThreeScreenPixelsShownOneToOne()
        {
            var view = PixelViewport.For(1280, 720, 15f);
            Assert.True(view.IsExact);
            Assert.Equal((0, 0, 1280, 720), (view.DestX, view.DestY, view.DestWidth, view.DestHeight));
        }

        [Theory]
        [InlineData(1000, 800)]
        [InlineData(1001, 799)]
        [InlineData(3440, 1440)]
        [InlineData(720, 1280)]
        public void TargetIsFittedInsideTheWindowAndCentred(int width, int height)
        {
            var view = PixelViewport.For(width, height, 15f);
            Assert.InRange(view.DestWidth, 1, width);
            Assert.InRange(view.DestHeight, 1, height);
            Assert.True(view.DestWidth == width || view.DestHeight == height, view.ToString());
            // Integer division leaves an odd spare pixel on the right or, below, at the bottom.
            Assert.Equal((width - view.DestWidth) / 2, view.DestX);
            Assert.Equal((height - view.DestHeight) / 2, view.DestY);
            Assert.InRange(view.TargetWidth, 1, PixelViewport.MaxTargetSize);
        }
    }
}
