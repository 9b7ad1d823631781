using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Hints;

/// <summary>
/// Shows one hint at a time: its short words on a dark pill near the bottom, the pictures of a trap hint and
/// the moving hand. The hand moves by the clock each frame, so a hint makes no tweens and no garbage.
/// </summary>
public sealed class HintBoard : Behaviour
{
    public const string SteerText = "Drag to steer";
    public const string TrapText = "Pick the hero that beats the trap";
    public const string TapFastText = "Tap fast!";
    public const string NeedleText = "Tap when the needle is in the green";

    public SceneObject? root, pictures;
    public RectTransform? pill, hand;
    public Text? text;
    public Image? imgTrap, imgForm;
    /// <summary>Where the pill sits for a race hint and above the boss fight's tap button (anchored y from the bottom).</summary>
    public float raceY = 300f, bossY = 560f;
    /// <summary>The boss fight's tap button centre (anchored y from the bottom), where the hand pulses.</summary>
    public float tapButtonY = 270f;
    public float steerSwing = 220f, steerHandY = 680f;

    public HintKind Shown { get; private set; }
    float shownSince;

    /// <summary>Shows <paramref name="kind"/> (a trap hint with its two pictures); None hides the board.</summary>
    public void Show(HintKind kind, Sprite? trap = null, Sprite? form = null)
    {
        if (kind == Shown && (kind != HintKind.Trap || (imgTrap?.Sprite == trap && imgForm?.Sprite == form))) return;
        Shown = kind;
        shownSince = (float)World.Time.UnscaledNow;
        root?.SetActive(kind != HintKind.None);
        if (kind == HintKind.None) return;
        if (text != null) text.Value = TextOf(kind);
        bool withPictures = kind == HintKind.Trap && trap != null && form != null;
        pictures?.SetActive(withPictures);
        if (withPictures)
        {
            imgTrap!.Sprite = trap;
            imgForm!.Sprite = form;
        }
        if (pill != null)
        {
            bool boss = kind is HintKind.TapFast or HintKind.Needle;
            pill.AnchoredPosition = new Vector2(0f, boss ? bossY : raceY);
        }
        Animate();
    }

    public static string TextOf(HintKind kind) => kind switch
    {
        HintKind.Steer => SteerText,
        HintKind.Trap => TrapText,
        HintKind.TapFast => TapFastText,
        HintKind.Needle => NeedleText,
        _ => "",
    };

    protected override void OnUpdate()
    {
        if (Shown != HintKind.None) Animate();
    }

    void Animate()
    {
        if (hand == null) return;
        float t = (float)World.Time.UnscaledNow - shownSince;
        switch (Shown)
        {
            case HintKind.Steer:
                hand.Object.SetActive(true);
                hand.AnchoredPosition = new Vector2(MathF.Sin(t * 2.6f) * steerSwing, steerHandY);
                hand.Transform.LocalScale = Vector3.One;
                break;
            case HintKind.TapFast:
            case HintKind.Needle:
                hand.Object.SetActive(true);
                float speed = Shown == HintKind.TapFast ? 12f : 5f;
                float pulse = 0.5f + 0.5f * MathF.Sin(t * speed);
                hand.AnchoredPosition = new Vector2(90f, tapButtonY - 60f - pulse * 24f);
                hand.Transform.LocalScale = new Vector3(1f + 0.18f * pulse, 1f + 0.18f * pulse, 1f);
                break;
            default:
                hand.Object.SetActive(false);
                break;
        }
    }
}
