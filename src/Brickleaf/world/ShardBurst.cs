/*
 * Animates the debris of one block and then gives it back. OnEnable rewinds the age, positions and
 * speeds, so the same object can be switched on again for another burst; Update then moves the
 * pieces by hand until Life runs out. The pieces and their launch speeds must be set before the
 * burst is enabled.
 */
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.World
{
    /// <summary>
    /// The pieces of a broken block: each flies out on its own arc, tumbling between its two frames,
    /// and the burst hands itself back when they have fallen away.
    /// </summary>
    public sealed class ShardBurst : Behaviour, IUpdatable
    {
        public const float Gravity = -30f, Life = 0.9f, TumbleTime = 0.07f;

        /// <summary>Where the pieces start, from the burst's own position.</summary>
        public Vector3 Origin;
        public Transform[] Pieces = System.Array.Empty<Transform>();
        /// <summary>
        /// Starting speed of each piece, matched by index; a list shorter than Pieces makes
        /// OnEnable fail with an index out of range.
        /// </summary>
        public Vector2[] Launch = System.Array.Empty<Vector2>();
        public Sprite[] Frames = System.Array.Empty<Sprite>();
        public Template Owner;

        private Vector2[] _velocity = System.Array.Empty<Vector2>();
        private SpriteRenderer[] _renderers = System.Array.Empty<SpriteRenderer>();
        private float _age;

        protected internal override void OnEnable()
        {
            _age = 0f;
            if (_velocity.Length != Pieces.Length)
            {
                _velocity = new Vector2[Pieces.Length];
                _renderers = new SpriteRenderer[Pieces.Length];
                for (int i = 0; i < Pieces.Length; i++) _renderers[i] = Pieces[i].gameObject.GetComponent<SpriteRenderer>();
            }
            for (int i = 0; i < Pieces.Length; i++)
            {
                Pieces[i].localPosition = Origin;
                _velocity[i] = Launch[i];
            }
        }

        public void Update()
        {
            float dt = Time.deltaTime;
            _age += dt;
            if (_age >= Life)
            {
                if (Owner != null) Owner.Release(gameObject);
                else Destroy(gameObject);
                return;
            }
            // At age 0.15 the division gives 2, which with two frames is frame 0 again; -1 leaves
            // the sprites alone when there are no frames.
            int frame = Frames.Length == 0 ? -1 : (int)(_age / TumbleTime) % Frames.Length;
            for (int i = 0; i < Pieces.Length; i++)
            {
                _velocity[i].Y += Gravity * dt;
                var p = Pieces[i].localPosition;
                Pieces[i].localPosition = new Vector3(p.X + _velocity[i].X * dt, p.Y + _velocity[i].Y * dt, p.Z);
                // Adding the index puts neighbouring pieces on different frames, so they do not
                // tumble in step.
                if (frame >= 0 && _renderers[i] != null) _renderers[i].sprite = Frames[(frame + i) % Frames.Length];
            }
        }
    }
}
