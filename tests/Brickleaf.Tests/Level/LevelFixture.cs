/*
 * Builds a small playable level in a test runtime and hands its main parts to the tests. The
 * constructor registers a scene whose builder creates the objects and fills the properties, then
 * loads it and steps two frames. Tests move the objects and call Step to let the game react.
 */
using System;
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Brickleaf.View;

namespace Brickleaf.Tests.Level
{
    /// <summary>A level scene in miniature: floor, player, camera, HUD, hub and level manager, as the game scene holds them.</summary>
    public sealed class LevelFixture : IDisposable
    {
        private static readonly AnimatorController Looks = new AnimatorController("looks")
            .Parameter("Grounded", AnimatorParameterType.Bool).Parameter("Diving", AnimatorParameterType.Bool)
            .Parameter("Speed", AnimatorParameterType.Float).Parameter("Die", AnimatorParameterType.Bool)
            .Layer(new AnimatorLayer("Normal")).Layer(new AnimatorLayer("Mushroom", 0f)).Layer(new AnimatorLayer("Flower", 0f));

        public TestWorld World { get; } = new TestWorld();
        public Player Player { get; private set; }
        public CameraController Camera { get; private set; }
        public UIManager Hud { get; private set; }
        public LevelManager Manager { get; private set; }

        public LevelFixture(int storedLife = 0, Action<PlayerBounds> bounds = null)
        {
            // Zero leaves the saved lives untouched. Any other value is stored before the scene
            // loads, so the managers find it when they start.
            if (storedLife != 0) PlayerPrefs.SetInt(SavedProgress.Life, storedLife);
            World.Runtime.Scenes.Register("Level", () =>
            {
                var floor = new GameObject("Floor") { layer = Layers.Platforms };
                // One unit thick and centred at -0.5, the floor has its top at height 0, where the
                // player is placed; it runs from x = -10 to 110.
                floor.transform.position = new Vector3(50f, -0.5f, 0f);
                floor.AddComponent<BoxCollider2D>().size = new Vector2(120f, 1f);

                Player = PlayerTemplate.Create(Looks, null).Instantiate(new Vector3(2f, 0f, 0f)).GetComponent<Player>();
                var keeper = Player.gameObject.AddComponent<PlayerBounds>();
                keeper.Left = PlayerBounds.BoundsBehavior.Constrain;
                keeper.Below = PlayerBounds.BoundsBehavior.Kill;
                // Runs after the defaults above, so a test can override either of them.
                bounds?.Invoke(keeper);

                // The full name is needed because a plain Camera in this expression means the
                // fixture's own property. As a type argument, two lines below, it still means the
                // engine's class.
                var cameraObject = new GameObject("Main Camera") { tag = Brickleaf.Engine.Camera.MainCameraTag };
                cameraObject.transform.position = new Vector3(0f, 5f, -10f);
                cameraObject.AddComponent<Camera>();
                Camera = cameraObject.AddComponent<CameraController>();

                Hud = new GameObject("HUD").AddComponent<UIManager>();
                var managers = new GameObject("Managers");
                managers.AddComponent<GameManager>();
                Manager = managers.AddComponent<LevelManager>();
            });
            // The builder runs here; until then Player, Camera, Hud and Manager are null.
            World.Runtime.Scenes.LoadNow("Level");
            World.Step(2);
        }

        public void Step(int frames = 1) => World.Step(frames);

        public void Dispose() => World.Dispose();
    }
}
