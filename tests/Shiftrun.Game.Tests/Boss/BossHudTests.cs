/*
 * Checks the boss heads-up that BossHudBuilder makes: its state when built, its reset by Init, its
 * layout and its touch targets. The widgets are driven through BossHud's own methods and then read
 * back one by one. Layout tests compare world rectangles in window pixels, with y growing upwards.
 * The force bar needs both its own object and the container in the heart bar to be active before
 * it can be seen.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Tests.Bosses;

public class BossHudTests
{
    [Fact]
    public void Init_resets_every_widget_for_a_new_fight()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        // Each widget is first moved away from its starting state, or the checks below could pass
        // with an Init that did nothing.
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.DamageToBoss(400, 1000);
        hud.DamageToPlayer(60, 100);
        hud.HeartBar.FillForce(0.5f);
        hud.TapButton.Text.Value = TapButton.FinishText;
        hud.TapButton.EnableTap(false);
        hud.OpenUiForceBar(true);
        fight.Frames(5);

        hud.Init();

        Assert.False(hud.TapButton.btnTap.Object.ActiveSelf);
        Assert.False(hud.HeartBar.HeartPlayer.ActiveSelf);
        Assert.False(hud.HeartBar.HeartBoss.ActiveSelf);
        Assert.Equal(1f, hud.HeartBar.HeartFillBoss.FillAmount);
        Assert.Equal(1f, hud.HeartBar.HeartFillPlayer.FillAmount);
        Assert.Equal(0f, hud.HeartBar.FillBar.FillAmount);
        // The wording is spelled out here, so a change to the TapText constant shows up as a
        // failure.
        Assert.Equal("TAP TAP TAP", hud.TapButton.Text.Value);
        Assert.True(hud.TapButton.btnTap.Interactable);
        Assert.False(hud.ForceBar.isMove);
        Assert.False(hud.ForceBar.Object.ActiveSelf);
        Assert.False(hud.HeartBar.ForceBar.ActiveSelf);
        Assert.False(hud.ForceBar.IsSweeping);
    }

    [Fact]
    public void The_force_bar_shows_again_in_the_fight_after_a_won_one()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        hud.OpenUiForceBar(true);
        hud.ForceBar.StopMove();
        hud.OpenUiForceBar(false);
        // Two switches are now off: the bar's own object and the container around it. Opening the
        // bar again has to turn on both.
        hud.HeartBar.ShowForceBar(false); // the win sequence hides the container
        hud.Init();

        hud.OpenUiForceBar(true);

        // ActiveInHierarchy also takes in the parents, so it fails if the container stays hidden.
        Assert.True(hud.ForceBar.Object.ActiveInHierarchy);
        Assert.True(hud.ForceBar.isMove);
        Assert.True(hud.ForceBar.IsSweeping);
    }

    [Fact]
    public void Built_hidden_with_the_tap_label_and_the_needle_sweeping_its_whole_track()
    {
        var fight = new BossFight();
        var hud = fight.Hud;

        Assert.False(hud.TapButton.btnTap.Object.ActiveSelf);
        Assert.False(hud.HeartBar.HeartBoss.ActiveSelf);
        Assert.False(hud.HeartBar.ForceBar.ActiveSelf);
        Assert.Equal(TapButton.TapText, hud.TapButton.Text.Value);
        var track = hud.ForceBar.Object.GetComponent<RectTransform>()!;
        // Needle positions are measured from the middle of the track, so the limits are plus and
        // minus half its width: a track 600 wide gives -300 to 300.
        Assert.Equal(track.Size.X / 2f, hud.ForceBar.MaxPosition);
        Assert.Equal(-hud.ForceBar.MaxPosition, hud.ForceBar.MinPosition);
        Assert.Equal(ImageType.Filled, hud.HeartBar.HeartFillBoss.Type);
        Assert.Equal(ImageType.Filled, hud.HeartBar.FillBar.Type);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 960)]
    public void Shown_widgets_sit_inside_the_window_without_overlapping(int width, int height)
    {
        var fight = new BossFight();
        // The sizes cover a 9:16 window at two resolutions and a wider 3:4 one. World rectangles
        // depend on the window, so the size is set before they are read.
        fight.World.Screen.SetSize(width, height);
        var hud = fight.Hud;
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.OpenUiForceBar(true);

        Engine.Rect[] boxes =
        [
            Box(hud.HeartBar.HeartPlayer), Box(hud.HeartBar.HeartBoss),
            Box(hud.HeartBar.ForceBar), Box(hud.TapButton.btnTap.Object),
        ];

        foreach (var b in boxes)
        {
            Assert.True(b.X >= 0 && b.Y >= 0 && b.XMax <= width && b.YMax <= height, $"{b} leaves the {width}x{height} window");
        }
        // Starting j after i compares each pair once: 6 pairs for the 4 boxes.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i]} overlaps {boxes[j]}");
        // Out of the way: the hearts in the top quarter, the button in the bottom quarter.
        Assert.True(boxes[0].Y > height * 0.75f && boxes[1].Y > height * 0.75f);
        // In a window 1920 high the button's top edge must stay below 480, while the hearts' lower
        // edges lie above 1440.
        Assert.True(boxes[3].YMax < height * 0.25f);
    }

    [Fact]
    public void Only_the_tap_button_catches_touches()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        // Everything is shown first, because the search below does not ask for inactive objects.
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.OpenUiForceBar(true);

        var catchers = new List<Graphic>();
        foreach (var g in hud.Object.GetComponentsInChildren<Graphic>())
            if (g.RaycastTarget) catchers.Add(g);

        var only = Assert.Single(catchers);
        // A label or bar that took touches could swallow a tap meant for the button.
        Assert.Same(hud.TapButton.btnTap.TargetGraphic, only);
    }

    static Engine.Rect Box(SceneObject o) => o.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Strict comparisons let two widgets share an edge.
    /// </summary>
    static bool Overlap(Engine.Rect a, Engine.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
