/*
 * Tests what a player sees before a level begins: the opening curtain, the start pop-up with its
 * advert, and the loading cover. The curtain tests use the nested Intro, which wires an OpenGame
 * by hand and then activates it; the pop-up tests use an AdvertFixture to watch the interstitial
 * flag. Time moves in frames of 1/60 s, and most checks sit right before and right after the frame
 * where something should change.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Brickleaf.Tests.Host;
using Xunit;

namespace Brickleaf.Tests.Screens
{
    public class IntroTests
    {
        private sealed class Intro : System.IDisposable
        {
            /// <summary>
            /// Field initialisers run before the constructor body, so the world exists by the time
            /// the level is stored.
            /// </summary>
            public readonly TestWorld World = new TestWorld();
            public OpenGame Open;
            public GameObject Ready, StartPopup;

            public Intro(int level, float slide)
            {
                PlayerPrefs.SetInt(SavedProgress.CurrentLevel, level);
                Ready = new GameObject("Ready");
                // Kept inactive until its fields are filled; activating it at the end starts the
                // intro with everything wired.
                Ready.SetActive(false);
                StartPopup = new GameObject("StartPopup");
                StartPopup.SetActive(false);
                Open = Ready.AddComponent<OpenGame>();
                Open._time = slide;
                Open.StartPopup = StartPopup;
                Open._top = new GameObject("Top", Ready.transform).AddComponent<RectTransform>();
                Open._bottom = new GameObject("Bottom", Ready.transform).AddComponent<RectTransform>();
                // The halves start 180 above and below the middle; travel is measured from there.
                Open._top.anchoredPosition = new Vector2(0f, 180f);
                Open._bottom.anchoredPosition = new Vector2(0f, -180f);
                Open.levelText = new GameObject("Line", Ready.transform).AddComponent<Text>();
                Ready.SetActive(true);
            }

            public void Dispose() => World.Dispose();
        }

        [Theory]
        [InlineData(1, "第 1 关，准备!!!")]
        [InlineData(12, "第 12 关，准备!!!")]
        public void The_intro_names_the_stored_level(int level, string line)
        {
            using var intro = new Intro(level, 0.3f);
            // Read before any frame is stepped, so the line has to be written as the intro
            // activates.
            Assert.Equal(line, intro.Open.levelText.text);
        }

        // slide duration → how far each half has travelled when the intro steps aside
        [Theory]
        [InlineData(0.3f, 500f, 500f)]
        [InlineData(1f, 240f, 260f)]
        public void The_curtain_holds_two_seconds_then_opens_and_the_start_pop_up_follows_half_a_second_later(float slide, float least, float most)
        {
            using var intro = new Intro(3, slide);
            // One frame short of two seconds, so the curtain has not moved.
            intro.World.Step(119);
            Assert.Equal(180f, intro.Open._top.anchoredPosition.Y);
            // Frame 149 in all; the next one completes 2.5 s and has to swap the intro for the
            // pop-up.
            intro.World.Step(30);
            Assert.True(intro.Ready.activeSelf);
            Assert.False(intro.StartPopup.activeSelf);
            intro.World.Step(1);
            Assert.False(intro.Ready.activeSelf);
            Assert.True(intro.StartPopup.activeSelf);
            float up = intro.Open._top.anchoredPosition.Y - 180f, down = -180f - intro.Open._bottom.anchoredPosition.Y;
            // A 0.3 s slide is finished after the half second and has covered 500. A 1 s slide is
            // about half way, near 250, so the intro steps aside in mid-slide.
            Assert.InRange(up, least, most);
            Assert.Equal(up, down, 3);
            Assert.Equal(0f, intro.Open._top.anchoredPosition.X);
            intro.World.Step(60);
            // The slide must not run on once the intro is inactive, even a second later.
            Assert.Equal(up, intro.Open._top.anchoredPosition.Y - 180f, 3);
        }

        [Fact]
        public void The_start_pop_up_asks_for_an_interstitial_on_its_first_showing_only()
        {
            using var adverts = new AdvertFixture(hostMode: 3);
            var popup = new GameObject("StartPopup");
            // Inactive before the component is added, so the SetActive below is its first showing.
            popup.SetActive(false);
            popup.AddComponent<StartPopUp>();
            adverts.World.Step();
            popup.SetActive(true);
            Assert.True(adverts.Manager.canShowInsert);
            // Runs slightly past the display time, so the pop-up has closed itself and the request
            // flag is down again.
            adverts.Run(StartPopUp.ShowFor + 0.1f);
            Assert.False(popup.activeSelf);
            Assert.False(adverts.Manager.canShowInsert);
            // The second showing has to leave the flag down; otherwise each continue would ask for
            // another advert.
            popup.SetActive(true);
            Assert.False(adverts.Manager.canShowInsert);
        }

        [Fact]
        public void The_start_pop_up_shows_the_native_advert_where_the_channel_uses_one()
        {
            using var adverts = new AdvertFixture(hostMode: 3, isWren: true);
            var popup = new GameObject("StartPopup");
            popup.SetActive(false);
            var start = popup.AddComponent<StartPopUp>();
            start.NativeAD = new GameObject("NativeAD");
            start.NativeAD.SetActive(false);
            start.NativeADBtn = new GameObject("NativeADBtn");
            start.NativeADBtn.SetActive(false);
            popup.SetActive(true);
            Assert.True(start.NativeAD.activeSelf && start.NativeADBtn.activeSelf);
            // The native advert takes the interstitial's place, so no request is raised.
            Assert.False(adverts.Manager.canShowInsert);
        }

        [Fact]
        public void The_loading_cover_takes_itself_away_two_seconds_after_it_first_shows()
        {
            using var world = new TestWorld();
            var cover = new GameObject("Cover");
            cover.AddComponent<loadingEnable>();
            // 119 frames stay under two seconds and 121 go past it, which brackets the moment the
            // cover leaves.
            world.Step(119);
            Assert.True(cover.activeSelf);
            world.Step(2);
            Assert.False(cover.activeSelf);
        }
    }
}
