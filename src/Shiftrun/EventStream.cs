using System.Text;

namespace Shiftrun;

/// <summary>
/// Where --events go. A write that fails (a full disk, a closed pipe) ends the stream instead of throwing out of
/// a frame: the reason is kept in <see cref="Failure"/> for the program to stop on, and later writes are dropped.
/// Disposing never throws.
/// </summary>
public sealed class EventStream(TextWriter target, bool ownsTarget) : TextWriter
{
    public string? Failure { get; private set; }

    public override Encoding Encoding => target.Encoding;

    public override void Write(char value)
    {
        if (Failure != null) return;
        try { target.Write(value); }
        catch (IOException e) { Failure = e.Message; }
    }

    public override void Write(string? value)
    {
        if (Failure != null) return;
        try { target.Write(value); }
        catch (IOException e) { Failure = e.Message; }
    }

    public override void WriteLine(string? value)
    {
        if (Failure != null) return;
        try { target.WriteLine(value); }
        catch (IOException e) { Failure = e.Message; }
    }

    public override void Flush()
    {
        if (Failure != null) return;
        try { target.Flush(); }
        catch (IOException e) { Failure = e.Message; }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && ownsTarget)
        {
            // What a failed stream still buffers fails again here.
            try { target.Dispose(); }
            catch (IOException e) { Failure ??= e.Message; }
        }
        base.Dispose(disposing);
    }
}
