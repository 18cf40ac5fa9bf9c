using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>
    /// A way in for testers that players will not stumble on: <see cref="Taps"/> taps on the same spot within
    /// <see cref="Window"/> seconds open <see cref="target"/> (the advert test panel behind the title).
    /// </summary>
    public sealed class TesterDoor : Behaviour
    {
        public const int Taps = 5;
        public const float Window = 3f;

        public GameObject target;

        private int _taps;
        private float _firstTapAt;

        /// <summary>Bound to the spot's button.</summary>
        public void Tap()
        {
            float now = Time.unscaledTime;
            if (_taps == 0 || now - _firstTapAt > Window)
            {
                _taps = 0;
                _firstTapAt = now;
            }
            if (++_taps < Taps) return;
            _taps = 0;
            if (!GameObject.IsGone(target)) target.SetActive(true);
        }
    }
}
