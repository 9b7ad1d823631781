namespace Shiftrun.Game.Content.Lobby;

/// <summary>A hole in a wall, in the wall's u and v.</summary>
public readonly record struct WallOpening(float From, float To, float Bottom, float Top)
{
    public float Middle => (From + To) * 0.5f;
    public float Width => To - From;
    public float Height => Top - Bottom;
}
