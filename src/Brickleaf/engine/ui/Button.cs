namespace Brickleaf.Engine
{
    /// <summary>
    /// A clickable element. Its target graphic (the image on the same object unless set) shows the
    /// normal, highlighted, pressed and disabled states by tint or by sprite swap.
    /// </summary>
    public sealed class Button : Behaviour
    {
        private Sprite _normalSprite;

        public readonly ButtonClickedEvent onClick = new ButtonClickedEvent();
        public bool interactable = true;
        public ButtonTransition transition = ButtonTransition.ColorTint;
        public Image targetGraphic;
        public Sprite highlightedSprite;
        public Sprite pressedSprite;
        public Sprite disabledSprite;
        public Color normalColor = Color.white;
        public Color highlightedColor = new Color(1f, 1f, 0.85f);
        public Color pressedColor = new Color(0.78f, 0.78f, 0.78f);
        public Color disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f);

        public SelectionState State { get; private set; } = SelectionState.Normal;
        /// <summary>Whether the keyboard focus is on this button.</summary>
        public bool Focused { get; internal set; }

        public Image Graphic => targetGraphic ??= GetComponent<Image>();

        /// <summary>The tint the window applies to the target graphic for the current state.</summary>
        public Color StateTint => transition != ButtonTransition.ColorTint ? Color.white : State switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };

        /// <summary>Runs the click operations, as a pointer release over the button does.</summary>
        public void Click()
        {
            if (!interactable || !isActiveAndEnabled) return;
            onClick.Invoke();
        }

        internal void SetState(SelectionState state)
        {
            if (!interactable) state = SelectionState.Disabled;
            if (State == state) return;
            var previous = State;
            State = state;
            if (transition != ButtonTransition.SpriteSwap || Graphic == null) return;
            // The resting look is read each time the button leaves rest, so a picture swapped in meanwhile
            // (a translated face) is the one it returns to.
            if (previous == SelectionState.Normal) _normalSprite = Graphic.sprite;
            var swap = state switch
            {
                SelectionState.Highlighted => highlightedSprite,
                SelectionState.Pressed => pressedSprite,
                SelectionState.Disabled => disabledSprite,
                _ => null,
            };
            Graphic.sprite = swap ?? _normalSprite;
        }

        protected internal override void OnDisable() => SetState(SelectionState.Normal);
    }
}
