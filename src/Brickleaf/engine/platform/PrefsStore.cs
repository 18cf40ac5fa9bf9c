using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Stored integers by key, kept in one JSON file. Changes are written at the end of the frame
    /// that made them, atomically: a temporary file in the same folder is written and flushed to disk,
    /// then renamed over the old one, so a crash mid-write leaves the previous file whole.
    /// A file that cannot be read is moved aside, never overwritten, and the game starts from defaults.
    /// </summary>
    public sealed class PrefsStore
    {
        private readonly SortedDictionary<string, int> _values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        private readonly GameLog _log;
        private bool _dirty;

        /// <summary>Called between writing the temporary file and renaming it; tests use it to simulate a crash.</summary>
        internal Action BeforeReplace;

        public string FilePath { get; }

        public PrefsStore(string filePath, GameLog log)
        {
            FilePath = string.IsNullOrEmpty(filePath) ? null : Path.GetFullPath(filePath);
            _log = log;
        }

        public IReadOnlyDictionary<string, int> Values => _values;

        public int GetInt(string key, int fallback = 0) => key != null && _values.TryGetValue(key, out int v) ? v : fallback;

        public bool HasKey(string key) => key != null && _values.ContainsKey(key);

        public void SetInt(string key, int value)
        {
            if (key == null) return;
            if (_values.TryGetValue(key, out int old) && old == value) return;
            _values[key] = value;
            _dirty = true;
        }

        public void DeleteKey(string key)
        {
            if (key != null && _values.Remove(key)) _dirty = true;
        }

        public void DeleteAll()
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }

        internal void Load()
        {
            _values.Clear();
            _dirty = false;
            if (FilePath == null || !File.Exists(FilePath)) return;
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                        throw new FormatException($"the value of \"{p.Name}\" is not a whole number");
                    _values[p.Name] = v;
                }
            }
            catch (Exception e) when (e is JsonException || e is FormatException || e is IOException || e is UnauthorizedAccessException)
            {
                _values.Clear();
                SetAside(e.Message);
            }
        }

        private void SetAside(string reason)
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
            string aside = Path.Combine(Path.GetDirectoryName(FilePath)!, Path.GetFileNameWithoutExtension(FilePath) + ".damaged-" + stamp + Path.GetExtension(FilePath));
            for (int n = 2; File.Exists(aside); n++)
                aside = Path.Combine(Path.GetDirectoryName(FilePath)!, Path.GetFileNameWithoutExtension(FilePath) + ".damaged-" + stamp + "-" + n + Path.GetExtension(FilePath));
            try
            {
                File.Move(FilePath, aside);
                _log.Write($"Saved progress {FilePath} could not be read ({reason}); kept as {Path.GetFileName(aside)}, starting from defaults.");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                _log.Write($"Saved progress {FilePath} could not be read ({reason}) nor set aside ({e.Message}); starting from defaults without saving.");
                // Without moving it aside we must not overwrite what may still be recoverable.
                _readOnly = true;
            }
        }

        private bool _readOnly;
        private bool _unsaved;

        internal void FlushIfChanged()
        {
            if (_dirty) Flush();
        }

        /// <summary>Writes the store now if anything changed.</summary>
        public void Flush()
        {
            if (!_dirty && !_unsaved) return;
            if (FilePath == null || _readOnly) { _dirty = false; return; }
            string temp = FilePath + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    {
                        json.WriteStartObject();
                        foreach (var kv in _values) json.WriteNumber(kv.Key, kv.Value);
                        json.WriteEndObject();
                    }
                    stream.Flush(flushToDisk: true);
                }
                BeforeReplace?.Invoke();
                File.Move(temp, FilePath, overwrite: true);
                _dirty = false;
                _unsaved = false;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                // The next change, or the shutdown, writes everything again; one line per failure is enough.
                _dirty = false;
                _unsaved = true;
                _log.Write($"Saved progress could not be written to {FilePath}: {e.Message}");
            }
        }
    }
}
