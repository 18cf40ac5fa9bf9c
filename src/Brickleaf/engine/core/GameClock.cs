/*
 * Keeps two running times, one real and one scaled for game logic, and advances both in BeginFrame
 * from a single measured frame length. Totals are summed as doubles and narrowed to float only
 * when read, which limits rounding drift in long runs.
 */
using System;

namespace Brickleaf.Engine
{
    /// <summary>Frame time, unscaled time, time scale and the fixed step.</summary>
    public sealed class GameClock
    {
        private float _timeScale = 1f;

        public float TimeScale
        {
            get => _timeScale;
            // Negative and NaN scales become 0, which halts game time while unscaled time goes on.
            set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
        }

        public float DeltaTime { get; internal set; }
        public float UnscaledDeltaTime { get; internal set; }
        public float Time => (float)TimeExact;
        public float UnscaledTime => (float)UnscaledTimeExact;
        internal double TimeExact;
        internal double UnscaledTimeExact;
        public float FixedDeltaTime { get; set; } = 0.02f;
        public float FixedTime { get; internal set; }
        public bool InFixedStep { get; internal set; }
        public int TargetFrameRate { get; set; } = 60;

        /// <summary>Longest real frame we simulate; a stall longer than this is dropped, not replayed.</summary>
        public float MaximumDeltaTime { get; set; } = 1f / 3f;

        internal float FixedAccumulator;

        internal void BeginFrame(float unscaled)
        {
            // A NaN let through would spread into the totals and stay there.
            if (unscaled < 0f || float.IsNaN(unscaled)) unscaled = 0f;
            unscaled = Math.Min(unscaled, MaximumDeltaTime);
            UnscaledDeltaTime = unscaled;
            UnscaledTimeExact += unscaled;
            // With the default cap, a 0.5 second stall at scale 0.5 counts as about 0.333 real and
            // 0.167 game seconds.
            DeltaTime = unscaled * _timeScale;
            TimeExact += DeltaTime;
            // Fed with scaled time, so a scale of 0 adds nothing towards fixed steps.
            FixedAccumulator += DeltaTime;
        }
    }
}
