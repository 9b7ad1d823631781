namespace Shiftrun.Engine.Input;

/// <summary>Touches, keys and the named joystick of this frame; hosts and tests feed it. (Filled in by the input work.)</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
}
