using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>The shop pad: opens the character shop over the zoo; the zoo's camera, overlay and stick come back when it closes.</summary>
public sealed class ShopPad : ZooPad
{
    /// <summary>The zoo's overlay (stick, buttons, labels), hidden while the shop is up.</summary>
    public SceneObject? canvas;

    protected override void Act()
    {
        var ui = GameManager.Instance.IsAlive() ? GameManager.Instance.UiController : null;
        if (ui == null) return;
        ui.ShopScreen.SetActionOpen(OpenShop);
        ui.ShopScreen.SetActionClose(CloseShop);
        SoundManager.Instance?.PlaySoundButton();
        ui.OpenShopCharacter();
    }

    void OpenShop()
    {
        if (!this.IsAlive()) return;
        canvas?.SetActive(false);
        ZooController.Instance?.walker?.SetStick(false);
    }

    void CloseShop()
    {
        if (!this.IsAlive()) return;
        canvas?.SetActive(true);
        ZooController.Instance?.walker?.SetStick(true);
        ZooController.Instance?.walker?.Dress();
    }
}
