using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Data;

/// <summary>Item icons, shop card backgrounds and key looks, indexed by item id.</summary>
public sealed class DataTexture
{
    public List<Sprite> ListIconHats = new();
    public List<Sprite> ListIconSkins = new();
    public List<Sprite> ListIconPets = new();
    public List<Sprite> ListIconSkills = new();
    /// <summary>Entry 0 the normal card, entry 1 the equipped card.</summary>
    public List<Sprite> ListSprBgItemShops = new();
    public Sprite? IconCoin;
    public Sprite? IconCoinLuckyWheel;
    /// <summary>Entry 0 the active key, entry 1 the inactive key.</summary>
    public List<Sprite> ListIconSprKey = new();
    public List<Sprite> ListSprBgStudents = new();

    public Sprite? GetIconHat(int id) => Entry(ListIconHats, id);
    public Sprite? GetIconSkin(int id) => Entry(ListIconSkins, id);
    public Sprite? GetIconPet(int id) => Entry(ListIconPets, id);

    /// <summary>The skill icon; nothing equipped (-1) shows the first skill.</summary>
    public Sprite? GetIconSkill(int id) => Entry(ListIconSkills, id == -1 ? 0 : id);

    public Sprite? GetIconKey(bool isActive) => Entry(ListIconSprKey, isActive ? 0 : 1);

    static Sprite? Entry(List<Sprite> list, int id) => id >= 0 && id < list.Count ? list[id] : null;
}
