/*
 * Assembles the whole park scene from box-built pieces and returns the controller that runs it.
 * Build is the entry point: it makes one block kit, material set, prop maker and overlay, passes
 * them to the private helpers, and fills the controller's public fields as each piece is finished.
 * Ground, paths and border are shared by all areas, while Areas makes one group of cages per area.
 * Animals, droppings, visitors and coins are set up as templates whose factories capture the kit,
 * the materials or the walk grid.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Zoo;
using L = Shiftrun.Game.Content.Zoo.ZooLayout;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>
/// Builds the park: ground, paths, the outer fence and trees shared by all areas, each area's pens and
/// decorations, the house and the pads, the walker, the overlay, and the templates the visit copies
/// (animals, visitors, droppings, flying coins).
/// </summary>
public static class ZooParkBuilder
{
    /// <summary>
    /// Size handed to the flying-coin pool when Build creates it.
    /// </summary>
    public const int CoinPoolSize = 80;
    /// <summary>
    /// Edge of one square walk-grid cell in world units. The grid's cell counts are park size
    /// divided by this and cut to whole numbers, so a value that does not divide the park evenly
    /// leaves a strip without cells.
    /// </summary>
    public const float CellSize = 1f;

    /// <summary>
    /// A null config still gives a full park: Templates is skipped and the cage names come from
    /// AnimalLooks. With a config, the animal and dropping templates are written into that same
    /// object, so the caller's instance is changed.
    /// </summary>
    public static ZooController Build(World world, CharacterConfig? config)
    {
        var kit = new BlockKit(world);
        var m = new ZooMaterials();
        var props = new ZooProps(kit, m);
        var root = new SceneObject(world, "Zoo").Transform;
        // The controller has to exist first, because its Random feeds the atmosphere and the later
        // steps store their results in its fields.
        var zoo = kit.Group(root, "ZooController", L.ParkCenter).Object.AddComponent<ZooController>();
        ZooAtmosphere.Build(world, root, zoo.Random);

        // One unit thick and centred at -0.5, so the top lies at y = 0, the height at which props,
        // pens and the walker are placed. The collider repeats the visible size and must change
        // with it.
        var ground = kit.Box(root, "Ground", new Vector3(L.HalfWidth * 2f, 1f, L.HalfDepth * 2f), new Vector3(0f, -0.5f, 0f), m.Ground);
        ground.Object.AddComponent<BoxCollider>().Size = new Vector3(L.HalfWidth * 2f, 1f, L.HalfDepth * 2f);
        zoo.groundRenderer = ground;
        // Meadow past the fence, so the view near the edges never looks off the world.
        kit.Box(root, "Meadow", new Vector3(160f, 1f, 140f), new Vector3(0f, -0.52f, 0f), m.Meadow);
        // Added in index order, so a texture's position in the list equals its area number.
        for (int a = 0; a < ZooTextures.Count; a++) zoo.groundTextures.Add(ZooTextures.Ground(a));
        Paths(kit, m, root);
        Border(kit, props, root);

        var overlay = new ZooOverlay(world);
        if (config != null) Templates(kit, m, config);
        Areas(kit, m, props, overlay, root, zoo, config);

        // The house comes before its pad because the pad needs the level objects and the outline
        // that the house builder returns.
        var (levels, outline) = HouseBuilder.Build(kit, m, root, L.House);
        var house = PadBuilder.Build<HouseVideoPad>(kit, m, overlay, root, "HousePad", L.HousePad, m.Pads[1], "BIGGER HOUSE");
        house.house = levels;
        house.imgLineOut = outline;
        zoo.videoAddHouse = house;
        // The label is made from the reward constant, so the text on the pad follows a change of
        // the amount.
        PadBuilder.Build<CoinVideoPad>(kit, m, overlay, root, "CoinPad", L.CoinPad, m.Pads[0], "+" + CoinVideoPad.Reward);
        var shop = PadBuilder.Build<ShopPad>(kit, m, overlay, root, "ShopPad", L.ShopPad, m.Pads[2], "SHOP");
        shop.canvas = overlay.Root;

        // The walker must be in place before the stick is attached to it and the camera is given
        // its transform as target.
        zoo.walker = Walker(world, root);
        zoo.walker.stick = overlay.Stick;
        zoo.Object.AddComponent<ZooFollowCamera>().target = zoo.walker.Transform;
        zoo.btnExit = overlay.Exit;
        zoo.btnLeft = overlay.Left;
        zoo.btnRight = overlay.Right;
        // The overlay must offer at least three hints, or these reads go out of range.
        zoo.tutorialHint1 = overlay.Hints[0];
        zoo.tutorialHint2 = overlay.Hints[1];
        zoo.tutorialHint3 = overlay.Hints[2];
        zoo.visitorTemplate = VisitorTemplate(kit);
        // The coins get the controller's transform, not the park root.
        zoo.Coins = new CoinFlights(CoinTemplate(kit, m), zoo.Transform, CoinPoolSize);
        return zoo;
    }

    /// <summary>
    /// Lays four thin strips whose tops sit about 0.04 above the ground. Strips that overlap differ
    /// slightly in height, since two faces in the same plane would flicker.
    /// </summary>
    static void Paths(BlockKit kit, ZooMaterials m, Transform root)
    {
        kit.Box(root, "Walkway", new Vector3(L.HalfWidth * 2f - 4f, 0.04f, 5f), new Vector3(0f, 0.02f, 1.2f), m.Path, tile: 2f);
        kit.Box(root, "FrontWalk", new Vector3(30f, 0.04f, 4f), new Vector3(0f, 0.02f, -8f), m.Path, tile: 2f);
        // Runs from z = -8 to z = 1 and so overlaps both the front walk (-10 to -6) and the
        // walkway (-1.3 to 3.7). The extra 0.001 of height decides which surface shows.
        kit.Box(root, "Crossing", new Vector3(4f, 0.04f, 9f), new Vector3(0f, 0.021f, -3.5f), m.Path, tile: 2f);
        kit.Box(root, "Gate", new Vector3(4f, 0.04f, 8f), new Vector3(0f, 0.022f, -14f), m.Path, tile: 2f);
    }

    /// <summary>
    /// The fence runs half a unit inside the ground's edge. Each run brings its own collider, so
    /// moving a run also moves the barrier the walker meets.
    /// </summary>
    static void Border(BlockKit kit, ZooProps props, Transform root)
    {
        float x = L.HalfWidth - 0.5f, z = L.HalfDepth - 0.5f;
        props.Fence(root, new Vector3(-x, 0f, z), new Vector3(x, 0f, z), 1.4f);
        props.Fence(root, new Vector3(-x, 0f, -z), new Vector3(-x, 0f, z), 1.4f);
        props.Fence(root, new Vector3(x, 0f, -z), new Vector3(x, 0f, z), 1.4f);
        // The front side is two runs that end at x = -2.5 and x = 2.5, which leaves a 5 unit
        // opening around the 4 unit wide gate path.
        props.Fence(root, new Vector3(-x, 0f, -z), new Vector3(-2.5f, 0f, -z), 1.4f);
        props.Fence(root, new Vector3(2.5f, 0f, -z), new Vector3(x, 0f, -z), 1.4f);
        // Nine trees from x = -22 to x = 22, with sizes cycling through 1, 1.15 and 1.3 so the row
        // looks uneven.
        for (int i = 0; i < 9; i++) props.Tree(root, new Vector3(-22f + i * 5.5f, 0f, 17.5f), 1f + (i % 3) * 0.15f);
        for (int i = 0; i < 4; i++)
        {
            props.Tree(root, new Vector3(-23.5f, 0f, -12f + i * 7f), 0.9f);
            props.Tree(root, new Vector3(23.5f, 0f, -12f + i * 7f), 0.9f);
        }
        props.Bench(root, new Vector3(-10.5f, 0f, -4.2f), 180f);
        props.Bench(root, new Vector3(10.5f, 0f, -4.2f), 180f);
        props.Lamp(root, new Vector3(-3f, 0f, -4.5f));
        props.Lamp(root, new Vector3(3f, 0f, -4.5f));
        props.FlowerBed(root, new Vector3(-3.4f, 0f, -12f), 0);
        props.FlowerBed(root, new Vector3(3.4f, 0f, -12f), 2);
        props.Tree(root, new Vector3(14f, 0f, -14f), 1.1f);
        props.Bench(root, new Vector3(18f, 0f, -9f), 200f);
        Lawns(props, root);
    }

    /// <summary>Bushes along the walkway, flowers and balloons on the lawns, so the front of the park is not bare grass.</summary>
    static void Lawns(ZooProps props, Transform root)
    {
        for (int i = 0; i < 12; i++)
        {
            float x = -23f + i * 4.2f;
            // Keeps the crossing and the places in front of the two benches at x = ±10.5 free. Of
            // the twelve steps, x = -10.4, -2, 2.2 and 10.6 are skipped, which leaves eight
            // bushes.
            if (MathF.Abs(x) < 3.5f || MathF.Abs(MathF.Abs(x) - 10.5f) < 1.5f) continue;
            // Even steps pass their index as the first flower colour, which Bush wraps to the
            // palette; odd steps pass -1 for no flowers.
            props.Bush(root, new Vector3(x, 0f, -1.9f), 0.8f + (i % 3) * 0.12f, i % 2 == 0 ? i : -1);
        }
        props.BalloonCart(root, new Vector3(-8.6f, 0f, -3.6f), 20f);
        props.BalloonCart(root, new Vector3(15.5f, 0f, -4f), -15f);
        props.FlowerBed(root, new Vector3(-15.5f, 0f, -3.8f), 1);
        props.FlowerBed(root, new Vector3(8.6f, 0f, -4f), 3);
        props.FlowerBed(root, new Vector3(21.5f, 0f, -5f), 2);
        // The third number is the first flower colour, and -1 means a plain bush.
        foreach (var (x, z, blooms) in new[] { (-9f, -12.5f, 0), (-14.5f, -13f, -1), (-20f, -15.5f, 2), (9.5f, -12.8f, 1), (20f, -15f, -1), (-6.5f, -16f, 3), (6.5f, -16.5f, -1) })
            props.Bush(root, new Vector3(x, 0f, z), 1f, blooms);
        props.Lamp(root, new Vector3(-16.5f, 0f, -11.5f));
        props.Lamp(root, new Vector3(16.5f, 0f, -11.5f));
        // Trees along the front fence, either side of the gate.
        for (int i = 0; i < 8; i++)
        {
            float x = -23f + i * 3f;
            props.Tree(root, new Vector3(x, 0f, -18f + (i % 2) * 0.8f), 0.8f + (i % 3) * 0.1f);
            // Uses i + 1 for depth and size so the right row is not a mirror image: at i = 0 the
            // left tree has z = -18 and size 0.8, the right one z = -17.2 and size 0.9.
            props.Tree(root, new Vector3(-x, 0f, -18f + ((i + 1) % 2) * 0.8f), 0.8f + ((i + 1) % 3) * 0.1f);
        }
    }

    /// <summary>
    /// Fills the controller's per-area arrays. Cages hang under the area group, but decorations get
    /// their own group under the root, so the two can be switched separately.
    /// </summary>
    static void Areas(BlockKit kit, ZooMaterials m, ZooProps props, ZooOverlay overlay, Transform root, ZooController zoo, CharacterConfig? config)
    {
        zoo.cage = new SceneObject[ZooAreas.AreaCount];
        // One entry shorter than the cage array because area 0 has no decoration group; area a is
        // stored at index a - 1.
        zoo.map = new SceneObject[ZooAreas.AreaCount - 1];
        for (int a = 0; a < ZooAreas.AreaCount; a++)
        {
            var area = kit.Group(root, "Area" + a, Vector3.Zero);
            zoo.cage[a] = area.Object;
            int first = ZooAreas.FirstCage(a), count = ZooAreas.CageCountIn(a);
            for (int slot = 0; slot < count; slot++)
            {
                // Cages are numbered across the whole park, while the slot is only the place
                // within the area. Names and looks go by the park-wide number.
                int c = first + slot;
                // The configured name wins. Cages beyond the configured list, or all of them
                // without a config, take the built-in name, so AnimalLooks needs an entry for each
                // of those.
                string name = config != null && c < config.coinCages.Length ? config.coinCages[c].nameAnimal : AnimalLooks.All[c].Name;
                zoo.cageManagers.Add(CageBuilder.Build(kit, m, props, overlay, area, c, slot, name));
            }
            // An area with fewer than four cages leaves the last slot empty, and a pond one unit
            // nearer the front fills that place.
            if (count < 4) props.Pond(area, L.PenCenter(3) + new Vector3(0f, 0f, -1f), new Vector3(6f, 0f, 5f));
            if (a > 0)
            {
                var decor = kit.Group(root, "Decor" + a, Vector3.Zero);
                ZooDecor.Build(props, m, kit, decor, a);
                zoo.map[a - 1] = decor.Object;
            }
        }
    }

    /// <summary>The cage animals, the dropping and the walkable grid go where the visit finds them.</summary>
    static void Templates(BlockKit kit, ZooMaterials m, CharacterConfig config)
    {
        // Stops at the shorter of the two lists, so surplus cages or surplus looks are left
        // untouched.
        for (int c = 0; c < config.coinCages.Length && c < AnimalLooks.All.Length; c++)
            config.coinCages[c].animalController = AnimalBuilder.Template(kit, AnimalLooks.All[c]);
        config.itemShit = new Template("Dropping", (world, parent) =>
        {
            var o = new SceneObject(world, "Dropping", parent);
            // The three blocks overlap by 0.01 in height (0 to 0.14, 0.13 to 0.25, 0.24 to 0.36),
            // so no gap shows between them.
            kit.Box(o.Transform, "Base", new Vector3(0.36f, 0.14f, 0.36f), new Vector3(0f, 0.07f, 0f), m.Dropping);
            kit.Box(o.Transform, "Middle", new Vector3(0.26f, 0.12f, 0.26f), new Vector3(0f, 0.19f, 0f), m.Dropping);
            kit.Box(o.Transform, "Top", new Vector3(0.14f, 0.12f, 0.14f), new Vector3(0f, 0.3f, 0f), m.Dropping);
            var trigger = o.AddComponent<BoxCollider>();
            // A trigger reports contact without blocking movement. It is wider than the 0.36 pile
            // and reaches from the ground to 1.2, so passing close by is enough to touch it.
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(0.8f, 1.2f, 0.8f);
            trigger.Center = new Vector3(0f, 0.6f, 0f);
            o.AddComponent<Dropping>();
            return o;
        });
    }

    /// <summary>
    /// Maps the park floor for the visitors, with the grid's origin at the corner of smallest x and
    /// z. The four pen slots are closed whichever area is shown, so one grid serves all areas.
    /// </summary>
    public static NavGrid WalkableGrid()
    {
        var grid = new NavGrid(new Vector3(-L.HalfWidth, 0f, -L.HalfDepth), CellSize, (int)(L.HalfWidth * 2f / CellSize), (int)(L.HalfDepth * 2f / CellSize));
        for (int slot = 0; slot < 4; slot++)
        {
            float x = L.SlotX[slot];
            // Widens the pen by 0.6 at the sides and the front to keep visitors off its edge. The
            // closed block runs on to the rear edge of the park, so nobody is routed behind the
            // pens.
            grid.SetWalkable(new Vector3(x - L.PenHalfWidth - 0.6f, 0f, L.PenFront - 0.6f), new Vector3(x + L.PenHalfWidth + 0.6f, 0f, L.HalfDepth), false);
        }
        // Closes a 7 by 6 rectangle centred on the house.
        grid.SetWalkable(L.House + new Vector3(-3.5f, 0f, -3f), L.House + new Vector3(3.5f, 0f, 3f), false);
        return grid;
    }

    static Template VisitorTemplate(BlockKit kit)
    {
        // Built once, outside the factory, and shared by every visitor made from this template.
        // Changing a cell later affects all of them.
        var grid = WalkableGrid();
        return new Template("Visitor", (world, parent) =>
        {
            var o = new SceneObject(world, "Visitor", parent);
            var figure = FigureBuilder.Build(o.Transform, HeroForm.Kid, 0.85f);
            var animator = figure.Object.AddComponent<Animator>();
            animator.Controller = ZooWalkerController.Create();
            var agent = o.AddComponent<NavAgent>();
            agent.Grid = grid;
            agent.AngularSpeed = 300f;
            var visitor = o.AddComponent<Visitor>();
            visitor.animator = animator;
            visitor.skin = figure;
            visitor.navMeshAgent = agent;
            return o;
        });
    }

    /// <summary>
    /// Both cylinders are turned 90 degrees about X so the coin stands on its edge. The smaller
    /// gold disc is 0.1 thick against the rim's 0.07, so it stands out on both sides instead of
    /// lying flush.
    /// </summary>
    static Template CoinTemplate(BlockKit kit, ZooMaterials m) => new("ZooCoin", (world, parent) =>
    {
        var o = new SceneObject(world, "ZooCoin", parent);
        var rim = kit.Cylinder(o.Transform, "Rim", 0.34f, 0.07f, Vector3.Zero, m.CoinRim, new Vector3(90f, 0f, 0f));
        var face = kit.Cylinder(o.Transform, "Face", 0.25f, 0.1f, Vector3.Zero, m.Gold, new Vector3(90f, 0f, 0f));
        var coin = o.AddComponent<MoveCoin>();
        coin.look = face;
        coin.rim = rim;
        return o;
    });

    static ZooWalker Walker(World world, Transform root)
    {
        // The tag is the one StandTrigger defines for the player, so it must stay in step with
        // that constant.
        var o = new SceneObject(world, "Walker", root) { Tag = StandTrigger.PlayerTag };
        o.Transform.Position = L.StartPoint(0);
        var controller = o.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        controller.Height = 1.8f;
        // Half the height, which puts the capsule's bottom at the object's origin, the walker's
        // feet.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        // The figure hangs under this extra node, which the walker gets as its rotating part.
        // Turning it leaves the collider and the coin spawn point unrotated.
        var turn = new SceneObject(world, "Turn", o.Transform).Transform;
        var figure = FigureBuilder.Build(turn, HeroForm.Kid, 1f);
        var animator = figure.Object.AddComponent<Animator>();
        animator.Controller = ZooWalkerController.Create();
        var spawn = new SceneObject(world, "CoinSpawn", o.Transform).Transform;
        spawn.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var walker = o.AddComponent<ZooWalker>();
        walker.controller = controller;
        walker.parentRotate = turn;
        walker.animator = animator;
        walker.coinSpawn = spawn;
        walker.skin = figure;
        walker.gear = Shiftrun.Game.Equipment.FigureGear.AddTo(figure, wearOnStart: false);
        return walker;
    }
}
