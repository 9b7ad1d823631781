using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

/// <summary>A fresh world with one canvas on a 540x960 window (scale 0.5 from 1080x1920), and a finger to poke it with.</summary>
internal sealed class UiScene
{
    public readonly World World = new();
    public readonly Canvas Canvas;

    public UiScene(int width = 540, int height = 960)
    {
        World.Screen.SetSize(width, height);
        Canvas = new SceneObject(World, "Canvas").AddComponent<Canvas>();
    }

    /// <summary>A UI object with its rect set; under the canvas unless a parent is given.</summary>
    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size,
        Vector2 position = default, Transform? parent = null)
    {
        var o = new SceneObject(World, name, parent ?? Canvas.Transform);
        var r = o.AddComponent<RectTransform>();
        r.Set(anchorMin, anchorMax, pivot, size, position);
        return r;
    }

    /// <summary>A centred box of the given size (reference units) at an offset from its parent's centre.</summary>
    public RectTransform Box(string name, Vector2 size, Vector2 position = default, Transform? parent = null) =>
        Rect(name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position, parent);

    public Image ImageBox(string name, Vector2 size, Vector2 position = default, Transform? parent = null) =>
        Box(name, size, position, parent).Object.AddComponent<Image>();

    /// <summary>A button with an image, counting its clicks.</summary>
    public (Button Button, Func<int> Clicks) ButtonBox(string name, Vector2 size, Vector2 position = default, Transform? parent = null)
    {
        var image = ImageBox(name, size, position, parent);
        var button = image.Object.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    public static Vector2 CenterOf(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect().Center;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, 1f / 60f);
    }

    public void Press(Vector2 at) { World.Input.FeedPointer(at, true); Frame(); }
    public void MoveTo(Vector2 at) { World.Input.FeedPointer(at, true); Frame(); }
    public void Release(Vector2 at) { World.Input.FeedPointer(at, false); Frame(); }
    public void Tap(Vector2 at) { Press(at); Release(at); }

    /// <summary>Drags from one point to another in equal steps, one frame each, without lifting.</summary>
    public void DragSteps(Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }
}
