using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;

namespace Brickleaf.Enemies
{
    /// <summary>
    /// A thrown shot that flies straight, a fixed step each frame, and is gone when it touches the
    /// player or leaves the camera's neighbourhood. Its damage comes from its own contact damage.
    /// </summary>
    public class EnemyBullet : Behaviour, IUpdatable
    {
        public const float ReachX = 40f, ReachY = 20f;

        public float _speed = 0.1f;
        public Vector3 _direction = -Vector3.UnitX;

        public virtual void Initialize(float speed) => _speed = speed;

        public void Update()
        {
            // Its own frame, mirrored with it: a thrower facing the other way sends its shot that way.
            float mirror = transform.localScale.X < 0f ? -1f : 1f;
            var step = transform.TransformDirection(new Vector2(_direction.X * mirror, _direction.Y)) * _speed;
            transform.Translate(new Vector3(step.X, step.Y, _direction.Z * _speed));
            var camera = GameManager._camera;
            if (camera == null) return;
            var c = camera.transform.position;
            var p = transform.position;
            if (MathF.Abs(p.Y - c.Y) > ReachY || MathF.Abs(p.X - c.X) > ReachX) Remove();
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<Player>() != null) Remove();
        }

        // Shots come from a reused template, so throwing all level long allocates nothing: hand it back.
        private void Remove()
        {
            if (gameObject.Template != null) gameObject.Template.Release(gameObject);
            else Destroy(gameObject);
        }
    }
}
