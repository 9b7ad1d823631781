/*
 * Runs the lobby scene through ClassroomRun and compares the built classroom with the numbers in
 * ClassroomLayout: seats, skins, camera spots and the lesson board. Each test makes its own run,
 * starts it, steps frames or lets the camera settle, and then reads the live objects. The framing
 * tests project head positions through the real camera into viewport coordinates, where 0 to 1
 * spans the picture and a positive Z lies in front of the lens. The last tests watch behaviour
 * over time: idle chatting, board rewrites and allocations in a steady room.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Lobby;

public class ClassroomSceneTests
{
    /// <summary>
    /// Built from the enum itself, so a character added to TypeCharacter is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<TypeCharacter> Characters()
    {
        var data = new TheoryData<TypeCharacter>();
        foreach (var c in Enum.GetValues<TypeCharacter>()) data.Add(c);
        return data;
    }

    /// <summary>
    /// The teacher is kept apart from the classmates and holds its figure in skin rather than
    /// figure, so both helpers and tests come through here to treat the characters alike. It needs
    /// a started lobby, since the null-forgiving reads fail on a missing character.
    /// </summary>
    static FigureParts FigureOf(LobbyManager lobby, TypeCharacter character) =>
        character == TypeCharacter.Teacher ? lobby.Teacher!.skin! : lobby.Classmate(character)!.figure!;

    /// <summary>The middle of a figure's head (its bone sits at the neck).</summary>
    static Vector3 HeadMiddle(FigureParts figure) =>
        figure.Head.Position + Vector3.Transform(new Vector3(0f, FigureRig.HeadSize.Y * 0.5f, 0f), figure.Head.Rotation) * ClassroomLayout.FigureScale;

    [Fact]
    public void Every_classmate_sits_at_its_seat_dressed_as_itself_and_the_teacher_stands_on_the_dais_facing_the_class()
    {
        using var c = new ClassroomRun();
        var lobby = c.Start();
        c.Frames(2);

        // Sorting both sides makes this a comparison of membership: a missing, extra or doubled
        // classmate fails, a different order does not.
        Assert.Equal(ClassroomLayout.Classmates.Order(), lobby.Classmates.Select(m => m.type).Order());
        foreach (var mate in lobby.Classmates)
        {
            Assert.Equal(ClassroomLayout.Seat(mate.type), mate.Transform.Position);
            Assert.Same(ClassroomSkins.Get(mate.type), mate.figure!.Skin);
            Assert.Equal(ClassroomLayout.FigureScale, mate.Transform.LocalScale.Y);
            // Seated: the figure drops onto the chair by the sit drop, at the figure's scale.
            Assert.Equal(ClassroomLayout.SeatHeight - FigurePose.SitDrop * ClassroomLayout.FigureScale, mate.figure.Transform.Position.Y, 2);
        }
        var teacher = lobby.Teacher!;
        Assert.Equal(ClassroomLayout.TeacherPosition, teacher.Transform.Position);
        // A dot product above 0.99 between unit vectors allows about 8 degrees of turn away from
        // straight down negative Z.
        Assert.True(Vector3.Dot(teacher.Transform.Forward, -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void The_classroom_puts_the_camera_spots_where_its_views_are()
    {
        using var c = new ClassroomRun();
        c.Start();
        var camera = c.Game.MainCamera;

        foreach (var type in Enum.GetValues<TypeScreenCam>())
        {
            var (position, euler) = ClassroomLayout.CameraSpot(type);
            var spot = camera.SpotFor(type)!;
            Assert.Equal(position, spot.Position);
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, so 0.9999 allows a turn of about 1.6 degrees. The sign counts too: a negated
            // quaternion means the same rotation but would fail here.
            Assert.True(Quaternion.Dot(MathX.Euler(euler), spot.Rotation) > 0.9999f, $"{type} is turned wrong");
        }
        // Distinct merges equal positions before counting, so this asks for nine different
        // viewpoints, not just nine entries.
        Assert.Equal(9, Enum.GetValues<TypeScreenCam>().Select(t => camera.SpotFor(t)!.Position).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void From_its_spot_each_character_is_in_the_upper_middle_of_the_view_and_nearest_the_camera(TypeCharacter character)
    {
        using var c = new ClassroomRun();
        var lobby = c.Start();
        var camera = c.Game.MainCamera;
        camera.Move(CharacterCameraSpot.For(character)!.Value);
        // The move is a flight, so projecting before it ends would measure a view from somewhere
        // along the way.
        c.SettleCamera();

        var view = camera.Camera;
        var mine = view.WorldToViewportPoint(HeadMiddle(FigureOf(lobby, character)));
        Assert.InRange(mine.X, 0.45f, 0.55f);
        // Above the cards at the bottom of the classroom screen and below its top row.
        Assert.InRange(mine.Y, 0.58f, 0.75f);
        Assert.True(mine.Z > 0f);
        // Face to face: the view shows the character's face, not the back of its head.
        Assert.True(Vector3.Dot(FigureOf(lobby, character).Transform.Forward, view.Transform.Forward) < -0.95f);
        var body = view.WorldToViewportPoint(FigureOf(lobby, character).Body.Position);
        // Viewport Y grows upwards, so using the head's own Y as the upper bound also proves that
        // the figure is upright in the picture.
        Assert.InRange(body.Y, 0.38f, mine.Y);

        foreach (var other in Enum.GetValues<TypeCharacter>().Where(o => o != character))
        {
            var p = view.WorldToViewportPoint(HeadMiddle(FigureOf(lobby, other)));
            // The margin of 0.1 on either side counts a head that is partly cut off by the edge,
            // for example at X = -0.05. Points behind the camera have to be excluded by Z, because
            // their X and Y can still fall inside the range.
            bool inView = p.Z > 0f && p.X > -0.1f && p.X < 1.1f && p.Y > 0f && p.Y < 1f;
            if (inView) Assert.True(p.Z > mine.Z, $"{other} is in front of {character}");
        }
    }

    [Fact]
    public void The_overview_takes_in_the_teacher_the_board_and_the_back_row()
    {
        using var c = new ClassroomRun();
        var lobby = c.Start();
        c.SettleCamera();
        var view = c.Game.MainCamera.Camera;

        Assert.Equal(ClassroomLayout.OverviewPosition, c.CameraPosition);
        var points = new List<Vector3> { HeadMiddle(lobby.Teacher!.skin!), new(0f, ClassroomFrontBuilder.BoardTop, ClassroomLayout.FrontWallZ) };
        // Setting X to 0 slides each back-row head onto the room's centre line, so its height and
        // depth are tested against the view but not how far to the side it sits.
        points.AddRange(ClassroomLayout.BackRow.Select(b => HeadMiddle(lobby.Classmate(b)!.figure!) with { X = 0f }));
        foreach (var p in points)
        {
            var v = view.WorldToViewportPoint(p);
            Assert.True(v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f, $"{p} is out of the overview at {v}");
        }
    }

    [Fact]
    public void The_classmates_sit_and_chat_on_their_own_each_at_its_own_pace()
    {
        using var c = new ClassroomRun(seed: 9);
        var lobby = c.Start();
        var seen = new HashSet<string>();
        // These 1200 frames are sampled one at a time, so a chat that begins and ends between two
        // coarser samples cannot be missed.
        for (int i = 0; i < 60 * 20; i++)
        {
            c.Frames(1);
            foreach (var mate in lobby.Classmates) seen.Add(mate.animator!.GetCurrentStateInfo(0).State!.Name);
        }

        // The set is sorted to give it a fixed order, and the expected names are listed in that
        // order. Equality works both ways: sitting and talking must both occur, and a third state
        // such as Wave would fail.
        Assert.Equal([ClassmateController.Sit, ClassmateController.Talk], seen.Order());
        // NormalizedTime counts whole loops before the decimal point, so the remainder is the
        // place within the loop: 3.417 becomes 0.42. Rounding makes classmates that are almost in
        // step count as one phase.
        var phases = lobby.Classmates.Select(m => MathF.Round(m.animator!.GetCurrentStateInfo(0).NormalizedTime % 1f, 2)).Distinct();
        Assert.True(phases.Count() > 3, "the classmates move in step");
    }

    [Fact]
    public void The_blackboard_writes_the_lesson_and_rewrites_it_when_the_lesson_changes()
    {
        using var c = new ClassroomRun(seed: 5);
        var lobby = c.StartInClassroom();
        var board = c.Run.World.FindAll<LessonBoard>().Single();
        Assert.Equal(c.Game.TypeCharacter, board.WrittenCharacter);
        Assert.Equal(c.Game.DataLevel.displayLevel, board.WrittenLevel);
        // ToArray takes a copy, which is needed because the board could redraw the same pixel
        // buffer and change a mere reference along with it.
        var before = board.texture!.Pixels.ToArray();

        // This tap needs a classmate as the current lesson, because the teacher button is hidden
        // while the teacher is the lesson.
        c.Tap(lobby.UiClass.btnTeacher!);

        Assert.Equal(TypeCharacter.Teacher, board.WrittenCharacter);
        Assert.NotEqual(before, board.texture.Pixels.ToArray());
    }

    [Fact]
    public void A_steady_classroom_allocates_nothing_per_frame_besides_the_figures_animation()
    {
        using var c = new ClassroomRun(seed: 3);
        var lobby = c.StartInClassroom();
        // The animators' random chats schedule timers of their own; everything else in the room must not allocate
        // once the dust motes have filled the air (their particle arrays grow to the most seen, then stay).
        foreach (var mate in lobby.Classmates) mate.animator!.Enabled = false;
        lobby.Teacher!.animator!.Enabled = false;
        c.Frames(60 * 20);

        // One measurement spans 100 frames, so the expected zero holds for the whole stretch and
        // is not an average per frame.
        Assert.Equal(0, Allocations.Fewest(() => c.Frames(100)));
    }
}
