namespace Brickleaf.Engine
{
    /// <summary>How a transition condition reads its parameter: If/IfNot for bools and triggers, the rest for numbers.</summary>
    public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
}
