using System;

namespace Brickleaf.Desktop
{
    /// <summary>A bad command line or input script: the run ends with exit code 2 and this message.</summary>
    public sealed class UsageException : Exception
    {
        public string Subject { get; }

        public UsageException(string subject, string message) : base($"{subject}: {message}") => Subject = subject;
    }
}
