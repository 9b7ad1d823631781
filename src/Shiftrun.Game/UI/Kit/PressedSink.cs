using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>Pushes a button's face down over its darker bottom edge while the button is held.</summary>
public sealed class PressedSink : Behaviour
{
    public Button? button;
    public RectTransform? face;
    /// <summary>How far the face sinks, in reference units.</summary>
    public float depth = 14f;

    Vector2 rest;
    bool sunk, restKnown;

    public bool IsSunk => sunk;

    protected override void OnLateUpdate()
    {
        if (button == null || face == null) return;
        bool pressed = button.IsPressed;
        if (pressed == sunk) return;
        if (!restKnown) { rest = face.AnchoredPosition; restKnown = true; }
        sunk = pressed;
        face.AnchoredPosition = pressed ? rest - new Vector2(0, depth) : rest;
    }

    protected override void OnDisable()
    {
        if (!sunk || face == null) return;
        sunk = false;
        face.AnchoredPosition = rest;
    }
}
