/*
 * Checks what the home screen shows and stores: level pages, shop, sound switch, coin rewards,
 * keyboard focus and adverts. Each test builds a HomeFixture, which writes the stored numbers
 * first and only then loads the home scene, so the scene starts from them. The test then calls the
 * screen's own methods or sends keys, steps frames where the effect needs one, and compares the
 * PlayerPrefs values with the widgets. State lives in the fixture's world, and the using
 * declaration disposes it when the test ends. Reopen swaps in a newly built home, so panels have
 * to be read through the fixture again afterwards.
 */
using System.Collections.Generic;
using System.Linq;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Scenes.Home;
using Brickleaf.Scenes.Testing;
using Brickleaf.Screens;
using Xunit;

namespace Brickleaf.Tests.Screens
{
    /// <summary>
    /// The rows place twenty levels on each of five pages, so levels run from 1 to 100.
    /// </summary>
    public class LevelPanelTests
    {
        /// <summary>
        /// Opens the level panel on a home whose progress was stored beforehand. The defaults store
        /// zero stars for level 1, which suits tests that don't look at stars.
        /// </summary>
        private static HomeFixture Open(int unlocked, int starLevel = 1, int stars = 0)
        {
            var home = new HomeFixture(new Dictionary<string, int> { [SavedProgress.Level] = unlocked, [SavedProgress.StarKey(starLevel)] = stars });
            home.Home.ShowLevelPanel();
            home.Step();
            return home;
        }

        /// <summary>
        /// The index counts from 0 within the page on show, not over the levels: the same slot 0
        /// stands for level 1 on the first page and level 21 on the second.
        /// </summary>
        private static GameObject Button(HomeFixture home, int index) => home.Levels._itemList[index];
        private static Text Caption(GameObject button) => button.transform.Find("Text").gameObject.GetComponent<Text>();
        private static Image Star(GameObject button) => button.transform.Find("Star").gameObject.GetComponent<Image>();

        [Theory]
        // unlocked, page, button, stars stored for that level, open?, star picture shown (0 = none)
        [InlineData(0, 0, 0, 0, true, 0)]
        [InlineData(0, 0, 1, 0, false, 0)]
        [InlineData(0, 0, 19, 3, false, 0)]
        [InlineData(21, 1, 0, 0, true, 0)]
        [InlineData(21, 1, 1, 2, false, 0)]
        [InlineData(21, 0, 19, 3, true, 3)]
        [InlineData(5, 0, 2, 1, true, 1)]
        [InlineData(5, 0, 3, 2, true, 2)]
        [InlineData(100, 4, 19, 3, true, 3)]
        public void A_button_shows_its_level_open_with_its_stars_or_locked(int unlocked, int page, int index, int stars, bool open, int picture)
        {
            // Turns a slot into its level number. With twenty slots a page, page 1 and index 0
            // give 20 + 0 + 1 = 21, and page 4 and index 19 give 80 + 19 + 1 = 100.
            int level = page * LevelPanel.PageSize + index + 1;
            using var home = Open(unlocked, level, stars);
            // No frame is stepped after paging, so NextPanel itself has to repaint the buttons
            // before it returns.
            for (int i = 0; i < page; i++) home.Levels.NextPanel();
            var button = Button(home, index);

            Assert.Equal(open ? home.Levels.openBg : home.Levels.lockBg, button.GetComponent<Image>().sprite);
            // A locked button keeps its caption component but disables it, so the number is
            // compared only for an open level.
            Assert.Equal(open, Caption(button).enabled);
            if (open) Assert.Equal(level.ToString(), Caption(button).text);
            // Stored stars don't count on a locked level: with nothing unlocked, slot 19 has three
            // stars stored and still shows no picture.
            Assert.Equal(picture != 0, Star(button).enabled);
            // The pictures are indexed from 0, so one star uses starBg[0] and three stars use
            // starBg[2]. Zero stars has no picture, hence the guard.
            if (picture != 0) Assert.Same(home.Levels.starBg[picture - 1], Star(button).sprite);
        }

        [Fact]
        public void A_fresh_install_opens_level_one_only()
        {
            using var home = Open(0);

            // The fixture stored 0, so this passes only if opening the home raises the stored
            // level to 1.
            Assert.Equal(1, home.Stored(SavedProgress.Level));
            // Counts the open buttons as the whole page minus those with the lock picture.
            Assert.Equal(1, home.Levels._itemList.Length - System.Array.FindAll(home.Levels._itemList, b => b.GetComponent<Image>().sprite == home.Levels.lockBg).Length);
        }

        [Fact]
        public void The_pages_stop_at_both_ends_and_the_indicator_follows()
        {
            using var home = Open(1);
            // Going back from page 0 has to leave the index at 0 and not wrap to the last page.
            home.Levels.PrePanel();
            home.Step();
            Assert.Equal(0, home.Levels.panelIndex);
            Assert.Equal("1/5", home.Levels.pageText.text);

            // Two presses more than needed: four reach index 4, and the fifth and sixth have to
            // change nothing.
            for (int i = 0; i < 6; i++) home.Levels.NextPanel();
            home.Step();

            Assert.Equal(4, home.Levels.panelIndex);
            Assert.Equal("5/5", home.Levels.pageText.text);
        }

        [Theory]
        // unlocked, page, button (from 1), level started (0 = none)
        [InlineData(1, 0, 1, 1)]
        [InlineData(1, 0, 2, 0)]
        [InlineData(21, 1, 1, 21)]
        [InlineData(21, 1, 2, 0)]
        [InlineData(21, 0, 20, 20)]
        public void Only_an_open_level_starts(int unlocked, int page, int index, int started)
        {
            using var home = Open(unlocked);
            // 7 is a marker that no row starts, so a refused press shows as an untouched value. It
            // is set after the home is built and before the click.
            PlayerPrefs.SetInt(SavedProgress.CurrentLevel, 7);
            for (int i = 0; i < page; i++) home.Levels.NextPanel();

            // The rows count buttons from 1 while the slots count from 0, so button 20 is slot 19.
            Button(home, index - 1).GetComponent<Button>().Click();
            home.Step();

            // A refusal leaves both the marker and the scene as they were; a start stores the
            // chosen level and moves to the Game scene.
            Assert.Equal(started == 0 ? 7 : started, home.Stored(SavedProgress.CurrentLevel));
            Assert.Equal(started == 0 ? "Home" : "Game", home.Scene);
        }

        [Fact]
        public void Coming_back_home_starts_on_the_first_page_again()
        {
            using var home = Open(40);
            home.Levels.NextPanel();
            // Reopen replaces the fixture's Home, so Levels below reads the new panel. The page
            // left at index 1 must not carry over, although levels up to 40 are unlocked.
            home.Reopen();
            home.Home.ShowLevelPanel();
            home.Step();

            Assert.Equal(0, home.Levels.panelIndex);
            Assert.Equal("1", Caption(Button(home, 0)).text);
        }
    }

    public class ShopTests
    {
        /// <summary>
        /// Stores the balance and the goods owned before the home is built, then opens the shop.
        /// Zero for life or more time means that nothing is owned.
        /// </summary>
        private static HomeFixture Open(int coins, int life = 0, int moreTime = 0)
        {
            var home = new HomeFixture(new Dictionary<string, int> { [SavedProgress.Coin] = coins, [SavedProgress.Life] = life, [SavedProgress.MoreTime] = moreTime });
            home.Home.OpenShop();
            home.Step();
            return home;
        }

        /// <summary>
        /// Public because a public test method takes it as a parameter; a private enum there would
        /// not compile.
        /// </summary>
        public enum Item { ThreeHearts, FourHearts, MoreTime }

        /// <summary>
        /// Maps a row's item to the shop method behind its button. The last branch takes whatever
        /// is not a heart item, so a new enum value needs its own branch here.
        /// </summary>
        private static void Buy(ShopManager shop, Item item)
        {
            if (item == Item.ThreeHearts) shop.Buy3Life();
            else if (item == Item.FourHearts) shop.Buy4Life();
            else shop.BuyMoreTime();
        }

        /// <summary>
        /// The rows sit on both sides of each price: 299 coins buy nothing and 300 buy three
        /// hearts, leaving 0; 499 fails for four hearts and 500 succeeds. Owning the same item
        /// refuses it even with 1000 coins, while owning the other heart item does not: going from
        /// four hearts to three still costs 300 and stores 3.
        /// </summary>
        [Theory]
        // coins, life owned, more time owned, item, coins after, life after, more time after, refused
        [InlineData(299, 0, 0, Item.ThreeHearts, 299, 0, 0, true)]
        [InlineData(499, 0, 0, Item.FourHearts, 499, 0, 0, true)]
        [InlineData(299, 0, 0, Item.MoreTime, 299, 0, 0, true)]
        [InlineData(300, 0, 0, Item.ThreeHearts, 0, 3, 0, false)]
        [InlineData(500, 0, 0, Item.FourHearts, 0, 4, 0, false)]
        [InlineData(1000, 0, 0, Item.MoreTime, 700, 0, 1, false)]
        [InlineData(1000, 0, 1, Item.MoreTime, 1000, 0, 1, true)]
        [InlineData(1000, 3, 0, Item.ThreeHearts, 1000, 3, 0, true)]
        [InlineData(1000, 4, 0, Item.ThreeHearts, 700, 3, 0, false)]
        [InlineData(1000, 3, 0, Item.FourHearts, 500, 4, 0, false)]
        public void A_purchase_pays_and_stores_or_is_refused_with_nothing_changed(int coins, int life, int moreTime, Item item, int coinsAfter, int lifeAfter, int moreTimeAfter, bool refused)
        {
            using var home = Open(coins, life, moreTime);

            Buy(home.Shop, item);
            home.Step();

            Assert.Equal(coinsAfter, home.Stored(SavedProgress.Coin));
            Assert.Equal(lifeAfter, home.Stored(SavedProgress.Life));
            Assert.Equal(moreTimeAfter, home.Stored(SavedProgress.MoreTime));
            // The same pop-up answers too few coins and an item already owned, so the refused
            // column covers both cases.
            Assert.Equal(refused, home.Shop.NotEnoughPopup.activeInHierarchy);
            // The label has to match the stored balance after a refusal as well as after a
            // purchase.
            Assert.Equal(coinsAfter.ToString(), home.Shop.coinText.text);
        }

        [Fact]
        public void The_labels_follow_what_is_owned()
        {
            // 2000 coins cover all three purchases, 300 + 500 + 300 = 1100, so no label is
            // affected by a refusal.
            using var home = Open(2000);
            var shop = home.Shop;
            Assert.Equal(new[] { "购买", "购买", "购买" }, new[] { shop.purchaseText1.text, shop.purchaseText2.text, shop.purchaseText3.text });

            shop.Buy3Life();
            Assert.Equal(new[] { "已购买", "购买" }, new[] { shop.purchaseText1.text, shop.purchaseText2.text });
            // The heart items exclude each other: buying four hearts turns the three-heart label
            // back to its purchase text. The labels are read without a step, so each purchase has
            // to refresh them itself.
            shop.Buy4Life();
            Assert.Equal(new[] { "购买", "已购买" }, new[] { shop.purchaseText1.text, shop.purchaseText2.text });
            shop.BuyMoreTime();
            Assert.Equal("已购买", shop.purchaseText3.text);
        }

        [Fact]
        public void The_shop_shows_the_balance_earned_since_it_was_built()
        {
            using var home = Open(10);
            home.Home.CloseShop();
            // The coins come in while the shop is closed. The shop was built with 10 and a rating
            // adds 250, so only a label refreshed on opening reads 260.
            home.Home.Rate();
            home.Home.OpenShop();
            home.Step();

            Assert.Equal("260", home.Shop.coinText.text);
        }

        [Fact]
        public void A_refusal_leads_to_the_video_offer_in_front()
        {
            using var home = Open(0);
            // With no coins the purchase is refused, which raises the pop-up that GoToRewardPanel
            // then has to close.
            home.Shop.Buy4Life();
            home.Shop.GoToRewardPanel();

            Assert.False(home.Shop.NotEnoughPopup.activeSelf);
            Assert.True(home.Home.rewardVideo.activeSelf);
            // Being active is not enough: the offer also has to be the board that Front returns.
            Assert.Same(home.Home.rewardVideo, home.Home.Front());
        }
    }

    public class HomeManagerTests
    {
        [Fact]
        public void The_sound_switch_silences_every_channel_and_is_kept_over_a_restart()
        {
            using var home = new HomeFixture();
            var audio = AudioManager.Instance;
            // Nothing was stored, so sound starts switched on. The stored value is 1 for silent
            // and 0 for audible.
            Assert.Same(home.Home.soundOn, home.Home.soundImage.sprite);

            home.Home.ToggleSound();
            Assert.Equal(1, home.Stored(SavedProgress.Sound));
            Assert.All(new[] { audio.mainMusic, audio.characterSound, audio.enemySound, audio.obstacleSound }, channel => Assert.True(channel.mute));

            home.Reopen();
            Assert.Same(home.Home.soundOff, home.Home.soundImage.sprite);
            // Read through Instance again, not through the earlier variable, so the check looks at
            // the manager in use after the home was rebuilt.
            Assert.True(AudioManager.Instance.mainMusic.mute);

            home.Home.ToggleSound();
            Assert.Equal(0, home.Stored(SavedProgress.Sound));
            Assert.Same(home.Home.soundOn, home.Home.soundImage.sprite);
            Assert.False(AudioManager.Instance.mainMusic.mute);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_level_started_from_home_keeps_the_sound_as_switched(bool silent)
        {
            using var home = new HomeFixture();
            if (silent) home.Home.ToggleSound();
            // Mutes the music behind the switch's back. In the audible case the level has to undo
            // this, so the test fails if a start merely leaves the channel as it finds it.
            AudioManager.Instance.mainMusic.mute = true;
            home.Home.ShowLevelPanel();
            home.Step();
            home.Levels.LoadLevel(1);
            // Gives the scene change and the level's HUD a few frames before the result is read.
            home.Step(3);

            Assert.Equal("Game", home.Scene);
            Assert.Equal(silent, AudioManager.Instance.mainMusic.mute);
        }

        [Fact]
        public void Every_rating_press_adds_250_coins_and_a_video_adds_25()
        {
            // The sums are 5 + 250 + 250 = 505 after two ratings, then 505 + 25 = 530 after the
            // video.
            using var home = new HomeFixture(new Dictionary<string, int> { [SavedProgress.Coin] = 5 });
            home.Home.Rate();
            home.Home.Rate();
            Assert.Equal(505, home.Stored(SavedProgress.Coin));
            Assert.Equal("505", home.Home.coinText.text);

            home.Home.ShowRewardVideo();
            home.Home.PlayRewardVideo();
            home.Step(3);

            Assert.Equal(530, home.Stored(SavedProgress.Coin));
            Assert.Equal("530", home.Home.coinText.text);
            // A finished video also closes its offer, so one opening pays once here.
            Assert.False(home.Home.rewardVideo.activeSelf);
        }

        [Fact]
        public void The_shop_and_the_video_offer_replace_each_other()
        {
            using var home = new HomeFixture();
            home.Home.OpenShop();
            // The shop is not closed by hand first: opening either panel has to hide the other,
            // and this is checked in both directions.
            home.Home.ShowRewardVideo();
            Assert.False(home.Home.shopPanel.activeSelf);
            home.Home.OpenShop();
            Assert.False(home.Home.rewardVideo.activeSelf);
            Assert.True(home.Home.shopPanel.activeSelf);
        }

        [Fact]
        public void The_keyboard_opens_moves_through_and_closes_the_panels()
        {
            // The one test here that leaves the notice unseen; with the fixture's default it would
            // not cover the menu.
            using var home = new HomeFixture(noticeSeen: false);
            var menu = home.Home.menu.GetComponent<DefaultButton>();
            Assert.Equal("PlayButton", menu.button.gameObject.name);

            // Chinese readers first see the healthy-play notice over everything: Enter closes it, and only it.
            var notice = FindAny(HomeBoards.HealthNotice);
            Assert.True(notice.activeSelf);
            home.Press(Key.Enter);
            Assert.False(notice.activeSelf);
            Assert.False(home.Home.levelPanel.activeSelf);

            // The same key now reaches the menu, whose focused button is PlayButton, and that
            // opens the level panel.
            home.Press(Key.Enter);
            Assert.True(home.Home.levelPanel.activeSelf);
            var levels = home.Home.levelPanel.GetComponent<DefaultButton>();
            home.Press(Key.Tab);
            Assert.Equal(HomeBoards.LevelButtonName(1), levels.button.gameObject.name);
            // The focus ring follows by being re-parented to the focused button, so its parent
            // shows where it was drawn.
            Assert.Same(levels.button.transform, levels.ring.transform.parent);

            home.Press(Key.Escape);
            Assert.False(home.Home.levelPanel.activeSelf);
            Assert.Same(home.Home.menu, home.Home.Front());
            // With no panel left to close, Escape has to keep the player in the Home scene.
            home.Press(Key.Escape);
            Assert.Equal("Home", home.Scene);
        }

        /// <summary>
        /// The rows vary one thing at a time: five taps 0.1 s apart open the panel, four at that
        /// pace are too few, and five a full second apart are too slow.
        /// </summary>
        [Theory]
        [InlineData(5, 0.1f, true)]
        [InlineData(4, 0.1f, false)]
        [InlineData(5, 1f, false)]
        public void Quick_taps_on_the_title_open_the_advert_test_panel(int taps, float secondsApart, bool opens)
        {
            using var home = new HomeFixture();
            // Finds the title by the component it carries, so a renamed title doesn't break the
            // test.
            var title = Runtime.Current.World.Objects.First(o => o.GetComponent<TesterDoor>() != null).GetComponent<Button>();
            var panel = FindAny(DemoPanel.PanelName);
            for (int i = 0; i < taps; i++)
            {
                title.Click();
                // Converts the gap to frames at 60 a second: 0.1 s is 6 frames and 1 s is 60. The
                // cast drops any fraction.
                home.Step((int)(secondsApart * 60f));
            }
            Assert.Equal(opens, panel.activeSelf);
            if (!opens) return;
            // Over everything, and the keyboard's way out closes it.
            Assert.Same(panel, home.Home.Front());
            home.Press(Key.Escape);
            Assert.False(panel.activeSelf);
        }

        /// <summary>
        /// Searches the world's own object list, which also holds inactive objects; the advert test
        /// panel is found this way while still closed. First throws when no object has the name, so
        /// a missing board fails here.
        /// </summary>
        private static GameObject FindAny(string name) => Runtime.Current.World.Objects.First(o => o.name == name);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_native_advert_shows_only_on_its_channel(bool isWren)
        {
            using var home = new HomeFixture(isWren: isWren);
            // The flag is set before the home is built, so the advert's state is already decided
            // when the fixture returns.
            Assert.Equal(isWren, home.Home.NativeAD.activeSelf);
        }
    }
}
