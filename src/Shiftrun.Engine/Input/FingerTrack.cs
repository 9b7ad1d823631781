using System.Numerics;

namespace Shiftrun.Engine.Input;

/// <summary>
/// One finger: the raw samples fed since the last frame and the touch derived from them.
/// A frame applies the moves queued before the next press or release, then at most that one press or
/// release, so nothing fed between two frames is lost: it shows on a later frame instead.
/// </summary>
internal sealed class FingerTrack
{
    struct Sample
    {
        public Vector2 Position;
        public bool Down;
        public bool IsChange;
    }

    Sample[] queue = new Sample[8];
    int head, count;
    bool fedDown, cancelRequested;
    Vector2 lastFed;

    public int FingerId;
    public bool Touching;
    public TouchPhase Phase;
    public Vector2 Position, Delta, StartPosition;
    public long BeganOrder;

    /// <summary>Nothing queued and no touch: the track can be reused for another finger.</summary>
    public bool IsIdle => !Touching && count == 0 && !fedDown;

    public void Reset(int fingerId)
    {
        FingerId = fingerId;
        head = count = 0;
        fedDown = cancelRequested = false;
        Touching = false;
        lastFed = Vector2.Zero;
        Position = Delta = StartPosition = Vector2.Zero;
    }

    /// <summary>
    /// A sample without a finite position moves nothing: a press there is dropped, a release lifts the finger
    /// where it last was.
    /// </summary>
    public void Feed(Vector2 position, bool down)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            if (down) return;
            position = lastFed;
        }
        lastFed = position;
        bool change = down != fedDown;
        fedDown = down;
        if (!change && !down) return; // moving while up means nothing to a touch
        if (!change && count > 0)
        {
            ref var last = ref queue[(head + count - 1) % queue.Length];
            if (!last.IsChange) { last.Position = position; return; }
        }
        Push(new Sample { Position = position, Down = down, IsChange = change });
    }

    public void Cancel()
    {
        cancelRequested = true;
        fedDown = false;
        head = count = 0;
    }

    /// <summary>Derives this frame's phase, position and delta. Returns true when the finger has a touch this frame.</summary>
    public bool BeginFrame(ref long beganCounter)
    {
        if (Touching && (Phase == TouchPhase.Ended || Phase == TouchPhase.Canceled)) Touching = false;
        var previous = Position;
        if (cancelRequested)
        {
            cancelRequested = false;
            if (!Touching) return false;
            Phase = TouchPhase.Canceled;
            Delta = Vector2.Zero;
            return true;
        }
        bool changed = false;
        while (count > 0)
        {
            var s = queue[head];
            if (s.Down == Touching)
            {
                if (Touching) Position = s.Position;
                Pop();
                continue;
            }
            Pop();
            changed = true;
            if (s.Down)
            {
                Touching = true;
                Phase = TouchPhase.Began;
                Position = StartPosition = previous = s.Position;
                BeganOrder = beganCounter++;
            }
            else
            {
                Phase = TouchPhase.Ended;
                Position = s.Position;
            }
            break;
        }
        if (!Touching) return false;
        if (!changed) Phase = Position != previous ? TouchPhase.Moved : TouchPhase.Stationary;
        Delta = Position - previous;
        return true;
    }

    void Push(Sample s)
    {
        if (count == queue.Length)
        {
            var bigger = new Sample[queue.Length * 2];
            for (int i = 0; i < count; i++) bigger[i] = queue[(head + i) % queue.Length];
            queue = bigger;
            head = 0;
        }
        queue[(head + count) % queue.Length] = s;
        count++;
    }

    void Pop()
    {
        head = (head + 1) % queue.Length;
        count--;
    }
}
