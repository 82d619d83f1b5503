namespace Chairside.Engine.Desktop.Input;

/// <summary>
/// Keeps presses in the bars beside the game's column from reaching the game: a button that goes down in a bar
/// reads as up until it is released, and the wheel turns nothing there. A press that began in the column holds on
/// when the pointer strays into a bar, so a drag is not cut short at the column's edge.
/// </summary>
public sealed class BarPresses
{
    private readonly Side left = new();
    private readonly Side right = new();

    /// <summary>What the game sees of this frame's buttons and wheel, the pointer being in the column or not.</summary>
    public (bool Left, bool Right, float Wheel) Filter(bool inColumn, bool leftDown, bool rightDown, float wheel) =>
        (left.Filter(inColumn, leftDown), right.Filter(inColumn, rightDown), inColumn ? wheel : 0f);

    private sealed class Side
    {
        private bool wasDown;
        private bool fromBar;

        public bool Filter(bool inColumn, bool down)
        {
            if (down && !wasDown)
            {
                fromBar = !inColumn;
            }
            wasDown = down;
            return down && !fromBar;
        }
    }
}
