using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// Lays a card's rows out from the top down and sizes the card to them: a row that hides closes up, so the card
/// never shows a hole where a button was. Rows keep their own size; the card keeps its width.
/// </summary>
public sealed class CardStack : Behaviour
{
    /// <summary>The card whose height follows its rows (the panel's root).</summary>
    public RectTransform? card;
    /// <summary>Room above the first row (under the title ribbon) and below the last one.</summary>
    public float top = 150f, bottom = 60f;
    /// <summary>Room between two shown rows.</summary>
    public float spacing = 36f;

    readonly List<RectTransform> rows = new();
    readonly List<float> below = new();
    readonly List<bool> laidOutShown = new();
    bool dirty = true;

    /// <summary>Adds <paramref name="row"/> under the last one, with <paramref name="extraBelow"/> more room under it.</summary>
    public RectTransform Add(RectTransform row, float extraBelow = 0f)
    {
        rows.Add(row);
        below.Add(extraBelow);
        laidOutShown.Add(false);
        dirty = true;
        return row;
    }

    public IReadOnlyList<RectTransform> Rows => rows;

    /// <summary>The card's height for the rows shown now.</summary>
    public float Height
    {
        get
        {
            float h = top + bottom;
            bool first = true;
            for (int i = 0; i < rows.Count; i++)
            {
                if (!rows[i].Object.ActiveSelf) continue;
                if (!first) h += spacing;
                h += rows[i].SizeDelta.Y + below[i];
                first = false;
            }
            return h;
        }
    }

    /// <summary>Places the shown rows and sizes the card now.</summary>
    public void Relayout()
    {
        float y = top;
        bool first = true;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool shown = row.Object.ActiveSelf;
            laidOutShown[i] = shown;
            if (!shown) continue;
            if (!first) y += spacing;
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.Pivot = new Vector2(0.5f, 1f);
            row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -y);
            y += row.SizeDelta.Y + below[i];
            first = false;
        }
        if (card != null) card.SizeDelta = new Vector2(card.SizeDelta.X, Height);
        dirty = false;
    }

    protected override void OnEnable() => Relayout();

    // Rows are shown and hidden by the screens' own code; the card follows in the same frame's late pass.
    protected override void OnLateUpdate()
    {
        if (!dirty)
            for (int i = 0; i < rows.Count; i++)
                if (rows[i].Object.ActiveSelf != laidOutShown[i]) { dirty = true; break; }
        if (dirty) Relayout();
    }
}
