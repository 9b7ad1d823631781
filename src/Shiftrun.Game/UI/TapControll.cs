using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>The boss fight's big tap button; every tap is a punch.</summary>
public sealed class TapControll : Behaviour
{
    public Button btnTap = null!;
    /// <summary>The button's label: "TAP TAP TAP", or "Finish!" for the finishing blow.</summary>
    public Text Text = null!;

    /// <summary>Raised on every tap; the boxing work hooks the runner's punch here.</summary>
    public event Action? Tapped;

    protected override void OnStart() => btnTap.OnClick.AddListener(Tap);

    public void Show(bool isShown) => btnTap.Object.SetActive(isShown);

    /// <summary>A disabled button stays visible but ignores taps.</summary>
    public void EnableTap(bool isTap) => btnTap.Interactable = isTap;

    public void Tap()
    {
        Tapped?.Invoke();
        var t = btnTap.Transform;
        World.Tweens.KillTarget(t, complete: true);
        t.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.1f, 10, 1f);
    }
}
