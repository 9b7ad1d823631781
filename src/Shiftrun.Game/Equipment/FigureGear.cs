using Shiftrun.Engine;
using Shiftrun.Game.Content.Equipment;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Equipment;

/// <summary>
/// The hat and the skill gear a blocky figure wears: the hat on the head bone, the skill's gear on the body bone.
/// Each piece is built the first time it is worn and then only shown or hidden. With <see cref="wearOnStart"/>
/// the figure puts on the saved equipment when it starts.
/// </summary>
public sealed class FigureGear : Behaviour
{
    public Transform? head, body;
    public bool wearOnStart = true;
    readonly SceneObject?[] hats = new SceneObject?[HatDesigns.Count];
    readonly SceneObject?[] skills = new SceneObject?[SkillDesigns.Count];

    /// <summary>The hat shown (−1 none) and the skill whose gear is shown (−1 none).</summary>
    public int Hat { get; private set; } = -1;
    public int Skill { get; private set; } = -1;

    /// <summary>Gear for a built figure, worn on its head and body bones.</summary>
    public static FigureGear AddTo(FigureParts figure, bool wearOnStart = true)
    {
        var gear = figure.Object.AddComponent<FigureGear>();
        gear.head = figure.Head;
        gear.body = figure.Body;
        gear.wearOnStart = wearOnStart;
        return gear;
    }

    protected override void OnStart()
    {
        if (wearOnStart) WearEquipped();
    }

    /// <summary>Puts on the saved hat and skill (none when nothing is saved or the game is not up).</summary>
    public void WearEquipped()
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || game.playerDataManager == null) return;
        var data = game.playerDataManager;
        Wear(TypeEquipment.HAT, data.GetIdEquipSkin(TypeEquipment.HAT));
        Wear(TypeEquipment.SKILL, data.GetIdEquipSkin(TypeEquipment.SKILL));
    }

    /// <summary>Shows hat or skill <paramref name="id"/> and hides the one before; an id without a design shows none. Skins and pets are not worn here.</summary>
    public void Wear(TypeEquipment kind, int id)
    {
        switch (kind)
        {
            case TypeEquipment.HAT: Hat = Show(hats, HatDesigns.All, head, Hat, id); break;
            case TypeEquipment.SKILL: Skill = Show(skills, SkillDesigns.All, body, Skill, id); break;
        }
    }

    /// <summary>The built piece of a hat or skill, or null when it has not been worn yet.</summary>
    public SceneObject? Piece(TypeEquipment kind, int id)
    {
        var list = kind == TypeEquipment.HAT ? hats : kind == TypeEquipment.SKILL ? skills : null;
        return list != null && id >= 0 && id < list.Length ? list[id] : null;
    }

    static int Show(SceneObject?[] built, IReadOnlyList<GearDesign> designs, Transform? bone, int shown, int id)
    {
        if (shown >= 0 && built[shown].IsAlive()) built[shown]!.SetActive(false);
        if (id < 0 || id >= designs.Count || !bone.IsAlive()) return -1;
        if (!built[id].IsAlive()) built[id] = GearBuilder.Build(bone!, designs[id]);
        built[id]!.SetActive(true);
        return id;
    }
}
