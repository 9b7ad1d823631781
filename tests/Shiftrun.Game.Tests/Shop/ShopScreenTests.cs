/*
 * Checks the shop screen as a whole: tabs, pages and dots, closing it, the number of cards filled,
 * and the turning preview. Tests drive it through ShopRun's taps, or by feeding keys and pointer
 * positions to the world's input and then running frames, since input takes effect as frames run.
 * Several compare the shop with what lies around it, such as the lobby that hides and returns, the
 * message on top and the teacher who wears the purchases.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Input;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopScreenTests
{
    /// <summary>
    /// Finds the dot painted in its current colour among those shown; the result is -1 when no
    /// shown dot has it.
    /// </summary>
    static int CurrentDot(ShopScreen shop) => shop.listObjTabBottom.FindIndex(d => d.Object.ActiveSelf && d.imgIcon!.Color == d.currentColor);
    static int DotsShown(ShopScreen shop) => shop.listObjTabBottom.Count(d => d.Object.ActiveSelf);

    [Fact]
    public void The_shop_opens_on_the_skins_tab_at_its_first_page_every_time_with_the_lobby_out_of_the_way()
    {
        using var run = new ShopRun();
        run.Open();
        var skins = run.Shop.TabOf(TypeEquipment.SKIN)!;
        Assert.Same(skins, run.Shop.OpenTab);
        Assert.False(run.S.Lobby.IsShow);
        Assert.Equal(skins.PageCount, DotsShown(run.Shop));
        Assert.Equal(0, CurrentDot(run.Shop));

        run.S.Tap(run.Shop.listObjTabBottom[2]);
        // Gives the scroll time to reach the third page before the page number is read.
        run.S.Seconds(1f);
        Assert.Equal(2, skins.scrollViewController!.CurrentPage);
        Assert.Equal(2, CurrentDot(run.Shop));
        run.OpenTab(TypeEquipment.HAT);
        Assert.Equal(0, CurrentDot(run.Shop));
        run.S.Tap(run.Shop.btnClose!);
        Assert.True(run.S.Lobby.IsShow);

        // The shop was left on the hats tab with the skins scrolled to page 2, so opening it again
        // has to reset both the tab and the page.
        run.Open();
        Assert.Same(skins, run.Shop.OpenTab);
        Assert.Equal(0, skins.scrollViewController.CurrentPage);
        Assert.Equal(0, CurrentDot(run.Shop));
    }

    [Fact]
    public void Escape_closes_the_shop_but_not_while_a_message_is_over_it()
    {
        using var run = new ShopRun();
        run.Open();
        PopupDialogCanvas.Instance!.Show(PopupDialogCanvas.NoVideo);
        PressEscape(run);
        Assert.True(run.Shop.IsShow);
        PopupDialogCanvas.Instance.Hide();
        // Gives the message time to go after Hide, so that the next Escape reaches the shop.
        run.S.Seconds(0.5f);

        PressEscape(run);
        Assert.False(run.Shop.IsShow);
        Assert.True(run.S.Lobby.IsShow);
    }

    /// <summary>
    /// Down and up are fed in separate frames, so the game sees a whole key press and the key is
    /// free for the next one.
    /// </summary>
    static void PressEscape(ShopRun run)
    {
        run.S.World.Input.FeedKey(Key.Escape, true);
        run.S.Frames(1);
        run.S.World.Input.FeedKey(Key.Escape, false);
        run.S.Frames(1);
    }

    /// <summary>A catalogue longer or shorter than the cards: what both have shows, the rest hides, and the dots count the pages used.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(7, 2)]
    [InlineData(40, 2)]
    public void A_list_of_any_length_fills_the_cards_it_can(int entries, int pages)
    {
        var shop = ShopRun.Fixture();
        shop.listDataShopHats = Enumerable.Range(0, entries).Select(i => new DataShop { idSkin = i, typeUnlock = TypeUnlockSkin.COIN, numberCoinUnlock = 10 }).ToList();
        using var run = new ShopRun(catalogue: shop);
        run.Open();
        run.OpenTab(TypeEquipment.HAT);
        var tab = run.Shop.TabOf(TypeEquipment.HAT)!;

        // The shorter of list and cards decides. With 2 entries two cards show on one page, 7 need
        // a second page, and 40 still give 2 pages because the cards run out.
        Assert.Equal(Math.Min(entries, tab.listItems.Count), tab.listItems.Count(c => c.Object.ActiveSelf));
        Assert.Equal(pages, tab.PageCount);
        Assert.Equal(pages, DotsShown(run.Shop));
    }

    [Fact]
    public void Closing_the_shop_in_the_classroom_dresses_the_teacher_in_the_new_skin_and_hat()
    {
        // 1000 coins cover both purchases, 100 for skin 1 and 200 for hat 3.
        using var run = new ShopRun(gold: 1000, catalogue: ShopRun.Fixture());
        var teacher = run.S.Run.Lobby!.teacherLobby!;
        var gear = teacher.skin!.GetComponent<FigureGear>()!;
        run.Open();
        run.Press(TypeEquipment.SKIN, 1, ShopButton.UNLOCK_BY_COIN);
        run.Press(TypeEquipment.HAT, 3, ShopButton.UNLOCK_BY_COIN);

        // The teacher is checked only after closing, which is when the purchases must have reached
        // the classroom.
        run.S.Tap(run.Shop.btnClose!);

        Assert.Same(HeroSkins.Get(HeroForm.Gecko), teacher.skin.Skin);
        Assert.Equal(3, gear.Hat);
        Assert.True(gear.Piece(TypeEquipment.HAT, 3)!.ActiveInHierarchy);
        // The hat has to hang on the teacher's head, so that it moves along with it.
        Assert.Same(teacher.skin.Head, gear.Piece(TypeEquipment.HAT, 3)!.Transform.Parent);
    }

    [Fact]
    public void The_preview_model_turns_by_itself_and_follows_a_drag_across_the_window()
    {
        using var run = new ShopRun();
        run.Open();
        var preview = run.Shop.preview!;
        float start = preview.yaw;
        run.S.Seconds(1f);
        // Wrapping keeps the difference right when the yaw passes 360: from 350 to 10 gives -340,
        // which wraps to 20. A fifth either way is allowed on the speed.
        Assert.InRange(MathX.Wrap360(preview.yaw - start), ShopPreview.TurnDegreesPerSecond * 0.8f, ShopPreview.TurnDegreesPerSecond * 1.2f);

        var at = UiRig.CenterOf(preview.window!);
        var input = run.S.World.Input;
        input.FeedPointer(at, true);
        run.S.Frames(1);
        // Read after the pointer is down but before it moves, so the change measured below comes
        // from the drag.
        float before = preview.yaw;
        // Ten steps of 12 to the right, one frame each, make a drag of 120 that the preview can
        // follow as it goes.
        for (int i = 1; i <= 10; i++)
        {
            input.FeedPointer(at + new Vector2(i * 12f, 0f), true);
            run.S.Frames(1);
        }
        input.FeedPointer(at + new Vector2(120f, 0f), false);
        run.S.Frames(1);

        // Dragged right, it turns the other way from its own slow turn, by far more than that turn would.
        Assert.True(MathX.Wrap360(before - preview.yaw) is > 10f and < 180f, $"yaw {before} -> {preview.yaw}");
    }
}
