using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;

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

        /// <summary>A button with its face, lit and pressed looks; <paramref name="name"/> is what input scripts click.</summary>
        public Button Button(Transform parent, string name, string label, Vector2 position, Action click, Vector2? size = null)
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
            var text = Label(obj.transform, "Text", label, new Vector2(0.5f, 0.5f), Vector2.Zero, (size ?? ButtonSize) - new Vector2(16f, 8f), ButtonTextSize);
            text.raycastTarget = false;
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
