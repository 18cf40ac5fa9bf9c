/*
 * Draws UI texts from cached layouts, one TextLayout per Text, rebuilt when Draw finds the
 * content, pixel size or wrap width changed. Draw gets the scaled font from FontProvider, places
 * the block of lines by the vertical part of the anchor and each line by its horizontal part, and
 * puts the outline beneath the fill. BeginDraw counts frames and periodically drops layouts of
 * destroyed texts. The caller must have begun the batch, since Draw neither begins nor ends it.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brickleaf.Desktop.Window
{
    /// <summary>Draws UI texts with the game font: aligned in their rectangle, wrapped to its width, outlined.</summary>
    public sealed class TextRenderer
    {
        private const long SweepEvery = 600;

        private static readonly Point[] OutlineDirections =
        {
            new Point(-1, -1), new Point(0, -1), new Point(1, -1), new Point(-1, 0),
            new Point(1, 0), new Point(-1, 1), new Point(0, 1), new Point(1, 1),
        };

        private readonly FontProvider _fonts;
        private readonly Dictionary<Text, TextLayout> _layouts = new Dictionary<Text, TextLayout>();
        private readonly List<Text> _sweepScratch = new List<Text>();
        private long _draws;

        public TextRenderer(FontProvider fonts) => _fonts = fonts;

        /// <summary>Call once per drawn frame; forgets the layouts of destroyed texts now and then.</summary>
        public void BeginDraw()
        {
            if (++_draws % SweepEvery != 0) return;
            // Keys are gathered first so that the dictionary isn't changed while it is enumerated.
            _sweepScratch.Clear();
            foreach (var pair in _layouts)
                if (pair.Key.IsDestroyed) _sweepScratch.Add(pair.Key);
            for (int i = 0; i < _sweepScratch.Count; i++) _layouts.Remove(_sweepScratch[i]);
            // Emptied again so the list doesn't keep destroyed texts reachable until the next
            // sweep.
            _sweepScratch.Clear();
        }

        /// <summary>Draws <paramref name="text"/> in the screen rectangle from (left, top) to (right, bottom).</summary>
        public void Draw(SpriteBatch batch, Text text, float left, float top, float right, float bottom, float canvasScale)
        {
            string content = text.text;
            if (string.IsNullOrEmpty(content) || text.color.a <= 0f) return;
            // The font is fetched at its final pixel size rather than stretched: fontSize 20 at
            // scale 1.5 asks for 30.
            int size = Math.Clamp((int)MathF.Round(text.fontSize * canvasScale), 1, FontProvider.MaxSize);
            var font = _fonts.Get(size);
            if (font == null) return;

            // Rounded up so a fractional rectangle doesn't wrap a line that just fits: 100.2 gives
            // 101.
            int wrapWidth = Math.Max(1, (int)MathF.Ceiling(right - left));
            if (!_layouts.TryGetValue(text, out var layout))
            {
                layout = new TextLayout();
                _layouts.Add(text, layout);
            }
            if (!layout.Matches(content, size, wrapWidth)) layout.Build(content, font, size, wrapWidth);

            float blockHeight = layout.LineCount * layout.LineHeight;
            float y = VerticalStart(text.alignment, top, bottom, blockHeight);
            var colour = Premultiplied.From(text.color);
            var outlineColour = Premultiplied.From(text.outlineColor);
            // Outline thickness grows with the glyphs but stays at least one pixel: size 18 gives
            // 1, 36 gives 2, 90 gives 5.
            int outline = Math.Max(1, (int)MathF.Round(size / 18f));
            bool drawOutline = text.outline && text.outlineColor.a > 0f;

            // y advances in the loop header, so the continue for an empty line still leaves its
            // blank row.
            for (int line = 0; line < layout.LineCount; line++, y += layout.LineHeight)
            {
                if (layout.Length(line) == 0) continue;
                float x = HorizontalStart(text.alignment, left, right, layout.Width(line));
                // Only the drawn position is rounded; y keeps its fraction, so rounding errors
                // don't add up over many lines.
                var position = new Vector2(MathF.Round(x), MathF.Round(y));
                var segment = new StringSegment(content, layout.Start(line), layout.Length(line));
                // All eight offset copies go down before the fill, which then covers their inner
                // parts.
                if (drawOutline)
                    for (int d = 0; d < OutlineDirections.Length; d++)
                        font.DrawText(batch, segment, position + new Vector2(OutlineDirections[d].X * outline, OutlineDirections[d].Y * outline), outlineColour);
                font.DrawText(batch, segment, position, colour);
            }
        }

        private static float VerticalStart(TextAnchor anchor, float top, float bottom, float height)
        {
            switch (anchor)
            {
                case TextAnchor.UpperLeft: case TextAnchor.UpperCenter: case TextAnchor.UpperRight: return top;
                case TextAnchor.LowerLeft: case TextAnchor.LowerCenter: case TextAnchor.LowerRight: return bottom - height;
                // Middle anchors centre the block; one taller than its rectangle spills equally
                // both ways, so top 0, bottom 20 and height 30 start at -5.
                default: return top + (bottom - top - height) * 0.5f;
            }
        }

        private static float HorizontalStart(TextAnchor anchor, float left, float right, float width)
        {
            switch (anchor)
            {
                case TextAnchor.UpperLeft: case TextAnchor.MiddleLeft: case TextAnchor.LowerLeft: return left;
                case TextAnchor.UpperRight: case TextAnchor.MiddleRight: case TextAnchor.LowerRight: return right - width;
                default: return left + (right - left - width) * 0.5f;
            }
        }
    }
}
