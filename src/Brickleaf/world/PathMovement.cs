/*
 * Carries an object along a list of offsets from its starting place. Start fixes the origin and
 * puts the object on the first point. From then on each physics step moves it toward the point at
 * _currentIndex and, on arrival, sets a pause and calls Advance, which alone changes that index.
 * The trigger callbacks set a flag that can hold back the whole motion, pauses included, until a
 * body with a controller touches the object.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;

namespace Brickleaf.World
{
    /// <summary>
    /// Moves its object along points relative to where it started: at a steady speed or easing out,
    /// looping or back and forth, pausing at points, and if asked only while a body is on it.
    /// Runs in the physics step, so riders are carried smoothly by their own controllers.
    /// </summary>
    public class PathMovement : Behaviour, IFixedUpdatable
    {
        public enum PossibleMovementType { ConstantSpeed = 0, EaseOut = 1 }
        public enum MovementDirection { Ascending = 0, Descending = 1 }

        public bool LoopPath = true;
        public List<Vector3> Path = new List<Vector3>();
        public MovementDirection InitialMovementDirection = MovementDirection.Ascending;
        public float Speed = 1f;
        public PossibleMovementType MovementType = PossibleMovementType.ConstantSpeed;
        public bool OnlyMovesWhenPlayerIsColliding;
        public List<float> Delays = new List<float>();
        public float MinDistanceToGoal = 0.1f;
        public bool _flip;

        public Vector3 CurrentSpeed { get; protected set; }

        protected Vector3 _OriginalTransformPosition;
        protected bool _active;
        protected int _direction = 1;
        protected Vector3 _initialPosition, _finalPosition;
        protected bool _collidingWithPlayer;
        protected float _waiting;
        protected int _currentIndex;
        protected float iniScale;
        private bool _sequenceStarted;
        private bool _sequenceEnded;

        protected internal override void Start()
        {
            _active = true;
            if (Path.Count == 0) return;
            _direction = InitialMovementDirection == MovementDirection.Ascending ? 1 : -1;
            GetPathEnumerator();
            Advance();
            // The origin is read before the first offset is added; taken afterwards, it would
            // already contain Path[0] and shift the whole route by it.
            _OriginalTransformPosition = transform.position;
            transform.position = _OriginalTransformPosition + Path[_currentIndex];
            iniScale = transform.localScale.X;
        }

        public virtual void FixedUpdate()
        {
            if (Path.Count == 0 || (OnlyMovesWhenPlayerIsColliding && !_collidingWithPlayer)) return;
            float dt = Time.fixedDeltaTime;
            // With a delay of 0.05 and a step of 0.02 the value runs 0.03, 0.01, -0.01, so two
            // steps rest and the third moves. It goes on falling during the move until the next
            // delay overwrites it.
            _waiting -= dt;
            if (_waiting > 0f)
            {
                CurrentSpeed = Vector3.Zero;
                return;
            }
            _initialPosition = transform.position;
            MoveAlongThePath();
            var target = _OriginalTransformPosition + Path[_currentIndex];
            // Start leaves the object on Path[0], so the first moving step already counts as an
            // arrival, and Delays[0] applies before it sets off for the next point.
            if ((transform.position - target).LengthSquared() < MinDistanceToGoal * MinDistanceToGoal)
            {
                if (_currentIndex < Delays.Count) _waiting = Delays[_currentIndex];
                Advance();
            }
            _finalPosition = transform.position;
            CurrentSpeed = (_finalPosition - _initialPosition) / dt;
            if (_flip) transform.localScale = new Vector3(CurrentSpeed.X < 0f ? -iniScale : iniScale, iniScale, 1f);
        }

        public virtual void MoveAlongThePath()
        {
            var position = transform.position;
            var target = _OriginalTransformPosition + Path[_currentIndex];
            float dt = Time.fixedDeltaTime;
            switch (MovementType)
            {
                case PossibleMovementType.ConstantSpeed:
                    var gap = target - position;
                    float step = Speed * dt, length = gap.Length();
                    // Lands on the target when the gap fits into one step, so it cannot overshoot;
                    // the zero-length test keeps the division from giving NaN.
                    transform.position = length <= step || length == 0f ? target : position + gap / length * step;
                    break;
                case PossibleMovementType.EaseOut:
                    // Covers a share of the remaining gap: Speed 1 and a step of 0.02 take 2
                    // percent each time. Such a move slows down without quite arriving, so it is
                    // MinDistanceToGoal that ends the leg.
                    transform.position = position + (target - position) * System.MathF.Min(1f, Speed * dt);
                    break;
            }
        }

        /// <summary>Restarts the point sequence; the next advance lands on the first point.</summary>
        public virtual void GetPathEnumerator()
        {
            _sequenceStarted = false;
            _sequenceEnded = false;
        }

        /// <summary>Moves the point sequence on: wrapping when looping, turning at the ends otherwise.</summary>
        protected void Advance()
        {
            if (_sequenceEnded) return;
            if (!_sequenceStarted)
            {
                if (Path.Count == 0) { _sequenceEnded = true; return; }
                _sequenceStarted = true;
                _currentIndex = 0;
                return;
            }
            // A single point leaves nowhere to go, and the back-and-forth branch below would step
            // to index 1, outside the list.
            if (Path.Count < 2) return;
            int last = Path.Count - 1;
            if (LoopPath)
            {
                _currentIndex += _direction;
                if (_currentIndex < 0) _currentIndex = last;
                else if (_currentIndex > last) _currentIndex = 0;
            }
            else
            {
                // Three points give 0, 1, 2, 1, 0. As the sequence begins at 0, this test sets the
                // direction to 1 on the first move, whatever InitialMovementDirection says.
                if (_currentIndex <= 0) _direction = 1;
                else if (_currentIndex >= last) _direction = -1;
                _currentIndex += _direction;
            }
        }

        /// <summary>
        /// Heads for the neighbouring point at once, even from halfway between two points. Without
        /// looping, Advance overrules the turn when the index is at either end.
        /// </summary>
        public virtual void ChangeDirection()
        {
            _direction = -_direction;
            Advance();
        }

        public int CurrentIndex => _currentIndex;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<CharacterController2D>() != null) _collidingWithPlayer = true;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (other.GetComponent<CharacterController2D>() != null) _collidingWithPlayer = false;
        }
    }
}
