/*
 * Turns the runtime's UI draw list into sprite batch calls on the current render target, in list
 * order. Draw converts each item's rectangle from canvas units with y up to pixels with y down,
 * then passes it to the image, raw image or text path. Before drawing, Open switches the batch to
 * the sampling that kind needs, ending the running one if it differs. The caller must hand over
 * the batch not begun, and Draw leaves it ended.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// Draws the canvases over the world in the UI's drawing order: images (nine-sliced when their
    /// sprite has a border), raw images and texts, at window pixels.
    /// </summary>
    public sealed class UIRenderer
    {
        /// <summary>
        /// Window pixels per sprite pixel of a 16-per-unit sprite on a canvas at scale 1, so a board's
        /// frame shows pixels as big as the world's at 720 lines.
        /// </summary>
        public const float SpritePixelScale = 3f;

        private enum BatchKind { None, Pixels, Text }

        private readonly SpriteBatch _batch;
        private readonly TextureCache _textures;
        private readonly TextRenderer _text;
        private readonly List<UIDrawItem> _items = new List<UIDrawItem>();
        /// <summary>
        /// Mirrors whether _batch is begun and with which sampler, so Begin and End on it during
        /// Draw must go through Open.
        /// </summary>
        private BatchKind _open;

        public UIRenderer(SpriteBatch batch, TextureCache textures, FontProvider fonts)
        {
            _batch = batch;
            _textures = textures;
            _text = new TextRenderer(fonts);
        }

        /// <summary>
        /// Images and raw images count once they pass their alpha and size checks; a text counts
        /// whenever it is reached, even if its content is empty.
        /// </summary>
        public int DrawnCount { get; private set; }

        /// <summary>Draws every visible graphic onto the current render target, <paramref name="screenHeight"/> pixels tall.</summary>
        public void Draw(Runtime runtime, int screenHeight)
        {
            _text.BeginDraw();
            runtime.UI.BuildDrawList(_items);
            DrawnCount = 0;
            Canvas lastCanvas = null;
            float k = 1f;
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                // The scale is read again only when the canvas changes from one item to the next.
                if (item.Canvas != lastCanvas) { lastCanvas = item.Canvas; k = item.Canvas.ScaleFactor; }
                var r = item.Rect;
                float left = r.x * k, right = (r.x + r.width) * k;
                // Flips the y axis: with a height of 720 and k of 1, a rectangle at y 10 and 30
                // tall gets top 680 and bottom 710.
                float top = screenHeight - (r.y + r.height) * k, bottom = screenHeight - r.y * k;
                switch (item.Graphic)
                {
                    case Image image: DrawImage(image, left, top, right, bottom, k); break;
                    case RawImage raw: DrawRawImage(raw, left, top, right, bottom); break;
                    case Text text:
                        Open(BatchKind.Text);
                        _text.Draw(_batch, text, left, top, right, bottom, k);
                        DrawnCount++;
                        break;
                }
            }
            // Ends whichever batch is still open, which submits its deferred sprites and resets
            // _open for the next call.
            Open(BatchKind.None);
            _items.Clear();
        }

        private void DrawImage(Image image, float left, float top, float right, float bottom, float k)
        {
            var colour = image.color;
            var button = image.GetComponentInParent<Button>();
            // The state tint applies only to the button's own graphic; other images beneath the
            // same button keep their colour.
            if (button != null && button.Graphic == image) colour *= button.StateTint;
            if (colour.a <= 0f) return;
            var tint = Premultiplied.From(colour);
            var dest = Snap(left, top, right, bottom);
            // Returning before Open means an invisible image doesn't split a running text batch.
            if (dest.Width <= 0 || dest.Height <= 0) return;
            Open(BatchKind.Pixels);
            DrawnCount++;

            var sprite = image.sprite;
            if (sprite == null || sprite.texture == null)
            {
                _batch.Draw(_textures.White, dest, tint);
                return;
            }
            var texture = _textures.Get(sprite.texture);
            var source = new Rectangle(sprite.rect.X, sprite.rect.Y, sprite.rect.Width, sprite.rect.Height);
            var border = sprite.border;
            if (border.X > 0f || border.Y > 0f || border.Z > 0f || border.W > 0f)
            {
                // Window pixels per border texel, kept whole so the frame's pixels stay even. A
                // sprite at ArtPixelsPerUnit gets 6 when k is 2; at k 0.1 the result rounds to 0
                // and is raised to 1.
                int pixel = Math.Max(1, (int)MathF.Round(SpritePixelScale * k * PixelViewport.ArtPixelsPerUnit / sprite.pixelsPerUnit));
                NineSlice.Draw(_batch, texture, source, border, pixel, dest, tint);
                return;
            }
            // Reached only by sprites without a border; a nine-sliced one fills the whole
            // rectangle whatever preserveAspect says.
            if (image.preserveAspect) dest = FitAspect(dest, source.Width, source.Height);
            _batch.Draw(texture, dest, source, tint);
        }

        private void DrawRawImage(RawImage raw, float left, float top, float right, float bottom)
        {
            if (raw.color.a <= 0f) return;
            var dest = Snap(left, top, right, bottom);
            if (dest.Width <= 0 || dest.Height <= 0) return;
            Open(BatchKind.Pixels);
            DrawnCount++;
            var tint = Premultiplied.From(raw.color);
            if (raw.texture == null) { _batch.Draw(_textures.White, dest, tint); return; }
            var texture = _textures.Get(raw.texture);
            var uv = raw.uvRect;
            // uvRect holds fractions of the texture, with y counted from its top row: a width of
            // 0.5 on a 64-texel texture selects 32 texels.
            var source = new Rectangle(
                (int)MathF.Round(uv.x * texture.Width), (int)MathF.Round(uv.y * texture.Height),
                (int)MathF.Round(uv.width * texture.Width), (int)MathF.Round(uv.height * texture.Height));
            _batch.Draw(texture, dest, source, tint);
        }

        /// <summary>
        /// Rounds edges rather than position and size, so two rectangles sharing an edge at 10.4
        /// both meet at 10 with no gap or overlap.
        /// </summary>
        private static Rectangle Snap(float left, float top, float right, float bottom)
        {
            int x0 = (int)MathF.Round(left), y0 = (int)MathF.Round(top);
            int x1 = (int)MathF.Round(right), y1 = (int)MathF.Round(bottom);
            return new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }

        private static Rectangle FitAspect(Rectangle dest, int width, int height)
        {
            if (width <= 0 || height <= 0) return dest;
            // The smaller ratio makes the whole picture fit, and the rest is split evenly as
            // margins: 16x16 in 100x50 scales by 3.125 to 50x50, shifted 25 right.
            float scale = MathF.Min((float)dest.Width / width, (float)dest.Height / height);
            int w = (int)MathF.Round(width * scale), h = (int)MathF.Round(height * scale);
            return new Rectangle(dest.X + (dest.Width - w) / 2, dest.Y + (dest.Height - h) / 2, w, h);
        }

        // Pixel art is sampled by nearest texel; glyphs sit at fractional advances and read better filtered.
        private void Open(BatchKind kind)
        {
            // Neighbouring items of one kind share a batch. A change of kind ends the old batch
            // first, so a text listed between two images is also drawn between them.
            if (_open == kind) return;
            if (_open != BatchKind.None) _batch.End();
            _open = kind;
            if (kind == BatchKind.None) return;
            // Deferred keeps submission order, and AlphaBlend expects the premultiplied colours
            // that Premultiplied and TextureCache produce.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend,
                kind == BatchKind.Text ? SamplerState.LinearClamp : SamplerState.PointClamp,
                DepthStencilState.None, RasterizerState.CullNone);
        }
    }
}
