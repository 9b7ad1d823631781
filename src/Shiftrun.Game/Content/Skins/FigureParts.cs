using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// The parts of a built figure: the bone transforms, the six skinned renderers sharing one material, the
/// optional chest emblem, and the form's silhouette pieces. Skin swaps change the shared material.
/// </summary>
public sealed class FigureParts : Component
{
    readonly Transform?[] bones = new Transform?[8];
    readonly List<MeshRenderer> renderers = new(6);
    readonly Dictionary<HeroForm, List<SceneObject>> extrasByForm = new();
    Material? skinMaterial, extrasMaterial;

    public Transform Body => Bone(FigureBone.Body);
    public Transform Head => Bone(FigureBone.Head);
    public Transform ArmL => Bone(FigureBone.ArmL);
    public Transform ArmR => Bone(FigureBone.ArmR);
    public Transform LegL => Bone(FigureBone.LegL);
    public Transform LegR => Bone(FigureBone.LegR);
    public Transform HandL => Bone(FigureBone.HandL);
    public Transform HandR => Bone(FigureBone.HandR);

    /// <summary>The six skinned part renderers, in <see cref="SkinPart"/> order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    /// <summary>The chest emblem quad, or null when the figure was built without one.</summary>
    public MeshRenderer? EmblemRenderer { get; private set; }
    public Material SkinMaterial => skinMaterial ?? throw new InvalidOperationException("The figure has not been built.");
    public Texture2D? Skin => skinMaterial?.MainTexture;
    /// <summary>The form whose silhouette pieces are shown, or null when none are.</summary>
    public HeroForm? ExtrasForm { get; private set; }
    public float Scale => Transform.LocalScale.Y;

    public Transform Bone(FigureBone bone) => bones[(int)bone] ?? throw new InvalidOperationException($"The figure has no {bone}.");

    public void SetSkin(Texture2D skin) => SkinMaterial.MainTexture = skin;

    /// <summary>Shows <paramref name="emblem"/> on the chest; null hides the emblem.</summary>
    public void SetEmblem(Texture2D? emblem)
    {
        if (EmblemRenderer == null) return;
        if (emblem != null) EmblemRenderer.Material!.MainTexture = emblem;
        EmblemRenderer.Object.SetActive(emblem != null);
    }

    /// <summary>Shows the silhouette pieces of <paramref name="form"/> and hides those of any other form; built once per form.</summary>
    public void SetFormExtras(HeroForm form)
    {
        foreach (var (shown, pieces) in extrasByForm)
            if (shown != form)
                foreach (var p in pieces) p.SetActive(false);
        if (!extrasByForm.TryGetValue(form, out var mine))
            extrasByForm[form] = mine = BuildExtras(form);
        foreach (var p in mine) p.SetActive(true);
        ExtrasForm = form;
    }

    /// <summary>Builds the silhouette pieces of every hero form now, hidden, so a form change in a race builds nothing.</summary>
    public void PrepareFormExtras()
    {
        foreach (var form in Enum.GetValues<HeroForm>())
        {
            if (extrasByForm.ContainsKey(form)) continue;
            var pieces = BuildExtras(form);
            foreach (var p in pieces) p.SetActive(false);
            extrasByForm[form] = pieces;
        }
    }

    public void ClearFormExtras()
    {
        foreach (var pieces in extrasByForm.Values)
            foreach (var p in pieces) p.SetActive(false);
        ExtrasForm = null;
    }

    /// <summary>Dresses the figure as a hero form: its skin, its emblem (or none) and its silhouette pieces.</summary>
    public void DressAs(HeroForm form)
    {
        SetSkin(HeroSkins.Get(form));
        SetEmblem(HeroSkins.GetEmblem(form));
        SetFormExtras(form);
    }

    /// <summary>Dresses the figure as a classroom character: its skin, no emblem, no silhouette pieces.</summary>
    public void DressAs(TypeCharacter character)
    {
        SetSkin(ClassroomSkins.Get(character));
        SetEmblem(null);
        ClearFormExtras();
    }

    List<SceneObject> BuildExtras(HeroForm form)
    {
        extrasMaterial ??= new Material("FigureExtras");
        var pieces = new List<SceneObject>();
        foreach (var extra in FormExtras.For(form))
        {
            var o = new SceneObject(World, extra.Name, Bone(extra.Bone));
            o.Transform.LocalPosition = extra.Position;
            o.Transform.LocalEulerAngles = extra.Euler;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = extra.CreateMesh();
            r.Material = extrasMaterial;
            pieces.Add(o);
        }
        return pieces;
    }

    internal void Attach(FigureBone bone, Transform transform) => bones[(int)bone] = transform;

    internal void AttachRenderer(MeshRenderer renderer) => renderers.Add(renderer);

    internal void AttachMaterials(Material skin, MeshRenderer? emblem)
    {
        skinMaterial = skin;
        EmblemRenderer = emblem;
    }
}
