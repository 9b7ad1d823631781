using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services.Net;
using Shiftrun.Game.Services.Promo;

namespace Shiftrun.Game.UI.Services;

/// <summary>
/// The "More games" screen: fills its slots with games drawn at random from the promotion list and reshuffles them
/// every <see cref="timeToLoadPromo"/> seconds (real time, at least one) while it is shown. The list is fetched
/// once per run. Downloads run off the main thread; their results are applied on it.
/// </summary>
public sealed class MoreGamePanel : Behaviour
{
    public List<AppInfoItem> listGames = new();
    public TypeMoreGamePanel type = TypeMoreGamePanel.SceneMainHome;
    public float timeToLoadPromo = 8;
    public Button btnBack = null!;
    public PromoSource Source { get; set; } = new(null, null, "", null);
    public string PackageId { get; set; } = "";
    public Random Pick { get; set; } = new();
    /// <summary>The list, once loaded; shared by the run.</summary>
    public List<PromotionConfig>? data;

    bool loading;
    float sinceShuffle;

    public static MoreGamePanel? Instance { get; private set; }
    public bool IsShown => Object.ActiveSelf;

    protected override void OnCreate()
    {
        Instance = this;
        btnBack.OnClick.AddListener(Hide);
        foreach (var slot in listGames)
        {
            slot.RequestImage = RequestImage;
            slot.OpenStore = OpenStore;
            slot.gAds.SetActive(false);
            slot.Object.SetActive(false);
        }
        // Made hidden without the hide's click: the sound settings are not applied yet at start.
        Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Show()
    {
        Object.SetActive(true);
        World.Events.Emit("screen_shown", ("screen", nameof(MoreGamePanel)));
        sinceShuffle = 0;
        if (data != null) HandleData();
        else LoadList();
    }

    public void Hide()
    {
        Object.SetActive(false);
        UiSound.Button();
    }

    void LoadList()
    {
        if (loading) return;
        loading = true;
        foreach (var slot in listGames) slot.Object.SetActive(false);
        string cached = World.Prefs.GetString(PromoSource.CacheKey, "");
        var source = Source;
        var world = World;
        Task.Run(() => source.LoadListAsync(cached)).ContinueWith(t => world.MainThread.Post(() =>
        {
            loading = false;
            if (IsDestroyed) return;
            var result = t.IsCompletedSuccessfully ? t.Result : new PromoListResult([], null, "error");
            if (result.TextToCache != null) World.Prefs.SetString(PromoSource.CacheKey, result.TextToCache);
            OnLoadList(result.Games);
        }), TaskScheduler.Default);
    }

    public void OnLoadList(List<PromotionConfig> games)
    {
        data = games;
        HandleData();
    }

    /// <summary>Each slot in order gets a different game drawn at random; slots beyond the list keep what they had.</summary>
    public void HandleData()
    {
        if (data == null || data.Count == 0) return;
        var candidates = new List<PromotionConfig>(data);
        foreach (var slot in listGames)
        {
            if (candidates.Count == 0) break;
            int i = Pick.Next(candidates.Count);
            var game = candidates[i];
            candidates.RemoveAt(i);
            slot.Object.SetActive(true);
            slot.LoadInfo(game, type);
        }
    }

    protected override void OnUpdate()
    {
        sinceShuffle += World.Time.UnscaledDelta;
        if (sinceShuffle < Math.Max(1f, timeToLoadPromo)) return;
        sinceShuffle = 0;
        HandleData();
    }

    void RequestImage(AppInfoItem slot, int generation)
    {
        var game = slot.config!;
        string versionKey = PromoSource.VersionKeyPrefix + game.PackageName;
        int cachedVersion = World.Prefs.GetInt(versionKey, 0);
        var source = Source;
        var world = World;
        Task.Run(() => source.LoadCreativeAsync(game, cachedVersion)).ContinueWith(t => world.MainThread.Post(() =>
        {
            if (IsDestroyed) return;
            var result = t.IsCompletedSuccessfully ? t.Result : new CreativeResult(null, false, t.Exception?.InnerException?.Message);
            if (result.SavedVersion) World.Prefs.SetInt(versionKey, game.Version);
            if (result.Image == null)
            {
                Log.Info($"Creative of {game.PackageName} not shown: {result.Fault}");
                slot.OnLoadFailed(generation);
                return;
            }
            var sprite = Sprite.Create(PromoImage.ToTexture(result.Image, "Promo_" + game.PackageName), 100f);
            slot.OnLoadImageComplete(sprite, generation);
        }), TaskScheduler.Default);
    }

    bool OpenStore(PromotionConfig game, TypeMoreGamePanel where)
    {
        var link = PromoSource.StoreLink(game, PackageId, where);
        return link != null && BrowserLink.Open(link);
    }
}
