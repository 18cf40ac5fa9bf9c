/*
 * Builds the full game HUD at several window sizes and inspects what would be drawn. The test
 * switches every board on, asks the UI for its draw list, and measures each item against its
 * canvas's root rectangle. Screen size is set before the HUD is built, and one frame runs before
 * the boards are switched on.
 */
using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Scenes.Game;
using Brickleaf.Screens;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Screens
{
    public class HudLayoutTests
    {
        /// <summary>Lines of screen pixels below which no text may shrink, at 720 lines or more.</summary>
        private const float SmallestText = 16f;

        /// <summary>
        /// The sizes cover 16:9, 4:3, 5:4 and an ultra-wide window, none below the 720 lines for
        /// which the text limit is meant.
        /// </summary>
        [Theory]
        [InlineData(1280, 720)]
        [InlineData(1920, 1080)]
        [InlineData(960, 720)]
        [InlineData(1024, 768)]
        [InlineData(2560, 1080)]
        [InlineData(1280, 1024)]
        public void Every_board_fits_the_window_and_its_text_stays_readable(int width, int height)
        {
            using var world = new TestWorld();
            world.Runtime.Screen.Width = width;
            world.Runtime.Screen.Height = height;
            var hud = new GameObject("UIManager").AddComponent<UIManager>();
            var levels = new GameObject("GameManager").AddComponent<LevelManager>();
            GameHud.Build(hud, levels);
            world.Step();
            // Hidden boards would be missing from the draw list, so they are all shown together,
            // although play does not do that.
            foreach (var board in new[] { hud.maskPanel, hud.pausePanel, hud.rewardePanel, hud.retrievePanel, hud.gameOverPanel, hud.levelClearPanel, hud.CheckPointPop, levels.StartPopup, hud.loadFailureButton })
                board.SetActive(true);

            var items = world.Runtime.UI.BuildDrawList(new List<UIDrawItem>());
            // An empty list would let the loop below pass without checking anything.
            Assert.NotEmpty(items);
            foreach (var item in items)
            {
                var root = item.Canvas.RootRect;
                string what = item.Graphic.gameObject.name + " under " + item.Graphic.transform.parent?.gameObject.name;
                // The intro's curtains are meant to leave the screen; all else stays on it.
                if (item.Graphic.GetComponentInParent<OpenGame>() == null)
                {
                    // Half a canvas unit of slack absorbs rounding in the layout.
                    Assert.True(item.Rect.x >= root.x - 0.5f && item.Rect.y >= root.y - 0.5f, what + " sticks out at the bottom left");
                    Assert.True(item.Rect.x + item.Rect.width <= root.width + 0.5f && item.Rect.y + item.Rect.height <= root.height + 0.5f, what + " sticks out at the top right");
                }
                // Font size is in canvas units, so it is multiplied by the canvas scale to get
                // pixels: size 24 at scale 0.5 is 12 and fails.
                if (item.Graphic is Text text && text.text.Length > 0)
                    Assert.True(text.fontSize * item.Canvas.ScaleFactor >= SmallestText, what + " is too small");
            }
        }
    }
}
