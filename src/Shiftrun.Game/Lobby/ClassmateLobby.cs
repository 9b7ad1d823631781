using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Lobby;

/// <summary>A classmate at a desk: sits, chats with a neighbour now and then, and waves when looked at.</summary>
public sealed class ClassmateLobby : Behaviour
{
    static readonly int ActionId = CharacterAnimatorHashedKey.ToAnimatorHashedKey(CharacterAction.Action);

    public TypeCharacter type;
    /// <summary>The seated figure, dressed as <see cref="type"/>.</summary>
    public FigureParts? figure;
    /// <summary>The figure's animator: sits and talks on its own, waves on "Action".</summary>
    public Animator? animator;

    protected override void OnStart()
    {
        if (figure.IsAlive()) figure!.DressAs(type);
    }

    public void Wave()
    {
        if (animator.IsAlive()) animator!.SetTrigger(ActionId);
    }
}
