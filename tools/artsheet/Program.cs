using System;
using System.Collections.Generic;
using System.Linq;
using Brickleaf.Content.Art;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;
using Brickleaf.Scenes.Sandbox;

namespace Brickleaf.Tools.ArtSheet
{
    /// <summary>
    /// Renders every sprite of the player atlas, the item art and the boss art, enlarged, on a contact sheet:
    /// each row is one group (the name before the first '_', wrapped after a few cells), feet on one baseline;
    /// the upper half over mid-grey, the lower half over sky with a strip of grass, so tone and silhouette can
    /// be judged against both. With "castle" as the last argument the halves are the castle's dark red-brown
    /// backdrop and its grey stone, with a strip of castle floor instead.
    /// Usage: artsheet [out.png] [scale] [cells per row] [name filters, comma-separated] [castle].
    /// </summary>
    public static class Program
    {
        private const int Margin = 3;
        private const int GrassDepth = 6;
        private static readonly uint Grey = TextureData.Pack(128, 128, 128, 255);
        private static readonly uint Sky = TextureData.Pack(142, 206, 255, 255);
        private static readonly uint CastleBack = TextureData.Pack(58, 34, 40, 255);
        private static readonly uint CastleStone = TextureData.Pack(100, 85, 88, 255);
        private static readonly uint Tick = TextureData.Pack(96, 96, 96, 255);

        public static int Main(string[] args)
        {
            string path = args.Length > 0 ? args[0] : "sheet.png";
            int scale = args.Length > 1 ? int.Parse(args[1]) : 8;
            int perRow = args.Length > 2 ? int.Parse(args[2]) : 8;

            string[] filters = (args.Length > 3 ? args[3] : "").Split(',');
            bool castle = args.Length > 4 && args[4] == "castle";
            var sprites = PlayerArt.Build().Sprites.Values.Concat(ItemArt.Build().Values).Concat(BossArt.Build().Values)
                .Where(s => filters.Any(f => s.name.Contains(f, StringComparison.Ordinal)))
                .ToList();
            var grass = castle ? TileArt.Build(4)["castle/ground-top"] : SandboxArt.Build()["grass"];
            uint upper = castle ? CastleBack : Grey, lower = castle ? CastleStone : Sky;
            var groups = sprites.GroupBy(s => s.name.Split('_')[0])
                .SelectMany(g => g.Chunk(perRow).Select(c => c.ToList()))
                .ToList();

            var rows = new List<(List<Sprite> Sprites, int CellW, int Above, int Below)>();
            foreach (var g in groups)
            {
                int cellW = g.Max(s => s.rect.Width) + 2 * Margin;
                int above = g.Max(s => s.rect.Height - (int)MathF.Round(s.pivot.Y * s.rect.Height));
                int below = g.Max(s => (int)MathF.Round(s.pivot.Y * s.rect.Height));
                rows.Add((g, cellW, above, below));
            }
            int width = rows.Max(r => r.CellW * r.Sprites.Count) + 2 * Margin;
            int halfH = rows.Sum(r => Margin + r.Above + Math.Max(r.Below, GrassDepth) + Margin);
            int height = 2 * halfH;

            var px = new uint[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    px[y * width + x] = y < halfH ? upper : lower;

            int top = 0;
            foreach (var (list, cellW, above, below) in rows)
            {
                int baseline = top + Margin + above;
                // Only what stands on its feet gets ground under it.
                if (below == 0)
                    for (int x = 0; x < width; x++)
                        for (int d = 0; d < GrassDepth; d++)
                            px[(halfH + baseline + d) * width + x] = grass.texture.GetPixel(grass.rect.X + x % grass.rect.Width, grass.rect.Y + d);
                for (int i = 0; i < list.Count; i++)
                {
                    var s = list[i];
                    int cx = Margin + i * cellW + cellW / 2;
                    px[(baseline + 1) * width + cx] = Tick;
                    int left = cx - (int)MathF.Round(s.pivot.X * s.rect.Width);
                    int up = baseline - (s.rect.Height - (int)MathF.Round(s.pivot.Y * s.rect.Height));
                    for (int half = 0; half < 2; half++)
                        for (int y = 0; y < s.rect.Height; y++)
                            for (int x = 0; x < s.rect.Width; x++)
                            {
                                uint c = s.texture.GetPixel(s.rect.X + x, s.rect.Y + y);
                                if ((c >> 24) == 0) continue;
                                px[(half * halfH + up + y) * width + left + x] = c;
                            }
                }
                Console.WriteLine(string.Join("  ", list.Select(s => s.name)));
                top = baseline + Math.Max(below, GrassDepth) + Margin;
            }

            var big = new uint[width * scale * height * scale];
            for (int y = 0; y < height * scale; y++)
                for (int x = 0; x < width * scale; x++)
                    big[y * width * scale + x] = px[(y / scale) * width + x / scale];
            PngWriter.Write(path, width * scale, height * scale, big);
            Console.WriteLine($"{path}: {width * scale} x {height * scale}");
            return 0;
        }
    }
}
