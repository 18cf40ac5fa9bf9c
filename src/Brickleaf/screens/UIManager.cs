using System;
using System.Collections;
using System.Globalization;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The level's HUD and screen flow: hearts, coins, the countdown and the fire button along the top;
    /// the pause screen, the time-out, the game over with its continue offers, and the level clear that
    /// rates the run with stars and unlocks the next level. Every panel is optional: a missing one makes
    /// the step that shows it do nothing, so small test levels run with a bare HUD.
    /// </summary>
    public partial class UIManager : Behaviour, IUpdatable
    {
        public const string GameSceneName = "Game", HomeSceneName = "Home";
        public const float RoutineWait = 1f, BlinkSpeed = 0.1f, BlinkDuration = 3f, ExtraTime = 100f;

        public GameObject maskPanel;
        public GameObject pausePanel;
        public GameObject retrievePanel;
        public GameObject gameOverPanel;
        public GameObject levelClearPanel;
        public GameObject rewardePanel;
        public GameObject loadingPanel;
        public GameObject readyPanel;
        public Text timerText;
        public Text coinValueText;
        public float timeMax = 300f;
        public float currentTimer;
        public int coinToRetrieve = 10;
        public Sprite[] starSpr = new Sprite[3];
        public Image starImg;
        public Text coinResultValue;
        public Text lifeText;
        public Image fireButton;
        public Color normalColor = Color.white, highColor = Color.FromHex("#FF9A3A"), redColor = Color.FromHex("#E8322E");
        public GameObject CheckPointPop;
        public bool canShowPop = true;

        /// <summary>The board's reason line while a level cannot be built.</summary>
        public Text loadingText;

        public int HeartsShown { get; private set; }
        public bool IsLoading { get; private set; }
        public bool GameOverStarted { get; private set; }
        public bool LevelCleared { get; private set; }
        public bool FireButtonBlinking { get; private set; }
        /// <summary>The stars of the last level clear; 0 before one.</summary>
        public int Stars { get; private set; }
        /// <summary>The numbers on the timer, coin and heart texts, kept so the texts change only when they do.</summary>
        public int TimerShown { get; private set; } = -1;
        public int CoinsShown { get; private set; } = int.MinValue;

        private readonly WaitForSeconds _routineWait = new WaitForSeconds(RoutineWait);
        private Routine _blink;
        private Action _rewardAction;

        protected internal override void Awake()
        {
            GameManager._UIManager = this;
            _rewardAction = RewardContinue;
        }

        protected internal override void Start()
        {
            canShowPop = true;
            currentTimer = PlayerPrefs.GetInt(SavedProgress.MoreTime) != 0 ? timeMax + ExtraTime : timeMax;
            ShowTimer(Ceil(currentTimer));
            ShowCoins(GameManager._gotCoin);
            if (fireButton != null) fireButton.color = normalColor;
            UnmuteMusic();
        }

        public void Update()
        {
            if (canShowPop && CheckPoint.checkTime == 1)
            {
                CheckPointPop?.SetActive(true);
                ArmInterstitial();
                canShowPop = false;
            }
            // A level still being built (or one that could not be) spends none of its time.
            if (Ceil(currentTimer) >= 1 && !IsLoading)
            {
                currentTimer -= Time.deltaTime;
                ShowTimer(Ceil(currentTimer));
            }
            if (Ceil(currentTimer) == 0 && !GameManager.isGameOver)
            {
                AudioManager.Instance?.PlayOutOfTime();
                GameManager.isGameOver = true;
                StartCoroutine(GameOver());
            }
            ShowCoins(GameManager._gotCoin);
            ReadKeys();
        }

        public virtual void SetHeart(int heart)
        {
            HeartsShown = heart;
            if (lifeText != null) lifeText.text = "x" + heart.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The game-over routine; the caller starts it.</summary>
        public virtual IEnumerator GameOver()
        {
            GameOverStarted = true;
            yield return _routineWait;
            ArmInterstitial();
            PlayerPrefs.SetInt(SavedProgress.Life, 2);
            PlayerPrefs.SetInt(SavedProgress.MoreTime, 0);
            if (GameManager._gotCoin >= 1) ShowReward();
            else ShowGameOver();
        }

        public void ShowReward()
        {
            Time.timeScale = 0f;
            maskPanel?.SetActive(true);
            // The coin continue is offered only to a balance that can pay for it.
            retrievePanel?.SetActive(GameManager._gotCoin >= coinToRetrieve);
            rewardePanel?.SetActive(true);
        }

        public void ShowGameOver()
        {
            Time.timeScale = 0f;
            maskPanel?.SetActive(true);
            retrievePanel?.SetActive(false);
            gameOverPanel?.SetActive(true);
            ArmInterstitial();
            PlayerPrefs.SetInt(SavedProgress.Coin, GameManager._gotCoin);
        }

        public void PlayReward()
        {
            UnmuteMusic();
            ADManager._instance?.showVideo(_rewardAction, null);
        }

        private void RewardContinue()
        {
            Continue();
            rewardePanel?.SetActive(false);
            LevelManager.Instance?.SpawnPlayer();
        }

        public void Retrieve()
        {
            UnmuteMusic();
            GameManager._gotCoin -= coinToRetrieve;
            Continue();
            retrievePanel?.SetActive(false);
            rewardePanel?.SetActive(false);
            LevelManager.Instance?.SpawnPlayer();
        }

        private void Continue()
        {
            GameManager._heart += 1;
            SetHeart(GameManager._heart);
            Time.timeScale = 1f;
            maskPanel?.SetActive(false);
        }

        public void CloseRetrive()
        {
            retrievePanel?.SetActive(false);
            rewardePanel?.SetActive(false);
            ShowGameOver();
        }

        public virtual void LevelClear()
        {
            LevelCleared = true;
            StartCoroutine(LevelClearIE());
        }

        public IEnumerator LevelClearIE()
        {
            yield return _routineWait;
            ArmInterstitial();
            Time.timeScale = 0f;
            maskPanel?.SetActive(true);
            levelClearPanel?.SetActive(true);
            Stars = StarsFor(currentTimer, timeMax);
            if (starImg != null && starSpr != null && starSpr.Length >= Stars) starImg.sprite = starSpr[Stars - 1];
            int current = PlayerPrefs.GetInt(SavedProgress.CurrentLevel);
            PlayerPrefs.SetInt(SavedProgress.StarKey(current), Stars);
            int current2 = PlayerPrefs.GetInt(SavedProgress.CurrentLevel);
            if (current2 == PlayerPrefs.GetInt(SavedProgress.Level)) PlayerPrefs.SetInt(SavedProgress.Level, current2 + 1);
            PlayerPrefs.SetInt(SavedProgress.CurrentLevel, current2 + 1);
            PlayerPrefs.SetInt(SavedProgress.Coin, GameManager._gotCoin);
            if (coinResultValue != null) coinResultValue.text = GameManager._gotCoin.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Three stars with three quarters of the allowance left, two with half, else one.</summary>
        public static int StarsFor(float timeLeft, float allowance)
            => timeLeft >= 0.75f * allowance ? 3 : timeLeft >= 0.5f * allowance ? 2 : 1;

        public void NormalFireBtn()
        {
            StopBlink();
            FireButtonBlinking = false;
            if (fireButton != null) fireButton.color = normalColor;
        }

        public void HighFireBtn()
        {
            if (fireButton != null) fireButton.color = highColor;
        }

        public virtual void BlinkFireButton()
        {
            StopBlink();
            FireButtonBlinking = true;
            HighFireBtn();
            if (fireButton != null) _blink = StartCoroutine(MMImage.FlickerImage(fireButton, redColor, BlinkSpeed, BlinkDuration));
        }

        // A revert during the blink must not be painted over by the blink's last colour.
        private void StopBlink()
        {
            if (_blink != null) StopCoroutine(_blink);
            _blink = null;
        }

        public virtual void GameLoad()
        {
            IsLoading = true;
            loadingPanel?.SetActive(true);
            readyPanel?.SetActive(false);
        }

        public virtual void GameReady()
        {
            IsLoading = false;
            loadingPanel?.SetActive(false);
            readyPanel?.SetActive(true);
        }

        /// <summary>The level could not be built: the loading board stays, saying why.</summary>
        public virtual void ShowLoadFailure(string reason)
        {
            if (loadingText != null) loadingText.text = "This level cannot be played.\n" + reason;
            loadFailureButton?.SetActive(true);
            // With no level under it the player would fall, lose its hearts and end the game (storing
            // the game-over values) unseen under the board: take it out of play instead.
            GameObject.FindWithTag(Players.Player.PlayerTag)?.SetActive(false);
        }

        private void ShowTimer(int seconds)
        {
            if (seconds == TimerShown) return;
            TimerShown = seconds;
            if (timerText != null) timerText.text = seconds.ToString(CultureInfo.InvariantCulture);
        }

        private void ShowCoins(int coins)
        {
            if (coins == CoinsShown) return;
            CoinsShown = coins;
            if (coinValueText != null) coinValueText.text = coins.ToString(CultureInfo.InvariantCulture);
        }

        private static int Ceil(float seconds) => (int)MathF.Ceiling(seconds);

        private static void ArmInterstitial() => ADManager._instance?.showInsertDelay(1f);

        // Brings the music back after a video muted it; a player who switched the sound off keeps silence.
        private static void UnmuteMusic()
        {
            if (PlayerPrefs.GetInt(SavedProgress.Sound) != 0) return;
            var music = AudioManager.Instance?.mainMusic;
            if (music != null) music.mute = false;
        }
    }
}
