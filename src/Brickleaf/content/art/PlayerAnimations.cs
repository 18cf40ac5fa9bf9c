/*
 * Builds the hero's animator controller from a finished sprite dictionary. PlayerArt.Build calls
 * Build once its atlas is done; Build declares the parameters and has BuildLayer make one state
 * machine per look, with Frames finding the sprites for each state. All layers read the same
 * parameters, so they move through the shared states together, and the layer weights decide which
 * look shows. Only the Flower layer has a throw.
 */
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// The hero's animator: one layer per look, each running the same state machine so a change of
    /// look shows the new art mid-stride. The player only writes Grounded, Diving, Speed and Die, so
    /// the airborne states run on time: the rise pose, then the fall pose.
    /// </summary>
    public static class PlayerAnimations
    {
        /// <summary>
        /// State names tie the states to the transitions by string, so both sides use these
        /// constants.
        /// </summary>
        public const string Idle = "Idle";
        public const string Run = "Run";
        public const string Jump = "Jump";
        public const string Fall = "Fall";
        public const string Land = "Land";
        public const string Die = "Die";
        public const string Throw = "Throw";

        /// <summary>
        /// Idle and Run meet at this one limit: a Speed of 0.06 runs and 0.04 idles. A negative
        /// Speed counts as still, so the value written should be a magnitude.
        /// </summary>
        public const float RunThreshold = 0.05f;

        public static AnimatorController Build(Dictionary<string, Sprite> sprites)
        {
            // Grounded starts true; if it started false, Idle would leave for Jump before the
            // player had written anything. Normal alone starts with weight 1, so it is the look
            // shown first.
            return new AnimatorController("Player")
                .Parameter("Grounded", AnimatorParameterType.Bool, 1f)
                .Parameter("Diving", AnimatorParameterType.Bool)
                .Parameter("Speed", AnimatorParameterType.Float)
                .Parameter("Die", AnimatorParameterType.Bool)
                .Parameter("Fire", AnimatorParameterType.Trigger)
                .Layer(BuildLayer("Normal", 1f, PlayerArt.Normal, sprites, canThrow: false))
                .Layer(BuildLayer("Mushroom", 0f, PlayerArt.Mushroom, sprites, canThrow: false))
                .Layer(BuildLayer("Flower", 0f, PlayerArt.Flower, sprites, canThrow: true));
        }

        private static AnimatorLayer BuildLayer(string name, float weight, string look, Dictionary<string, Sprite> sprites, bool canThrow)
        {
            var grounded = new AnimatorCondition("Grounded", ConditionMode.If);
            var airborne = new AnimatorCondition("Grounded", ConditionMode.IfNot);
            var moving = new AnimatorCondition("Speed", ConditionMode.Greater, RunThreshold);
            var still = new AnimatorCondition("Speed", ConditionMode.Less, RunThreshold);
            var dead = new AnimatorCondition("Die", ConditionMode.If);
            var alive = new AnimatorCondition("Die", ConditionMode.IfNot);
            var fire = new AnimatorCondition("Fire", ConditionMode.If);

            // Jump and Land do not loop because they have exits that wait for the clip to end; so
            // does Throw.
            var layer = new AnimatorLayer(name, weight)
                .State(new AnimationState(Idle, Frames(sprites, look, "idle"), 2.5f))
                .State(new AnimationState(Run, Frames(sprites, look, "run"), 14f))
                .State(new AnimationState(Jump, Frames(sprites, look, "jump"), 5f, loop: false))
                .State(new AnimationState(Fall, Frames(sprites, look, "fall"), 8f))
                .State(new AnimationState(Land, Frames(sprites, look, "land"), 10f, loop: false))
                .State(new AnimationState(Die, Frames(sprites, look, "die"), 6f));
            // Added under the same flag as its transitions, so no layer has a transition to a
            // state it lacks.
            if (canThrow) layer.State(new AnimationState(Throw, Frames(sprites, look, "throw"), 12f, loop: false));

            // The null source stands for any state, so death can interrupt everything, even a
            // throw. Clearing Die leads back to Idle, and the usual rules take over from there.
            layer.Transition(new AnimatorTransition(null, Die, dead))
                .Transition(new AnimatorTransition(Die, Idle, alive));
            // Throw is not in this list, so firing again does not restart a throw under way, and
            // neither is Die.
            if (canThrow)
                foreach (var from in new[] { Idle, Run, Jump, Fall, Land })
                    layer.Transition(new AnimatorTransition(from, Throw, fire));

            // Leaving the ground before the landing squash ends (a quick second jump) skips the rest of it.
            layer.Transition(new AnimatorTransition(Idle, Jump, airborne))
                .Transition(new AnimatorTransition(Run, Jump, airborne))
                .Transition(new AnimatorTransition(Land, Jump, airborne))
                .Transition(new AnimatorTransition(Idle, Run, moving))
                .Transition(new AnimatorTransition(Run, Idle, still))
                .Transition(new AnimatorTransition(Jump, Land, grounded))
                .Transition(new AnimatorTransition(Fall, Land, grounded))
                .Transition(new AnimatorTransition(Jump, Fall, airborne) { WaitForEnd = true })
                .Transition(new AnimatorTransition(Land, Run, moving) { WaitForEnd = true })
                .Transition(new AnimatorTransition(Land, Idle) { WaitForEnd = true });
            // A throw plays to its end unless the hero dies, then picks its exit; the one without
            // a condition is the fallback and stays last. A throw begun in Fall and ended in the
            // air passes through Jump before returning to Fall, while one that ends on the ground
            // goes to Run or Idle without the landing squash.
            if (canThrow)
                layer.Transition(new AnimatorTransition(Throw, Jump, airborne) { WaitForEnd = true })
                    .Transition(new AnimatorTransition(Throw, Run, moving) { WaitForEnd = true })
                    .Transition(new AnimatorTransition(Throw, Idle) { WaitForEnd = true });
            return layer;
        }

        private static Sprite[] Frames(Dictionary<string, Sprite> sprites, string look, string action)
        {
            // Looks up names such as "flower_throw_0", the pattern PlayerArt.AddLook writes, and
            // stops at the first missing index. A misspelt action therefore gives a state with no
            // frames, not an error here.
            var frames = new List<Sprite>();
            while (sprites.TryGetValue(look + "_" + action + "_" + frames.Count, out var s)) frames.Add(s);
            return frames.ToArray();
        }
    }
}
