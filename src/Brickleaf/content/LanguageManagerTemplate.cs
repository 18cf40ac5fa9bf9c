using Brickleaf.Engine;
using Brickleaf.Localization;

namespace Brickleaf.Content
{
    /// <summary>The language manager as the scenes place it; like the advert manager it outlives its scene and later copies bow out.</summary>
    public static class LanguageManagerTemplate
    {
        public static Template Template { get; } = new Template(LanguageManager.ObjectName, root => root.AddComponent<LanguageManager>());
    }
}
