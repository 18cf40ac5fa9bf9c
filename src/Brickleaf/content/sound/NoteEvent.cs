namespace Brickleaf.Content.Sound
{
    /// <summary>One thing a voice does in a section: a note, a chord or a drum hit, placed on the step grid.</summary>
    internal readonly struct NoteEvent
    {
        public readonly int Step;
        public readonly int Steps;
        /// <summary>Key numbers, lowest first; empty for a drum hit.</summary>
        public readonly int[] Keys;
        public readonly char Drum;

        public NoteEvent(int step, int steps, int[] keys, char drum = '\0')
        {
            Step = step;
            Steps = steps;
            Keys = keys;
            Drum = drum;
        }
    }
}
