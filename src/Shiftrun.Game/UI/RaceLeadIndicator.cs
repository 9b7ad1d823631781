using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>In a two-player race, a small label under the top bar: who leads and by how many metres.</summary>
public sealed class RaceLeadIndicator : Behaviour
{
    public Text? label;
    public SceneObject? panel;

    static readonly Color Ahead = Color.FromHex("#3ddc6a"), Behind = Color.FromHex("#ff5a4e");
    /// <summary>
    /// Starts at a value no real gap takes, so the first racing update writes the text and colour
    /// even for a gap of 0.
    /// </summary>
    int shownMetres = int.MinValue;

    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        var level = gm != null && gm.World == World ? gm.CurrentLevelManager : null;
        bool racing = level != null && level.numberPlayer == 2 && level.isStartGame && !level.isEndGame
                      && level.result == LevelResult.NotDecided && gm!.GameStateController.CurrentGameState == GameState.IN_GAME
                      && level.player.IsAlive() && level.bot.IsAlive() && level.bot!.Object.ActiveInHierarchy;
        int metres = racing ? (int)MathF.Round(level!.player!.Transform.Position.Z - level.bot!.Transform.Position.Z) : 0;
        // Side by side nobody leads, so there is nothing to say.
        bool shown = racing && metres != 0;
        if (panel != null && panel.ActiveSelf != shown) panel.SetActive(shown);
        if (!shown || label == null || metres == shownMetres) return;
        shownMetres = metres;
        label.Value = metres > 0 ? LeadText(metres) : BehindText(-metres);
        label.Color = metres > 0 ? Ahead : Behind;
    }

    // Cached strings for every gap a course can open keep the race free of garbage.
    static readonly string[] leads = Cache("You lead by {0} m"), behinds = Cache("Bot ahead by {0} m");

    static string[] Cache(string format)
    {
        var a = new string[1000];
        for (int i = 0; i < a.Length; i++) a[i] = string.Format(format, i);
        return a;
    }

    /// <summary>
    /// The tables hold gaps 0 to 999; from 1000 on the string is built on demand.
    /// </summary>
    static string LeadText(int m) => m < leads.Length ? leads[m] : $"You lead by {m} m";
    static string BehindText(int m) => m < behinds.Length ? behinds[m] : $"Bot ahead by {m} m";

    /// <summary>The label on <paramref name="front"/>, hidden until a two-player race runs.</summary>
    public static RaceLeadIndicator Build(Transform front)
    {
        var rect = Kit.UiKit.Rect(front, "RaceLead");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(640f, 90f);
        rect.AnchoredPosition = new Vector2(0f, -RaceProgressBuilder.Top - 160f);
        var text = Kit.UiKit.Label(rect.Transform, "Text", "", 54f, Ahead, outline: true);
        text.Rect.Fill();
        var indicator = rect.Object.AddComponent<RaceLeadIndicator>();
        indicator.label = text;
        indicator.panel = text.Object;
        text.Object.SetActive(false);
        return indicator;
    }
}
