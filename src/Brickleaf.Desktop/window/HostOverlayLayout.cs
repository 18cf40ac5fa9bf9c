using System;
using Brickleaf.Desktop.Host;
using Microsoft.Xna.Framework;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// Where the desktop host's pictures sit in a window of a given size: one place for drawing and for
    /// finding what a click hit. Sizes are pixels at 720 lines, scaled with the window's height.
    /// </summary>
    public readonly struct HostOverlayLayout
    {
        public const int BannerWidth = 640, BannerHeight = 64;
        public const int PictureWidth = 240, PictureHeight = 135;

        public readonly int Width, Height;
        public readonly float Scale;

        public HostOverlayLayout(int width, int height)
        {
            Width = width;
            Height = height;
            Scale = Math.Max(0.25f, height / 720f);
        }

        public int Px(float pixelsAt720) => (int)MathF.Round(pixelsAt720 * Scale);

        public Rectangle Banner
        {
            get
            {
                int w = Math.Min(Width, Px(BannerWidth)), h = Px(BannerHeight);
                return new Rectangle((Width - w) / 2, Height - h, w, h);
            }
        }

        /// <summary>The board of a covering screen: a picture card for adverts, a dialog for the rest.</summary>
        public Rectangle Card(HostModalKind kind)
        {
            bool advert = kind == HostModalKind.Interstitial || kind == HostModalKind.FullScreenVideo || kind == HostModalKind.RewardedVideo;
            int w, h;
            if (advert)
            {
                int k = PictureScale;
                w = Math.Min(Width, PictureWidth * k + Px(40));
                h = Math.Min(Height, PictureHeight * k + Px(150));
            }
            else
            {
                w = Math.Min(Width - Px(16), Px(600));
                h = Math.Min(Height - Px(16), Px(300));
            }
            return new Rectangle((Width - w) / 2, (Height - h) / 2, w, h);
        }

        /// <summary>The advert picture is drawn at a whole multiple of its pixels: the largest that leaves room for its card.</summary>
        public int PictureScale => Math.Max(1, Math.Min((Math.Min(Width - Px(16), Px(800)) - Px(40)) / PictureWidth, (Height - Px(166)) / PictureHeight));

        /// <summary>The advert picture inside an advert card.</summary>
        public Rectangle Picture(Rectangle card)
        {
            int k = PictureScale;
            int w = PictureWidth * k, h = PictureHeight * k;
            return new Rectangle(card.X + (card.Width - w) / 2, card.Y + Px(44), w, h);
        }

        public Rectangle CloseButton(Rectangle card, int closeSize)
        {
            int edge = Math.Clamp(Px(closeSize), Px(24), Px(120));
            return new Rectangle(card.Right - edge - Px(8), card.Y + Px(8), edge, edge);
        }

        /// <summary>The main button of a dialog (Leave, Back to the game), right of centre when there are two.</summary>
        public Rectangle PrimaryButton(Rectangle card, bool paired)
        {
            int w = Px(paired ? 220 : 300), h = Px(56);
            int x = paired ? card.Center.X + Px(12) : card.Center.X - w / 2;
            return new Rectangle(x, card.Bottom - h - Px(28), w, h);
        }

        public Rectangle SecondaryButton(Rectangle card)
        {
            int w = Px(220), h = Px(56);
            return new Rectangle(card.Center.X - Px(12) - w, card.Bottom - h - Px(28), w, h);
        }

        /// <summary>A host-drawn native advert: x and y are percent of the window from its top left, size percent of its width.</summary>
        public Rectangle Native(int x, int y, int size)
        {
            int w = Math.Clamp(Width * size / 100, Px(160), Width);
            int h = w * PictureHeight / PictureWidth + Px(40);
            int left = Math.Clamp(Width * x / 100, 0, Math.Max(0, Width - w));
            int top = Math.Clamp(Height * y / 100, 0, Math.Max(0, Height - h));
            return new Rectangle(left, top, w, h);
        }
    }
}
