using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The level intro: names the level, holds, then opens like a curtain (the top half slides up, the
    /// bottom half down) and half a second later steps aside for the start pop-up.
    /// </summary>
    public sealed class OpenGame : Behaviour
    {
        public const float Hold = 2f, OpenFor = 0.5f, Travel = 500f;

        public RectTransform _top;
        public RectTransform _bottom;
        public Text levelText;
        public float _time = 0.4f;
        public GameObject StartPopup;

        private readonly WaitForSeconds _hold = new WaitForSeconds(Hold), _open = new WaitForSeconds(OpenFor);

        public static string IntroLine(int level) => "第 " + level.ToString(CultureInfo.InvariantCulture) + " 关，准备!!!";

        protected internal override void Awake()
        {
            if (levelText != null) levelText.text = IntroLine(PlayerPrefs.GetInt(SavedProgress.CurrentLevel));
            StartCoroutine(Disable());
        }

        public IEnumerator Disable()
        {
            yield return _hold;
            if (_top != null) StartCoroutine(MoveObject(_top, _top.anchoredPosition, _top.anchoredPosition + new Vector2(0f, Travel), _time));
            if (_bottom != null) StartCoroutine(MoveObject(_bottom, _bottom.anchoredPosition, _bottom.anchoredPosition - new Vector2(0f, Travel), _time));
            yield return _open;
            gameObject.SetActive(false);
            StartPopup?.SetActive(true);
        }

        /// <summary>Slides <paramref name="rect"/> from start to end over this intro's own duration; <paramref name="time"/> is not read.</summary>
        public IEnumerator MoveObject(RectTransform rect, Vector2 start, Vector2 end, float time)
        {
            float p = 0f;
            while (p < 1f)
            {
                p += Time.deltaTime / _time;
                rect.anchoredPosition = Vector2.Lerp(start, end, MathF.Min(p, 1f));
                yield return null;
            }
        }
    }
}
