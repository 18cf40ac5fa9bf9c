/*
 * Splits a string into lines held as start and length within that string, so no line text is
 * stored. Build cuts the text at line feeds, Wrap fills each line greedily from the break points
 * NextBreak offers, and Add appends the result to three parallel arrays indexed up to LineCount. A
 * caller asks Matches first and calls Build when it returns false, before reading any line.
 */
using System;
using FontStashSharp;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// A text broken into lines that fit a width, with each line's width; rebuilt only when the text,
    /// its pixel size or the width changes, so steady frames measure nothing.
    /// </summary>
    public sealed class TextLayout
    {
        /// <summary>
        /// Add grows the three arrays together. A rebuild keeps them and only resets LineCount, so
        /// entries at or past it are stale.
        /// </summary>
        private int[] _starts = new int[2];
        private int[] _lengths = new int[2];
        private float[] _widths = new float[2];

        public string Source { get; private set; }
        public int Size { get; private set; }
        public int WrapWidth { get; private set; }
        public int LineCount { get; private set; }
        public int LineHeight { get; private set; }

        public int Start(int line) => _starts[line];
        public int Length(int line) => _lengths[line];
        public float Width(int line) => _widths[line];

        /// <summary>
        /// Text is compared by reference, which costs the same at any length; equal characters in a
        /// new string object cause a rebuild.
        /// </summary>
        public bool Matches(string text, int size, int wrapWidth)
            => ReferenceEquals(text, Source) && size == Size && wrapWidth == WrapWidth;

        public void Build(string text, DynamicSpriteFont font, int size, int wrapWidth)
        {
            Source = text;
            Size = size;
            WrapWidth = wrapWidth;
            LineHeight = font.LineHeight;
            LineCount = 0;
            if (text.IndexOf('\n') < 0)
            {
                // The common case, a label that fits, is measured without cutting the string.
                float whole = font.MeasureString(text).X;
                if (whole <= wrapWidth) { Add(0, text.Length, whole); return; }
            }
            int paragraph = 0;
            // The bound includes text.Length so that a trailing line feed yields an empty last
            // line: "a\n" adds (0, 1) and then (2, 0).
            while (paragraph <= text.Length)
            {
                int end = text.IndexOf('\n', paragraph);
                if (end < 0) end = text.Length;
                int length = end - paragraph;
                // Drops the carriage return of a "\r\n" pair, so it is neither measured nor drawn.
                if (length > 0 && text[end - 1] == '\r') length--;
                Wrap(text, paragraph, length, font, wrapWidth);
                paragraph = end + 1;
            }
        }

        private void Wrap(string text, int start, int length, DynamicSpriteFont font, int wrapWidth)
        {
            int end = start + length;
            if (length == 0) { Add(start, 0, 0f); return; }
            int lineStart = start;
            while (lineStart < end)
            {
                int lastFit = -1;
                float lastFitWidth = 0f;
                int candidate = lineStart;
                while (candidate < end)
                {
                    candidate = NextBreak(text, candidate, end);
                    // Trailing spaces don't count towards the width, so they can't push a fitting
                    // word to the next line.
                    int visible = TrimEnd(text, lineStart, candidate);
                    float width = font.MeasureString(text.Substring(lineStart, visible - lineStart)).X;
                    // Falls back to the last break that fitted. When even the first piece is too
                    // wide, the check below accepts it overlong, so lineStart still advances and
                    // the loop ends.
                    if (width > wrapWidth && lastFit > lineStart) break;
                    lastFit = candidate;
                    lastFitWidth = width;
                    if (width > wrapWidth) break;
                }
                int lineEnd = TrimEnd(text, lineStart, lastFit);
                Add(lineStart, lineEnd - lineStart, lastFitWidth);
                lineStart = lastFit;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
            }
        }

        // The next place a line may end: after a run of spaces, or on either side of a wide (CJK) character.
        private static int NextBreak(string text, int from, int end)
        {
            // Needs from < end and returns more than from, which keeps the caller's loop moving.
            // For "ab cd" it gives 3, then 5.
            int i = from;
            if (IsWide(text[i])) return i + 1;
            while (i < end && text[i] != ' ' && !IsWide(text[i])) i++;
            while (i < end && text[i] == ' ') i++;
            return i;
        }

        private static int TrimEnd(string text, int start, int end)
        {
            while (end > start && text[end - 1] == ' ') end--;
            return end;
        }

        /// <summary>
        /// Surrogates are excluded so that a break can't fall between the two halves of a pair.
        /// </summary>
        private static bool IsWide(char c) => c >= '\u2E80' && !char.IsSurrogate(c);

        private void Add(int start, int length, float width)
        {
            if (LineCount == _starts.Length)
            {
                Array.Resize(ref _starts, LineCount * 2);
                Array.Resize(ref _lengths, LineCount * 2);
                Array.Resize(ref _widths, LineCount * 2);
            }
            _starts[LineCount] = start;
            _lengths[LineCount] = length;
            _widths[LineCount] = width;
            LineCount++;
        }
    }
}
