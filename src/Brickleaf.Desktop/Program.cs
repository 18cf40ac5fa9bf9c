using System;

namespace Brickleaf.Desktop
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            // Interim entry: plays the Sandbox headless for the given frames. The full command line replaces it.
            var options = new RunOptions { Headless = true, Scene = "Sandbox", Frames = 600 };
            using var session = new RunSession(options);
            session.Begin();
            while (!session.Finished) session.StepFrame();
            Console.WriteLine($"frame {session.Frame}");
            return 0;
        }
    }
}
