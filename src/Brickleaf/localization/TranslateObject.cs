using Brickleaf.Engine;

namespace Brickleaf.Localization
{
    /// <summary>Translates its object and everything under it once, at its first frame.</summary>
    public sealed class TranslateObject : Behaviour
    {
        protected internal override void Start() => LanguageManager._instance?.changeTextPart(gameObject);
    }
}
