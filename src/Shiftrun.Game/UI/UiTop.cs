using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.UI;

/// <summary>
/// The top bar: the coin counter, which ticks to every new total with a pulse of the coin icon, and the key row,
/// which slides down into view when the keys change and back up out of it. Follows the wallet notification.
/// </summary>
public sealed class UiTop : Behaviour
{
    public const float CoinCountSeconds = 0.3f;
    public const float CoinPulseScale = 1.4f, CoinPulseUpSeconds = 0.1f, CoinPulseDownSeconds = 0.05f;
    /// <summary>Anchored y of the key row when shown and when put away (above the window's top edge).</summary>
    public const float KeysShownY = -50f, KeysHiddenY = 135f;
    public const float KeysSlideSeconds = 1f, KeysHoldSeconds = 1f;

    public Text? txtGold;
    /// <summary>Does nothing (the lobby has its own settings button); kept hidden.</summary>
    public Button? btnSetting;
    /// <summary>The coin icon, where flying coins land.</summary>
    public Transform? transCoin;
    public List<Image> listImgKeys = new();
    public RectTransform? objKey;
    /// <summary>The badge beside the key row with the count, shown when more keys are held than the row shows.</summary>
    public SceneObject? objKeyCount;
    public Text? txtKeyCount;
    /// <summary>The reusable coin count animation, made paused when the bar starts and replayed for every coin.</summary>
    public ValueTween<int>? tweenCoin;
    /// <summary>The number the counter shows now.</summary>
    public int tmpCoin;

    /// <summary>Counter strings from the gold at start on: a race's coins count up through them.</summary>
    public const int PreparedCoinStrings = 1000;

    PlayerDataManager? data;
    readonly NumberStrings coinStrings = new(PreparedCoinStrings);
    Sequence? coinPulse;
    Sequence? keySlide;
    /// <summary>The badge's texts, made once: "×0" to "×99".</summary>
    static readonly string[] KeyCountTexts = Enumerable.Range(0, 100).Select(n => "×" + n).ToArray();
    Transform? coinPulseTarget;
    Func<int>? shownCoin;
    Action<int>? showCount;
    Action? showSavedCoins;

    protected override void OnStart()
    {
        data = LiveGame.Of(World)?.playerDataManager;
        if (data == null) return;
        data.actionUITop += UpdateUIHaveAnim;
        tmpCoin = data.GetGold();
        coinStrings.Prepare(tmpCoin);
        WriteCoins(tmpCoin);
        PrepareCoinTweens();
        ShowKeys(data.GetKey());
        if (objKey != null) KeySlideOf(objKey).Pause();
    }

    void ShowKeys(int keys)
    {
        KeyIcons.Layout(listImgKeys, keys);
        bool counted = keys > KeyIcons.MaxShown;
        objKeyCount?.SetActive(counted);
        if (counted && txtKeyCount != null) txtKeyCount.Value = KeyCountTexts[Math.Min(keys, KeyCountTexts.Length - 1)];
    }

    protected override void OnDestroy()
    {
        if (data != null) data.actionUITop -= UpdateUIHaveAnim;
    }

    /// <summary>A wallet change: keys slide into view, coins count to the new total.</summary>
    public void UpdateUIHaveAnim(TypeItem type)
    {
        if (data == null) return;
        switch (type)
        {
            case TypeItem.Key:
                ShowKeys(data.GetKey());
                PlayKeyAnimation();
                break;
            case TypeItem.Coin:
                if (HoldingCoins) break; // coins in flight tick the counter as they land
                SetTextCoin(data.GetGold());
                if (transCoin != null) PlayAnimationScale(transCoin);
                break;
        }
    }

    /// <summary>The counter and the pulse are made paused now, so the first coin of a race makes no tween.</summary>
    void PrepareCoinTweens()
    {
        CountTween(tmpCoin).Pause();
        if (transCoin == null) return;
        PulseOf(transCoin).Pause();
    }

    ValueTween<int> CountTween(int coin) =>
        tweenCoin = World.Tweens.To(shownCoin ??= () => tmpCoin, showCount ??= ShowCount, coin, CoinCountSeconds)
            .From(tmpCoin)
            .WithEase(Ease.Linear)
            .WithUnscaledTime()
            .WithTarget(this)
            .KeepAlive()
            .WhenCompleted(showSavedCoins ??= ShowSavedCoins);

    Sequence PulseOf(Transform transformScale)
    {
        coinPulse?.Kill();
        coinPulseTarget = transformScale;
        // Aimed at this bar, not the icon, so that clearing the icon's other tweens leaves it to be replayed.
        return coinPulse = World.Tweens.NewSequence()
            .Then(transformScale.ScaleTo(CoinPulseScale, CoinPulseUpSeconds))
            .Then(transformScale.ScaleTo(1f, CoinPulseDownSeconds))
            .WithUnscaledTime()
            .KeepAlive()
            .WithTarget(this);
    }

    /// <summary>Counts from the number shown to <paramref name="coin"/> in 0.3 s, then shows the saved total.</summary>
    public void SetTextCoin(int coin)
    {
        if (tweenCoin is { IsActive: true })
        {
            tweenCoin.ChangeValues(tmpCoin, coin);
            tweenCoin.Restart();
            return;
        }
        CountTween(coin);
    }

    /// <summary>A quick pulse of the coin icon, from the scale it has now. The pulse is made once and replayed.</summary>
    public void PlayAnimationScale(Transform transformScale)
    {
        World.Tweens.KillTarget(transformScale);
        if (coinPulse is { IsActive: true } && coinPulseTarget == transformScale)
        {
            coinPulse.Restart(recaptureStart: true);
            return;
        }
        PulseOf(transformScale);
    }

    /// <summary>The row slides down from where it is, waits, and goes back up. The slide is made once and replayed.</summary>
    void PlayKeyAnimation()
    {
        var row = objKey;
        if (row == null) return;
        if (keySlide is { IsActive: true })
        {
            keySlide.Restart(recaptureStart: true);
            return;
        }
        KeySlideOf(row);
    }

    Sequence KeySlideOf(RectTransform row) =>
        keySlide = World.Tweens.NewSequence()
            .Then(SlideKeys(row, KeysShownY))
            .ThenWait(KeysHoldSeconds)
            .Then(SlideKeys(row, KeysHiddenY))
            .WithUnscaledTime()
            .KeepAlive()
            .WithTarget(this);

    ValueTween<float> SlideKeys(RectTransform row, float y) =>
        World.Tweens.To(() => row.AnchoredPosition.Y, v => row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, v), y, KeysSlideSeconds);

    /// <summary>While coins fly to the counter, it shows what has landed rather than the saved total.</summary>
    public bool HoldingCoins { get; private set; }

    public void HoldCoins()
    {
        HoldingCoins = true;
        tweenCoin?.Pause();
    }

    /// <summary>A flying coin landed: the counter shows <paramref name="value"/> with a pulse of the icon.</summary>
    public void ShowLanded(int value)
    {
        tmpCoin = value;
        WriteCoins(value);
        if (transCoin != null) PlayAnimationScale(transCoin);
    }

    /// <summary>The flight is over: the counter goes on to the saved total.</summary>
    public void ReleaseCoins()
    {
        HoldingCoins = false;
        if (data != null) SetTextCoin(data.GetGold());
    }

    void ShowCount(int value)
    {
        tmpCoin = value;
        WriteCoins(value);
    }

    void ShowSavedCoins()
    {
        if (data == null) return;
        tmpCoin = data.GetGold();
        WriteCoins(tmpCoin);
    }

    /// <summary>
    /// Makes the counter strings of <paramref name="from"/> and the numbers after it, for a place where the coins
    /// go the other way (the zoo spends them) or have moved far from the start.
    /// </summary>
    public void PrepareCoinStrings(int from) => coinStrings.Prepare(Math.Max(0, from));

    void WriteCoins(int value)
    {
        if (txtGold != null) txtGold.Value = coinStrings.Of(value);
    }
}
