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
        }

        public virtual void Update()
        {
            if (_controller == null) return;
            _controller.SetHorizontalForce(_direction.X * Speed);
            CheckForWalls();
            if (AvoidFalling) CheckForHoles();
            if (_animator != null) UpdateAnimator();
        }

        public virtual void UpdateAnimator() => _animator.SetFloat("Speed", MathF.Abs(_controller.Velocity.X));

        public virtual void CheckForWalls()
        {
            var state = _controller.State;
            if ((_direction.X < 0f && state.IsCollidingLeft) || (_direction.X > 0f && state.IsCollidingRight)) ChangeDirection();
        }

        public virtual void CheckForHoles()
        {
            var box = GetComponent<BoxCollider2D>();
            float halfWidth = box != null ? MathF.Abs(box.bounds.size.X) * 0.5f : 0f;
            var p = transform.position;
            var origin = new Vector2(p.X + _direction.X * (HoleDetectionOffset.X + halfWidth), p.Y + HoleDetectionOffset.Y - transform.localScale.Y * 0.5f);
            var hit = MMDebug.RayCast(origin, -Vector2.UnitY, HoleDetectionRaycastLength, LayerMask.GetMask("Platforms"), Color.blue, false);
            if (!hit) ChangeDirection();
        }

        public virtual void ChangeDirection()
        {
            _direction = -_direction;
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
    }
}
