using System.Collections;
using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>Colour-blink routines any component can start on itself: own colour and flicker colour in turn, ending on its own.</summary>
    public static class MMImage
    {
        public static IEnumerator Flicker(SpriteRenderer renderer, Color flickerColor, float flickerSpeed, float flickerDuration)
        {
            if (renderer == null) yield break;
            var initial = renderer.color;
            float stopAt = Time.time + flickerDuration;
            var wait = new WaitForSeconds(flickerSpeed);
            while (true)
            {
                float now = Time.time;
                renderer.color = initial;
                if (now >= stopAt) yield break;
                yield return wait;
                renderer.color = flickerColor;
                yield return wait;
            }
        }

        public static IEnumerator FlickerImage(Image image, Color flickerColor, float flickerSpeed, float flickerDuration)
        {
            if (image == null) yield break;
            var initial = image.color;
            float stopAt = Time.time + flickerDuration;
            var wait = new WaitForSeconds(flickerSpeed);
            while (true)
            {
                float now = Time.time;
                image.color = initial;
                if (now >= stopAt) yield break;
                yield return wait;
                image.color = flickerColor;
                yield return wait;
            }
        }
    }
}
