using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

// Coins and bumps with the bot.
public partial class Runner
{
    public const string CoinReason = "Coin in game";

    Action bounceDone = null!;

    void PrepareBumpCallbacks() => bounceDone = () =>
    {
        bounceBack = false;
        canMove = true;
    };

    /// <summary>Coins taken in this race.</summary>
    public int CoinsInRace { get; private set; }

    /// <summary>A coin: a ping, the gold, its sparkle for a moment, then it goes.</summary>
    public override void EatCoin(SceneObject coin)
    {
        Sound?.PlayCoin();
        GameManager.Instance.Profile.AddGold(dataGame?.CoinAddInGame ?? 0, CoinReason);
        CoinsInRace++;
        base.EatCoin(coin);
    }

    public const string KeyReason = "key_in_race";

    /// <summary>Keys taken in this race.</summary>
    public int KeysInRace { get; private set; }

    /// <summary>
    /// A key: a jingle, its burst, one key into the wallet (the top bar's key row slides in) and the level marks its
    /// key as taken, so a second try of the level has none.
    /// </summary>
    internal override void TakeKey(SceneObject key)
    {
        var keyCollider = key.GetComponent<Engine.Physics.Collider>();
        if (keyCollider is { Enabled: false }) return;
        Sound?.PlayKey();
        VanishKey(key);
        KeysInRace++;
        var gm = GameManager.Instance;
        gm.DataLevel.isKeyCollected = true;
        gm.Profile.AddKey(1, KeyReason);
        var events = World.Events;
        if (events.Enabled) events.Emit("key_picked", ("keys", gm.Profile.GetKey()));
    }

    internal override string OtherRacerTag => RunnerContacts.BotTag;

    internal override void TouchedOtherRacer(SceneObject body)
    {
        var bot = body.GetComponentInParent<Bot>();
        if (bot != null) BumpedOther(bot);
    }

    internal override void EnterSection(Course.CourseSection? section) => CourseSection = section;

    /// <summary>
    /// A bump with a bot: an armed bot kills the runner when both may still bump; otherwise the runner bounces
    /// sideways away from the bot, once at a time, never past the track edges.
    /// </summary>
    public void BumpedOther(Bot bot)
    {
        if (bot.hasWeapon && CanBump && bot.CanBump)
        {
            Sound?.PlayBodyImpact();
            CanBump = false;
            // Back at the last revive marker, never where the killer stood (mid-air or past the row).
            PositionRevive = PositionStartBeforeTrap;
            characterFSM.ChangeState(characterState.Die);
            return;
        }
        if (bounceBack) return;
        float targetX = BounceTargetX(bot.Transform.Position.X, leftOnTie: false);
        Sound?.PlayBodyImpact();
        canMove = false;
        bounceBack = true;
        BounceOnBump = bounceX!.Play(targetX, dataGame?.BumpBounceTime ?? 0f, bounceDone);
    }
}
