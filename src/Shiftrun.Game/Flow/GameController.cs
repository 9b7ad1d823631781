using System.Numerics;
using Shiftrun.Game.Course;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Data;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Controller of a content scene: a race level, or the lobby, which derives from it and replaces its start-up.
/// A race level reports in when it starts, sets up the runner (and the bot of a two-player level), draws course
/// sections from the level kind's template list and stacks them along the track, tints and textures them and picks
/// a sky. During the race it is the hub the runner, bot, sections and boss read; the result is written by them.
/// </summary>
public class GameController : Behaviour, IRaceLevel, ICameraLevel
{
    /// <summary>Template 1 of each list is the high-wall section, template 4 the enemy section.</summary>
    public const int HighWallTemplate = 1;
    public const int EnemyTemplate = 4;
    /// <summary>
    /// The ground tint's saturation and value. Our sun lights the track's top face fully, so the pastel the tint was
    /// tuned with (0.25 saturation) reads as white; 0.42 keeps it light but visibly coloured.
    /// </summary>
    public const float GroundSaturation = 0.42f;
    public const float GroundValue = 0.87f;
    /// <summary>Distance fog of a race: clear around the runner, blending into the sky far down the track.</summary>
    public const float FogStart = 70f;
    public const float FogEnd = 220f;

    /// <summary>The player's runner; scene data of a race level.</summary>
    public Runner? player;
    /// <summary>The computer runner of a two-player level; scene data.</summary>
    public Bot? bot;
    /// <summary>The level's tuning, shared by every race level and changed in place; scene data.</summary>
    public DataGame? dataGame;
    /// <summary>The race has been started.</summary>
    public bool isStartGame;
    /// <summary>The runner's random picks, fetched at set-up.</summary>
    public IRandom<int>? rand;
    /// <summary>Where the finish jump lands; scene data.</summary>
    public Transform? PositionWin;
    /// <summary>Where the runner stands after losing a two-player race; scene data.</summary>
    public Transform? loserSpot;
    /// <summary>The boss of a single-runner level; scene data.</summary>
    public Boss? Boss;
    /// <summary>The placed course sections, in placement order.</summary>
    public List<CourseSection> map = [];
    /// <summary>Parent of the placed sections; scene data.</summary>
    public SceneObject? MapParent;
    /// <summary>The race result, written by the runner and the bot.</summary>
    public LevelResult result = LevelResult.NotDecided;
    /// <summary>1: boss level; 2: race against a bot; scene data.</summary>
    public int numberPlayer;
    /// <summary>Course sections to place; scene data.</summary>
    public int numberTrap;
    /// <summary>Kind of the section being placed (only while placing).</summary>
    public bool hasHighWall, hasEnemy;
    /// <summary>The tint every section of this level shares.</summary>
    public Color ColorGround;
    /// <summary>Lay the pick-ups out in tutorial form; scene data.</summary>
    public bool isTutorial;
    /// <summary>The runner or the bot has reached the finish.</summary>
    public bool isEndGame;
    /// <summary>The wall at the end of a boss level's course; scene data.</summary>
    public WallEndGame? WallEndGame;
    /// <summary>Course pieces around the sections (the start stretch, the finish) dressed with the same tint and texture; scene data.</summary>
    public List<CourseSection> dressedPieces = [];
    /// <summary>The finish piece; scene data. Once the course is stacked it moves to the far end of the last section.</summary>
    public Transform? CourseEnd;

    public Runner? Player => player;

    public bool IsTutorial => isTutorial;
    public int DisplayLevel => GameManager.Instance.DataLevel.displayLevel;

    public Transform? Runner => player.IsAlive() ? player!.transformCharacter : null;
    public int NumberPlayer => numberPlayer;
    Vector3 ICameraLevel.PositionWin => PositionWin.IsAlive() ? PositionWin!.Position : Vector3.Zero;

    /// <summary>The player died, or is at water or an abyss its form does not pass (it falls in).</summary>
    public bool RunnerDown
    {
        get
        {
            if (!player.IsAlive()) return false;
            if (player!.characterFSM.CurrentState == characterState.Die) return true;
            var trap = (TypeTrap)player.typeTrap;
            return (trap == TypeTrap.Abyss || trap == TypeTrap.Water) && !player.PassesTrap;
        }
    }

    protected override void OnStart() => Init();

    /// <summary>
    /// Race level start-up: looping hero sounds stop, the controller reports in (so the game manager applies its
    /// tuning overrides before anyone reads them), the racers are set up, the course is built and a sky is picked.
    /// </summary>
    public void Init()
    {
        SoundManager.Instance?.SetSoundWhenStartNewLevel();
        hasHighWall = false;
        hasEnemy = false;
        isEndGame = false;
        rand = player?.GetComponent<IRandom<int>>();
        GameManager.Instance.OnLevelFinishedLoading(this);
        player?.Init();
        if (numberPlayer == 2) bot?.Init();
        BossLevelCheck.CheckBoss(numberPlayer, Boss, Object.Scene.Name);
        RandomMap();
        PlaceKey();
        PickSky();
    }

    /// <summary>The key shown on this course, or null.</summary>
    public SceneObject? CourseKey { get; private set; }

    /// <summary>
    /// Shows the course's key, when it has one (see <see cref="KeyPlacement"/>): never in the tutorial, nor again
    /// on a level whose key was taken in an earlier try.
    /// </summary>
    public void PlaceKey()
    {
        CourseKey = null;
        if (isTutorial || map.Count == 0) return;
        var data = GameManager.Instance.DataLevel;
        if (data.isKeyCollected) return;
        uint hash = KeyPlacement.CourseHash(data.level, data.displayLevel, numberPlayer, map);
        var (section, spot) = KeyPlacement.Choose(hash, map);
        if (section >= 0) CourseKey = map[section].ShowKey(spot);
    }

    /// <summary>
    /// Play was pressed (or pressed again after a revive): the runner runs and may steer; in a two-player level the
    /// bot starts in the same frame and bumps count from then on. Other level kinds do nothing.
    /// </summary>
    public virtual void OnStartGame()
    {
        if (numberPlayer != 1 && numberPlayer != 2) return;
        bool first = !isStartGame;
        isStartGame = true;
        if (player != null)
        {
            player.characterFSM.ChangeState(characterState.Run);
            player.Move.canMove = true;
        }
        if (numberPlayer == 2)
        {
            bot?.StartRun();
            if (player != null) player.CanBump = true;
        }
        if (first) RaceStartFrame = World.Time.FrameCount;
        if (first && World.Events.Enabled)
        {
            var data = GameManager.Instance.DataLevel;
            World.Events.Emit("race_started", ("level", data.level), ("displayLevel", data.displayLevel),
                ("players", numberPlayer), ("traps", map.Count));
        }
    }

    /// <summary>The frame the race first started (for the race report).</summary>
    public int RaceStartFrame { get; private set; } = -1;

    public void SetStartGame(bool isStartGame) => this.isStartGame = isStartGame;

    /// <summary>
    /// Draws <see cref="numberTrap"/> different templates of the level kind's list and stacks them: each new section
    /// keeps its template's place and pushes every earlier one further along the track (and up, after a high wall).
    /// Then every section takes the level's ground tint and the display level's course texture.
    /// </summary>
    public void RandomMap()
    {
        var templates = TemplatesFor(numberPlayer);
        if (templates == null) return;
        var pool = new List<int>(templates.Count);
        float farGap = 0f, farRise = 0f;
        for (int i = 0; i < templates.Count; i++) pool.Add(i);

        for (int n = 0; n < numberTrap; n++)
        {
            if (pool.Count == 0)
            {
                Log.Warning($"Level wants {numberTrap} sections but its list holds {templates.Count}; the course has {map.Count}.");
                break;
            }
            int at = World.Random.Range(0, pool.Count);
            int t = pool[at];
            if (t == HighWallTemplate) hasHighWall = true;
            if (t == EnemyTemplate) hasEnemy = true;
            var section = templates[t].Instantiate(MapParent?.Transform);
            float gap = hasEnemy && !hasHighWall ? dataGame!.EnemySpacing : dataGame!.SpaceBetween2Map;
            float rise = hasHighWall ? dataGame.SpaceHighWall : 0f;
            var push = new Vector3(0f, rise, gap);
            if (map.Count == 0)
            {
                farGap = gap;
                farRise = rise;
            }
            for (int i = 0; i < map.Count; i++) map[i].Transform.LocalPosition += push;
            hasHighWall = false;
            hasEnemy = false;
            pool.RemoveAt(at);
            var control = section.GetComponent<CourseSection>()
                ?? throw new InvalidOperationException($"Section template '{templates[t].Name}' has no CourseSection.");
            control.raceLevel = this;
            map.Add(control);
        }

        PlaceCourseEnd(farGap, farRise);
        var texture = CourseTexture(DisplayLevel);
        ColorGround = RandomGroundColour();
        for (int i = 0; i < map.Count; i++) Dress(map[i], texture);
        for (int i = 0; i < dressedPieces.Count; i++) Dress(dressedPieces[i], texture);
    }

    void Dress(CourseSection section, Texture2D? texture)
    {
        section.groundMaterial?.randomColor(ColorGround);
        section.MaterialTrap?.randomColor(ColorGround);
        if (texture != null) section.SetTexture(texture);
    }

    /// <summary>
    /// The finish goes where the first section placed (the farthest one) ends: each section is as long as its
    /// stacking gap, and a high wall ends higher than it starts.
    /// </summary>
    void PlaceCourseEnd(float farGap, float farRise)
    {
        if (CourseEnd == null) return;
        var start = MapParent?.Transform;
        var local = map.Count > 0 ? map[0].Transform.LocalPosition + new Vector3(0f, farRise, farGap) : Vector3.Zero;
        CourseEnd.Position = start != null ? start.TransformPoint(local) : local;
    }

    List<Template>? TemplatesFor(int players) => players switch
    {
        1 or -1 => dataGame?.ListMapTrap1,
        2 => dataGame?.ListMapTrap2,
        _ => null,
    };

    /// <summary>Display level mod 3 = 1 takes the first course texture, 2 the second, 0 the third.</summary>
    public static int CourseTextureIndex(int displayLevel) => (((displayLevel % 3) + 3) % 3) switch
    {
        1 => 0,
        2 => 1,
        _ => 2,
    };

    static Texture2D? CourseTexture(int displayLevel)
    {
        var textures = PrefabStorage.Instance?.textures_map;
        int i = CourseTextureIndex(displayLevel);
        return textures != null && i < textures.Count ? textures[i] : null;
    }

    /// <summary>A ground tint: any hue, soft saturation, bright value.</summary>
    public Color RandomGroundColour() => Color.FromHsv(World.Random.Range(0f, 1f), GroundSaturation, GroundValue, 1f);

    /// <summary>A uniformly random sky of the template storage; the distance fog takes its horizon colour.</summary>
    void PickSky()
    {
        var skies = PrefabStorage.Instance?.skyboxes;
        if (skies == null || skies.Length == 0) return;
        var sky = skies[World.Random.Range(0, skies.Length)];
        var settings = World.Render.Settings;
        settings.Sky = sky;
        settings.FogEnabled = true;
        settings.FogColor = sky.HorizonColor;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
    }
}
