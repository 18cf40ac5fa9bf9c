using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Localization;

namespace Brickleaf.Scenes.Game
{
    /// <summary>The few pieces every HUD board is made of: framed boards with their shadow, labels, icons and buttons.</summary>
    public sealed class HudWidgets
    {
        public const int TitleSize = 40, BodySize = 26, ButtonTextSize = 26;
        public static readonly Vector2 ButtonSize = new Vector2(240f, 60f);
        private static readonly Vector2 ShadowOffset = new Vector2(10f, -10f);
        private static readonly Color Ink = Color.FromHex("#FFF6E0");

        public Dictionary<string, Sprite> Sprites { get; } = HudArt.Build();

        /// <summary>The words drawn as pictures; problems reading them are said once in the run's log.</summary>
        public WordArt Words { get; }

        public HudWidgets()
        {
            Words = WordArt.Load(Runtime.Current.Resources.AssetsFolder);
            Words.LogProblemsOnce();
        }

        public GameObject Panel(Transform parent, string name, bool visible)
        {
            var panel = new GameObject(name, parent);
            panel.AddComponent<RectTransform>().Fill();
            panel.AddComponent<Panel>();
            panel.SetActive(visible);
            return panel;
        }

        /// <summary>A framed board centred on its parent, with a soft shadow below and to the right.</summary>
        public GameObject Board(Transform parent, string name, Vector2 size, Vector2 position = default, bool visible = false)
        {
            var holder = Panel(parent, name, visible);
            var shadow = new GameObject("Shadow", holder.transform);
            shadow.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position + ShadowOffset, size);
            shadow.AddComponent<Image>().color = new Color(0.03f, 0.02f, 0.06f, 0.55f);
            var board = new GameObject("Board", holder.transform);
            board.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, size);
            var image = board.AddComponent<Image>();
            image.sprite = Sprites[HudArt.Board];
            image.raycastTarget = true;
            return board;
        }

        public Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            var obj = new GameObject(name, parent);
            obj.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
            var label = obj.AddComponent<Text>();
            label.text = text;
            label.fontSize = fontSize;
            label.alignment = alignment;
            label.color = Ink;
            return label;
        }

        public Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var obj = new GameObject(name, parent);
            obj.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
            var image = obj.AddComponent<Image>();
            image.sprite = Sprites[sprite];
            image.preserveAspect = true;
            image.raycastTarget = false;
            return image;
        }

        /// <summary>
        /// A word as its picture at <see cref="WordArt.Scale"/> times its pixel size, centred on
        /// <paramref name="position"/>; the word as text when its picture is missing.
        /// </summary>
        public GameObject Word(Transform parent, string name, string word, Vector2 anchor, Vector2 position)
        {
            var w = Words[word];
            var picture = w?.EnglishPicture;
            if (picture == null)
            {
                bool heading = w == null || w.IsHeading;
                var text = Label(parent, name, w?.English ?? word, anchor, position, new Vector2(640f, heading ? 56f : 40f), heading ? TitleSize : ButtonTextSize);
                text.raycastTarget = false;
                return text.gameObject;
            }
            var obj = new GameObject(name, parent);
            obj.AddComponent<RectTransform>().Place(anchor, position, WordArt.ScreenSize(picture), new Vector2(0.5f, 0.5f));
            var image = obj.AddComponent<Image>();
            image.sprite = picture;
            image.raycastTarget = false;
            return obj;
        }

        /// <summary>A word picture that shows its own Chinese picture where the player reads Chinese (for words filed outside the swap folder).</summary>
        public GameObject OwnWord(Transform parent, string name, string word, Vector2 anchor, Vector2 position)
        {
            var obj = Word(parent, name, word, anchor, position);
            var w = Words[word];
            // A word shown as text (its picture missing) takes the Chinese text instead.
            if (w != null) Translated(obj, obj.GetComponent<Text>() != null ? w.Chinese : null, w.ChinesePicture);
            return obj;
        }

        /// <summary>Gives <paramref name="obj"/> its hand-made Chinese: a text, a picture, or both.</summary>
        public static ItemTransalte Translated(GameObject obj, string chinese, Sprite chinesePicture = null)
        {
            var item = obj.AddComponent<ItemTransalte>();
            item.transstr = chinese;
            item.trancsprite = chinesePicture;
            return item;
        }

        /// <summary>A text with its hand-made Chinese.</summary>
        public Text Label(Transform parent, string name, string text, string chinese, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            var label = Label(parent, name, text, anchor, position, size, fontSize, alignment);
            Translated(label.gameObject, chinese);
            return label;
        }

        /// <summary>A button whose word is a picture (the child "Label"); <paramref name="name"/> is what input scripts click.</summary>
        public Button WordButton(Transform parent, string name, string word, Vector2 position, Action click, Vector2? size = null)
        {
            var button = Face(parent, name, position, click, size);
            Word(button.transform, "Label", word, new Vector2(0.5f, 0.5f), Vector2.Zero);
            return button;
        }

        /// <summary>
        /// A button drawn whole by its word's pictures: <paramref name="face"/> at rest, <paramref name="lit"/>
        /// under the pointer, <paramref name="down"/> pressed. The face is a child "Face", so the button
        /// itself carries no picture and its lit and pressed looks are what translate.
        /// </summary>
        public Button PictureButton(Transform parent, string name, string face, string lit, string down, Vector2 position, Action click)
        {
            var rest = Words[face]?.EnglishPicture;
            if (rest == null) return WordButton(parent, name, face, position, click, new Vector2(300f, 76f));
            var size = WordArt.ScreenSize(rest);
            var obj = new GameObject(name, parent);
            obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, size, new Vector2(0.5f, 0.5f));
            var button = obj.AddComponent<Button>();
            var picture = new GameObject("Face", obj.transform);
            picture.AddComponent<RectTransform>().Fill();
            var image = picture.AddComponent<Image>();
            image.sprite = rest;
            image.raycastTarget = true;
            button.targetGraphic = image;
            button.transition = ButtonTransition.SpriteSwap;
            button.highlightedSprite = Words[lit]?.EnglishPicture ?? rest;
            button.pressedSprite = Words[down]?.EnglishPicture ?? rest;
            button.disabledSprite = button.pressedSprite;
            button.onClick.AddListener(click);
            return button;
        }

        /// <summary>A button with its face, lit and pressed looks and a text; <paramref name="name"/> is what input scripts click.</summary>
        public Button Button(Transform parent, string name, string label, Vector2 position, Action click, Vector2? size = null)
        {
            var button = Face(parent, name, position, click, size);
            var text = Label(button.transform, "Text", label, new Vector2(0.5f, 0.5f), Vector2.Zero, (size ?? ButtonSize) - new Vector2(16f, 8f), ButtonTextSize);
            text.raycastTarget = false;
            return button;
        }

        private Button Face(Transform parent, string name, Vector2 position, Action click, Vector2? size)
        {
            var obj = new GameObject(name, parent);
            obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, size ?? ButtonSize, new Vector2(0.5f, 0.5f));
            var image = obj.AddComponent<Image>();
            image.sprite = Sprites[HudArt.ButtonFace];
            var button = obj.AddComponent<Button>();
            button.transition = ButtonTransition.SpriteSwap;
            button.highlightedSprite = Sprites[HudArt.ButtonLit];
            button.pressedSprite = Sprites[HudArt.ButtonDown];
            button.disabledSprite = Sprites[HudArt.ButtonDown];
            button.onClick.AddListener(click);
            return button;
        }

        /// <summary>Makes <paramref name="button"/> the one Enter presses on <paramref name="panel"/>, ringed so the player sees it.</summary>
        public void Focus(GameObject panel, Button button)
        {
            var focus = panel.AddComponent<Screens.DefaultButton>();
            focus.button = button;
            var ring = new GameObject("Focus", button.transform);
            focus.ring = ring;
            ring.AddComponent<RectTransform>().Fill().sizeDelta = new Vector2(16f, 16f);
            var image = ring.AddComponent<Image>();
            image.sprite = Sprites[HudArt.FocusRing];
            image.raycastTarget = false;
        }
    }
}
