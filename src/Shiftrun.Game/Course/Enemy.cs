using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Course;

/// <summary>The body of an enemy trap: a punch bursts its figures apart once and marks the trap beaten.</summary>
public sealed class Enemy : Behaviour
{
    public List<Rigidbody> rigidbodies = [];
    public List<Animator> ani = [];
    public SceneObject? fx;
    public EnemyGroup? EnemyGroup;

    bool IsBroken => EnemyGroup != null && EnemyGroup.isBrooked;
    bool thrown;

    protected override void OnUpdate()
    {
        if (thrown) FallenPieces.HideBelow(rigidbodies, Transform.Position.Y - FallenPieces.Depth);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsBroken) return;
        if (other.CompareTag(CourseTags.RightHand))
        {
            Burst();
            CourseSound.Current?.PlayPunchBody();
        }
        else if (other.CompareTag(CourseTags.BotRightHand)) Burst();
    }

    /// <summary>Hides the idle effect, stops the animators and throws every body part with a force of its own.</summary>
    public void Burst()
    {
        fx?.SetActive(false);
        foreach (var a in ani) if (a.IsAlive()) a.Enabled = false;
        var random = World.Random;
        foreach (var body in rigidbodies)
        {
            if (!body.IsAlive()) continue;
            body.IsKinematic = false;
            body.AddForce(new Vector3(random.Range(-1000, 1000), random.Range(500, 1000), random.Range(500, 1000)));
        }
        if (EnemyGroup != null) EnemyGroup.isBrooked = true;
        thrown = true;
    }
}
