/*
 * Ties each scene name to the static method that builds it; RegisterAll has to run before the
 * runtime can find a scene by its constant.
 */
using Brickleaf.Engine;

namespace Brickleaf.Scenes
{
    /// <summary>The scenes of the game by name.</summary>
    public static class SceneCatalog
    {
        public const string Home = "Home";
        public const string Game = "Game";
        public const string Sandbox = "Sandbox";

        public static void RegisterAll(Runtime runtime)
        {
            runtime.Scenes.Register(Home, HomeScene.Build);
            runtime.Scenes.Register(Sandbox, SandboxScene.Build);
            runtime.Scenes.Register(Game, GameScene.Build);
        }
    }
}
