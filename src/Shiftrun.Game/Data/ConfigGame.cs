namespace Shiftrun.Game.Data;

/// <summary>App settings.</summary>
public sealed class ConfigGame
{
    /// <summary>Store package of the app the promotion panel shows by default.</summary>
    public string package_name { get; set; } = "";
}
