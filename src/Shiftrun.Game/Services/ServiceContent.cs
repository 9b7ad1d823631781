using Shiftrun.Game.Data;

namespace Shiftrun.Game.Services;

/// <summary>Services.json: the start-up overlay's time and the more-games screen's reshuffle period.</summary>
public sealed class ServiceContent
{
    public const string FileName = "Services.json";
    /// <summary>The bundled promotion list (our own games to come).</summary>
    public const string PromoFileName = "Promo.json";
    public const float MinReshuffleSeconds = 1;

    /// <summary>Seconds the start-up bar takes to fill.</summary>
    public float timeLoading { get; set; } = 2;
    /// <summary>Seconds between reshuffles of the more-games slots; at least <see cref="MinReshuffleSeconds"/>.</summary>
    public float promoReshuffleSeconds { get; set; } = 8;

    /// <summary>The bundled promotion list's text, checked.</summary>
    public static string LoadPromo(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, PromoFileName);
        if (!File.Exists(path)) throw new ContentException(PromoFileName, "$", $"the file is missing (looked for {path})");
        string text = File.ReadAllText(path);
        if (Promo.PromoList.Parse(text, false, out var fault) == null) throw new ContentException(PromoFileName, "$", fault ?? "not a promotion list");
        return text;
    }

    public static ServiceContent Load(string contentDirectory)
    {
        var c = ContentReader.Read<ServiceContent>(contentDirectory, FileName);
        if (!float.IsFinite(c.timeLoading) || c.timeLoading < 0 || c.timeLoading > 30)
            throw new ContentException(FileName, "timeLoading", $"must be from 0 to 30 seconds, not {c.timeLoading}");
        if (!float.IsFinite(c.promoReshuffleSeconds) || c.promoReshuffleSeconds < MinReshuffleSeconds || c.promoReshuffleSeconds > 3600)
            throw new ContentException(FileName, "promoReshuffleSeconds", $"must be from {MinReshuffleSeconds} to 3600 seconds, not {c.promoReshuffleSeconds}");
        return c;
    }
}
