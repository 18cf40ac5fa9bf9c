using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    public partial class UIManager
    {
        /// <summary>The loading board's way back to the home screen, shown only when the level cannot be built.</summary>
        public GameObject loadFailureButton;

        public void Pause()
        {
            // Under a continue, game-over or level-clear board the pause board would let play run again;
            // over the loading board there is nothing to pause yet.
            if (ModalOpen || IsLoading) return;
            ArmInterstitial();
            Time.timeScale = 0f;
            maskPanel?.SetActive(true);
            pausePanel?.SetActive(true);
        }

        public void Resume()
        {
            Time.timeScale = 1f;
            maskPanel?.SetActive(false);
            pausePanel?.SetActive(false);
        }

        public void Replay()
        {
            Time.timeScale = 1f;
            LoadScene(GameSceneName);
        }

        public void NextLevel() => LoadScene(GameSceneName);

        public void Back()
        {
            Time.timeScale = 1f;
            LoadScene(HomeSceneName);
        }

        public void QuitToHome() => Back();

        public void CloseCheckPop() => CheckPointPop?.SetActive(false);

        private static void LoadScene(string name) => Runtime.Current.Scenes.LoadScene(name);

        /// <summary>Whether a board that stops play (or the loading board) is up.</summary>
        public bool ModalOpen => IsUp(pausePanel) || IsUp(gameOverPanel) || IsUp(levelClearPanel) || IsUp(rewardePanel) || IsUp(retrievePanel);

        // Escape pauses and resumes; Enter presses the main button of the board in front.
        private void ReadKeys()
        {
            if (Input.GetKeyDown(Key.Escape))
            {
                if (IsUp(pausePanel)) Resume();
                else if (!ModalOpen && !IsLoading) Pause();
                return;
            }
            int step = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Tab) ? 1
                : Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? -1 : 0;
            bool enter = Input.GetKeyDown(Key.Enter);
            if (step == 0 && !enter) return;
            // Arrows steer play while no board stops it.
            if (step != 0 && !ModalOpen) return;
            var front = IsUp(levelClearPanel) ? levelClearPanel
                : IsUp(gameOverPanel) ? gameOverPanel
                : IsUp(rewardePanel) ? rewardePanel
                : IsUp(retrievePanel) ? retrievePanel
                : IsUp(pausePanel) ? pausePanel
                : IsUp(CheckPointPop) ? CheckPointPop
                : IsUp(loadingPanel) ? loadingPanel
                : null;
            var focus = front?.GetComponent<DefaultButton>();
            if (focus == null) return;
            if (step != 0) focus.Move(step);
            else focus.button?.Click();
        }

        private static bool IsUp(GameObject panel) => panel != null && panel.activeInHierarchy;
    }
}
