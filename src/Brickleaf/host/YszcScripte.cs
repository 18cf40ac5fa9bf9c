/*
 * Switches its object off at Start unless an ADManager exists with isGuoNei set, and hands clicks
 * to that manager's yizc.
 */
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>The privacy-policy button, shown only at home.</summary>
    public sealed class YszcScripte : Behaviour
    {
        protected internal override void Start()
        {
            var manager = ADManager._instance;
            if (manager == null || !manager.isGuoNei) gameObject.SetActive(false);
        }

        public void clickMore() => ADManager._instance?.yizc();
    }
}
