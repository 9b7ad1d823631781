using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// The arena around the boss ring: a tiled floor that fills the view, stepped stands on the left, right and far
/// side packed with a blocky cheering crowd, banners along the stand walls and floodlight towers at the corners.
/// Looks only: nothing here collides. Built in the ring's space (x across, +z on along the course, stage's near edge at z 0).
/// </summary>
public static class ArenaBuilder
{
    /// <summary>The floor's top, just under the track so the course's end lies on it.</summary>
    public const float FloorTop = -0.03f;
    /// <summary>How far before the ring the floor starts: inside the finish piece, so no pit of the course shows it.</summary>
    public const float FloorNear = -14f;
    /// <summary>The side stands' first step, either side of the ring's centre line.</summary>
    public const float SideStandInner = 10f;
    public const int Rows = 7;
    public const float RowDepth = 0.9f, StepRise = 0.55f, SeatSpacing = 0.72f, WallRise = 2.6f;
    public const int SectionsPerStand = 5;

    static readonly Color32[] Shirts =
    [
        Ink.Hex("#ff5a5a"), Ink.Hex("#ff9a3a"), Ink.Hex("#ffd83a"), Ink.Hex("#6ad04a"), Ink.Hex("#3ac0b0"),
        Ink.Hex("#4aa8f0"), Ink.Hex("#7a6af0"), Ink.Hex("#f06ab8"), Ink.Hex("#f4f4f0"), Ink.Hex("#3a4a6a"),
    ];
    static readonly Color32[] Skins = [Ink.Hex("#f6d2b0"), Ink.Hex("#e8b890"), Ink.Hex("#c98552"), Ink.Hex("#8d5a3b"), Ink.Hex("#5a3a28")];
    static readonly Color32[] Hair = [Ink.Hex("#201814"), Ink.Hex("#4a3020"), Ink.Hex("#a86a30"), Ink.Hex("#e0c070"), Ink.Hex("#d9652b")];
    static readonly Color32[] BannerColors = [Ink.Hex("#ff8a1f"), Ink.Hex("#14b3a6"), Ink.Hex("#9a6cf0"), Ink.Hex("#ffc83a"), Ink.Hex("#e8483b")];
    static readonly Color32 StepA = Ink.Hex("#5a6a8e"), StepB = Ink.Hex("#4a5878"), WallColor = Ink.Hex("#38405a"), Eye = Ink.Hex("#1e1a24");

    // The shading is baked into the vertex colours, so the stands and crowd skip lighting: they cover much of the view.
    static readonly Material BlockColours = new("ArenaBlocks") { Lit = false };
    static readonly Material MatMaterial = new("ArenaRingsideMat") { Color = new Color(0.62f, 0.16f, 0.24f) };
    static readonly Material FloodlightMaterial = new("ArenaFloodlight") { Color = new Color(1f, 0.97f, 0.85f), EmissionColor = new Color(1f, 0.95f, 0.75f) };

    /// <summary>Builds the arena under <paramref name="ring"/>; <paramref name="farStand"/> is where the far stand's first step starts (past the end wall's runway).</summary>
    public static Arena Build(Transform ring, float farStand, int seed = 11)
    {
        var world = ring.Object.World;
        var root = new SceneObject(world, "Arena", ring).Transform;
        var arena = new Arena { Root = root.Object };
        var random = new Random(seed);

        float sideOuter = SideStandInner + Rows * RowDepth;
        float depthOut = Rows * RowDepth + 1f;
        arena.Floor = Floor(world, root, new Vector3(-sideOuter - 2f, 0, FloorNear), new Vector3(sideOuter + 2f, 0, farStand + depthOut + 1f));

        var mat = Place(world, root, "RingsideMat", MeshBuilder.Box(new Vector3(2f * BossRingBuilder.RingHalf + 3f, 0.02f, 2f * BossRingBuilder.RingHalf + 3f)),
            new Vector3(0, FloorTop + 0.005f, BossRingBuilder.RingHalf), MatMaterial);
        mat.CastShadows = false;

        float sideStart = FloorNear + 2f, sideLength = farStand - sideStart;
        var crowd = new List<Transform>();
        Stand(world, root, "StandLeft", new Vector3(-SideStandInner, 0, sideStart + sideLength / 2f), -90f, sideLength, random, crowd, arena);
        Stand(world, root, "StandRight", new Vector3(SideStandInner, 0, sideStart + sideLength / 2f), 90f, sideLength, random, crowd, arena);
        Stand(world, root, "StandFar", new Vector3(0, 0, farStand), 0f, 2f * sideOuter, random, crowd, arena);

        foreach (float x in new[] { -sideOuter - 0.5f, sideOuter + 0.5f })
            foreach (float z in new[] { sideStart + 1f, farStand + Rows * RowDepth })
                arena.Floodlights.Add(Floodlight(world, root, new Vector3(x, 0, z)));

        arena.Cheer = root.Object.AddComponent<CrowdCheer>();
        arena.Cheer.Setup(crowd, 1.6f, seed);
        return arena;
    }

    static MeshRenderer Floor(World world, Transform root, Vector3 min, Vector3 max)
    {
        var size = new Vector3(max.X - min.X, 0.4f, max.Z - min.Z);
        var material = new Material("ArenaFloor")
        {
            Color = new Color(0.42f, 0.46f, 0.66f),
            MainTexture = Textures.Checker(64, 64, 32, new Color32(236, 238, 246), new Color32(206, 212, 228), "ArenaFloorTiles"),
            MainTextureScale = new Vector2(size.X / 4f, size.Z / 4f),
        };
        var r = Place(world, root, "ArenaFloor", MeshBuilder.Box(size), new Vector3((min.X + max.X) / 2f, FloorTop - size.Y / 2f, (min.Z + max.Z) / 2f), material);
        r.CastShadows = false;
        return r;
    }

    // A stand in its own frame: the length along x, rows climbing away along +z, the crowd looking back along -z.
    static void Stand(World world, Transform root, string name, Vector3 at, float yaw, float length, Random random, List<Transform> crowd, Arena arena)
    {
        var stand = new SceneObject(world, name, root).Transform;
        stand.LocalPosition = at;
        stand.LocalEulerAngles = new Vector3(0, yaw, 0);
        arena.Stands.Add(stand.Object);

        var blocks = new BoxBatch(name + "Blocks");
        for (int r = 0; r < Rows; r++)
        {
            float h = (r + 1) * StepRise;
            blocks.Add(new Vector3(length, h, RowDepth), new Vector3(0, FloorTop + h / 2f, r * RowDepth + RowDepth / 2f), r % 2 == 0 ? StepA : StepB);
        }
        float wallTop = Rows * StepRise + WallRise;
        blocks.Add(new Vector3(length, wallTop, 0.4f), new Vector3(0, FloorTop + wallTop / 2f, Rows * RowDepth + 0.2f), WallColor);
        int banners = Math.Max(1, (int)(length / 3.2f));
        for (int i = 0; i < banners; i++)
        {
            float x = (i + 0.5f) * length / banners - length / 2f, y = FloorTop + Rows * StepRise + WallRise * 0.55f;
            var c = BannerColors[i % BannerColors.Length];
            blocks.Add(new Vector3(1.1f, 1.7f, 0.06f), new Vector3(x, y, Rows * RowDepth - 0.03f), c);
            blocks.Add(new Vector3(1.1f, 0.22f, 0.07f), new Vector3(x, y + 0.35f, Rows * RowDepth - 0.04f), Color32.White);
            blocks.Add(new Vector3(0.5f, 0.5f, 0.07f), new Vector3(x, y - 0.3f, Rows * RowDepth - 0.04f), Ink.Lighter(c, 0.5f), 45f);
        }
        Place(world, stand, "Steps", blocks.ToMesh(), Vector3.Zero, BlockColours).CastShadows = false;

        var sections = new BoxBatch?[SectionsPerStand];
        int seats = (int)((length - 0.6f) / SeatSpacing);
        for (int r = 0; r < Rows; r++)
            for (int s = 0; s < seats; s++)
            {
                if (random.NextDouble() < 0.1) continue;
                int g = (s / 2 + r * 2) % SectionsPerStand;
                var batch = sections[g] ??= new BoxBatch($"{name}Crowd{g}");
                if (!batch.HasRoomFor(Spectator.Boxes)) continue;
                var seat = new Vector3((s + 0.5f) * SeatSpacing - seats * SeatSpacing / 2f, FloorTop + (r + 1) * StepRise, r * RowDepth + RowDepth * 0.45f);
                Spectator.Add(batch, seat, Pick(random, Shirts), Pick(random, Skins), Pick(random, Hair), random.NextDouble() < 0.6);
            }
        for (int g = 0; g < SectionsPerStand; g++)
        {
            if (sections[g] is not { } batch) continue;
            var r = Place(world, stand, $"Crowd{g}", batch.ToMesh(), Vector3.Zero, BlockColours);
            r.CastShadows = false;
            crowd.Add(r.Transform);
        }
    }

    static T Pick<T>(Random random, T[] from) => from[random.Next(from.Length)];

    /// <summary>A seated blocky fan facing -z: body, head, hair, eyes and two arms, raised when cheering.</summary>
    static class Spectator
    {
        public const int Boxes = 7;

        // Seen only from the ring, so each box leaves out its far and bottom faces.
        public static void Add(BoxBatch batch, Vector3 seat, Color32 shirt, Color32 skin, Color32 hair, bool cheering)
        {
            batch.Add(new Vector3(0.44f, 0.5f, 0.3f), seat + new Vector3(0, 0.25f, 0), shirt, frontOnly: true);
            batch.Add(new Vector3(0.36f, 0.36f, 0.36f), seat + new Vector3(0, 0.68f, 0), skin, frontOnly: true);
            batch.Add(new Vector3(0.38f, 0.1f, 0.38f), seat + new Vector3(0, 0.9f, 0.01f), hair, frontOnly: true);
            batch.Add(new Vector3(0.06f, 0.08f, 0.02f), seat + new Vector3(-0.08f, 0.7f, -0.185f), Eye, frontOnly: true);
            batch.Add(new Vector3(0.06f, 0.08f, 0.02f), seat + new Vector3(0.08f, 0.7f, -0.185f), Eye, frontOnly: true);
            float armY = cheering ? 0.78f : 0.27f;
            batch.Add(new Vector3(0.12f, 0.4f, 0.12f), seat + new Vector3(-0.29f, armY, 0), cheering ? skin : shirt, frontOnly: true);
            batch.Add(new Vector3(0.12f, 0.4f, 0.12f), seat + new Vector3(0.29f, armY, 0), cheering ? skin : shirt, frontOnly: true);
        }
    }

    // A tall pole with a glowing lamp bank turned towards the ring.
    static SceneObject Floodlight(World world, Transform root, Vector3 foot)
    {
        const float height = 12f;
        var tower = new SceneObject(world, "Floodlight", root);
        tower.Transform.LocalPosition = foot;
        var pole = new BoxBatch("FloodlightPole");
        pole.Add(new Vector3(0.35f, height, 0.35f), new Vector3(0, FloorTop + height / 2f, 0), Ink.Hex("#8a90a0"));
        pole.Add(new Vector3(3f, 1.9f, 0.3f), new Vector3(0, height + 0.2f, 0.2f), Ink.Hex("#4a5060"));
        Place(world, tower.Transform, "Pole", pole.ToMesh(), Vector3.Zero, BlockColours).CastShadows = false;
        var lamps = Place(world, tower.Transform, "Lamps", LampMesh, new Vector3(0, height + 0.2f, 0.4f), FloodlightMaterial);
        lamps.CastShadows = false;
        var toRing = new Vector3(0, 0, BossRingBuilder.RingHalf) - foot;
        tower.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(toRing.X, toRing.Z) * 180f / MathF.PI, 0);
        return tower;
    }

    static readonly Mesh LampMesh = MeshBuilder.Box(new Vector3(2.7f, 1.6f, 0.12f));

    static MeshRenderer Place(World world, Transform parent, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}

/// <summary>The built arena's parts.</summary>
public sealed class Arena
{
    public SceneObject Root { get; init; } = null!;
    public MeshRenderer Floor { get; set; } = null!;
    public List<SceneObject> Stands { get; } = [];
    public List<SceneObject> Floodlights { get; } = [];
    public CrowdCheer Cheer { get; set; } = null!;
}
