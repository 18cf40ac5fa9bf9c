/*
 * Supplies the colour blinks as iterators that a caller runs as coroutines. Flicker and
 * FlickerImage share Blink, which is limited by time, while HitBlink counts its turns.
 */
using System;
using System.Collections;
using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>Colour-blink routines any component can start on itself: own colour and flicker colour in turn, ending on its own.</summary>
    public static class MMImage
    {
        /// <summary>
        /// The colour to return to is read when this is called, not when the coroutine first runs.
        /// A null renderer gives an iterator that ends at once.
        /// </summary>
        public static IEnumerator Flicker(SpriteRenderer renderer, Color flickerColor, float flickerSpeed, float flickerDuration)
            => renderer == null ? Empty() : Blink(renderer.color, c => renderer.color = c, flickerColor, flickerSpeed, flickerDuration);

        public static IEnumerator FlickerImage(Image image, Color flickerColor, float flickerSpeed, float flickerDuration)
            => image == null ? Empty() : Blink(image.color, c => image.color = c, flickerColor, flickerSpeed, flickerDuration);

        /// <summary>The hit blink: own colour and hit colour in turn, ten times, then its own colour again.</summary>
        public static IEnumerator HitBlink(SpriteRenderer renderer, Color initialColor, Color flickerColor, float flickerSpeed)
        {
            var wait = new WaitForSeconds(flickerSpeed);
            // Each turn waits twice, so a speed of 0.02 makes the blink last about 10 * 2 * 0.02 =
            // 0.4 seconds.
            for (int i = 0; i < 10; i++)
            {
                renderer.color = initialColor;
                yield return wait;
                renderer.color = flickerColor;
                yield return wait;
            }
            renderer.color = initialColor;
        }

        private static IEnumerator Empty()
        {
            yield break;
        }

        private static IEnumerator Blink(Color initial, Action<Color> paint, Color flickerColor, float flickerSpeed, float flickerDuration)
        {
            float stopAt = Time.time + flickerDuration;
            var wait = new WaitForSeconds(flickerSpeed);
            while (true)
            {
                float now = Time.time;
                paint(initial);
                // The end is tested only just after the own colour is painted, so the flicker
                // colour cannot be left behind. With speed 0.1 and duration 0.5, the tests fall at
                // about 0, 0.2, 0.4 and 0.6, and the last one stops it.
                if (now >= stopAt) yield break;
                yield return wait;
                paint(flickerColor);
                yield return wait;
            }
        }
    }
}
