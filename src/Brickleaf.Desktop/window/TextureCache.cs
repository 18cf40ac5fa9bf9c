using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// The device textures of the engine's pixel buffers: uploaded the first time they are drawn, again
    /// when their version changes, and let go when nothing has drawn them for a while.
    /// </summary>
    public sealed class TextureCache : IDisposable
    {
        private sealed class Entry
        {
            public Texture2D Texture;
            public int Version;
            public long LastUsed;
        }

        /// <summary>Draws without use before a texture is let go (a scene load leaves its atlases behind).</summary>
        private const long EvictAfterDraws = 600;

        private readonly GraphicsDevice _device;
        private readonly Dictionary<TextureData, Entry> _entries = new Dictionary<TextureData, Entry>();
        private readonly List<TextureData> _evictScratch = new List<TextureData>();
        private uint[] _upload = Array.Empty<uint>();
        private long _draw;

        public TextureCache(GraphicsDevice device)
        {
            _device = device;
            White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
            White.SetData(new[] { uint.MaxValue });
        }

        /// <summary>A single white pixel, for plain colour rectangles.</summary>
        public Texture2D White { get; }

        public int Count => _entries.Count;

        /// <summary>Call once per drawn frame; forgets textures unused for a while.</summary>
        public void BeginDraw()
        {
            _draw++;
            if (_draw % EvictAfterDraws != 0) return;
            _evictScratch.Clear();
            foreach (var pair in _entries)
                if (_draw - pair.Value.LastUsed > EvictAfterDraws) _evictScratch.Add(pair.Key);
            for (int i = 0; i < _evictScratch.Count; i++)
            {
                _entries[_evictScratch[i]].Texture.Dispose();
                _entries.Remove(_evictScratch[i]);
            }
            _evictScratch.Clear();
        }

        public Texture2D Get(TextureData data)
        {
            if (!_entries.TryGetValue(data, out var entry))
            {
                entry = new Entry { Texture = new Texture2D(_device, data.Width, data.Height, false, SurfaceFormat.Color) };
                Upload(data, entry.Texture);
                entry.Version = data.Version;
                _entries.Add(data, entry);
            }
            else if (entry.Version != data.Version)
            {
                Upload(data, entry.Texture);
                entry.Version = data.Version;
            }
            entry.LastUsed = _draw;
            return entry.Texture;
        }

        // Sprite batches blend premultiplied colour, so the pixels are premultiplied once here.
        private void Upload(TextureData data, Texture2D texture)
        {
            var source = data.Pixels;
            int n = source.Length;
            if (_upload.Length < n) _upload = new uint[n];
            for (int i = 0; i < n; i++)
            {
                uint p = source[i];
                uint a = p >> 24;
                if (a == 255) { _upload[i] = p; continue; }
                uint r = ((p & 0xFF) * a + 127) / 255;
                uint g = (((p >> 8) & 0xFF) * a + 127) / 255;
                uint b = (((p >> 16) & 0xFF) * a + 127) / 255;
                _upload[i] = r | (g << 8) | (b << 16) | (a << 24);
            }
            texture.SetData(_upload, 0, n);
        }

        public void Dispose()
        {
            foreach (var pair in _entries) pair.Value.Texture.Dispose();
            _entries.Clear();
            White.Dispose();
        }
    }
}
