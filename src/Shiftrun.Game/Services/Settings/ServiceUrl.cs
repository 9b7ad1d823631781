namespace Shiftrun.Game.Services.Settings;

/// <summary>The addresses the game will talk to: absolute http or https only.</summary>
public static class ServiceUrl
{
    /// <summary>The address in <paramref name="text"/>, or none with the reason it is refused.</summary>
    public static Uri? Accept(string text, out string? refusal)
    {
        refusal = null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host))
            return uri;
        refusal = "is not an absolute http or https address";
        return null;
    }

    /// <summary>True for 127.0.0.0/8, ::1 and "localhost": the only hosts plain http is allowed for where https is asked.</summary>
    public static bool IsLoopback(Uri uri) => uri.IsLoopback;
}
