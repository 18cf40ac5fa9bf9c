/*
 * Makes templates for effects that play once and are reused: OneShot pairs a non-looping animation
 * with an EffectLifetime that releases the object after the animation's length.
 */
using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>Short one-shot effects: a sprite animation that plays once where it is made, then goes back to be reused.</summary>
    public static class EffectTemplates
    {
        public const int SortingOrder = 60;

        public static Template OneShot(string name, Sprite[] frames, float framesPerSecond)
        {
            var animation = new AnimatorController(name)
                .Layer(new AnimatorLayer("Base").State(new AnimationState(EffectLifetime.State, frames, framesPerSecond, loop: false)));
            // Six frames at 12 per second last 0.5 seconds; with no frames the length is 0 and the
            // first Update releases the effect.
            float length = frames.Length / framesPerSecond;
            // Declared first so that the callback can capture it; Owner is set only if the
            // callback runs after the assignment below.
            Template template = null;
            template = Template.Reused(name, o =>
            {
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = frames.Length > 0 ? frames[0] : null;
                renderer.sortingOrder = SortingOrder;
                o.AddComponent<Animator>().runtimeAnimatorController = animation;
                var lifetime = o.AddComponent<EffectLifetime>();
                lifetime.Length = length;
                lifetime.Owner = template;
            });
            return template;
        }
    }
}
