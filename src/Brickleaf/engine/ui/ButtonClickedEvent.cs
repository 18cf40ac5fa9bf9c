/*
 * Holds a button's click listeners and runs them in order, where a listener added twice runs twice
 * and removal takes out one entry.
 */
using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>The operations a button runs when clicked, in the order they were added.</summary>
    public sealed class ButtonClickedEvent
    {
        private readonly List<Action> _listeners = new List<Action>();

        public int Count => _listeners.Count;

        public void AddListener(Action listener) { if (listener != null) _listeners.Add(listener); }
        public void RemoveListener(Action listener) => _listeners.Remove(listener);
        public void RemoveAllListeners() => _listeners.Clear();

        public void Invoke()
        {
            // Count is read afresh each turn, so a listener added during the run is called too.
            for (int i = 0; i < _listeners.Count; i++) _listeners[i]();
        }
    }
}
