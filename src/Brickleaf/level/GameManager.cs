using Brickleaf.Engine;
using Brickleaf.Screens;
using Brickleaf.View;

namespace Brickleaf.Level
{
    /// <summary>
    /// The running level's shared hub: the camera, backdrop and HUD register here, and the level's
    /// coin balance, hearts and game-over flag live here. The fields read as statics, as the game uses
    /// them; they live with the running engine, so each run (and each test) starts from nothing.
    /// </summary>
    public sealed class GameManager : Behaviour
    {
        private sealed class Hub
        {
            public CameraController Camera;
            public BackgroundManager Background;
            public UIManager UI;
            public bool IsGameOver;
            public int GotCoin;
            public int Heart;
        }

        private static Hub State => Runtime.Current.Slot<Hub>();

        public static CameraController _camera { get => State.Camera; set => State.Camera = value; }
        public static BackgroundManager _background { get => State.Background; set => State.Background = value; }
        public static UIManager _UIManager { get => State.UI; set => State.UI = value; }
        public static bool isGameOver { get => State.IsGameOver; set => State.IsGameOver = value; }
        public static int _gotCoin { get => State.GotCoin; set => State.GotCoin = value; }
        public static int _heart { get => State.Heart; set => State.Heart = value; }

        protected internal override void Awake() => Application.targetFrameRate = 60;

        protected internal override void Start()
        {
            isGameOver = false;
            _gotCoin = PlayerPrefs.GetInt(SavedProgress.Coin);
            int life = PlayerPrefs.GetInt(SavedProgress.Life);
            _heart = life == 3 ? 3 : life == 4 ? 4 : 2;
            _UIManager?.SetHeart(_heart);
        }
    }
}
