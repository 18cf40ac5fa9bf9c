using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Scenes.Sandbox;

namespace Brickleaf.Scenes
{
    /// <summary>A test room that shows the engine at work: tiles, a walking figure, a spinning coin, text and a button.</summary>
    public static class SandboxScene
    {
        public const string ButtonName = "LogButton";
        public const string ClickLogLine = "Sandbox button clicked";
        public const string Title = "Brickleaf Sandbox";
        public const string ChineseLine = "升级 · 暂停 · 加载";

        public static void Build()
        {
            var sprites = SandboxArt.Build();

            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Vector3(0f, 0f, -10f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Color.FromHex("#8FD3F4");

            var ground = new GameObject("Ground");
            for (int x = -14; x <= 14; x++)
                for (int row = 0; row < 2; row++)
                    Tile(ground, sprites["grass"], new Vector3(x + 0.5f, -6.5f - row, 0f), $"Grass {x},{row}");
            for (int x = -2; x <= 1; x++)
                Tile(ground, sprites["brick"], new Vector3(x + 0.5f, -2.5f, 0f), $"Brick {x}");

            var coin = new GameObject("Coin");
            coin.transform.position = new Vector3(-0.5f, -0.5f, 0f);
            coin.AddComponent<SpriteRenderer>().sprite = sprites["coin0"];
            var trigger = coin.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            var spin = new AnimatorController("Coin")
                .Layer(new AnimatorLayer("Base").State(new AnimationState("Spin", new[] { sprites["coin0"], sprites["coin1"] }, 6f)));
            coin.AddComponent<Animator>().runtimeAnimatorController = spin;

            var hero = new GameObject("Hero");
            hero.transform.position = new Vector3(-4f, -6f, 0f);
            var heroRenderer = hero.AddComponent<SpriteRenderer>();
            heroRenderer.sprite = sprites["hero"];
            heroRenderer.sortingOrder = 10;
            hero.AddComponent<Patrol>();

            BuildCanvas();
        }

        private static void Tile(GameObject parent, Sprite sprite, Vector3 position, string name)
        {
            var tile = new GameObject(name, parent.transform);
            tile.transform.position = position;
            tile.AddComponent<SpriteRenderer>().sprite = sprite;
            tile.AddComponent<BoxCollider2D>().size = Vector2.One;
            tile.layer = Layers.Platforms;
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
            var caption = Label(button, "Text", "Click me", Vector2.Zero, 28, Color.white);
            var captionRect = caption.GetComponent<RectTransform>();
            captionRect.Fill();
        }

        private static GameObject Label(GameObject parent, string name, string text, Vector2 position, int size, Color colour)
        {
            var label = new GameObject(name, parent.transform);
            label.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), position, new Vector2(540f, size + 16f), new Vector2(0.5f, 1f));
            var t = label.AddComponent<Text>();
            t.text = text;
            t.fontSize = size;
            t.color = colour;
            return label;
        }
    }
}
