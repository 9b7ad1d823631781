namespace Shiftrun.Game.Data;

/// <summary>A tuning or catalogue file that cannot be used: names the file, the field (a JSON path) and the fault.</summary>
public sealed class ContentException : Exception
{
    public string File { get; }
    public string Field { get; }
    public string Fault { get; }

    public ContentException(string file, string field, string fault, Exception? inner = null)
        : base($"{file}: {field}: {fault}", inner)
    {
        File = file;
        Field = field;
        Fault = fault;
    }
}
