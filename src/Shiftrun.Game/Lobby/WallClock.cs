using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Lobby;

/// <summary>The classroom clock, hurried along: the minute hand goes round once a minute, the hour hand once in twelve. Hands turn about z.</summary>
public sealed class WallClock : Behaviour
{
    public Transform? hourHand, minuteHand;
    /// <summary>The time shown when the scene starts, in hours.</summary>
    public float startHours = 9.2f;

    protected override void OnUpdate()
    {
        float hours = startHours + (float)(World.Time.Now / 60.0 % 12.0);
        float minutes = hours * 60f;
        if (hourHand != null) hourHand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -hours / 12f * MathF.Tau);
        if (minuteHand != null) minuteHand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -minutes / 60f * MathF.Tau);
    }
}
