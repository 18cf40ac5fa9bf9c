/*
 * Names the states a button's tint or sprite is chosen by.
 */
namespace Brickleaf.Engine
{
    public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
}
