/*
 * Turns an AnimalLook into a template that builds a box-model animal on demand. Template makes the
 * main materials once; Build then creates the root with its ZooAnimal component, a torso group at
 * hip height, and hangs neck, head, legs, tail and markings from that group. Sizes are derived
 * from the look's body, head and leg measures, so parts keep touching when those change. Build
 * also hands the torso, the leg pivots and a smoke effect to the ZooAnimal. Positive Z is the
 * animal's front.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>Builds a blocky animal from its look: body, head on a neck, swinging legs, tail, ears, spots or stripes, and its smoke puff.</summary>
public static class AnimalBuilder
{
    /// <summary>
    /// Applied to the root, so the lengths used below are unscaled: a body length of 1 becomes 1.8
    /// in the parent's space.
    /// </summary>
    public const float Scale = 1.8f;

    /// <summary>
    /// The materials are created here and captured by the lambda, so all animals built from one
    /// template share them. A look without a pattern passes null on, and Markings then adds
    /// nothing.
    /// </summary>
    public static Template Template(BlockKit kit, AnimalLook look)
    {
        var body = Lit(look.Name + "Body", look.Body);
        var accent = Lit(look.Name + "Accent", look.Accent);
        var pattern = look.Pattern is { } p ? Lit(look.Name + "Pattern", p) : null;
        var eye = Lit("AnimalEye", Color.FromHex("#1A1A22"));
        return new Template(look.Name, (world, parent) => Build(kit, look, body, accent, pattern, eye, parent));
    }

    static Material Lit(string name, Color color) => new(name) { Color = color };

    static SceneObject Build(BlockKit kit, AnimalLook look, Material body, Material accent, Material? pattern, Material eye, Transform? parent)
    {
        var root = new SceneObject(kit.World, look.Name, parent);
        // Toy-sized next to the figures, but big enough to read from the follow view.
        root.Transform.LocalScale = new Vector3(Scale);
        var animal = root.AddComponent<ZooAnimal>();
        // The two flags are opposites: an animal counts as either dino or normal.
        animal.isDino = look.Dino;
        animal.isNormal = !look.Dino;
        animal.soundAnimal = [SoundLibrary.AnimalCalls[look.Call]];

        float hip = look.LegLength;
        // The group's origin is the hip line. The torso box is centred half its height above it,
        // so its underside lies at zero, where the legs attach.
        var torso = kit.Group(root.Transform, "Body", new Vector3(0f, hip, 0f));
        animal.body = torso;
        float l = look.BodyLength, h = look.BodyHeight, w = look.BodyWidth;
        kit.Box(torso, "Torso", new Vector3(w, h, l), new Vector3(0f, h * 0.5f, 0f), body);
        Markings(kit, look, torso, pattern);

        // Neck and head at the front (+z).
        var neckTop = new Vector3(0f, h * 0.75f + look.NeckLength, l * 0.5f);
        // Necks of 0.05 or less are skipped and the head sits straight on the torso. Otherwise the
        // box runs from 0.45 of the body height, inside the torso, up to neckTop, so no gap opens
        // at either end.
        if (look.NeckLength > 0.05f)
            kit.Box(torso, "Neck", new Vector3(w * 0.45f, look.NeckLength + h * 0.3f, w * 0.45f), new Vector3(0f, h * 0.6f + look.NeckLength * 0.5f, l * 0.45f), body);
        float s = look.HeadSize;
        var head = kit.Group(torso, "Head", neckTop + new Vector3(0f, 0f, s * 0.35f));
        kit.Box(head, "Skull", new Vector3(s, s, s * 1.05f), Vector3.Zero, body);
        // The skull's front is at 0.525 of the head size and the eye's centre at 0.53, so the eyes
        // stand slightly proud. Their size is fixed and does not grow with the head.
        kit.Box(head, "EyeL", new Vector3(0.06f, 0.07f, 0.02f), new Vector3(-s * 0.27f, s * 0.15f, s * 0.53f), eye);
        kit.Box(head, "EyeR", new Vector3(0.06f, 0.07f, 0.02f), new Vector3(s * 0.27f, s * 0.15f, s * 0.53f), eye);
        // A beak wins over a snout, so the trunk setting matters just for animals without one; it
        // gives the snout the body colour.
        if (look.Beak) kit.Box(head, "Beak", new Vector3(s * 0.45f, s * 0.2f, s * 0.35f), new Vector3(0f, -s * 0.1f, s * 0.65f), accent);
        else kit.Box(head, "Snout", new Vector3(s * 0.6f, s * 0.4f, s * 0.25f), new Vector3(0f, -s * 0.2f, s * 0.6f), look.Trunk ? body : accent);
        Ears(kit, look, head, s, body, accent);

        Legs(kit, look, torso, animal, body, accent);
        if (look.TailLength > 0f)
        {
            // Dinos get a thick tail in the body colour, others a thin one in the accent colour.
            // The centre lies 0.45 of the length behind the torso, so before the tilt a twentieth
            // of the tail is inside it and hides the joint.
            float t = look.TailLength;
            var tailSize = look.Dino ? new Vector3(w * 0.5f, h * 0.45f, t) : new Vector3(0.08f, 0.08f, t);
            kit.Box(torso, "Tail", tailSize, new Vector3(0f, look.Dino ? h * 0.45f : h * 0.8f, -l * 0.5f - t * 0.45f), look.Dino ? body : accent, euler: new Vector3(look.Dino ? -8f : -35f, 0f, 0f));
        }

        // Body height plus leg length is the height of the back above the ground, which sizes the
        // puff to the animal without its neck and head.
        animal.fxSmoke = Smoke(kit.World, root.Transform, h + hip);
        return root;
    }

    /// <summary>
    /// Adds one kind of marking, in order of priority: stripes, then a belly patch for two-legged
    /// animals that are not dinos, then spots. A striped biped therefore gets no belly patch.
    /// </summary>
    static void Markings(BlockKit kit, AnimalLook look, Transform torso, Material? pattern)
    {
        if (pattern == null) return;
        float l = look.BodyLength, h = look.BodyHeight, w = look.BodyWidth;
        if (look.Stripes)
        {
            // Five bands sit at -0.4 to 0.4 of the body length in steps of 0.2. They are 0.02
            // wider than the torso, so they stand out 0.01 on both flanks instead of sharing its
            // surface.
            for (int i = 0; i < 5; i++)
                kit.Box(torso, "Stripe" + i, new Vector3(w + 0.02f, h * 0.9f, l * 0.07f), new Vector3(0f, h * 0.5f, -l * 0.4f + i * l * 0.2f), pattern);
            return;
        }
        if (look.TwoLegs && !look.Dino)
        {
            // A belly patch (the penguin's front).
            kit.Box(torso, "Belly", new Vector3(w * 0.7f, h * 0.7f, 0.02f), new Vector3(0f, h * 0.45f, l * 0.5f + 0.01f), pattern);
            return;
        }
        // Spots on both flanks and the back.
        for (int i = 0; i < 4; i++)
        {
            // The spots step along the body at -0.3, -0.1, 0.1 and 0.3 of its length, alternating
            // between the flanks and between 0.35 and 0.5 of its height. The extra 0.01 is half
            // their thickness, which rests them on the skin.
            float z = -l * 0.3f + i * l * 0.2f, y = h * (0.35f + 0.15f * (i % 2));
            float side = (i % 2 == 0 ? 1f : -1f) * (w * 0.5f + 0.01f);
            kit.Box(torso, "Spot" + i, new Vector3(0.02f, h * 0.3f, l * 0.16f), new Vector3(side, y, z), pattern);
            kit.Box(torso, "BackSpot" + i, new Vector3(w * 0.3f, 0.02f, l * 0.14f), new Vector3((i - 1.5f) * w * 0.18f, h + 0.01f, z), pattern);
        }
    }

    /// <summary>
    /// Builds the headgear from boxes measured in head sizes, relative to the skull's centre. An
    /// ear kind without a case adds nothing.
    /// </summary>
    static void Ears(BlockKit kit, AnimalLook look, Transform head, float s, Material body, Material accent)
    {
        switch (look.Ears)
        {
            case AnimalEars.Round:
                // Round ears take the accent colour when the look has a pattern and the body
                // colour when it has none.
                Pair(kit, head, "Ear", new Vector3(s * 0.28f, s * 0.28f, s * 0.12f), new Vector3(s * 0.38f, s * 0.58f, 0f), look.Pattern is null ? body : accent, 0f);
                break;
            case AnimalEars.Pointy:
                Pair(kit, head, "Ear", new Vector3(s * 0.2f, s * 0.3f, s * 0.1f), new Vector3(s * 0.32f, s * 0.6f, -s * 0.1f), body, 15f);
                break;
            case AnimalEars.Long:
                Pair(kit, head, "Ear", new Vector3(s * 0.16f, s * 0.8f, s * 0.1f), new Vector3(s * 0.22f, s * 0.85f, -s * 0.1f), body, 8f);
                break;
            case AnimalEars.Floppy:
                Pair(kit, head, "Ear", new Vector3(s * 0.35f, s * 0.12f, s * 0.22f), new Vector3(s * 0.6f, s * 0.2f, 0f), accent, -25f);
                break;
            case AnimalEars.Horns:
                Pair(kit, head, "Horn", new Vector3(s * 0.1f, s * 0.35f, s * 0.1f), new Vector3(s * 0.25f, s * 0.65f, -s * 0.1f), accent, 12f);
                break;
            case AnimalEars.Antlers:
                // Antlers need two pairs: upright beams first, then level tines that cross them
                // near the height of one head size.
                Pair(kit, head, "Antler", new Vector3(s * 0.08f, s * 0.7f, s * 0.08f), new Vector3(s * 0.3f, s * 0.85f, -s * 0.1f), accent, 20f);
                Pair(kit, head, "Tine", new Vector3(s * 0.35f, s * 0.07f, s * 0.07f), new Vector3(s * 0.45f, s * 1f, -s * 0.1f), accent, 0f);
                break;
            case AnimalEars.Mane:
                // The mane is wider and taller than the skull but ends 0.1 head sizes behind its
                // centre, so it frames the head and leaves the face free.
                kit.Box(head, "Mane", new Vector3(s * 1.3f, s * 1.25f, s * 0.5f), new Vector3(0f, s * 0.05f, -s * 0.35f), accent);
                break;
            case AnimalEars.Comb:
                kit.Box(head, "Comb", new Vector3(s * 0.15f, s * 0.3f, s * 0.6f), new Vector3(0f, s * 0.6f, 0f), look.Dino ? accent : Lit("Comb", Color.FromHex("#E8322C")));
                break;
        }
    }

    /// <summary>
    /// Takes the position for the positive X side and mirrors it for the other. The roll changes
    /// sign as well: 15 gives 15 on the left and -15 on the right, which keeps the pair symmetric.
    /// </summary>
    static void Pair(BlockKit kit, Transform head, string name, Vector3 size, Vector3 at, Material m, float roll)
    {
        kit.Box(head, name + "L", size, new Vector3(-at.X, at.Y, at.Z), m, euler: new Vector3(0f, 0f, roll));
        kit.Box(head, name + "R", size, at, m, euler: new Vector3(0f, 0f, -roll));
    }

    /// <summary>
    /// Creates the legs and stores their pivots on the animal. Bipeds get two under the middle of
    /// the body; others get the front pair first, then the back pair, with negative X first in
    /// both.
    /// </summary>
    static void Legs(BlockKit kit, AnimalLook look, Transform torso, ZooAnimal animal, Material body, Material accent)
    {
        float l = look.BodyLength, w = look.BodyWidth, leg = look.LegLength;
        // Thickness follows body width within 0.08 and 0.22: a width of 0.5 gives 0.14, 0.2 is
        // raised to 0.08 and 1 is cut to 0.22.
        var thick = MathF.Max(0.08f, MathF.Min(w * 0.28f, 0.22f));
        var legs = new List<Transform>();
        if (look.TwoLegs)
        {
            foreach (float x in new[] { -w * 0.25f, w * 0.25f })
                legs.Add(Leg(kit, torso, x, 0f, leg, thick, look.Dino ? body : accent));
        }
        else
        {
            foreach (float z in new[] { l * 0.35f, -l * 0.35f })
                foreach (float x in new[] { -w * 0.32f, w * 0.32f })
                    legs.Add(Leg(kit, torso, x, z, leg, thick, body));
        }
        animal.legs = legs.ToArray();
    }

    /// <summary>
    /// Returns the pivot at the hip rather than the box, so turning it swings the leg from its top.
    /// The shin reaches 0.03 into the torso, and its foot ends 0.01 above the root's origin because
    /// the torso group is raised by the leg length.
    /// </summary>
    static Transform Leg(BlockKit kit, Transform torso, float x, float z, float length, float thick, Material m)
    {
        var pivot = kit.Group(torso, "Leg", new Vector3(x, 0.02f, z));
        kit.Box(pivot, "Shin", new Vector3(thick, length + 0.02f, thick), new Vector3(0f, -length * 0.5f, 0f), m);
        return pivot;
    }

    /// <summary>
    /// Prepares a one-shot puff that stays idle until played through the animal's fxSmoke. With a
    /// zero rate, the single burst at time 0 supplies all particles.
    /// </summary>
    static ParticleSystem Smoke(World world, Transform parent, float height)
    {
        var o = new SceneObject(world, "Smoke", parent);
        o.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnEnable = false;
        p.Looping = false;
        p.Duration = 0.6f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 36));
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(1.5f, 3.5f);
        p.StartSize = new FloatRange(0.35f, 0.7f);
        p.StartColor = new ColorRange(new Color(1f, 1f, 1f, 0.9f), new Color(0.85f, 0.85f, 0.9f, 0.8f));
        p.Damping = 0.6f;
        p.Shape.Kind = ParticleShapeKind.Sphere;
        p.Shape.Radius = height * 0.5f;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // Matches the burst of 36, so a bigger burst needs a higher limit here too.
        p.MaxParticles = 36;
        return p;
    }
}
