using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// A string drawn in its rect. Lines are broken here (at new lines, and at spaces when <see cref="Wrap"/> is on)
/// with the UI's text measurer, so hosts draw <see cref="GetLine"/> as given at <see cref="ResolvedFontSize"/>.
/// The layout is redone only when the text, its settings, the rect size or the measurer change.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    float fontSize = 40f, bestFitMin = 10f, bestFitMax = 60f;
    bool bold, wrap = true, bestFit;
    int settingsVersion;

    readonly List<string> lines = new();
    bool laidOut;
    int seenSettings, seenMeasurer;
    string seenValue = "";
    Vector2 seenSize;
    float resolvedSize;

    public string Value { get => value; set => this.value = value ?? ""; }

    /// <summary>Font size in reference units; on screen it is this times the draw item's pixel scale.</summary>
    public float FontSize { get => fontSize; set { fontSize = MathF.Max(1f, value); settingsVersion++; } }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get => bold; set { bold = value; settingsVersion++; } }
    /// <summary>Breaks lines at spaces to fit the rect's width.</summary>
    public bool Wrap { get => wrap; set { wrap = value; settingsVersion++; } }

    /// <summary>Picks the largest whole size in [<see cref="BestFitMin"/>, <see cref="BestFitMax"/>] at which the text fits the rect.</summary>
    public bool BestFit { get => bestFit; set { bestFit = value; settingsVersion++; } }
    public float BestFitMin { get => bestFitMin; set { bestFitMin = MathF.Max(1f, value); settingsVersion++; } }
    public float BestFitMax { get => bestFitMax; set { bestFitMax = MathF.Max(1f, value); settingsVersion++; } }

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline thickness in reference units.</summary>
    public float OutlineWidth { get; set; } = 3f;
    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);
    /// <summary>Shadow offset in reference units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3, -3);

    /// <summary>The font size used after best fit, in reference units.</summary>
    public float ResolvedFontSize { get { Layout(); return resolvedSize; } }

    public int LineCount { get { Layout(); return lines.Count; } }
    public string GetLine(int index) { Layout(); return lines[index]; }

    public float LineHeight => World.Ui.TextMeasurer.LineHeight(ResolvedFontSize, bold);

    void Layout()
    {
        var ui = World.Ui;
        var size = Rect.Size;
        if (laidOut && seenSettings == settingsVersion && ReferenceEquals(seenValue, value) && seenSize == size && seenMeasurer == ui.MeasurerVersion) return;
        laidOut = true;
        seenSettings = settingsVersion;
        seenValue = value;
        seenSize = size;
        seenMeasurer = ui.MeasurerVersion;

        var m = ui.TextMeasurer;
        resolvedSize = bestFit ? FindBestFit(m, size) : fontSize;
        lines.Clear();
        BreakLines(m, resolvedSize, size.X, lines);
    }

    float FindBestFit(ITextMeasurer m, Vector2 size)
    {
        int lo = (int)MathF.Ceiling(MathF.Min(bestFitMin, bestFitMax));
        int hi = (int)MathF.Floor(MathF.Max(bestFitMin, bestFitMax));
        if (hi < lo) hi = lo;
        if (!Fits(m, lo, size)) return lo; // too much text even at the smallest size: it overflows there
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(m, mid, size)) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    bool Fits(ITextMeasurer m, float size, Vector2 area)
    {
        int count = BreakLines(m, size, area.X, null, out float widest);
        return widest <= area.X + 0.001f && count * m.LineHeight(size, bold) <= area.Y + 0.001f;
    }

    void BreakLines(ITextMeasurer m, float size, float width, List<string> into) => BreakLines(m, size, width, into, out _);

    /// <summary>Counts the lines (adding them to <paramref name="into"/> when given) and the widest line's width.</summary>
    int BreakLines(ITextMeasurer m, float size, float width, List<string>? into, out float widest)
    {
        widest = 0f;
        int count = 0;
        var text = value.AsSpan();
        int start = 0;
        while (true)
        {
            int nl = text[start..].IndexOf('\n');
            int end = nl < 0 ? text.Length : start + nl;
            count += BreakParagraph(m, size, width, start, end, into, ref widest);
            if (nl < 0) break;
            start = end + 1;
        }
        return count;
    }

    int BreakParagraph(ITextMeasurer m, float size, float width, int start, int end, List<string>? into, ref float widest)
    {
        var text = value.AsSpan();
        if (!wrap || start == end)
        {
            Emit(m, size, start, end, into, ref widest);
            return 1;
        }
        int count = 0, lineStart = start, lineEnd = start, i = start;
        while (i < end)
        {
            int wordStart = i;
            while (wordStart < end && text[wordStart] == ' ') wordStart++;
            if (wordStart == end) break;
            int wordEnd = wordStart;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            if (lineEnd > lineStart && m.MeasureWidth(text[lineStart..wordEnd], size, bold) > width)
            {
                Emit(m, size, lineStart, lineEnd, into, ref widest);
                count++;
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            i = wordEnd;
        }
        Emit(m, size, lineStart, lineEnd, into, ref widest);
        return count + 1;
    }

    void Emit(ITextMeasurer m, float size, int start, int end, List<string>? into, ref float widest)
    {
        var line = value.AsSpan(start, end - start);
        widest = MathF.Max(widest, m.MeasureWidth(line, size, bold));
        into?.Add(start == 0 && end == value.Length ? value : line.ToString());
    }
}
