/*
 * Keeps the enabled canvases, flattens their object trees into a draw list and works out pointer
 * hits from that same list, so what is drawn on top is also hit first. ProcessPointer reads the
 * input, finds the button through ButtonAt, which rebuilds the list, then updates button states
 * and fires clicks. The hovered and pressed buttons are remembered between calls, because a click
 * needs its press and release to meet on one button. Click by name skips the pointer and the list.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>
    /// The canvases on screen: the order their graphics are drawn in, and the pointer turned into
    /// button states and clicks (a press and a release over the same button is a click).
    /// </summary>
    public sealed class UISystem
    {
        private sealed class CanvasOrder : IComparer<Canvas>
        {
            public int Compare(Canvas x, Canvas y)
            {
                int c = x.sortingOrder.CompareTo(y.sortingOrder);
                // List.Sort is not stable, so equal sorting orders need this tie-break to keep a
                // fixed order.
                return c != 0 ? c : x.RegistrationOrder.CompareTo(y.RegistrationOrder);
            }
        }

        // List.Sort(IComparer) makes a new delegate on every call; sorting with a kept one allocates nothing.
        private static readonly Comparison<Canvas> Order = new CanvasOrder().Compare;
        private readonly Runtime _runtime;
        private readonly List<Canvas> _canvases = new List<Canvas>();
        private readonly List<UIDrawItem> _items = new List<UIDrawItem>();
        private readonly List<Graphic> _graphicScratch = new List<Graphic>();
        private int _registrations;
        private Button _hovered;
        private Button _pressed;

        internal UISystem(Runtime runtime) => _runtime = runtime;

        internal void Add(Canvas canvas)
        {
            if (_canvases.Contains(canvas)) return;
            // A canvas that is disabled and enabled again gets a new, higher number, so it then
            // draws over others of equal sortingOrder.
            canvas.RegistrationOrder = ++_registrations;
            _canvases.Add(canvas);
        }

        internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

        /// <summary>Fills <paramref name="into"/> with every visible graphic in drawing order and returns it.</summary>
        public List<UIDrawItem> BuildDrawList(List<UIDrawItem> into)
        {
            into.Clear();
            _canvases.Sort(Order);
            for (int i = 0; i < _canvases.Count; i++)
            {
                var canvas = _canvases[i];
                if (!canvas.isActiveAndEnabled) continue;
                var root = canvas.RootRect;
                var children = canvas.transform.Children;
                for (int c = 0; c < children.Count; c++) Collect(children[c].gameObject, canvas, root, into);
            }
            return into;
        }

        /// <summary>
        /// Adds an object's graphics before its children's, so children draw over their parent. An
        /// inactive object drops its whole subtree.
        /// </summary>
        private void Collect(GameObject obj, Canvas canvas, Rect parentRect, List<UIDrawItem> into)
        {
            if (!obj.activeInHierarchy) return;
            var rt = obj.GetComponent<RectTransform>();
            // An object without a RectTransform passes its parent's rectangle on to its children.
            var rect = rt != null ? rt.Resolve(parentRect) : parentRect;
            _graphicScratch.Clear();
            obj.GetComponents(_graphicScratch);
            for (int i = 0; i < _graphicScratch.Count; i++)
                if (_graphicScratch[i].enabled) into.Add(new UIDrawItem(_graphicScratch[i], canvas, rect));
            // The recursion below reuses this one list, so this object must be finished with it
            // first.
            _graphicScratch.Clear();
            var children = obj.transform.Children;
            for (int c = 0; c < children.Count; c++) Collect(children[c].gameObject, canvas, rect, into);
        }

        /// <summary>The topmost interactable button under a screen point (pixels, origin top left), or null.</summary>
        public Button ButtonAt(float screenX, float screenY)
        {
            BuildDrawList(_items);
            var screen = _runtime.Screen;
            // Last drawn is topmost, hence the backward walk.
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (!item.Graphic.raycastTarget) continue;
                float k = item.Canvas.ScaleFactor;
                // Flips y to grow upwards and scales to canvas units: at height 1440 and k = 2,
                // screenY 1400 gives 20.
                var p = new Vector2(screenX / k, (screen.Height - screenY) / k);
                if (!item.Rect.Contains(p)) continue;
                var button = item.Graphic.GetComponentInParent<Button>();
                // The first raycast target hit settles the answer, so a graphic without a usable
                // button blocks those beneath it.
                return button != null && button.interactable && button.isActiveAndEnabled ? button : null;
            }
            return null;
        }

        internal void ProcessPointer()
        {
            var input = _runtime.Input;
            if (_canvases.Count == 0) { _hovered = _pressed = null; return; }
            var over = ButtonAt(input.PointerX, input.PointerY);
            // A press off any button stores null, so sliding onto one before release does not
            // click it.
            if (input.PointerPressed) _pressed = over;
            if (_hovered != over)
            {
                if (_hovered != null && !_hovered.IsDestroyed) _hovered.SetState(SelectionState.Normal);
                _hovered = over;
            }
            // Dragging off a held button and back shows it pressed again.
            if (over != null) over.SetState(input.PointerHeld && _pressed == over ? SelectionState.Pressed : SelectionState.Highlighted);
            if (input.PointerReleased)
            {
                var pressed = _pressed;
                _pressed = null;
                if (pressed != null && pressed == over)
                {
                    over.SetState(SelectionState.Highlighted);
                    // Runs last, since listeners may disable the button and so change its state.
                    pressed.Click();
                }
            }
        }

        /// <summary>Clicks the visible, interactable button on the object named <paramref name="name"/>; false if there is none.</summary>
        public bool Click(string name)
        {
            var obj = _runtime.World.FindByName(name);
            var button = obj?.GetComponent<Button>();
            if (button == null || !button.interactable || !button.isActiveAndEnabled) return false;
            button.Click();
            return true;
        }
    }
}
