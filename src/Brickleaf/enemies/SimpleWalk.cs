/*
 * Moves a ground enemy by giving its controller a horizontal force every frame, then checks
 * whether to turn. Awake collects the components and the starting direction, and Update does
 * nothing without a controller. Other code steers the walker through its public fields: Snail
 * writes currentSpeed, AvoidFalling and _direction to sleep, wake and dash.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.View;

namespace Brickleaf.Enemies
{
    /// <summary>
    /// Walks along the ground with its controller, turning at walls and, if asked, at ledges; a walker
    /// that waits for the player stands still until the player is within one screen width.
    /// </summary>
    public class SimpleWalk : Behaviour, IUpdatable
    {
        public float Speed = 2f;
        /// <summary>
        /// The speed really applied. Speed is the normal value that WaitForPlayer copies back here
        /// when the player is near.
        /// </summary>
        public float currentSpeed;
        public bool GoesRightInitially = true;
        public bool AvoidFalling;
        public Vector3 HoleDetectionOffset;
        public float HoleDetectionRaycastLength = 1f;
        protected CharacterController2D _controller;
        public Vector2 _direction;
        protected Vector2 _startPosition, _initialDirection;
        protected Vector3 _initialScale;
        protected Animator _animator;
        public bool waitingPlayer;
        public Transform target;
        private Collider2D _collider;

        protected internal override void Awake()
        {
            _controller = GetComponent<CharacterController2D>();
            var p = transform.position;
            _startPosition = new Vector2(p.X, p.Y);
            _direction = GoesRightInitially ? Vector2.UnitX : -Vector2.UnitX;
            _initialDirection = _direction;
            _initialScale = transform.localScale;
            _animator = GetComponent<Animator>();
            if (waitingPlayer) target = GameObject.FindWithTag(Player.PlayerTag)?.transform;
            // Copied once, so a later change to Speed alone does not alter the pace of a walker
            // that is not waiting for the player.
            currentSpeed = Speed;
            _collider = GetComponent<Collider2D>();
        }

        public virtual void Update()
        {
            if (_controller == null) return;
            // This comes before the wall and ledge checks, so a turn made by them takes effect in
            // the next frame.
            _controller.SetHorizontalForce(_direction.X * currentSpeed);
            CheckForWalls();
            if (AvoidFalling) CheckForHoles();
            if (_animator != null) UpdateAnimator();
            if (waitingPlayer) WaitForPlayer();
        }

        public virtual void UpdateAnimator()
        {
            if (_animator.HasParameter("Speed", AnimatorParameterType.Float)) _animator.SetFloat("Speed", MathF.Abs(_controller.Velocity.X));
        }

        public virtual void CheckForWalls()
        {
            if (GroundWalker.AgainstWall(_controller.State, _direction)) ChangeDirection();
        }

        public virtual void CheckForHoles()
        {
            // Without a collider the ledge test gets a width of 0.
            float width = _collider != null ? _collider.bounds.size.X : 0f;
            if (GroundWalker.LedgeAhead(transform, _direction, HoleDetectionOffset, width, HoleDetectionRaycastLength)) ChangeDirection();
        }

        public virtual void ChangeDirection()
        {
            // Direction and sprite turn together; changing only one would make the enemy walk
            // backwards.
            _direction = -_direction;
            GroundWalker.Mirror(transform);
        }

        private void WaitForPlayer()
        {
            var camera = CameraController.Instance;
            // With no player or camera the speed stays as it was.
            if (target == null || camera == null) return;
            // With a view 20 wide, a player 19.9 away horizontally starts the walk and one exactly
            // 20 away stops it. Height plays no part. For a waiting walker this overwrites
            // currentSpeed each frame, including a value set from outside.
            bool near = MathF.Abs(transform.position.X - target.position.X) < camera.CameraBounds.size.X;
            currentSpeed = near ? Speed : 0f;
        }
    }
}
