using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Runners;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Where in a slot to run through: its centre, unless the bot comes to rest close enough there to bump the runner;
/// then the side of the slot away from the bot, as far as the pick-up's width still catches the runner.
/// </summary>
internal static class SlotAim
{
    /// <summary>Sideways distance between the racers' centres that keeps them from bumping, with a little to spare.</summary>
    public const float Clearance = 0.85f;
    /// <summary>How far inside the pick-up's catching width the aim stays.</summary>
    public const float EdgeMargin = 0.15f;

    public static float X(Transform slot, BotLane lane)
    {
        float centre = slot.Position.X;
        if (lane.RestX is not { } bot || MathF.Abs(centre - bot) >= Clearance) return centre;
        float side = MathF.Sign(lane.RunnerX - bot);
        if (side == 0f) side = MathF.Sign(centre - bot);
        if (side == 0f) return centre;
        float half = MathF.Max(0f, CatchHalfWidth(slot) - EdgeMargin);
        return Math.Clamp(bot + side * Clearance, centre - half, centre + half);
    }

    /// <summary>Half the width, measured from the slot's centre to the runner's centre, over which its pick-up is taken.</summary>
    public static float CatchHalfWidth(Transform slot)
    {
        for (int k = 0; k < slot.ChildCount; k++)
        {
            var child = slot.GetChild(k).Object;
            if (child.ActiveSelf && child.GetComponent<HeroLoot>() != null && child.GetComponent<BoxCollider>() is { } box)
                return box.Size.X * 0.5f + RunnerBuilder.BodyRadius;
        }
        return 0f;
    }
}
