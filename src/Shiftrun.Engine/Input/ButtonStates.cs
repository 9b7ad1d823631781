namespace Shiftrun.Engine.Input;

/// <summary>
/// Down state and per-frame edges of a set of buttons. Fed changes are queued and each frame applies at most
/// one per button, so a press and release between two frames reads as pressed this frame, released the next.
/// </summary>
internal sealed class ButtonStates
{
    readonly bool[] down, pressed, released, fedDown;
    readonly int[] pending;

    public ButtonStates(int count)
    {
        down = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
        fedDown = new bool[count];
        pending = new int[count];
    }

    public void Feed(int index, bool isDown)
    {
        if (fedDown[index] == isDown) return;
        fedDown[index] = isDown;
        pending[index]++;
    }

    public void FeedAllUp()
    {
        for (int i = 0; i < fedDown.Length; i++) Feed(i, false);
    }

    public void BeginFrame()
    {
        for (int i = 0; i < down.Length; i++)
        {
            pressed[i] = false;
            released[i] = false;
            if (pending[i] == 0) continue;
            pending[i]--;
            down[i] = !down[i];
            if (down[i]) pressed[i] = true;
            else released[i] = true;
        }
    }

    public bool IsDown(int index) => down[index];
    public bool WasPressed(int index) => pressed[index];
    public bool WasReleased(int index) => released[index];

    public bool AnyPressed()
    {
        for (int i = 0; i < pressed.Length; i++) if (pressed[i]) return true;
        return false;
    }
}
