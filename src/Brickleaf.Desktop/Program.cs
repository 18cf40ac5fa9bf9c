using System;
using System.IO;
using Brickleaf.Desktop.Cli;

namespace Brickleaf.Desktop
{
    public static class Program
    {
        public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

        /// <summary>
        /// The whole executable behind one call, so tests can run it in-process. Exit codes: 0 for a
        /// normal end, 2 for a bad command line or input script, 1 for anything else.
        /// </summary>
        public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
        {
            try
            {
                var options = new CommandLine().Parse(args, stdout);
                if (options == null) return 0;
                var script = options.InputFile != null ? InputScript.Load(options.InputFile) : null;
                using var session = new RunSession(options);
                return new GameRun(session, script, stderr).Execute();
            }
            catch (UsageException e)
            {
                stderr.WriteLine("brickleaf: " + e.Message);
                return 2;
            }
            catch (Exception e)
            {
                stderr.WriteLine($"brickleaf: {e.GetType().Name}: {e.Message}");
                return 1;
            }
        }
    }
}
