using System;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>Critically damped spring smoothing toward a moving goal, frame-rate independent.</summary>
    public static class SmoothDamp
    {
        /// <summary>
        /// Moves <paramref name="current"/> toward <paramref name="target"/>, taking roughly
        /// <paramref name="smoothTime"/> seconds to get there; <paramref name="velocity"/> carries the motion between calls.
        /// </summary>
        public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
        {
            smoothTime = MathF.Max(0.0001f, smoothTime);
            if (deltaTime <= 0f) return current;
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            // A close approximation of exp(-x) that keeps the spring stable for any step.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            var change = current - target;
            float maxChange = maxSpeed * smoothTime;
            float length = change.Length();
            if (length > maxChange && length > 0f) change *= maxChange / length;
            var goal = current - change;
            var temp = (velocity + omega * change) * deltaTime;
            velocity = (velocity - omega * temp) * exp;
            var output = goal + (change + temp) * exp;
            // Never overshoot the target.
            if (Vector3.Dot(target - current, output - target) > 0f)
            {
                output = target;
                velocity = (output - target) / deltaTime;
            }
            return output;
        }
    }
}
