using System.Numerics;
using Shiftrun.Game.Course;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Runners;

/// <summary>
/// The player's runner in a race level, a <see cref="Racer"/> steered by the player's drag: the set-up at the
/// start of a level (lobby character, equipped skin, pet, second model) is here; steering in Runner.Steering.cs,
/// its change of clothes in .Hero.cs, coins and bumps in .Pickups.cs, the end of the race in .EndOfRace.cs and
/// the boss fight in .Boxing.cs. What it shares with the bot is the racer core (Racer/).
/// </summary>
public partial class Runner : Racer
{
    /// <summary>The lobby character of this run (<see cref="TypeCharacter"/>), copied at set-up.</summary>
    public int characterType;
    public Animator? secondAnimator;
    public float HorizontalSpeed;
    public Vector2 startPos, MovePos, direction;
    public bool isBonusTime;
    public Ragdoll? ragdoll, ragdollSecond;

    /// <summary>The runner's action states.</summary>
    public RacerFSM characterFSM => StateMachine;

    protected override string RacerName => "player";
    protected override string MachineName => RacerFSM.RunnerMachineName;
    internal override SoundManager? Sound => SoundManager.Instance;
    internal override LevelResult BeatenResult => LevelResult.Lose;

    /// <summary>The lobby character plays with a second model of its own (child 1, 2 or 3 of the runner).</summary>
    public bool HasSpecialModel => characterType is (int)TypeCharacter.Lanky or (int)TypeCharacter.Sprout or (int)TypeCharacter.Sunny;

    protected override void OnCreate()
    {
        base.OnCreate();
        PrepareBoxingCallbacks();
        PrepareBumpCallbacks();
    }

    protected override void OnStart()
    {
        base.OnStart();
        finishJump.Prepare(transformCharacter);
        landed ??= ChangeBoxing;
        winLater ??= WinLater;
        loseNow ??= LoseNow;
        fallGuardOver ??= FallGuardOver;
        winTurn.Prepare(transformCharacter, WinTurnSeconds);
        HorizontalSpeed = dataGame?.SpeedTouch ?? 0f;
    }

    protected override void OnUpdate()
    {
        Steer();
        characterFSM.Update();
    }

    protected override void OnFixedUpdate() => characterFSM.FixedUpdate();

    protected override void OnLateUpdate() => characterFSM.LateUpdate();

    internal override void LieDown() => canMove = false;

    internal override void GetUp() => canMove = true;

    /// <summary>Set-up at a level load, before the race: idle at the start, own skin or lobby character, pet, effects off.</summary>
    public void Init()
    {
        var gameManager = GameManager.Instance;
        gameController = gameManager.CurrentLevelManager;
        characterType = (int)gameManager.TypeCharacter;
        if (gameController != null) gameController.isStartGame = false;
        hasWeapon = false;

        characterFSM.ChangeState(characterState.Idle);

        PositionRevive = transformCharacter.Position;
        PositionStartBeforeTrap = PositionRevive;
        CanBump = true;
        Speed = dataGame?.BaseSpeed ?? 0f;

        InitFx();
        SetFists(false);
        CreatePet(gameManager.PlayerDataManager);
        TakeSecondModel();
        DressAtSetUp(gameManager.PlayerDataManager);
    }

    /// <summary>Replaces any pet with the equipped one; no pet when none is equipped or its template is missing.</summary>
    void CreatePet(PlayerDataManager playerData) => SpawnPet(playerData.GetIdEquipSkin(TypeEquipment.PET));

    /// <summary>The special lobby characters play with their own model: child 1, 2 or 3 of the runner.</summary>
    void TakeSecondModel()
    {
        int child = characterType switch
        {
            (int)TypeCharacter.Lanky => 1,
            (int)TypeCharacter.Sprout => 2,
            (int)TypeCharacter.Sunny => 3,
            _ => -1,
        };
        if (child >= 0 && child < Transform.ChildCount)
        {
            var model = Transform.GetChild(child).Object;
            ragdollSecond = model.GetComponentInChildren<Ragdoll>(includeInactive: true);
            secondAnimator = model.GetComponentInChildren<Animator>(includeInactive: true);
        }
        else secondAnimator = ragdollSecond?.GetComponent<Animator>();
    }

    /// <summary>The equipped skin as the own form, or the lobby character's model.</summary>
    void DressAtSetUp(PlayerDataManager playerData)
    {
        if (characterType != (int)TypeCharacter.Teacher) skinCharacter?.ChangeTypeCharacter(characterType);
        else
        {
            int id = playerData.GetIdEquipSkin(TypeEquipment.SKIN);
            if (id < 0) id = 0;
            idHuman = heroForm = type_owner = id;
            skinCharacter?.ChangeSkin(id);
        }
        if (HasSpecialModel)
        {
            if (ragdollSecond != null) ragdollSecond.Object.SetActive(true);
            ragdoll?.ActiveBox(false);
        }
    }

    /// <summary>Sets an animator bool on the main model and, when there is one, on the second model.</summary>
    public override void SetBool(int hash, bool value)
    {
        animator?.SetBool(hash, value);
        secondAnimator?.SetBool(hash, value);
    }

    /// <summary>Back to standing; for animation events.</summary>
    public void Dazed() => characterFSM.ChangeState(characterState.Idle);

    /// <summary>Toggles the main model's "Swim"; for animation events.</summary>
    public void Swim() => SetMainBool(RacerAnimatorKeys.Swim, !GetBool(RacerAnimatorKeys.Swim));

    /// <summary>Toggles the main model's "Fly"; for animation events.</summary>
    public void Fly() => SetMainBool(RacerAnimatorKeys.Fly, !GetBool(RacerAnimatorKeys.Fly));
}
