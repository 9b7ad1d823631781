using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Lobby;

/// <summary>The blackboard: shows the lesson's character (the lesson card shows its number), rewritten whenever the lesson changes.</summary>
public sealed class LessonBoard : Behaviour
{
    /// <summary>The board's chalk picture, on the board face's material.</summary>
    public Texture2D? texture;

    public int WrittenLevel { get; private set; } = -1;
    public TypeCharacter? WrittenCharacter { get; private set; }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        var game = GameManager.Instance;
        if (texture == null || !game.IsAlive()) return;
        int level = game.DataLevel.displayLevel;
        var character = game.TypeCharacter;
        if (level == WrittenLevel && character == WrittenCharacter) return;
        ChalkBoardPainter.Paint(texture, level, character);
        WrittenLevel = level;
        WrittenCharacter = character;
    }
}
