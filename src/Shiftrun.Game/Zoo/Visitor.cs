using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// A visitor strolling the park on the walkable grid: every 1 to 4 s it may pick a new spot around the park's
/// centre and a new pace; its agent finds the way round the cages. It wears a random hero skin.
/// </summary>
public sealed class Visitor : Behaviour
{
    public const float NewSpotChance = 0.4f;

    public Animator? animator;
    public FigureParts? skin;
    public NavAgent navMeshAgent = null!;
    public Transform? parkCenter;
    public float speed = 2.5f;
    public Vector3 offsetLastPosition;
    public float offsetTimeDelay = 3f;
    public float offsetTimeCounter;
    public Vector3 target;
    Vector3 lastDestination = new(float.NaN);
    static readonly int RunId = Animator.StringToHash(ZooWalkerController.Run);

    public void Init(Transform center)
    {
        parkCenter = center;
        var random = ZooDice.Of(World);
        var c = center.Position;
        navMeshAgent.Warp(new Vector3(c.X + random.Range(-18f, 18f), c.Y + 0.05f, c.Z + random.Range(-3f, 7f)));
        animator?.SetTrigger(nameof(Animation.CharacterAction.Action));
        skin?.DressAs((HeroForm)random.Range(0, HeroSkins.FormCount));
    }

    /// <summary>The stroll rule: a new spot (sometimes) each time the wait runs out.</summary>
    public Vector3 NextSpot()
    {
        if (offsetTimeCounter > 0f)
        {
            offsetTimeCounter -= World.Time.Delta;
            return offsetLastPosition;
        }
        var random = ZooDice.Of(World);
        offsetTimeDelay = offsetTimeCounter = random.Range(1f, 4f);
        speed = random.Range(1.5f, 4f);
        if (random.Chance(NewSpotChance)) offsetLastPosition = new Vector3(random.Range(-20f, 20f), 0f, random.Range(-10f, 10f));
        return offsetLastPosition;
    }

    protected override void OnUpdate()
    {
        var game = GameManager.Instance;
        if ((game.IsAlive() && game.IsLevelLoading) || parkCenter == null) return;
        target = parkCenter.Position + NextSpot();
        navMeshAgent.Speed = speed;
        // A new path only when the spot moves: the agent keeps walking the one it has.
        if (target != lastDestination)
        {
            lastDestination = target;
            navMeshAgent.SetDestination(target);
        }
        animator?.SetBool(RunId, navMeshAgent.Velocity != Vector3.Zero);
    }
}
