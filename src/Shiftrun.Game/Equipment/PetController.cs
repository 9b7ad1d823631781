using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Equipment;

/// <summary>
/// A pet that trails its owner at a spot behind it, re-rolled every little while, turning toward it as it goes.
/// Idle until <see cref="Init"/> gives it an owner; it stops when the owner is gone.
/// </summary>
public sealed class PetController : Behaviour
{
    public const float MaxTurnDegrees = 10f;
    static readonly int RunHash = Animator.StringToHash("Run");
    static readonly int ActionHash = Animator.StringToHash("Action");

    public Animator? animator;
    public float speedPet = 3f;
    public Transform? owner;
    public int id = -1;
    public float radiusBehindOwner = 3f;
    public Transform? transPlayer;
    public float speed = 8f;
    public Vector3 offsetLastPosition;
    public float offsetTimeDelay = 2f;
    public float offsetTimeCounter;
    public Vector3 target;

    public Animator? Animator => animator;

    /// <summary>
    /// Makes a built pet model under <paramref name="holder"/> a follower: the model keeps its animator (added with
    /// the pet moves when it has none), the holder moves and turns it. The animator moves the model itself (hops,
    /// bobs), so the follow must move a parent.
    /// </summary>
    public static PetController AddTo(SceneObject holder, SceneObject model)
    {
        var animator = model.GetComponent<Animator>();
        if (animator == null)
        {
            animator = model.AddComponent<Animator>();
            animator.Controller = PetAnimations.Create();
        }
        var controller = holder.AddComponent<PetController>();
        controller.animator = animator;
        return controller;
    }
    public int Id => id;
    public float Speed => speed;

    /// <summary>Starts following <paramref name="player"/> from its spot behind it.</summary>
    public void Init(Transform player)
    {
        transPlayer = player;
        Transform.Position = player.Position + GetOffsetPositionTowardOwner();
        owner = player;
        animator?.SetTrigger(ActionHash);
    }

    protected override void OnUpdate()
    {
        if (!owner.IsAlive()) return;
        var t = Transform;
        float k = Math.Clamp(speedPet * World.Time.Delta, 0f, 1f);
        var ownerPosition = owner!.Position;

        target = ownerPosition + GetOffsetPositionTowardOwner();
        t.Position = Vector3.Lerp(t.Position, target, k);

        var p = ownerPosition + GetOffsetPositionTowardOwner();
        var position = t.Position;
        animator?.SetBool(RunHash, p != position);

        var toward = p - position;
        if (toward != Vector3.Zero) t.Rotation = RotateTowards(t.Rotation, MathX.LookRotation(toward), MaxTurnDegrees);

        t.Position = Vector3.Lerp(position, p, k);
    }

    /// <summary>
    /// The follow spot relative to the owner: kept while its timer runs (each call spends a frame's time), then
    /// re-rolled within a half circle behind the owner.
    /// </summary>
    public Vector3 GetOffsetPositionTowardOwner()
    {
        if (offsetTimeCounter > 0f)
        {
            offsetTimeCounter -= World.Time.Delta;
            return offsetLastPosition;
        }
        offsetTimeCounter = offsetTimeDelay;
        var back = -(owner ?? transPlayer ?? Transform).Forward;
        if (back != Vector3.Zero) back = Vector3.Normalize(back);
        float angle = MathX.Wrap360(MathF.Atan2(back.Z, back.X) * MathX.Rad2Deg);
        angle += World.Random.Range(-90, 90);
        var dir = new Vector3(MathF.Cos(angle * MathX.Deg2Rad), 0f, MathF.Sin(angle * MathX.Deg2Rad));
        offsetLastPosition = Vector3.Normalize(dir) * radiusBehindOwner;
        return offsetLastPosition;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * MathX.Rad2Deg;
        if (angle <= maxDegrees || angle == 0f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
