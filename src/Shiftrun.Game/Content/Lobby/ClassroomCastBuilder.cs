using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;
using L = Shiftrun.Game.Content.Lobby.ClassroomLayout;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The people of the classroom: each classmate seated at their desk and the teacher standing on the dais.
/// A figure's scale sits on its anchor, so the clips' whole-figure moves (the drop onto the seat) scale with it.
/// </summary>
public static class ClassroomCastBuilder
{
    public static void Build(BlockKit kit, ClassroomMaterials m, Transform root, LobbyManager lobby)
    {
        var pupils = kit.Group(root, "Classmates", Vector3.Zero);
        int index = 0;
        foreach (var character in L.Classmates)
        {
            var place = kit.Group(pupils, "Place" + character, L.SeatFloor(character));
            DeskBuilder.Build(kit, m, place, index);
            lobby.Classmates.Add(Seat(kit.World, place, character, index));
            index++;
        }
        lobby.Teacher = Teacher(kit.World, root);
    }

    static ClassmateLobby Seat(World world, Transform place, TypeCharacter character, int index)
    {
        var anchor = Anchor(world, place, character.ToString(), new Vector3(0f, L.SeatHeight, 0f), 0f);
        var figure = FigureBuilder.Build(anchor, ClassroomSkins.Get(character), 1f, emblemSlot: false);
        var animator = figure.Object.AddComponent<Animator>();
        // Each classmate has its own controller (its random chats are its own) and its own pace and phase.
        animator.Controller = ClassmateController.Create();
        animator.Speed = 0.92f + 0.05f * (index % 4);
        animator.Play(ClassmateController.Sit, 0, index * 0.37f % 1f);
        var mate = anchor.Object.AddComponent<ClassmateLobby>();
        mate.type = character;
        mate.figure = figure;
        mate.animator = animator;
        return mate;
    }

    static TeacherLobby Teacher(World world, Transform root)
    {
        var anchor = Anchor(world, root, "Teacher", L.TeacherPosition, 180f);
        var figure = FigureBuilder.Build(anchor, HeroForm.Kid, 1f);
        var animator = figure.Object.AddComponent<Animator>();
        animator.Controller = TeacherController.Create();
        var teacher = anchor.Object.AddComponent<TeacherLobby>();
        teacher.skin = figure;
        Game.Equipment.FigureGear.AddTo(figure);
        teacher.animator = animator;
        return teacher;
    }

    static Transform Anchor(World world, Transform parent, string name, Vector3 position, float yaw)
    {
        var anchor = new SceneObject(world, name, parent).Transform;
        anchor.LocalPosition = position;
        anchor.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        anchor.LocalScale = new Vector3(L.FigureScale);
        return anchor;
    }
}
