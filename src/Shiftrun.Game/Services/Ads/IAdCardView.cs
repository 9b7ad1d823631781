namespace Shiftrun.Game.Services.Ads;

/// <summary>Where our network draws its full-screen card and its banner strip (the interface of the main scene).</summary>
public interface IAdCardView
{
    /// <summary>Shows <paramref name="card"/> over everything; the view reads its countdown every frame until closed.</summary>
    void Open(AdCard card, HouseAdNetwork network);
    void Close();
    void ShowBanner(bool shown);
}
