using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// Paints the worlds' backdrops: three strips each (far, middle, near), 30 × 15 units, that repeat
    /// sideways without a seam. Farther strips are paler and bluer so the play field stands out.
    /// The painters' pixel loops are marked to be compiled optimised at once: they run once, while a
    /// level loads, and would otherwise run unoptimised the first time.
    /// </summary>
    public static class BackdropArt
    {
        public const int Width = StripCanvas.Period;
        public const int Height = 240;
        public const float PixelsPerUnit = 16f;

        private static readonly string[] Names =
        {
            "backdrop jungle far", "backdrop jungle middle", "backdrop jungle near",
            "backdrop cave far", "backdrop cave middle", "backdrop cave near",
            "backdrop snow far", "backdrop snow middle", "backdrop snow near",
            "backdrop desert far", "backdrop desert middle", "backdrop desert near",
            "backdrop castle far", "backdrop castle middle", "backdrop castle near",
        };

        public static Backdrop Build(BackdropKind kind) =>
            new Backdrop(kind, Strip(kind, BackdropLayer.Far), Strip(kind, BackdropLayer.Middle), Strip(kind, BackdropLayer.Near));

        private static Sprite Strip(BackdropKind kind, BackdropLayer layer)
        {
            var texture = Paint(kind, layer, Width);
            return new Sprite(texture.Name, texture, new RectInt(0, 0, Width, Height), Vector2.Zero, PixelsPerUnit);
        }

        /// <summary>Paints one strip into a texture of any width; past <see cref="Width"/> the picture repeats.</summary>
        internal static TextureData Paint(BackdropKind kind, BackdropLayer layer, int width)
        {
            var texture = new TextureData(Names[(int)kind * 3 + (int)layer], width, Height);
            var canvas = new StripCanvas(texture, stackalloc int[Profile.BufferLength(width)]);
            switch (kind)
            {
                case BackdropKind.Jungle: JunglePainter.Paint(canvas, layer); break;
                case BackdropKind.Cave: CavePainter.Paint(canvas, layer); break;
                case BackdropKind.Snow: SnowPainter.Paint(canvas, layer); break;
                case BackdropKind.Desert: DesertPainter.Paint(canvas, layer); break;
                case BackdropKind.Castle: CastlePainter.Paint(canvas, layer); break;
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "No painter for this backdrop.");
            }
            texture.Apply();
            return texture;
        }
    }
}
