using System;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Scenes.Sandbox
{
    /// <summary>Keeps the test room's player in view: follows it sideways, holds the height.</summary>
    public sealed class SandboxCamera : Behaviour, ILateUpdatable
    {
        public Transform Target;
        public float Height = 5.5f;
        public float MinX = -17f;
        public float MaxX = 58f;

        public override int UpdateOrder => 100;

        public void LateUpdate()
        {
            if (Target == null || !Target.gameObject.activeInHierarchy) return;
            float x = Math.Clamp(Target.position.X, MinX, MaxX);
            // Whole art pixels, so tiles never shimmer as the view moves.
            x = MathF.Round(x * 16f) / 16f;
            transform.position = new Vector3(x, Height, transform.position.Z);
        }
    }
}
