namespace Shiftrun.Game.Hints;

/// <summary>Saved flags (1 once understood) of the guidance hints; a reset of the saves shows them again.</summary>
public static class HintKeys
{
    public const string Steer = "HintSteerUnderstood";
    public const string Trap = "HintTrapUnderstood";
    public const string TapFast = "HintTapFastUnderstood";
    public const string Needle = "HintNeedleUnderstood";

    public static string? For(HintKind kind) => kind switch
    {
        HintKind.Steer => Steer,
        HintKind.Trap => Trap,
        HintKind.TapFast => TapFast,
        HintKind.Needle => Needle,
        _ => null,
    };
}
