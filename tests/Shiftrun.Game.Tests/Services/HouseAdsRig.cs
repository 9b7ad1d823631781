/*
 * Builds the ad manager, the house network and its sponsor card in one world and gives tests the
 * means to drive them. Time passes only through Frames, which Seconds and Tap also use. Emitted
 * events gather in Events, and AdsShown reads them back as short lines.
 */
using System.Numerics;
using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The ad service on our own network with its sponsor card, in a bare world on a phone-shaped screen; events are kept.</summary>
sealed class HouseAdsRig
{
    public World World { get; }
    public AdManager Ads { get; }
    public HouseAdNetwork Network { get; }
    /// <summary>
    /// Null once a test has set Network.View to null.
    /// </summary>
    public SponsorCard Card => (SponsorCard)Network.View!;
    public List<JsonElement> Events { get; } = new();

    public HouseAdsRig(AdSettings settings)
    {
        World = new World(1);
        World.Screen.SetSize(540, 960);
        // Subscribed before the ad service is built, so events from its set-up are kept too.
        World.Events.Emitted += (_, line) => Events.Add(JsonDocument.Parse(line).RootElement.Clone());
        Ads = new SceneObject(World, "AdManager").AddComponent<AdManager>();
        Network = AdsSetup.Build(World, Ads, settings, seed: 1);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(World, HeadlessHost.FrameSeconds); }

    /// <summary>
    /// Rounds up to whole frames: 0.01 seconds run 1 frame, 1.9 run 114. The small subtraction
    /// keeps a rounding error just above a whole number from adding a frame.
    /// </summary>
    public void Seconds(double s) => Frames((int)Math.Ceiling(s * 60 - 1e-6));

    /// <summary>
    /// Press and release get a frame each, so a tap also moves time on by two frames.
    /// </summary>
    public void Tap(Component c)
    {
        var at = c.Object.GetComponent<RectTransform>()!.GetWorldRect().Center;
        World.Input.FeedPointer(at, true);
        Frames(1);
        World.Input.FeedPointer(at, false);
        Frames(1);
    }

    public IEnumerable<string> AdsShown => Events
        .Where(e => e.GetProperty("event").GetString() == "ad_shown")
        .Select(e => $"{e.GetProperty("format").GetString()} {e.GetProperty("placement").GetString()} {e.GetProperty("result").GetString()}");

    public static AdSettings Without(bool appOpen = false) => AdSettings.Defaults with { AppOpen = appOpen };
}
