using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art.Backdrops
{
    /// <summary>
    /// Keeps one backdrop strip across the main camera's whole view: copies of the strip side by side,
    /// their bottom on the view's bottom, moved on screen by <see cref="factor"/> of the camera's
    /// movement (0 stays put like the sky, 1 would move with the play field), in whole art pixels.
    /// Runs after the cameras have moved.
    /// </summary>
    public sealed class ParallaxLayer : Behaviour, ILateUpdatable
    {
        public const float FarFactor = 0.1f, MiddleFactor = 0.3f, NearFactor = 0.5f;
        public const int FarSortingLayer = -100, MiddleSortingLayer = -99, NearSortingLayer = -98;

        public Sprite sprite;
        public float factor = FarFactor;
        public int sortingLayer = FarSortingLayer;

        private SpriteRenderer[] _tiles = Array.Empty<SpriteRenderer>();

        public override int UpdateOrder => 200;

        /// <summary>The copies of the strip, left to right.</summary>
        public int TileCount => _tiles.Length;
        public SpriteRenderer GetTile(int index) => _tiles[index];

        /// <summary>Puts a backdrop's three strips under one object, farthest drawn first.</summary>
        public static GameObject Spawn(Backdrop backdrop, Transform parent = null)
        {
            var root = new GameObject("Backdrop " + backdrop.Kind, parent);
            Add(root.transform, "Far", backdrop.Far, FarFactor, FarSortingLayer);
            Add(root.transform, "Middle", backdrop.Middle, MiddleFactor, MiddleSortingLayer);
            Add(root.transform, "Near", backdrop.Near, NearFactor, NearSortingLayer);
            return root;
        }

        public static ParallaxLayer Add(Transform parent, string name, Sprite sprite, float factor, int sortingLayer)
        {
            var layer = new GameObject(name, parent).AddComponent<ParallaxLayer>();
            layer.sprite = sprite;
            layer.factor = factor;
            layer.sortingLayer = sortingLayer;
            return layer;
        }

        public void LateUpdate()
        {
            var camera = Camera.main;
            if (camera == null || sprite == null) return;
            float ppu = sprite.pixelsPerUnit;
            float tileWidth = sprite.rect.Width / ppu;
            float viewWidth = camera.ViewWidth;
            // One more copy than the view holds, so a part-shown copy at each edge is always covered.
            int needed = (int)MathF.Ceiling(viewWidth / tileWidth) + 1;
            if (needed > _tiles.Length) Grow(needed);

            // The renderer snaps the camera to art pixels; snapping the same way keeps the strip on that grid.
            var eye = camera.transform.position;
            float eyeX = MathF.Round(eye.X * ppu) / ppu, eyeY = MathF.Round(eye.Y * ppu) / ppu;
            float slid = MathF.Round(eyeX * factor * ppu) / ppu;
            float origin = eyeX - slid;
            float left = eyeX - viewWidth * 0.5f;
            float first = origin + MathF.Floor((left - origin) / tileWidth) * tileWidth;
            transform.position = new Vector3(first, eyeY - camera.ViewHeight * 0.5f, transform.position.Z);

            for (int i = 0; i < _tiles.Length; i++)
            {
                var tile = _tiles[i];
                if (tile.sprite != sprite) tile.sprite = sprite;
                if (tile.sortingLayer != sortingLayer) tile.sortingLayer = sortingLayer;
                tile.transform.localPosition = new Vector3(i * tileWidth, 0f, 0f);
            }
        }

        private void Grow(int count)
        {
            int had = _tiles.Length;
            Array.Resize(ref _tiles, count);
            for (int i = had; i < count; i++)
            {
                var tile = new GameObject(gameObject.name + " tile " + i, transform).AddComponent<SpriteRenderer>();
                tile.sprite = sprite;
                tile.sortingLayer = sortingLayer;
                _tiles[i] = tile;
            }
        }
    }
}
