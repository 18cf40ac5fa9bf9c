/*
 * Carries the exit code and both captured output texts from CliFolder.Run to the assertions, and
 * cannot be changed once built, so a test can pass it around freely.
 */
namespace Brickleaf.Tests.Cli
{
    /// <summary>What one in-process run of the executable returned and printed.</summary>
    public sealed class CliResult
    {
        public int ExitCode { get; }
        public string Stdout { get; }
        public string Stderr { get; }

        public CliResult(int exitCode, string stdout, string stderr)
        {
            ExitCode = exitCode;
            Stdout = stdout;
            Stderr = stderr;
        }

        public override string ToString() => $"exit {ExitCode}; stdout: {Stdout}; stderr: {Stderr}";
    }
}
