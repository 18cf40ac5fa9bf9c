/*
 * Turns the stored level number into a built level in one chain started by Awake: choose the file
 * and fill tilesList, then LoadLevel waits for the text, Build walks the XML, and CreateTile
 * places each object. The tile table has to be filled before the coroutine starts, because
 * CreateTile looks up every tile number in it. On success loadLevelDone is set and GameReady tells
 * the HUD a second later. A file that cannot be read or parsed ends in Fail instead, which leaves
 * loadLevelDone false.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Xml;
using Brickleaf.Engine;
using Brickleaf.Screens;

namespace Brickleaf.Level
{
    /// <summary>
    /// Builds the level from its tile-map file: picks the file and the world's tile table from the stored
    /// level number, reads the file off the main thread, then creates one object per tile cell and tile object.
    /// </summary>
    public sealed class LevelLoader : Behaviour
    {
        private sealed class Single { public LevelLoader Loader; }

        public const int TableSize = 72;
        public const string FirstLayer = "Tile Layer 1";
        public const string SecondLayer = "Tile Layer 2";

        /// <summary>
        /// The latest loader to wake replaces the earlier one. The private Single type keeps this
        /// slot apart from the one LevelManager asks for with its own Single.
        /// </summary>
        public static LevelLoader _instance
        {
            get => Runtime.Current.Slot<Single>().Loader;
            private set => Runtime.Current.Slot<Single>().Loader = value;
        }

        public string levelname = "level.tmx";
        public Template emptyTile;
        public List<Template> tilesList = new List<Template>();
        public int _height;
        public int _width;
        public bool loadLevelDone;
        public int currentLevel;
        public UIManager _uiManager;

        /// <summary>Objects created from the file so far.</summary>
        public int CreatedCount { get; private set; }
        /// <summary>The file actually read: the packaged one, or the one named on the command line.</summary>
        public string FilePath { get; private set; }
        /// <summary>Why the file could not be built, or null.</summary>
        public string Failure { get; private set; }

        private static readonly WaitForSeconds ReadyWait = new WaitForSeconds(1f);

        protected internal override void Awake()
        {
            _instance = this;
            loadLevelDone = false;
            // A HUD assigned beforehand wins over the one registered in the hub. If both are null,
            // the later HUD calls are skipped, as the loader does not look it up again.
            _uiManager ??= GameManager._UIManager;
            _uiManager?.GameLoad();
            int c = PlayerPrefs.GetInt(SavedProgress.CurrentLevel);
            currentLevel = c;
            // currentLevel keeps the stored number; only the file and world use the reduced one.
            // Stored level 60 gives n = 10, so Level10.tmx is built from world 4's tiles.
            int n = FileNumber(c);
            levelname = "Level" + n.ToString(CultureInfo.InvariantCulture) + ".tmx";
            // World 0 has no case, so tilesList stays as it was. Stored level 130 gives n = 80 and
            // world 0; with an empty list, CreateTile then logs and skips each non-zero tile.
            switch (WorldOf(n))
            {
                case 1: LoadTileWorld1(); break;
                case 2: LoadTileWorld2(); break;
                case 3: LoadTileWorld3(); break;
                case 4: LoadTileWorld4(); break;
            }
            StartCoroutine(LoadLevel(levelname));
        }

        /// <summary>Level numbers from 56 on reuse the files of 6 onwards.</summary>
        public static int FileNumber(int storedLevel) => storedLevel < 56 ? storedLevel : storedLevel - 50;

        /// <summary>The world whose tiles file number <paramref name="n"/> is built from, or 0 for none.</summary>
        public static int WorldOf(int n)
        {
            // These exceptions must be tested before the ranges below, which also contain them: 25
            // is world 1 and 20 is world 4, while 21 falls through to world 2.
            switch (n)
            {
                case 5: case 15: case 25: case 35: case 45: case 55: case 65: case 75: return 1;
                case 10: case 20: case 30: case 40: case 50: case 60: case 70: return 4;
            }
            if (n >= 0 && n <= 19) return 1;
            if (n >= 20 && n <= 39) return 2;
            if (n >= 40 && n <= 59) return 3;
            if (n >= 60 && n <= 79) return 4;
            return 0;
        }

        public void LoadTileWorld1() => LoadTileWorld("World1/Map1_", 68);
        public void LoadTileWorld2() => LoadTileWorld("World2/Map2_", 68);
        public void LoadTileWorld3() => LoadTileWorld("World3/Map3_", 69);
        public void LoadTileWorld4() => LoadTileWorld("World4/Map4_", 69);

        /// <summary>
        /// Position in the list is the tile number less one, so tile 1 is the template whose name
        /// ends in 0. With a count of 68, tiles 1 to 68 are loaded and 69 to 72 become emptyTile. A
        /// load that yields null still takes its slot, which keeps later numbers aligned.
        /// </summary>
        private void LoadTileWorld(string prefix, int count)
        {
            var resources = Runtime.Current.Resources;
            tilesList = new List<Template>(TableSize);
            for (int i = 0; i < count; i++) tilesList.Add(resources.Load<Template>(prefix + i.ToString(CultureInfo.InvariantCulture)));
            while (tilesList.Count < TableSize) tilesList.Add(emptyTile);
        }

        /// <summary>Where the file is read from: the packaged level folder, or the file named on the command line.</summary>
        public string GetFilePath(string filename)
        {
            var resources = Runtime.Current.Resources;
            if (!string.IsNullOrEmpty(resources.LevelFileOverride)) return resources.LevelFileOverride;
            return Path.Combine(resources.LevelFolder, filename);
        }

        public IEnumerator LoadLevel(string filename)
        {
            string path = GetFilePath(filename);
            FilePath = path;
            var request = Runtime.Current.Resources.ReadLevelFileAsync(path);
            // Error and Text are read only after this wait, when the request has finished.
            yield return request;
            if (request.Error != null)
            {
                Fail($"Level file {Path.GetFileName(path)} cannot be read: {request.Error}");
                yield break;
            }
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Objects are created while the XML is being read, so those made before a malformed
            // spot stay in the scene and in CreatedCount. Only XmlException is turned into a load
            // failure here.
            try { Build(request.Text); }
            catch (XmlException e)
            {
                Fail($"Level file {Path.GetFileName(path)} is not a well-formed map: {e.Message}");
                yield break;
            }
            loadLevelDone = true;
            Debug.Log($"Level {Path.GetFileName(path)} built: {CreatedCount} objects in {clock.Elapsed.TotalMilliseconds:0.0} ms.");
            StartCoroutine(GameReady());
        }

        private void Fail(string message)
        {
            Failure = message;
            Debug.Log(message);
            _uiManager?.ShowLoadFailure(message);
        }

        private void Build(string text)
        {
            // Whitespace is kept because ReadLayer computes y from line positions: dropping a line
            // break between the layer and data tags would move each row up by one. A DTD in the
            // file raises XmlException, which LoadLevel reports as a failure.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = false, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read())
            {
                reader.MoveToContent();
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.Name == "map")
                {
                    // Both sizes are stored or neither is. _height must be known before any layer
                    // is read, which holds because map is the root element.
                    if (TryInt(reader, "width", out int w) && TryInt(reader, "height", out int h)) { _width = w; _height = h; }
                }
                else if (reader.Name == "object")
                {
                    if (TryInt(reader, "x", out int x) && TryInt(reader, "y", out int y) && TryInt(reader, "gid", out int gid))
                        CreateTile(x, y, gid, reader.GetAttribute("name"));
                }
                else if (reader.Name == "layer")
                {
                    if (reader.GetAttribute("name") == FirstLayer) ReadLayer(reader);
                    // ReadLayer leaves the reader on the node after the layer's end tag. If the
                    // second layer follows with no whitespace between, the reader already stands
                    // on it, and the loop's next Read would step past it.
                    if (reader.NodeType == XmlNodeType.Element && reader.GetAttribute("name") == SecondLayer) ReadLayer(reader);
                }
            }
        }

        /// <summary>
        /// Accepts surrounding spaces and a sign, but "12.5" or a number too large for int is
        /// logged and returns false. Callers chain the calls with &amp;&amp;, so only the first bad
        /// attribute of an element is logged.
        /// </summary>
        private bool TryInt(XmlReader reader, string attribute, out int value)
        {
            string text = reader.GetAttribute(attribute);
            if (text != null && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
            value = 0;
            var line = reader as IXmlLineInfo;
            Debug.Log($"Level file: <{reader.Name}> on line {line?.LineNumber ?? 0} skipped: \"{attribute}\" is {(text == null ? "missing" : $"not a whole number (\"{text}\")")}.");
            return false;
        }

        /// <summary>A layer's cells, one map row per line; the first and last lines of its markup are never rows.</summary>
        private void ReadLayer(XmlReader reader)
        {
            string markup = reader.ReadInnerXml();
            var lines = markup.Split('\n');
            for (int i = 1; i <= lines.Length - 2; i++)
            {
                var pieces = lines[i].Split(',');
                for (int j = 0; j < pieces.Length; j++)
                    if (int.TryParse(pieces[j].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                        CreateTile(j, _height - i, v, "");
            }
        }

        public void CreateTile(int x, int y, int tile, string name)
        {
            // Zero marks an empty cell, so it is passed over without a log line, unlike the bad
            // numbers below.
            if (tile == 0) return;
            if (tile < 1 || tile > tilesList.Count)
            {
                Debug.Log($"Level file: tile {tile} at ({x}, {y}) skipped: the world's table holds tiles 1 to {tilesList.Count}.");
                return;
            }
            var template = tilesList[tile - 1];
            if (template == null)
            {
                Debug.Log($"Level file: tile {tile} at ({x}, {y}) skipped: its slot in the world's table is empty.");
                return;
            }
            var made = template.Instantiate(new Vector3(x, y, 0f), 0f, transform);
            // Layer cells pass "" and keep the name they were instantiated with. An object element
            // without a name attribute passes null, which differs from "", so it is renamed too;
            // the file's own name text is not used.
            if (name != "") made.name = "Tile" + tile.ToString(CultureInfo.InvariantCulture);
            CreatedCount++;
        }

        public IEnumerator GameReady()
        {
            yield return ReadyWait;
            _uiManager?.GameReady();
        }
    }
}
