/*
 * Builds park furniture out of plain boxes. Apart from Rock, which is a single box, each method
 * makes a named group at the given point and places its boxes relative to it, with y = 0 as the
 * ground. Where a size is taken, it multiplies both dimensions and offsets, so a scaled prop keeps
 * its proportions and stays on the ground. Nothing is remembered between calls, and variation
 * comes only from the arguments. Fence is the one method that adds a collider itself.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Lobby;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>The park's furniture: trees, pines, palms, cacti, rocks, bushes, benches, lamps, flower beds, balloon carts, ponds and fences.</summary>
public sealed class ZooProps(BlockKit kit, ZooMaterials m)
{
    /// <summary>
    /// At size 1 the trunk reaches 1.6, the crown spans 1.5 to 3.1 and the top 2.9 to 3.9. The
    /// overlaps hide the seams, and the top is set slightly off centre.
    /// </summary>
    public void Tree(Transform parent, Vector3 at, float size = 1f)
    {
        var t = kit.Group(parent, "Tree", at);
        kit.Box(t, "Trunk", new Vector3(0.5f, 1.6f, 0.5f) * size, new Vector3(0f, 0.8f * size, 0f), m.Bark);
        kit.Box(t, "Crown", new Vector3(2.2f, 1.6f, 2.2f) * size, new Vector3(0f, 2.3f * size, 0f), m.Leaves);
        kit.Box(t, "Top", new Vector3(1.4f, 1f, 1.4f) * size, new Vector3(0.1f, 3.4f * size, -0.1f), m.LightLeaves);
    }

    public void Pine(Transform parent, Vector3 at, float size = 1f, bool snowy = false)
    {
        var t = kit.Group(parent, "Pine", at);
        kit.Box(t, "Trunk", new Vector3(0.4f, 1f, 0.4f) * size, new Vector3(0f, 0.5f * size, 0f), m.Bark);
        for (int i = 0; i < 3; i++)
        {
            // Tiers are 2, 1.45 and 0.9 wide at size 1 and stacked without gaps from 0.9 to 3.3.
            float w = (2f - i * 0.55f) * size;
            kit.Box(t, "Tier" + i, new Vector3(w, 0.8f * size, w), new Vector3(0f, (1.3f + i * 0.8f) * size, 0f), m.Pine);
            // The snow slab straddles the tier's top edge. At 80 percent of the tier's width it is
            // still wider than the tier above (1.6 against 1.45), so a rim of snow stays visible.
            if (snowy) kit.Box(t, "Snow" + i, new Vector3(w * 0.8f, 0.15f * size, w * 0.8f), new Vector3(0f, (1.75f + i * 0.8f) * size, 0f), m.Snow);
        }
    }

    public void Palm(Transform parent, Vector3 at)
    {
        var t = kit.Group(parent, "Palm", at);
        // Each 0.7 high piece is moved 0.08 further along x, so the trunk leans and ends at x =
        // 0.32 and height 3.5.
        for (int i = 0; i < 5; i++) kit.Box(t, "Trunk" + i, new Vector3(0.4f, 0.7f, 0.4f), new Vector3(i * 0.08f, 0.35f + i * 0.7f, 0f), i % 2 == 0 ? m.Bark : m.DarkWood);
        // All four leaves are centred at the trunk's upper end and differ only in yaw: 45, 135,
        // 225 and 315 degrees.
        for (int i = 0; i < 4; i++)
            kit.Box(t, "Leaf" + i, new Vector3(0.5f, 0.12f, 2.2f), new Vector3(0.4f, 3.6f, 0f), m.LightLeaves, euler: new Vector3(15f, i * 90f + 45f, 0f));
    }

    public void Cactus(Transform parent, Vector3 at)
    {
        var t = kit.Group(parent, "Cactus", at);
        kit.Box(t, "Stem", new Vector3(0.5f, 2f, 0.5f), new Vector3(0f, 1f, 0f), m.Cactus);
        kit.Box(t, "ArmL", new Vector3(0.35f, 0.8f, 0.35f), new Vector3(-0.5f, 1.3f, 0f), m.Cactus);
        kit.Box(t, "ArmR", new Vector3(0.35f, 0.6f, 0.35f), new Vector3(0.5f, 1.0f, 0f), m.Cactus);
    }

    public void Rock(Transform parent, Vector3 at, float size = 1f)
    {
        // The yaw is worked out from the x position, so a rock looks the same on each build while
        // neighbours differ: x = 3 gives 111 % 90 = 21 degrees. For negative x the remainder is
        // negative, which is still a valid angle.
        kit.Box(parent, "Rock", new Vector3(1.2f, 0.7f, 1f) * size, at + new Vector3(0f, 0.35f * size, 0f), m.Stone, euler: new Vector3(0f, at.X * 37f % 90f, 0f));
    }

    /// <summary>A round-ish bush of two blocks, now and then with a few blooms on top.</summary>
    public void Bush(Transform parent, Vector3 at, float size = 1f, int blooms = -1)
    {
        // Same position-based yaw as Rock with another factor: x = -14.6 gives about -54 degrees.
        var t = kit.Group(parent, "Bush", at, at.X * 53f % 90f);
        kit.Box(t, "Low", new Vector3(1.3f, 0.8f, 1.1f) * size, new Vector3(0f, 0.4f * size, 0f), m.Leaves);
        kit.Box(t, "High", new Vector3(0.8f, 0.5f, 0.8f) * size, new Vector3(0.15f, 0.95f * size, 0.05f), m.LightLeaves);
        // A negative value means no flowers. This also keeps the palette index below from going
        // negative.
        if (blooms < 0) return;
        // Three flowers take consecutive palette colours, wrapping at the end; the middle one sits
        // on the opposite side from the other two.
        for (int i = 0; i < 3; i++)
            kit.Box(t, "Bloom" + i, new Vector3(0.2f, 0.2f, 0.2f) * size, new Vector3((-0.45f + i * 0.45f) * size, 0.85f * size, (i == 1 ? -0.45f : 0.4f) * size), m.Flowers[(blooms + i) % m.Flowers.Length]);
    }

    /// <summary>A cart with a bunch of balloons on strings.</summary>
    public void BalloonCart(Transform parent, Vector3 at, float yaw = 0f)
    {
        var t = kit.Group(parent, "BalloonCart", at, yaw);
        kit.Box(t, "Box", new Vector3(1.6f, 0.8f, 0.9f), new Vector3(0f, 0.7f, 0f), m.Stand);
        kit.Box(t, "Trim", new Vector3(1.7f, 0.14f, 1f), new Vector3(0f, 1.12f, 0f), m.Post);
        kit.Box(t, "WheelL", new Vector3(0.12f, 0.5f, 0.5f), new Vector3(-0.55f, 0.25f, 0.5f), m.DarkWood);
        kit.Box(t, "WheelR", new Vector3(0.12f, 0.5f, 0.5f), new Vector3(0.55f, 0.25f, 0.5f), m.DarkWood);
        kit.Box(t, "Handle", new Vector3(0.08f, 0.08f, 0.7f), new Vector3(0f, 1f, -0.75f), m.DarkWood);
        for (int i = 0; i < 5; i++)
        {
            // Balloons spread from x = -0.6 to 0.6 and alternate between string ends of 2.4 and
            // 2.9, so they do not form a flat row.
            float x = -0.6f + i * 0.3f, h = 2.4f + (i % 2) * 0.5f;
            // A string starts at 1.2, just above the trim, and ends at h: for h = 2.4 it is 1.2
            // long with its centre at 1.8. Scaling x by 0.4 gathers the strings closer together
            // than the balloons.
            kit.Box(t, "String" + i, new Vector3(0.03f, h - 1.2f, 0.03f), new Vector3(x * 0.4f, 1.2f + (h - 1.2f) * 0.5f, 0f), m.Post);
            // The balloon's lower edge lies at h - 0.05, so it covers the end of its string.
            kit.Box(t, "Balloon" + i, new Vector3(0.5f, 0.6f, 0.5f), new Vector3(x, h + 0.25f, (i % 3 - 1) * 0.2f), m.Flowers[i % m.Flowers.Length]);
        }
    }

    public void Bench(Transform parent, Vector3 at, float yaw = 0f)
    {
        var t = kit.Group(parent, "Bench", at, yaw);
        kit.Box(t, "Seat", new Vector3(2f, 0.12f, 0.6f), new Vector3(0f, 0.5f, 0f), m.Wood);
        kit.Box(t, "Back", new Vector3(2f, 0.5f, 0.1f), new Vector3(0f, 0.85f, -0.28f), m.Wood);
        kit.Box(t, "LegL", new Vector3(0.12f, 0.5f, 0.5f), new Vector3(-0.85f, 0.25f, 0f), m.DarkWood);
        kit.Box(t, "LegR", new Vector3(0.12f, 0.5f, 0.5f), new Vector3(0.85f, 0.25f, 0f), m.DarkWood);
    }

    public void Lamp(Transform parent, Vector3 at)
    {
        var t = kit.Group(parent, "Lamp", at);
        kit.Box(t, "Pole", new Vector3(0.15f, 2.6f, 0.15f), new Vector3(0f, 1.3f, 0f), m.DarkWood);
        kit.Box(t, "Light", new Vector3(0.45f, 0.45f, 0.45f), new Vector3(0f, 2.8f, 0f), m.Marker);
    }

    /// <summary>
    /// The seed only shifts the starting colour, so beds with different seeds differ. It must not
    /// be negative, or the remainder could give an index below zero.
    /// </summary>
    public void FlowerBed(Transform parent, Vector3 at, int seed)
    {
        var t = kit.Group(parent, "Flowers", at);
        kit.Box(t, "Bed", new Vector3(2.4f, 0.2f, 1.2f), new Vector3(0f, 0.1f, 0f), m.DarkWood);
        for (int i = 0; i < 8; i++)
        {
            var c = m.Flowers[(seed + i) % m.Flowers.Length];
            // Two rows of four: i % 4 gives the column and i < 4 the front or back row.
            kit.Box(t, "Bloom" + i, new Vector3(0.28f, 0.28f, 0.28f), new Vector3(-0.95f + (i % 4) * 0.63f, 0.4f, i < 4 ? -0.3f : 0.3f), c);
        }
    }

    /// <summary>
    /// Only X and Z of the size are used. The rim is a full slab 0.3 wider on each side, and the
    /// water's top at 0.27 stands above the rim's 0.2, so the slab does not cover it.
    /// </summary>
    public void Pond(Transform parent, Vector3 at, Vector3 size)
    {
        var t = kit.Group(parent, "Pond", at);
        kit.Box(t, "Rim", new Vector3(size.X + 0.6f, 0.2f, size.Z + 0.6f), new Vector3(0f, 0.1f, 0f), m.Stone);
        kit.Box(t, "Water", new Vector3(size.X, 0.1f, size.Z), new Vector3(0f, 0.22f, 0f), m.Water);
    }

    /// <summary>A run of posts and two rails from <paramref name="a"/> to <paramref name="b"/>, solid to the walker.</summary>
    public void Fence(Transform parent, Vector3 a, Vector3 b, float height = 1.1f)
    {
        var d = b - a;
        float length = d.Length();
        // Angle that turns the group's local Z axis along the run: a fence along +X gives 90
        // degrees. Only the horizontal direction counts, so both ends should be at the same
        // height.
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        // The origin is the midpoint, so posts, rails and collider reach half the length to either
        // side.
        var t = kit.Group(parent, "Fence", (a + b) * 0.5f, yaw);
        // Aims at one post per 1.4 units and then spreads them evenly: a length of 10 gives 8
        // posts about 1.43 apart. The minimum of two puts a post at each end and keeps posts - 1
        // from being zero.
        int posts = Math.Max(2, (int)(length / 1.4f) + 1);
        for (int i = 0; i < posts; i++)
            kit.Box(t, "Post", new Vector3(0.16f, height, 0.16f), new Vector3(0f, height * 0.5f, -length * 0.5f + i * length / (posts - 1)), m.Post);
        kit.Box(t, "RailLow", new Vector3(0.08f, 0.12f, length), new Vector3(0f, height * 0.4f, 0f), m.Wood);
        kit.Box(t, "RailHigh", new Vector3(0.08f, 0.12f, length), new Vector3(0f, height * 0.85f, 0f), m.Wood);
        var wall = t.Object.AddComponent<BoxCollider>();
        // One box covers the whole run and rises a unit above the posts, so a fence 1.4 high
        // blocks up to 2.4.
        wall.Size = new Vector3(0.3f, height + 1f, length);
        wall.Center = new Vector3(0f, (height + 1f) * 0.5f, 0f);
    }
}
