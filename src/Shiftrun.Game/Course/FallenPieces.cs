using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Course;

/// <summary>Thrown pieces that fell off the track are switched off, so they do not fall (and simulate) for ever.</summary>
public static class FallenPieces
{
    /// <summary>Metres below its wall or enemy at which a piece is gone.</summary>
    public const float Depth = 25f;

    public static void HideBelow(List<Rigidbody> bodies, float y)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsAlive() && b.Object.ActiveSelf && b.Transform.Position.Y < y) b.Object.SetActive(false);
        }
    }
}
