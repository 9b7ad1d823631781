using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player's visit to the zoo, through the stick as a person would: it walks to the first open cage
/// it can pay into, stands there while the coins flow until the cage's next animal comes (or it runs short:
/// fewer than 100 coins and not enough to finish), then presses Exit. It never stays more than 40 s of game time.
/// </summary>
internal sealed class ZooWalk
{
    public const float MaxSeconds = 40f;
    /// <summary>Frames it looks around before it sets off.</summary>
    public const int LookFrames = 20;
    const float ArriveDistance = 0.6f;

    readonly World world;
    readonly AutoFinger finger;
    ZooController? zoo;
    CageManager? target;
    double enteredAt;
    int lookLeft;
    int boughtAtTarget;
    bool bought, leaving, pressedExit;

    public ZooWalk(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    /// <summary>One frame; false when there is no zoo up.</summary>
    public bool Step()
    {
        var current = ZooController.Instance;
        if (current == null || current.IsDestroyed || current.World != world || current.walker == null)
        {
            if (zoo != null) Forget();
            return false;
        }
        if (current != zoo) Enter(current);
        var game = GameManager.Instance;
        if (game.IsAlive() && game.IsLevelLoading) { finger.Lift(); return true; }
        if (lookLeft > 0) { lookLeft--; return true; }
        if (world.Time.Now - enteredAt > MaxSeconds) leaving = true;
        if (leaving) { Leave(); return true; }

        target ??= Choose(game);
        if (target == null) { leaving = true; return true; }
        if (bought || ShortOfCoins(game, target)) { leaving = true; return true; }
        if (target.isPlayerAtStand) { finger.Lift(); return true; }
        WalkTo(target.stand.Transform.Position);
        return true;
    }

    void Enter(ZooController current)
    {
        Forget();
        zoo = current;
        zoo.AnimalBought += OnBought;
        enteredAt = world.Time.Now;
        lookLeft = LookFrames;
    }

    void Forget()
    {
        if (zoo != null) zoo.AnimalBought -= OnBought;
        zoo = null;
        target = null;
        bought = leaving = pressedExit = false;
    }

    void OnBought(CageManager cage, int animals)
    {
        if (cage == target) bought = true;
        boughtAtTarget = animals;
    }

    /// <summary>The first cage on show that is open, not full, and that it has coins for.</summary>
    CageManager? Choose(GameManager game)
    {
        if (game.Profile.GetGold() <= 0) return null;
        foreach (var cage in zoo!.cageManagers)
            if (cage.isUnlocked && cage.stand.ActiveInHierarchy && !cage.Ledger.IsFull) return cage;
        return null;
    }

    static bool ShortOfCoins(GameManager game, CageManager cage)
    {
        int gold = game.Profile.GetGold();
        return gold <= 0 || (gold < 100 && gold < cage.Ledger.Owed);
    }

    void WalkTo(Vector3 point)
    {
        var walker = zoo!.walker!;
        var stick = walker.stick;
        if (stick == null) return;
        var to = point - walker.Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        var zone = stick.zone;
        var origin = zone.Rect.Center;
        if (!finger.IsDown)
        {
            finger.Press(zone.LocalToScreenPoint(origin));
            return;
        }
        // Full push far away, gentler near the stand so it does not overshoot.
        float push = distance < ArriveDistance ? 0.35f : MathF.Min(1f, 0.4f + distance * 0.3f);
        var dir = distance > 1e-4f ? new Vector2(to.X, to.Z) / distance : Vector2.Zero;
        var want = zone.LocalToScreenPoint(origin + dir * push * stick.radius);
        finger.MoveBy(want - finger.Position);
    }

    void Leave()
    {
        if (finger.IsDown) { finger.Lift(); return; }
        if (pressedExit) return;
        if (!ScreenHit.IsPressable(world, zoo!.btnExit, out var centre)) return;
        finger.Press(centre);
        pressedExit = true;
    }
}
