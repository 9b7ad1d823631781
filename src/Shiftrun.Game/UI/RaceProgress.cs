using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>
/// The race's heads-up under the top bar: the level number and a bar from the start to the ring that fills as
/// the runner goes, with the bot's marker on it in a two-player race. Up from the pre-start screen to the finish
/// (the boss fight has its own heads-up).
/// </summary>
public sealed class RaceProgress : Behaviour
{
    public const string LevelFormat = "LEVEL {0}";

    public SceneObject? panel;
    public Text? txtLevel;
    public Image? fill;
    public RectTransform? playerMarker, botMarker;
    /// <summary>Width of the bar the markers travel along, in reference units.</summary>
    public float barWidth = 640f;

    GameController? level;
    float startZ, finishZ;
    int shownLevel = int.MinValue;
    string levelText = "";

    /// <summary>How far along the course <paramref name="z"/> lies, 0 at the start and 1 at the ring.</summary>
    public static float Along(float z, float startZ, float finishZ) =>
        finishZ - startZ < 1e-3f ? 0f : Math.Clamp((z - startZ) / (finishZ - startZ), 0f, 1f);

    /// <summary>The runner's progress shown now.</summary>
    public float PlayerProgress { get; private set; }

    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        var current = gm != null && gm.World == World ? gm.CurrentLevelManager : null;
        bool race = current != null && current is not Lobby.LobbyManager && (current.numberPlayer == 1 || current.numberPlayer == 2)
                    && current.player.IsAlive() && current.result == LevelResult.NotDecided && !current.isEndGame;
        if (panel != null && panel.ActiveSelf != race) panel.SetActive(race);
        if (!race) return;
        if (!ReferenceEquals(level, current)) Begin(current!, gm!.DataLevel.displayLevel);

        PlayerProgress = Along(current!.player!.Transform.Position.Z, startZ, finishZ);
        if (fill != null) fill.FillAmount = PlayerProgress;
        Place(playerMarker, PlayerProgress);
        bool duel = current.numberPlayer == 2 && current.bot.IsAlive() && current.bot!.Object.ActiveInHierarchy;
        if (botMarker != null && botMarker.Object.ActiveSelf != duel) botMarker.Object.SetActive(duel);
        if (duel) Place(botMarker, Along(current.bot!.Transform.Position.Z, startZ, finishZ));
    }

    /// <summary>A new race level: the course runs from where the runner stands to the ring.</summary>
    void Begin(GameController race, int displayLevel)
    {
        level = race;
        startZ = race.player!.Transform.Position.Z;
        finishZ = race.PositionWin.IsAlive() ? race.PositionWin!.Position.Z
            : race.CourseEnd.IsAlive() ? race.CourseEnd!.Position.Z : startZ;
        if (displayLevel != shownLevel)
        {
            shownLevel = displayLevel;
            levelText = string.Format(LevelFormat, displayLevel);
        }
        if (txtLevel != null) txtLevel.Value = levelText;
    }

    void Place(RectTransform? marker, float t)
    {
        if (marker == null) return;
        marker.AnchoredPosition = new Vector2((t - 0.5f) * barWidth, marker.AnchoredPosition.Y);
    }
}
