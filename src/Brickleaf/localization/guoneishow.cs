using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Localization
{
    /// <summary>Shows its object only to Chinese readers, and with it, once per run, its loading object.</summary>
#pragma warning disable CS8981
    public sealed class guoneishow : Behaviour
#pragma warning restore CS8981
    {
        private sealed class Shown { public bool Value; }

        public GameObject loading;

        /// <summary>Whether some such component has shown its loading object in this run.</summary>
        public static bool hasshow
        {
            get => Runtime.Current.Slot<Shown>().Value;
            set => Runtime.Current.Slot<Shown>().Value = value;
        }

        protected internal override void Start()
        {
            if (LanguageManager.getLanguageType() == HostActivity.LanguageChinese)
            {
                gameObject.SetActive(true);
                if (loading != null && !hasshow)
                {
                    hasshow = true;
                    loading.SetActive(true);
                }
                return;
            }
            gameObject.SetActive(false);
            loading?.SetActive(false);
        }
    }
}
