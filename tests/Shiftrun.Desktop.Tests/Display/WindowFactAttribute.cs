namespace Shiftrun.Desktop.Tests.Display;

/// <summary>A test that opens a window: skipped, with what to install, where no window can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.SkipReason is { } reason) Skip = reason;
    }
}
