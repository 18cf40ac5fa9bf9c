/*
 * Builds a complete test room in code, with positions taken mostly from the constants at the top.
 * Build sets up the managers first, then the ground, obstacles and player, then the camera that
 * follows that player, and last the canvas. The small helpers each assemble one kind of object and
 * keep no state, so the order matters only where one object is handed to another, as with the
 * camera's target and the advert test panel.
 */
using System.Numerics;
using Brickleaf.Content;
using Brickleaf.Content.Art;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Motion;
using Brickleaf.Scenes.Sandbox;
using Brickleaf.Scenes.Testing;

namespace Brickleaf.Scenes
{
    /// <summary>
    /// A playable test room: flat ground under the start, then a wall, a 20° and a 31° slope, a lift,
    /// a ferry and a low-gravity area, with a text board and a button on top.
    /// </summary>
    public static class SandboxScene
    {
        public const string ButtonName = "LogButton";
        public const string ClickLogLine = "Sandbox button clicked";
        public const string Title = "Brickleaf Sandbox";
        public const string ChineseLine = "升级 · 暂停 · 加载";

        /// <summary>
        /// Height 0 is the top of the ground, whose first row of one-unit tiles is centred at -0.5.
        /// The camera also starts at this x.
        /// </summary>
        public static readonly Vector3 Start = new Vector3(-6f, 0f, 0f);
        /// <summary>
        /// The wall's left edge; its tiles are centred half a unit further on, so it fills x 10 to
        /// 11.
        /// </summary>
        public const float WallX = 10f;
        /// <summary>
        /// The left foot of each ramp. With run and plateau added, the gentle one covers x 14 to 22
        /// and the steep one 26 to 32, so moving or lengthening one can close the gap to its
        /// neighbour.
        /// </summary>
        public const float GentleRampX = 14f, SteepRampX = 26f;
        /// <summary>
        /// LiftX and the two ferry values are plank centres, and planks are 3 wide: the ferry
        /// reaches from 41.5 at one end to 51.5 at the other. LowGravityX is the middle of its
        /// area.
        /// </summary>
        public const float LiftX = 37f, FerryFromX = 43f, FerryToX = 50f, LowGravityX = 57f;
        public const float LowGravity = -8f;
        public const float FerryY = 2f;
        public const float FlowerX = -8.5f, DummyX = -11.5f, MushroomX = -15f, StarX = -17f;
        public const float BrickX = -13f, CoinCrateX = -14f, BlockY = 3.5f, ItemY = 0.5f;
        public const string DummyName = "Training dummy";
        public const string NativeAdvertName = "NativeAdvert";

        public static void Build()
        {
            // The advert manager and the sound player outlive the scene; a reload finds the first ones and the copies bow out.
            ADManagerTemplate.Template.Instantiate();
            AudioManagerTemplate.Template.Instantiate();
            // After the advert manager, whose market decides the language.
            LanguageManagerTemplate.Template.Instantiate();
            new GameObject("AdsControl").AddComponent<AdsControl>();
            var sprites = SandboxArt.Build();
            var level = new GameObject("Level");

            // Both ends are included, which makes 111 columns of three tiles. They cover x -30 to
            // 81 and y -3 to 0, with grass in the top row and soil below.
            for (int x = -30; x <= 80; x++)
                for (int row = 0; row < 3; row++)
                    Tile(level, sprites[row == 0 ? "grass" : "soil"], new Vector3(x + 0.5f, -0.5f - row, 0f), $"Ground {x},{row}");
            for (int h = 0; h < 2; h++) Tile(level, sprites["brick"], new Vector3(WallX + 0.5f, h + 0.5f, 0f), $"Wall {h}");
            // Six tiles high at x 66 to 67, past the low-gravity area; the ground goes on behind
            // it.
            for (int h = 0; h < 6; h++) Tile(level, sprites["brick"], new Vector3(66.5f, h + 0.5f, 0f), $"End wall {h}");
            // A row over x 0 to 4 whose underside is at 4 and top at 5; the coin placed at (2, 6)
            // hangs above it.
            for (int x = 0; x < 4; x++) Tile(level, sprites["brick"], new Vector3(x + 0.5f, 4.5f, 0f), $"Brick {x}");

            Ramp(level, "Gentle ramp", GentleRampX, 20f, 4, 4);
            Ramp(level, "Steep ramp", SteepRampX, 31f, 3, 3);
            Mover(level, "Lift", new Vector3(LiftX, 0.75f, 0f), new Vector3(LiftX, 5f, 0f), 2.5f);
            Mover(level, "Ferry", new Vector3(FerryFromX, FerryY, 0f), new Vector3(FerryToX, FerryY, 0f), 3f);
            LowGravityArea(level);
            Coin(sprites, new Vector3(2f, 6f, 0f));

            var hero = PlayerArt.Build();
            var dust = EffectTemplates.OneShot("Landing dust", hero.DustFrames, 16f);
            var hit = EffectTemplates.OneShot("Hit spark", hero.HitFrames, 18f);
            // The instance is kept because the camera below needs its transform as target, so the
            // player must be made before the camera.
            var player = PlayerTemplate.Create(hero.Controller, hero.Sprites[PlayerArt.Normal + "_idle_0"], dust, hit, ShotTemplates.Fireball()).Instantiate(Start);
            TryOutCorner();

            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Vector3(Start.X, 5.5f, -10f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Color.FromHex("#8FD3F4");
            cameraObject.AddComponent<SandboxCamera>().Target = player.transform;

            BuildCanvas();
        }

        /// <summary>
        /// Left of the start: a bloom and a star to take, a training dummy that hurts on touch, and
        /// overhead a brick, a coin crate and a sprout crate to hit from below.
        /// </summary>
        private static void TryOutCorner()
        {
            var items = ItemTemplates.Build();
            items.Bloom.Instantiate(new Vector3(FlowerX, ItemY, 0f));
            items.Star.Instantiate(new Vector3(StarX, ItemY, 0f));
            // World 1 is named here, for the tile art and again in Block; change all three
            // together, or the entries and their pictures come from different worlds.
            var catalogue = WorldCatalogue.Load(System.IO.Path.Combine(Runtime.Current.Resources.AssetsFolder, "worlds"), 1);
            var tiles = TileArt.Build(1);
            Block(catalogue, tiles, items, "brick", BrickX);
            Block(catalogue, tiles, items, "bonus-coin", CoinCrateX);
            Block(catalogue, tiles, items, "bonus-mushroom", MushroomX);

            var dummy = TrainingDummyArt.Build();
            new Template(DummyName, o =>
            {
                o.layer = Layers.Enemies;
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = dummy;
                renderer.sortingOrder = 20;
                var box = o.AddComponent<BoxCollider2D>();
                // A trigger reports the touch without blocking the player's way.
                box.isTrigger = true;
                box.size = new Vector2(0.8f, 1f);
                // Raises the one-unit-high box by half its height, so it spans y 0 to 1 while the
                // dummy's own position stays at ground level.
                box.offset = new Vector2(0f, 0.5f);
                o.AddComponent<Health>().InitialHealth = 5;
                o.AddComponent<GiveDamageToPlayer>();
            }).Instantiate(new Vector3(DummyX, 0f, 0f));
        }

        /// <summary>
        /// Places the first catalogue entry of the given kind at BlockY and stops there, so later
        /// entries of the same kind are ignored. A kind that the catalogue lacks places nothing and
        /// raises no error.
        /// </summary>
        private static void Block(WorldCatalogue catalogue, System.Collections.Generic.Dictionary<string, Sprite> tiles, ItemTemplates items, string kind, float x)
        {
            foreach (var entry in catalogue.Entries)
                if (entry.Kind == kind)
                {
                    WorldTiles.Create(1, entry, tiles, items).Instantiate(new Vector3(x, BlockY, 0f));
                    return;
                }
        }

        /// <summary>
        /// The position is the tile's centre, which is why callers add 0.5 to whole-number columns
        /// and rows.
        /// </summary>
        private static void Tile(GameObject parent, Sprite sprite, Vector3 position, string name)
        {
            var tile = new GameObject(name, parent.transform) { layer = Layers.Platforms };
            tile.transform.position = position;
            tile.AddComponent<SpriteRenderer>().sprite = sprite;
            // One unit square, so tiles placed one unit apart meet edge to edge without a gap.
            tile.AddComponent<BoxCollider2D>().size = Vector2.One;
        }

        /// <summary>
        /// Makes a slope that climbs over the run and then stays level over the plateau, both in
        /// units. The picture and the collider are built from the same numbers and must stay in
        /// step.
        /// </summary>
        private static void Ramp(GameObject parent, string name, float x, float degrees, int run, int plateau)
        {
            var ramp = new GameObject(name, parent.transform) { layer = Layers.Platforms };
            ramp.transform.position = new Vector3(x, 0f, 0f);
            ramp.AddComponent<SpriteRenderer>().sprite = SandboxShapes.Ramp(name, degrees, run, plateau);
            // Tan takes radians, hence the conversion. A run of 4 at 20 degrees rises about 1.46,
            // and a run of 3 at 31 degrees about 1.80.
            float rise = run * System.MathF.Tan(degrees * System.MathF.PI / 180f);
            // Relative to the ramp's foot. The slope itself is the closing edge from the last
            // point back to the first; the gentle ramp gives (0, 0), (8, 0), (8, 1.46) and (4,
            // 1.46).
            ramp.AddComponent<PolygonCollider2D>().points = new[]
            {
                new Vector2(0f, 0f), new Vector2(run + plateau, 0f), new Vector2(run + plateau, rise), new Vector2(run, rise),
            };
        }

        /// <summary>
        /// Puts the plank at the first end and gives both ends to the Shuttle, in world positions.
        /// The width of 3 appears in the sprite and in the collider, so change both.
        /// </summary>
        private static void Mover(GameObject parent, string name, Vector3 from, Vector3 to, float period)
        {
            var plank = new GameObject(name, parent.transform) { layer = Layers.Platforms };
            plank.transform.position = from;
            plank.AddComponent<SpriteRenderer>().sprite = SandboxShapes.Plank(name, 3);
            plank.AddComponent<BoxCollider2D>().size = new Vector2(3f, 0.5f);
            var shuttle = plank.AddComponent<Shuttle>();
            shuttle.From = from;
            shuttle.To = to;
            shuttle.Period = period;
        }

        private static void LowGravityArea(GameObject parent)
        {
            var area = new GameObject("Low gravity", parent.transform) { layer = Layers.Triggers };
            area.transform.position = new Vector3(LowGravityX, 5f, 0f);
            // The scale sizes the glow and the trigger together, as neither is given a size of its
            // own. A one-unit square centred here becomes 6 by 10, covering x 54 to 60 and y 0 to
            // 10.
            area.transform.localScale = new Vector3(6f, 10f, 1f);
            var glow = area.AddComponent<SpriteRenderer>();
            glow.sprite = SandboxShapes.Glow("low gravity", new Color(0.75f, 0.6f, 1f, 0.45f));
            // A negative order draws the glow behind renderers of the same layer with a higher
            // one, such as the dummy at 20.
            glow.sortingOrder = -5;
            var trigger = area.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            var volume = area.AddComponent<ControllerPhysicsVolume2D>();
            volume.Parameters.Gravity = LowGravity;
        }

        private static void Coin(System.Collections.Generic.Dictionary<string, Sprite> sprites, Vector3 at)
        {
            var coin = new GameObject("Coin") { layer = Layers.Items };
            coin.transform.position = at;
            coin.AddComponent<SpriteRenderer>().sprite = sprites["coin0"];
            coin.AddComponent<BoxCollider2D>().isTrigger = true;
            // The first frame is also the still sprite set above, so the coin looks the same
            // before the animation starts.
            var spin = new AnimatorController("Coin")
                .Layer(new AnimatorLayer("Base").State(new AnimationState("Spin", new[] { sprites["coin0"], sprites["coin1"] }, 6f)));
            coin.AddComponent<Animator>().runtimeAnimatorController = spin;
        }

        private static void BuildCanvas()
        {
            var canvasObject = new GameObject("Canvas");
            canvasObject.AddComponent<Canvas>();

            var board = new GameObject("SandboxPanel", canvasObject.transform);
            board.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(560f, 190f));
            board.AddComponent<Image>().color = new Color(0.13f, 0.11f, 0.22f, 0.82f);
            board.AddComponent<Panel>();

            Label(board, "Title", Title, new Vector2(0f, -20f), 40, Color.white);
            Label(board, "Chinese", ChineseLine, new Vector2(0f, -74f), 32, Color.FromHex("#FFD23F"));

            var button = new GameObject(ButtonName, board.transform);
            button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(220f, 56f));
            button.AddComponent<Image>().color = Color.FromHex("#E8905A");
            button.AddComponent<Button>().onClick.AddListener(() => Debug.Log(ClickLogLine));
            // Label places the text like a line on the board; Fill then replaces that placement so
            // it spans the button.
            Label(button, "Text", "Click me", Vector2.Zero, 28, Color.white).GetComponent<RectTransform>().Fill();

            // Declared before the button that opens it because the lambda captures the variable,
            // not its value. The panel is assigned at the end of this method, so the callback
            // works only after that; called sooner, it would meet null.
            GameObject testPanel = null;
            AdvertCorner.Build(canvasObject.transform, () => testPanel.SetActive(true));
            // Left of the middle, clear of the board, the advert buttons and the ground; it stays hidden until the host answers.
            NativeAdvertTemplate.Build(canvasObject.transform, NativeAdvertName, new Vector2(0f, 0.5f), new Vector2(16f, -60f));
            // Last, so it covers everything else while it is open.
            testPanel = DemoPanel.Build(canvasObject.transform);
        }

        /// <summary>
        /// Makes a line of text hung from the top centre of its parent, and returns it so that the
        /// caller can change the layout.
        /// </summary>
        private static GameObject Label(GameObject parent, string name, string text, Vector2 position, int size, Color colour)
        {
            var label = new GameObject(name, parent.transform);
            // The height follows the font size with 16 to spare, so size 40 gets a box 56 high.
            label.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), position, new Vector2(540f, size + 16f), new Vector2(0.5f, 1f));
            var t = label.AddComponent<Text>();
            t.text = text;
            t.fontSize = size;
            t.color = colour;
            return label;
        }
    }
}
