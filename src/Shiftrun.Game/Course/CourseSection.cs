using Shiftrun.Game.Course;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Course;

/// <summary>
/// A course section: a stretch of track with at most one trap, a row of hero pick-up slots before it, coin lines,
/// tint groups and an optional ice sheet. When it starts it lays out its pick-ups (see the partial file with the
/// draw) and shows one coin line. Slot i is child i of <see cref="LootParent"/>; child k of a slot is the pick-up of
/// form k + 1.
/// </summary>
public sealed partial class CourseSection : Behaviour, IRandom<int>
{
    /// <summary>Display levels from this one on give a two-player row one right slot and three wrong ones.</summary>
    public const int OneRightSlotFromLevel = 15;

    public int numberPlayer;
    public List<SceneObject> ListLoot = [];
    public SceneObject? LootParent;
    public int idTrap;
    public DataGame dataGame = null!;
    public bool hasTrap;
    public List<Transform> target = [];
    public List<Transform> wrongTarget = [];
    public IRandom<int>? rand;
    public GroundMaterial? groundMaterial;
    public GroundMaterial? MaterialTrap;
    public List<SceneObject> ListCoin = [];
    /// <summary>Places a key may be shown (hidden until the level controller shows one); clear of props and traps.</summary>
    public List<SceneObject> ListKey = [];
    /// <summary>The section's slip and slow-down props (bananas, puddles, gusts, red pads), for a runner looking ahead.</summary>
    public List<Transform> Hazards = [];
    public SceneObject? Ice;
    public bool isIce;
    public List<MeshRenderer> meshRenderersMapChange = [];
    public int trapLootCorrect, trapLootCorrect1, TrapLoot2, TrapLoot3;
    public int idTrap1, idTrap2, idTrap3, idTrap4;
    public MaterialPropertyBlock? blockMaterialMap;

    /// <summary>The race level this section belongs to; the level controller sets it when it places the section.</summary>
    public IRaceLevel? raceLevel;

    protected override void OnStart()
    {
        blockMaterialMap ??= new MaterialPropertyBlock();
        rand = GetComponent<IRandom<int>>();
        isIce = false;
        Ice?.SetActive(false);
        Init();
    }

    public void Init()
    {
        ReadRaceLevel();
        if (hasTrap)
        {
            if (isTutorial) SetLootTrapTutorial(idTrap, LootParent!);
            else SetRandomLootTrap(idTrap, LootParent!);
        }
        RandomListCoin();
    }

    /// <summary>The section whose "SetMap" marker (or any other child) is <paramref name="marker"/>.</summary>
    public static CourseSection? Of(SceneObject marker) => marker.GetComponentInParent<CourseSection>();

    /// <summary>Shows the ice sheet and marks the water frozen (the frozen form's move calls it).</summary>
    public void ShowIce()
    {
        Ice?.SetActive(true);
        isIce = true;
    }

    /// <summary>Deactivates every child of <paramref name="Parent"/>, then activates child <paramref name="idHero"/>.</summary>
    public void SetHeroActive(SceneObject Parent, int idHero)
    {
        var t = Parent.Transform;
        if (idHero < 0 || idHero >= t.ChildCount)
            throw new ArgumentOutOfRangeException(nameof(idHero), idHero, $"Slot '{Parent.Name}' of section '{Name}' has no pick-up {idHero}.");
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.SetActive(false);
        t.GetChild(idHero).Object.SetActive(true);
    }

    /// <summary>Shows one random coin line (none when the section has no lines).</summary>
    public void RandomListCoin()
    {
        if (ListCoin.Count == 0) return;
        ListCoin[World.Random.Range(0, ListCoin.Count)].SetActive(true);
    }

    /// <summary>The key shown on this section, or null.</summary>
    public SceneObject? ShownKey { get; private set; }

    /// <summary>Shows key place <paramref name="spot"/> and takes away the coins that would sit inside it.</summary>
    public SceneObject ShowKey(int spot)
    {
        if (spot < 0 || spot >= ListKey.Count)
            throw new ArgumentOutOfRangeException(nameof(spot), spot, $"Section '{Name}' has {ListKey.Count} key places.");
        var key = ListKey[spot];
        key.SetActive(true);
        ShownKey = key;
        var at = key.Transform.LocalPosition;
        foreach (var line in ListCoin)
        {
            var t = line.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var coin = t.GetChild(i);
                var d = coin.LocalPosition - at;
                if (d.X * d.X + d.Z * d.Z < KeyCoinClearance * KeyCoinClearance) coin.Object.SetActive(false);
            }
        }
        return key;
    }

    /// <summary>Coins closer than this (along the ground) to a shown key are taken away.</summary>
    public const float KeyCoinClearance = 1.2f;

    /// <summary>Gives every course-textured renderer <paramref name="texture"/> as its main texture, keeping its other overrides.</summary>
    public void SetTexture(Texture2D texture)
    {
        blockMaterialMap ??= new MaterialPropertyBlock();
        foreach (var r in meshRenderersMapChange)
        {
            if (!r.IsAlive()) continue;
            r.GetPropertyBlock(blockMaterialMap);
            blockMaterialMap.SetTexture(ShaderProperty.MainTex, texture);
            r.SetPropertyBlock(blockMaterialMap);
        }
    }

    /// <summary>A random slot that offers a passing form, or null when none is left.</summary>
    public Transform? GetTarget() => target.Count == 0 ? null : target[World.Random.Range(0, target.Count)];

    /// <summary>A random slot that offers a failing form, or null when the section has none.</summary>
    public Transform? GetWrongTarget() => wrongTarget.Count == 0 ? null : wrongTarget[World.Random.Range(0, wrongTarget.Count)];

    // ---- IRandom<int> ----

    public int RandomListWithIgnoreList(IReadOnlyList<int> list, IReadOnlyList<int> listIgnore) => RandomPicks.WithIgnoreList(World.Random, list, listIgnore);
    public int RandomListWithIgnoreElement(IReadOnlyList<int> list, int element) => RandomPicks.WithIgnoreElement(World.Random, list, element);
    public int RandomIgnore1Number(int Max, int numberIgnore) => RandomPicks.IgnoreOne(World.Random, Max, numberIgnore);
    public int RandomIgnoreListNumber(int Max, IReadOnlyList<int> list_ignore) => RandomPicks.IgnoreList(World.Random, Max, list_ignore);

    // ---- the race level ----

    bool isTutorial;
    int displayLevel = 1;

    /// <summary>The display level the layout was drawn for.</summary>
    public int DisplayLevel => displayLevel;

    void ReadRaceLevel()
    {
        var gm = GameManager.Instance;
        bool managerHere = gm.IsAlive() && gm.World == World;
        var level = raceLevel ?? (managerHere ? gm.CurrentLevelManager as IRaceLevel : null);
        if (level != null)
        {
            isTutorial = level.IsTutorial;
            displayLevel = level.DisplayLevel;
        }
        else
        {
            isTutorial = false;
            displayLevel = managerHere ? gm.DataLevel.displayLevel : 1;
        }
    }
}
