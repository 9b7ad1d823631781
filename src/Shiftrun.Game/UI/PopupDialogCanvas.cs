using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.UI;

/// <summary>
/// The one message popup ("No Video!", "No Internet!"): a line of text and a close button. It pops in, and
/// fades out when closed (with the button sound).
/// </summary>
public sealed class PopupDialogCanvas : Singleton<PopupDialogCanvas>
{
    public const string NoVideo = "No Video!";
    public const string NoInternet = "No Internet!";

    public Text? text;
    public Button? btnClose;

    public bool isShow { get; private set; }

    PopupMotion? Motion => GetComponent<PopupMotion>();

    protected override void OnAwake()
    {
        if (isDestroy) return;
        // Hidden without the click: nothing was pressed yet.
        if (!isShow) Object.SetActive(false);
        btnClose?.OnClick.AddListener(Hide);
    }

    public void Show(string txt)
    {
        if (Object.IsDestroyed || Object.DestroyPending) return;
        isShow = true;
        if (text != null) text.Value = txt ?? "";
        Object.SetActive(true);
        Motion?.PlayIn();
    }

    public void Hide()
    {
        if (Object.IsDestroyed) return;
        isShow = false;
        UiSound.Button();
        var motion = Motion;
        if (motion == null) Object.SetActive(false);
        else motion.PlayOut(() => { if (!isShow && !Object.IsDestroyed) Object.SetActive(false); });
    }
}
