namespace Shiftrun.Game.Data;

/// <summary>Titles and texts a reminder picks from.</summary>
public sealed class DataNoti
{
    public List<string> ListTitles { get; set; } = [];
    public List<string> ListContents { get; set; } = [];
}
