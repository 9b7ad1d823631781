using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>A panel built by the kit: <see cref="Root"/> places it, <see cref="Body"/> (the white card) holds the content.</summary>
public sealed class UiPanel(RectTransform root, Image shadow, Image body)
{
    public RectTransform Root { get; } = root;
    public Image Shadow { get; } = shadow;
    public Image Body { get; } = body;
    public RectTransform Content => Body.Rect;
}
