using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// One cage and its payment stand. While the walker stands at an open stand, coins flow from it into the cage;
/// each paid-off debt brings an animal in a puff of smoke, and the third one hides the stand for good.
/// A locked or full cage takes nothing and shows no marker.
/// </summary>
public sealed class CageManager : Behaviour
{
    /// <summary>Seconds at the stand before the coins start to flow.</summary>
    public const float StandDelay = 0.8f;
    public const string PaymentSource = "zoo_animal";

    // ---- scene data ----
    /// <summary>Where the animals live.</summary>
    public Transform posCenter = null!;
    /// <summary>Where paid coins land.</summary>
    public Transform finishPosition = null!;
    /// <summary>Where the walker starts when this is the first cage not yet full.</summary>
    public Transform startPoint = null!;
    /// <summary>The stand: hidden once the cage is full.</summary>
    public SceneObject stand = null!;
    public Image? imgLine, imgIcon;
    public Text? txtCoin, txtName, txtLevelLock;
    /// <summary>Shown while the player can afford the next animal.</summary>
    public SceneObject? affordMarker;
    /// <summary>The cage opens after this level is won.</summary>
    public int unlockLevel;
    public bool isTutorialCage;

    // ---- state ----
    public int id;
    public bool isUnlocked;
    public bool isPlayerAtStand;
    public float timeAtStand;
    CageLedger? ledger;

    /// <summary>Raised with the cage and its new animal count when an animal is bought.</summary>
    public event Action<CageManager, int>? AnimalBought;

    public CageLedger Ledger => ledger ?? throw new InvalidOperationException($"Cage {id} is not set up.");

    static GameManager? Game => GameManager.Instance.IsAlive() ? GameManager.Instance : null;

    /// <summary>Builds the cage's saved animals (no smoke) and sets the stand from the saved debt.</summary>
    public void InitAnimal(int numAnimal)
    {
        var config = Game!.characterConfig!;
        ledger = new CageLedger(World.Prefs, id, config.coinCages[id].costCount);
        for (int i = 0; i < numAnimal; i++) CreateAnimal(false);
        int k = ledger.Animals;
        if (k >= ZooAreas.MaxAnimals)
        {
            HideStand();
            return;
        }
        stand.SetActive(true);
        imgIcon?.Object.SetActive(k == 0);
        ShowDebt();
    }

    /// <summary>Locked below the level: "Level N Unclock" and no payments; open from the level after.</summary>
    public void CheckLevel()
    {
        int displayLevel = Game!.DataLevel.displayLevel;
        isUnlocked = displayLevel >= unlockLevel + 1;
        if (txtLevelLock != null)
        {
            txtLevelLock.Object.SetActive(!isUnlocked);
            txtLevelLock.Value = "Level " + unlockLevel + " Unclock";
        }
        txtCoin?.Object.SetActive(isUnlocked);
        if (!isUnlocked) StandLeft();
    }

    /// <summary>An animal of this cage under <see cref="posCenter"/>; with smoke, it appears in a puff with its sound.</summary>
    public ZooAnimal? CreateAnimal(bool withSmoke)
    {
        var template = Game?.characterConfig?.coinCages[id].animalController;
        if (template == null) return null;
        var animal = template.Instantiate<ZooAnimal>(posCenter);
        animal.Init(posCenter);
        if (withSmoke)
        {
            animal.Smoke();
            SoundManager.Instance?.PlaySoundFxSmoke();
        }
        return animal;
    }

    /// <summary>The walker stepped onto the stand; only an open cage that still sells listens.</summary>
    public void StandEntered()
    {
        if (isUnlocked && ledger is { IsFull: false }) isPlayerAtStand = true;
    }

    /// <summary>The walker left, or the stand or its area was hidden.</summary>
    public void StandLeft()
    {
        isPlayerAtStand = false;
        timeAtStand = 0f;
    }

    protected override void OnDisable() => StandLeft();

    protected override void OnUpdate()
    {
        var game = Game;
        if (game == null || game.IsLevelLoading || ledger == null) return;
        if (!isUnlocked || ledger.IsFull)
        {
            affordMarker?.SetActive(false);
            StandLeft();
            return;
        }
        int owed = ledger.Owed;
        int gold = game.Profile.GetGold();
        affordMarker?.SetActive(gold >= owed);
        if (!isPlayerAtStand) return;
        timeAtStand += World.Time.Delta;
        if (timeAtStand < StandDelay) return;

        int payment = CageLedger.PaymentFor(gold, owed);
        if (payment == 0) return;
        bool big = gold >= CageLedger.BigPaymentFrom;
        SendCoin();
        game.Profile.AddGold(-payment, PaymentSource);
        if (big && World.Time.FrameCount % 8 == 0) SoundManager.Instance?.PlaySoundItemGood();
        if (!ledger.Pay(payment))
        {
            ShowDebt();
            return;
        }
        AnimalArrived(big);
    }

    void AnimalArrived(bool big)
    {
        imgIcon?.Object.SetActive(false);
        if (big) timeAtStand = 0f;
        CreateAnimal(true);
        if (isTutorialCage) ZooController.Instance?.TutorialCagePaid();
        int k = ledger!.Animals;
        if (k >= ZooAreas.MaxAnimals) HideStand();
        else ShowDebt();
        AnimalBought?.Invoke(this, k);
    }

    void SendCoin()
    {
        var from = ZooController.Instance?.walker?.coinSpawn;
        if (from != null) ZooController.Instance!.Coins.Launch(from.Position, finishPosition.Position);
    }

    void ShowDebt()
    {
        if (txtCoin != null) txtCoin.Value = NumberTexts.Of(ledger!.Owed);
        if (imgLine != null) imgLine.FillAmount = ledger!.Fill;
    }

    void HideStand()
    {
        StandLeft();
        affordMarker?.SetActive(false);
        stand.SetActive(false);
    }
}
