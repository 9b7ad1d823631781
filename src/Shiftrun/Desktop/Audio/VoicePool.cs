using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>
/// A fixed number of voice places, allocated once. A handle carries its place in its low bits and a serial
/// above them, so a handle whose voice was stolen or has ended no longer matches and is ignored.
/// When something must give way, the quietest voice goes; among equally quiet ones, the oldest.
/// </summary>
public sealed class VoicePool
{
    public const int MaxCapacity = 1 << SlotBits;
    /// <summary>Gains closer than this count as equally quiet.</summary>
    public const float GainTolerance = 0.001f;

    const int SlotBits = 6;
    const int SlotMask = MaxCapacity - 1;
    const int MaxSerial = int.MaxValue >> SlotBits;

    readonly VoiceSlot[] slots;
    int serial;
    long order;

    public VoicePool(int capacity)
    {
        if (capacity < 1 || capacity > MaxCapacity)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, $"A voice pool holds 1 to {MaxCapacity} voices.");
        slots = new VoiceSlot[capacity];
    }

    public int Capacity => slots.Length;
    public int Count { get; private set; }
    public bool IsFull => Count == slots.Length;

    public ref VoiceSlot this[int slot] => ref slots[slot];

    /// <summary>Takes a free place for a new voice (the newest); the caller makes room first when the pool is full.</summary>
    public int Acquire(float gain)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].InUse) continue;
            serial = serial % MaxSerial + 1;
            slots[i] = new VoiceSlot { Id = serial << SlotBits | i, InUse = true, Order = ++order, Gain = gain, Pitch = 1f, Clip = -1, Resource = -1 };
            Count++;
            return i;
        }
        throw new InvalidOperationException("The voice pool is full; make room before acquiring.");
    }

    public VoiceHandle HandleOf(int slot) => new(slots[slot].Id);

    /// <summary>The place of a live voice, or -1 for a handle that is unknown, stopped, ended or stolen.</summary>
    public int Find(VoiceHandle handle)
    {
        if (!handle.IsValid) return -1;
        int slot = handle.Id & SlotMask;
        return slot < slots.Length && slots[slot].InUse && slots[slot].Id == handle.Id ? slot : -1;
    }

    public void Release(int slot)
    {
        if (!slots[slot].InUse) return;
        slots[slot] = default;
        Count--;
    }

    /// <summary>The voice to give way among all, or -1 when none plays.</summary>
    public int FindVictim()
    {
        int best = -1;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].InUse && GivesWayBefore(i, best)) best = i;
        return best;
    }

    /// <summary>The voice to give way among those of <paramref name="kind"/>, or -1.</summary>
    public int FindVictim(VoiceKind kind)
    {
        int best = -1;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].InUse && slots[i].Kind == kind && GivesWayBefore(i, best)) best = i;
        return best;
    }

    /// <summary>The voice to give way among the sounds of one clip, or -1.</summary>
    public int FindVictimOfClip(int clip)
    {
        int best = -1;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].InUse && slots[i].Kind == VoiceKind.Sound && slots[i].Clip == clip && GivesWayBefore(i, best)) best = i;
        return best;
    }

    bool GivesWayBefore(int candidate, int best)
    {
        if (best < 0) return true;
        ref var a = ref slots[candidate];
        ref var b = ref slots[best];
        if (MathF.Abs(a.Gain - b.Gain) > GainTolerance) return a.Gain < b.Gain;
        return a.Order < b.Order;
    }
}
