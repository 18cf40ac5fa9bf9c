using System;
using System.Collections;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>
    /// Two small timed moves any object can run: a slide from one point to another that switches the
    /// object's collider on when it arrives, and a hop out and back. Both follow game time, so they
    /// stand still while the game is paused, and both end exactly on their last point.
    /// </summary>
    public static class MMMoveObject
    {
        public static IEnumerator MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
        {
            float rate = 1f / time;
            float p = 0f;
            do
            {
                if (Gone(thisTransform)) yield break;
                p += Time.deltaTime * rate;
                thisTransform.position = Vector3.Lerp(startPos, endPos, MathF.Min(p, 1f));
                yield return null;
            }
            while (p < 1f);
            if (Gone(thisTransform)) yield break;
            var collider = thisTransform.gameObject.GetComponent<Collider2D>();
            if (collider != null) collider.enabled = true;
        }

        public static IEnumerator BounceObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
        {
            float rate = 1f / time;
            for (int leg = 0; leg < 2; leg++)
            {
                var from = leg == 0 ? startPos : endPos;
                var to = leg == 0 ? endPos : startPos;
                float p = 0f;
                do
                {
                    if (Gone(thisTransform)) yield break;
                    p += Time.deltaTime * rate;
                    thisTransform.position = Vector3.Lerp(from, to, MathF.Min(p, 1f));
                    yield return null;
                }
                while (p < 1f);
            }
        }

        // An item can be taken or a brick destroyed while its move still runs on another object.
        private static bool Gone(Transform t) => t == null || GameObject.IsGone(t.gameObject);
    }
}
