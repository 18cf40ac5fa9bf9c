using System;
using System.Collections.Generic;
using System.IO;

namespace Brickleaf.Engine
{
    /// <summary>Templates, sprites and other content by path, and the folder level files are read from.</summary>
    public sealed class ResourceStore
    {
        private readonly Dictionary<string, object> _byPath = new Dictionary<string, object>(StringComparer.Ordinal);

        /// <summary>The folder of the data the game ships (fonts, world catalogues, levels).</summary>
        public string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

        /// <summary>The folder of packaged level files.</summary>
        public string LevelFolder { get; set; } = "";

        /// <summary>A level file played in place of the packaged one (a level designer's map named on the command line).</summary>
        public string LevelFileOverride { get; set; }

        public void Register(string path, object resource)
        {
            if (string.IsNullOrEmpty(path)) throw new ArgumentException("A resource needs a path.", nameof(path));
            _byPath[path] = resource;
        }

        /// <summary>The resource at <paramref name="path"/> if it is a <typeparamref name="T"/>; otherwise null.</summary>
        public T Load<T>(string path) where T : class
            => path != null && _byPath.TryGetValue(path, out var r) ? r as T : null;

        /// <summary>Adds every <typeparamref name="T"/> directly or indirectly under <paramref name="folder"/>, in path order.</summary>
        public int LoadAll<T>(string folder, List<T> results) where T : class
        {
            string prefix = folder.EndsWith('/') ? folder : folder + "/";
            var paths = new List<string>();
            foreach (var kv in _byPath)
                if (kv.Key.StartsWith(prefix, StringComparison.Ordinal) && kv.Value is T) paths.Add(kv.Key);
            paths.Sort(StringComparer.Ordinal);
            foreach (var p in paths) results.Add((T)_byPath[p]);
            return paths.Count;
        }

        /// <summary>
        /// Starts reading a level file by its address, a file name inside <see cref="LevelFolder"/>.
        /// Addresses that climb out of the folder are refused.
        /// </summary>
        public LevelFileRequest ReadLevelFileAsync(string address)
        {
            var runtime = Runtime.Current;
            string path = ResolveLevelPath(address, out string refusal);
            if (path == null) return LevelFileRequest.Failed(runtime, refusal);
            return LevelFileRequest.Start(runtime, path);
        }

        public string ResolveLevelPath(string address, out string refusal)
        {
            refusal = null;
            if (string.IsNullOrWhiteSpace(address)) { refusal = "no address"; return null; }
            string folder = Path.GetFullPath(string.IsNullOrEmpty(LevelFolder) ? "." : LevelFolder);
            // An absolute path is taken as given: a level file named on the command line may live anywhere.
            string full = Path.IsPathRooted(address) ? Path.GetFullPath(address) : Path.GetFullPath(Path.Combine(folder, address));
            if (!Path.IsPathRooted(address))
            {
                string root = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
                if (!full.StartsWith(root, StringComparison.Ordinal))
                {
                    refusal = $"\"{address}\" lies outside the level folder";
                    return null;
                }
            }
            return full;
        }
    }
}
