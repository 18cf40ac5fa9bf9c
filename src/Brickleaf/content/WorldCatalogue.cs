/*
 * Reads a JSON list into a checked catalogue. Load passes the file's text to Parse, which has
 * ParseEntry turn each item into a CatalogueEntry, with Text and Names checking the types of
 * single fields. An entry that breaks a rule throws a FormatException naming the world and
 * position, so no partly read catalogue is returned.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Brickleaf.Content
{
    /// <summary>
    /// A world's tile catalogue (assets/worlds/world&lt;N&gt;.json): the entries behind gids 1 to the
    /// world's template count. The table always has 72 slots; those after the entries stay empty.
    /// </summary>
    public sealed class WorldCatalogue
    {
        /// <summary>
        /// TilesetSheet divides this by its 8 columns to get 9 rows, so it must stay a multiple of
        /// 8.
        /// </summary>
        public const int TableSize = 72;

        public int World { get; }
        public IReadOnlyList<CatalogueEntry> Entries { get; }

        private WorldCatalogue(int world, IReadOnlyList<CatalogueEntry> entries)
        {
            World = world;
            Entries = entries;
        }

        /// <summary>How many templates a world's table loads before its empty slots.</summary>
        public static int TemplateCount(int world) => world switch
        {
            1 or 2 => 68,
            3 or 4 => 69,
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, "Worlds are numbered 1 to 4."),
        };

        public static string FileName(int world) => "world" + world.ToString(CultureInfo.InvariantCulture) + ".json";

        /// <summary>Reads world <paramref name="world"/> from the folder that holds the catalogues.</summary>
        public static WorldCatalogue Load(string folder, int world) =>
            Parse(world, File.ReadAllText(Path.Combine(folder, FileName(world))));

        /// <summary>
        /// Parses a catalogue. Entries must come in index order from 0, each with a kind and an art
        /// name, so a slot can never silently take another's gid.
        /// </summary>
        public static WorldCatalogue Parse(int world, string json)
        {
            // The document is disposed when Parse returns, so nothing kept in an entry may still
            // point into it.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new FormatException($"World {world} catalogue: expected a list of entries.");
            var entries = new List<CatalogueEntry>();
            // The count so far is the position the next entry must carry: 0 for the first, 1 for
            // the second.
            foreach (var item in document.RootElement.EnumerateArray())
                entries.Add(ParseEntry(world, entries.Count, item));
            // A shorter or even empty list passes, as the slots after the entries stay empty.
            if (entries.Count > TableSize)
                throw new FormatException($"World {world} catalogue: {entries.Count} entries do not fit a table of {TableSize}.");
            return new WorldCatalogue(world, entries);
        }

        private static CatalogueEntry ParseEntry(int world, int position, JsonElement item)
        {
            string where = $"World {world} catalogue, entry {position}";
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: expected an object.");
            // No position equals -1, so an entry without an index fails the order check below.
            int index = -1;
            string kind = null, art = null, icon = null;
            string[] frames = null;
            var settings = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var field in item.EnumerateObject())
            {
                // Names match exactly, case included, so "Kind" lands in the settings. A repeated
                // field keeps its last value.
                switch (field.Name)
                {
                    case "index":
                        // The kind is tested first because TryGetInt32 throws on a value that is
                        // not a number; for 1.5 or a number beyond int it returns false.
                        if (field.Value.ValueKind != JsonValueKind.Number || !field.Value.TryGetInt32(out index))
                            throw new FormatException($"{where}: \"index\" must be a whole number.");
                        break;
                    case "kind": kind = Text(field, where); break;
                    case "art": art = Text(field, where); break;
                    case "icon": icon = Text(field, where); break;
                    case "frames": frames = Names(field, where); break;
                    // Clone detaches the value from the document; without it, reading a setting
                    // after Parse has returned would throw.
                    default: settings[field.Name] = field.Value.Clone(); break;
                }
            }
            // Indexes 0, 1, 3 fail at the third entry, which sits at position 2; a repeated 1
            // fails there too.
            if (index != position) throw new FormatException($"{where}: index {index} is out of order; entries count from 0 without gaps.");
            // Missing and empty names are both refused here, while icon and frames may stay null.
            if (string.IsNullOrEmpty(kind)) throw new FormatException($"{where}: no \"kind\".");
            if (string.IsNullOrEmpty(art)) throw new FormatException($"{where}: no \"art\".");
            return new CatalogueEntry(index, kind, art, icon, frames, settings);
        }

        /// <summary>
        /// A JSON null is not text, so an optional icon must be left out, not written as null.
        /// </summary>
        private static string Text(JsonProperty field, string where) =>
            field.Value.ValueKind == JsonValueKind.String ? field.Value.GetString() : throw new FormatException($"{where}: \"{field.Name}\" must be text.");

        private static string[] Names(JsonProperty field, string where)
        {
            // An empty list gives an empty array, while a missing field leaves frames null.
            if (field.Value.ValueKind != JsonValueKind.Array) throw new FormatException($"{where}: \"{field.Name}\" must be a list of names.");
            var names = new List<string>();
            foreach (var v in field.Value.EnumerateArray())
                names.Add(v.ValueKind == JsonValueKind.String ? v.GetString() : throw new FormatException($"{where}: \"{field.Name}\" must be a list of names."));
            return names.ToArray();
        }
    }
}
