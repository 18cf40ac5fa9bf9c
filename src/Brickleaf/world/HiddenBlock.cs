using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>
    /// A crate nobody sees until a head finds it from below: until then it has no look and nothing
    /// stands on it; the first hit shows it and makes it solid.
    /// </summary>
    public class HiddenBlock : Block
    {
        public BoxCollider2D Solid;

        protected internal override void Awake()
        {
            base.Awake();
            Show(false);
        }

        protected override bool Hit(Collider2D other)
        {
            bool struck = base.Hit(other);
            if (struck) Show(true);
            return struck;
        }

        private void Show(bool shown)
        {
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer != null) renderer.enabled = shown;
            if (Solid != null) Solid.enabled = shown;
        }
    }
}
