/*
 * Follows a level's HUD from the running clock to its end: stars, clearing, game over, continues,
 * pausing, the checkpoint pop-up, the fire button and loading. Each test starts a HudFixture, sets
 * static counters such as GameManager._gotCoin or _heart after the scene is up, calls a HUD method
 * and steps frames. Results are read from three places that have to agree: the boards on show,
 * Time.timeScale and the stored progress. Clearing and game over act a second after they are
 * triggered, so tests check frame 59 and frame 60 separately.
 */
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Level;
using Brickleaf.Screens;
using Xunit;

namespace Brickleaf.Tests.Screens
{
    public class LevelFlowTests
    {
        /// <summary>
        /// The limits are inclusive. Of 300 s, 225 left gives three stars and 150 gives two; of 80
        /// s, 60 gives three and 59.9 gives two. Zero or negative time still gives one star, and
        /// more time than the allowance gives three.
        /// </summary>
        [Theory]
        [InlineData(225f, 300f, 3)]
        [InlineData(224.99f, 300f, 2)]
        [InlineData(150f, 300f, 2)]
        [InlineData(149.99f, 300f, 1)]
        [InlineData(0f, 300f, 1)]
        [InlineData(-0.01f, 300f, 1)]
        [InlineData(350f, 300f, 3)]
        [InlineData(60f, 80f, 3)]
        [InlineData(59.9f, 80f, 2)]
        public void Stars_come_from_the_time_left_at_three_quarters_and_half_the_allowance(float timeLeft, float allowance, int stars)
            => Assert.Equal(stars, UIManager.StarsFor(timeLeft, allowance));

        /// <summary>
        /// The stored number acts as a switch, not a count: 5 adds the same hundred seconds as 1,
        /// so 120 becomes 220 and not 620.
        /// </summary>
        [Theory]
        [InlineData(0, 300f, 300)]
        [InlineData(1, 300f, 400)]
        [InlineData(5, 120f, 220)]
        public void Extra_time_adds_a_hundred_seconds_to_the_timer(int moreTime, float timeMax, int shown)
        {
            using var level = new HudFixture(timeMax: timeMax, moreTime: moreTime);
            // Adds back the one frame the fixture has already run.
            Assert.Equal(timeMax + (moreTime != 0 ? 100f : 0f), level.Hud.currentTimer + 1f / 60f, 3);
            // The label shows a whole number: about 299.98 s left reads 300.
            Assert.Equal(shown.ToString(), level.Hud.timerText.text);
        }

        // current, unlocked, seconds played (of 300), stored stars before → Star(current), Level, CurrentLevel after
        [Theory]
        [InlineData(5, 5, 10f, 0, 3, 6, 6)]
        [InlineData(3, 6, 10f, 0, 3, 6, 4)]
        [InlineData(3, 6, 200f, 3, 1, 6, 4)]
        [InlineData(1, 1, 100f, 0, 2, 2, 2)]
        [InlineData(7, 1, 160f, 2, 1, 1, 8)]
        public void Level_clear_writes_stars_unlock_current_level_and_coins(int current, int unlocked, float played, int starsBefore, int stars, int levelAfter, int currentAfter)
        {
            // Starts with 4 stored coins, so the final 9 shows that the level's counter replaces
            // the balance and is not added to it.
            using var level = new HudFixture(coins: 4, currentLevel: current, unlocked: unlocked);
            PlayerPrefs.SetInt(SavedProgress.StarKey(current), starsBefore);
            // Stops a second early because the 60 frames below make up the rest. A row with 200 s
            // played thus ends with about 100 s of 300 left, which is under half and earns one
            // star.
            level.Run(played - 1f);
            GameManager._gotCoin = 9;
            level.Hud.LevelClear();
            level.Step(59);
            Assert.False(level.Up(level.Hud.levelClearPanel));
            // Nothing is written during the wait; the stars change only together with the board.
            Assert.Equal(starsBefore, PlayerPrefs.GetInt(SavedProgress.StarKey(current)));
            level.Step(1);

            Assert.True(level.Up(level.Hud.levelClearPanel));
            Assert.True(level.Up(level.Hud.maskPanel));
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(stars, level.Hud.Stars);
            Assert.Equal(level.Hud.starSpr[stars - 1], level.Hud.starImg.sprite);
            // The new result replaces the old one even when it is worse: three stored stars become
            // one in the 200 s row.
            Assert.Equal(stars, PlayerPrefs.GetInt(SavedProgress.StarKey(current)));
            // The unlock moves only when the highest open level is cleared: 5 of 5 gives 6, while
            // 3 of 6 stays at 6 and 7 with 1 unlocked stays at 1. The current level goes up by one
            // in each row.
            Assert.Equal(levelAfter, PlayerPrefs.GetInt(SavedProgress.Level));
            Assert.Equal(currentAfter, PlayerPrefs.GetInt(SavedProgress.CurrentLevel));
            Assert.Equal(9, PlayerPrefs.GetInt(SavedProgress.Coin));
            Assert.Equal("9", level.Hud.coinResultValue.text);
        }

        // coins in the level → which board, and the stored Coin once the routine is done
        [Theory]
        [InlineData(0, false, 0)]
        [InlineData(1, true, 5)]
        [InlineData(12, true, 5)]
        public void Game_over_stores_used_up_hearts_and_time_and_offers_a_continue_to_a_balance(int gotCoin, bool offer, int storedCoin)
        {
            using var level = new HudFixture(coins: 5);
            // Four hearts and extra time are in use, so the test can see both fall back: life to 2
            // and extra time to 0.
            PlayerPrefs.SetInt(SavedProgress.Life, 4);
            PlayerPrefs.SetInt(SavedProgress.MoreTime, 1);
            GameManager._gotCoin = gotCoin;
            // GameOver is a coroutine and does nothing when merely called, so the test starts it
            // on the HUD.
            level.Hud.StartCoroutine(level.Hud.GameOver());
            level.Step(59);
            Assert.False(level.Up(level.Hud.rewardePanel) || level.Up(level.Hud.gameOverPanel));
            // The purchases are still stored on frame 59; they are used up on frame 60, when a
            // board appears.
            Assert.Equal(4, PlayerPrefs.GetInt(SavedProgress.Life));
            level.Step(1);

            Assert.Equal(2, PlayerPrefs.GetInt(SavedProgress.Life));
            Assert.Equal(0, PlayerPrefs.GetInt(SavedProgress.MoreTime));
            // One coin is enough for the offer; with none, the game-over board comes up at once.
            Assert.Equal(offer, level.Up(level.Hud.rewardePanel));
            Assert.Equal(!offer, level.Up(level.Hud.gameOverPanel));
            Assert.True(level.Up(level.Hud.maskPanel));
            Assert.Equal(0f, Time.timeScale);
            // While the offer stands, the stored balance keeps its old 5. Without an offer the
            // level's count, 0, is stored straight away.
            Assert.Equal(offer ? storedCoin : gotCoin, PlayerPrefs.GetInt(SavedProgress.Coin));
            if (!offer) return;
            // The coin continue shows only to a balance that can pay for it.
            Assert.Equal(gotCoin >= level.Hud.coinToRetrieve, level.Up(level.Hud.retrievePanel));
            // Declining the offer finishes the game over: the other board comes up and the level's
            // coins are stored at last.
            level.Hud.CloseRetrive();
            Assert.False(level.Up(level.Hud.rewardePanel));
            Assert.True(level.Up(level.Hud.gameOverPanel));
            Assert.Equal(gotCoin, PlayerPrefs.GetInt(SavedProgress.Coin));
        }

        [Fact]
        public void A_watched_video_and_paid_coins_each_continue_with_one_more_heart_at_the_checkpoint()
        {
            // Twelve coins cover one paid continue, which takes 10 and leaves the 2 checked below.
            // The video continue before it costs none.
            using var level = new HudFixture(coins: 12);
            GameManager._heart = 0;
            level.Hud.ShowReward();
            level.Hud.PlayReward();
            // No frame is stepped after PlayReward: in the fixture's default mode the video is
            // granted at once.
            Assert.Equal(1, GameManager._heart);
            Assert.Equal("x1", level.Hud.lifeText.text);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(level.Up(level.Hud.rewardePanel));
            Assert.False(level.Up(level.Hud.maskPanel));
            // The start pop-up returns after a continue, while the mask is gone and time runs
            // again.
            Assert.True(level.Up(level.StartPopup));

            level.Hud.ShowReward();
            level.Hud.Retrieve();
            Assert.Equal(2, GameManager._heart);
            Assert.Equal(2, GameManager._gotCoin);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(level.Up(level.Hud.rewardePanel) || level.Up(level.Hud.maskPanel));
        }

        [Fact]
        public void A_video_closed_early_leaves_the_offer_on_screen()
        {
            // Mode 3 makes the HUD wait for the host, so the test can choose the answer.
            using var level = new HudFixture(coins: 3, hostMode: 3);
            GameManager._heart = 0;
            level.Hud.ShowReward();
            level.Hud.PlayReward();
            // Reports the close with no reward before it, so no heart may be given and time stays
            // stopped.
            level.World.Runtime.Host.Post(ADManager.ObjectName, "onVideoClose");
            level.Step(2);
            Assert.Equal(0, GameManager._heart);
            Assert.True(level.Up(level.Hud.rewardePanel));
            Assert.Equal(0f, Time.timeScale);
        }

        [Fact]
        public void The_countdown_runs_out_once_without_a_death_and_a_continue_brings_no_second_time_out()
        {
            // The three coins matter: without any, the time-out would lead to the game-over board
            // and not to the offer.
            using var level = new HudFixture(timeMax: 2f, coins: 3);
            Assert.Equal("2", level.Hud.timerText.text);
            level.Run(1f);
            Assert.Equal("1", level.Hud.timerText.text);
            Assert.False(GameManager.isGameOver);
            level.Run(1f);
            Assert.Equal("0", level.Hud.timerText.text);
            Assert.True(GameManager.isGameOver);
            Assert.True(level.Hud.GameOverStarted);
            // Running out of time ends the level without taking a heart.
            Assert.Equal(2, GameManager._heart);
            // The offer comes after the same one-second wait as any other game over.
            level.Run(1f);
            Assert.True(level.Up(level.Hud.rewardePanel));

            level.Hud.PlayReward();
            // The clock still reads 0 after the continue. Three seconds is well past the wait, so
            // a second time-out would have brought the offer back.
            level.Run(3f);
            Assert.False(level.Up(level.Hud.rewardePanel));
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal("0", level.Hud.timerText.text);
            // Two hearts were left and the video added one.
            Assert.Equal(3, GameManager._heart);
        }

        [Fact]
        public void Pause_stops_the_countdown_and_Escape_resumes_where_it_stopped()
        {
            using var level = new HudFixture(timeMax: 100f);
            level.Run(1f);
            level.Press(Key.Escape);
            Assert.True(level.Up(level.Hud.pausePanel));
            Assert.Equal(0f, Time.timeScale);
            float stopped = level.Hud.currentTimer;
            level.Run(5f);
            // Compared exactly: a paused clock must not drift at all in five seconds.
            Assert.Equal(stopped, level.Hud.currentTimer);
            level.Press(Key.Escape);
            Assert.False(level.Up(level.Hud.pausePanel) || level.Up(level.Hud.maskPanel));
            Assert.Equal(1f, Time.timeScale);
            // The frame that heard Escape still stood still; the one after it counted.
            Assert.Equal(stopped - 1f / 60f, level.Hud.currentTimer, 4);
            level.Run(1f);
            // 61 frames: the one already counted after Escape plus the 60 of this second.
            Assert.Equal(stopped - 61f / 60f, level.Hud.currentTimer, 3);
        }

        [Fact]
        public void Enter_presses_the_focused_button_of_the_board_in_front_and_the_arrows_move_the_focus()
        {
            using var level = new HudFixture();
            // Collects the names in the order the buttons fire, so one comparison covers the whole
            // key sequence.
            var pressed = new System.Collections.Generic.List<string>();
            Button Add(string name)
            {
                var b = new GameObject(name, level.Hud.pausePanel.transform).AddComponent<Button>();
                b.onClick.AddListener(() => pressed.Add(name));
                return b;
            }
            var resume = Add("Resume");
            Add("Replay");
            Add("Home");
            var focus = level.Hud.pausePanel.AddComponent<DefaultButton>();
            focus.button = resume;
            focus.ring = new GameObject("Focus", resume.transform);

            // The pause board is still hidden, so these keys must neither press a button nor move
            // its focus.
            level.Press(Key.Enter);
            level.Press(Key.Down);
            Assert.Empty(pressed);
            Assert.Same(resume, focus.button);

            // Enter fires Resume. Two Downs reach Home, which fires; one more Down wraps round to
            // Resume, and an Up from there wraps back to Home.
            level.Hud.Pause();
            level.Press(Key.Enter);
            level.Press(Key.Down);
            level.Press(Key.Down);
            level.Press(Key.Enter);
            level.Press(Key.Down);
            level.Press(Key.Enter);
            level.Press(Key.Up);
            level.Press(Key.Enter);
            Assert.Equal(new[] { "Resume", "Home", "Resume", "Home" }, pressed);
            Assert.Same(focus.button.transform, focus.ring.transform.parent);
        }

        [Fact]
        public void The_checkpoint_pop_up_opens_on_the_first_touch_only()
        {
            using var level = new HudFixture();
            level.Step(10);
            Assert.False(level.Up(level.Hud.CheckPointPop));
            // The static counter stands in for a touched checkpoint; the HUD reacts to it on the
            // next frame.
            CheckPoint.checkTime = 1;
            level.Step();
            Assert.True(level.Up(level.Hud.CheckPointPop));
            // Unlike the pause board, this pop-up lets the game run on.
            Assert.Equal(1f, Time.timeScale);
            level.Hud.CloseCheckPop();
            level.Step(5);
            Assert.False(level.Up(level.Hud.CheckPointPop));
            // A second touch raises the counter again but must not reopen the pop-up.
            CheckPoint.checkTime = 2;
            level.Step(5);
            Assert.False(level.Up(level.Hud.CheckPointPop));
        }

        [Fact]
        public void The_fire_button_blinks_red_for_three_seconds_ends_high_and_a_revert_makes_it_normal()
        {
            using var level = new HudFixture();
            var hud = level.Hud;
            Assert.Equal(hud.normalColor, hud.fireButton.color);
            hud.BlinkFireButton();
            // The high colour shows at once, before a frame has passed.
            Assert.Equal(hud.highColor, hud.fireButton.color);
            int red = 0, high = 0;
            // Samples 170 frames, just short of the 180 that three seconds take. An even blink
            // spends about 85 in each colour, so 70 to 100 allows for where the sampling falls.
            for (int i = 0; i < 170; i++)
            {
                level.Step();
                if (hud.fireButton.color == hud.redColor) red++;
                else if (hud.fireButton.color == hud.highColor) high++;
            }
            Assert.InRange(red, 70, 100);
            Assert.InRange(high, 70, 100);
            // Brings the total to 200 frames, past the end of the blink, where the high colour has
            // to stay until a revert.
            level.Run(0.5f);
            Assert.Equal(hud.highColor, hud.fireButton.color);
            hud.NormalFireBtn();
            Assert.Equal(hud.normalColor, hud.fireButton.color);

            // A revert in the middle of the blink is not painted over when the blink would have ended.
            hud.BlinkFireButton();
            level.Run(1f);
            hud.NormalFireBtn();
            // Runs to four seconds after the blink began, beyond its natural end.
            level.Run(3f);
            Assert.Equal(hud.normalColor, hud.fireButton.color);
        }

        [Fact]
        public void While_the_level_is_being_built_the_clock_stands_and_nothing_pauses_and_a_failure_offers_the_way_home()
        {
            using var level = new HudFixture(timeMax: 100f);
            var home = new GameObject("Home");
            home.SetActive(false);
            level.Hud.loadFailureButton = home;
            // GameLoad stops the clock and blocks pausing until GameReady is called, so neither
            // the two seconds nor Escape below may have an effect.
            level.Hud.GameLoad();
            float start = level.Hud.currentTimer;
            level.Run(2f);
            level.Press(Key.Escape);
            Assert.Equal(start, level.Hud.currentTimer);
            Assert.False(level.Up(level.Hud.pausePanel));
            level.Hud.ShowLoadFailure("the map is broken");
            // A failed load shows the button that leads home.
            Assert.True(home.activeSelf);

            level.Hud.GameReady();
            level.Run(1f);
            // The clock goes on from where it stood, so the loading time is not charged to the
            // player.
            Assert.Equal(start - 1f, level.Hud.currentTimer, 3);
        }
    }
}
