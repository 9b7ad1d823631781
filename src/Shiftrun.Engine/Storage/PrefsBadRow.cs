namespace Shiftrun.Engine.Storage;

/// <summary>A row of the preferences file that holds no valid value: where it is, its key and what is wrong.</summary>
internal readonly record struct PrefsBadRow(long RowId, string Key, string Fault);
