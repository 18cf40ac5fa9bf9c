/*
 * Compares the player's box with the camera's bounds on each update and corrects a breach on the
 * sides that have a behaviour set. Start looks up the player, its collider and the bounds once.
 * Update then tests above, below, right and left in that order, handing ApplyBoundsBehavior the
 * position that just touches the edge.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.View;

namespace Brickleaf.Players
{
    /// <summary>Keeps the player inside the camera's area: per side nothing, hold at the edge, or kill.</summary>
    public class PlayerBounds : Behaviour, IUpdatable
    {
        public enum BoundsBehavior
        {
            Nothing = 0,
            Constrain = 1,
            Kill = 2,
        }

        public BoundsBehavior Above = BoundsBehavior.Nothing;
        public BoundsBehavior Below = BoundsBehavior.Nothing;
        public BoundsBehavior Left = BoundsBehavior.Nothing;
        public BoundsBehavior Right = BoundsBehavior.Nothing;

        private Bounds _bounds;
        private Player _player;
        private BoxCollider2D _boxCollider;

        protected internal override void Start()
        {
            _player = GetComponent<Player>();
            _boxCollider = GetComponent<BoxCollider2D>();
            if (CameraController.Instance != null) _bounds = CameraController.Instance.CameraBounds;
        }

        public virtual void Update()
        {
            if (_player == null || _boxCollider == null || _player.IsDead) return;
            var s = transform.localScale;
            var h = new Vector2(_boxCollider.size.X * MathF.Abs(s.X), _boxCollider.size.Y * MathF.Abs(s.Y)) / 2f;
            // Bounds of almost no size give no area to hold the player in, so no side is tested.
            if (_bounds.size.LengthSquared() < 1e-10f) return;
            var min = _bounds.min;
            var max = _bounds.max;

            var p = transform.position;
            if (Above != BoundsBehavior.Nothing && p.Y + h.Y > max.Y) ApplyBoundsBehavior(Above, new Vector2(p.X, max.Y - h.Y));
            // Read again after each side, because a breach moves the transform and the next test
            // must start from the corrected place.
            p = transform.position;
            if (Below != BoundsBehavior.Nothing && p.Y - h.Y < min.Y) ApplyBoundsBehavior(Below, new Vector2(p.X, min.Y + h.Y));
            p = transform.position;
            if (Right != BoundsBehavior.Nothing && p.X + h.X > max.X) ApplyBoundsBehavior(Right, new Vector2(max.X - h.X, p.Y));
            p = transform.position;
            var camera = Camera.main;
            if (camera != null)
            {
                // The left edge follows the camera's current position, while the other sides use
                // the bounds stored in Start. With the camera at 10 and bounds 20 wide it is 0, so
                // a player at 0.2 with half width 0.5 moves to 0.5.
                float left = camera.transform.position.X - _bounds.size.X / 2f;
                if (Left != BoundsBehavior.Nothing && p.X - h.X < left) ApplyBoundsBehavior(Left, new Vector2(left + h.X, p.Y));
            }
        }

        public virtual void ApplyBoundsBehavior(BoundsBehavior behavior, Vector2 constrainedPosition)
        {
            if (behavior == BoundsBehavior.Kill) LevelManager.Instance?.KillPlayer();
            // Runs for a kill as well, and sets the depth to 0.
            transform.position = new Vector3(constrainedPosition.X, constrainedPosition.Y, 0f);
        }
    }
}
