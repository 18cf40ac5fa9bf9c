using System;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>The sprite renderers and cameras that are switched on, for the window to draw.</summary>
    public sealed class RenderList
    {
        private sealed class DrawOrder : IComparer<SpriteRenderer>
        {
            public int Compare(SpriteRenderer x, SpriteRenderer y)
            {
                int c = x.sortingLayer.CompareTo(y.sortingLayer);
                if (c != 0) return c;
                c = x.sortingOrder.CompareTo(y.sortingOrder);
                return c != 0 ? c : x.CreationId.CompareTo(y.CreationId);
            }
        }

        // List.Sort(IComparer) makes a new delegate on every call; sorting with a kept one allocates nothing.
        private static readonly Comparison<SpriteRenderer> Order = new DrawOrder().Compare;
        private readonly List<SpriteRenderer> _renderers = new List<SpriteRenderer>();
        private readonly List<Camera> _cameras = new List<Camera>();

        public int Count => _renderers.Count;
        public IReadOnlyList<Camera> Cameras => _cameras;

        internal void Add(SpriteRenderer r)
        {
            if (r.RenderIndex >= 0) return;
            r.RenderIndex = _renderers.Count;
            _renderers.Add(r);
        }

        internal void Remove(SpriteRenderer r)
        {
            int i = r.RenderIndex;
            if (i < 0) return;
            int last = _renderers.Count - 1;
            _renderers[i] = _renderers[last];
            _renderers[i].RenderIndex = i;
            _renderers.RemoveAt(last);
            r.RenderIndex = -1;
        }

        internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
        internal void Remove(Camera c) => _cameras.Remove(c);

        /// <summary>Copies the renderers into <paramref name="into"/> in drawing order.</summary>
        public void Sorted(List<SpriteRenderer> into)
        {
            into.Clear();
            into.AddRange(_renderers);
            into.Sort(Order);
        }

        /// <summary>The camera the world is seen through: the first switched-on camera tagged "MainCamera", else the first one.</summary>
        public Camera Main
        {
            get
            {
                Camera first = null;
                for (int i = 0; i < _cameras.Count; i++)
                {
                    if (!_cameras[i].isActiveAndEnabled) continue;
                    if (_cameras[i].CompareTag(Camera.MainCameraTag)) return _cameras[i];
                    first ??= _cameras[i];
                }
                return first;
            }
        }
    }
}
