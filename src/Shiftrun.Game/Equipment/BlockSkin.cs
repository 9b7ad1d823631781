using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Equipment;

/// <summary>
/// Dresses a blocky model with a skin: the skin's body texture on every part renderer and, where the model has
/// one, the matching chest emblem (hidden for skins without one). It can also swap the whole model for one of the
/// classroom characters. One property block is made on first use and reused for every change.
/// </summary>
public sealed class BlockSkin : Behaviour
{
    static readonly int ColorId = ShaderProperty.ToId("_Color");
    static readonly int EmissionColorId = ShaderProperty.ToId("_EmissionColor");
    static readonly int MainTexId = ShaderProperty.ToId("_MainTex");

    /// <summary>The body: the part renderers of the plain model.</summary>
    public MeshRenderer[] _renderer = [];
    /// <summary>The chest emblem; may be absent.</summary>
    public MeshRenderer? _icon;
    public DataTextureSkin? dataTextureSkin;
    MaterialPropertyBlock? blockMaterialBodyRenderer;
    /// <summary>The skin shown now (<see cref="HeroForm"/>).</summary>
    public int heroForm;
    /// <summary>The whole models by classroom character (Teacher 0 is the plain model that wears the skins).</summary>
    public List<SceneObject> listObjTypeCharacters = [];
    /// <summary>Called with the skin id after every dressing (the figure's form pieces follow it).</summary>
    public Action<int>? SkinChanged;

    public MeshRenderer? Renderer => _renderer.Length > 0 ? _renderer[0] : null;

    /// <summary>
    /// The emission the system's dressing writes; our renderer adds emission to lit colour, so a grey here would
    /// wash the figure out. Kept for a renderer that treats it otherwise.
    /// </summary>
    public static Color DressEmission => Color.Black;

    /// <summary>Dresses the model with the equipped skin; with none equipped, saves and uses skin 0.</summary>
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

    /// <summary>Dresses the model with skin <paramref name="id"/>; a skin without a body texture leaves it as it was.</summary>
    public void ChangeSkin(int id)
    {
        if (dataTextureSkin == null || !dataTextureSkin.dictTextureSkin.TryGetValue((HeroForm)id, out var body)) return;
        heroForm = id;
        var block = blockMaterialBodyRenderer ??= NewBlock();
        for (int i = 0; i < _renderer.Length; i++)
        {
            var r = _renderer[i];
            if (!r.IsAlive()) continue;
            r.GetPropertyBlock(block);
            block.SetTexture(MainTexId, body);
            block.SetColor(ColorId, Color.White);
            block.SetColor(EmissionColorId, DressEmission);
            r.SetPropertyBlock(block);
        }
        if (_icon.IsAlive())
        {
            if (dataTextureSkin.dictTextureIcons.TryGetValue((HeroForm)id, out var emblem))
            {
                _icon!.Object.SetActive(true);
                _icon.GetPropertyBlock(block);
                block.SetTexture(MainTexId, emblem);
                _icon.SetPropertyBlock(block);
            }
            else _icon!.Object.SetActive(false);
        }
        SkinChanged?.Invoke(id);
    }

    /// <summary>
    /// The block the skins are written through. The renderers' own blocks get room for the skin's overrides now, so
    /// a later change of skin (the emblem's first texture too) allocates nothing.
    /// </summary>
    /// <summary>The block and the renderers' override room are made with the figure, so a change of form mid-race makes nothing.</summary>
    protected override void OnCreate() => blockMaterialBodyRenderer ??= NewBlock();

    MaterialPropertyBlock NewBlock()
    {
        for (int i = 0; i < _renderer.Length; i++)
            if (_renderer[i].IsAlive()) _renderer[i].PropertyBlock.EnsureCapacity(SkinOverrides, SkinOverrides, SkinOverrides, SkinOverrides);
        if (_icon.IsAlive()) _icon!.PropertyBlock.EnsureCapacity(SkinOverrides, SkinOverrides, SkinOverrides, SkinOverrides);
        var block = new MaterialPropertyBlock();
        block.EnsureCapacity(SkinOverrides, SkinOverrides, SkinOverrides, SkinOverrides);
        return block;
    }

    const int SkinOverrides = 4;

    /// <summary>What the figure wears besides its skin: hats and skill gear. May be absent.</summary>
    public FigureGear? gear;

    /// <summary>Puts a hat or a skill's gear on the figure (through <see cref="gear"/>); skins go through <see cref="ChangeSkin(int)"/> and pets follow on their own.</summary>
    public void ChangeSkin(TypeEquipment type, int idSkin)
    {
        if (type is TypeEquipment.HAT or TypeEquipment.SKILL) gear?.Wear(type, idSkin);
    }

    /// <summary>Hides every model, then shows the model of classroom character <paramref name="type"/>.</summary>
    public void ChangeTypeCharacter(int type)
    {
        DisableAll();
        if (type >= 0 && type < listObjTypeCharacters.Count) listObjTypeCharacters[type].SetActive(true);
    }

    public void DisableAll()
    {
        for (int i = 0; i < listObjTypeCharacters.Count; i++) listObjTypeCharacters[i].SetActive(false);
    }
}
