/*
 * Checks the UI root that a UiRig builds: where its screens hang and how they start, how the
 * boss-fight heads-up display resets and moves, and how the open operations raise a screen and
 * hand it data. xUnit makes a new instance of the class for each test case, so the rig is fresh
 * every time and nothing carries over between cases. A test calls the controller, runs frames or
 * seconds through the rig where something moves with time, then reads the widgets' own fields.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class UiControllerTests
{
    readonly UiRig rig = new();
    /// <summary>
    /// Read through the rig on each use, so the controller under test is the one the rig advances.
    /// </summary>
    UiController Ui => rig.Ui;

    [Fact]
    public void Every_screen_hangs_hidden_under_the_root_canvas()
    {
        UICanvas[] screens = [Ui.UiMainLobby, Ui.UiLose, Ui.UiWin, Ui.ShopScreen, Ui.LuckyWheelScreen, Ui.UiPrestart];
        foreach (var screen in screens)
        {
            Assert.Same(Ui.Transform, screen.Transform.Parent);
            Assert.False(screen.IsShow);
            // ActiveSelf is read rather than ActiveInHierarchy, so a screen that is on but sits
            // below an inactive parent would still fail.
            Assert.False(screen.Object.ActiveSelf);
        }
        // The reward popup and the chest room hang on a canvas drawn over every screen's, the classroom's too.
        foreach (UICanvas reward in new UICanvas[] { Ui.PopupRewardEndGame, Ui.PopupChestKey })
        {
            var canvas = reward.Transform.Parent!.Object.GetComponent<Shiftrun.Engine.UI.Canvas>()!;
            // The order has to beat the root's by more than one: with the root at 0, an order of 1
            // fails and 2 passes.
            Assert.True(canvas.SortOrder > Ui.Object.GetComponent<Shiftrun.Engine.UI.Canvas>()!.SortOrder + 1);
            Assert.False(reward.IsShow);
            Assert.False(reward.Object.ActiveSelf);
        }
        Assert.False(Ui.Loading.ActiveSelf);
        Assert.False(Ui.PopupCheckInternet!.ActiveSelf);
        Assert.False(Ui.UiTop.Object.ActiveSelf);
        Assert.NotNull(Ui.ObjJoyStick);
        // The rig's coin counter must be the very transform the top bar uses, because coins take
        // that transform as their target.
        Assert.Same(Ui.UiTop.transCoin, rig.CoinCounter);
    }

    [Fact]
    public void Init_resets_the_boss_fight_heads_up()
    {
        // Each value checked at the end is first moved away from its starting state, so a reset
        // that skips one shows up. The hits leave the player's bar at 1 - 300/1000 = 0.7 and the
        // boss's at 1 - 600/1000 = 0.4.
        Ui.TapBtn(true);
        Ui.ShowHeart(true);
        Ui.DamageToPlayer(300, 1000);
        Ui.DamageToBoss(600, 1000);
        Ui.HeartBar.FillBar.FillAmount = 0.7f;
        Ui.TapButton.Text.Value = "Finish!";
        Ui.OpenUiForceBar(true);
        // A few frames let the needle get under way, so Init has to interrupt a sweep that is
        // really running.
        rig.Frame(5);

        Ui.Init();

        Assert.False(Ui.TapButton.btnTap.Object.ActiveSelf);
        Assert.False(Ui.HeartBar.HeartPlayer.ActiveSelf);
        Assert.False(Ui.HeartBar.HeartBoss.ActiveSelf);
        Assert.Equal(1f, Ui.HeartBar.HeartFillPlayer.FillAmount);
        Assert.Equal(1f, Ui.HeartBar.HeartFillBoss.FillAmount);
        Assert.Equal(0f, Ui.HeartBar.FillBar.FillAmount);
        Assert.Equal("TAP TAP TAP", Ui.TapButton.Text.Value);
        Assert.False(Ui.ForceBar.isMove);
        Assert.False(Ui.ForceBar.Object.ActiveSelf);
    }

    [Fact]
    public void Heart_bars_lose_their_share_and_never_go_below_empty()
    {
        Ui.ShowHeart(true);
        // Ten hits of 100 out of 1000 take 0.1 each. Repeated float subtraction may miss 0 by a
        // hair, so the first check allows for rounding, while the extra hit after it must end on
        // exactly 0 because the bar is clamped.
        for (int i = 0; i < 10; i++) Ui.DamageToBoss(100, 1000);
        Assert.Equal(0f, Ui.HeartBar.HeartFillBoss.FillAmount, 5);
        Ui.DamageToBoss(100, 1000);
        Assert.Equal(0f, Ui.HeartBar.HeartFillBoss.FillAmount);

        // The loss is damage over full hearts: 250/1000 takes a quarter and leaves 0.75. The
        // boss's empty bar has no influence on the player's.
        Ui.DamageToPlayer(250, 1000);
        Assert.Equal(0.75f, Ui.HeartBar.HeartFillPlayer.FillAmount, 5);
        // A fighter with no hearts at all is beaten at once rather than unbeatable.
        Ui.DamageToPlayer(50, 0);
        Assert.True(Ui.HeartBar.IsPlayerEmpty);
    }

    [Fact]
    public void Opening_the_force_bar_sweeps_the_needle_until_it_is_stopped()
    {
        Ui.OpenUiForceBar(true);
        var hand = Ui.ForceBar.hand;
        // No frame has run since opening, so the needle must stand exactly on the left end.
        Assert.Equal(Ui.ForceBar.MinPosition, hand.LocalPosition.X);
        rig.Seconds(0.3f);
        float moving = hand.LocalPosition.X;
        Assert.True(moving > Ui.ForceBar.MinPosition);

        Ui.ForceBar.StopMove();
        rig.Seconds(0.3f);
        // The same wait that moved the needle before must now leave it in place. The stopped place
        // is also kept in positionLocal, the value GetForce works from, so the two have to agree.
        Assert.Equal(moving, hand.LocalPosition.X, 2);
        Assert.Equal(moving, Ui.ForceBar.positionLocal, 2);
    }

    [Fact]
    public void The_needle_swings_back_after_reaching_the_right_end()
    {
        Ui.OpenUiForceBar(true);
        // Going 0.2 s beyond TimeMove puts the needle past its turn at the right end, so a single
        // further frame is enough to show X falling.
        rig.Seconds(Ui.ForceBar.TimeMove + 0.2f);
        float x1 = Ui.ForceBar.hand.LocalPosition.X;
        rig.Frame();
        Assert.True(Ui.ForceBar.hand.LocalPosition.X < x1);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(290f, 0f)]
    [InlineData(-290f, 0f)]
    [InlineData(145f, 0.5f)]
    public void Force_is_highest_with_the_needle_in_the_centre(float stoppedAt, float force)
    {
        // The range is set here so the expected numbers don't depend on the rig's layout. With
        // ends at 290 and -290 the force falls evenly from the centre: 145 is halfway out and
        // gives 1 - 145/290 = 0.5, and either end gives 0.
        var bar = Ui.ForceBar;
        bar.MaxPosition = 290f;
        bar.MinPosition = -290f;
        bar.positionLocal = stoppedAt;
        Assert.Equal(force, bar.GetForce(), 4);
    }

    /// <summary>
    /// Member data is static and can't reach the rig of a test instance, so the cases are plain
    /// names which the test turns into a screen and an open call.
    /// </summary>
    public static TheoryData<string> Openers => ["lose", "win", "shop", "wheel", "chest"];

    [Theory]
    [MemberData(nameof(Openers))]
    public void Each_open_operation_shows_its_screen_in_front(string which)
    {
        UICanvas screen = which switch
        {
            "lose" => Ui.UiLose,
            "win" => Ui.UiWin,
            "shop" => Ui.ShopScreen,
            "wheel" => Ui.LuckyWheelScreen,
            _ => Ui.PopupChestKey,
        };
        // The arms must stay in step with the switch above, and in both the default arm serves
        // "chest". A new name without its own arm would silently test the chest room again.
        Action open = which switch
        {
            "lose" => Ui.OpenUiLose,
            "win" => () => Ui.OpenUiWin(40),
            "shop" => Ui.OpenShopCharacter,
            "wheel" => Ui.OpenLuckyWheel,
            _ => () => Ui.OpenPopupChestKey(new RewardEndGame { Id = 3 }),
        };
        open();
        Assert.True(screen.IsShow);
        Assert.True(screen.Object.ActiveInHierarchy);
        // The last sibling is drawn over the others. The count comes from the screen's own parent
        // because the chest room hangs on a different canvas from the other screens.
        Assert.Equal(screen.Transform.Parent!.ChildCount - 1, screen.Transform.SiblingIndex);
    }

    [Fact]
    public void Open_operations_hand_their_data_to_the_screen()
    {
        Ui.OpenUiWin(75);
        Assert.Equal(75, Ui.UiWin.gold);
        var prize = new RewardEndGame { Type = TypeEquipment.PET, Id = 4 };
        Ui.OpenPopupChestKey(prize);
        // The screen must hold the same reward object it was given, not one with equal values.
        Assert.Same(prize, Ui.PopupChestKey.reward);
    }

    [Fact]
    public void A_reward_offered_while_the_reward_popup_is_open_is_dropped()
    {
        var first = new RewardEndGame { Type = TypeEquipment.SKIN, Id = 2 };
        var second = new RewardEndGame { Type = TypeEquipment.HAT, Id = 5 };
        Ui.OpenPopupReward(first, TypeDialogReward.END_GAME);
        Ui.OpenPopupReward(second, TypeDialogReward.LUCKY_WHEEL);

        // Reward and dialog type are checked together, since taking only one of them from the
        // second offer would mix two rewards.
        Assert.Same(first, Ui.PopupRewardEndGame._reward);
        Assert.Equal(TypeDialogReward.END_GAME, Ui.PopupRewardEndGame.type);

        // Closing the popup is what frees it: the same second offer that was dropped above is now
        // accepted.
        Ui.PopupRewardEndGame.OnBackPressed();
        Ui.OpenPopupReward(second, TypeDialogReward.LUCKY_WHEEL);
        Assert.Same(second, Ui.PopupRewardEndGame._reward);
    }

    [Fact]
    public void The_loading_cover_follows_open_loading()
    {
        Ui.OpenLoading(true);
        Assert.True(Ui.Loading.ActiveInHierarchy);
        Ui.OpenLoading(false);
        Assert.False(Ui.Loading.ActiveSelf);
    }

    [Fact]
    public void A_disabled_tap_button_stays_visible_and_ignores_taps()
    {
        int taps = 0;
        Ui.TapButton.Tapped += () => taps++;
        Ui.TapBtn(true);
        rig.Tap(Ui.TapButton.btnTap);
        Assert.Equal(1, taps);

        // Disabling stops the Tapped event without hiding the button, so the count stays at 1
        // after a second tap in the same place.
        Ui.TapButton.EnableTap(false);
        rig.Tap(Ui.TapButton.btnTap);
        Assert.Equal(1, taps);
        Assert.True(Ui.TapButton.btnTap.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Init_on_a_root_without_the_fight_heads_up_does_nothing()
    {
        // This controller is added to an empty object, so it has no tap button or other fight
        // widgets. The test fails if Init throws on the missing parts.
        var bare = new SceneObject(rig.World, "BareRoot").AddComponent<UiController>();
        bare.Init();
        Assert.Null(bare.TapButton);
    }
}
