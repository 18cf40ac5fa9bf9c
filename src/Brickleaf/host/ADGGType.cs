using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>Marks a button that only makes sense with adverts: it hides itself when adverts are off.</summary>
    public sealed class ADGGType : Behaviour
    {
        public const float CheckDelay = 0.01f;

        // A moment's wait, so the advert manager created in the same frame has heard the advert mode.
        protected internal override void OnEnable() => Invoke(nameof(iv), CheckDelay);

        private void iv()
        {
            var manager = ADManager._instance;
            if (manager != null && manager.ggtype == 0) gameObject.SetActive(false);
        }
    }
}
