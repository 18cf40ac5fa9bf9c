using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;

namespace Brickleaf.View
{
    /// <summary>The level camera: follows the player to the right only, never back and never up or down on its own.</summary>
    public sealed class CameraController : Behaviour, ILateUpdatable
    {
        private sealed class Single { public CameraController Controller; }

        public const float BoundsHeight = 25f;

        public static CameraController Instance
        {
            get => Runtime.Current.Slot<Single>().Controller;
            private set => Runtime.Current.Slot<Single>().Controller = value;
        }

        public bool FollowsPlayer { get; set; }
        public float CameraSpeed = 0.3f;
        public Bounds CameraBounds;

        private Transform _target;
        private float _offsetZ;
        private Vector3 _currentVelocity;
        private Camera _camera;
        private float _measuredWidth;

        /// <summary>After every controller has moved its character.</summary>
        public override int UpdateOrder => 100;

        protected internal override void Awake()
        {
            GameManager._camera = this;
            var camera = Camera.main ?? GetComponent<Camera>();
            float width = camera != null ? (camera.aspect + camera.aspect) * camera.orthographicSize : 0f;
            var box = GetComponent<BoxCollider2D>() ?? gameObject.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(width, BoundsHeight);
            CameraBounds = box.bounds;
            // The box only measures the screen; left on, it would touch every tile in view each physics step.
            box.enabled = false;
            _camera = camera;
            _measuredWidth = width;
            Instance = this;
        }

        protected internal override void Start()
        {
            _target = GameObject.FindWithTag(Player.PlayerTag)?.transform;
            if (_target != null) _offsetZ = (transform.position - _target.position).Z;
            FollowsPlayer = true;
        }

        /// <summary>
        /// The window changed shape, so the view is wider or narrower: keep its left edge where it was
        /// (the player, who is never left of it, stays in sight) and measure the screen again.
        /// </summary>
        private void Refit(float width)
        {
            var p = transform.position;
            float left = p.X - _measuredWidth / 2f;
            transform.position = new Vector3(left + width / 2f, p.Y, p.Z);
            CameraBounds = new Bounds(new Vector3(left + width / 2f, CameraBounds.center.Y, CameraBounds.center.Z),
                new Vector3(width, CameraBounds.size.Y, CameraBounds.size.Z));
            _measuredWidth = width;
        }

        public void JumpCamera(Vector3 _tartgetPos) => transform.position = _tartgetPos;

        public void LateUpdate()
        {
            if (_camera != null && System.MathF.Abs(_camera.ViewWidth - _measuredWidth) > 1e-4f) Refit(_camera.ViewWidth);
            if (!FollowsPlayer || _target == null) return;
            var position = transform.position;
            var goal = _target.position + new Vector3(0f, 0f, 1f) * _offsetZ;
            if (goal.X < position.X) return;
            var smoothed = SmoothDamp.Towards(position, goal, ref _currentVelocity, CameraSpeed, Time.deltaTime);
            transform.position = new Vector3(smoothed.X, position.Y, smoothed.Z);
        }
    }
}
