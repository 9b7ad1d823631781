/*
 * Holds animators in a packed array in the order they were added and steps them from Evaluate. A
 * removal during that walk only blanks its slot, so the indices still to be visited do not shift.
 * Compact closes the gaps once the walk ends, even by an exception.
 */
namespace Shiftrun.Engine.Animation;

/// <summary>Evaluates every enabled animator once per frame, after routines and tweens, in the order they were enabled.</summary>
public sealed class AnimatorSystem
{
    Animator?[] items = new Animator?[16];
    int count, holes;
    bool walking;

    internal AnimatorSystem(World world) { _ = world; }

    /// <summary>Animators that are enabled and active.</summary>
    public int Count => count - holes;

    internal void Add(Animator animator)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = animator;
    }

    internal void Remove(Animator animator)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (items[i] != animator) continue;
            items[i] = null;
            holes++;
            if (!walking) Compact();
            return;
        }
    }

    internal void Evaluate(float dt)
    {
        walking = true;
        try
        {
            // Both fields are read again on each step, so an animator added mid-walk is evaluated
            // in this same pass, even if Add has swapped the array.
            for (int i = 0; i < count; i++) items[i]?.Evaluate(dt);
        }
        finally
        {
            walking = false;
            if (holes > 0) Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++) if (items[r] != null) items[w++] = items[r];
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
