using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Animation;

/// <summary>Animator hashes of the <see cref="CharacterAction"/> names, computed on first use and kept.</summary>
public static class CharacterAnimatorHashedKey
{
    public static readonly Dictionary<CharacterAction, int> actionHashedKeys = new();

    public static int ToAnimatorHashedKey(CharacterAction action)
    {
        if (!actionHashedKeys.TryGetValue(action, out int hash))
        {
            hash = Animator.StringToHash(action.ToString());
            actionHashedKeys.Add(action, hash);
        }
        return hash;
    }
}
