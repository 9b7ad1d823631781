using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// The course templates: the section lists the level controller draws from (<c>ListMapTrap1</c> for boss levels,
/// <c>ListMapTrap2</c> for two-player levels), and the pieces around them: the start stretch, the track edges and
/// the finish. Each section starts at its local z 0 and is as long as its stacking gap.
/// </summary>
public static class CourseTemplates
{
    public const float StartLength = 24f;
    public const float FinishLength = 32f;
    public const float WinZ = 10f;
    public const float RingZ = 24f;
    public const float RingRadius = 5f;

    /// <summary>Section templates of boss levels: index 1 the high wall, index 4 the enemies.</summary>
    public static List<Template> CreateListMapTrap1(DataGame dataGame, CourseAssets? assets = null) =>
        CreateList(CourseSections.BossLevel, 1, dataGame, assets ?? new CourseAssets());

    /// <summary>Section templates of two-player levels (one more pick-up slot): index 1 the high wall, index 4 the enemies.</summary>
    public static List<Template> CreateListMapTrap2(DataGame dataGame, CourseAssets? assets = null) =>
        CreateList(CourseSections.TwoPlayerLevel, 2, dataGame, assets ?? new CourseAssets());

    /// <summary>Fills both section lists of <paramref name="dataGame"/>, sharing one set of assets.</summary>
    public static void FillSectionLists(DataGame dataGame, CourseAssets? assets = null)
    {
        var a = assets ?? new CourseAssets();
        dataGame.ListMapTrap1 = CreateListMapTrap1(dataGame, a);
        dataGame.ListMapTrap2 = CreateListMapTrap2(dataGame, a);
    }

    static List<Template> CreateList(SectionRecipe[] recipes, int numberPlayer, DataGame data, CourseAssets assets)
    {
        var list = new List<Template>(recipes.Length);
        foreach (var recipe in recipes)
        {
            string name = $"Map{numberPlayer}_{recipe.Name}";
            list.Add(new Template(name, (world, parent) =>
            {
                var k = new SectionKit(world, assets, data, parent, name, numberPlayer, recipe.Trap);
                k.Markers();
                k.LootRow(CourseSections.LootZ);
                recipe.Build(k);
                return k.Finish();
            }));
        }
        return list;
    }

    /// <summary>A plain stretch of track for the racers' start, from z 0 to <see cref="StartLength"/>; dressed like a section.</summary>
    public static Template CreateStartPiece(DataGame dataGame, CourseAssets? assets = null)
    {
        var a = assets ?? new CourseAssets();
        return new Template("CourseStart", (world, parent) =>
        {
            var k = new SectionKit(world, a, dataGame, parent, "CourseStart", 0, TypeTrap.None, StartLength);
            return k.Finish();
        });
    }

    /// <summary>The track's side limits: children "BlockL" and "BlockR" at the racers' outermost x.</summary>
    public static Template CreateTrackEdges() => new("TrackEdges", (world, parent) =>
    {
        var root = new SceneObject(world, "TrackEdges", parent);
        var edges = root.AddComponent<TrackEdges>();
        edges.BlockL = Pieces.Empty(world, root.Transform, "BlockL", new Vector3(-TrackLayout.BlockX, 0, 0)).Transform;
        edges.BlockR = Pieces.Empty(world, root.Transform, "BlockR", new Vector3(TrackLayout.BlockX, 0, 0)).Transform;
        return root;
    });

    /// <summary>
    /// The end of the course: a stretch with the "Win" trigger under a checkered arch, then a round landing
    /// platform (a stand-in for the boss ring) with the landing point at its centre and the loser's spot beside it.
    /// </summary>
    public static Template CreateFinish(DataGame dataGame, CourseAssets? assets = null)
    {
        var a = assets ?? new CourseAssets();
        return new Template("CourseFinish", (world, parent) =>
        {
            var k = new SectionKit(world, a, dataGame, parent, "CourseFinish", 0, TypeTrap.None, FinishLength);
            k.Cut(WinZ + 4f, FinishLength);
            var root = k.Root;
            var finish = root.Object.AddComponent<FinishPiece>();
            finish.Win = TrapGate.Trigger(world, root, "Win", CourseTags.Win, new Vector3(0, 1.5f, WinZ), new Vector3(TrackLayout.TriggerWidth, 3f, 0.8f));
            var line = Pieces.Box(a, world, root, "FinishLine", new Vector3(0, 0.01f, WinZ), new Vector3(TrackLayout.Width, 0.03f, 1f), a.Finish);
            Pieces.Tile(line, new Vector2(4f, 0.5f));
            foreach (float side in new[] { -1f, 1f })
                k.TrapPiece(root, side < 0 ? "ArchL" : "ArchR", new Vector3(side * (TrackLayout.HalfWidth + 0.4f), 2.5f, WinZ), new Vector3(0.5f, 5f, 0.5f));
            var banner = Pieces.Box(a, world, root, "Banner", new Vector3(0, 4.7f, WinZ), new Vector3(TrackLayout.Width + 1.3f, 0.8f, 0.2f), a.Finish);
            Pieces.Tile(banner, new Vector2(5f, 0.5f));

            var ring = Pieces.Cylinder(a, world, root, "RingBase", new Vector3(0, -0.5f, RingZ), RingRadius, 1f, a.TrapPiece);
            ring.Object.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(RingRadius * 1.4f, 1f, RingRadius * 1.4f);
            k.TrapTint.meshRenderer.Add(ring);
            k.TrapTint.mainColor = Color.FromHex("#3a8ae8");
            finish.PositionWin = Pieces.Empty(world, root, "PositionWin", new Vector3(0, 0, RingZ)).Transform;
            var loser = Pieces.Empty(world, root, "loserSpot", new Vector3(-RingRadius + 1.2f, 0, RingZ - RingRadius + 1.6f));
            loser.Transform.LocalRotation = MathX.Euler(0, 180, 0);
            finish.loserSpot = loser.Transform;
            return k.Finish();
        });
    }
}
