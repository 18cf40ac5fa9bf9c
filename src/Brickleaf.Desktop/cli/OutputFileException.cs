using System;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>A file the run was asked to write (snapshot, trace) could not be written; the run ends with exit code 1.</summary>
    public sealed class OutputFileException : Exception
    {
        public string FilePath { get; }

        public OutputFileException(string path, string reason, Exception inner = null)
            : base($"cannot write \"{path}\": {reason}", inner) => FilePath = path;
    }
}
