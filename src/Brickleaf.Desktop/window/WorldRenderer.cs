using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// Draws the sprite renderers through the main camera into a target at a whole scale of art pixels,
    /// with the camera snapped to whole art pixels so tiles meet without seams.
    /// </summary>
    public sealed class WorldRenderer : IDisposable
    {
        private const float DegreesToRadians = MathF.PI / 180f;

        private readonly GraphicsDevice _device;
        private readonly SpriteBatch _batch;
        private readonly TextureCache _textures;
        private readonly List<SpriteRenderer> _renderers = new List<SpriteRenderer>();
        private RenderTarget2D _target;

        public WorldRenderer(GraphicsDevice device, SpriteBatch batch, TextureCache textures)
        {
            _device = device;
            _batch = batch;
            _textures = textures;
        }

        /// <summary>The layout of the last frame drawn.</summary>
        public PixelViewport Viewport { get; private set; }

        /// <summary>Sprites drawn in the last frame (after culling).</summary>
        public int DrawnCount { get; private set; }

        /// <summary>Draws the world into its own target and returns it; the caller fits it to the window.</summary>
        public RenderTarget2D Render(Runtime runtime, int screenWidth, int screenHeight)
        {
            var camera = runtime.Rendering.Main;
            float viewHeight = camera != null ? camera.ViewHeight : 15f;
            var view = PixelViewport.For(screenWidth, screenHeight, viewHeight);
            Viewport = view;
            EnsureTarget(view.TargetWidth, view.TargetHeight);

            _device.SetRenderTarget(_target);
            _device.Clear(camera != null ? Premultiplied.Opaque(camera.backgroundColor) : XnaColor.Black);
            DrawnCount = 0;
            if (camera == null) return _target;

            var cameraPosition = camera.transform.position;
            float cameraArtX = MathF.Round(cameraPosition.X * PixelViewport.ArtPixelsPerUnit);
            float cameraArtY = MathF.Round(cameraPosition.Y * PixelViewport.ArtPixelsPerUnit);
            // A whole pixel for the centre keeps art pixel edges on whole target pixels.
            float centreX = view.TargetWidth / 2, centreY = view.TargetHeight / 2;
            float scale = view.Scale;

            runtime.Rendering.Sorted(_renderers);
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            for (int i = 0; i < _renderers.Count; i++)
            {
                var renderer = _renderers[i];
                var sprite = renderer.sprite;
                if (sprite == null || sprite.texture == null || !renderer.isActiveAndEnabled) continue;
                if (renderer.color.a <= 0f) continue;
                var transform = renderer.transform;
                var position = transform.position;
                var lossy = transform.lossyScale;
                float x = centreX + (position.X * PixelViewport.ArtPixelsPerUnit - cameraArtX) * scale;
                float y = centreY - (position.Y * PixelViewport.ArtPixelsPerUnit - cameraArtY) * scale;
                DrawSprite(renderer, sprite, x, y, lossy.X, lossy.Y, transform.rotation, scale, view);
            }
            _batch.End();
            _renderers.Clear();
            return _target;
        }

        private void DrawSprite(SpriteRenderer renderer, Sprite sprite, float x, float y, float scaleX, float scaleY, float rotation, float artScale, PixelViewport view)
        {
            var rect = sprite.rect;
            float texelScale = artScale * PixelViewport.ArtPixelsPerUnit / sprite.pixelsPerUnit;
            float sx = MathF.Abs(scaleX) * texelScale, sy = MathF.Abs(scaleY) * texelScale;
            if (sx == 0f || sy == 0f) return;

            // Cull on a circle that holds the sprite at any rotation and pivot.
            float reach = rect.Width * sx + rect.Height * sy;
            if (x + reach < 0f || x - reach > view.TargetWidth || y + reach < 0f || y - reach > view.TargetHeight) return;

            bool flipX = renderer.flipX ^ (scaleX < 0f);
            bool flipY = renderer.flipY ^ (scaleY < 0f);
            // Origin in texels from the rect's top left; a flip mirrors the sprite about its pivot.
            float originX = sprite.pivot.X * rect.Width;
            float originY = (1f - sprite.pivot.Y) * rect.Height;
            if (flipX) originX = rect.Width - originX;
            if (flipY) originY = rect.Height - originY;
            var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);

            var texture = _textures.Get(sprite.texture);
            var source = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
            var tint = Premultiplied.From(renderer.color);
            if (rotation == 0f)
            {
                var topLeft = new Vector2(MathF.Round(x - originX * sx), MathF.Round(y - originY * sy));
                _batch.Draw(texture, topLeft, source, tint, 0f, Vector2.Zero, new Vector2(sx, sy), effects, 0f);
            }
            else
            {
                // The world turns counter-clockwise with y up; the screen's y points down.
                _batch.Draw(texture, new Vector2(x, y), source, tint, -rotation * DegreesToRadians, new Vector2(originX, originY), new Vector2(sx, sy), effects, 0f);
            }
            DrawnCount++;
        }

        private void EnsureTarget(int width, int height)
        {
            if (_target != null && _target.Width == width && _target.Height == height) return;
            _target?.Dispose();
            _target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        public void Dispose()
        {
            _target?.Dispose();
            _target = null;
        }
    }
}
