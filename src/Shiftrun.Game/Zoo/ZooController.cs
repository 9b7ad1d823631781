using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// Runs a visit to the zoo: opens on the area of the first cage not yet full (populating every area up to it),
/// switches areas with the arrows, shows an interstitial on a timer and leaves for the lobby by Exit.
/// </summary>
public sealed class ZooController : Behaviour
{
    public const float AdArmedAfter = 15f, AdEvery = 30f;
    public const string ExitPlacement = "map_zoo_5", TimerPlacement = "map_zoo_20";
    public const float TutorialSwitchAfter = 10f;
    public static readonly int MainTextureId = ShaderProperty.ToId("_MainTex");

    public static ZooController? Instance { get; private set; }

    // ---- scene data ----
    public List<CageManager> cageManagers = new();
    public HouseVideoPad? videoAddHouse;
    /// <summary>Template of a visitor.</summary>
    public Template? visitorTemplate;
    public ZooWalker? walker;
    public Button? btnExit, btnLeft, btnRight;
    public SceneObject? tutorialHint1, tutorialHint2, tutorialHint3;
    public MeshRenderer? groundRenderer;
    /// <summary>Decoration of areas 1 to 4 (entry a − 1 for area a).</summary>
    public SceneObject[] map = [];
    /// <summary>Root of each area; visitors are created under it.</summary>
    public SceneObject[] cage = [];
    public List<Texture2D> groundTextures = new();
    public CoinFlights Coins = null!;

    // ---- state ----
    /// <summary>Highest area populated in this visit.</summary>
    public int populatedUpTo;
    /// <summary>The area shown.</summary>
    public int area;
    public float timeSinceAd;
    public bool adOnExit;
    /// <summary>Resets the interstitial timer; the video pads call it after a rewarded video.</summary>
    public Action? ActWatchVideo;
    bool exiting;
    readonly MaterialPropertyBlock groundBlock = new();

    /// <summary>Raised when an animal is bought in any cage, with the cage and its animal count.</summary>
    public event Action<CageManager, int>? AnimalBought;

    /// <summary>This visit's dice (<see cref="ZooDice"/>), seeded from the frame the park is built on.</summary>
    public RandomSource Random => random ??= new RandomSource(unchecked(World.Time.FrameCount * 7919 + 2016));
    RandomSource? random;

    static GameManager Game => GameManager.Instance;

    protected override void OnStart()
    {
        Instance = this;
        // The park has its own sun.
        Game.ObjLighting?.SetActive(false);
        // Set before Init: showing an upgraded house resets the timer through it.
        ActWatchVideo = WatchVideoDone;
        btnExit?.OnClick.AddListener(MapExit);
        btnLeft?.OnClick.AddListener(ChangeZooLeft);
        btnRight?.OnClick.AddListener(ChangeZooRight);
        foreach (var c in cageManagers) c.AnimalBought += OnAnimalBought;
        // The counter ticks down here while coins are paid in.
        if (Game.UiController?.UiTop is { } top) top.PrepareCoinStrings(Game.Profile.GetGold() - UI.UiTop.PreparedCoinStrings + 1);
        Init();
        World.Events.Emit("zoo_entered", ("area", area));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        // Races count the coins up again.
        if (Game.IsAlive() && Game.UiController?.UiTop is { } top && top.IsAlive()) top.PrepareCoinStrings(Game.Profile.GetGold());
    }

    public void Init()
    {
        adOnExit = false;
        populatedUpTo = -5;
        int first = FirstCageNotFull();
        int target = ZooAreas.AreaOf(first);
        for (int a = 0; a <= target; a++)
        {
            area = a;
            ChangeZoo(a);
        }
        if (walker != null)
        {
            var start = cageManagers[first].startPoint.Position;
            walker.Transform.Position = start;
        }
        videoAddHouse?.CheckHouse();
        ShowTutorial();
    }

    /// <summary>The first cage with fewer than three animals; cage 0 when every cage is full.</summary>
    public int FirstCageNotFull()
    {
        for (int c = 0; c < cageManagers.Count; c++)
            if (World.Prefs.GetInt(Data.Helper.KeyCountAnimalNow(c), 0) < ZooAreas.MaxAnimals) return c;
        return 0;
    }

    public void ChangeZoo(int x)
    {
        foreach (var m in map) m.SetActive(false);
        foreach (var c in cage) c.SetActive(false);
        cage[x].SetActive(true);
        if (x != 0) map[x - 1].SetActive(true);
        btnLeft?.Object.SetActive(x != 0);
        btnRight?.Object.SetActive(x != ZooAreas.AreaCount - 1);
        if (groundRenderer != null && x < groundTextures.Count)
        {
            groundBlock.Clear();
            groundBlock.SetTexture(MainTextureId, groundTextures[x]);
            groundRenderer.SetPropertyBlock(groundBlock);
        }
        if (populatedUpTo >= x) return;
        populatedUpTo = x;
        int visitors = Random.Range(2, 6) + 1;
        if (visitorTemplate != null)
            for (int i = 0; i < visitors; i++) visitorTemplate.Instantiate<Visitor>(cage[x].Transform).Init(Transform);
        int firstCage = ZooAreas.FirstCage(x);
        for (int c = firstCage; c < firstCage + ZooAreas.CageCountIn(x); c++)
        {
            var cm = cageManagers[c];
            cm.id = c;
            if (cm.txtName != null) cm.txtName.Value = Game.characterConfig!.coinCages[c].nameAnimal;
            cm.InitAnimal(World.Prefs.GetInt(Data.Helper.KeyCountAnimalNow(c), 0));
            cm.CheckLevel();
        }
    }

    public void ChangeZooLeft() => Step(-1);
    public void ChangeZooRight() => Step(1);

    void Step(int by)
    {
        int next = Math.Clamp(area + by, 0, ZooAreas.AreaCount - 1);
        SoundManager.Instance?.PlaySoundButton();
        if (next == area) return;
        area = next;
        ChangeZoo(area);
        World.Events.Emit("zoo_entered", ("area", area));
    }

    protected override void OnUpdate()
    {
        if (Game.IsAlive() && Game.IsLevelLoading) return;
        timeSinceAd += World.Time.Delta;
        if (timeSinceAd >= AdArmedAfter) adOnExit = true;
        if (timeSinceAd < AdEvery) return;
        Game.ShowInterAds(TimerPlacement);
        WatchVideoDone();
    }

    public void WatchVideoDone()
    {
        timeSinceAd = 0f;
        adOnExit = false;
    }

    /// <summary>Exit: back to the lobby (with an interstitial when one is due); a second press while leaving does nothing.</summary>
    public void MapExit()
    {
        if (exiting || Game.IsLevelLoading) return;
        exiting = true;
        if (adOnExit) Game.ShowInterAds(ExitPlacement);
        World.Events.Emit("zoo_exited");
        Game.LoadLobby();
        walker?.SetStick(false);
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>The tutorial cage was paid off at display level 2: the second hint takes over.</summary>
    public void TutorialCagePaid()
    {
        if (Game.DataLevel.displayLevel != 2) return;
        tutorialHint1?.SetActive(false);
        tutorialHint2?.SetActive(true);
    }

    void ShowTutorial()
    {
        tutorialHint1?.SetActive(false);
        tutorialHint2?.SetActive(false);
        tutorialHint3?.SetActive(false);
        int level = Game.DataLevel.displayLevel;
        if (level == 3) tutorialHint3?.SetActive(true);
        else if (level == 2)
        {
            tutorialHint1?.SetActive(true);
            Invoke(SwitchTutorial, TutorialSwitchAfter);
        }
    }

    void SwitchTutorial()
    {
        tutorialHint1?.SetActive(false);
        tutorialHint2?.SetActive(true);
    }

    void OnAnimalBought(CageManager c, int animals)
    {
        World.Events.Emit("cage_filled", ("cage", c.id), ("animals", animals));
        AnimalBought?.Invoke(c, animals);
    }
}
