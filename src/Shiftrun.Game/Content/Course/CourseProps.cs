using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// Boost pads, swords and fall traps: each is a trigger tagged for the runner ("SpeedUp", "SpeedDown", "Sword",
/// "Banana", "Puddle", "Wind"), which hides the pad when it takes it. Positions are local to <c>parent</c>.
/// </summary>
public static class CourseProps
{
    /// <summary>A flat glowing arrow pad: green pointing forward, or red pointing back.</summary>
    public static SceneObject Pad(SectionKit k, Transform parent, Vector3 position, bool speedUp)
    {
        var pad = TrapGate.Trigger(k.World, parent, speedUp ? "SpeedUpPad" : "SpeedDownPad", speedUp ? CourseTags.SpeedUp : CourseTags.SpeedDown,
            position, new Vector3(1.6f, 1.2f, 2f));
        // Half of the 1.2 height, so the trigger covers y 0 to 1.2 above the pad's position.
        pad.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0, 0.6f, 0);
        var plate = Pieces.Box(k.Assets, k.World, pad.Transform, "Arrow", new Vector3(0, 0.03f, 0), new Vector3(1.5f, 0.05f, 2f),
            speedUp ? k.Assets.PadUp : k.Assets.PadDown);
        // Both pad materials share one arrow texture, so the slowing pad has to turn its plate to
        // point back.
        if (!speedUp) plate.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        plate.CastShadows = false;
        return pad;
    }

    /// <summary>A glowing sword floating and turning over the track.</summary>
    public static SceneObject Sword(SectionKit k, Transform parent, Vector3 position)
    {
        var a = k.Assets;
        var sword = TrapGate.Trigger(k.World, parent, "Sword", CourseTags.Sword, position, new Vector3(1.4f, 2f, 1.4f));
        sword.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0, 1f, 0);
        // The spin goes on this child, so the trigger and the glints, which hang on the sword
        // object itself, do not turn with it.
        var model = Pieces.Empty(k.World, sword.Transform, "Model", new Vector3(0, 1.1f, 0));
        model.Transform.LocalRotation = MathX.Euler(0, 0, 20);
        var spin = model.AddComponent<SpinAndBob>();
        spin.spinDegreesPerSecond = 150f;
        Pieces.Box(a, k.World, model.Transform, "Blade", new Vector3(0, 0.2f, 0), new Vector3(0.14f, 0.95f, 0.05f), a.SwordBlade);
        // The parts overlap a little along y so that no gap shows: the blade ends at -0.275 and
        // the guard's top is at -0.265.
        var guard = Pieces.Box(a, k.World, model.Transform, "Guard", new Vector3(0, -0.3f, 0), new Vector3(0.45f, 0.07f, 0.1f), a.Plain);
        Pieces.Tint(guard, Color.FromHex("#ffc83a"), new Color(0.3f, 0.2f, 0f));
        var hilt = Pieces.Box(a, k.World, model.Transform, "Hilt", new Vector3(0, -0.46f, 0), new Vector3(0.08f, 0.26f, 0.08f), a.Plain);
        Pieces.Tint(hilt, Color.FromHex("#6a3a1a"));
        CourseEffects.Glints(k.World, sword.Transform, new Color(0.6f, 0.9f, 1f, 0.9f)).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        return sword;
    }

    /// <summary>
    /// A hidden golden key floating and turning over the track: child 0 its model, child 1 its burst (hidden), like
    /// a coin. Only the player's runner takes it.
    /// </summary>
    public static SceneObject Key(SectionKit k, Vector3 position)
    {
        var a = k.Assets;
        var key = new SceneObject(k.World, "Key", k.Root, active: false) { Tag = CourseTags.Key };
        key.Transform.LocalPosition = new Vector3(position.X, k.FloorTop(position.Z) + position.Y, position.Z);
        var sphere = key.AddComponent<Engine.Physics.SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.7f;
        sphere.Center = new Vector3(0, 1.1f, 0);
        var model = Pieces.Empty(k.World, key.Transform, "Model", new Vector3(0, 1.2f, 0));
        var spin = model.AddComponent<SpinAndBob>();
        spin.spinDegreesPerSecond = 120f;
        spin.bobHeight = 0.15f;
        var gold = Color.FromHex("#ffc83a");
        var glow = new Color(0.45f, 0.3f, 0.02f);
        // The bow: a ring of short bars round a hole, then the shaft down and two teeth to one side.
        const int bars = 10;
        const float ring = 0.26f;
        for (int i = 0; i < bars; i++)
        {
            float angle = i * MathF.Tau / bars;
            var bar = Pieces.Box(a, k.World, model.Transform, "Bow" + i, new Vector3(MathF.Cos(angle) * ring, 0.3f + MathF.Sin(angle) * ring, 0),
                new Vector3(0.1f, 0.18f, 0.09f), a.Plain);
            bar.Transform.LocalRotation = MathX.Euler(0, 0, angle * 180f / MathF.PI);
            Pieces.Tint(bar, gold, glow);
        }
        var shaft = Pieces.Box(a, k.World, model.Transform, "Shaft", new Vector3(0, -0.2f, 0), new Vector3(0.11f, 0.76f, 0.09f), a.Plain);
        Pieces.Tint(shaft, gold, glow);
        for (int i = 0; i < 2; i++)
        {
            var tooth = Pieces.Box(a, k.World, model.Transform, "Tooth" + i, new Vector3(0.13f, -0.5f + i * 0.17f, 0), new Vector3(0.16f, 0.09f, 0.09f), a.Plain);
            Pieces.Tint(tooth, gold, glow);
        }
        var gem = Pieces.Sphere(a, k.World, model.Transform, "Gem", new Vector3(0, 0.3f, 0), 0.09f, a.Plain);
        Pieces.Tint(gem, Color.FromHex("#4ad8ff"), new Color(0.1f, 0.4f, 0.6f));
        // No idle sparkle: a particle system draws from the world's random source every frame, and a course with a
        // key must play the same draws as one without.
        CourseEffects.KeyBurst(k.World, key.Transform).Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        return key;
    }

    /// <summary>A banana peel: a racer slips and lies for a while.</summary>
    public static SceneObject Banana(SectionKit k, Transform parent, Vector3 position)
    {
        var a = k.Assets;
        var peel = TrapGate.Trigger(k.World, parent, "Banana", CourseTags.Banana, position, new Vector3(1.2f, 1f, 1f));
        peel.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0, 0.5f, 0);
        Pieces.Box(a, k.World, peel.Transform, "Peel", new Vector3(0, 0.06f, 0), new Vector3(0.3f, 0.12f, 0.3f), a.Banana);
        for (int i = 0; i < 3; i++)
        {
            var flap = Pieces.Box(a, k.World, peel.Transform, "Flap" + i, new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.05f, 0.55f), a.Banana);
            // The flaps head for 15, 135 and 255 degrees. The rotation must be set first, because
            // the next line reads it.
            flap.Transform.LocalRotation = MathX.Euler(0, i * 120f + 15f, 0);
            // Moves the flap 0.25 out along its own heading and replaces the position given to
            // Box. Being 0.55 long, it runs from just behind the middle out to 0.525.
            flap.Transform.LocalPosition = Vector3.Transform(new Vector3(0, 0.03f, 0.25f), flap.Transform.LocalRotation);
        }
        var tip = Pieces.Box(a, k.World, peel.Transform, "Tip", new Vector3(0, 0.16f, 0), new Vector3(0.08f, 0.1f, 0.08f), a.Plain);
        Pieces.Tint(tip, Color.FromHex("#5a3a1a"));
        return peel;
    }

    /// <summary>A puddle: a racer slips; the puddle splashes where they fall.</summary>
    public static SceneObject Puddle(SectionKit k, Transform parent, Vector3 position)
    {
        var puddle = TrapGate.Trigger(k.World, parent, "Puddle", CourseTags.Puddle, position, new Vector3(2.2f, 1f, 2.2f));
        puddle.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0, 0.5f, 0);
        var surface = Pieces.Cylinder(k.Assets, k.World, puddle.Transform, "Surface", new Vector3(0, 0.02f, 0), 1.1f, 0.03f, k.Assets.Puddle);
        surface.CastShadows = false;
        var control = puddle.AddComponent<Puddle>();
        control.Water = CourseEffects.Splash(k.World, puddle.Transform);
        return puddle;
    }

    /// <summary>A gust across the lane from a fan at the track's side: a racer is blown over.</summary>
    public static SceneObject Wind(SectionKit k, Transform parent, Vector3 position, bool fromLeft)
    {
        var a = k.Assets;
        var wind = TrapGate.Trigger(k.World, parent, "Wind", CourseTags.Wind, position, new Vector3(2.6f, 2f, 1.6f));
        wind.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0, 1f, 0);
        float side = fromLeft ? -1f : 1f;
        // Subtracting position.X cancels the trigger's own offset, so the fan stands 0.7 outside
        // the track's edge wherever across the lane the gust is placed.
        var fan = Pieces.Empty(k.World, wind.Transform, "Fan", new Vector3(side * (TrackLayout.HalfWidth + 0.7f) - position.X, 0, 0));
        var stand = Pieces.Box(a, k.World, fan.Transform, "Stand", new Vector3(0, 0.6f, 0), new Vector3(0.5f, 1.2f, 0.5f), a.Plain);
        Pieces.Tint(stand, Color.FromHex("#5a6a7a"));
        // Lies 0.3 from the stand's middle towards the track, just clear of the stand's half-width
        // of 0.25, so the blades turn in front of it.
        var hub = Pieces.Empty(k.World, fan.Transform, "Hub", new Vector3(-side * 0.3f, 1.4f, 0));
        var spin = hub.AddComponent<SpinAndBob>();
        spin.spinAxis = Vector3.UnitX;
        spin.spinDegreesPerSecond = 600f;
        // No bobbing, so the hub turns in place.
        spin.bobHeight = 0f;
        for (int i = 0; i < 4; i++)
        {
            var blade = Pieces.Box(a, k.World, hub.Transform, "Blade" + i, Vector3.Zero, new Vector3(0.06f, 0.9f, 0.18f), a.Plain);
            // The blades are all centred on the hub, so this rotation alone spreads them around
            // the x axis that the hub spins on.
            blade.Transform.LocalRotation = MathX.Euler(i * 90f, 0, 0);
            Pieces.Tint(blade, Color.FromHex("#e8f0f8"));
        }
        var streaks = CourseEffects.WindStreaks(k.World, wind.Transform, TrackLayout.Width);
        // Starts the streaks at the track's edge on the fan's side, with the trigger's x cancelled
        // as for the fan.
        streaks.Transform.LocalPosition = new Vector3(side * TrackLayout.HalfWidth - position.X, 1f, 0);
        // Replaces the heading set by WindStreaks: 90 blows towards +x from the left, -90 towards
        // -x from the right.
        streaks.Transform.LocalRotation = MathX.Euler(0, fromLeft ? 90 : -90, 0);
        return wind;
    }

    /// <summary>
    /// A bonus spot: at start it moves to a random place in the rectangle and shows one of a coin ring, a sword
    /// and a speed pad.
    /// </summary>
    public static BonusSpot BonusSpot(SectionKit k, float minX, float maxX, float minZ, float maxZ)
    {
        float y = k.FloorTop((minZ + maxZ) * 0.5f);
        var spot = Pieces.Empty(k.World, k.Root, "Bonus", new Vector3((minX + maxX) * 0.5f, y, (minZ + maxZ) * 0.5f));
        var bonus = spot.AddComponent<BonusSpot>();
        bonus.MinX = minX; bonus.MaxX = maxX; bonus.MinZ = minZ; bonus.MaxZ = maxZ; bonus.Y = y;
        bonus.isActive = true;
        bonus.isRandom = true;
        var ring = Pieces.Empty(k.World, spot.Transform, "CoinRing", Vector3.Zero);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            k.Coin(ring.Transform, new Vector3(MathF.Cos(angle) * 1.1f, 0, MathF.Sin(angle) * 1.1f));
        }
        bonus.Bonus.Add(ring);
        bonus.Bonus.Add(Sword(k, spot.Transform, Vector3.Zero));
        bonus.Bonus.Add(Pad(k, spot.Transform, Vector3.Zero, speedUp: true));
        foreach (var b in bonus.Bonus) b.SetActive(false);
        return bonus;
    }
}
