using Brickleaf.Scenes;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// A launch without options asks for the Home scene; until Home is built it opens the Sandbox so the
    /// window shows something. Remove this class (and its one call in Program) once Home is registered.
    /// </summary>
    public static class HomeFallback
    {
        public static RunSession OpenSession(RunOptions options)
        {
            try
            {
                return new RunSession(options);
            }
            catch (UsageException) when (options.Scene == null && !options.Level.HasValue)
            {
                options.Scene = SceneCatalog.Sandbox;
                var session = new RunSession(options);
                session.Runtime.Log.Write("Startup", $"The {SceneCatalog.Home} scene is not built yet; opening the {SceneCatalog.Sandbox} instead.");
                return session;
            }
        }
    }
}
