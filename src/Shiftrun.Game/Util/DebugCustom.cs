namespace Shiftrun.Game.Util;

/// <summary>Debug prints that are kept in the code but print nothing.</summary>
public static class DebugCustom
{
    public static void Log(params object?[] values) => _ = values;
    public static void LogError(params object?[] values) => _ = values;
    public static void LogColor(params object?[] values) => _ = values;
}
