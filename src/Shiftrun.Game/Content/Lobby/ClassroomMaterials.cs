/*
 * Holds the palette that the classroom's builders draw from. Constructing it creates the materials
 * through field initialisers, and ClassroomBuilder passes one instance to the builders, so blocks
 * of the same kind share a material and a change to it shows on all of them. Flat colours come
 * from Plain, textured surfaces from Textured, and Toy picks from the bright set by number.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>The classroom's materials, made once per build and shared by every block that wears them.</summary>
public sealed class ClassroomMaterials
{
    public readonly Material Floor = Textured("ClassroomFloor", ClassroomTextures.Planks);
    public readonly Material Wall = Textured("ClassroomWall", ClassroomTextures.Plaster);
    public readonly Material Wainscot = Textured("ClassroomWainscot", ClassroomTextures.Wainscot);
    public readonly Material Trim = Plain("ClassroomTrim", "#FFFDF6");
    /// <summary>Plaster lit a little from below by the room, so the underside is not left in the dark.</summary>
    public readonly Material Ceiling = new("ClassroomCeiling")
    {
        MainTexture = ClassroomTextures.Plaster,
        EmissionColor = new Color(0.32f, 0.3f, 0.27f),
    };
    /// <summary>
    /// The strong emission makes the lamp look lit by itself; it does not depend on light falling
    /// on it.
    /// </summary>
    public readonly Material Lamp = new("ClassroomLamp") { Color = Color.FromHex("#FFF8E6"), EmissionColor = new Color(0.85f, 0.82f, 0.72f) };
    public readonly Material Wood = Textured("ClassroomWood", ClassroomTextures.Birch);
    public readonly Material DarkWood = Plain("ClassroomDarkWood", "#A86B3A");
    public readonly Material Metal = Plain("ClassroomMetal", "#7FA7D9");
    public readonly Material BoardFrame = Plain("ClassroomBoardFrame", "#B97A45");
    public readonly Material Chalk = Plain("ClassroomChalk", "#FFFFFF");
    public readonly Material Door = Textured("ClassroomDoor", ClassroomTextures.Door);
    public readonly Material Brass = Plain("ClassroomBrass", "#F2C14E");
    /// <summary>
    /// The low alpha of 0.18 needs the transparent mode to have an effect, and double siding keeps
    /// the pane visible from inside and outside.
    /// </summary>
    public readonly Material Glass = new("ClassroomGlass")
    {
        Color = new Color(0.75f, 0.9f, 1f, 0.18f),
        RenderMode = MaterialRenderMode.Transparent,
        DoubleSided = true,
    };
    public readonly Material Cork = Textured("ClassroomCork", ClassroomTextures.Cork);
    public readonly Material Grass = Plain("ClassroomGrass", "#7CCB5A");
    public readonly Material Leaves = Plain("ClassroomLeaves", "#4FAF4A");
    public readonly Material Bark = Plain("ClassroomBark", "#8A5A33");
    public readonly Material Paper = Plain("ClassroomPaper", "#FFFFFF");

    /// <summary>Bright toy colours for chairs, bins, books and cushions.</summary>
    public readonly Material[] Toys =
    [
        Plain("ToyRed", "#F0544F"), Plain("ToyOrange", "#FF9F40"), Plain("ToyYellow", "#FFD23F"), Plain("ToyGreen", "#5CC85C"),
        Plain("ToyTeal", "#3CC7C0"), Plain("ToyBlue", "#4A8FEF"), Plain("ToyPurple", "#9B6BEF"), Plain("ToyPink", "#FF7EB6"),
    ];

    /// <summary>
    /// Wraps any index into the array, so callers can pass running counters: 10 gives 2, yellow.
    /// The second remainder handles negatives, where C# keeps the sign: -1 becomes 7, pink. Callers
    /// also use fixed numbers, such as 0 for the red apple, so reordering the array recolours them.
    /// </summary>
    public Material Toy(int index) => Toys[((index % Toys.Length) + Toys.Length) % Toys.Length];

    /// <summary>
    /// Returns a new material on every call, so keep the result if it is to be shared. It is static
    /// because field initialisers cannot call instance methods.
    /// </summary>
    public static Material Plain(string name, string hex) => new(name) { Color = Color.FromHex(hex) };

    static Material Textured(string name, Texture2D texture) => new(name) { MainTexture = texture };
}
