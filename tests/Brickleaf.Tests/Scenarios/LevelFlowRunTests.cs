/*
 * Follows level 1 through its two outcomes. One test merges the stored replay with snapshot
 * commands and goes from the intro through level clear into level 2; the other simply holds Right
 * until the hearts are gone, declines the continue offer and starts again. Both run the executable
 * once with a whole script and check panels, HUD, saved prefs and time scale from the snapshots
 * afterwards. The snapshot frames are tied to the timing of the level, so a change in pace can
 * move them off the moment they are meant to show.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>Level 1 played headless through the real executable, from the intro to level clear and to game over.</summary>
    public sealed class LevelFlowRunTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()).ToArray();

        private JsonElement Snap(string name) => _folder.ReadJson(name);

        [Fact]
        public void The_replay_runs_from_the_intro_to_level_clear_and_on_to_the_next_level()
        {
            var replay = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "assets", "replays", "Level1.txt"));
            var looks = new[]
            {
                "200 snapshot " + _folder.PathOf("intro.json"), "260 snapshot " + _folder.PathOf("start.json"),
                "1700 snapshot " + _folder.PathOf("clear.json"), "1710 tap Enter", "1800 snapshot " + _folder.PathOf("next.json"),
            };
            // Blank lines and # lines are dropped because the sort parses the first word of each
            // line as a frame number. OrderBy is stable, so on a shared frame the replay's command
            // stays ahead of the added one.
            string script = _folder.WriteLines("run.txt", replay.Where(l => l.Trim().Length > 0 && !l.StartsWith('#')).Concat(looks)
                .OrderBy(l => int.Parse(l.Split(' ')[0])).ToArray());
            var result = _folder.Run("--headless", "--level", "1", "--frames", "1801", "--input", script);
            Assert.Equal(0, result.ExitCode);

            var intro = Snap("intro.json");
            Assert.Contains("ReadyPanel", Strings(intro.GetProperty("ui").GetProperty("panels")));
            // The text reads "Level 1, get ready!!!".
            Assert.Contains("第 1 关，准备!!!", Strings(intro.GetProperty("ui").GetProperty("texts")));
            var start = Snap("start.json");
            // The whole list is compared, so a ReadyPanel still open at frame 260 would fail here.
            Assert.Equal(new[] { "StartPopup" }, Strings(start.GetProperty("ui").GetProperty("panels")));
            Assert.Equal("x2", start.GetProperty("hud").GetProperty("heartText").GetString());

            var clear = Snap("clear.json");
            Assert.Contains("LevelClearPanel", Strings(clear.GetProperty("ui").GetProperty("panels")));
            // Time stands still behind the clear panel, so the Enter tap at 1710 has to be handled
            // while the time scale is 0.
            Assert.Equal(0.0, clear.GetProperty("timeScale").GetDouble());
            var hud = clear.GetProperty("hud");
            Assert.Equal(3, hud.GetProperty("stars").GetInt32());
            var prefs = clear.GetProperty("prefs");
            Assert.Equal(3, prefs.GetProperty("Star1").GetInt32());
            Assert.Equal(2, prefs.GetProperty("CurrentLevel").GetInt32());
            // The HUD holds the coins as text and the prefs as a number, so the number is turned
            // into text for the comparison.
            Assert.Equal(hud.GetProperty("coinText").GetString(), prefs.GetProperty("Coin").GetInt32().ToString());

            // Enter pressed "Next level": the level scene again, now building level 2, with time running.
            var next = Snap("next.json");
            Assert.Equal(2, next.GetProperty("level").GetProperty("currentLevel").GetInt32());
            Assert.Equal(1.0, next.GetProperty("timeScale").GetDouble());
            Assert.DoesNotContain("LevelClearPanel", Strings(next.GetProperty("ui").GetProperty("panels")));
        }

        [Fact]
        public void Running_into_the_first_enemies_ends_in_the_continue_offer_then_game_over_and_a_replay()
        {
            // Right is never released. By frame 2300 both hearts are lost, and everything after
            // that happens through clicks on the panels. The pause click at 2301 comes while the
            // mask is up and must have no effect.
            string script = _folder.WriteLines("run.txt",
                "10 down Right",
                "2300 snapshot " + _folder.PathOf("offer.json"),
                "2301 click PauseButton",
                "2305 click CloseRetriveButton",
                "2310 snapshot " + _folder.PathOf("over.json"),
                "2320 click GameOverReplayButton",
                "2330 snapshot " + _folder.PathOf("again.json"));
            var result = _folder.Run("--headless", "--level", "1", "--frames", "2331", "--input", script);
            Assert.Equal(0, result.ExitCode);

            var offer = Snap("offer.json");
            // Assert.Equal compares arrays in order, so MaskPanel has to be listed before the
            // panel it belongs with.
            Assert.Equal(new[] { "MaskPanel", "RewardPanel" }, Strings(offer.GetProperty("ui").GetProperty("panels")));
            Assert.Equal("x0", offer.GetProperty("hud").GetProperty("heartText").GetString());
            Assert.Equal(2, offer.GetProperty("prefs").GetProperty("Life").GetInt32());
            Assert.Equal(0, offer.GetProperty("prefs").GetProperty("MoreTime").GetInt32());
            Assert.Equal(0.0, offer.GetProperty("timeScale").GetDouble());

            // The pause button under the mask changes nothing; declining the offer ends the game.
            var over = Snap("over.json");
            Assert.Equal(new[] { "MaskPanel", "GameOverPanel" }, Strings(over.GetProperty("ui").GetProperty("panels")));
            // The saved total equals the coins picked up in this run, so game over stores them and
            // no earlier coins are mixed in.
            Assert.Equal(over.GetProperty("level").GetProperty("gotCoin").GetInt32(), over.GetProperty("prefs").GetProperty("Coin").GetInt32());

            var again = Snap("again.json");
            // The replay has to undo the stop: time runs, the level is the same and the hearts are
            // back at two.
            Assert.Equal(1.0, again.GetProperty("timeScale").GetDouble());
            Assert.Equal(1, again.GetProperty("level").GetProperty("currentLevel").GetInt32());
            Assert.Equal("x2", again.GetProperty("hud").GetProperty("heartText").GetString());
        }
    }
}
