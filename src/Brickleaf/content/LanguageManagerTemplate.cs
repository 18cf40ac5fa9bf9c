using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Localization;

namespace Brickleaf.Content
{
    /// <summary>
    /// The language manager as the scenes place it, with the Chinese word pictures filed where it loads
    /// them from; like the advert manager it outlives its scene and later copies bow out.
    /// </summary>
    public static class LanguageManagerTemplate
    {
        public static Template Template { get; } = new Template(LanguageManager.ObjectName, root =>
        {
            var runtime = Runtime.Current;
            var words = WordArt.Load(runtime.Resources.AssetsFolder);
            words.LogProblemsOnce();
            words.FileChinese(runtime.Resources);
            root.AddComponent<LanguageManager>();
        });
    }
}
