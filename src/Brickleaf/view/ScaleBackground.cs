/*
 * Scales the object once at start so that its sprite covers the main camera's view, and leaves it
 * unscaled when a camera or sprite size is missing.
 */
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.View
{
    /// <summary>Stretches its sprite over the whole visible screen, a little beyond so no edge shows.</summary>
    public sealed class ScaleBackground : Behaviour
    {
        public float delta = 0.1f;

        protected internal override void Start() => Resize();

        public void Resize()
        {
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer == null || renderer.sprite == null) return;
            transform.localScale = Vector3.One;
            var size = renderer.sprite.size;
            var camera = Camera.main;
            if (camera == null || size.X <= 0f || size.Y <= 0f) return;
            float h = 2f * camera.orthographicSize;
            // At orthographicSize 5 on a 1920 by 1080 screen, h is 10 and w about 17.8.
            float w = h / Screen.height * Screen.width;
            transform.localScale = new Vector3(w / size.X + delta, h / size.Y + delta, 1f);
        }
    }
}
