/*
 * Steps the object along X each frame and keeps a direction sign that flips at either limit and
 * also mirrors the sprite.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>Walks back and forth between two points, facing the way it goes.</summary>
    public sealed class Patrol : Behaviour, IUpdatable
    {
        public float LeftX = -4f;
        public float RightX = 4f;
        public float Speed = 3f;
        private float _direction = 1f;

        public void Update()
        {
            var p = transform.position;
            p.X += _direction * Speed * Time.deltaTime;
            if (p.X > RightX) { p.X = RightX; _direction = -1f; }
            if (p.X < LeftX) { p.X = LeftX; _direction = 1f; }
            transform.position = p;
            var s = transform.localScale;
            // Abs drops last frame's sign, so a scale of -2 heading left stays -2 instead of
            // flipping back.
            transform.localScale = new Vector3(MathF.Abs(s.X) * _direction, s.Y, s.Z);
        }
    }
}
