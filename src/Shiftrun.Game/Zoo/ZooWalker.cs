using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// The player's figure in the zoo, in the equipped skin. It walks where the on-screen stick "Movement" points
/// (or the arrow keys, WASD or a gamepad stick), turns toward where it walks and stands when let go.
/// </summary>
public sealed class ZooWalker : Behaviour
{
    public const float WalkSpeed = 5f, Fall = 10f, TurnSpeed = 500f, DeadZone = 0.3f;

    public Vector3 moveDirection;
    public CharacterController controller = null!;
    /// <summary>Turned to face the walking direction.</summary>
    public Transform parentRotate = null!;
    public bool isWalking;
    public Animator? animator;
    /// <summary>Where coins paid into cages start.</summary>
    public Transform coinSpawn = null!;
    public FigureParts? skin;
    /// <summary>The hat and skill gear it wears.</summary>
    public Equipment.FigureGear? gear;
    /// <summary>The equipped pet trotting behind, when there is one.</summary>
    public Equipment.PetController? pet;

    static readonly int IsAttackId = Animator.StringToHash(ZooWalkerController.IsAttack);

    /// <summary>The zoo overlay's stick "Movement".</summary>
    public FloatingStick? stick;

    protected override void OnCreate()
    {
        SetStick(true);
        isWalking = false;
    }

    protected override void OnStart() => Dress();

    public void SetStick(bool on)
    {
        if (stick.IsAlive()) stick!.Enabled = on;
    }

    /// <summary>The equipped skin, hat, skill gear and pet; none equipped wears skin 0, an unknown id keeps the dress.</summary>
    public void Dress()
    {
        var game = GameManager.Instance;
        if (skin == null || !game.IsAlive()) return;
        var data = game.PlayerDataManager;
        int id = data.GetIdEquipSkin(TypeEquipment.SKIN);
        if (id == -1) id = 0;
        if (id >= 0 && id < HeroSkins.FormCount) skin.DressAs((HeroForm)id);
        gear?.WearEquipped();
        FollowPet(data.GetIdEquipSkin(TypeEquipment.PET));
    }

    /// <summary>The pet of <paramref name="id"/> follows the walker; another one before it goes.</summary>
    void FollowPet(int id)
    {
        if (pet.IsAlive() && pet!.id == id) return;
        if (pet.IsAlive()) Destroy(pet!.Object);
        pet = null;
        var pets = Util.PrefabStorage.Instance?.Pets;
        if (pets == null || id < 0 || id >= pets.Count || pets[id] == null) return;
        // The pet's animator moves its model; the follower moves a holder beside the walker.
        var holder = new SceneObject(World, "Pet", Transform.Parent);
        holder.Transform.Position = Transform.Position;
        var model = pets[id].Instantiate(holder.Transform);
        pet = model.GetComponent<Equipment.PetController>() ?? Equipment.PetController.AddTo(holder, model);
        pet.id = id;
        pet.Init(Transform);
    }

    protected override void OnUpdate()
    {
        var axes = ReadAxes();
        moveDirection = new Vector3(axes.X, 0f, axes.Y);
        float dt = World.Time.Delta;
        if (moveDirection.Length() > DeadZone)
        {
            Turn(dt);
            if (!isWalking)
            {
                isWalking = true;
                animator?.SetBool(IsAttackId, false);
            }
            controller.Move(new Vector3(WalkSpeed * axes.X, -Fall, WalkSpeed * axes.Y) * dt);
            return;
        }
        if (isWalking)
        {
            isWalking = false;
            animator?.SetBool(IsAttackId, true);
        }
        controller.Move(new Vector3(0f, -Fall, 0f) * dt);
    }

    /// <summary>The stick while it is held, else the keys and the gamepad; at most 1 long.</summary>
    Vector2 ReadAxes()
    {
        if (stick is { Enabled: true, IsHeld: true }) return stick.Direction;
        var input = World.Input;
        var v = input.GamepadStick;
        if (input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.A)) v.X -= 1f;
        if (input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.D)) v.X += 1f;
        if (input.IsKeyDown(Key.Up) || input.IsKeyDown(Key.W)) v.Y += 1f;
        if (input.IsKeyDown(Key.Down) || input.IsKeyDown(Key.S)) v.Y -= 1f;
        float len = v.Length();
        return len > 1f ? v / len : v;
    }

    void Turn(float dt)
    {
        float want = MathF.Atan2(moveDirection.X, moveDirection.Z) * MathX.Rad2Deg;
        float yaw = parentRotate.LocalEulerAngles.Y;
        float turn = Math.Clamp(MathX.DeltaAngle(yaw, want), -TurnSpeed * dt, TurnSpeed * dt);
        parentRotate.LocalRotation = MathX.Euler(0f, yaw + turn, 0f);
    }
}
