namespace Brickleaf.Desktop
{
    /// <summary>Everything the command line can ask of one run.</summary>
    public sealed class RunOptions
    {
        public string Scene { get; set; }
        public int? Level { get; set; }
        public string LevelFile { get; set; }
        public string LevelsDir { get; set; }
        public string DataDir { get; set; }
        public bool Headless { get; set; }
        public long? Frames { get; set; }
        public string InputFile { get; set; }
        public string StateOut { get; set; }
        public string Trace { get; set; }
        public string Screenshot { get; set; }
        public int? Seed { get; set; }
        public int Ads { get; set; } = 1;
        public string Market { get; set; } = "EN";
        public string Video { get; set; } = "complete";
        public bool Mute { get; set; }

        /// <summary>The scene the run opens on: an explicit --scene, else Game for --level or --level-file, else Home.</summary>
        public string FirstScene => Scene ?? (Level.HasValue || LevelFile != null ? "Game" : "Home");
    }
}
