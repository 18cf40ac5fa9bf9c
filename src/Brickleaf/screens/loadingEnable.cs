using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>A loading cover that takes itself away 2 s after it first shows.</summary>
    public sealed class loadingEnable : Behaviour
    {
        public const float Delay = 2f;

        private bool _scheduled;

        protected internal override void OnEnable()
        {
            if (_scheduled) return;
            _scheduled = true;
            Invoke(nameof(dispear), Delay);
        }

        public void dispear() => gameObject.SetActive(false);
    }
}
