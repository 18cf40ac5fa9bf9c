/*
 * Runs a small state machine per layer and shows one sprite as the result. Assigning the
 * controller builds the parameter and layer arrays; game code then changes parameters by name, and
 * Animate reads them once per call. For each layer, Animate advances the state's time, lets
 * FollowTransitions change the state and asks the state for its frame. Holds and Consume serve the
 * transitions, and triggers are cleared only when a transition uses them.
 */
using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Plays an <see cref="AnimatorController"/> on the sprite renderer of its object: bool, int, float and
    /// trigger parameters drive transitions; the top layer with weight above zero picks the sprite shown.
    /// A missing parameter is ignored, as a missing reference is everywhere in the game.
    /// </summary>
    public sealed class Animator : Behaviour, IAnimated
    {
        private AnimatorController _controller;
        /// <summary>
        /// Gives the position of a parameter in _values and _types, which run in parallel.
        /// </summary>
        private readonly Dictionary<string, int> _parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        /// <summary>
        /// Every kind of parameter is stored as a float: bools and triggers as 1 or 0, integers
        /// converted. Integers above 16,777,216 may lose precision.
        /// </summary>
        private float[] _values = Array.Empty<float>();
        private AnimatorParameterType[] _types = Array.Empty<AnimatorParameterType>();
        private float[] _weights = Array.Empty<float>();
        /// <summary>
        /// Index of the current state within each layer; _weights and _stateTime use the same layer
        /// index.
        /// </summary>
        private int[] _state = Array.Empty<int>();
        private float[] _stateTime = Array.Empty<float>();
        private SpriteRenderer _renderer;

        public float speed = 1f;
        public bool useUnscaledTime;

        public AnimatorController runtimeAnimatorController
        {
            get => _controller;
            set => SetController(value);
        }

        public int layerCount => _weights.Length;
        public int parameterCount => _values.Length;
        public AnimatorParameter GetParameter(int index) => _controller.Parameters[index];

        public bool HasParameter(string name, AnimatorParameterType type)
            => name != null && _parameterIndex.TryGetValue(name, out int i) && _types[i] == type;

        private void SetController(AnimatorController controller)
        {
            // A new controller discards everything: parameters return to their defaults, and each
            // layer starts in its first state at time 0. Null leaves empty arrays, so the setters
            // then do nothing.
            _controller = controller;
            _parameterIndex.Clear();
            int pc = controller?.Parameters.Count ?? 0, lc = controller?.Layers.Count ?? 0;
            _values = new float[pc];
            _types = new AnimatorParameterType[pc];
            for (int i = 0; i < pc; i++)
            {
                var p = controller.Parameters[i];
                // If two parameters share a name, the later one is found and the earlier one
                // cannot be reached by name.
                _parameterIndex[p.name] = i;
                _types[i] = p.type;
                // A trigger starts unset whatever its default says, so no transition fires just
                // because a controller was assigned.
                _values[i] = p.type == AnimatorParameterType.Trigger ? 0f : p.defaultValue;
            }
            _weights = new float[lc];
            _state = new int[lc];
            _stateTime = new float[lc];
            // The base layer starts at full weight whatever its own default is.
            for (int i = 0; i < lc; i++) _weights[i] = i == 0 ? 1f : controller.Layers[i].DefaultWeight;
        }

        /// <summary>
        /// Returns -1 for a null or unknown name and also for a parameter of another type. That is
        /// why the setters below ignore such calls and the getters return false or 0.
        /// </summary>
        private int Index(string name, AnimatorParameterType type)
            => name != null && _parameterIndex.TryGetValue(name, out int i) && _types[i] == type ? i : -1;

        public void SetBool(string name, bool value) { int i = Index(name, AnimatorParameterType.Bool); if (i >= 0) _values[i] = value ? 1f : 0f; }
        public bool GetBool(string name) { int i = Index(name, AnimatorParameterType.Bool); return i >= 0 && _values[i] != 0f; }
        public void SetFloat(string name, float value) { int i = Index(name, AnimatorParameterType.Float); if (i >= 0) _values[i] = value; }
        public float GetFloat(string name) { int i = Index(name, AnimatorParameterType.Float); return i >= 0 ? _values[i] : 0f; }
        public void SetInteger(string name, int value) { int i = Index(name, AnimatorParameterType.Int); if (i >= 0) _values[i] = value; }
        public int GetInteger(string name) { int i = Index(name, AnimatorParameterType.Int); return i >= 0 ? (int)_values[i] : 0; }
        public void SetTrigger(string name) { int i = Index(name, AnimatorParameterType.Trigger); if (i >= 0) _values[i] = 1f; }
        public void ResetTrigger(string name) { int i = Index(name, AnimatorParameterType.Trigger); if (i >= 0) _values[i] = 0f; }
        public bool IsTriggerSet(string name) { int i = Index(name, AnimatorParameterType.Trigger); return i >= 0 && _values[i] != 0f; }

        /// <summary>
        /// The cast to uint turns a negative index into a huge number, so one comparison rejects
        /// both ends of the range.
        /// </summary>
        public void SetLayerWeight(int layer, float weight) { if ((uint)layer < (uint)_weights.Length) _weights[layer] = weight; }
        public float GetLayerWeight(int layer) => (uint)layer < (uint)_weights.Length ? _weights[layer] : 0f;

        /// <summary>Name of the state a layer is in, or null.</summary>
        public string CurrentState(int layer = 0)
        {
            if (_controller == null || (uint)layer >= (uint)_state.Length) return null;
            var states = _controller.Layers[layer].States;
            return states.Count > 0 ? states[_state[layer]].Name : null;
        }

        /// <summary>Jumps a layer to the named state from its first frame.</summary>
        public void Play(string state, int layer = 0)
        {
            if (_controller == null || (uint)layer >= (uint)_state.Length) return;
            int s = _controller.Layers[layer].IndexOf(state);
            // An unknown state name leaves the layer playing what it was.
            if (s < 0) return;
            _state[layer] = s;
            // This also restarts a state that is already playing.
            _stateTime[layer] = 0f;
        }

        protected internal override void Awake() => _renderer = GetComponent<SpriteRenderer>();

        void IAnimated.Animate()
        {
            if (_controller == null) return;
            // Scaled time stops with the game's time scale; useUnscaledTime keeps the animation
            // going regardless. A speed of 0 freezes the frames, yet transitions are still
            // checked.
            float dt = (useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
            Sprite shown = null;
            for (int l = 0; l < _weights.Length; l++)
            {
                var layer = _controller.Layers[l];
                if (layer.States.Count == 0) continue;
                // Time advances and transitions run even for a layer with no weight, so it is
                // already in the right state when its weight is raised.
                _stateTime[l] += dt;
                FollowTransitions(l, layer);
                // Layer 0 counts whatever its weight. Later layers overwrite shown, so the highest
                // one with weight and a frame wins.
                if (l == 0 || _weights[l] > 0f)
                {
                    var frame = layer.States[_state[l]].FrameAt(_stateTime[l]);
                    // A state without frames lets the sprite of the layer below show through.
                    if (frame != null) shown = frame;
                }
            }
            // Triggers not taken by any transition this frame stay set, as the game expects of a fired trigger.
            if (_renderer == null) _renderer = GetComponent<SpriteRenderer>();
            // When no layer has a frame, the renderer keeps its last sprite.
            if (_renderer != null && shown != null) _renderer.sprite = shown;
        }

        private void FollowTransitions(int l, AnimatorLayer layer)
        {
            string current = layer.States[_state[l]].Name;
            var transitions = layer.Transitions;
            // List order is priority: the first transition that passes every test is taken, and a
            // layer makes at most one change per call.
            for (int t = 0; t < transitions.Count; t++)
            {
                var tr = transitions[t];
                // A null From means the transition may start from any state.
                if (tr.From != null && tr.From != current) continue;
                // Without this test, a from-any transition whose condition stays true would
                // restart its own target in every frame.
                if (tr.From == null && tr.To == current) continue;
                // The state time is not wrapped for loops, so a looping state passes this after
                // its first round. Four frames at 8 per second wait 0.5 seconds; a state of length
                // 0 does not wait.
                if (tr.WaitForEnd && _stateTime[l] < layer.States[_state[l]].Length) continue;
                if (!Holds(tr.Conditions)) continue;
                int target = layer.IndexOf(tr.To);
                if (target < 0) continue;
                // Done only after the target is known to exist, so a transition to an unknown
                // state does not use up its triggers.
                Consume(tr.Conditions);
                _state[l] = target;
                _stateTime[l] = 0f;
                return;
            }
        }

        private bool Holds(AnimatorCondition[] conditions)
        {
            // All conditions must hold, and an empty list holds at once. A condition on an unknown
            // parameter blocks the transition.
            for (int i = 0; i < conditions.Length; i++)
            {
                var c = conditions[i];
                if (!_parameterIndex.TryGetValue(c.Parameter, out int p)) return false;
                float v = _values[p];
                bool ok = c.Mode switch
                {
                    ConditionMode.If => v != 0f,
                    ConditionMode.IfNot => v == 0f,
                    ConditionMode.Greater => v > c.Threshold,
                    ConditionMode.Less => v < c.Threshold,
                    ConditionMode.Equals => v == c.Threshold,
                    ConditionMode.NotEqual => v != c.Threshold,
                    _ => false,
                };
                if (!ok) return false;
            }
            return true;
        }

        private void Consume(AnimatorCondition[] conditions)
        {
            // Only triggers are reset; bools and numbers keep their values. Layers are handled in
            // order, so a trigger used by a lower layer is already gone when a higher one looks
            // for it in the same call.
            for (int i = 0; i < conditions.Length; i++)
                if (_parameterIndex.TryGetValue(conditions[i].Parameter, out int p) && _types[p] == AnimatorParameterType.Trigger)
                    _values[p] = 0f;
        }
    }
}
