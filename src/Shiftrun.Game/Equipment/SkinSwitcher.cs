using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Equipment;

/// <summary>A simpler skin applier that switches between whole hero objects, one per skin id.</summary>
public sealed class SkinSwitcher : Behaviour
{
    /// <summary>The skin shown.</summary>
    public int skin;
    /// <summary>Hero objects by skin id.</summary>
    public List<SceneObject> Hero = [];
    /// <summary>An extra object shown only with skin 1.</summary>
    public SceneObject? _weaponKiller;

    public int Skin => skin;
    public DataTextureSkin? DataTextureSkin => GameManager.Instance.dataTextureSkin;

    /// <summary>Shows the equipped skin; with none equipped, saves and uses skin 0.</summary>
    public void Init()
    {
        var data = GameManager.Instance.PlayerDataManager;
        int id = data.GetIdEquipSkin(TypeEquipment.SKIN);
        if (id == -1)
        {
            data.SetIdEquipSkin(TypeEquipment.SKIN, 0);
            id = 0;
        }
        ChangeSkin(id);
    }

    /// <summary>Shows only the hero object of <paramref name="id"/>; the extra object goes with skin 1.</summary>
    public void ChangeSkin(int id)
    {
        skin = id;
        for (int i = 0; i < Hero.Count; i++) Hero[i].SetActive(false);
        if (id >= 0 && id < Hero.Count) Hero[id].SetActive(true);
        _weaponKiller?.SetActive(id == 1);
    }

    /// <summary>Only skins are shown; other kinds of equipment do nothing.</summary>
    public void ChangeSkin(TypeEquipment typeEquipment, int id)
    {
        if (typeEquipment == TypeEquipment.SKIN) ChangeSkin(id);
    }
}
