namespace Shiftrun.Game.Runners;

// Banana peels, puddles and gusts: down for a while, then up and running; and the sideways bounce off the other racer.
public abstract partial class Racer
{
    public const float BananaLieSeconds = 3.5f;
    public const float WindLieSeconds = 4f;
    public const float WindSoundSeconds = 1.5f;
    /// <summary>How long a slip's animator bool stays on.</summary>
    public const float FallBoolSeconds = 0.01f;

    protected Engine.Routines.TimerHandle windRoutine;
    int slipBool;
    float slipLieSeconds;
    Action slipDown = null!, slipUp = null!, endWindSound = null!;

    void PrepareSlipCallbacks()
    {
        slipDown = SlipDown;
        slipUp = SlipUp;
        endWindSound = EndWindSound;
    }

    /// <summary>A banana peel: a slip and 3.5 s on the ground.</summary>
    public void BananaTrap() => Slip(RacerAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A puddle: the same slip as a banana.</summary>
    public void PuddleTrap() => Slip(RacerAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A gust: blown over with a whoosh, 4 s on the ground.</summary>
    public void WindTrap()
    {
        Slip(RacerAnimatorKeys.Fall1, WindLieSeconds);
        var sound = Sound;
        if (sound == null) return;
        windRoutine.Stop();
        sound.PlayFlyLoop(true);
        windRoutine = StartTimer(WindSoundSeconds, endWindSound);
    }

    void EndWindSound()
    {
        Sound?.PlayFlyLoop(false);
        Sound?.PlayBodyImpact();
    }

    /// <summary>The slip: the fall bool for a moment, then on the ground for <paramref name="lieSeconds"/>, then up and running.</summary>
    void Slip(int fallBool, float lieSeconds)
    {
        StopSword();
        StopSpeedDown();
        TrapDelay.Stop();
        slipBool = fallBool;
        slipLieSeconds = lieSeconds;
        Sound?.PlayBodyImpact();
        ChangeState(characterState.Trap);
        SetBool(fallBool, true);
        OnSlip();
        TrapDelay = StartTimer(FallBoolSeconds, slipDown);
    }

    void SlipDown()
    {
        SetBool(slipBool, false);
        TrapDelay = StartTimer(slipLieSeconds, slipUp);
    }

    void SlipUp()
    {
        OnSlipUp();
        ChangeState(characterState.Run);
    }

    /// <summary>A slip begins; the bot's slide to its pick-up waits.</summary>
    protected virtual void OnSlip() { }

    /// <summary>The racer is up again, just before it runs on.</summary>
    protected virtual void OnSlipUp() { }

    /// <summary>
    /// Where a bump with the racer standing at <paramref name="otherX"/> throws this one: the bump distance away from
    /// it (to the left when <paramref name="leftOnTie"/> and both stand at the same x), never past the track edges.
    /// </summary>
    protected float BounceTargetX(float otherX, bool leftOnTie)
    {
        float x = transformCharacter.Position.X;
        float space = dataGame?.BumpBounceDistance ?? 0f;
        if (x < otherX || (leftOnTie && x == otherX))
        {
            float left = x - space;
            return BlockL != null && left < BlockL.Position.X ? BlockL.Position.X : left;
        }
        float right = x + space;
        return BlockR != null && right > BlockR.Position.X ? BlockR.Position.X : right;
    }
}
