using System.Numerics;

namespace Shiftrun.Engine.Input;

/// <summary>
/// Touches, keys and gamepad of this frame. Hosts and tests feed raw state at any time before the frame;
/// <see cref="BeginFrame"/> turns it into phases, deltas and edges. On the desktop the left mouse button is
/// the finger <see cref="MouseFingerId"/>. A frame takes at most one press or release per finger, key or
/// button, so nothing is lost: a press and release fed between two frames read Began (pressed) on one frame
/// and Ended (released) on the next; moves fed before a release land in the Ended frame.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;

    FingerTrack[] tracks = new FingerTrack[4];
    int trackCount;
    Touch[] touches = new Touch[4];
    int touchCount;
    long beganCounter;

    readonly ButtonStates keys = new(Enum.GetValues<Key>().Length);
    readonly ButtonStates padButtons = new(Enum.GetValues<GamepadButton>().Length);
    Vector2 fedStick;

    /// <summary>The last position fed for the mouse, pressed or not (for hover).</summary>
    public Vector2 PointerPosition { get; private set; }

    // ---- feeding ----

    /// <summary>The mouse: position in screen pixels (y up) and whether the left button is held.</summary>
    public void FeedPointer(Vector2 position, bool down)
    {
        if (IsFinite(position)) PointerPosition = position;
        FeedTouch(MouseFingerId, position, down);
    }

    /// <summary>
    /// One finger of a touch screen; call on every change (or every frame) while it is down. A non-finite
    /// position is dropped: the finger stays where it was (a release still lifts it).
    /// </summary>
    public void FeedTouch(int fingerId, Vector2 position, bool down) => Track(fingerId, down)?.Feed(position, down);

    /// <summary>Ends every touch as Canceled on the next frame and drops what was queued (the window lost focus).</summary>
    public void CancelTouches()
    {
        for (int i = 0; i < trackCount; i++) tracks[i].Cancel();
    }

    /// <summary>Cancels the touches and releases every key and gamepad button.</summary>
    public void ReleaseAll()
    {
        CancelTouches();
        keys.FeedAllUp();
        padButtons.FeedAllUp();
        fedStick = Vector2.Zero;
    }

    public void FeedKey(Key key, bool down) => keys.Feed((int)key, down);
    public void FeedGamepadButton(GamepadButton button, bool down) => padButtons.Feed((int)button, down);
    /// <summary>The left stick, x right and y up; longer than 1 is cut to 1, a non-finite one reads as centred.</summary>
    public void FeedGamepadStick(Vector2 stick) => fedStick = IsFinite(stick) ? stick : Vector2.Zero;

    static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    // ---- reading ----

    public int TouchCount => touchCount;

    /// <summary>The touches of this frame in the order their fingers came down.</summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        for (int i = 0; i < touchCount; i++)
            if (touches[i].FingerId == fingerId) { touch = touches[i]; return true; }
        touch = default;
        return false;
    }

    public bool IsKeyDown(Key key) => keys.IsDown((int)key);
    public bool WasKeyPressed(Key key) => keys.WasPressed((int)key);
    public bool WasKeyReleased(Key key) => keys.WasReleased((int)key);
    public bool AnyKeyPressed => keys.AnyPressed();

    public bool IsGamepadButtonDown(GamepadButton button) => padButtons.IsDown((int)button);
    public bool WasGamepadButtonPressed(GamepadButton button) => padButtons.WasPressed((int)button);
    public bool WasGamepadButtonReleased(GamepadButton button) => padButtons.WasReleased((int)button);
    public Vector2 GamepadStick { get; private set; }

    // ---- the frame ----

    internal void BeginFrame()
    {
        keys.BeginFrame();
        padButtons.BeginFrame();
        float len = fedStick.Length();
        GamepadStick = len > 1f ? fedStick / len : fedStick;

        touchCount = 0;
        for (int i = 0; i < trackCount; i++)
        {
            var t = tracks[i];
            if (!t.BeginFrame(ref beganCounter)) continue;
            if (touchCount == touches.Length) Array.Resize(ref touches, touches.Length * 2);
            touches[touchCount++] = new Touch(t.FingerId, t.Position, t.Delta, t.Phase, t.StartPosition);
        }
        SortTouchesByBegan();
    }

    void SortTouchesByBegan()
    {
        // Few fingers: insertion sort by the order they came down.
        for (int i = 1; i < touchCount; i++)
        {
            var t = touches[i];
            long order = OrderOf(t.FingerId);
            int j = i - 1;
            while (j >= 0 && OrderOf(touches[j].FingerId) > order) { touches[j + 1] = touches[j]; j--; }
            touches[j + 1] = t;
        }
    }

    long OrderOf(int fingerId)
    {
        for (int i = 0; i < trackCount; i++) if (tracks[i].FingerId == fingerId) return tracks[i].BeganOrder;
        return long.MaxValue;
    }

    /// <summary>The track of a finger; a new one only for a press (an unknown finger that is up needs none).</summary>
    FingerTrack? Track(int fingerId, bool down)
    {
        FingerTrack? idle = null;
        for (int i = 0; i < trackCount; i++)
        {
            var t = tracks[i];
            if (t.FingerId == fingerId) return t;
            if (idle == null && t.IsIdle) idle = t;
        }
        if (!down) return null;
        if (idle != null) { idle.Reset(fingerId); return idle; }
        if (trackCount == tracks.Length) Array.Resize(ref tracks, tracks.Length * 2);
        var track = new FingerTrack();
        track.Reset(fingerId);
        tracks[trackCount++] = track;
        return track;
    }
}
