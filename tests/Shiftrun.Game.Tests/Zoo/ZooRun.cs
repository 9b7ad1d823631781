using System.Numerics;
using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>
/// A headless game through the real build list, taken from the lobby into the zoo with chosen saves (coins,
/// display level, cage counts), and a finger that walks the walker with the zoo's stick and presses buttons.
/// Records zoo events (unless told not to listen: writing events makes garbage of its own); the rewarded-video
/// hook is restored when disposed.
/// </summary>
sealed class ZooRun : IDisposable
{
    readonly Func<string, Action, RewardAdStatus> videoBefore = ZooVideo.Request;

    public GameRun Run { get; }
    public List<JsonElement> Events { get; } = new();

    public ZooRun(int seed = 1, IPreferences? prefs = null, bool listen = true, Game.Services.Ads.AdSettings? ads = null)
    {
        Run = new GameRun(seed, prefs, ads: ads);
        if (!listen)
        {
            Run.StopListening();
            return;
        }
        Run.World.Events.Emitted += (name, line) =>
        {
            if (name.StartsWith("zoo_") || name == "cage_filled") Events.Add(JsonDocument.Parse(line).RootElement.Clone());
        };
    }

    public World World => Run.World;
    public GameManager Game => Run.GameManager;
    public ZooController Zoo => ZooController.Instance ?? throw new InvalidOperationException("No zoo up.");
    public ZooWalker Walker => Zoo.walker!;
    public int Gold { get => Game.Profile.GetGold(); set => Game.PlayerDataManager.SetGold(value); }
    public CageManager Cage(int c) => Zoo.cageManagers[c];

    /// <summary>Starts in the lobby, applies <paramref name="setUp"/> to the saves, and enters the zoo by the lobby's way in.</summary>
    public ZooController Enter(int gold = 0, int displayLevel = 1, Action<IPreferences>? setUp = null)
    {
        Run.StartInLobby();
        Gold = gold;
        Game.DataLevel.displayLevel = displayLevel;
        setUp?.Invoke(Run.Prefs);
        // As the lobby's zoo button does: the lobby screen goes, the zoo loads.
        Game.UiController.UiMainLobby.OnClickBtnZoo();
        Run.RunUntil(() => ZooController.Instance is { IsDestroyed: false } z && z.World == World && !Game.IsLevelLoading, 240);
        Step();
        return Zoo;
    }

    public void Step() => Run.Host.Step();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    public int Count(string eventName) => Events.Count(e => e.GetProperty("event").GetString() == eventName);

    // ---- the finger ----

    Vector2 fingerAt;
    bool down;

    Vector2 StickCentre => Walker.stick!.zone.LocalToScreenPoint(Walker.stick.zone.Rect.Center);

    /// <summary>Presses the stick's zone and drags <paramref name="direction"/> (x right, y away), as far as <paramref name="push"/> of a full push.</summary>
    public void Hold(Vector2 direction, float push = 1f)
    {
        var stick = Walker.stick!;
        if (!down)
        {
            fingerAt = StickCentre;
            World.Input.FeedPointer(fingerAt, true);
            down = true;
            Step();
        }
        var dir = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        fingerAt = stick.zone.LocalToScreenPoint(stick.zone.Rect.Center + dir * push * stick.radius);
        World.Input.FeedPointer(fingerAt, true);
    }

    public void Lift()
    {
        if (!down) return;
        World.Input.FeedPointer(fingerAt, false);
        down = false;
        Step();
    }

    /// <summary>Walks by the stick until the walker is within <paramref name="near"/> of <paramref name="point"/> (on the ground), then lets go.</summary>
    public void WalkTo(Vector3 point, float near = 0.3f, int maxFrames = 900)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            var to = point - Walker.Transform.Position;
            to.Y = 0f;
            if (to.Length() <= near) { Lift(); return; }
            Hold(new Vector2(to.X, to.Z), MathF.Min(1f, 0.35f + to.Length() * 0.3f));
            Step();
        }
        Lift();
        Assert.Fail($"The walker did not reach {point} (it is at {Walker.Transform.Position}).");
    }

    public void WalkToStand(int cage) => WalkTo(Cage(cage).stand.Transform.Position);

    /// <summary>A click on a shown button: down on one frame, up on the next.</summary>
    public void Click(Button button)
    {
        Lift();
        var rect = button.GetComponent<RectTransform>()!;
        var centre = rect.LocalToScreenPoint(rect.Rect.Center);
        World.Input.FeedPointer(centre, true);
        Step();
        World.Input.FeedPointer(centre, false);
        Step();
    }

    /// <summary>Rewarded videos that pay at once (or never, with <paramref name="status"/> other than a shown video).</summary>
    public List<Action> VideosPay(RewardAdStatus status = RewardAdStatus.ShowVideoReward, bool payNow = true)
    {
        var rewards = new List<Action>();
        ZooVideo.Request = (_, reward) =>
        {
            rewards.Add(reward);
            if (status == RewardAdStatus.ShowVideoReward && payNow) reward();
            return status;
        };
        return rewards;
    }

    public void Dispose()
    {
        ZooVideo.Request = videoBefore;
        Run.Dispose();
    }
}
