using Brickleaf.Engine;

namespace Brickleaf.Content
{
    /// <summary>Plays its effect from the start each time it appears and hands it back when it has played.</summary>
    public sealed class EffectLifetime : Behaviour, IUpdatable
    {
        public const string State = "Play";

        public float Length;
        public Template Owner;
        private float _age;

        protected internal override void OnEnable()
        {
            _age = 0f;
            GetComponent<Animator>()?.Play(State);
        }

        public void Update()
        {
            _age += Time.deltaTime;
            if (_age >= Length) Owner?.Release(gameObject);
        }
    }
}
