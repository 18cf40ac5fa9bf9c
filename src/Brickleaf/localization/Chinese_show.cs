using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Localization
{
    /// <summary>Keeps its object on only in one language: whenever it is switched on in the other, it switches itself off.</summary>
#pragma warning disable CS8981
    public sealed class Chinese_show : Behaviour
    {
        public enum showType { chinese_show = 0, english_show = 1 }
#pragma warning restore CS8981

        public showType chinaShow;

        protected internal override void OnEnable()
        {
            bool chinese = LanguageManager.getLanguageType() == HostActivity.LanguageChinese;
            bool keep = chinaShow == showType.chinese_show ? chinese : !chinese;
            if (!keep) gameObject.SetActive(false);
        }
    }
}
