using System.Globalization;
using System.Text;
using Shiftrun.Engine;
using Shiftrun.Game.Services.Net;
using StbImageSharp;

namespace Shiftrun.Game.Services.Promo;

/// <summary>A list fetch's outcome: the games, and the reply's text to cache when it was a good download.</summary>
public sealed record PromoListResult(List<PromotionConfig> Games, string? TextToCache, string Source);

/// <summary>A creative's outcome: the picture, or none; and whether the cached file now holds this version.</summary>
public sealed record CreativeResult(ImageResult? Image, bool SavedVersion, string? Fault);

/// <summary>
/// Where the more-games screen gets its list and pictures. The list comes from promo.url when one is set (2xx only,
/// at most 256 KB, checked before it is cached), else, or when that fails, from the last good download, else from
/// the bundled list. Pictures are cached under AppPromotion/Image in the data directory by package name and id.
/// Runs off the main thread; preferences are read and written by the caller.
/// </summary>
public sealed class PromoSource(string? dataDirectory, Uri? promoUrl, string packageId, HttpClient? http)
{
    public const string CacheKey = "TarnekPromoJsonCache";
    public const string VersionKeyPrefix = "TarnekPromoVersion_";
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>Plain http to this machine for creatives (tests only).</summary>
    public bool AllowLoopbackHttp { get; init; }
    public string BundledJson { get; init; } = """{"App":[]}""";

    public string? ImageFolder => dataDirectory == null ? null : Path.Combine(dataDirectory, "AppPromotion", "Image");

    public Uri? ListAddress => promoUrl == null ? null : new Uri(promoUrl,
        string.Format(CultureInfo.InvariantCulture, "api/cross_promotion?PackageName={0}&Platform={1}", Uri.EscapeDataString(packageId), 0));

    public async Task<PromoListResult> LoadListAsync(string cachedJson, CancellationToken cancel = default)
    {
        if (ListAddress is { } address && http != null)
        {
            var reply = await BoundedHttp.GetAsync(http, address, PromoList.MaxBytes, Timeout, cancel).ConfigureAwait(false);
            string? fault = reply.Fault ?? (reply.IsSuccess ? null : $"HTTP {(int?)reply.Status}");
            if (fault == null)
            {
                string text = Decode(reply.Body!);
                var games = PromoList.Parse(text, AllowLoopbackHttp, out fault);
                if (games != null) return new PromoListResult(games, text, "url");
            }
            Log.Info("Promotion list not downloaded: " + fault);
        }
        if (cachedJson.Length > 0 && PromoList.Parse(cachedJson, AllowLoopbackHttp, out _) is { } cached) return new PromoListResult(cached, null, "cache");
        return new PromoListResult(PromoList.Parse(BundledJson, AllowLoopbackHttp, out _) ?? [], null, "bundled");
    }

    static string Decode(byte[] body)
    {
        try { return new UTF8Encoding(false, true).GetString(body); }
        catch (DecoderFallbackException) { return ""; }
    }

    /// <summary>The creative of <paramref name="game"/>: from the cache when its version is <paramref name="cachedVersion"/>, else downloaded and cached.</summary>
    public async Task<CreativeResult> LoadCreativeAsync(PromotionConfig game, int cachedVersion, CancellationToken cancel = default)
    {
        if (!PromoFileName.IsSafe(game.PackageName)) return new CreativeResult(null, false, "the package name is not a plain name");
        string? folder = ImageFolder;
        string? path = folder == null ? null : PromoFileName.Inside(folder, game.PackageName + game.Id.ToString(CultureInfo.InvariantCulture));
        if (folder != null && path == null) return new CreativeResult(null, false, "the file name would leave the cache");
        if (path != null && File.Exists(path) && cachedVersion == game.Version)
        {
            var cached = ReadCached(path, out var why);
            if (cached != null) return new CreativeResult(cached, false, null);
            // A damaged cached picture goes and is fetched again, once.
            Log.Info($"Cached creative of {game.PackageName} dropped: {why}");
            TryDelete(path);
        }
        var uri = PromoList.CreativeUri(game.Creative, AllowLoopbackHttp);
        if (uri == null || http == null) return new CreativeResult(null, false, game.Creative.Length == 0 ? "URL is nothing." : "not an https address");
        var reply = await BoundedHttp.GetAsync(http, uri, PromoImage.MaxBytes, Timeout, cancel).ConfigureAwait(false);
        if (!reply.IsSuccess) return new CreativeResult(null, false, reply.Fault ?? $"HTTP {(int?)reply.Status}");
        var image = PromoImage.Decode(reply.Body!, out var fault);
        if (image == null) return new CreativeResult(null, false, fault);
        if (path == null) return new CreativeResult(image, false, null);
        try
        {
            Directory.CreateDirectory(folder!);
            File.WriteAllBytes(path + ".tmp", reply.Body!);
            File.Move(path + ".tmp", path, overwrite: true);
            return new CreativeResult(image, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Creative of {game.PackageName} not cached: {e.Message}");
            return new CreativeResult(image, false, null);
        }
    }

    static ImageResult? ReadCached(string path, out string? why)
    {
        try
        {
            if (new FileInfo(path).Length > PromoImage.MaxBytes) { why = "too large"; return null; }
            return PromoImage.Decode(File.ReadAllBytes(path), out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { why = e.Message; return null; }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The store link of a slot: the game's address with the tracking fields appended as query parameters.</summary>
    public static Uri? StoreLink(PromotionConfig game, string packageId, TypeMoreGamePanel panel)
    {
        if (!Uri.TryCreate(game.Url, UriKind.Absolute, out var uri)) return null;
        var b = new UriBuilder(uri);
        string extra = "c=" + Uri.EscapeDataString(packageId) + "&af_adset=" + panel + "&af_ad=" + game.Type;
        string query = b.Query.TrimStart('?');
        b.Query = query.Length == 0 ? extra : query + "&" + extra;
        return b.Uri;
    }
}
