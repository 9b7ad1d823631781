namespace Shiftrun.Engine.Storage;

/// <summary>The preferences file is not a database of ours: unreadable, corrupt or of another layout.</summary>
internal sealed class PrefsFileDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
