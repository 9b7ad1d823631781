/*
 * Creates the park's materials once per instance, as readonly fields that the builders read by
 * name. Blocks that use the same field share one material object, so changing its colour at run
 * time recolours all of them; code that needs a variant has to make its own copy, as PadBuilder
 * does for the pad base. Plain and Textured cover the simple cases, and the fields that need glow,
 * transparency or tiling spell out their own initialisers.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>The park's materials, shared by every block that wears them.</summary>
public sealed class ZooMaterials
{
    public readonly Material Ground = new("ZooGround") { MainTexture = ZooTextures.Ground(0), MainTextureScale = new(10f, 8f) };
    /// <summary>
    /// Uses the same ground texture number as Ground, told apart by a pale green tint and more
    /// repeats, 32 by 28 against 10 by 8.
    /// </summary>
    public readonly Material Meadow = new("ZooMeadow") { MainTexture = ZooTextures.Ground(0), MainTextureScale = new(32f, 28f), Color = Color.FromHex("#D8F0C8") };
    public readonly Material Path = Textured("ZooPath", Textures.NoiseTile(64, 8, 71, Color.FromHex("#D9B98C"), Color.FromHex("#EFD9B0"), "ZooPath"));
    public readonly Material PenFloor = Textured("ZooPenFloor", Textures.NoiseTile(64, 8, 73, Color.FromHex("#C9A46A"), Color.FromHex("#E6C98E"), "ZooStraw"));
    /// <summary>
    /// Also the walls of the first house level, besides the trough and sign boards, so a new colour
    /// shows in all three.
    /// </summary>
    public readonly Material Wood = Plain("ZooWood", "#B8773F");
    public readonly Material DarkWood = Plain("ZooDarkWood", "#7A4A26");
    public readonly Material Post = Plain("ZooPost", "#F4F0E4");
    public readonly Material Leaves = Plain("ZooLeaves", "#4CB04A");
    public readonly Material LightLeaves = Plain("ZooLightLeaves", "#7BD35A");
    public readonly Material Pine = Plain("ZooPine", "#2F8A5A");
    public readonly Material Bark = Plain("ZooBark", "#8A5A33");
    public readonly Material Stone = Plain("ZooStone", "#A9A9B3");
    /// <summary>
    /// The alpha of 0.75 needs the transparent mode to let what lies below show through.
    /// </summary>
    public readonly Material Water = new("ZooWater") { Color = new Color(0.3f, 0.65f, 0.95f, 0.75f), RenderMode = MaterialRenderMode.Transparent };
    public readonly Material Sand = Plain("ZooSand", "#F1D78F");
    public readonly Material Snow = Plain("ZooSnow", "#F4FAFF");
    public readonly Material Ice = new("ZooIce") { Color = Color.FromHex("#BFE7FF"), EmissionColor = new Color(0.1f, 0.15f, 0.2f) };
    public readonly Material Cactus = Plain("ZooCactus", "#3FA34D");
    public readonly Material Roof = Plain("ZooRoof", "#E2503F");
    public readonly Material Wall = Plain("ZooWall", "#FFF3D6");
    public readonly Material Window = new("ZooWindow") { Color = Color.FromHex("#9FD8FF"), EmissionColor = new Color(0.2f, 0.3f, 0.35f) };
    /// <summary>
    /// Unlit, so the house outline keeps an even white whatever the sun's angle.
    /// </summary>
    public readonly Material Ghost = new("ZooGhost") { Color = new Color(1f, 1f, 1f, 0.35f), RenderMode = MaterialRenderMode.Transparent, Lit = false };
    public readonly Material Gold = new("ZooGold") { Color = Color.FromHex("#FFC83A"), EmissionColor = new Color(0.35f, 0.25f, 0.05f) };
    public readonly Material CoinRim = new("ZooCoinRim") { Color = Color.FromHex("#D9931C"), EmissionColor = new Color(0.2f, 0.12f, 0.02f) };
    public readonly Material Dropping = Plain("ZooDropping", "#6B4424");
    public readonly Material[] Flowers = [Plain("ZooFlowerRed", "#FF5A6E"), Plain("ZooFlowerYellow", "#FFD23F"), Plain("ZooFlowerBlue", "#5AA8FF"), Plain("ZooFlowerPink", "#FF9AD5")];
    public readonly Material[] Pads =
    [
        new("ZooPadGold") { Color = Color.FromHex("#FFD23F"), EmissionColor = new Color(0.45f, 0.35f, 0.05f) },
        new("ZooPadGreen") { Color = Color.FromHex("#5BE37A"), EmissionColor = new Color(0.1f, 0.4f, 0.15f) },
        new("ZooPadBlue") { Color = Color.FromHex("#5AB8FF"), EmissionColor = new Color(0.1f, 0.25f, 0.45f) },
    ];
    public readonly Material PadRim = Plain("ZooPadRim", "#FFFFFF");
    public readonly Material Stand = Plain("ZooStand", "#3D7BD9");
    /// <summary>
    /// Worn by both the cages' afford marker and the flag on the house tower.
    /// </summary>
    public readonly Material Marker = new("ZooMarker") { Color = Color.FromHex("#FFE14D"), EmissionColor = new Color(0.6f, 0.45f, 0.05f) };

    /// <summary>
    /// Static because a field initialiser cannot call an instance method.
    /// </summary>
    static Material Plain(string name, string hex) => new(name) { Color = Color.FromHex(hex) };
    static Material Textured(string name, Texture2D texture) => new(name) { MainTexture = texture };
}
