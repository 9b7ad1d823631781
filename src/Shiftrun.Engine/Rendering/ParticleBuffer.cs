using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Live particles as parallel arrays. The arrays grow (doubling, up to a cap) to the largest count seen and
/// are reused after that; removal moves the last particle into the hole.
/// </summary>
internal sealed class ParticleBuffer
{
    public int Count;
    int capacity;

    // State, in the system's simulation space.
    public Vector3[] Positions = [], Velocities = [];
    public float[] Ages = [], Lifetimes = [], StartSizes = [], Rotations = [];
    public Color[] StartColors = [];

    // What the host draws, refreshed every step.
    public Vector3[] WorldPositions = [];
    public float[] Sizes = [];
    public Color[] Colors = [];

    public void EnsureCapacity(int needed, int cap)
    {
        if (needed <= capacity) return;
        int size = Math.Min(Math.Max(needed, Math.Max(capacity * 2, 16)), Math.Max(cap, needed));
        Array.Resize(ref Positions, size);
        Array.Resize(ref Velocities, size);
        Array.Resize(ref Ages, size);
        Array.Resize(ref Lifetimes, size);
        Array.Resize(ref StartSizes, size);
        Array.Resize(ref Rotations, size);
        Array.Resize(ref StartColors, size);
        Array.Resize(ref WorldPositions, size);
        Array.Resize(ref Sizes, size);
        Array.Resize(ref Colors, size);
        capacity = size;
    }

    /// <summary>Removes particle <paramref name="i"/>; the drawn values are refreshed by the next step.</summary>
    public void RemoveAt(int i)
    {
        int last = --Count;
        if (i == last) return;
        Positions[i] = Positions[last];
        Velocities[i] = Velocities[last];
        Ages[i] = Ages[last];
        Lifetimes[i] = Lifetimes[last];
        StartSizes[i] = StartSizes[last];
        Rotations[i] = Rotations[last];
        StartColors[i] = StartColors[last];
    }
}
