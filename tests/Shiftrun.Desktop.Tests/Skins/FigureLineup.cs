using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Skins;

/// <summary>
/// A plain stage for looking at figures: a grey floor, a soft sun and a flat backdrop, a far camera with a
/// narrow lens. Figures stand in a grid of cells, turned three-quarters to the camera.
/// </summary>
public sealed class FigureLineup
{
    public const float Cell = 1.5f;
    readonly int columns, rows;

    public FigureLineup(int count, int columns, Func<Transform, int, SceneObject> build, float yaw = 25f, float cell = Cell)
    {
        this.columns = columns;
        rows = (count + columns - 1) / columns;
        CellSize = cell;
        World = new World(seed: 3);
        World.Build(() =>
        {
            float width = columns * cell, height = rows * cell * 1.45f;
            var centre = new Vector3(0, height / 2f - 0.2f, 0);
            float distance = MathF.Max(width * 960f / 540f, height) / 2f / MathF.Tan(10f * MathF.PI / 180f) * 1.05f;
            Camera = SceneKit.AddCamera(World, centre + new Vector3(0, distance * 0.12f, distance), centre);
            Camera.FieldOfView = 20;
            Camera.FarClip = distance * 3;
            Camera.ClearMode = CameraClearMode.SolidColor;
            Camera.BackgroundColor = new Color(0.78f, 0.82f, 0.86f);
            SceneKit.AddSun(World, new Vector3(-0.3f, -0.8f, -0.5f), new Color(1f, 0.96f, 0.9f), 0.9f).ShadowStrength = 0.5f;
            var floor = SceneKit.Lit(new Color(0.6f, 0.62f, 0.64f), "Floor");
            SceneKit.AddMesh(World, "Floor", MeshBuilder.Plane(200, 200), new Vector3(0, -0.01f, 0), Vector3.One, floor).CastShadows = false;
            for (int i = 0; i < count; i++)
            {
                var holder = new SceneObject(World, $"Cell{i}");
                holder.Transform.Position = CellPosition(i);
                holder.Transform.Rotation = MathX.Euler(0, yaw, 0);
                Figures.Add(build(holder.Transform, i));
            }
            return 0;
        });
    }

    public World World { get; }
    public Camera Camera { get; private set; } = null!;
    public float CellSize { get; }
    public List<SceneObject> Figures { get; } = [];

    /// <summary>Where figure <paramref name="i"/> stands: rows top-down, each row one step nearer.</summary>
    public Vector3 CellPosition(int i)
    {
        int col = i % columns, row = i / columns;
        float x = (col - (columns - 1) / 2f) * CellSize;
        float y = (rows - 1 - row) * CellSize * 1.45f;
        return new Vector3(-x, y, 0);
    }

    /// <summary>Shows only figure <paramref name="only"/> (or every figure when null).</summary>
    public void Show(int? only)
    {
        for (int i = 0; i < Figures.Count; i++) Figures[i].SetActive(only == null || only == i);
    }

    public Screenshot Draw(WorldRenderer renderer, string? pngPath = null)
    {
        FrameDrawing.Run(World, 2);
        return FrameDrawing.Draw(World, renderer, pngPath);
    }
}
