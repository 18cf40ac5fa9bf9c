using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;

namespace Brickleaf.Content
{
    /// <summary>One slot of a world's tile table: what it is, how it looks and the settings its template reads.</summary>
    public sealed class CatalogueEntry
    {
        private static readonly string[] NoFrames = Array.Empty<string>();

        public int Index { get; }
        public string Kind { get; }
        /// <summary>Name of the sprite the game draws for the entry.</summary>
        public string Art { get; }
        /// <summary>Name of the picture the tileset shows, when the game's sprite is not one plain tile.</summary>
        public string Icon { get; }
        /// <summary>Sprites of a looping animation, first frame first; empty when the entry does not animate.</summary>
        public IReadOnlyList<string> Frames { get; }
        /// <summary>Every other field of the entry, by name.</summary>
        public IReadOnlyDictionary<string, JsonElement> Settings { get; }

        public CatalogueEntry(int index, string kind, string art, string icon, IReadOnlyList<string> frames, IReadOnlyDictionary<string, JsonElement> settings)
        {
            Index = index;
            Kind = kind;
            Art = art;
            Icon = icon;
            Frames = frames ?? NoFrames;
            Settings = settings ?? new Dictionary<string, JsonElement>();
        }

        /// <summary>The sprite the tileset shows for this entry.</summary>
        public string TilesetArt => Icon ?? Art;

        public bool Flag(string name, bool fallback = false) =>
            Settings.TryGetValue(name, out var v) && (v.ValueKind == JsonValueKind.True || v.ValueKind == JsonValueKind.False) ? v.GetBoolean() : fallback;

        public float Number(string name, float fallback = 0f) =>
            Settings.TryGetValue(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

        public string Text(string name) =>
            Settings.TryGetValue(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        /// <summary>A list of [x, y] pairs, such as a collider outline in tile units; null when absent or malformed.</summary>
        public Vector2[] Points(string name)
        {
            if (!Settings.TryGetValue(name, out var v) || v.ValueKind != JsonValueKind.Array) return null;
            var points = new Vector2[v.GetArrayLength()];
            int i = 0;
            foreach (var p in v.EnumerateArray())
            {
                if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2) return null;
                if (p[0].ValueKind != JsonValueKind.Number || p[1].ValueKind != JsonValueKind.Number) return null;
                points[i++] = new Vector2(p[0].GetSingle(), p[1].GetSingle());
            }
            return points;
        }

        /// <summary>
        /// Every sprite name the entry refers to: its art, icon and frames, and any setting whose name
        /// ends in "Art" (the look of another state, such as a used block).
        /// </summary>
        public IEnumerable<string> ArtNames()
        {
            yield return Art;
            if (Icon != null) yield return Icon;
            foreach (var f in Frames) yield return f;
            foreach (var s in Settings)
                if (s.Key.EndsWith("Art", StringComparison.Ordinal) && s.Value.ValueKind == JsonValueKind.String)
                    yield return s.Value.GetString();
        }

        public override string ToString() => $"{Index} {Kind} ({Art})";
    }
}
