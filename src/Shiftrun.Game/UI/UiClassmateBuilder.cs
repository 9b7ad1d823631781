/*
 * Assembles the classroom screen's object tree and stores the parts in the fields of UiClassmate,
 * which then drives them. Build makes the hidden screen, lifts it by the banner's height, and adds
 * the top row, the cards, Play and the unlock group. No click is hooked here: UiClassmate.OnStart
 * attaches the handlers and calls Init on the cards gathered in ListStudents, so the fields must
 * be filled before it runs. Texts and padlocks get starting states that UiClassmate.Show and
 * SetupCharacter replace.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Data;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// Builds the classroom screen (hidden): Back, the name of the character looked at and Teacher across the top;
/// at the bottom a seating chart of cards (front row above, back row below, as seen from the back of the room)
/// over Play, or over the video button and "play the lesson instead" while a locked classmate is looked at.
/// </summary>
public static class UiClassmateBuilder
{
    /// <summary>
    /// Carried by both buttons that race the lesson's character, Play and "play the lesson
    /// instead"; UiClassmate.ShowPlay shows one and hides the other's group, so one tagged button
    /// is in view at a time.
    /// </summary>
    public const string MainButtonTag = "MainButton";
    public const string BackLabel = "BACK", TeacherLabel = "TEACHER";

    static readonly Vector2 CardSize = new(200f, 190f);
    /// <summary>
    /// Centre-to-centre distance in a row: with cards 200 wide, a step of 232 leaves a gap of 32.
    /// </summary>
    const float CardStep = 232f, CardCorner = 30f;
    static readonly Color Pill = UiTheme.Outline.WithAlpha(0.55f);

    public static UiClassmate Build(Transform parent, LobbyManager? lobby)
    {
        var screen = UiRootBuilder.HiddenScreen<UiClassmate>(parent, "UiClassmate");
        screen.lobby = lobby;
        var root = screen.Transform;
        // The null-forgiving mark relies on HiddenScreen having given the screen a RectTransform.
        BannerRoom.Lift(screen.GetComponent<RectTransform>()!, BannerRoom.HeightIn(screen.World));
        BuildTopRow(root, screen);
        BuildCards(root, screen, StudentCardLooks.CreateData());
        BuildPlay(root, screen);
        BuildUnlockGroup(root, screen);
        return screen;
    }

    static void BuildTopRow(Transform root, UiClassmate screen)
    {
        var size = new Vector2(250f, 124f);
        var back = UiKit.Button(root, "BtnBack", BackLabel, ButtonStyle.Secondary, size: size);
        back.Root.Place(new Vector2(0f, 1f), size, new Vector2(40f, -270f));
        screen.btnBack = back.Button;

        var teacherSize = new Vector2(290f, 124f);
        var teacher = UiKit.Button(root, "BtnTeacher", TeacherLabel, ButtonStyle.Secondary, size: teacherSize);
        teacher.Root.Place(new Vector2(1f, 1f), teacherSize, new Vector2(-40f, -270f));
        screen.btnTeacher = teacher.Button;

        var plate = UiKit.Rounded(root, "NamePlate", Pill, 50f);
        // The plate is 14 units shorter than the buttons beside it and is set 7 further down,
        // which keeps all three on one centre line.
        plate.Rect.Place(new Vector2(0.5f, 1f), new Vector2(400f, 110f), new Vector2(0f, -277f));
        plate.RaycastTarget = false;
        var name = UiKit.Label(plate.Transform, "TxtName", "", 58f, UiTheme.TextLight, outline: true);
        // The 88-unit side insets clear the padlock, which takes up 14 to 84 on the left; the
        // equal inset on the right keeps the name centred on the plate.
        name.Rect.Fill(88f, 6f, 88f, 6f);
        name.Wrap = false;
        name.BestFit = true;
        name.BestFitMin = 22f;
        name.BestFitMax = 58f;
        screen.txtName = name;
        var padlock = UiKit.Icon(plate.Transform, UiIcon.Lock, 70f, "NameLock");
        padlock.Rect.Place(new Vector2(0f, 0.5f), new Vector2(70f), new Vector2(14f, 0f));
        padlock.Object.SetActive(false);
        screen.objNameLock = padlock.Object;
    }

    /// <summary>The front row (Sunny, Bones, Lanky, Zombie from left to right) above the back row (Hog, Sprout, Shade).</summary>
    static void BuildCards(Transform root, UiClassmate screen, DataTexture data)
    {
        var panel = UiKit.Panel(root, "Cards", new Vector2(1000f, 440f), UiTheme.Panel.WithAlpha(0.92f));
        panel.Root.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 440f), new Vector2(0f, 430f));
        var content = panel.Content.Transform;
        var front = ClassroomLayout.FrontRow;
        // Subtracting half of (count - 1) centres the row on the panel: four cards stand at x =
        // -348, -116, 116 and 348.
        for (int i = 0; i < front.Length; i++)
            screen.ListStudents.Add(Card(content, front[i], data, new Vector2((i - (front.Length - 1) * 0.5f) * CardStep, 108f)));
        var back = ClassroomLayout.BackRow;
        // Three cards stand at x = -232, 0 and 232, between those of a front row of four. The
        // rows' centres are 216 apart, so cards 190 high leave a gap of 26.
        for (int i = 0; i < back.Length; i++)
            screen.ListStudents.Add(Card(content, back[i], data, new Vector2((i - (back.Length - 1) * 0.5f) * CardStep, -108f)));
    }

    /// <summary>
    /// Makes one card whose root object holds the ItemStudent, the background image and the button
    /// together, so the whole card is the press area. The type set here is what
    /// UiClassmate.RefreshLocks later uses to look up the lock.
    /// </summary>
    static ItemStudent Card(Transform parent, TypeCharacter type, DataTexture data, Vector2 at)
    {
        var rect = UiKit.Rect(parent, "Card" + type).Center(CardSize, at);
        var card = rect.Object.AddComponent<ItemStudent>();
        card.type = type;
        card.data = data;

        var bg = rect.Object.AddComponent<Image>();
        bg.Sprite = StudentCardLooks.NotSelected;
        bg.Type = ImageType.Sliced;
        bg.SliceBorder = StudentCardLooks.SliceBorder(CardCorner);
        card.imgBg = bg;
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = bg;
        card.btnView = button;

        var portrait = UiKit.Rect(rect.Transform, "Portrait").Place(new Vector2(0.5f, 1f), new Vector2(132f), new Vector2(0f, -6f))
            .Object.AddComponent<Image>();
        portrait.Sprite = SkinIcons.Get(type);
        portrait.PreserveAspect = true;
        // The portrait takes no presses, so they reach the button's background behind it.
        portrait.RaycastTarget = false;

        var label = UiKit.Label(rect.Transform, "TxtName", type.ToString(), 30f, UiTheme.Ink);
        // Anchored to both bottom corners, so the width follows the card: 200 - 20 = 180, and a
        // longer name shrinks to fit, down to size 14.
        label.Rect.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-20f, 44f), new Vector2(0f, 12f));
        label.Wrap = false;
        label.BestFit = true;
        label.BestFitMin = 14f;
        label.BestFitMax = 30f;

        var padlock = UiKit.Icon(rect.Transform, UiIcon.Lock, 64f, "Lock");
        // The positive offsets push the padlock 10 units past the card's top right corner.
        padlock.Rect.Place(new Vector2(1f, 1f), new Vector2(64f), new Vector2(10f, 10f));
        padlock.Object.SetActive(false);
        card.objLock = padlock.Object;
        return card;
    }

    /// <summary>
    /// The label is only a starting text; UiClassmate.Show writes the lesson's level and character
    /// into it through txtPlay1.
    /// </summary>
    static void BuildPlay(Transform root, UiClassmate screen)
    {
        var size = new Vector2(720f, 190f);
        var play = UiKit.Button(root, "BtnPlay", "LESSON", ButtonStyle.Primary, size: size);
        play.Root.Place(new Vector2(0.5f, 0f), size, new Vector2(0f, 60f));
        play.Button.Object.Tag = MainButtonTag;
        screen.btnPlay = play.Button;
        screen.txtPlay1 = play.Label;
    }

    /// <summary>
    /// Groups the two buttons under one object so that UiClassmate.ShowPlay can switch them
    /// together. The video button has the size and place of Play, which is hidden whenever the
    /// group is shown.
    /// </summary>
    static void BuildUnlockGroup(Transform root, UiClassmate screen)
    {
        var group = UiKit.Rect(root, "GroupUnlock").Fill();
        screen.GroupUnlock = group.Object;

        var size = new Vector2(720f, 190f);
        var unlock = UiKit.Button(group.Transform, "BtnUnlock", "VIDEO", ButtonStyle.Gold, UiIcon.Video, size);
        unlock.Root.Place(new Vector2(0.5f, 0f), size, new Vector2(0f, 60f));
        screen.btnUnlock = unlock.Button;
        screen.txtPlayUnlock = unlock.Label;

        var otherSize = new Vector2(560f, 124f);
        var other = UiKit.Button(group.Transform, "BtnPlayOther", "LESSON", ButtonStyle.Secondary, size: otherSize);
        // Sits above the video button, whose top is at 60 + 190 = 250, and ends at 270 + 124 =
        // 394, below the card panel that starts at 430.
        other.Root.Place(new Vector2(0.5f, 0f), otherSize, new Vector2(0f, 270f));
        other.Button.Object.Tag = MainButtonTag;
        screen.btnPlayOther = other.Button;
        screen.txtPlay2 = other.Label;
        // Starts hidden to match Play, which starts visible in the same spot.
        group.Object.SetActive(false);
    }
}
