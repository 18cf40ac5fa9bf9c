using Brickleaf.Engine;

namespace Brickleaf.Localization
{
    /// <summary>Translates its object and everything under it each time it is switched on; it belongs on an object with a text.</summary>
#pragma warning disable CS8981
    public sealed class TranslateObject_enable : Behaviour
#pragma warning restore CS8981
    {
        protected internal override void OnEnable()
        {
            var text = GetComponent<Text>();
            if (text == null) return;
            Debug.Log(text.text);
            LanguageManager._instance?.changeTextPart(gameObject);
        }
    }
}
