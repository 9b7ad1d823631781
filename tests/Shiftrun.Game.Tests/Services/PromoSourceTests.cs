/*
 * Runs PromoSource and PromoList against a LoopbackServer that sends good, broken and hostile
 * replies. The list tests check which source serves, in the order server, cache, bundled text, and
 * what is handed back for caching. The creative tests check what is decoded, what reaches the
 * cache folder and when a new download is made. The remaining ones cover which addresses are
 * accepted and how store links are built. The count of requests at the server shows whether the
 * network was used.
 */
using Shiftrun.Game.Services.Promo;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The promotion list and creatives against a real server on 127.0.0.1, as untrusted input.</summary>
public class PromoSourceTests : IAsyncLifetime
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-promo-").FullName;
    readonly HttpClient http = new();
    LoopbackServer server = null!;

    /// <summary>
    /// Bundled, cached and served lists name different packages, so the first package tells which
    /// list was used.
    /// </summary>
    const string Bundled = """{"App":[{"PackageName":"com.shiftrun.skyhop","Name":"Sky Hop","Url":"https://s.example/sky"}]}""";
    const string GoodCache = """{"App":[{"PackageName":"com.cached.game","Name":"Cached","Url":"https://s.example/c"}]}""";

    /// <summary>
    /// xUnit creates the class anew for each test and awaits this first, so each test has its own
    /// server, folder and request list.
    /// </summary>
    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each call makes a fresh source, so between two calls nothing but the files on disk and the
    /// saved version passed in carries over. The "data" folder is not created here, which lets a
    /// test prove that nothing was written. Loopback HTTP is allowed because the test server has no
    /// HTTPS.
    /// </summary>
    PromoSource Source(bool withUrl = true) =>
        new(Path.Combine(dir, "data"), withUrl ? server.Base : null, "com.shiftrun.game", http)
        { AllowLoopbackHttp = true, BundledJson = Bundled, Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces insertions. Id is
    /// fixed at 7, which is why the cached files below end in 7.
    /// </summary>
    string Entry(string package, string creative = "", int version = 1, int type = 0) =>
        $$"""{"Version":{{version}},"Id":7,"PackageName":"{{package}}","Name":"Game {{package}}","Description":"d","Url":"https://s.example/g?id=1","Creative":"{{creative}}","Type":{{type}}}""";

    public static TheoryData<string, string, string?> ListReplies => new()
    {
        // reply, source that serves, first package
        { "ok", "url", "com.new.game" },
        { "html", "cache", "com.cached.game" },
        { "truncated", "cache", "com.cached.game" },
        { "oversized", "cache", "com.cached.game" },
        { "500", "cache", "com.cached.game" },
        { "no-app", "cache", "com.cached.game" },
    };

    [Theory, MemberData(nameof(ListReplies))]
    public async Task Only_a_good_2xx_list_is_used_and_cached_otherwise_the_cache_serves(string reply, string source, string? first)
    {
        string ok = $$"""{"App":[{{Entry("com.new.game")}}]}""";
        // Each bad reply fails for one reason. The oversized list is well-formed and merely too
        // long, the 500 carries the good list, and the last has valid JSON under the wrong key,
        // "Apps".
        server.Handler = reply switch
        {
            "ok" => LoopbackServer.Reply(200, ok),
            "html" => LoopbackServer.Reply(200, "<html>Log in to the Wi-Fi</html>", "text/html"),
            "truncated" => LoopbackServer.Reply(200, ok[..(ok.Length / 2)]),
            "oversized" => LoopbackServer.Reply(200, "{\"App\":[" + string.Join(",", Enumerable.Repeat(Entry("com.big"), 2000)) + "]}"),
            "500" => LoopbackServer.Reply(500, ok),
            _ => LoopbackServer.Reply(200, """{"Apps":[]}"""),
        };

        var result = await Source().LoadListAsync(GoodCache);

        Assert.Equal(source, result.Source);
        Assert.Equal(first, result.Games.FirstOrDefault()?.PackageName);
        // The text to cache is the reply exactly as received, or null, so a bad reply gives the
        // caller nothing to overwrite a good cache with.
        Assert.Equal(reply == "ok" ? ok : null, result.TextToCache);
        // Single also proves that a failed list is not asked for a second time.
        Assert.StartsWith("/api/cross_promotion?PackageName=com.shiftrun.game&Platform=0", server.Requests.Single().PathAndQuery);
    }

    [Fact]
    public async Task Without_an_address_or_a_cache_the_bundled_list_serves_and_nothing_is_asked()
    {
        // An empty cache text counts as no cache, so the bundled list is next in line.
        var result = await Source(withUrl: false).LoadListAsync("");
        Assert.Equal(("bundled", "com.shiftrun.skyhop"), (result.Source, result.Games.Single().PackageName));
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("../../evil")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("")]
    public async Task A_package_name_that_is_not_a_plain_name_is_left_out_and_writes_nothing(string package)
    {
        server.Handler = LoopbackServer.Bytes(200, TestPng.Solid(4, 4, 255, 0, 0));
        // The bad entry stands beside a good one: it is dropped by itself and does not spoil the
        // list.
        string list = $$"""{"App":[{{Entry(package, server.At("c.png").ToString())}},{{Entry("com.ok.game")}}]}""";

        var games = PromoList.Parse(list, allowLoopbackHttp: true, out _)!;
        Assert.Equal(["com.ok.game"], games.Select(g => g.PackageName));

        // Even a list that slipped past the check cannot write outside the cache folder.
        var sneaky = new PromotionConfig(1, 7, package, "x", "", "https://s.example", server.At("c.png").ToString(), CreativeType.Image);
        var result = await Source().LoadCreativeAsync(sneaky, 0);
        Assert.Null(result.Image);
        // The name is refused before the download, so the server hears nothing.
        Assert.Empty(server.Requests);
        // The listing covers the whole temporary folder, not just the image cache. Joined to
        // data/AppPromotion/Image, "../../evil" would land in data, and be found here.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("png", true)]
    [InlineData("truncated", false)]
    [InlineData("huge", false)]
    [InlineData("html", false)]
    [InlineData("404", false)]
    public async Task A_creative_is_shown_and_cached_only_when_it_decodes_within_the_limits(string reply, bool shown)
    {
        var png = TestPng.Solid(8, 6, 10, 200, 30);
        // The 404 carries a good picture, so its status alone must rule it out. The good case has
        // no content type and is still accepted, so the bytes decide.
        server.Handler = reply switch
        {
            "png" => LoopbackServer.Bytes(200, png),
            "truncated" => LoopbackServer.Bytes(200, png[..(png.Length / 2)]),
            "huge" => LoopbackServer.Bytes(200, TestPng.Claiming(20000, 20000)),
            "html" => LoopbackServer.Reply(200, "<html></html>", "text/html"),
            _ => LoopbackServer.Bytes(404, png),
        };
        var game = PromoList.Parse($$"""{"App":[{{Entry("com.pic.game", server.At("c.png").ToString())}}]}""", true, out _)!.Single();

        var result = await Source().LoadCreativeAsync(game, 0);

        Assert.Equal(shown, result.Image != null);
        Assert.Equal(shown, result.SavedVersion);
        // The file name is the package name followed by the Id: com.pic.game and 7.
        string cached = Path.Combine(dir, "data", "AppPromotion", "Image", "com.pic.game7");
        Assert.Equal(shown, File.Exists(cached));
        if (shown) Assert.Equal((8, 6), (result.Image!.Width, result.Image.Height));
    }

    /// <summary>
    /// The second argument of LoadCreativeAsync is the version already saved. For a game at version
    /// 3, a saved 0 downloads, 3 reads the file, 2 downloads again, and 3 with a damaged file
    /// downloads once more, so the server counts 1, 1, 2 and 3 requests.
    /// </summary>
    [Fact]
    public async Task The_cache_serves_an_unchanged_version_a_new_version_downloads_and_a_damaged_file_is_fetched_again()
    {
        server.Handler = LoopbackServer.Bytes(200, TestPng.Solid(2, 2, 1, 2, 3));
        var game = PromoList.Parse($$"""{"App":[{{Entry("com.v.game", server.At("c.png").ToString(), version: 3)}}]}""", true, out _)!.Single();
        await Source().LoadCreativeAsync(game, 0);
        Assert.Single(server.Requests);

        Assert.NotNull((await Source().LoadCreativeAsync(game, 3)).Image);
        Assert.Single(server.Requests);

        Assert.NotNull((await Source().LoadCreativeAsync(game, 2)).Image);
        Assert.Equal(2, server.Requests.Count);

        // The saved version still matches, so only a failed decode can reveal the damage.
        File.WriteAllBytes(Path.Combine(dir, "data", "AppPromotion", "Image", "com.v.game7"), [1, 2, 3]);
        Assert.NotNull((await Source().LoadCreativeAsync(game, 3)).Image);
        Assert.Equal(3, server.Requests.Count);
    }

    /// <summary>
    /// The flag opens plain HTTP for the loopback address alone: another host stays refused with it
    /// set, and so does a file address.
    /// </summary>
    [Theory]
    [InlineData("https://c.example/a.png", false, true)]
    [InlineData("http://c.example/a.png", true, false)]
    [InlineData("http://127.0.0.1/a.png", false, false)]
    [InlineData("http://127.0.0.1/a.png", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    public void Creatives_come_over_https_only_with_loopback_http_for_tests(string creative, bool loopbackAllowed, bool accepted) =>
        Assert.Equal(accepted, PromoList.CreativeUri(creative, loopbackAllowed) != null);

    /// <summary>
    /// The fields start with "?" when the address has no query and with "&amp;" when it has one, so
    /// id=5 is kept. They carry the asking app's package, the panel's enum name and the creative's
    /// type.
    /// </summary>
    [Theory]
    [InlineData("https://s.example/g", "https://s.example/g?c=com.me&af_adset=EndGame_SceneLevel&af_ad=Video")]
    [InlineData("https://s.example/g?id=5", "https://s.example/g?id=5&c=com.me&af_adset=EndGame_SceneLevel&af_ad=Video")]
    public void The_store_link_appends_its_fields_to_the_query(string url, string expected)
    {
        var game = new PromotionConfig(1, 1, "com.x", "X", "", url, "", CreativeType.Video);
        Assert.Equal(expected, PromoSource.StoreLink(game, "com.me", TypeMoreGamePanel.EndGame_SceneLevel)!.AbsoluteUri);
    }
}
