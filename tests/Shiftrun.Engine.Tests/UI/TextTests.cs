/*
 * Checks line breaking and best-fit sizing of Text against a measurer with fixed character widths,
 * so the expected breaks can be worked out by hand. Label builds a text of known size and Lines
 * reads its result back through LineCount and GetLine. No frames are run: the layout has to be
 * current whenever it is read, even just after a change to the text, rect or measurer.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class TextTests
{
    // The headless measurer: 0.55 of the font size per character, lines 1.2 of it apart.
    readonly UiScene ui = new();

    Text Label(string value, Vector2 size)
    {
        var text = ui.Box("Label", size).Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40; // 22 units a character, 48 a line
        return text;
    }

    static string[] Lines(Text t)
    {
        var lines = new string[t.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = t.GetLine(i);
        return lines;
    }

    /// <summary>
    /// At 22 units a character, 220 holds ten: "hello big" takes 198, and adding " world" would
    /// make 330. At 100 even "hello" needs 110, so a word too wide for the line stands alone,
    /// unbroken.
    /// </summary>
    [Theory]
    [InlineData("hello big world", 220f, true, new[] { "hello big", "world" })]
    [InlineData("hello big world", 400f, true, new[] { "hello big world" })]
    [InlineData("hello big world", 100f, true, new[] { "hello", "big", "world" })]
    [InlineData("extraordinarily long", 100f, true, new[] { "extraordinarily", "long" })]
    [InlineData("one\ntwo three", 1000f, true, new[] { "one", "two three" })]
    [InlineData("hello big world", 100f, false, new[] { "hello big world" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void Lines_break_at_spaces_to_fit_the_width_and_at_new_lines(string value, float width, bool wrap, string[] expected)
    {
        var text = Label(value, new Vector2(width, 500));
        text.Wrap = wrap;
        Assert.Equal(expected, Lines(text));
    }

    [Fact]
    public void Lines_are_broken_again_when_the_text_or_the_rect_changes()
    {
        var text = Label("hello big world", new Vector2(400, 500));
        Assert.Equal(1, text.LineCount);
        // The 15 characters need 330 units, which fit in 400 but not in 220.
        text.Rect.SizeDelta = new Vector2(220, 500);
        Assert.Equal(2, text.LineCount);
        text.Value = "hi";
        Assert.Equal(new[] { "hi" }, Lines(text));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_never_leaves_its_range()
    {
        var text = Label("COINS 1200", new Vector2(440, 100));
        text.BestFit = true;
        text.BestFitMin = 10;
        text.BestFitMax = 60;
        // 10 characters on one line: 0.55 * s * 10 <= 440 gives s <= 80, and 1.2 * s <= 100 gives s <= 83: the range caps it.
        Assert.Equal(60f, text.ResolvedFontSize);

        text.Rect.SizeDelta = new Vector2(220, 100);
        // One line needs s <= 40; two lines ("COINS", "1200") need 2.4 s <= 100, s <= 41, and 5 characters fit at 41.
        Assert.Equal(41f, text.ResolvedFontSize);
        Assert.Equal(new[] { "COINS", "1200" }, Lines(text));

        // At size 10 the unbroken word is still 1100 units wide, so the minimum is returned though
        // the text does not fit.
        text.Value = new string('W', 200);
        Assert.Equal(10f, text.ResolvedFontSize);
    }

    [Fact]
    public void A_new_measurer_lays_the_text_out_again()
    {
        var text = Label("hello big world", new Vector2(400, 500));
        Assert.Equal(1, text.LineCount);
        // With a full font size per character the text grows from 330 to 600 units, over the 400
        // available, while "hello big" takes 360.
        ui.World.Ui.TextMeasurer = new WideMeasurer();
        Assert.Equal(new[] { "hello big", "world" }, Lines(text));
    }

    sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
        public float LineHeight(float fontSize, bool bold) => fontSize;
    }
}
