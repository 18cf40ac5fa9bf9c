using System;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Keys held, pressed and released this frame, and the pointer. Devices (the keyboard, an input
    /// script) write the raw state at any time; it is latched once at the start of each frame, so every
    /// behaviour in a frame sees the same keys.
    /// </summary>
    public sealed class InputState
    {
        private static readonly int KeyCount = Enum.GetValues<Key>().Length;

        private readonly bool[] _raw = new bool[KeyCount];
        private readonly bool[] _held = new bool[KeyCount];
        private readonly bool[] _pressed = new bool[KeyCount];
        private readonly bool[] _released = new bool[KeyCount];
        private readonly bool[] _tapped = new bool[KeyCount];

        /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
        public float PointerX { get; private set; }
        public float PointerY { get; private set; }
        public bool PointerHeld { get; private set; }
        public bool PointerPressed { get; private set; }
        public bool PointerReleased { get; private set; }

        private float _rawPointerX, _rawPointerY;
        private bool _rawPointerDown, _pointerTapped;

        public void SetKey(Key key, bool down)
        {
            _raw[(int)key] = down;
            if (down) _tapped[(int)key] = true;
        }

        public void SetPointer(float x, float y, bool down)
        {
            _rawPointerX = x;
            _rawPointerY = y;
            _rawPointerDown = down;
            if (down) _pointerTapped = true;
        }

        internal void BeginFrame()
        {
            for (int i = 0; i < KeyCount; i++)
            {
                // A press and release between two frames still counts as one press.
                bool now = _raw[i] || _tapped[i];
                _pressed[i] = now && !_held[i];
                _released[i] = !now && _held[i];
                _held[i] = now;
                _tapped[i] = false;
            }
            bool pointer = _rawPointerDown || _pointerTapped;
            PointerPressed = pointer && !PointerHeld;
            PointerReleased = !pointer && PointerHeld;
            PointerHeld = pointer;
            PointerX = _rawPointerX;
            PointerY = _rawPointerY;
            _pointerTapped = false;
        }

        public bool GetKey(Key key) => _held[(int)key];
        public bool GetKeyDown(Key key) => _pressed[(int)key];
        public bool GetKeyUp(Key key) => _released[(int)key];

        public bool AnyKeyDown
        {
            get
            {
                for (int i = 1; i < KeyCount; i++) if (_pressed[i]) return true;
                return false;
            }
        }
    }
}
