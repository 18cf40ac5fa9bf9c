/*
 * Command-line entry point that regenerates the tileset files for the four worlds. Main parses the
 * options, settles the repository folder, then for each world loads the catalogue, builds the art
 * and composes the sheet; that one catalogue feeds both the picture and the TSX document, which
 * keeps their slots in step. With a preview folder given, the same sheet and art also go through
 * Preview and out as enlarged PNGs. Exceptions are not caught, so a failure stops the run with
 * earlier worlds already written.
 */
using System;
using System.IO;
using System.Text;
using Brickleaf.Content;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;

namespace Brickleaf.Tools.Tileset
{
    /// <summary>
    /// Writes assets/tilesets/world1–4.png and .tsx from the catalogues and the game's tile art.
    /// Usage: tileset [--repo DIR] [--preview DIR]; the preview folder receives the sheets enlarged
    /// four times, every sprite on one sheet, and a small mock scene per ground look, for
    /// judging the art.
    /// </summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            string repo = null, preview = null;
            for (int i = 0; i < args.Length; i++)
            {
                // The bounds check sends an option with no value after it to the usage message and
                // exit code 2. If an option is repeated, the last value wins.
                if (args[i] == "--repo" && i + 1 < args.Length) repo = args[++i];
                else if (args[i] == "--preview" && i + 1 < args.Length) preview = args[++i];
                else
                {
                    Console.Error.WriteLine("usage: tileset [--repo DIR] [--preview DIR]");
                    return 2;
                }
            }
            // The search runs just when --repo is absent, so with that option the tool works from
            // any directory.
            repo ??= FindRepo();
            string worlds = Path.Combine(repo, "assets", "worlds");
            string tilesets = Path.Combine(repo, "assets", "tilesets");
            Directory.CreateDirectory(tilesets);
            if (preview != null) Directory.CreateDirectory(preview);

            for (int world = 1; world <= 4; world++)
            {
                var catalogue = WorldCatalogue.Load(worlds, world);
                var art = TileArt.Build(world);
                var sheet = TilesetSheet.Compose(catalogue, art);
                string name = TilesetSheet.Name(world);
                File.WriteAllBytes(Path.Combine(tilesets, name + ".png"), PngWriter.Encode(sheet.Width, sheet.Height, sheet.Pixels));
                // Must sit beside the PNG, because the document refers to the picture by bare file
                // name. The encoding writes no byte order mark.
                File.WriteAllText(Path.Combine(tilesets, name + ".tsx"), TsxWriter.Write(catalogue), new UTF8Encoding(false));
                Console.WriteLine($"{name}: {catalogue.Entries.Count} entries");
                if (preview == null) continue;
                File.WriteAllBytes(Path.Combine(preview, $"tileset-{name}-x4.png"), Png(Preview.Scaled(sheet, 4, Preview.Checker)));
                File.WriteAllBytes(Path.Combine(preview, $"sprites-{name}-x3.png"), Png(Preview.Scaled(Preview.Sheet(art), 3, Preview.Checker)));
                for (int look = 0; look < 2; look++)
                {
                    var scene = Preview.Mock(catalogue, art, look == 1);
                    string file = $"mock-{name}{(look == 1 ? "-second" : "")}.png";
                    // Background 0 never shows, since Mock fills the scene with opaque sky. The
                    // 640 × 240 scene becomes 1920 × 720.
                    File.WriteAllBytes(Path.Combine(preview, file), Png(Preview.Scaled(scene, 3, 0)));
                }
            }
            return 0;
        }

        private static byte[] Png(TextureData image) => PngWriter.Encode(image.Width, image.Height, image.Pixels);

        private static string FindRepo()
        {
            // Climbs from the current directory and takes the nearest folder holding the solution
            // file; Parent is null above the root, which ends the loop.
            for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Brickleaf.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("Run from inside the repository, or pass --repo DIR.");
        }
    }
}
