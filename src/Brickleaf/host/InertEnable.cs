using System.Globalization;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// A panel that asks for an interstitial each time it opens, once panels like it have opened as often
    /// as the advert manager's <c>startAdtime</c> says; the manager's cooldown decides what is shown.
    /// </summary>
    public sealed class InertEnable : Behaviour
    {
        public const float Delay = 0.01f;

        private sealed class Count { public int Value; }

        public bool isdelay;

        /// <summary>Openings of all such panels in this run.</summary>
        public static int intime
        {
            get => Runtime.Current.Slot<Count>().Value;
            private set => Runtime.Current.Slot<Count>().Value = value;
        }

        protected internal override void OnEnable()
        {
            intime++;
            if (isdelay) Invoke(nameof(iv), Delay);
            else iv();
        }

        private void iv()
        {
            int opened = intime;
            Debug.Log(gameObject.name + "==onenable" + opened.ToString(CultureInfo.InvariantCulture));
            var manager = ADManager._instance;
            if (manager != null && opened >= manager.startAdtime) manager.showInsert();
        }
    }
}
