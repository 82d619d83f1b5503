namespace Chairside.Engine.Input;

/// <summary>Where the pointer state comes from: the mouse on the desktop, a script in tests.</summary>
public interface IInputSource
{
    InputFrame Read();
}
