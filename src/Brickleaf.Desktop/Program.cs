using System;
using Brickleaf.Desktop.Window;

namespace Brickleaf.Desktop
{
    public static class Program
    {
        // Interim harness for the window branch: only --scene, --frames, --screenshot, --data-dir and
        // --headless. The full command line (cli.md) replaces it.
        public static int Main(string[] args)
        {
            var options = new RunOptions { Scene = "Sandbox" };
            try
            {
                for (int i = 0; i < args.Length; i++)
                {
                    string Value() => i + 1 < args.Length ? args[++i] : throw new UsageException(args[i], "needs a value");
                    switch (args[i])
                    {
                        case "--scene": options.Scene = Value(); break;
                        case "--frames": options.Frames = long.Parse(Value()); break;
                        case "--screenshot": options.Screenshot = Value(); break;
                        case "--data-dir": options.DataDir = Value(); break;
                        case "--headless": options.Headless = true; break;
                        default: throw new UsageException(args[i], "unknown option (interim harness)");
                    }
                }
                if (options.Headless) options.Frames ??= 600;
                using var session = new RunSession(options);
                session.Begin();
                if (!options.Headless) return DesktopGame.Run(session, options);
                while (!session.Finished) session.StepFrame();
                Console.WriteLine($"frame {session.Frame}");
                return 0;
            }
            catch (Exception e) when (e is UsageException || e is FormatException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
    }
}
