namespace Shiftrun.Engine.UI;

/// <summary>Text metrics in the units of the font size given; the desktop host measures with its real font.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
    float LineHeight(float fontSize, bool bold);
}
