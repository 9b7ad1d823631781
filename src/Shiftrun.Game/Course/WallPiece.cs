using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Course;

/// <summary>
/// A group of wall fragments with a trigger volume in front. A punch (or the knocked-out boss) makes every
/// fragment a falling body and marks the wall broken; later contacts do nothing.
/// </summary>
public sealed class WallPiece : Behaviour
{
    public List<Rigidbody> listWallPiece = [];
    public BreakableWall? BreakableWall;
    public Collider? collider;
    /// <summary>Velocity each fragment gets when the wall breaks, so a stacked wall tumbles instead of standing.</summary>
    public Vector3 breakVelocity = new(0, 1.5f, 3.5f);
    /// <summary>Random spread (units per second, each axis) around <see cref="breakVelocity"/>.</summary>
    public float breakSpread = 1.2f;

    bool IsBroken => BreakableWall != null && BreakableWall.isBrooked;
    bool thrown;

    protected override void OnStart() => collider = GetComponent<Collider>();

    protected override void OnUpdate()
    {
        if (thrown) FallenPieces.HideBelow(listWallPiece, Transform.Position.Y - FallenPieces.Depth);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsBroken) return;
        switch (other.Tag)
        {
            case CourseTags.RightHand:
                CourseSound.Current?.PlayPunchWall();
                SetRigidWallPiece();
                break;
            case CourseTags.BotRightHand:
                SetRigidWallPiece();
                break;
            case CourseTags.Boss:
                CourseSound.Current?.PlayWallBreak();
                SetWhenEndGame();
                break;
        }
    }

    /// <summary>Breaks the wall: every fragment falls under physics and the owner is marked broken.</summary>
    public void SetRigidWallPiece()
    {
        var random = World.Random;
        foreach (var body in listWallPiece)
        {
            if (!body.IsAlive()) continue;
            body.IsKinematic = false;
            var spread = new Vector3(random.Range(-breakSpread, breakSpread), random.Range(-breakSpread, breakSpread), random.Range(-breakSpread, breakSpread));
            body.AddForce(breakVelocity + spread, ForceMode.VelocityChange);
        }
        if (BreakableWall != null) BreakableWall.isBrooked = true;
        thrown = true;
    }

    /// <summary>The same break, used by the end wall when the boss is knocked into it.</summary>
    public void SetWhenEndGame() => SetRigidWallPiece();
}
