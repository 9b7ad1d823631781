/*
 * Creates the zoo canvas and its fixed controls when constructed, then hands out the buttons,
 * stick and hints as properties for other code to wire up. Afterwards Follow and Caption can be
 * called repeatedly to add labels that track a transform in the world; Caption is Follow with one
 * outlined text inside. Labels sit in their own layer, made first, so the controls created after
 * it lie on top. Moving a label is left to the WorldLabel component that Follow attaches.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>
/// The zoo's screen overlay, under the main screens (so the shop opens over it): the stick zone "Movement", Exit,
/// the area arrows, the tutorial hints, and labels that follow stands and pads around the park.
/// </summary>
public sealed class ZooOverlay
{
    public const int SortOrder = -5;
    public const string ExitLabel = "EXIT";

    public SceneObject Root { get; }
    public RectTransform Labels { get; }
    public FloatingStick Stick { get; }
    public Button Exit { get; }
    public Button Left { get; }
    public Button Right { get; }
    public SceneObject[] Hints { get; }

    public ZooOverlay(World world)
    {
        var canvas = UiCanvases.Create(world, "ZooCanvas", SortOrder);
        Root = canvas.Object;
        var root = canvas.Transform;
        Labels = UiKit.Rect(root, "Labels").Fill();
        // The stick comes before the buttons because later siblings lie on top: its zone covers
        // the lower 62 percent of the screen, and the arrows, just above mid-height, would
        // otherwise lose touches to it.
        Stick = BuildStick(root);
        Exit = UiKit.Button(root, "BtnExit", ExitLabel, ButtonStyle.Secondary, size: new Vector2(260, 120)).Button;
        Exit.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(260, 120), new Vector2(170, -230));
        Left = Arrow(root, "BtnLeft", "<", new Vector2(0, 0.5f), new Vector2(90, 120));
        Right = Arrow(root, "BtnRight", ">", new Vector2(1, 0.5f), new Vector2(-90, 120));
        Hints =
        [
            Hint(root, "Tut1", "Walk to a cage and stand at its sign to buy an animal!"),
            Hint(root, "Tut2", "Keep standing there: your coins fly in!"),
            Hint(root, "Tut3", "Step on a glowing pad for free coins or a bigger house!"),
        ];
    }

    static FloatingStick BuildStick(Transform root)
    {
        var zone = UiKit.Rect(root, GameManagerStickName);
        zone.Set(new Vector2(0, 0), new Vector2(1, 0.62f), new Vector2(0.5f), Vector2.Zero);
        // A clear image makes the whole zone take the finger.
        var catcher = zone.Object.AddComponent<Image>();
        catcher.Color = Color.White.WithAlpha(0f);
        var stick = zone.Object.AddComponent<FloatingStick>();
        stick.zone = zone;
        var ring = UiKit.Rounded(zone.Transform, "Ring", Color.White.WithAlpha(0.28f), 160f);
        // A corner radius of 160 on a 320 square makes a circle, as 70 on 140 does for the knob.
        ring.Rect.Center(new Vector2(320));
        ring.RaycastTarget = false;
        var knob = UiKit.Rounded(ring.Transform, "Knob", Color.White.WithAlpha(0.75f), 70f);
        knob.Rect.Center(new Vector2(140));
        knob.RaycastTarget = false;
        stick.ring = ring.Rect;
        stick.knob = knob.Rect;
        // The knob is the ring's child, so switching the ring off hides both.
        ring.Object.SetActive(false);
        return stick;
    }

    /// <summary>
    /// Takes the shared constant, so the zone's object name cannot drift from the name GameManager
    /// declares.
    /// </summary>
    const string GameManagerStickName = Flow.GameManager.MAIN_JOYSTICK;

    static Button Arrow(Transform root, string name, string label, Vector2 anchor, Vector2 position)
    {
        var b = UiKit.Button(root, name, label, ButtonStyle.Gold, size: new Vector2(130, 150));
        // Place is given the size again, so both sizes have to change together.
        b.Button.GetComponent<RectTransform>()!.Place(anchor, new Vector2(130, 150), position);
        return b.Button;
    }

    static SceneObject Hint(Transform root, string name, string text)
    {
        var panel = UiKit.Rounded(root, name, UiTheme.Outline.WithAlpha(0.55f), 40f);
        panel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(960, 150), new Vector2(0, 250));
        // Hints lie over the stick zone; a panel that took touches would block steering under it.
        panel.RaycastTarget = false;
        var label = UiKit.Label(panel.Transform, "Text", text, 48f, UiTheme.TextLight, outline: true);
        label.Rect.Fill(24);
        label.BestFit = true;
        label.BestFitMin = 24f;
        label.BestFitMax = 48f;
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>A label holder that follows <paramref name="target"/>; its content is returned to be filled.</summary>
    public RectTransform Follow(Transform target, string name, Vector2 size)
    {
        // The component goes on the holder and the visuals in a child, so hiding the content
        // leaves the component active.
        var holder = UiKit.Rect(Labels.Transform, name).Center(Vector2.Zero);
        var content = UiKit.Rect(holder.Transform, "Content").Center(size);
        var label = holder.Object.AddComponent<WorldLabel>();
        label.target = target;
        label.space = Labels;
        label.content = content.Object;
        return content;
    }

    public Text Caption(Transform target, string name, string text, float fontSize = 44f)
    {
        var content = Follow(target, name, new Vector2(420, 90));
        var label = UiKit.Label(content.Transform, "Text", text, fontSize, UiTheme.TextLight, outline: true);
        label.Rect.Fill();
        return label;
    }
}
