namespace Shiftrun.Desktop.Tests.Display;

/// <summary>A table test that opens a window: skipped, with what to install, where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.SkipReason is { } reason) Skip = reason;
    }
}
