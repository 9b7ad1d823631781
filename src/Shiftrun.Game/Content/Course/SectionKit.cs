using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// Builds one course section: the root with its <see cref="CourseSection"/>, the floor (cut by gaps, lifted by a high
/// wall) with its edge trim, the markers, the pick-up row, coin lines and the trap's trigger volumes. Trap and prop
/// builders add their pieces through it; <see cref="Finish"/> lays the floor and fills in the section's fields.
/// </summary>
public sealed class SectionKit
{
    readonly List<(float Z0, float Z1, float Top)> floor;
    readonly List<Material?> floorSupport;

    public World World { get; }
    public CourseAssets Assets { get; }
    public DataGame Data { get; }
    public Transform Root { get; }
    public CourseSection Map { get; }
    public TypeTrap Trap { get; }
    public float Length { get; }
    /// <summary>Parent of the trap's pieces, gates and volume; carries the wall or enemy controller.</summary>
    public Transform TrapRoot { get; }
    public GroundMaterial GroundTint { get; }
    public GroundMaterial TrapTint { get; }

    public SectionKit(World world, CourseAssets assets, DataGame data, Transform? parent, string name, int numberPlayer, TypeTrap trap, float? length = null)
    {
        World = world;
        Assets = assets;
        Data = data;
        Trap = trap;
        Length = length ?? SectionLength(data, trap);
        var root = new SceneObject(world, name, parent);
        Root = root.Transform;
        Map = root.AddComponent<CourseSection>();
        Map.numberPlayer = numberPlayer;
        Map.idTrap = (int)trap;
        Map.dataGame = data;
        Map.hasTrap = trap != TypeTrap.None;
        GroundTint = Pieces.Empty(world, Root, "GroundTint", Vector3.Zero).AddComponent<GroundMaterial>();
        TrapTint = Pieces.Empty(world, Root, "TrapTint", Vector3.Zero).AddComponent<GroundMaterial>();
        TrapTint.isRandom = false;
        TrapTint.mainColor = TrapColor(trap);
        Map.groundMaterial = GroundTint;
        Map.MaterialTrap = TrapTint;
        TrapRoot = Pieces.Empty(world, Root, "Trap_" + trap, Vector3.Zero).Transform;
        floor = [(0f, Length, 0f)];
        floorSupport = [null];
    }

    /// <summary>The section's length along z: the stacking gap of its kind, never shorter than its content.</summary>
    public static float SectionLength(DataGame data, TypeTrap trap) =>
        MathF.Max(TrackLayout.MinSectionLength, trap == TypeTrap.Enemy ? data.EnemySpacing : data.SpaceBetween2Map);

    /// <summary>The trap pieces' contrasting tint.</summary>
    public static Color TrapColor(TypeTrap trap) => trap switch
    {
        TypeTrap.Water => Color.FromHex("#2ac8c0"),
        TypeTrap.HighWall => Color.FromHex("#ffb030"),
        TypeTrap.Wall => Color.FromHex("#ff7a2a"),
        TypeTrap.Abyss => Color.FromHex("#a86af0"),
        TypeTrap.Enemy => Color.FromHex("#e8344a"),
        _ => Color.FromHex("#f0f0f0"),
    };

    // ---- floor ----

    /// <summary>Height of the floor's top at <paramref name="z"/> (0 over a gap).</summary>
    public float FloorTop(float z)
    {
        foreach (var s in floor) if (z >= s.Z0 && z <= s.Z1) return s.Top;
        return 0f;
    }

    /// <summary>Leaves no floor between <paramref name="z0"/> and <paramref name="z1"/> (water, abyss).</summary>
    public void Cut(float z0, float z1)
    {
        for (int i = floor.Count - 1; i >= 0; i--)
        {
            var s = floor[i];
            if (s.Z1 <= z0 || s.Z0 >= z1) continue;
            var support = floorSupport[i];
            floor.RemoveAt(i);
            floorSupport.RemoveAt(i);
            if (s.Z1 > z1) { floor.Insert(i, (z1, s.Z1, s.Top)); floorSupport.Insert(i, support); }
            if (s.Z0 < z0) { floor.Insert(i, (s.Z0, z0, s.Top)); floorSupport.Insert(i, support); }
        }
    }

    /// <summary>Lifts the floor from <paramref name="z"/> to the end to <paramref name="top"/>; the block below is <paramref name="support"/>.</summary>
    public void Raise(float z, float top, Material support)
    {
        Cut(z, Length);
        floor.Add((z, Length, top));
        floorSupport.Add(support);
    }

    // ---- pieces ----

    /// <summary>A piece of track surface: tinted with the level's colour and textured with the level's course texture.</summary>
    public MeshRenderer TrackPiece(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var r = Pieces.Box(Assets, World, parent, name, center, size, Assets.Track, solid: true, tileMetres: CourseAssets.TrackTileMetres);
        GroundTint.meshRenderer.Add(r);
        Map.meshRenderersMapChange.Add(r);
        return r;
    }

    /// <summary>A piece in the trap's contrasting tint.</summary>
    public MeshRenderer TrapPiece(Transform parent, string name, Vector3 center, Vector3 size, bool solid = true)
    {
        var r = Pieces.Box(Assets, World, parent, name, center, size, Assets.TrapPiece, solid, tileMetres: 1f);
        TrapTint.meshRenderer.Add(r);
        return r;
    }

    /// <summary>A piece tinted with the level's colour that keeps its own texture (edge trim).</summary>
    public MeshRenderer GroundPiece(Transform parent, string name, Vector3 center, Vector3 size, Material material, float tileMetres = 1f)
    {
        var r = Pieces.Box(Assets, World, parent, name, center, size, material, solid: true, tileMetres);
        GroundTint.meshRenderer.Add(r);
        return r;
    }

    // ---- markers, pick-ups, coins ----

    public void Markers()
    {
        var size = new Vector3(TrackLayout.TriggerWidth, 3f, 0.6f);
        TrapGate.Trigger(World, Root, "SetMap", CourseTags.SetMap, new Vector3(0, 1.5f, TrackLayout.SetMapZ), size);
        // The revive point is the marker's own position, so it sits on the floor; its box rises above it.
        var revive = TrapGate.Trigger(World, Root, "PositionRevice", CourseTags.PositionRevive, new Vector3(0, 0, TrackLayout.ReviveZ), size);
        revive.GetComponent<BoxCollider>()!.Center = new Vector3(0, 1.5f, 0);
    }

    /// <summary>The pick-up row at <paramref name="z"/>: one slot per lane, each holding the pick-up of every form (all hidden).</summary>
    public void LootRow(float z)
    {
        var parent = Pieces.Empty(World, Root, "LootParent", new Vector3(0, FloorTop(z), z));
        Map.LootParent = parent;
        int slots = Map.SlotCount;
        // Narrower than the lane spacing: a careful runner can thread between two pick-ups.
        float width = TrackLayout.SlotSpacing(slots) * 0.65f;
        for (int s = 0; s < slots; s++)
        {
            var slot = Pieces.Empty(World, parent.Transform, "Slot" + s, new Vector3(TrackLayout.SlotX(s, slots), 0, 0));
            Map.ListLoot.Add(slot);
            for (int form = 1; form < Data.HumanAmount; form++) LootPickUp(slot.Transform, (HeroForm)form, width);
        }
    }

    void LootPickUp(Transform slot, HeroForm form, float width)
    {
        var o = new SceneObject(World, "Hero_" + form, slot, active: false) { Tag = Data.HeroTags[(int)form] };
        o.AddComponent<HeroLoot>().heroForm = form;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.1f, 0);
        box.Size = new Vector3(width, 2.2f, 1f);
        Assets.LootLook(World, o.Transform, form);
    }

    /// <summary>One coin line (hidden; the section shows one of its lines when it starts). Points are local, y above the floor.</summary>
    public void CoinLine(string name, IEnumerable<Vector3> points)
    {
        var line = Pieces.Empty(World, Root, name, Vector3.Zero, active: false);
        foreach (var p in points) Coin(line.Transform, new Vector3(p.X, FloorTop(p.Z) + p.Y, p.Z));
        Map.ListCoin.Add(line);
    }

    /// <summary>A coin: child 0 its spinning model, child 1 its burst (hidden).</summary>
    public SceneObject Coin(Transform parent, Vector3 position)
    {
        var coin = new SceneObject(World, "Coin", parent) { Tag = CourseTags.Coin };
        coin.Transform.LocalPosition = position;
        var sphere = coin.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        sphere.Center = new Vector3(0, 0.9f, 0);
        var model = Pieces.Empty(World, coin.Transform, "Model", new Vector3(0, 0.9f, 0));
        var face = Pieces.Cylinder(Assets, World, model.Transform, "Face", Vector3.Zero, 0.33f, 0.08f, Assets.Coin);
        face.Transform.LocalRotation = MathX.Euler(90, 0, 0);
        var spin = model.AddComponent<SpinAndBob>();
        spin.spinDegreesPerSecond = 200f;
        spin.bobHeight = 0.1f;
        CourseEffects.CoinBurst(World, coin.Transform).Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        return coin;
    }

    // ---- the trap's trigger volumes ----

    public SceneObject TrapVolume(float z)
    {
        trapApproachZ = MathF.Min(trapApproachZ, z - TrapVolumeDepth * 0.5f);
        string tag = (int)Trap < Data.TagTrap.Count ? Data.TagTrap[(int)Trap] : Trap.ToString();
        float top = FloorTop(z);
        return TrapGate.CreateVolume(World, TrapRoot, tag, new Vector3(0, top + 2f, z), new Vector3(TrackLayout.TriggerWidth, 5f, TrapVolumeDepth));
    }

    public SceneObject EnterGate(float z, Vector3 movePoint, Vector3 diePoint)
    {
        float top = FloorTop(z);
        return TrapGate.CreateEnter(World, TrapRoot, new Vector3(0, top + 2f, z), new Vector3(TrackLayout.TriggerWidth, 5f, 0.8f), movePoint, diePoint);
    }

    /// <summary>The exit gate spans heights <paramref name="yMin"/> .. <paramref name="yMax"/> (flyers and climbers leave high).</summary>
    public SceneObject ExitGate(float z, Vector3 landingPoint, float yMin, float yMax, float depth = 0.8f) =>
        TrapGate.CreateExit(World, TrapRoot, new Vector3(0, (yMin + yMax) * 0.5f, z), new Vector3(TrackLayout.TriggerWidth, yMax - yMin, depth), landingPoint);

    // ---- finishing ----

    const float TrapVolumeDepth = 1.2f;
    float trapApproachZ = float.PositiveInfinity;

    // ---- keys ----

    /// <summary>Where a key may sit: the lanes, and distances between the pick-up row and the trap's approach.</summary>
    public static readonly float[] KeyLanesX = [-2.5f, 0f, 2.5f];
    public static readonly float[] KeyDepthsZ = [13f, 16f, 19f];
    /// <summary>A key keeps this far (across, along) from a prop's centre, and from a bonus spot's area.</summary>
    public const float PropClearanceX = 1.8f, PropClearanceZ = 2.4f;
    /// <summary>A key ends at least this far before the trap's first volume.</summary>
    public const float TrapClearance = 1.5f;
    public const int MaxKeyPlaces = 3;

    static bool IsProp(string tag) => tag is CourseTags.SpeedUp or CourseTags.SpeedDown or CourseTags.Sword
        or CourseTags.Banana or CourseTags.Puddle or CourseTags.Wind;

    /// <summary>A slip or a slow-down: what a runner steering to a key keeps out of.</summary>
    public static bool IsHazard(string tag) => tag is CourseTags.SpeedDown or CourseTags.Banana or CourseTags.Puddle or CourseTags.Wind;

    /// <summary>The section's hazards, and up to <see cref="MaxKeyPlaces"/> hidden keys on flat floor clear of every prop, bonus spot and the trap.</summary>
    void KeyPlaces()
    {
        for (int i = 0; i < Root.ChildCount; i++)
        {
            var child = Root.GetChild(i);
            if (IsHazard(child.Object.Tag)) Map.Hazards.Add(child);
        }
        foreach (float z in KeyDepthsZ)
            foreach (float x in KeyLanesX)
            {
                if (Map.ListKey.Count >= MaxKeyPlaces) return;
                if (KeyPlaceClear(x, z)) Map.ListKey.Add(CourseProps.Key(this, new Vector3(x, 0f, z)));
            }
    }

    bool KeyPlaceClear(float x, float z)
    {
        if (z + TrapClearance > trapApproachZ || z <= CourseSections.LootZ + 2f || FloorTop(z) != 0f) return false;
        for (int i = 0; i < Root.ChildCount; i++)
        {
            var child = Root.GetChild(i);
            var p = child.LocalPosition;
            if (IsProp(child.Object.Tag) && MathF.Abs(p.X - x) < PropClearanceX && MathF.Abs(p.Z - z) < PropClearanceZ) return false;
            if (child.Object.GetComponent<BonusSpot>() is { } bonus
                && x > bonus.MinX - PropClearanceX && x < bonus.MaxX + PropClearanceX
                && z > bonus.MinZ - PropClearanceZ && z < bonus.MaxZ + PropClearanceZ) return false;
        }
        return true;
    }

    /// <summary>Lays the floor and its trim and returns the section's root.</summary>
    public SceneObject Finish()
    {
        if (Trap != TypeTrap.None) KeyPlaces();
        var floorRoot = Pieces.Empty(World, Root, "Floor", Vector3.Zero).Transform;
        for (int i = 0; i < floor.Count; i++)
        {
            var (z0, z1, top) = floor[i];
            float len = z1 - z0, mid = (z0 + z1) * 0.5f;
            if (len <= 0.01f) continue;
            TrackPiece(floorRoot, "Track" + i, new Vector3(0, top - TrackLayout.SlabThickness * 0.5f, mid), new Vector3(TrackLayout.Width, TrackLayout.SlabThickness, len));
            var support = floorSupport[i];
            if (support != null && top > TrackLayout.SlabThickness)
            {
                float h = top - TrackLayout.SlabThickness + 1f;
                var block = Pieces.Box(Assets, World, floorRoot, "Support" + i, new Vector3(0, top - TrackLayout.SlabThickness - h * 0.5f, mid),
                    new Vector3(TrackLayout.Width, h, len), support, solid: true);
                Pieces.Tile(block, new Vector2(TrackLayout.Width / 2f, h / 2f));
            }
            foreach (float side in new[] { -1f, 1f })
                GroundPiece(floorRoot, (side < 0 ? "TrimL" : "TrimR") + i, new Vector3(side * TrackLayout.TrimX, top + 0.05f, mid),
                    new Vector3(TrackLayout.TrimWidth, 0.6f, len), Assets.Trim);
        }
        return Root.Object;
    }
}
