using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The in-level HUD as the level sees it: the hearts shown, the loading state, the game-over and
    /// level-clear entries. This first piece keeps the state the level hands it; the panels, texts and
    /// buttons that show it are built on top of these operations.
    /// </summary>
    public class UIManager : Behaviour
    {
        /// <summary>The board shown while a level is being built (and left up, with the reason, when it cannot be).</summary>
        public GameObject loadingPanel;
        public Text loadingText;

        public int HeartsShown { get; private set; }
        public bool IsLoading { get; private set; }
        public bool GameOverStarted { get; private set; }
        public bool LevelCleared { get; private set; }
        public bool FireButtonBlinking { get; private set; }

        protected internal override void Awake() => Level.GameManager._UIManager = this;

        public virtual void SetHeart(int hearts) => HeartsShown = hearts;
        public virtual void GameLoad()
        {
            IsLoading = true;
            loadingPanel?.SetActive(true);
        }

        public virtual void GameReady()
        {
            IsLoading = false;
            loadingPanel?.SetActive(false);
        }

        /// <summary>The level could not be built: the loading board stays, saying why.</summary>
        public virtual void ShowLoadFailure(string reason)
        {
            if (loadingText != null) loadingText.text = "This level cannot be played.\n" + reason;
        }
        public virtual void GameOver() => GameOverStarted = true;
        public virtual void LevelClear() => LevelCleared = true;
        public virtual void BlinkFireButton() => FireButtonBlinking = true;
        public virtual void NormalFireBtn() => FireButtonBlinking = false;
    }
}
