using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Engine;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Desktop.Tests.Skins;

/// <summary>
/// Every figure a player meets, drawn side by side in one sheet per group (saved under /tmp when
/// SHIFTRUN_SAVE_SHOTS is set), and the hero forms told apart without colour.
/// </summary>
[Collection(WindowCollection.Name)]
public class FigureLineupTests
{
    static SceneObject Hero(Transform at, int i) => FigureBuilder.Build(at, (HeroForm)i).Object;

    [Fact]
    public void Every_hero_form_reads_apart_from_every_other_by_outline_and_in_greyscale()
    {
        var lineup = new FigureLineup(HeroSkins.FormCount, 4, Hero);
        using var renderer = new WorldRenderer();
        lineup.Draw(renderer, "/tmp/sheet_heroes.png");
        var back = new FigureLineup(HeroSkins.FormCount, 4, Hero, yaw: 200f);
        back.Draw(renderer, "/tmp/sheet_heroes_back.png");

        // Each form alone in its cell, front and back: its greyscale picture and its outline against the empty stage.
        var looks = new float[HeroSkins.FormCount][];
        var shapes = new float[HeroSkins.FormCount][];
        for (int i = 0; i < looks.Length; i++)
        {
            looks[i] = [.. Greyscale(lineup, renderer, i), .. Greyscale(back, renderer, i)];
            shapes[i] = [.. Greyscale(lineup, renderer, i, colour: true), .. Greyscale(back, renderer, i, colour: true)];
            for (int k = 0; k < shapes[i].Length; k++) shapes[i][k] = shapes[i][k] > 0.06f ? 1 : 0;
        }
        var close = new List<string>();
        for (int a = 0; a < looks.Length; a++)
            for (int b = a + 1; b < looks.Length; b++)
            {
                float grey = MeanDifference(looks[a], looks[b]);
                float shape = MeanDifference(shapes[a], shapes[b]) * shapes[a].Length;
                if (grey < MinGreyDifference) close.Add($"{(HeroForm)a}/{(HeroForm)b} grey {grey:F3}");
                if (shape < MinShapeCells) close.Add($"{(HeroForm)a}/{(HeroForm)b} outline {shape}");
            }
        Assert.True(close.Count == 0, "These forms look alike without colour: " + string.Join(", ", close));
    }

    // Mean brightness difference per pixel (0..1) below which two figures read as the same shade.
    const float MinGreyDifference = 0.05f;
    // Cells of the two outlines (front and back, 24x48 each) that must differ for two figures to read as different shapes.
    const float MinShapeCells = 24;

    [Fact]
    public void Classmates_pets_and_boss_looks_each_draw_their_own_figure()
    {
        using var renderer = new WorldRenderer();
        var groups = new (string Name, FigureLineup Lineup)[]
        {
            ("classmates", new FigureLineup(ClassroomSkins.Count, 3,
                (at, i) => FigureBuilder.Build(at, ClassroomSkins.Get((TypeCharacter)i), 1f, emblemSlot: false).Object)),
            ("pets", new FigureLineup(PetLooks.Count, 4, (at, i) => PetBuilder.Build(at, i).Object, cell: 0.9f)),
            ("boss", new FigureLineup(3, 3, (at, i) =>
            {
                var look = Game.Bosses.Boss.Looks[i];
                var holder = new SceneObject(at.Object.World, "Boss", at);
                holder.Transform.LocalScale = new Vector3(2f);
                var figure = BossFigureBuilder.Build(holder.Transform, look);
                BossFigureBuilder.Dress(figure, look);
                return holder;
            }, cell: 2.4f)),
        };
        foreach (var (name, lineup) in groups)
        {
            lineup.Draw(renderer, $"/tmp/sheet_{name}.png");
            var pictures = Enumerable.Range(0, lineup.Figures.Count).Select(i => Greyscale(lineup, renderer, i, colour: true)).ToList();
            for (int a = 0; a < pictures.Count; a++)
            {
                Assert.True(pictures[a].Any(v => v > 0.02f), $"{name} {a} drew nothing in its cell");
                for (int b = a + 1; b < pictures.Count; b++)
                    Assert.True(MeanDifference(pictures[a], pictures[b]) > 0.01f, $"{name} {a} and {b} look the same");
            }
        }
    }

    const int Thumb = 24;

    /// <summary>
    /// Figure <paramref name="i"/> alone, its cell cut out and shrunk to a Thumb x 2Thumb picture: the brightness of
    /// each pixel, or (with <paramref name="colour"/>) how far its colour is from the empty stage behind it.
    /// </summary>
    static float[] Greyscale(FigureLineup lineup, WorldRenderer renderer, int i, bool colour = false)
    {
        lineup.Show(-1);
        var empty = lineup.Draw(renderer);
        lineup.Show(i);
        var shot = lineup.Draw(renderer);
        lineup.Show(null);
        var p = lineup.CellPosition(i);
        float half = lineup.CellSize / 2f;
        var lo = lineup.Camera.WorldToScreenPoint(p + new Vector3(half, -0.05f, 0));
        var hi = lineup.Camera.WorldToScreenPoint(p + new Vector3(-half, lineup.CellSize * 1.4f, 0));
        float x0 = MathF.Min(lo.X, hi.X), x1 = MathF.Max(lo.X, hi.X), y0 = MathF.Min(lo.Y, hi.Y), y1 = MathF.Max(lo.Y, hi.Y);
        var picture = new float[Thumb * Thumb * 2];
        for (int v = 0; v < Thumb * 2; v++)
            for (int u = 0; u < Thumb; u++)
            {
                var at = new Vector3(x0 + (u + 0.5f) / Thumb * (x1 - x0), y0 + (v + 0.5f) / (Thumb * 2) * (y1 - y0), 0);
                var c = shot.AtScreen(at);
                picture[v * Thumb + u] = colour ? Vector3.Distance(c, empty.AtScreen(at)) : Screenshot.Luminance(c);
            }
        return picture;
    }

    static float MeanDifference(float[] a, float[] b)
    {
        float sum = 0;
        for (int k = 0; k < a.Length; k++) sum += MathF.Abs(a[k] - b[k]);
        return sum / a.Length;
    }
}
