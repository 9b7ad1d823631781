namespace Shiftrun.Game.Content.Skins;

/// <summary>The shape behind an emblem's symbol; each emblem has its own, so forms differ even without colour.</summary>
public enum EmblemPlate
{
    None,
    Circle,
    Oval,
    Drop,
    Hexagon,
    Diamond,
    Octagon,
    Square,
    RoundedSquare,
    Triangle,
    Shield,
    House,
}

static class EmblemPlates
{
    /// <summary>Whether a point lies on the plate; u right and v down, both -1..1 across the plate.</summary>
    public static bool Contains(EmblemPlate plate, float u, float v)
    {
        float au = MathF.Abs(u), av = MathF.Abs(v);
        return plate switch
        {
            EmblemPlate.None => false,
            EmblemPlate.Circle => u * u + v * v <= 1f,
            EmblemPlate.Oval => u * u / 0.64f + v * v <= 1f,
            EmblemPlate.Drop => v >= 0.28f ? u * u + (v - 0.28f) * (v - 0.28f) <= 0.5f : v >= -1f && au <= 0.707f * (v + 1f) / 1.28f,
            EmblemPlate.Hexagon => av <= 0.87f && au * 0.87f + av * 0.5f <= 0.87f,
            EmblemPlate.Diamond => au + av <= 1.05f,
            EmblemPlate.Octagon => au <= 0.93f && av <= 0.93f && au + av <= 1.25f,
            EmblemPlate.Square => au <= 0.93f && av <= 0.93f,
            EmblemPlate.RoundedSquare => au <= 0.93f && av <= 0.93f && Sq(MathF.Max(au - 0.55f, 0)) + Sq(MathF.Max(av - 0.55f, 0)) <= Sq(0.38f),
            EmblemPlate.Triangle => v <= 0.86f && au <= (v + 1f) * 0.58f,
            EmblemPlate.Shield => v >= -0.93f && au <= 0.88f && (v <= 0.15f || au <= 0.88f * (1f - (v - 0.15f) / 0.85f)),
            EmblemPlate.House => v <= 0.93f && au <= 0.9f && (v >= -0.15f || au <= 0.9f * (v + 1f) / 0.85f),
            _ => false,
        };
    }

    static float Sq(float x) => x * x;
}
