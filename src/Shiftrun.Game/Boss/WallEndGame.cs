using Shiftrun.Engine;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// The row of breakable pieces at the end of the course, nearest first. When the boss is knocked out, the force
/// of the finishing blow decides how many of the last pieces turn solid: a strong blow breaks through all but
/// the last, a weak one is stopped five pieces from the end.
/// </summary>
public sealed class WallEndGame : Behaviour
{
    /// <summary>Pieces a wall needs for every force to have its own stopping place.</summary>
    public const int RequiredPieces = 5;
    public const float StrongForce = 0.8f, MediumForce = 0.4f;

    public List<EndWallPiece> List_WallEndGame = new();
    /// <summary>Where the force of the last blow is read.</summary>
    public ForceBar? ForceBar;

    /// <summary>Makes pieces solid for the force on the force bar (full force without a bar).</summary>
    public void Block() => Block(ForceBar != null ? ForceBar.GetForce() : 1f);

    /// <summary>Makes the pieces solid that stop a boss knocked out with <paramref name="force"/>; a short wall skips the pieces it lacks.</summary>
    public void Block(float force)
    {
        int n = List_WallEndGame.Count;
        int fromEnd = SolidFromEnd(force);
        for (int k = 1; k <= fromEnd; k++) SetSolid(n - k);
    }

    /// <summary>How many pieces, counted from the end, turn solid for <paramref name="force"/>.</summary>
    public static int SolidFromEnd(float force)
    {
        if (force >= StrongForce && force <= 1f) return 1;
        if (force >= MediumForce && force < StrongForce) return 3;
        if (force < MediumForce) return 5;
        return 1; // above 1 (or not a number): only the last piece
    }

    void SetSolid(int index)
    {
        if (index < 0 || index >= List_WallEndGame.Count) return;
        var piece = List_WallEndGame[index];
        if (piece.IsAlive()) piece.SetSolid();
    }
}
