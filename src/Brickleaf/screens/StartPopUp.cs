using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The pop-up that opens each run of the level and each respawn. Its first showing asks for an
    /// interstitial (or shows the native advert on that channel); it folds itself away after a moment,
    /// since play goes on beneath it.
    /// </summary>
    public sealed class StartPopUp : Behaviour
    {
        public const float ShowFor = 2.5f;

        public GameObject NativeAD;
        public GameObject NativeADBtn;

        private bool _shownBefore;

        public bool ShownBefore => _shownBefore;

        protected internal override void OnEnable()
        {
            CancelInvoke(nameof(Fold));
            Invoke(nameof(Fold), ShowFor);
            if (_shownBefore) return;
            _shownBefore = true;
            var adverts = ADManager._instance;
            if (adverts == null) return;
            if (!adverts.isWren) adverts.showInsertDelay(1f);
            else
            {
                NativeAD?.SetActive(true);
                NativeADBtn?.SetActive(true);
            }
        }

        public void Fold() => gameObject.SetActive(false);
    }
}
