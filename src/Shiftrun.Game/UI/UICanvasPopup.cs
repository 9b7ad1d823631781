using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// A screen shown as a popup over a dimmed full-screen background (<see cref="btnBG"/>) that closes it when tapped.
/// With a <see cref="PopupMotion"/> on its object it pops in with a little overshoot and fades out before it goes.
/// </summary>
public class UICanvasPopup : UICanvas
{
    public Button? btnBG;

    PopupMotion? motion;
    bool motionLooked;

    PopupMotion? Motion
    {
        get
        {
            if (!motionLooked) { motion = GetComponent<PopupMotion>(); motionLooked = true; }
            return motion;
        }
    }

    protected override void OnCreate() => btnBG?.OnClick.AddListener(OnClickBG);

    public void OnClickBG() => Show(false, true);

    protected override void OnOpened() => Motion?.PlayIn();

    protected override void PutAway()
    {
        var m = Motion;
        if (m == null) CloseObject();
        else m.PlayOut(CloseObject);
    }
}
