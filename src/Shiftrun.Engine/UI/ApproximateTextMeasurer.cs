namespace Shiftrun.Engine.UI;

/// <summary>Metrics without a font, for headless runs: every character a fixed share of the font size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public const float CharWidth = 0.55f, BoldCharWidth = 0.6f, LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? BoldCharWidth : CharWidth);
    public float LineHeight(float fontSize, bool bold) => fontSize * LineSpacing;
}
