using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>One layer of an animator: its states, the first being the entry state, and its transitions in priority order.</summary>
    public sealed class AnimatorLayer
    {
        public string Name { get; }
        public float DefaultWeight { get; }
        public List<AnimationState> States { get; } = new List<AnimationState>();
        public List<AnimatorTransition> Transitions { get; } = new List<AnimatorTransition>();

        public AnimatorLayer(string name, float defaultWeight = 1f)
        {
            Name = name;
            DefaultWeight = defaultWeight;
        }

        public AnimatorLayer State(AnimationState state) { States.Add(state); return this; }
        public AnimatorLayer Transition(AnimatorTransition t) { Transitions.Add(t); return this; }

        public int IndexOf(string state)
        {
            for (int i = 0; i < States.Count; i++) if (States[i].Name == state) return i;
            return -1;
        }
    }
}
