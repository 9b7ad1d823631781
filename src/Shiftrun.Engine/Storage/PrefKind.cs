namespace Shiftrun.Engine.Storage;

/// <summary>The three kinds of preference value; a key holds one kind at a time.</summary>
internal enum PrefKind
{
    Int,
    Float,
    Text,
}
