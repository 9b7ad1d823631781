using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Lobby;

/// <summary>The teacher at the front of the classroom, dressed in the player's equipped skin.</summary>
public sealed class TeacherLobby : Behaviour
{
    static readonly int ActionId = CharacterAnimatorHashedKey.ToAnimatorHashedKey(CharacterAction.Action);

    /// <summary>The teacher's figure, which wears the skin.</summary>
    public FigureParts? skin;
    /// <summary>The figure's animator: stands about, waves on "Action".</summary>
    public Animator? animator;

    protected override void OnStart() => SetSkin();

    /// <summary>
    /// Dresses the teacher in the equipped skin. With none equipped, skin 0 is saved as equipped and worn;
    /// an id that names no skin leaves the dress as it was.
    /// </summary>
    public void SetSkin()
    {
        var game = GameManager.Instance;
        if (!skin.IsAlive() || !game.IsAlive()) return;
        var data = game.PlayerDataManager;
        skin!.GetComponent<Equipment.FigureGear>()?.WearEquipped();
        int id = data.GetIdEquipSkin(TypeEquipment.SKIN);
        if (id == -1)
        {
            data.SetIdEquipSkin(TypeEquipment.SKIN, 0);
            id = 0;
        }
        if (id < 0 || id >= HeroSkins.FormCount) return;
        skin!.DressAs((HeroForm)id);
    }

    public void Wave()
    {
        if (animator.IsAlive()) animator!.SetTrigger(ActionId);
    }
}
