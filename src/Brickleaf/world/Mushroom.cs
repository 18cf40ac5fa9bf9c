using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>The growth power-up: walks along the ground with its own controller, turning at walls and, if set to, at ledges.</summary>
    public class Mushroom : PowerUp, IUpdatable
    {
        public float Speed = 2f;
        public bool GoesRightInitially;
        public bool AvoidFalling;
        public Vector3 HoleDetectionOffset;
        public float HoleDetectionRaycastLength = 1f;

        protected CharacterController2D _controller;
        protected Vector2 _direction;
        protected Animator _animator;

        protected override void Give(Player player) => player.GetMushRoom();

        protected internal override void Awake()
        {
            _controller = GetComponent<CharacterController2D>();
            _direction = GoesRightInitially ? Vector2.UnitX : -Vector2.UnitX;
            _animator = GetComponent<Animator>();
            _box = GetComponent<BoxCollider2D>();
        }

        private BoxCollider2D _box;

        private bool InsideGround()
        {
            if (_box == null) return false;
            if (!_box.enabled) return true;
            var b = _box.bounds;
            return Physics2D.OverlapPoint(new Vector2(b.center.X, b.min.Y + InsideProbe), _controller.PlatformMask) != null;
        }

        private const float InsideProbe = 0.1f;

        public virtual void Update()
        {
            if (_controller == null) return;
            _controller.SetHorizontalForce(_direction.X * Speed);
            // Rising out of its block, and while that block still hops under it, it is inside the block:
            // it neither moves itself nor meets walls and ledges until it is out.
            bool inside = InsideGround();
            _controller.enabled = !inside;
            if (!inside)
            {
                CheckForWalls();
                if (AvoidFalling) CheckForHoles();
            }
            if (_animator != null) UpdateAnimator();
        }

        public virtual void UpdateAnimator() => _animator.SetFloat("Speed", MathF.Abs(_controller.Velocity.X));

        public virtual void CheckForWalls()
        {
            if (GroundWalker.AgainstWall(_controller.State, _direction)) ChangeDirection();
        }

        public virtual void CheckForHoles()
        {
            float width = _box != null ? _box.bounds.size.X : 0f;
            if (GroundWalker.LedgeAhead(transform, _direction, HoleDetectionOffset, width, HoleDetectionRaycastLength)) ChangeDirection();
        }

        public virtual void ChangeDirection()
        {
            _direction = -_direction;
            GroundWalker.Mirror(transform);
        }
    }
}
