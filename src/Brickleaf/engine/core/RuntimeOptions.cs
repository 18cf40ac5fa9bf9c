namespace Brickleaf.Engine
{
    public sealed class RuntimeOptions
    {
        /// <summary>File of the stored integers; null keeps them in memory only.</summary>
        public string PrefsFilePath { get; set; }
        /// <summary>File the diagnostic log is appended to; null keeps it in the ring only.</summary>
        public string LogFilePath { get; set; }
        public int Seed { get; set; } = 1;
        public bool Headless { get; set; } = true;
        public IHost Host { get; set; }
    }
}
