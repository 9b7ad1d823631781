using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services.Promo;

namespace Shiftrun.Game.UI.Services;

public enum SlotState { None = 0, Loading = 1, Playing = 2 }

/// <summary>
/// One more-games slot: a game's name, text and picture, opening its store page on a tap. Each new game given to the
/// slot starts a new generation, so a picture that arrives for an earlier game is ignored.
/// </summary>
public sealed class AppInfoItem : Behaviour
{
    public SceneObject gAds = null!;
    public Image Icon = null!;
    public Text title = null!;
    public Text? description;
    public Button button = null!;
    public PromotionConfig? config;
    public TypeMoreGamePanel typeMoreGamePanel;
    public SlotState nowState;
    /// <summary>Asks the panel for the slot's picture; the slot's generation goes with it.</summary>
    public Action<AppInfoItem, int>? RequestImage;
    /// <summary>Opens a store link.</summary>
    public Func<PromotionConfig, TypeMoreGamePanel, bool>? OpenStore;

    public int Generation { get; private set; }

    protected override void OnCreate() => button.OnClick.AddListener(OnOpenButtonClick);

    protected override void OnEnable() => LoadData();

    public void LoadInfo(PromotionConfig info, TypeMoreGamePanel type)
    {
        Generation++;
        nowState = SlotState.None;
        config = info;
        gAds.SetActive(false);
        title.Value = info.Name;
        title.Object.SetActive(false);
        Icon.Object.SetActive(false);
        if (description != null) { description.Value = info.Description; description.Object.SetActive(false); }
        typeMoreGamePanel = type;
        LoadData();
    }

    public void LoadData()
    {
        if (config == null || nowState != SlotState.None || !Object.ActiveInHierarchy) return;
        // Gif and video creatives have no picture to show here: the slot stays hidden.
        if (config.Type != CreativeType.Image) return;
        if (config.Creative.Length == 0)
        {
            if (BundledCreatives.For(config.PackageName) is { } painted) OnLoadImageComplete(painted, Generation);
            return;
        }
        nowState = SlotState.Loading;
        RequestImage?.Invoke(this, Generation);
    }

    /// <summary>The picture for generation <paramref name="generation"/>; a stale one (the slot has moved on) is dropped.</summary>
    public void OnLoadImageComplete(Sprite sprite, int generation)
    {
        if (generation != Generation || IsDestroyed) return;
        gAds.SetActive(true);
        description?.Object.SetActive(true);
        title.Object.SetActive(true);
        Icon.Object.SetActive(true);
        Icon.Color = Color.White;
        Icon.Sprite = sprite;
        nowState = SlotState.Playing;
    }

    public void OnLoadFailed(int generation)
    {
        if (generation == Generation) nowState = SlotState.None;
    }

    public void OnOpenButtonClick()
    {
        if (config != null) OpenStore?.Invoke(config, typeMoreGamePanel);
    }
}
