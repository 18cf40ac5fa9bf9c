/*
 * Layers backdrop strips into screen-sized pictures and prints measurements of their colours. Main
 * picks the kinds, times two rounds of building, and then for each backdrop reports its strips and
 * saves the composed views. Compose works on a small art-sized canvas, optionally lets
 * DrawPlayField put tiles on top, and only then enlarges the result to the screen. Pixels stay
 * packed with red lowest and alpha highest throughout, ready for PngWriter.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Engine;
using Brickleaf.Scenes.Sandbox;

namespace Brickleaf.Tools.BackdropSheet
{
    /// <summary>
    /// Composites each backdrop's three strips as the game shows them at 1280 × 720 and writes PNGs to
    /// look at: backdrop-KIND.png, the same with test-room tiles over it (-play) to judge contrast, and a
    /// view scrolled so every strip's seam is on screen (-seam). Prints build time and colour figures.
    /// Usage: backdropsheet [output folder] [kind ...]
    /// </summary>
    public static class Program
    {
        private const int Scale = 3, ScreenWidth = 1280, ScreenHeight = 720;
        /// <summary>
        /// Rounded up so the enlarged art covers the screen: (1280 + 2) / 3 = 427, and 427 * 3 =
        /// 1281. The height divides evenly, 240 * 3 = 720.
        /// </summary>
        private const int ArtWidth = (ScreenWidth + Scale - 1) / Scale, ArtHeight = 240;
        /// <summary>
        /// Share of the camera's movement each strip follows, indexed by the numeric value of
        /// BackdropLayer; a larger factor scrolls faster.
        /// </summary>
        private static readonly float[] Factors = { 0.1f, 0.3f, 0.5f };

        public static int Main(string[] args)
        {
            string folder = args.Length > 0 ? args[0] : Path.GetTempPath();
            var kinds = new List<BackdropKind>();
            // An unknown kind name throws here, before anything is built or written.
            for (int i = 1; i < args.Length; i++) kinds.Add(Enum.Parse<BackdropKind>(args[i], ignoreCase: true));
            if (kinds.Count == 0) kinds.AddRange((BackdropKind[])Enum.GetValues(typeof(BackdropKind)));

            var clock = Stopwatch.StartNew();
            // The first round's results are dropped; it exists for its timing, to be compared with
            // the second round, whose backdrops are used.
            foreach (var kind in kinds) BackdropArt.Build(kind);
            double first = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            var built = new List<Backdrop>();
            foreach (var kind in kinds) built.Add(BackdropArt.Build(kind));
            Console.WriteLine($"build {kinds.Count}: first {first:F1} ms, again {clock.Elapsed.TotalMilliseconds:F1} ms");

            var sandbox = SandboxArt.Build();
            Report("play field (grass tile)", sandbox["grass"]);
            Report("play field (soil tile)", sandbox["soil"]);
            foreach (var b in built)
            {
                string name = b.Kind.ToString().ToLowerInvariant();
                Report(name + " far", b.Far);
                Report(name + " middle", b.Middle);
                Report(name + " near", b.Near);
                // The folder has to exist already, as nothing here creates it.
                Save(Path.Combine(folder, $"backdrop-{name}.png"), Compose(b, 0f, null));
                Save(Path.Combine(folder, $"backdrop-{name}-play.png"), Compose(b, 0f, sandbox));
                // A camera at 37 shifts the strips by 59, 178 and 296 art pixels (37 * factor *
                // 16, rounded).
                Save(Path.Combine(folder, $"backdrop-{name}-seam.png"), Compose(b, 37f, null));
                if (Environment.GetEnvironmentVariable("ARTSHEET_LAYERS") == "1")
                    for (int layer = 0; layer < 3; layer++)
                        SaveLayer(Path.Combine(folder, $"layer-{name}-{(BackdropLayer)layer}.png".ToLowerInvariant()), b[(BackdropLayer)layer]);
            }
            return 0;
        }

        /// <summary>
        /// A null play leaves the backdrop bare. Layers are drawn in index order, so later strips
        /// cover earlier ones.
        /// </summary>
        private static uint[] Compose(Backdrop b, float cameraX, Dictionary<string, Sprite> play)
        {
            var art = new uint[ArtWidth * ArtHeight];
            for (int layer = 0; layer < 3; layer++)
            {
                var sprite = b[(BackdropLayer)layer];
                int scroll = (int)MathF.Round(cameraX * Factors[layer] * 16f);
                // Strips are aligned to the bottom edge. One taller than ArtHeight would make top
                // negative and index outside the canvas.
                int top = ArtHeight - sprite.rect.Height;
                for (int y = 0; y < sprite.rect.Height; y++)
                    for (int x = 0; x < ArtWidth; x++)
                    {
                        // The second remainder keeps the column in range for a negative scroll
                        // too: with a width of 320, -5 becomes -5, then 315.
                        int sx = ((x + scroll) % sprite.rect.Width + sprite.rect.Width) % sprite.rect.Width;
                        uint p = sprite.texture.GetPixel(sprite.rect.X + sx, sprite.rect.Y + y);
                        // A pixel with any alpha replaces what is below it outright; nothing is
                        // blended.
                        if ((p >> 24) != 0) art[(top + y) * ArtWidth + x] = p;
                    }
            }
            if (play != null) DrawPlayField(art, play);

            var screen = new uint[ScreenWidth * ScreenHeight];
            // Each art pixel becomes a 3 by 3 block. Forcing alpha to 255 turns places no strip
            // covered into opaque black.
            for (int y = 0; y < ScreenHeight; y++)
                for (int x = 0; x < ScreenWidth; x++)
                    screen[y * ScreenWidth + x] = art[(y / Scale) * ArtWidth + x / Scale] | 0xFF000000u;
            return screen;
        }

        private static void DrawPlayField(uint[] art, Dictionary<string, Sprite> play)
        {
            // One column more than the whole division gives, so the partly visible last one is
            // filled: 27 columns reach 432, past 427.
            for (int tx = 0; tx < ArtWidth / 16 + 1; tx++)
            {
                Blit(art, play["grass"], tx * 16, ArtHeight - 48);
                Blit(art, play["soil"], tx * 16, ArtHeight - 32);
                Blit(art, play["soil"], tx * 16, ArtHeight - 16);
            }
            for (int i = 0; i < 4; i++) Blit(art, play["brick"], 200 + i * 16, ArtHeight - 48 - 64);
            Blit(art, play["coin0"], 232, ArtHeight - 48 - 96);
            // Subtracting the sprite's height puts its last row just above the grass, whose top
            // row is 192.
            Blit(art, play["hero"], 120, ArtHeight - 48 - play["hero"].rect.Height);
        }

        private static void Blit(uint[] art, Sprite s, int left, int top)
        {
            for (int y = 0; y < s.rect.Height; y++)
                for (int x = 0; x < s.rect.Width; x++)
                {
                    int ax = left + x, ay = top + y;
                    // The cast turns negative coordinates into huge values, so one comparison per
                    // axis rejects both sides. The last tile column relies on this clipping.
                    if ((uint)ax >= ArtWidth || (uint)ay >= ArtHeight) continue;
                    uint p = s.texture.GetPixel(s.rect.X + x, s.rect.Y + y);
                    if ((p >> 24) != 0) art[ay * ArtWidth + ax] = p;
                }
        }

        /// <summary>
        /// Averages cover only pixels with some alpha; a fully clear sprite divides zero by zero
        /// and prints NaN rather than throwing.
        /// </summary>
        private static void Report(string label, Sprite s)
        {
            double chroma = 0, saturation = 0, luma = 0, luma2 = 0;
            int opaque = 0, total = s.rect.Width * s.rect.Height;
            var colours = new HashSet<uint>();
            for (int y = 0; y < s.rect.Height; y++)
                for (int x = 0; x < s.rect.Width; x++)
                {
                    uint p = s.texture.GetPixel(s.rect.X + x, s.rect.Y + y);
                    if ((p >> 24) == 0) continue;
                    colours.Add(p);
                    float r = (p & 255) / 255f, g = ((p >> 8) & 255) / 255f, bl = ((p >> 16) & 255) / 255f;
                    float max = MathF.Max(r, MathF.Max(g, bl)), min = MathF.Min(r, MathF.Min(g, bl));
                    // Rec. 709 luma weights, applied directly to the stored channel values.
                    float l = 0.2126f * r + 0.7152f * g + 0.0722f * bl;
                    chroma += max - min;
                    // Black has a maximum of 0 and counts as unsaturated, which avoids a division
                    // by zero.
                    saturation += max > 0 ? (max - min) / max : 0;
                    luma += l;
                    luma2 += l * l;
                    opaque++;
                }
            double mean = luma / opaque;
            // The spread is the root of the mean square minus the squared mean. Lumas 0.2 and 0.6
            // give a mean of 0.4 and a mean square of 0.2, hence √0.04 = 0.2.
            Console.WriteLine($"{label,-26} chroma {chroma / opaque:F3}  saturation {saturation / opaque:F3}  luma {mean:F3} ± {Math.Sqrt(luma2 / opaque - mean * mean):F3}  opaque {100.0 * opaque / total:F0}%  colours {colours.Count}");
        }

        /// <summary>One strip at twice its size over a grey checker, so its see-through parts show.</summary>
        private static void SaveLayer(string path, Sprite s)
        {
            int w = s.rect.Width * 2, h = s.rect.Height * 2;
            var pixels = new uint[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    uint p = s.texture.GetPixel(s.rect.X + x / 2, s.rect.Y + y / 2);
                    // The checker has 16-pixel squares in the enlarged picture. Partly clear
                    // pixels are stored with their own alpha, not mixed with it.
                    pixels[y * w + x] = (p >> 24) != 0 ? p : ((x / 16 + y / 16) % 2 == 0 ? 0xFF9A9A9Au : 0xFFC8C8C8u);
                }
            PngWriter.Write(path, w, h, pixels);
            Console.WriteLine("wrote " + path);
        }

        /// <summary>
        /// Expects exactly the screen-sized array that Compose returns, since the dimensions are
        /// fixed here.
        /// </summary>
        private static void Save(string path, uint[] pixels)
        {
            PngWriter.Write(path, ScreenWidth, ScreenHeight, pixels);
            Console.WriteLine("wrote " + path);
        }
    }
}
