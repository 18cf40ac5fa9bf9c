using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Content.Art;
using Brickleaf.Content.Art.Backdrops;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.Scenes.Game;
using Brickleaf.Screens;
using Brickleaf.View;

namespace Brickleaf.Scenes
{
    /// <summary>
    /// The level scene: the advert manager, the sound player, the camera with its backdrop, the player, the HUD, the level's
    /// managers and the loader that builds the stored "CurrentLevel" from its tile map.
    /// </summary>
    public static class GameScene
    {
        /// <summary>The camera's height: the map's bottom row (y = -1) sits at the bottom of the view.</summary>
        public const float CameraY = 6f;

        private sealed class Registered { public bool Tiles; }

        public static void Build()
        {
            var runtime = Runtime.Current;
            var registered = runtime.Slot<Registered>();
            if (!registered.Tiles)
            {
                WorldTiles.Register(runtime.Resources, System.IO.Path.Combine(runtime.Resources.AssetsFolder, "worlds"));
                registered.Tiles = true;
            }
            // First, so the market is known before anything asks for the language.
            ADManagerTemplate.Template.Instantiate();
            AudioManagerTemplate.Template.Instantiate();
            // After the advert manager, whose market decides the language.
            LanguageManagerTemplate.Template.Instantiate();

            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            var camera = cameraObject.AddComponent<Camera>();
            cameraObject.transform.position = new Vector3(camera.ViewWidth / 2f - 0.5f, CameraY, -10f);
            cameraObject.AddComponent<BoxCollider2D>();
            cameraObject.AddComponent<CameraController>();
            Backdrop(cameraObject.transform);

            var hero = PlayerArt.Build();
            var dust = EffectTemplates.OneShot("Landing dust", hero.DustFrames, 16f);
            var hit = EffectTemplates.OneShot("Hit spark", hero.HitFrames, 18f);
            var player = PlayerTemplate.Create(hero.Controller, hero.Sprites[PlayerArt.Normal + "_idle_0"], dust, hit, ShotTemplates.Fireball()).Instantiate(Vector3.Zero);
            var bounds = player.AddComponent<PlayerBounds>();
            bounds.Left = PlayerBounds.BoundsBehavior.Constrain;
            bounds.Below = PlayerBounds.BoundsBehavior.Kill;

            var hud = new GameObject("UIManager").AddComponent<UIManager>();

            var managers = new GameObject("GameManager");
            managers.AddComponent<GameManager>();
            GameHud.Build(hud, managers.AddComponent<LevelManager>());

            var level = new GameObject("LevelLoader");
            var loader = level.AddComponent<LevelLoader>();
            loader.emptyTile = WorldTiles.Empty;
            loader._uiManager = hud;
        }

        /// <summary>
        /// The backdrop: three parallax strips behind the level. The backdrop manager picks the world's
        /// look from the level number on the first frame; only that look is painted.
        /// </summary>
        private static void Backdrop(Transform camera)
        {
            var layers = new GameObject("Background");
            var far = ParallaxLayer.Add(layers.transform, "Far", null, ParallaxLayer.FarFactor, ParallaxLayer.FarSortingLayer);
            var middle = ParallaxLayer.Add(layers.transform, "Middle", null, ParallaxLayer.MiddleFactor, ParallaxLayer.MiddleSortingLayer);
            var near = ParallaxLayer.Add(layers.transform, "Near", null, ParallaxLayer.NearFactor, ParallaxLayer.NearSortingLayer);
            var manager = layers.AddComponent<BackgroundManager>();
            manager.Chosen = kind =>
            {
                var backdrop = BackdropArt.Build(Look(kind));
                far.sprite = backdrop.Far;
                middle.sprite = backdrop.Middle;
                near.sprite = backdrop.Near;
            };
        }

        private static BackdropKind Look(BackgroundManager.Kind kind) => kind switch
        {
            BackgroundManager.Kind.Cave => BackdropKind.Cave,
            BackgroundManager.Kind.Snow => BackdropKind.Snow,
            BackgroundManager.Kind.Desert => BackdropKind.Desert,
            BackgroundManager.Kind.Castle => BackdropKind.Castle,
            _ => BackdropKind.Jungle,
        };
    }
}
