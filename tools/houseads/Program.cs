/*
 * Composes three small pictures, a card, an icon and a logo, from sprites built in code and writes
 * them as PNG files. Main builds the art once and passes the dictionaries to one method per
 * picture. Each of those fills a Canvas with a background colour and lays sprites on it from back
 * to front, so the order of the calls decides what covers what. The finished pixel arrays go to
 * Write, which saves them and prints their size.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Brickleaf.Content.Art;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;

namespace Brickleaf.Tools.HouseAds
{
    /// <summary>
    /// Paints the pictures of the game's own adverts from its sprites: the desktop host shows them in its
    /// banner, interstitial and video, and hands their addresses out as native advert data. Every pixel is
    /// opaque, so they need no blending wherever they are drawn.
    /// Usage: houseads [out folder] (default assets/adverts).
    /// </summary>
    public static class Program
    {
        public const int CardWidth = 240, CardHeight = 135, IconSize = 48, LogoSize = 32;

        public static int Main(string[] args)
        {
            string folder = args.Length > 0 ? args[0] : Path.Combine("assets", "adverts");
            // Does nothing when the folder exists; without it, saving into a missing folder would
            // fail.
            Directory.CreateDirectory(folder);
            var hero = PlayerArt.Build().Sprites;
            var items = ItemArt.Build();
            var tiles = TileArt.Build(1);
            var backdrop = BackdropArt.Build(BackdropKind.Jungle);

            Write(folder, "card.png", CardWidth, CardHeight, Card(hero, items, tiles, backdrop));
            Write(folder, "icon.png", IconSize, IconSize, Icon(hero, tiles));
            Write(folder, "logo.png", LogoSize, LogoSize, Logo(tiles, items));
            return 0;
        }

        private static uint[] Card(Dictionary<string, Sprite> hero, Dictionary<string, Sprite> items, Dictionary<string, Sprite> tiles, Backdrop backdrop)
        {
            var canvas = new Canvas(CardWidth, CardHeight, TextureData.Pack(142, 206, 255, 255));
            // Drops the strip's upper rows so that its bottom meets the card's. A 240-row strip
            // gives 105, so rows 105 to 239 land on 0 to 134. The other two strips reuse the far
            // one's offset and line up only if they are equally tall.
            int fromTop = backdrop.Far.rect.Height - CardHeight;
            canvas.Blit(backdrop.Far, 0, -fromTop);
            // Moving a strip left shows a later part of it. Blit does not repeat sprites, so this
            // one must be at least 280 wide to reach the right edge, and the near one 330.
            canvas.Blit(backdrop.Middle, -40, -fromTop);
            canvas.Blit(backdrop.Near, -90, -fromTop);
            // Ground starts at row 111: 16 rows of top tile, then 8 visible rows of fill, with the
            // rest clipped.
            int groundY = CardHeight - 24;
            for (int x = 0; x < CardWidth; x += 16)
            {
                canvas.Blit(tiles["jungle/ground-top"], x, groundY);
                canvas.Blit(tiles["jungle/ground-fill"], x, groundY + 16);
            }
            canvas.Blit(tiles["jungle/flowers"], 24, groundY - 16);
            canvas.Blit(tiles["jungle/bush"], 190, groundY - 16);
            // Row 47. The three blocks stand 16 apart from x = 96, and the items below are placed
            // relative to this row.
            int blocksY = groundY - 64;
            canvas.Blit(tiles["blocks/brick"], 96, blocksY);
            canvas.Blit(tiles["blocks/crate-star"], 112, blocksY);
            canvas.Blit(tiles["blocks/brick"], 128, blocksY);
            canvas.Blit(tiles["pickups/coin-0"], 152, blocksY - 18);
            canvas.Blit(tiles["pickups/coin-1"], 170, blocksY - 8);
            canvas.Blit(items["star_0"], 114, blocksY - 18);
            canvas.BlitStanding(hero["normal_jump_0"], 118, groundY - 30);
            canvas.Blit(tiles["finish/flag-0"], 214, groundY - 16);
            return canvas.Pixels;
        }

        private static uint[] Icon(Dictionary<string, Sprite> hero, Dictionary<string, Sprite> tiles)
        {
            var canvas = new Canvas(IconSize, IconSize, TextureData.Pack(142, 206, 255, 255));
            // Three tiles, 16 apart, span the icon's 48 pixels.
            canvas.Blit(tiles["jungle/ground-top"], 0, IconSize - 16);
            canvas.Blit(tiles["jungle/ground-top"], 16, IconSize - 16);
            canvas.Blit(tiles["jungle/ground-top"], 32, IconSize - 16);
            // The pivot goes to the middle column, on the ground's top row, 32.
            canvas.BlitStanding(hero["normal_idle_0"], IconSize / 2, IconSize - 16);
            return canvas.Pixels;
        }

        private static uint[] Logo(Dictionary<string, Sprite> tiles, Dictionary<string, Sprite> items)
        {
            var canvas = new Canvas(LogoSize, LogoSize, TextureData.Pack(27, 21, 48, 255));
            canvas.Blit(tiles["blocks/brick"], 8, 14);
            // Drawn after the brick, so it covers the brick wherever the two overlap.
            canvas.Blit(items["sprout_0"], 8, 0);
            return canvas.Pixels;
        }

        private static void Write(string folder, string name, int width, int height, uint[] pixels)
        {
            string path = Path.Combine(folder, name);
            PngWriter.Write(path, width, height, pixels);
            Console.WriteLine($"{path}: {width} x {height}");
        }

        /// <summary>An opaque picture that sprites are laid onto, row 0 at the top.</summary>
        private sealed class Canvas
        {
            private readonly int _width, _height;

            /// <summary>
            /// The background should have full alpha: pixels no sprite touches keep it unchanged,
            /// and that is what makes the whole picture opaque.
            /// </summary>
            public Canvas(int width, int height, uint background)
            {
                _width = width;
                _height = height;
                Pixels = new uint[width * height];
                Array.Fill(Pixels, background);
            }

            /// <summary>
            /// The live array, not a copy; rows follow one another from the top, as the PNG writer
            /// expects.
            /// </summary>
            public uint[] Pixels { get; }

            /// <summary>Lays <paramref name="sprite"/> with its top left corner at (x, y); clear pixels let the picture show through.</summary>
            public void Blit(Sprite sprite, int x, int y)
            {
                for (int sy = 0; sy < sprite.rect.Height; sy++)
                    for (int sx = 0; sx < sprite.rect.Width; sx++)
                    {
                        int px = x + sx, py = y + sy;
                        // Parts outside the canvas are skipped, which lets callers use negative
                        // positions and tiles that overhang an edge.
                        if (px < 0 || py < 0 || px >= _width || py >= _height) continue;
                        uint c = sprite.texture.GetPixel(sprite.rect.X + sx, sprite.rect.Y + sy);
                        uint a = c >> 24;
                        if (a == 0) continue;
                        // Full alpha copies the pixel as it is; only partial alpha needs mixing
                        // with what is already there.
                        Pixels[py * _width + px] = a == 255 ? c : Mix(Pixels[py * _width + px], c, a);
                    }
            }

            /// <summary>Lays <paramref name="sprite"/> with its pivot at (x, y).</summary>
            public void BlitStanding(Sprite sprite, int x, int y)
            {
                int left = x - (int)MathF.Round(sprite.pivot.X * sprite.rect.Width);
                // The pivot's Y is a fraction measured up from the sprite's bottom, while rows
                // count down. For a height of 32, a pivot of 0 puts the top at y - 32 and one of
                // 0.5 at y - 16.
                int top = y - (sprite.rect.Height - (int)MathF.Round(sprite.pivot.Y * sprite.rect.Height));
                Blit(sprite, left, top);
            }

            private static uint Mix(uint under, uint over, uint a)
            {
                // Adding 127 rounds to the nearest value instead of down: 200 over 100 with alpha
                // 60 is 31500 / 255 = 123.5, stored as 124.
                uint Channel(int shift) => (((over >> shift) & 0xFF) * a + ((under >> shift) & 0xFF) * (255 - a) + 127) / 255;
                return Channel(0) | (Channel(8) << 8) | (Channel(16) << 16) | 0xFF000000u;
            }
        }
    }
}
