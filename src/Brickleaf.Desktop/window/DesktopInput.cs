using Brickleaf.Engine;
using Microsoft.Xna.Framework.Input;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// The keyboard and mouse turned into the engine's raw input. Only changes are passed on, so the
    /// engine's own press-between-frames counting sees each press once. The full-screen chords are
    /// reported to the window.
    /// </summary>
    public sealed class DesktopInput
    {
        private static readonly Keys[] DeviceKeys =
        {
            Keys.Left, Keys.Right, Keys.Up, Keys.Down, Keys.Space, Keys.D, Keys.Escape, Keys.Enter, Keys.F11, Keys.Tab,
        };

        private static readonly Key[] EngineKeys =
        {
            Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.D, Key.Escape, Key.Enter, Key.F11, Key.Tab,
        };

        private readonly bool[] _down = new bool[DeviceKeys.Length];
        // Keys and the mouse button held while the host's screen had the input stay unheard until let go,
        // so the Escape that closed an advert does not also reach the game.
        private readonly bool[] _swallowed = new bool[DeviceKeys.Length];
        private bool _pointerSwallowed;
        private bool _fullScreenChordHeld;
        private float _pointerX, _pointerY;
        private bool _pointerKnown;

        /// <summary>
        /// Reads the devices into <paramref name="input"/>; returns whether F11 or Alt+Enter was just pressed.
        /// While <paramref name="captured"/> (the host's screen is up) the game hears every key and the button let go.
        /// </summary>
        public bool Poll(InputState input, bool windowActive, bool captured = false)
        {
            var keyboard = windowActive ? Keyboard.GetState() : default;
            bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
            for (int i = 0; i < DeviceKeys.Length; i++)
            {
                bool down = keyboard.IsKeyDown(DeviceKeys[i]);
                // Alt+Enter belongs to the window, not to the game's menus.
                if (alt && DeviceKeys[i] == Keys.Enter) down = false;
                if (captured) { if (down) _swallowed[i] = true; down = false; }
                else if (_swallowed[i]) { if (down) down = false; else _swallowed[i] = false; }
                if (down == _down[i]) continue;
                _down[i] = down;
                input.SetKey(EngineKeys[i], down);
            }

            bool chord = keyboard.IsKeyDown(Keys.F11) || (alt && keyboard.IsKeyDown(Keys.Enter));
            bool toggle = chord && !_fullScreenChordHeld;
            _fullScreenChordHeld = chord;

            if (windowActive)
            {
                var mouse = Mouse.GetState();
                _pointerX = mouse.X;
                _pointerY = mouse.Y;
                _pointerKnown = true;
                bool pressed = mouse.LeftButton == ButtonState.Pressed;
                if (captured) { _pointerSwallowed |= pressed; pressed = false; }
                else if (_pointerSwallowed) { if (pressed) pressed = false; else _pointerSwallowed = false; }
                input.SetPointer(_pointerX, _pointerY, pressed);
            }
            else if (_pointerKnown)
            {
                // Focus lost: the button is let go where the pointer last was.
                input.SetPointer(_pointerX, _pointerY, false);
            }
            return toggle;
        }
    }
}
