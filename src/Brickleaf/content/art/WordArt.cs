using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// The screens' words that are pictures (the game's name, board titles, button words), each in English
    /// and in Chinese. The table <c>assets/words/words.tsv</c> lists them; tools/wordart draws the pictures
    /// into <c>english/NAME.png</c> and <c>chinese/FOLDER/NAME.png</c>, FOLDER being where the language
    /// manager looks for the Chinese one. A picture that is missing or broken is said once in the log and
    /// its screen shows the word as text instead.
    /// </summary>
    public sealed class WordArt
    {
        /// <summary>Screens draw a word picture at twice its pixel size, on the pixel grid of the rest of the art.</summary>
        public const float Scale = 2f;
        public const string Folder = "words", TableFile = "words.tsv", EnglishFolder = "english", ChineseFolder = "chinese";

        public const string Title = "title", ChooseLevel = "choose-level", Play = "play", PlayLit = "play-lit", PlayDown = "play-down";
        public const string ShopHeading = "heading-shop", FreeCoinsHeading = "heading-free-coins", CannotBuyHeading = "heading-cannot-buy";
        public const string OutOfHeartsHeading = "heading-out-of-hearts", GameOverHeading = "heading-game-over", LevelClearHeading = "heading-level-clear";
        public const string CheckpointHeading = "heading-checkpoint", GameCenterHeading = "heading-game-center";
        public const string Shop = "label-shop", FreeCoins = "label-free-coins", Rate = "label-rate", OurPage = "label-our-page", Quit = "label-quit";
        public const string Back = "label-back", Close = "label-close", WatchVideo = "label-watch-video", NoThanks = "label-no-thanks";
        public const string GetCoins = "label-get-coins", Ok = "label-ok", Resume = "label-resume", Replay = "label-replay", Home = "label-home";
        public const string PayCoins = "label-pay-coins", TryAgain = "label-try-again", NextLevel = "label-next-level";
        public const string MoreGames = "label-more-games", Privacy = "label-privacy", GameCenter = "label-game-center", Go = "label-go";

        /// <summary>How big a word picture stands on screen: <see cref="Scale"/> times its pixel size.</summary>
        public static System.Numerics.Vector2 ScreenSize(Sprite picture) => new System.Numerics.Vector2(picture.rect.Width, picture.rect.Height) * Scale;

        /// <summary>Styles whose Chinese picture is a lit or pressed button face, filed as NAME_WIDTH_HEIGHT of the English face.</summary>
        public static bool IsButtonState(string style) => style == "bigbutton-lit" || style == "bigbutton-down";

        public sealed class Word
        {
            public string Name, Folder, Style, English, Chinese;
            public Sprite EnglishPicture, ChinesePicture;

            /// <summary>The resource path the Chinese picture is filed under, e.g. "chinese/UI 2.0/2.0/label-ok".</summary>
            public string ChinesePath => ChinesePicture == null ? null : ChineseFolder + "/" + Folder + "/" + ChinesePicture.name;

            public bool IsHeading => Style == "heading" || Style == "logo";
        }

        private static readonly ConcurrentDictionary<string, Lazy<WordArt>> Loaded = new ConcurrentDictionary<string, Lazy<WordArt>>(StringComparer.Ordinal);

        private readonly Dictionary<string, Word> _byName = new Dictionary<string, Word>(StringComparer.Ordinal);
        private readonly List<Word> _words = new List<Word>();
        private readonly List<string> _problems = new List<string>();

        public IReadOnlyList<Word> Words => _words;

        /// <summary>What could not be read: a missing table, a missing or broken picture, a bad row.</summary>
        public IReadOnlyList<string> Problems => _problems;

        /// <summary>The word of that name, or null.</summary>
        public Word this[string name] => name != null && _byName.TryGetValue(name, out var w) ? w : null;

        /// <summary>
        /// The words under <paramref name="assetsFolder"/>, read once per run of the program (the pictures
        /// never change) and shared by every run of the engine in it.
        /// </summary>
        public static WordArt Load(string assetsFolder)
        {
            string folder = Path.GetFullPath(Path.Combine(assetsFolder, Folder));
            return Loaded.GetOrAdd(folder, f => new Lazy<WordArt>(() => Read(f))).Value;
        }

        /// <summary>Files every Chinese picture in <paramref name="store"/> where the language manager loads them from.</summary>
        public void FileChinese(ResourceStore store)
        {
            foreach (var w in _words)
                if (w.ChinesePicture != null) store.Register(w.ChinesePath, w.ChinesePicture);
        }

        private sealed class Told { public bool Done; }

        /// <summary>Writes each problem into the current run's log, the first time a run asks.</summary>
        public void LogProblemsOnce()
        {
            var told = Runtime.Current.Slot<Told>();
            if (told.Done) return;
            told.Done = true;
            foreach (var p in _problems) Debug.Log(p);
        }

        private static WordArt Read(string folder)
        {
            var art = new WordArt();
            string table = Path.Combine(folder, TableFile);
            string[] lines;
            try
            {
                lines = File.ReadAllLines(table);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                art._problems.Add($"Word pictures: cannot read {table} ({e.Message}); screens show their words as text.");
                return art;
            }
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i];
                if (line.Length == 0 || line[0] == '#') continue;
                var cells = line.Split('\t');
                if (cells.Length != 5 || Array.Exists(cells, c => c.Length == 0))
                {
                    art._problems.Add($"Word pictures: line {i + 1} of {TableFile} needs five cells (name, folder, style, english, chinese); it is skipped.");
                    continue;
                }
                var word = new Word { Name = cells[0], Folder = cells[1], Style = cells[2], English = cells[3], Chinese = cells[4] };
                if (art._byName.ContainsKey(word.Name))
                {
                    art._problems.Add($"Word pictures: \"{word.Name}\" is listed twice in {TableFile}; the first stays.");
                    continue;
                }
                word.EnglishPicture = art.Picture(folder, Path.Combine(EnglishFolder, word.Name + ".png"), word.Name);
                string chineseName = word.Name;
                if (IsButtonState(word.Style) && word.EnglishPicture != null)
                    chineseName = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", word.Name, word.EnglishPicture.rect.Width, word.EnglishPicture.rect.Height);
                word.ChinesePicture = art.Picture(folder, Path.Combine(ChineseFolder, word.Folder, chineseName + ".png"), chineseName);
                art._byName.Add(word.Name, word);
                art._words.Add(word);
            }
            return art;
        }

        private Sprite Picture(string folder, string relative, string name)
        {
            string path = Path.Combine(folder, relative);
            try
            {
                var texture = PictureDecoder.Decode(name, File.ReadAllBytes(path));
                return new Sprite(name, texture, new RectInt(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is FormatException)
            {
                _problems.Add($"Word pictures: {relative.Replace('\\', '/')} cannot be read ({e.Message}); the word is shown as text.");
                return null;
            }
        }
    }
}
