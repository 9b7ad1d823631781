using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// Textures, materials and meshes shared by every copy of the course templates, made once. Tints and per-piece
/// tiling go into renderer property blocks, so the materials stay shared.
/// </summary>
public sealed class CourseAssets
{
    /// <summary>Metres one repeat of a track texture covers.</summary>
    public const float TrackTileMetres = 2f;

    readonly Dictionary<Vector3, Mesh> boxes = new();
    readonly Dictionary<(float, float), Mesh> cylinders = new();
    readonly Dictionary<float, Mesh> spheres = new();
    readonly Dictionary<(SkinPart, Vector3), Mesh> skinBoxes = new();

    public Material Track { get; }
    public Material Trim { get; }
    /// <summary>Trap pieces (rims, lips, posts); tinted by the trap tint group.</summary>
    public Material TrapPiece { get; }
    public Material Water { get; }
    public Material WaterBasin { get; }
    public Material Ice { get; }
    public Material Brick { get; }
    public Material Stone { get; }
    public Material AbyssWall { get; }
    public Material AbyssFloor { get; }
    public Material PadUp { get; }
    public Material PadDown { get; }
    /// <summary>The glowing disc under a pick-up, tinted per form through its renderer.</summary>
    public Material Disc { get; }
    /// <summary>Lit white surface, tinted per piece (pick-up tokens, props).</summary>
    public Material Plain { get; }
    public Material Coin { get; }
    public Material SwordBlade { get; }
    public Material Banana { get; }
    public Material Puddle { get; }
    public Material Finish { get; }
    /// <summary>The enemy figures' body; the villain skin texture comes through their property blocks.</summary>
    public Material EnemySkin { get; }

    /// <summary>Builds the look of a pick-up; the default is a glowing disc with a floating token in the form's colours.</summary>
    public LootLookFactory LootLook { get; set; }

    /// <summary>Villain skins the enemy figures wear; stand-ins until the figure skins are merged in.</summary>
    public DataTextureSkin VillainSkins { get; set; }

    public CourseAssets()
    {
        Track = new Material("Track") { MainTexture = CourseTextures.Tiles() };
        Trim = new Material("Trim") { MainTexture = CourseTextures.Trim() };
        TrapPiece = new Material("TrapPiece") { MainTexture = CourseTextures.Trim(), Color = Color.FromHex("#ff8a30") };
        Water = new Material("Water")
        {
            MainTexture = CourseTextures.WaterStripes(), RenderMode = MaterialRenderMode.Transparent,
            Color = new Color(0.8f, 0.9f, 1f, 0.85f), EmissionColor = new Color(0.02f, 0.08f, 0.16f),
        };
        WaterBasin = new Material("WaterBasin") { Color = Color.FromHex("#1c4a80") };
        Ice = new Material("Ice") { MainTexture = CourseTextures.Ice(), EmissionColor = new Color(0.18f, 0.22f, 0.26f) };
        Brick = new Material("Brick") { MainTexture = CourseTextures.Brick() };
        Stone = new Material("Stone") { MainTexture = CourseTextures.Stone() };
        AbyssWall = new Material("AbyssWall") { MainTexture = CourseTextures.AbyssWall() };
        AbyssFloor = new Material("AbyssFloor") { Color = Color.FromHex("#07060c") };
        var arrow = CourseTextures.Arrow();
        PadUp = new Material("PadUp") { MainTexture = arrow, Color = Color.FromHex("#3aff6a"), EmissionColor = new Color(0.1f, 0.55f, 0.2f) };
        PadDown = new Material("PadDown") { MainTexture = arrow, Color = Color.FromHex("#ff4a3a"), EmissionColor = new Color(0.55f, 0.1f, 0.08f) };
        Disc = new Material("LootDisc") { MainTexture = CourseTextures.GlowRing(), RenderMode = MaterialRenderMode.Additive, Lit = false };
        Plain = new Material("Plain");
        Coin = new Material("Coin") { MainTexture = CourseTextures.CoinFace(), EmissionColor = new Color(0.35f, 0.24f, 0.02f) };
        SwordBlade = new Material("SwordBlade") { Color = Color.FromHex("#c8f4ff"), EmissionColor = new Color(0.3f, 0.7f, 0.9f) };
        Banana = new Material("Banana") { Color = Color.FromHex("#ffd83a"), EmissionColor = new Color(0.12f, 0.1f, 0f) };
        Puddle = new Material("Puddle") { Color = new Color(0.35f, 0.55f, 0.85f, 0.8f), RenderMode = MaterialRenderMode.Transparent };
        Finish = new Material("Finish") { MainTexture = Textures.Checker(64, 64, 16, new Color32(250, 250, 250), new Color32(40, 40, 48), "FinishChecker"), };
        LootLook = DefaultLootLook.Factory(this);
        VillainSkins = VillainSkinPainter.Create();
        EnemySkin = new Material("EnemySkin") { MainTexture = VillainSkins.dictTextureSkin[HeroForm.Titan], };
    }

    public Mesh Box(Vector3 size)
    {
        if (!boxes.TryGetValue(size, out var mesh)) boxes[size] = mesh = MeshBuilder.Box(size);
        return mesh;
    }

    public Mesh Cylinder(float radius, float height)
    {
        if (!cylinders.TryGetValue((radius, height), out var mesh)) cylinders[(radius, height)] = mesh = MeshBuilder.Cylinder(radius, height);
        return mesh;
    }

    public Mesh Sphere(float radius)
    {
        if (!spheres.TryGetValue(radius, out var mesh)) spheres[radius] = mesh = MeshBuilder.Sphere(radius, 16, 10);
        return mesh;
    }

    /// <summary>A figure box whose faces map the part's place on a 64x64 skin.</summary>
    public Mesh SkinBox(SkinPart part, Vector3 size)
    {
        if (!skinBoxes.TryGetValue((part, size), out var mesh)) skinBoxes[(part, size)] = mesh = MeshBuilder.Box(size, SkinLayout.Uvs(part));
        return mesh;
    }
}
