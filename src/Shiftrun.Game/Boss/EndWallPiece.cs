using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// One layer of the end wall: a trigger volume around its bricks. The knocked-out boss flying in bursts the
/// bricks into falling bodies; a piece made solid stops the boss instead. The bricks are triggers while they
/// stand, so the boss never bounces off a piece in the step before it breaks.
/// </summary>
public sealed class EndWallPiece : Behaviour
{
    /// <summary>The bricks: kinematic trigger bodies until the piece breaks.</summary>
    public List<Rigidbody> listWallPiece = new();
    /// <summary>The piece's own volume; a trigger until the end wall makes it solid.</summary>
    public Collider? collider;
    /// <summary>Velocity each brick gets when the piece bursts, along the boss's flight.</summary>
    public Vector3 burstVelocity = new(0f, 3f, 6f);
    /// <summary>Random spread (units per second on each axis) around <see cref="burstVelocity"/>.</summary>
    public float burstSpread = 3f;
    public bool isBrooked;

    readonly List<Collider> brickColliders = new(4);

    public bool IsSolid => collider != null && !collider.IsTrigger;

    protected override void OnStart() => collider ??= GetComponent<Collider>();

    /// <summary>The boss stops at this piece instead of breaking it.</summary>
    public void SetSolid()
    {
        collider ??= GetComponent<Collider>();
        if (collider != null) collider.IsTrigger = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isBrooked || other.Tag != BossTags.Boss || IsSolid) return;
        BossFightSound.PlayWallBreak();
        Burst();
    }

    /// <summary>Every brick becomes a solid falling body thrown along the flight; later contacts do nothing.</summary>
    public void Burst()
    {
        if (isBrooked) return;
        isBrooked = true;
        var random = World.Random;
        foreach (var brick in listWallPiece)
        {
            if (!brick.IsAlive()) continue;
            brickColliders.Clear();
            brick.Object.GetComponentsInChildren(false, brickColliders);
            foreach (var c in brickColliders) c.IsTrigger = false;
            brick.IsKinematic = false;
            var spread = new Vector3(random.Range(-burstSpread, burstSpread), random.Range(-burstSpread, burstSpread), random.Range(0f, burstSpread));
            brick.Velocity = burstVelocity + spread;
        }
    }
}
