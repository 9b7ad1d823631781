using Shiftrun.Engine;

namespace Shiftrun.Game.UI.Kit;

/// <summary>The interface colours: one primary per main action, light panels, dark ink and outlines.</summary>
public static class UiTheme
{
    public static readonly Color Green = Color.FromHex("#4CC83C");
    public static readonly Color GreenEdge = Color.FromHex("#2C8A25");
    public static readonly Color Gold = Color.FromHex("#FFC01E");
    public static readonly Color GoldEdge = Color.FromHex("#C7800A");
    public static readonly Color Blue = Color.FromHex("#3C9CF2");
    public static readonly Color BlueEdge = Color.FromHex("#2466B4");

    public static readonly Color Panel = Color.White;
    public static readonly Color PanelInset = Color.FromHex("#EDF2FA");
    public static readonly Color PanelHeader = Color.FromHex("#5B6CF0");
    public static readonly Color PanelHeaderEdge = Color.FromHex("#3A47B8");
    public static readonly Color Shadow = new(0.05f, 0.07f, 0.18f, 0.35f);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.12f, 0.62f);

    /// <summary>Text on light panels.</summary>
    public static readonly Color Ink = Color.FromHex("#2A3352");
    public static readonly Color InkSoft = Color.FromHex("#6A7392");
    /// <summary>Outline of white text laid over colour or the world.</summary>
    public static readonly Color Outline = Color.FromHex("#1C2340");
    public static readonly Color TextLight = Color.White;

    public static readonly Color CoverTop = Color.FromHex("#58B6FF");
    public static readonly Color CoverBottom = Color.FromHex("#7B5CF0");

    /// <summary>Face and bottom-edge colours of a button style.</summary>
    public static (Color Face, Color Edge) ButtonColors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (Green, GreenEdge),
        ButtonStyle.Gold => (Gold, GoldEdge),
        ButtonStyle.Secondary => (Blue, BlueEdge),
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
    };
}
