/*
 * Drives a hopping enemy from one timer. While grounded, Update holds the body still and looks for
 * the player with a ray, which sets isWaiting. When the timer runs out, isWaiting selects between
 * the alternating patrol hop and a hop toward the player. Both go through Jump, and both choose
 * where the next ray will look.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;

namespace Brickleaf.Enemies
{
    /// <summary>A hopper: left, right, left while it has not seen the player, then toward the player once it has.</summary>
    public class SimpleJump : Behaviour, IUpdatable
    {
        public const float HopSpeed = 5f, HopLift = 5.5f;

        protected CharacterController2D _controller;
        public float coolDownToJump = 1.5f;
        protected float _timer;
        protected float _direction;
        public bool isWaiting;
        protected Animator _animator;
        public float raycastLenght = 5f;
        protected Vector2 _directionCheck;
        protected Transform _target;

        protected internal override void Start()
        {
            _controller = GetComponent<CharacterController2D>();
            _animator = GetComponent<Animator>();
            isWaiting = true;
            _direction = -1f;
            _target = GameObject.FindWithTag(Player.PlayerTag)?.transform;
            // Until the first hop the ray points diagonally up and to the left; after that it is
            // level.
            _directionCheck = new Vector2(-1f, 1f);
        }

        public virtual void Update()
        {
            if (_controller == null) return;
            if (_controller.State.IsGrounded)
            {
                // Clearing the force on the ground stops the hopper from sliding on with the speed
                // of its last hop.
                _controller.SetForce(Vector2.Zero);
                SetJumping(false);
                isWaiting = !CheckNearbyPlayer();
            }
            // The timer also runs in the air, so the 1.5 seconds count from one hop to the next
            // and not from landing.
            _timer += Time.deltaTime;
            if (_timer < coolDownToJump) return;
            _timer = 0f;
            SetJumping(true);
            if (isWaiting)
            {
                // The first hop goes left with _direction at -1. Then _direction becomes 1 for the
                // next hop, while the ray looks left, the way it has just hopped.
                Jump(_direction);
                bool wasLeft = _direction < 0f;
                _direction = wasLeft ? 1f : -1f;
                _directionCheck = wasLeft ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
            }
            else
            {
                // With no target, or one at the same X, the hop goes right.
                bool playerLeft = _target != null && _target.position.X < transform.position.X;
                _direction = playerLeft ? -1f : 1f;
                _directionCheck = new Vector2(_direction, 0f);
                Jump(_direction);
            }
        }

        public void Jump(float direction)
        {
            // The whole scale is replaced, so a size other than 1 set on the object is lost at the
            // first hop.
            transform.localScale = new Vector3(direction, 1f, 1f);
            _controller.SetForce(new Vector2(HopSpeed * direction, HopLift));
        }

        public bool CheckNearbyPlayer()
        {
            var p = transform.position;
            return MMDebug.RayCast(new Vector2(p.X, p.Y), _directionCheck, raycastLenght, LayerMask.GetMask("Player"), Color.yellow, false);
        }

        private void SetJumping(bool jumping)
        {
            if (_animator != null && _animator.HasParameter("Jump", AnimatorParameterType.Bool)) _animator.SetBool("Jump", jumping);
        }
    }
}
