/*
 * Checks the heads-up of the boss fight: its reset between fights, the force bar coming back after
 * a win, the layout at several window sizes, and which graphics catch touches. BossFight builds it
 * on a canvas and calls Init once, so each test starts from the reset state and shows what it
 * needs with ShowHeart, TapBtn and OpenUiForceBar. Layout is judged by world rectangles against
 * the window, with Y growing upwards.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Boss;

namespace Shiftrun.Game.Tests.Boss;

public class BossHudTests
{
    [Fact]
    public void Init_resets_every_widget_for_a_new_fight()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        // Every widget is first moved away from its starting state, so a reset that forgot one
        // would show up below.
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.TruHeartBoss(400, 1000);
        hud.TruHeartPlayer(60, 100);
        hud.HeartControll.FillForce(0.5f);
        hud.TapControll.Text.Value = TapControll.FinishText;
        hud.TapControll.EnableTap(false);
        hud.OpenUiForceBar(true);
        // Lets the force bar's sweep get under way, so Init has to stop a running one.
        fight.Frames(5);

        hud.Init();

        Assert.False(hud.TapControll.btnTap.Object.ActiveSelf);
        Assert.False(hud.HeartControll.HeartPlayer.ActiveSelf);
        Assert.False(hud.HeartControll.HeartBoss.ActiveSelf);
        Assert.Equal(1f, hud.HeartControll.HeartFillBoss.FillAmount);
        Assert.Equal(1f, hud.HeartControll.HeartFillPlayer.FillAmount);
        Assert.Equal(0f, hud.HeartControll.FillBar.FillAmount);
        // Written out here, so a changed TapText constant is noticed.
        Assert.Equal("TAP TAP TAP", hud.TapControll.Text.Value);
        Assert.True(hud.TapControll.btnTap.Interactable);
        Assert.False(hud.ForceBar.isMove);
        // The bar and the container around it are separate objects, each with its own active flag,
        // and both must end up hidden.
        Assert.False(hud.ForceBar.Object.ActiveSelf);
        Assert.False(hud.HeartControll.ForceBar.ActiveSelf);
        Assert.False(hud.ForceBar.IsSweeping);
    }

    [Fact]
    public void The_force_bar_shows_again_in_the_fight_after_a_won_one()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        // Plays a won fight through to the end: the sweep stops, the bar closes, and the container
        // is hidden on top of that.
        hud.OpenUiForceBar(true);
        hud.ForceBar.StopMove();
        hud.OpenUiForceBar(false);
        hud.HeartControll.ShowForceBar(false); // the win sequence hides the container
        hud.Init();

        hud.OpenUiForceBar(true);

        // ActiveInHierarchy also needs the parents to be active, so a container left hidden fails
        // here where the bar's own flag would pass.
        Assert.True(hud.ForceBar.Object.ActiveInHierarchy);
        Assert.True(hud.ForceBar.isMove);
        Assert.True(hud.ForceBar.IsSweeping);
    }

    [Fact]
    public void Built_hidden_with_the_tap_label_and_the_needle_sweeping_its_whole_track()
    {
        var fight = new BossFight();
        var hud = fight.Hud;

        Assert.False(hud.TapControll.btnTap.Object.ActiveSelf);
        Assert.False(hud.HeartControll.HeartBoss.ActiveSelf);
        Assert.False(hud.HeartControll.ForceBar.ActiveSelf);
        Assert.Equal(TapControll.TapText, hud.TapControll.Text.Value);
        var track = hud.ForceBar.Object.GetComponent<RectTransform>()!;
        // The needle's range is centred on the track: a track 400 wide would give -200 to 200.
        Assert.Equal(track.Size.X / 2f, hud.ForceBar.MaxPosition);
        Assert.Equal(-hud.ForceBar.MaxPosition, hud.ForceBar.MinPosition);
        Assert.Equal(ImageType.Filled, hud.HeartControll.HeartFillBoss.Type);
        Assert.Equal(ImageType.Filled, hud.HeartControll.FillBar.Type);
    }

    /// <summary>
    /// The first two sizes share the 9:16 shape at different scales; 720 x 960 is 3:4, wider for
    /// its height.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 960)]
    public void Shown_widgets_sit_inside_the_window_without_overlapping(int width, int height)
    {
        var fight = new BossFight();
        // Resized after the heads-up was built and with no frame run before the boxes are read, so
        // the rectangles must follow the new size at once.
        fight.World.Screen.SetSize(width, height);
        var hud = fight.Hud;
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.OpenUiForceBar(true);

        // The order matters: the checks at the end take 0 and 1 as the hearts and 3 as the tap
        // button.
        Engine.Rect[] boxes =
        [
            Box(hud.HeartControll.HeartPlayer), Box(hud.HeartControll.HeartBoss),
            Box(hud.HeartControll.ForceBar), Box(hud.TapControll.btnTap.Object),
        ];

        foreach (var b in boxes)
        {
            Assert.True(b.X >= 0 && b.Y >= 0 && b.XMax <= width && b.YMax <= height, $"{b} leaves the {width}x{height} window");
        }
        // Starting j after i compares each pair once and no box with itself: six pairs for four
        // boxes.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i]} overlaps {boxes[j]}");
        // Out of the way: the hearts in the top quarter, the button in the bottom quarter.
        Assert.True(boxes[0].Y > height * 0.75f && boxes[1].Y > height * 0.75f);
        // In a window 960 high the hearts must lie wholly above 720 and the button wholly below
        // 240.
        Assert.True(boxes[3].YMax < height * 0.25f);
    }

    [Fact]
    public void Only_the_tap_button_catches_touches()
    {
        var fight = new BossFight();
        var hud = fight.Hud;
        // All widgets are shown first, as in a fight, so a bar or label that would swallow taps is
        // among the graphics searched.
        hud.ShowHeart(true);
        hud.TapBtn(true);
        hud.OpenUiForceBar(true);

        var catchers = new List<Graphic>();
        foreach (var g in hud.Object.GetComponentsInChildren<Graphic>())
            if (g.RaycastTarget) catchers.Add(g);

        // Fails on none as well as on several, so the button must stay touchable while everything
        // else lets touches through.
        var only = Assert.Single(catchers);
        Assert.Same(hud.TapControll.btnTap.TargetGraphic, only);
    }

    static Engine.Rect Box(SceneObject o) => o.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Strict comparisons: boxes that only share an edge, one ending at 100 where the other begins,
    /// do not overlap.
    /// </summary>
    static bool Overlap(Engine.Rect a, Engine.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
