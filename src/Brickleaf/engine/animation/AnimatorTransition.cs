namespace Brickleaf.Engine
{
    /// <summary>A move to <see cref="To"/> when every condition holds. <see cref="From"/> null means from any state.</summary>
    public sealed class AnimatorTransition
    {
        public string From { get; }
        public string To { get; }
        public AnimatorCondition[] Conditions { get; }
        /// <summary>When set, the transition waits until the current state has played through once.</summary>
        public bool WaitForEnd { get; init; }

        public AnimatorTransition(string from, string to, params AnimatorCondition[] conditions)
        {
            From = from;
            To = to;
            Conditions = conditions ?? System.Array.Empty<AnimatorCondition>();
        }
    }
}
