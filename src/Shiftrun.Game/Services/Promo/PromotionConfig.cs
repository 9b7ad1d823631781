namespace Shiftrun.Game.Services.Promo;

public enum CreativeType { Image = 0, Gif = 1, Video = 2 }

/// <summary>Where a more-games panel sits; its name goes into the store link.</summary>
public enum TypeMoreGamePanel { SceneMainHome = 0, SceneChoose = 1, Pause_SceneLevel = 2, EndGame_SceneLevel = 3, Reborn_SceneLevel = 4 }

/// <summary>One promoted game of the list, checked: a safe package name, an http(s) store link, a known creative kind.</summary>
public sealed record PromotionConfig(int Version, int Id, string PackageName, string Name, string Description, string Url, string Creative, CreativeType Type);
