/*
 * Gathers the parameters and layers that define an animator. Parameter and Layer append to their
 * lists and return the same controller, so a whole definition can be written as one chain of
 * calls. Entries keep call order, and a name added twice is listed twice.
 */
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>The shared definition an animator plays: parameters and layers. Many animators share one.</summary>
    public sealed class AnimatorController
    {
        public string Name { get; }
        public List<AnimatorParameter> Parameters { get; } = new List<AnimatorParameter>();
        public List<AnimatorLayer> Layers { get; } = new List<AnimatorLayer>();

        public AnimatorController(string name) => Name = name;

        public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
        {
            Parameters.Add(new AnimatorParameter(name, type, defaultValue));
            return this;
        }

        public AnimatorController Layer(AnimatorLayer layer)
        {
            Layers.Add(layer);
            return this;
        }
    }
}
