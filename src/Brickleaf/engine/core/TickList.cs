using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Behaviours visited by one phase, sorted by update order and then creation order. Additions and
    /// removals made while the list is being walked wait for the next commit, so a phase never sees
    /// its own list change under it.
    /// </summary>
    internal sealed class TickList<T> where T : class
    {
        private struct Entry
        {
            public T Item;
            public Behaviour Owner;
            public long Key;
        }

        private readonly List<Entry> _entries = new List<Entry>();
        private readonly List<Entry> _pending = new List<Entry>();
        private bool _walking;
        private bool _hasRemovals;

        public int Count => _entries.Count;

        public void Add(Behaviour owner, T item)
        {
            // Order in the high bits, creation id in the low bits: one comparison gives a stable order.
            long key = ((long)owner.UpdateOrder << 32) | (uint)owner.gameObject.Id;
            _pending.Add(new Entry { Item = item, Owner = owner, Key = key });
        }

        public void MarkRemoved() => _hasRemovals = true;

        public void Commit()
        {
            if (_walking) throw new InvalidOperationException("A tick list cannot be committed while it is being walked.");
            if (_hasRemovals)
            {
                _entries.RemoveAll(e => e.Owner.IsDestroyed);
                _pending.RemoveAll(e => e.Owner.IsDestroyed);
                _hasRemovals = false;
            }
            for (int i = 0; i < _pending.Count; i++) Insert(_pending[i]);
            _pending.Clear();
        }

        private void Insert(Entry entry)
        {
            int lo = 0, hi = _entries.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_entries[mid].Key <= entry.Key) lo = mid + 1; else hi = mid;
            }
            _entries.Insert(lo, entry);
        }

        /// <summary>Calls <paramref name="visit"/> for every started, active and enabled member.</summary>
        public void Walk(Action<T> visit)
        {
            _walking = true;
            try
            {
                for (int i = 0; i < _entries.Count; i++)
                {
                    var e = _entries[i];
                    if (e.Owner.Started && e.Owner.isActiveAndEnabled) visit(e.Item);
                }
            }
            finally { _walking = false; }
        }

        public void Clear()
        {
            _entries.Clear();
            _pending.Clear();
        }
    }
}
