namespace Brickleaf.Engine
{
    /// <summary>The game clock of the running engine.</summary>
    public static class Time
    {
        private static GameClock Clock => Runtime.Current.Clock;

        /// <summary>Frame time on the game clock; the fixed step while inside a fixed step.</summary>
        public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
        public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
        public static float time => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;
        public static float unscaledTime => Clock.UnscaledTime;
        public static float fixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }
        public static float timeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
        public static long frameCount => Runtime.Current.FrameCount;
    }
}
