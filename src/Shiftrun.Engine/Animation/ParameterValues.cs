/*
 * Holds the current parameter values of one animator, starting from the controller's defaults. The
 * named setters and getters take a hash and go through one lookup that checks the parameter's type
 * and yields its slot, or -1, in which case a set does nothing and a get returns zero or false.
 * The index-based members skip that lookup, so their caller must already hold a valid index of the
 * right type.
 */
namespace Shiftrun.Engine.Animation;

/// <summary>
/// One animator's parameter values, indexed like the controller's parameters. Bools and triggers are
/// stored as 0/1 in the int slots. A name or hash that is not a parameter of the right type is ignored,
/// with one warning per hash.
/// </summary>
internal sealed class ParameterValues
{
    readonly AnimatorController? controller;
    readonly Animator owner;
    readonly float[] floats;
    readonly int[] ints;
    /// <summary>
    /// Shared by all lookups and created on the first failure.
    /// </summary>
    HashSet<int>? warned;

    public ParameterValues(AnimatorController? controller, Animator owner)
    {
        this.controller = controller;
        this.owner = owner;
        // Both arrays are sized once here, so without a controller they are empty and every lookup
        // fails.
        int n = controller?.Parameters.Count ?? 0;
        floats = new float[n];
        ints = new int[n];
        for (int i = 0; i < n; i++)
        {
            var p = controller!.Parameters[i];
            floats[i] = p.DefaultFloat;
            // Triggers take the DefaultInt branch too; only bools are converted to 1 or 0.
            ints[i] = p.Type == AnimatorParameterType.Bool ? (p.DefaultBool ? 1 : 0) : p.DefaultInt;
        }
    }

    public float Float(int index) => floats[index];
    public int Int(int index) => ints[index];
    public void ClearTrigger(int index) => ints[index] = 0;

    public void SetFloat(int hash, float value, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Float, AnimatorParameterType.Float, name);
        if (i >= 0) floats[i] = value;
    }

    public void SetInt(int hash, int value, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Int, AnimatorParameterType.Int, name);
        if (i >= 0) ints[i] = value;
    }

    public void SetBool(int hash, bool value, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Bool, AnimatorParameterType.Bool, name);
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public void SetTrigger(int hash, bool value, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger, name);
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public float GetFloat(int hash, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Float, AnimatorParameterType.Float, name);
        return i >= 0 ? floats[i] : 0f;
    }

    public int GetInt(int hash, string? name)
    {
        int i = Find(hash, AnimatorParameterType.Int, AnimatorParameterType.Int, name);
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(int hash, string? name)
    {
        // Accepts either type, but a mismatch warning names Bool as the expected one.
        int i = Find(hash, AnimatorParameterType.Bool, AnimatorParameterType.Trigger, name);
        return i >= 0 && ints[i] != 0;
    }

    /// <summary>
    /// Ignores the type and logs nothing, so true does not mean that a given setter will accept the
    /// hash.
    /// </summary>
    public bool Has(int hash) => controller?.FindParameter(hash) != null;

    int Find(int hash, AnimatorParameterType type, AnimatorParameterType alsoAccepted, string? name)
    {
        var p = controller?.FindParameter(hash);
        if (p != null && (p.Type == type || p.Type == alsoAccepted)) return p.Index;
        warned ??= new HashSet<int>();
        // Add returns false for a hash already seen, so after SetFloat warns about an int
        // parameter, a SetBool on it fails silently.
        if (warned.Add(hash))
        {
            string who = $"Animator on '{owner.Object?.Name}'";
            // Without a name the hash is shown instead, so 42 reads as '#42'.
            Log.Warning(p == null
                ? $"{who} has no parameter '{name ?? "#" + hash}' (controller '{controller?.Name ?? "none"}'); ignored."
                : $"{who}: parameter '{p.Name}' is a {p.Type}, not a {type}; ignored.");
        }
        return -1;
    }
}
