using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>Moves back and forth along a straight line at a steady speed, easing at the ends.</summary>
    public sealed class Shuttle : Behaviour, IUpdatable
    {
        public Vector3 From;
        public Vector3 To;
        /// <summary>Seconds for one way.</summary>
        public float Period = 3f;
        private float _time;

        public void Update()
        {
            _time += Time.deltaTime;
            float phase = (_time / Period) % 2f;
            float t = phase < 1f ? phase : 2f - phase;
            float eased = 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
            transform.position = Vector3.Lerp(From, To, eased);
        }
    }
}
