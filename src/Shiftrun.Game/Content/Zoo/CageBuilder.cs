/*
 * Builds the blocks, trigger and sign of one cage and wires them into the CageManager that it
 * returns. Build makes a group at the area's origin, lays out the pen from ZooLayout's slot
 * positions, then adds the manager and fills its references as the stand's parts are made. Sign
 * adds the price, the fill bar and the lock text to the overlay and stores them in the same
 * manager, whose id must be set by then because it names the label. The blocks hang under the
 * cage's group, while the labels live on the overlay and follow anchors in it.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Course;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;
using Shiftrun.Game.Zoo;
using L = Shiftrun.Game.Content.Zoo.ZooLayout;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>One cage: a straw pen fenced on three sides, open at the front where its stand takes the payments, and the stand's sign on the overlay.</summary>
public static class CageBuilder
{
    /// <summary>
    /// Used for both the collider's size and its centre, so the box stays on the ground when the
    /// height changes. With the stand at z 3.7, a depth of 2.2 reaches from 2.6 to 4.8, just short
    /// of the pen front at 5.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(2.6f, 2f, 2.2f);

    /// <summary>
    /// The cage number sets the identity and unlock level, while the slot, 0 to 3, only picks the
    /// place along the row; a slot outside that range throws in ZooLayout.
    /// </summary>
    public static CageManager Build(BlockKit kit, ZooMaterials m, ZooProps props, ZooOverlay overlay, Transform areaRoot, int cage, int slot, string name)
    {
        var root = kit.Group(areaRoot, "Cage" + cage, Vector3.Zero);
        var center = L.PenCenter(slot);
        // Slot 0 has its centre at x -16.5, so its pen runs from -20.7 to -12.3.
        float x0 = center.X - L.PenHalfWidth, x1 = center.X + L.PenHalfWidth;
        kit.Box(root, "PenFloor", new Vector3(L.PenHalfWidth * 2f, 0.06f, L.PenBack - L.PenFront), new Vector3(center.X, 0.03f, center.Z), m.PenFloor, tile: 2f);
        props.Fence(root, new Vector3(x0, 0f, L.PenBack), new Vector3(x1, 0f, L.PenBack));
        props.Fence(root, new Vector3(x0, 0f, L.PenFront), new Vector3(x0, 0f, L.PenBack));
        props.Fence(root, new Vector3(x1, 0f, L.PenFront), new Vector3(x1, 0f, L.PenBack));
        // Short fence stubs either side of the open front.
        props.Fence(root, new Vector3(x0, 0f, L.PenFront), new Vector3(x0 + 2.2f, 0f, L.PenFront));
        // Two stubs of 2.2 on a front 8.4 wide leave an opening of 4 units.
        props.Fence(root, new Vector3(x1 - 2.2f, 0f, L.PenFront), new Vector3(x1, 0f, L.PenFront));
        kit.Box(root, "Trough", new Vector3(1.6f, 0.35f, 0.5f), new Vector3(center.X + 2.6f, 0.18f, L.PenBack - 0.8f), m.Wood);

        var posCenter = kit.Group(root, "Center", center);
        var manager = root.Object.AddComponent<CageManager>();
        manager.id = cage;
        manager.posCenter = posCenter;
        manager.finishPosition = kit.Group(root, "CoinLanding", center + new Vector3(0f, 0.6f, -2f));
        manager.startPoint = kit.Group(root, "StartPoint", L.StartPoint(slot));
        // Cage 0 gets level 0 and each later cage two levels more, so cage 5 gets level 10.
        manager.unlockLevel = cage * 2;
        manager.isTutorialCage = cage == 0;

        var stand = kit.Group(root, "Stand", L.Stand(slot));
        manager.stand = stand.Object;
        kit.Box(stand, "Plate", new Vector3(2.4f, 0.08f, 2f), new Vector3(0f, 0.04f, 0f), m.Stand);
        kit.Box(stand, "Pole", new Vector3(0.18f, 2.2f, 0.18f), new Vector3(-1.1f, 1.1f, 0.8f), m.DarkWood);
        kit.Box(stand, "Sign", new Vector3(1.3f, 0.9f, 0.1f), new Vector3(-1.1f, 2.3f, 0.8f), m.Wood);
        var trigger = stand.Object.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        stand.Object.AddComponent<StandTrigger>().cage = manager;

        var marker = kit.Group(stand, "AffordMarker", new Vector3(0f, 3.3f, 0f));
        kit.Box(marker, "Bar", new Vector3(0.22f, 0.6f, 0.22f), new Vector3(0f, 0.3f, 0f), m.Marker);
        kit.Box(marker, "Dot", new Vector3(0.22f, 0.22f, 0.22f), new Vector3(0f, -0.25f, 0f), m.Marker);
        var bob = marker.Object.AddComponent<SpinAndBob>();
        bob.spinDegreesPerSecond = 120f;
        bob.bobHeight = 0.2f;
        // Hidden from the start; the manager keeps the reference through which it can be shown.
        marker.Object.SetActive(false);
        manager.affordMarker = marker.Object;

        Sign(overlay, manager, kit.Group(stand, "SignAnchor", new Vector3(0f, 2.5f, 0f)), name);
        // The cage's name stays on its pen whether or not the stand is up.
        var nameAnchor = kit.Group(root, "NameAnchor", center + new Vector3(0f, 2.6f, 4f));
        manager.txtName = overlay.Caption(nameAnchor, "Name" + cage, name, 50f);
        return manager;
    }

    static void Sign(ZooOverlay overlay, CageManager manager, Transform anchor, string name)
    {
        _ = name;
        var content = overlay.Follow(anchor, "Sign" + manager.id, new Vector2(300, 150));
        var panel = UiKit.Rounded(content.Transform, "Panel", UiTheme.Panel.WithAlpha(0.92f), 30f);
        panel.Rect.Fill();
        panel.RaycastTarget = false;
        var price = UiKit.Label(content.Transform, "Price", "0", 52f, UiTheme.Ink);
        price.Rect.Fill(80, 50, 16, 8);
        manager.txtCoin = price;
        // Under the price, so a locked cage hides both.
        var icon = UiKit.Icon(price.Transform, UiIcon.Coin, 56f);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(56), new Vector2(-36, 0));
        var barBack = UiKit.Rounded(content.Transform, "BarBack", UiTheme.PanelInset, 14f);
        barBack.Rect.Place(new Vector2(0.5f, 0f), new Vector2(250, 30), new Vector2(0, 28));
        barBack.RaycastTarget = false;
        var bar = UiKit.Rounded(barBack.Transform, "Bar", UiTheme.Green, 14f);
        bar.Rect.Fill();
        // Filled mode draws only the FillAmount share of the bar from its left edge, so 0 starts
        // empty and 0.5 would cover half of the backing.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        manager.imgLine = bar;
        var lockText = UiKit.Label(content.Transform, "Lock", "", 34f, UiTheme.Ink);
        lockText.Rect.Fill(12, 50, 12, 8);
        lockText.BestFit = true;
        lockText.BestFitMin = 18f;
        lockText.BestFitMax = 34f;
        manager.txtLevelLock = lockText;
    }
}
