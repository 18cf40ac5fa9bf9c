using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>The more-games button: shown only at home, when the build has the page and is not the application build.</summary>
    public sealed class MoreScript : Behaviour
    {
        protected internal override void Start()
        {
            var manager = ADManager._instance;
            if (manager == null || !manager.isGuoNei || !manager.hasMore || manager.isApplication) gameObject.SetActive(false);
        }

        public void clickMore() => ADManager._instance?.more();
    }
}
