using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The keyboard focus of a board: the button Enter presses while the board is in front, marked by
    /// its ring. The arrow keys and Tab move the focus through the board's visible buttons.
    /// </summary>
    public sealed class DefaultButton : Behaviour
    {
        public Button button;
        /// <summary>The mark that sits on the focused button.</summary>
        public GameObject ring;

        private readonly List<Button> _buttons = new List<Button>();

        /// <summary>Moves the focus <paramref name="step"/> buttons on, wrapping round.</summary>
        public void Move(int step)
        {
            _buttons.Clear();
            gameObject.GetComponentsInChildren(_buttons);
            for (int i = _buttons.Count - 1; i >= 0; i--)
                if (!_buttons[i].interactable || !_buttons[i].isActiveAndEnabled) _buttons.RemoveAt(i);
            if (_buttons.Count == 0) return;
            int at = _buttons.IndexOf(button);
            int next = at < 0 ? 0 : ((at + step) % _buttons.Count + _buttons.Count) % _buttons.Count;
            button = _buttons[next];
            ring?.transform.SetParent(button.transform, false);
            _buttons.Clear();
        }
    }
}
