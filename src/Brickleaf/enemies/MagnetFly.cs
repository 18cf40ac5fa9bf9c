/*
 * Steers a flier by the player's position. Each FixedUpdate derives the facing from the scale,
 * moves if the player is in range, casts a ray ahead and then turns toward the player. CheckHit
 * passes its result on through MoveSpeed, so a hit stops the movement of the next step, not the
 * current one.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;

namespace Brickleaf.Enemies
{
    /// <summary>
    /// A flier that homes in on the player once the player is near, always facing the player, and
    /// holds still while the player is straight ahead of it.
    /// </summary>
    public class MagnetFly : Behaviour, IFixedUpdatable
    {
        public Transform player;
        public float MoveSpeed = 2f;
        /// <summary>
        /// Holds the speed set at the start, because CheckHit overwrites MoveSpeed with 0 and needs
        /// the value to restore.
        /// </summary>
        public float MaxSpeed;
        public float MinDist = 8f;
        protected Vector2 _direction;
        protected Vector2 _directionLeft, _directionRight;
        public RaycastHit2D raycast;
        public float checkDistance = 3f;

        protected internal override void Start()
        {
            _directionLeft = -Vector2.UnitX;
            _directionRight = Vector2.UnitX;
            player = GameObject.FindWithTag(Player.PlayerTag)?.transform;
            MaxSpeed = MoveSpeed;
        }

        public virtual void FixedUpdate()
        {
            if (player == null) return;
            // A positive X scale means facing left, which matches Flip: it gives a positive scale
            // when the player is to the left or level.
            _direction = transform.localScale.X < 0f ? -_directionLeft : -_directionRight;
            var p = transform.position;
            var target = player.position;
            var here = new Vector2(p.X, p.Y);
            var there = new Vector2(target.X, target.Y);
            float distance = Vector2.Distance(here, there);
            if (distance <= MinDist)
            {
                float step = MoveSpeed * Time.deltaTime;
                // Landing on the player when one step would reach it prevents overshooting, and
                // the zero test avoids dividing by a zero distance. With speed 2 and a frame of
                // 0.02 seconds, the step is 0.04.
                var next = distance <= step || distance == 0f ? there : here + (there - here) / distance * step;
                transform.position = new Vector3(next.X, next.Y, 0f);
            }
            CheckHit();
            Flip();
        }

        public void CheckHit()
        {
            var p = transform.position;
            raycast = MMDebug.RayCast(new Vector2(p.X, p.Y), _direction, checkDistance, LayerMask.GetMask("Player"), Color.red, false);
            MoveSpeed = raycast ? 0f : MaxSpeed;
        }

        public void Flip()
        {
            var s = transform.localScale;
            float x = transform.position.X < player.position.X ? -MathF.Abs(s.X) : MathF.Abs(s.X);
            transform.localScale = new Vector3(x, s.Y, s.Z);
        }
    }
}
