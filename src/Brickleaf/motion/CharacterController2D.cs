/*
 * Each frame LateUpdate adds gravity to the velocity, turns it into a displacement and hands that
 * to Move, which passes it by reference through the slope, horizontal, vertical and correction
 * steps before translating the object. Order matters: the platform carry precedes the ray origins,
 * and the vertical rays start where the horizontal step ends. The shortened displacement is then
 * turned back into velocity, so a blocked character loses its speed. Callers steer by changing the
 * velocity and read State, which describes the last move.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Screens;

namespace Brickleaf.Motion
{
    /// <summary>
    /// Moves one box-shaped character through the level without a physics body: gravity, then the
    /// frame's displacement shortened and bent by rays cast from the box edges against
    /// <see cref="PlatformMask"/>. At most 25 rays a move, and nothing allocated.
    /// </summary>
    public class CharacterController2D : Behaviour, ILateUpdatable
    {
        /// <summary>
        /// Rays start this far inside the box and are cast this much longer, so a surface the box
        /// already touches is still hit; the amount is taken off again from the distance found.
        /// </summary>
        public const float skinWidth = 0.02f;
        public const int totalHorizontalRays = 8;
        public const int totalVerticalRays = 4;
        public static readonly float slopeLimitTangent = MathF.Tan(75f * MathF.PI / 180f);

        /// <summary>Controllers move before anything that follows them (the camera) in the late phase.</summary>
        public const int LateOrder = -100;

        public const string EnterMessage = "ControllerEnter2D", StayMessage = "ControllerStay2D", ExitMessage = "ControllerExit2D";

        private static readonly Color RayColour = Color.red;
        private static readonly Color ProbeColour = Color.blue;

        /// <summary>
        /// Layers the rays can hit; an object outside the mask neither blocks nor carries the
        /// character.
        /// </summary>
        public LayerMask PlatformMask;
        public ControllerParameters2D DefaultParameters = new ControllerParameters2D();
        public ControllerState2D State { get; private set; } = new ControllerState2D();
        /// <summary>
        /// When false, Move applies the displacement uncut, without casting rays; Player.Kill uses
        /// this to let the body fall through the level.
        /// </summary>
        public bool HandleCollisions { get; set; } = true;
        public GameObject StandingOn { get; private set; }
        public Vector3 PlatformVelocity { get; private set; }
        /// <summary>Draw the controller's rays on the debug overlay.</summary>
        public bool DrawRays;

        /// <summary>
        /// In units per second; Move recomputes it from the distance really covered.
        /// </summary>
        protected Vector2 velocity;
        private Transform _transform;
        private Vector3 localScale;
        private BoxCollider2D boxCollider;
        private ControllerParameters2D overrideParameters;
        private Vector3 raycastTopLeft, raycastBottomRight, raycastBottomLeft;
        /// <summary>
        /// Seconds until the next jump is allowed, counting on below zero; consulted only under
        /// CanJumpAnywhere.
        /// </summary>
        private float jumpIn;
        private GameObject lastStandingOn;
        /// <summary>
        /// The character's position after the last move, in world space and in the space of what it
        /// stood on; together they show next frame how far the ground has moved.
        /// </summary>
        private Vector3 activeGlobalPlatformPoint, activeLocalPlatformPoint;
        private float verticalDistanceBetweenRays, horizontalDistanceBetweenRays;

        public override int UpdateOrder => LateOrder;

        /// <summary>
        /// A physics volume's parameters win while set, so gravity, caps and jump rules change
        /// together on entering one.
        /// </summary>
        public ControllerParameters2D Parameters => overrideParameters ?? DefaultParameters;
        public Vector2 Velocity => velocity;

        public bool CanJump => Parameters.JumpRestrictions switch
        {
            ControllerParameters2D.JumpBehaviour.CanJumpAnywhere => jumpIn <= 0f,
            ControllerParameters2D.JumpBehaviour.CanJumpOnGround => State.IsGrounded,
            _ => false,
        };

        /// <summary>
        /// The collider's offset in world scale; the sign of the scale is kept, so the offset
        /// changes sides when the character is mirrored.
        /// </summary>
        public Vector3 ColliderCenter
        {
            get
            {
                var s = transform.localScale;
                return new Vector3(boxCollider.offset.X * s.X, boxCollider.offset.Y * s.Y, 0f);
            }
        }

        public Vector3 ColliderPosition => transform.position + ColliderCenter;

        public Vector3 ColliderSize
        {
            get
            {
                var s = transform.localScale;
                return new Vector3(boxCollider.size.X * s.X, boxCollider.size.Y * s.Y, 0f);
            }
        }

        public Vector3 BottomPosition
        {
            get
            {
                var p = ColliderPosition;
                return new Vector3(p.X, p.Y - ColliderSize.Y / 2f, p.Z);
            }
        }

        protected internal override void Awake()
        {
            var runtime = Runtime.Current;
            runtime.DeclareFrequentMessage(EnterMessage);
            runtime.DeclareFrequentMessage(StayMessage);
            runtime.DeclareFrequentMessage(ExitMessage);
            HandleCollisions = true;
            State = new ControllerState2D();
            _transform = transform;
            localScale = _transform.localScale;
            boxCollider = GetComponent<BoxCollider2D>();
            if (boxCollider == null) return;
            // The rays span the box less a skin at both ends, with one gap fewer than there are
            // rays: a box 1 wide and 2 tall at scale 1 gives gaps of 0.96 / 3 = 0.32 across and
            // 1.96 / 7 = 0.28 up. The scale cached above is also the one CalculateRayOrigins uses.
            horizontalDistanceBetweenRays = (boxCollider.size.X * MathF.Abs(localScale.X) - 2f * skinWidth) / (totalVerticalRays - 1);
            verticalDistanceBetweenRays = (boxCollider.size.Y * MathF.Abs(localScale.Y) - 2f * skinWidth) / (totalHorizontalRays - 1);
        }

        /// <summary>
        /// The force methods change velocity directly, with no mass or frame time applied; the
        /// effect shows at the next LateUpdate.
        /// </summary>
        public void AddForce(Vector2 force) => velocity += force;
        public virtual void AddHorizontalForce(float x) => velocity.X += x;
        public virtual void AddVerticalForce(float y) => velocity.Y += y;
        public void SetForce(Vector2 force) => velocity = force;
        public void SetHorizontalForce(float x) => velocity.X = x;
        public void SetVerticalForce(float y) => velocity.Y = y;

        public void Jump()
        {
            AudioManager.Instance?.PlayCharacterJump();
            // Replaces the whole velocity, so the horizontal part is lost too and a running player
            // builds its speed up again from zero.
            velocity = new Vector2(0f, Parameters.JumpMagnitude);
            jumpIn = Parameters.JumpFrequency;
        }

        public void LateUpdate()
        {
            float dt = Time.deltaTime;
            jumpIn -= dt;
            // Gravity is added even when standing, which keeps the displacement pointing down so
            // that the vertical rays find the ground again each frame.
            velocity.Y += Parameters.Gravity * dt;
            Move(velocity * dt);
        }

        private void Move(Vector2 d)
        {
            if (boxCollider == null) return;
            float dt = Time.deltaTime;
            // Must be read before Reset clears it; only a character that was on the ground is
            // pulled down along a slope, not one already falling.
            bool wasGrounded = State.IsCollidingBelow;
            State.Reset();

            if (HandleCollisions)
            {
                HandlePlatforms(dt);
                CalculateRayOrigins();
                if (d.Y < 0f && wasGrounded) HandleVerticalSlope(ref d);
                if (MathF.Abs(d.X) > 0.001f) MoveHorizontally(ref d);
                MoveVertically(ref d);
                CorrectHorizontalPlacement(ref d, true);
                CorrectHorizontalPlacement(ref d, false);
            }

            _transform.Translate(new Vector3(d.X, d.Y, 0f));
            // Feeds the real movement back: a step of 0.1 cut to 0.02 at dt 0.02 turns a speed of
            // 5 into 1. The test avoids dividing by zero when no time has passed. The platform's
            // carry is not part of d and so adds no speed.
            if (dt > 0f) velocity = d / dt;
            velocity.X = MathF.Min(velocity.X, Parameters.MaxVelocity.X);
            velocity.Y = MathF.Min(velocity.Y, Parameters.MaxVelocity.Y);
            // The drop that follows a slope is a correction, not a fall, and must not build up as
            // falling speed.
            if (State.IsMovingDownSlope) velocity.Y = 0f;

            SendStandingMessages();
        }

        /// <summary>
        /// Carries the character with the ground it stood on. The local point saved after the last
        /// move is transformed again; its distance from the saved world point is the ground's
        /// movement since, turning included. Shifts under about 0.00001 units are not applied.
        /// </summary>
        private void HandlePlatforms(float dt)
        {
            if (!GameObject.IsGone(StandingOn))
            {
                var newPoint = StandingOn.transform.TransformPoint(activeLocalPlatformPoint);
                var moved = newPoint - activeGlobalPlatformPoint;
                if (moved.LengthSquared() >= 1e-10f) _transform.Translate(moved);
                PlatformVelocity = moved / dt;
            }
            else PlatformVelocity = Vector3.Zero;
            // Forgotten here so that MoveVertically has to find the ground anew; without a hit the
            // character counts as having left it.
            StandingOn = null;
        }

        /// <summary>
        /// Finds the box corners, each a skin inside: a 1 by 2 box centred on the origin has its
        /// bottom left start at (-0.48, -0.98). Needs the position after the platform carry.
        /// </summary>
        private void CalculateRayOrigins()
        {
            var p = _transform.position;
            float hw = boxCollider.size.X * MathF.Abs(localScale.X) / 2f;
            float hh = boxCollider.size.Y * MathF.Abs(localScale.Y) / 2f;
            float cx = boxCollider.offset.X * localScale.X, cy = boxCollider.offset.Y * localScale.Y;
            raycastTopLeft = p + new Vector3(cx - hw + skinWidth, cy + hh - skinWidth, 0f);
            raycastBottomRight = p + new Vector3(cx + hw - skinWidth, cy - hh + skinWidth, 0f);
            raycastBottomLeft = p + new Vector3(cx - hw + skinWidth, cy - hh + skinWidth, 0f);
        }

        /// <summary>
        /// Zero counts as positive, so a standing character is treated as moving right.
        /// </summary>
        private static float Sign(float v) => v >= 0f ? 1f : -1f;

        /// <summary>
        /// Degrees between a surface normal and straight up: (0, 1) gives 0 and (1, 0) gives 90,
        /// with left and right leaning alike. A zero normal gives 0, and the clamp keeps rounding
        /// from pushing the cosine outside the range of Acos.
        /// </summary>
        private static float AngleFromUp(Vector2 normal)
        {
            float length = normal.Length();
            if (length < 1e-12f) return 0f;
            float cos = Math.Clamp(normal.Y / length, -1f, 1f);
            return MathF.Acos(cos) * (180f / MathF.PI);
        }

        private RaycastHit2D Ray(Vector2 origin, Vector2 direction, float length, Color colour, bool drawn)
            => MMDebug.RayCast(origin, direction, length, PlatformMask, colour, drawn && DrawRays);

        /// <summary>
        /// Keeps a grounded character on a descending slope instead of stepping off it. One ray
        /// goes down from the middle of the bottom edge, as far as a 75 degree slope drops over
        /// half the width: 0.48 * 3.73 is about 1.79.
        /// </summary>
        private void HandleVerticalSlope(ref Vector2 d)
        {
            float cx = (raycastBottomLeft.X + raycastBottomRight.X) / 2f;
            float slopeDistance = slopeLimitTangent * (raycastBottomRight.X - cx);
            var o = new Vector2(cx, raycastBottomLeft.Y);
            var hit = Ray(o, -Vector2.UnitY, slopeDistance, ProbeColour, true);
            if (!hit) return;
            // A normal leaning the way the character moves means the ground falls away ahead;
            // otherwise it climbs, which the horizontal rays handle.
            if (Sign(hit.normal.X) != Sign(d.X)) return;
            float angle = AngleFromUp(hit.normal);
            if (MathF.Abs(angle) < 0.0001f) return;
            State.IsMovingDownSlope = true;
            State.SlopeAngle = angle;
            d.Y = hit.point.Y - o.Y;
        }

        /// <summary>
        /// Casts from the bottom up and shortens the ray at each hit, so later rays only find
        /// nearer walls. With d.X 0.2 the ray is 0.22 long; a wall 0.1 away leaves 0.1 - 0.02 =
        /// 0.08.
        /// </summary>
        private void MoveHorizontally(ref Vector2 d)
        {
            bool right = d.X > 0f;
            var u = right ? Vector2.UnitX : -Vector2.UnitX;
            float length = MathF.Abs(d.X) + skinWidth;
            var o = right ? raycastBottomRight : raycastBottomLeft;
            for (int i = 0; i < totalHorizontalRays; i++)
            {
                var p = new Vector2(o.X, o.Y + i * verticalDistanceBetweenRays);
                var hit = Ray(p, u, length, RayColour, true);
                if (!hit) continue;
                // Only the lowest ray can meet a walkable slope first; once the slope code has
                // decided the step, the remaining rays must not cut it.
                if (i == 0 && HandleHorizontalSlope(ref d, AngleFromUp(hit.normal), right)) break;
                d.X = hit.point.X - p.X;
                length = MathF.Abs(d.X);
                if (right) { d.X -= skinWidth; State.IsCollidingRight = true; }
                else { d.X += skinWidth; State.IsCollidingLeft = true; }
                // The wall is already within the skin, so no later ray can shorten the step
                // usefully.
                if (length < skinWidth + 0.0001f) break;
            }
        }

        /// <summary>
        /// Returns true when it has settled the step, false for a vertical wall, which the caller
        /// treats as a plain hit. Slopes above SlopeLimit stop the character; others turn the run
        /// into a climb: at 30 degrees a d.X of 0.10 after the skin gives a d.Y of about 0.058.
        /// </summary>
        private bool HandleHorizontalSlope(ref Vector2 d, float angle, bool right)
        {
            if (MathF.Round(angle) == 90f) return false;
            if (angle > Parameters.SlopeLimit)
            {
                d.X = 0f;
                return true;
            }
            // A step rising this fast keeps its displacement rather than being replaced by the
            // climb.
            if (d.Y > 0.7f) return true;
            d.X += right ? -skinWidth : skinWidth;
            d.Y = MathF.Abs(MathF.Tan(angle * MathF.PI / 180f) * d.X);
            State.IsMovingUpSlope = true;
            // The climb points up, so the vertical rays will look upward; setting this here lets
            // the next Move know that the character had ground below.
            State.IsCollidingBelow = true;
            return true;
        }

        /// <summary>
        /// Works like the horizontal step, but starts from where that step ends, so d.X must
        /// already be final for walls and slopes. A d.Y of zero counts as downward.
        /// </summary>
        private void MoveVertically(ref Vector2 d)
        {
            bool up = d.Y > 0f;
            var u = up ? Vector2.UnitY : -Vector2.UnitY;
            float length = MathF.Abs(d.Y) + skinWidth;
            var o = up ? raycastTopLeft : raycastBottomLeft;
            o.X += d.X;
            float nearest = float.MaxValue;
            float characterY = _transform.position.Y;
            for (int i = 0; i < totalVerticalRays; i++)
            {
                var p = new Vector2(o.X + i * horizontalDistanceBetweenRays, o.Y);
                var hit = Ray(p, u, length, RayColour, true);
                if (!hit) continue;
                if (!up)
                {
                    float distance = characterY - hit.point.Y;
                    // The smallest drop from the character is the highest surface, and that object
                    // becomes the one stood on.
                    if (distance < nearest)
                    {
                        nearest = distance;
                        StandingOn = hit.collider.gameObject;
                    }
                }
                d.Y = hit.point.Y - p.Y;
                length = MathF.Abs(d.Y);
                if (up) { d.Y -= skinWidth; State.IsCollidingAbove = true; }
                else
                {
                    d.Y += skinWidth;
                    State.IsCollidingBelow = true;
                    State.IsGrounded = true;
                }
                // Ground closer than the skin lifts the character: found 0.01 below the ray's
                // start, it gives d.Y +0.01. The flag makes Move zero the vertical velocity, so
                // this lift does not become a hop.
                if (!up && d.Y > 0.0001f) State.IsMovingDownSlope = true;
                if (length < skinWidth + 0.0001f) break;
            }
        }

        /// <summary>
        /// Pushes the character out of a surface that has entered its side, for instance a moving
        /// one. Rays run outward for half the width, leaving out the lowest and highest rows; with
        /// no offset and d.X 0, a wall 0.4 to the right of a half width of 0.5 gives -0.1. The last
        /// ray to hit decides.
        /// </summary>
        private void CorrectHorizontalPlacement(ref Vector2 d, bool right)
        {
            float half = boxCollider.size.X * localScale.X / 2f;
            var o = right ? raycastBottomRight : raycastBottomLeft;
            float ox = right ? o.X - (half - skinWidth) : o.X + (half + skinWidth);
            var u = right ? Vector2.UnitX : -Vector2.UnitX;
            float offset = 0f;
            float characterX = _transform.position.X;
            for (int i = 1; i <= totalHorizontalRays - 2; i++)
            {
                var p = new Vector2(ox + d.X, o.Y + d.Y + i * verticalDistanceBetweenRays);
                var hit = Ray(p, u, half, RayColour, false);
                if (!hit) continue;
                offset = right ? (hit.point.X - characterX) - half : half - (characterX - hit.point.X);
            }
            d.X += offset;
        }

        /// <summary>
        /// Runs after the translation, since the points saved here must describe the final position
        /// for the next HandlePlatforms. On a change of ground the old object gets its exit message
        /// before the new one gets enter; unchanged ground gets stay.
        /// </summary>
        private void SendStandingMessages()
        {
            if (!GameObject.IsGone(StandingOn))
            {
                activeGlobalPlatformPoint = _transform.position;
                activeLocalPlatformPoint = StandingOn.transform.InverseTransformPoint(_transform.position);
                if (GameObject.IsGone(lastStandingOn) ? true : lastStandingOn != StandingOn)
                {
                    if (!GameObject.IsGone(lastStandingOn)) lastStandingOn.SendMessage(ExitMessage, this);
                    StandingOn.SendMessage(EnterMessage, this);
                    lastStandingOn = StandingOn;
                }
                else StandingOn.SendMessage(StayMessage, this);
            }
            else if (!GameObject.IsGone(lastStandingOn))
            {
                lastStandingOn.SendMessage(ExitMessage, this);
                lastStandingOn = null;
            }
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            var volume = other.isTrigger ? other.GetComponent<ControllerPhysicsVolume2D>() : null;
            // Holds the volume's own object, so later edits to its parameters act on the character
            // at once.
            if (volume != null) overrideParameters = volume.Parameters;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (other.isTrigger && other.GetComponent<ControllerPhysicsVolume2D>() != null) overrideParameters = null;
        }
    }
}
