using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Lobby;

/// <summary>A classmate's card on the classroom screen: tapping it looks at that classmate.</summary>
public sealed class ItemStudent : Behaviour
{
    public const int SelectedLook = 0, NotSelectedLook = 1;

    public Image? imgBg;
    public Button? btnView;
    public TypeCharacter type;
    /// <summary>Card backgrounds in <see cref="DataTexture.ListSprBgStudents"/>: first selected, second not selected.</summary>
    public DataTexture? data;
    /// <summary>The screen the card belongs to; given by the screen when it starts.</summary>
    public UiClassmate? uiClass;
    /// <summary>The padlock shown while the classmate is locked.</summary>
    public SceneObject? objLock;

    bool wired;

    /// <summary>True while the card has the selected look.</summary>
    public bool IsSelected => imgBg != null && data != null && data.ListSprBgStudents.Count > SelectedLook &&
        ReferenceEquals(imgBg.Sprite, data.ListSprBgStudents[SelectedLook]);

    public void Init(UiClassmate _uiClass)
    {
        uiClass = _uiClass;
        if (wired || btnView == null) return;
        btnView.OnClick.AddListener(OnClickView);
        wired = true;
    }

    /// <summary>Looks at this card's classmate: a shout, the camera on their seat, the card selected, the lesson set up.</summary>
    public void OnClickView()
    {
        if (uiClass == null) return;
        SoundManager.Instance?.PlayFxSound(SoundManager.Other.HeyYou);
        UiSound.Button();
        uiClass.ResetBtnStudents();
        uiClass.ActiveBtnTeacher(true);
        if (type != TypeCharacter.Teacher && CharacterCameraSpot.For(type) is { } spot)
            GameManager.Instance.MainCamera.Move(spot);
        Select();
        uiClass.SetupCharacter((int)type);
        uiClass.Greet(type);
    }

    /// <summary>The not-selected look.</summary>
    public void Rest() => SetLook(NotSelectedLook);

    public void Select() => SetLook(SelectedLook);

    /// <summary>Shows the padlock while <paramref name="isLocked"/>.</summary>
    public void ShowLock(bool isLocked) => objLock?.SetActive(isLocked);

    void SetLook(int index)
    {
        if (imgBg == null || data == null || index >= data.ListSprBgStudents.Count) return;
        imgBg.Sprite = data.ListSprBgStudents[index];
    }
}
