using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>
/// Writes a pet's boxes: a four-legged or two-legged frame first, then eyes, noses, ears and the rest placed
/// on the head's front or top. Face points are given in -1..1 across the head's front face.
/// </summary>
sealed class PetSketch
{
    static readonly Color32 EyeColor = Ink.Hex("#1e1a22"), Glint = Color32.White;
    readonly List<PetBox> boxes = new();

    public Vector3 HeadSize { get; private set; }
    /// <summary>The head box centre relative to the head's pivot.</summary>
    public Vector3 HeadCenter { get; private set; }
    public Vector3 BodySize { get; private set; }

    public PetSketch Box(string name, string? parent, Vector3 position, Vector3 size, Color32 color, Vector3 center = default, Vector3 euler = default)
    {
        if (boxes.Any(b => b.Name == name)) throw new InvalidOperationException($"Pet part '{name}' is drawn twice.");
        if (parent != null && boxes.All(b => b.Name != parent)) throw new InvalidOperationException($"Pet part '{name}' hangs on '{parent}', which is not drawn yet.");
        boxes.Add(new PetBox(name, parent, position, size, color, center, euler));
        return this;
    }

    /// <summary>A body on four legs ("LegFL", "LegFR", "LegBL", "LegBR") with the head on a neck at the body's front top.</summary>
    public PetSketch FourLegged(float legHeight, Vector3 body, Vector3 head, Color32 bodyColor, Color32 headColor, Color32 legColor, float legWidth = 0.09f)
    {
        BodySize = body; HeadSize = head;
        Box("Body", null, new(0, legHeight + body.Y / 2f, 0), body, bodyColor);
        float x = body.X / 2f - legWidth / 2f - 0.01f, z = body.Z / 2f - legWidth / 2f - 0.02f, y = -body.Y / 2f + 0.02f;
        var legSize = new Vector3(legWidth, legHeight + 0.02f, legWidth);
        var legCenter = new Vector3(0, -(legHeight + 0.02f) / 2f, 0);
        Box("LegFL", "Body", new(-x, y, z), legSize, legColor, legCenter);
        Box("LegFR", "Body", new(x, y, z), legSize, legColor, legCenter);
        Box("LegBL", "Body", new(-x, y, -z), legSize, legColor, legCenter);
        Box("LegBR", "Body", new(x, y, -z), legSize, legColor, legCenter);
        HeadCenter = new(0, head.Y * 0.4f, head.Z * 0.3f);
        Box("Head", "Body", new(0, body.Y * 0.35f, body.Z * 0.42f), head, headColor, HeadCenter);
        return this;
    }

    /// <summary>A round body on two thin legs ("LegL", "LegR") with feet, wings on its sides ("WingL", "WingR") and the head on top.</summary>
    public PetSketch TwoLegged(float legHeight, Vector3 body, Vector3 head, Color32 bodyColor, Color32 headColor, Color32 legColor, Color32 wingColor)
    {
        BodySize = body; HeadSize = head;
        Box("Body", null, new(0, legHeight + body.Y / 2f, 0), body, bodyColor);
        float x = body.X * 0.22f, y = -body.Y / 2f + 0.01f;
        var legSize = new Vector3(0.04f, legHeight + 0.01f, 0.04f);
        var legCenter = new Vector3(0, -(legHeight + 0.01f) / 2f, 0);
        Box("LegL", "Body", new(-x, y, 0), legSize, legColor, legCenter);
        Box("LegR", "Body", new(x, y, 0), legSize, legColor, legCenter);
        Box("FootL", "LegL", new(0, 0.01f - legHeight, 0.03f), new(0.09f, 0.03f, 0.12f), legColor);
        Box("FootR", "LegR", new(0, 0.01f - legHeight, 0.03f), new(0.09f, 0.03f, 0.12f), legColor);
        var wing = new Vector3(0.04f, body.Y * 0.62f, body.Z * 0.62f);
        Box("WingL", "Body", new(-(body.X / 2f + 0.015f), body.Y * 0.3f, -0.01f), wing, wingColor, new(0, -wing.Y / 2f, 0));
        Box("WingR", "Body", new(body.X / 2f + 0.015f, body.Y * 0.3f, -0.01f), wing, wingColor, new(0, -wing.Y / 2f, 0));
        HeadCenter = new(0, head.Y / 2f - 0.02f, 0.02f);
        Box("Head", "Body", new(0, body.Y / 2f, 0.01f), head, headColor, HeadCenter);
        return this;
    }

    /// <summary>A point on the head's front face, x and y in -1..1, pushed out by <paramref name="out_"/>.</summary>
    public Vector3 Face(float x, float y, float out_ = 0.008f) =>
        HeadCenter + new Vector3(x * HeadSize.X / 2f, y * HeadSize.Y / 2f, HeadSize.Z / 2f + out_);

    /// <summary>A point on the head's top, x across and z from back (-1) to front (1).</summary>
    public Vector3 Top(float x, float z) => HeadCenter + new Vector3(x * HeadSize.X / 2f, HeadSize.Y / 2f, z * HeadSize.Z / 2f);

    /// <summary>Two dark eyes with a white glint each.</summary>
    public PetSketch Eyes(float spread = 0.45f, float height = 0.15f, float size = 0.06f, Color32? color = null)
    {
        var eye = new Vector3(size, size * 1.2f, 0.02f);
        foreach (var (name, side) in new[] { ("EyeL", -1f), ("EyeR", 1f) })
        {
            Box(name, "Head", Face(side * spread, height), eye, color ?? EyeColor);
            Box(name + "Glint", name, new(-size * 0.22f, size * 0.3f, 0.012f), new(size * 0.38f, size * 0.38f, 0.01f), Glint);
        }
        return this;
    }

    /// <summary>A pair of boxes on the head's top, mirrored left ("…L") and right ("…R").</summary>
    public PetSketch TopPair(string name, float x, float z, Vector3 size, Color32 color, Vector3 euler = default)
    {
        var centre = new Vector3(0, size.Y / 2f - 0.01f, 0);
        Box(name + "L", "Head", Top(-x, z), size, color, centre, euler);
        Box(name + "R", "Head", Top(x, z), size, color, centre, new(euler.X, -euler.Y, -euler.Z));
        return this;
    }

    /// <summary>A box on the head's front (nose, beak, muzzle, snout), stuck out by half its depth.</summary>
    public PetSketch OnFace(string name, float x, float y, Vector3 size, Color32 color, string parent = "Head")
    {
        var p = parent == "Head" ? Face(x, y, size.Z / 2f - 0.01f) : new Vector3(x, y, 0);
        return Box(name, parent, p, size, color);
    }

    /// <summary>A tail on the back of the body, leaning up by <paramref name="lift"/> degrees.</summary>
    public PetSketch Tail(Vector3 size, Color32 color, float lift = 30f, float height = 0.2f)
    {
        var body = BodySize;
        return Box("Tail", "Body", new(0, body.Y * height, -body.Z / 2f), size, color, new(0, 0, -size.Z / 2f + 0.01f), new(lift, 0, 0));
    }

    public PetLook Done(PetAnimal animal, string name)
    {
        foreach (var required in new[] { "Body", "Head", "Tail" })
            if (boxes.All(b => b.Name != required)) throw new InvalidOperationException($"Pet '{name}' has no {required}.");
        return new PetLook(animal, name, boxes.ToArray());
    }
}
