namespace Shiftrun.Game.Util;

/// <summary>How a <see cref="Singleton{T}"/> is found or made.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute(string name, bool isDontDestroy = false) : Attribute
{
    /// <summary>Resource path of the template to create it from when none is loaded; empty: never created.</summary>
    public string Name { get; } = name;
    /// <summary>The singleton's object survives scene loads.</summary>
    public bool IsDontDestroy { get; } = isDontDestroy;
}
