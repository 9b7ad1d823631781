namespace Shiftrun.Engine.Animation;

/// <summary>A named value of a controller; every animator holds its own copy, starting at the default.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        Index = index;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; }
    public float DefaultFloat { get; internal set; }
    public int DefaultInt { get; internal set; }
    public bool DefaultBool { get; internal set; }
}
