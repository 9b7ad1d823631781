namespace Shiftrun.Engine.UI;

/// <summary>Settings for a whole subtree: alpha multiplies down the tree, and it can switch off clicks or raycasts.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = MathX.Clamp01(value); }

    /// <summary>Off: buttons and toggles below ignore the pointer (they still catch it, so nothing under them is hit).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing below catches the pointer; touches fall through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
