using System;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// Where the world is drawn for a window size: art pixels are drawn at a whole scale into a target
    /// as tall as the camera's view at that scale, and the target is fitted into the window, centred.
    /// The target follows the window's aspect, so the bars left by the fit are at most a line or two.
    /// </summary>
    public readonly struct PixelViewport
    {
        /// <summary>Pixels of art per world unit (tiles are 16 × 16).</summary>
        public const int ArtPixelsPerUnit = 16;

        /// <summary>Largest texture side the target may have; a larger window gets a smaller scale.</summary>
        public const int MaxTargetSize = 4096;

        /// <summary>Art pixels of height the camera shows.</summary>
        public readonly int ArtHeight;
        /// <summary>Target pixels per art pixel.</summary>
        public readonly int Scale;
        public readonly int TargetWidth, TargetHeight;
        /// <summary>Where the target lands in the window, in window pixels.</summary>
        public readonly int DestX, DestY, DestWidth, DestHeight;

        private PixelViewport(int artHeight, int scale, int targetWidth, int targetHeight, int destX, int destY, int destWidth, int destHeight)
        {
            ArtHeight = artHeight; Scale = scale;
            TargetWidth = targetWidth; TargetHeight = targetHeight;
            DestX = destX; DestY = destY; DestWidth = destWidth; DestHeight = destHeight;
        }

        /// <summary>Whether the target is shown one to one (no resampling).</summary>
        public bool IsExact => DestWidth == TargetWidth && DestHeight == TargetHeight;

        public static PixelViewport For(int screenWidth, int screenHeight, float viewHeightUnits)
        {
            screenWidth = Math.Max(1, screenWidth);
            screenHeight = Math.Max(1, screenHeight);
            int artHeight = Math.Max(1, (int)MathF.Round(viewHeightUnits * ArtPixelsPerUnit));
            int scale = Math.Max(1, (int)Math.Round((double)screenHeight / artHeight, MidpointRounding.AwayFromZero));
            int targetWidth, targetHeight;
            while (true)
            {
                targetHeight = artHeight * scale;
                targetWidth = Math.Max(1, (int)Math.Round((double)screenWidth * targetHeight / screenHeight));
                if (scale == 1 || (targetWidth <= MaxTargetSize && targetHeight <= MaxTargetSize)) break;
                scale--;
            }
            targetWidth = Math.Min(targetWidth, MaxTargetSize);
            targetHeight = Math.Min(targetHeight, MaxTargetSize);

            double fit = Math.Min((double)screenWidth / targetWidth, (double)screenHeight / targetHeight);
            int destWidth = Math.Min(screenWidth, (int)Math.Round(targetWidth * fit));
            int destHeight = Math.Min(screenHeight, (int)Math.Round(targetHeight * fit));
            return new PixelViewport(artHeight, scale, targetWidth, targetHeight,
                (screenWidth - destWidth) / 2, (screenHeight - destHeight) / 2, destWidth, destHeight);
        }

        public override string ToString() => $"{ArtHeight} art lines × {Scale} → {TargetWidth}×{TargetHeight} at ({DestX}, {DestY}) {DestWidth}×{DestHeight}";
    }
}
