/*
 * Declares the executable's options, each with a parser that both converts and checks its value,
 * and turns an argument array into RunOptions. The constructor attaches the parsers and registers
 * the options on one command. Parse runs that command, and the parsers record complaints on the
 * result instead of throwing. Parse then answers a help request, throws one UsageException that
 * Explain builds from the complaints, or copies the values and fills in defaults. Callers must
 * handle the null that a help request returns.
 */
using System;
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Text;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// The options of the executable: parsed and checked here, handed on as <see cref="RunOptions"/>.
    /// Tests, tools and level checks drive the game through these names, so they only ever grow.
    /// </summary>
    public sealed class CommandLine
    {
        /// <summary>
        /// Used when --headless comes without --frames; at 1/60 s a frame it is 10 seconds of game
        /// time.
        /// </summary>
        public const long HeadlessDefaultFrames = 600;
        private const int HelpWidth = 100;

        /// <summary>
        /// A name accepted here must also be registered with the runtime, since RunSession checks
        /// the first scene again and throws when it is unknown.
        /// </summary>
        private static readonly string[] Scenes = { "Home", "Game", "Sandbox" };
        /// <summary>
        /// RunSession.MarketOf switches on these same strings and treats an unmatched one as EN, so
        /// a new market needs an arm there too.
        /// </summary>
        private static readonly string[] Markets = { "EN", "CN", "APP" };
        /// <summary>
        /// RunSession.VideoAnswerOf maps these, with anything unmatched becoming Complete; extend
        /// both together.
        /// </summary>
        private static readonly string[] VideoAnswers = { "complete", "close", "fail" };

        private readonly Command _command = new Command("brickleaf", "Brickleaf, a side-scrolling platform game. Exit codes: 0 when the run ended normally, 2 for a bad command line or input script, 1 for any other failure.");
        private readonly HelpOption _help = new HelpOption();
        private readonly Option<string> _scene = new Option<string>("--scene") { HelpName = "NAME", Description = "First scene: Home, Game or Sandbox (the test room)." };
        /// <summary>
        /// Nullable so that a missing option differs from "--level 0", which still stores 0 and
        /// makes Game the first scene.
        /// </summary>
        private readonly Option<int?> _level = new Option<int?>("--level") { HelpName = "N", Description = "Store \"CurrentLevel\" = N before the first scene; implies --scene Game unless --scene is given." };
        private readonly Option<string> _levelFile = new Option<string>("--level-file") { HelpName = "PATH", Description = "Play this TMX file as the level; the world's tile table is still chosen from \"CurrentLevel\"." };
        private readonly Option<string> _levelsDir = new Option<string>("--levels-dir") { HelpName = "DIR", Description = "Read level files from DIR instead of the packaged level folder." };
        private readonly Option<string> _dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Folder of the stored progress and the log (default: the user's data folder for Brickleaf)." };
        private readonly Option<bool> _headless = new Option<bool>("--headless") { Description = "No window, no graphics or sound device, nothing leaves the process; every frame is exactly 1/60 s, run as fast as possible." };
        /// <summary>
        /// Zero is a valid limit: RunSession.Finished is then true before any frame has run. Null
        /// means no limit.
        /// </summary>
        private readonly Option<long?> _frames = new Option<long?>("--frames") { HelpName = "N", Description = "Stop after N frames (headless default 600; in the window, run until closed)." };
        private readonly Option<string> _input = new Option<string>("--input") { HelpName = "FILE", Description = "Play an input script." };
        private readonly Option<string> _stateOut = new Option<string>("--state-out") { HelpName = "FILE", Description = "When the run stops, write the state snapshot as JSON." };
        private readonly Option<string> _trace = new Option<string>("--trace") { HelpName = "FILE", Description = "Write one CSV line per frame: frame,scene,x,y,vx,vy,grounded,cameraX,cameraY." };
        private readonly Option<string> _screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "In the window: save the last drawn frame as PNG when the run stops." };
        private readonly Option<int?> _seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seed of the random numbers (headless default 1)." };
        private readonly Option<int?> _ads = new Option<int?>("--ads") { HelpName = "MODE", Description = "Advert mode the host answers to \"getGGtype\" (0-3; default 1)." };
        private readonly Option<string> _market = new Option<string>("--market") { HelpName = "EN|CN|APP", Description = "The advert manager's market area (default EN)." };
        private readonly Option<string> _video = new Option<string>("--video") { HelpName = "complete|close|fail", Description = "How the host answers a rewarded-video request (default complete)." };
        private readonly Option<bool> _mute = new Option<bool>("--mute") { Description = "Start with every sound channel muted." };

        /// <summary>
        /// An option registered without going through Add, such as --headless or --mute, is a plain
        /// switch with no value to check.
        /// </summary>
        public CommandLine()
        {
            if (_help.Action is HelpAction help) help.MaxWidth = HelpWidth;
            _command.Options.Add(_help);
            Add(_scene, r => OneOf(r, Scenes));
            Add(_level, r => WholeNumber(r, 0, int.MaxValue, "a whole number, 0 or more"));
            Add(_levelFile, PathValue);
            Add(_levelsDir, PathValue);
            Add(_dataDir, PathValue);
            _command.Options.Add(_headless);
            Add(_frames, r => (long?)LongNumber(r, 0, long.MaxValue, "a whole number of frames, 0 or more"));
            Add(_input, PathValue);
            Add(_stateOut, PathValue);
            Add(_trace, PathValue);
            Add(_screenshot, PathValue);
            Add(_seed, r => WholeNumber(r, int.MinValue, int.MaxValue, "a whole number"));
            Add(_ads, r => WholeNumber(r, 0, 3, "an advert mode from 0 to 3"));
            Add(_market, r => OneOf(r, Markets));
            Add(_video, r => OneOf(r, VideoAnswers));
            _command.Options.Add(_mute);
        }

        /// <summary>
        /// Reads <paramref name="args"/> into run options; prints the help and returns null for --help.
        /// A bad command line throws a <see cref="UsageException"/> that names the option.
        /// </summary>
        public RunOptions Parse(string[] args, TextWriter stdout)
        {
            var result = _command.Parse(args);
            // Help is tested before errors, so "--help --ads 9" prints the help instead of
            // failing.
            if (result.GetResult(_help) != null)
            {
                // Both streams go to the caller's writer, so a test that runs the program
                // in-process captures the whole help text.
                result.Invoke(new InvocationConfiguration { Output = stdout, Error = stdout });
                return null;
            }
            // Values are read only past this point, so RunOptions is never filled from a rejected
            // command line.
            if (result.Errors.Count > 0) throw Explain(result);

            // Read ahead of the rest because it decides the frame limit: "--headless" alone gives
            // 600, "--headless --frames 3" gives 3, and a windowed run without --frames gets null.
            // Seed stays null when absent, and RunSession supplies 1.
            bool headless = result.GetValue(_headless);
            return new RunOptions
            {
                Scene = result.GetValue(_scene),
                Level = result.GetValue(_level),
                LevelFile = result.GetValue(_levelFile),
                LevelsDir = result.GetValue(_levelsDir),
                DataDir = result.GetValue(_dataDir),
                Headless = headless,
                Frames = result.GetValue(_frames) ?? (headless ? HeadlessDefaultFrames : null),
                InputFile = result.GetValue(_input),
                StateOut = result.GetValue(_stateOut),
                Trace = result.GetValue(_trace),
                Screenshot = result.GetValue(_screenshot),
                Seed = result.GetValue(_seed),
                Ads = result.GetValue(_ads) ?? 1,
                Market = result.GetValue(_market) ?? "EN",
                Video = result.GetValue(_video) ?? "complete",
                Mute = result.GetValue(_mute),
            };
        }

        // The first complaint about a named option leads, so "--state-out --frames 3" blames --state-out, not the stray "3".
        private static UsageException Explain(ParseResult result)
        {
            // Joins every complaint into one message. The leading one carries no option name
            // because UsageException puts the subject in front; later ones are prefixed with
            // theirs. "--state-out --frames 3" therefore starts "--state-out: expects a path
            // before --frames.", with the complaint about "3" after it.
            string subject = null;
            var message = new StringBuilder();
            foreach (var error in result.Errors)
            {
                string option = OptionOf(error.SymbolResult);
                if (subject == null && option != null)
                {
                    subject = option;
                    // Inserted at the front because complaints tied to no option may already have
                    // been appended.
                    message.Insert(0, error.Message + (message.Length > 0 ? " " : ""));
                    continue;
                }
                if (message.Length > 0) message.Append(' ');
                if (option != null) message.Append(option).Append(": ");
                message.Append(error.Message);
            }
            message.Append(" (see --help)");
            // The fallback subject serves when no complaint belongs to an option, as with a lone
            // stray word.
            return new UsageException(subject ?? "command line", message.ToString());
        }

        /// <summary>
        /// An error raised by a value parser sits on the argument, so the walk goes up through the
        /// parents to the option that owns it. Null means the complaint concerns the command
        /// itself.
        /// </summary>
        private static string OptionOf(SymbolResult symbol)
        {
            for (var s = symbol; s != null; s = s.Parent)
                if (s is OptionResult o) return o.Option.Name;
            return null;
        }

        /// <summary>
        /// The parser reports a bad value with AddError and returns null; Parse sees the error and
        /// discards that null.
        /// </summary>
        private void Add<T>(Option<T> option, Func<ArgumentResult, T> parse)
        {
            option.CustomParser = parse;
            _command.Options.Add(option);
        }

        /// <summary>
        /// A missing value becomes the empty string, which the number, choice and path checks all
        /// reject with their own message.
        /// </summary>
        private static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

        private static int? WholeNumber(ArgumentResult r, int min, int max, string expected)
        {
            // The range is checked as a long before the cast, so "--level 3000000000" is refused
            // rather than wrapped into an int.
            long? value = LongNumber(r, min, max, expected);
            return value.HasValue ? (int)value.Value : null;
        }

        private static long? LongNumber(ArgumentResult r, long min, long max, string expected)
        {
            string token = Token(r);
            // Only digits and a leading sign pass, whatever the user's culture: "1,000", "5.0" and
            // " 5" fail. Text too big for a long fails like a value out of range, so "--ads 4" and
            // "--ads x" get the same wording.
            if (long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) && value >= min && value <= max)
                return value;
            r.AddError($"expects {expected}, not \"{token}\".");
            return null;
        }

        private static string OneOf(ArgumentResult r, string[] allowed)
        {
            string token = Token(r);
            // The match is exact, case included: "en" is refused, as the switches in RunSession
            // compare the same way.
            if (Array.IndexOf(allowed, token) >= 0) return token;
            r.AddError($"expects one of {string.Join(", ", allowed)}, not \"{token}\".");
            return null;
        }

        /// <summary>
        /// Checks the text only, not whether the file or folder exists, and returns it unchanged.
        /// It is an instance method because it needs the registered options.
        /// </summary>
        private string PathValue(ArgumentResult r)
        {
            string token = Token(r);
            if (string.IsNullOrWhiteSpace(token)) r.AddError("expects a path, not an empty one.");
            // The parser hands over the next word even when it is an option: "--state-out --headless" is a slip, not a file name.
            else if (IsOptionName(token)) r.AddError($"expects a path before {token}.");
            else return token;
            return null;
        }

        /// <summary>
        /// Compares whole words against the options registered by the time of parsing, so new
        /// options are covered without a change here. A file that shares an option's name can still
        /// be given as "./--mute".
        /// </summary>
        private bool IsOptionName(string token)
        {
            foreach (var option in _command.Options)
            {
                if (option.Name == token) return true;
                // Aliases count too, so the help option's "-h" is not taken for a path.
                foreach (var alias in option.Aliases) if (alias == token) return true;
            }
            return false;
        }
    }
}
