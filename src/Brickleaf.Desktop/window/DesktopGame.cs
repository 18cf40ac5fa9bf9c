namespace Brickleaf.Desktop.Window
{
    /// <summary>The game in a native window.</summary>
    public static class DesktopGame
    {
        /// <summary>Opens the window on an already begun session and plays until it is closed or the session finishes; returns the exit code.</summary>
        public static int Run(RunSession session, RunOptions options)
        {
            using var game = new BrickleafGame(session, options);
            game.Run();
            return game.ExitCode;
        }
    }
}
