using System;
using System.IO;
using Brickleaf.Engine;
using FontStashSharp;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// The game's font at every pixel size the UI asks for. A missing font file falls back to a system
    /// font (said once in the log); with no font at all, text is not drawn but the game goes on.
    /// </summary>
    public sealed class FontProvider : IDisposable
    {
        public const string FontFileName = "brickleaf-text.ttf";
        public const int MaxSize = 400;

        private static readonly string[] SystemFallbacks =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        };

        private readonly FontSystem _system;
        // Indexed by pixel size so a frame looks its fonts up without hashing.
        private readonly DynamicSpriteFont[] _bySize = new DynamicSpriteFont[MaxSize + 1];

        public FontProvider(GameLog log)
        {
            string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontFileName);
            byte[] data = TryRead(path);
            if (data == null)
            {
                string fallback = FindSystemFallback();
                path = fallback;
                data = fallback != null ? TryRead(fallback) : null;
                log.Write("window", data != null
                    ? $"Font {FontFileName} is missing; drawing text with {fallback}."
                    : $"Font {FontFileName} is missing and no system font was found; text is not drawn.");
            }
            if (data == null) return;
            _system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
            _system.AddFont(data);
            SourcePath = path;
        }

        /// <summary>The file the font came from; null when no font could be read.</summary>
        public string SourcePath { get; }

        public bool HasFont => _system != null;

        /// <summary>The font at <paramref name="pixels"/> pixels, or null when there is no font.</summary>
        public DynamicSpriteFont Get(int pixels)
        {
            if (_system == null) return null;
            pixels = Math.Clamp(pixels, 1, MaxSize);
            return _bySize[pixels] ??= _system.GetFont(pixels);
        }

        private static byte[] TryRead(string path)
        {
            try { return File.Exists(path) ? File.ReadAllBytes(path) : null; }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { return null; }
        }

        private static string FindSystemFallback()
        {
            foreach (var candidate in SystemFallbacks)
                if (File.Exists(candidate)) return candidate;
            try
            {
                if (!Directory.Exists("/usr/share/fonts")) return null;
                foreach (var file in Directory.EnumerateFiles("/usr/share/fonts", "DejaVuSans.ttf", SearchOption.AllDirectories))
                    return file;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
            return null;
        }

        public void Dispose() => _system?.Dispose();
    }
}
