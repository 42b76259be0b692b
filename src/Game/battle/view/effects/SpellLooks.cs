/*
 * Maps each spell key to a recipe that builds its scene object for a given radius; Cast is the way
 * in and gives null for an unknown key. A recipe puts together parts from EffectKit and hangs an
 * animator on the root, made by Once for a blow and by Looping for a lasting spell. The poses get
 * progress from 0 to 1, not seconds, and work out each position, scale and alpha from it afresh.
 * Meshes that do not depend on the cast are mostly lazy and shared, while others are built anew in
 * the recipe.
 */
namespace RirazOvuviru;

/// <summary>
/// What each spell looks like where it falls, at its radius. A blow (fireball, knives, thunder, piano, stars) plays
/// once and takes itself away; a spell that lasts (cyclone, blessing, curses, quake, antimagic, terror, the sale
/// block) loops until its owner removes it.
/// </summary>
public static class SpellLooks
{
    private static readonly Color Gold = Color.Hex(0xFFC83D);

    /// <summary>
    /// A recipe takes the radius alone, so Column and Cloud, which also need a name and colours,
    /// are wrapped in lambdas that supply them.
    /// </summary>
    private static readonly Dictionary<EntityKey, Func<float, SceneObject>> Recipes = new()
    {
        [EntityKey.MagicFireball] = Fireball,
        [EntityKey.MagicCyclone] = Cyclone,
        [EntityKey.MagicFanOfKnifes] = Knives,
        [EntityKey.MagicBless] = radius => Column("MagicBless", Color.Hex(0xFFF0A0), radius),
        [EntityKey.MagicRustingCurse] = radius => Cloud("MagicRustingCurse", Color.Hex(0xA8703A), Color.Hex(0x6A8A3A), radius),
        [EntityKey.MagicThunderstrike] = Thunder,
        [EntityKey.MagicPiano] = Piano,
        [EntityKey.MagicAntimagic] = Antimagic,
        [EntityKey.MagicTerror] = Terror,
        [EntityKey.MagicStarfall] = Starfall,
        [EntityKey.MagicEarthquake] = Earthquake,
        [EntityKey.MagicSaleBlocker] = SaleBlocker,
    };

    public static IEnumerable<EntityKey> Keys => Recipes.Keys;

    public static bool Has(EntityKey key) => Recipes.ContainsKey(key);

    /// <summary>
    /// The default of 2 counts only for direct calls; Effects.Build passes its own radius on, which
    /// is 1 unless its caller says otherwise.
    /// </summary>
    public static SceneObject? Cast(EntityKey key, float radius = 2) => Recipes.TryGetValue(key, out var recipe) ? recipe(radius) : null;

    private static readonly Lazy<Mesh> FireballMesh = new(() => new MeshBuilder()
        .Glowing(fire => fire.Sphere(0.45f, Color.Hex(0xFF8A2A), sides: 8).Sphere(0.3f, Color.Hex(0xFFE066), at: new(0, -0.1f, 0), sides: 6), 1).Build());

    private static SceneObject Fireball(float radius)
    {
        var ball = EffectKit.Shining("Ball", FireballMesh.Value);
        var trail = EffectKit.Emitter("Trail", EffectKit.Stream(60, Color.Hex(0xFFB03A), Color.Hex(0x8A3A2A, 0), 0.5f, 0.25f, -1));
        ball.AddChild(trail);
        var spell = new SceneObject("MagicFireball").Holding(ball);
        // Belongs to this one cast. The pose keeps running after the impact, and without the flag
        // each further frame would add another blast.
        var landed = false;
        return spell.With(EffectKit.Once(spell, 1.2f, t =>
        {
            // The fall takes 0.45 of 1.2 seconds, that is 0.54. Halfway down, fall is 0.5 and the
            // ball is at (-1.5, 4.8, -1), coming in on a slant.
            var fall = MathF.Min(t / 0.45f, 1);
            ball.LocalPosition = new Vector3(-3 * (1 - fall), 9 * (1 - fall) + 0.3f, -2 * (1 - fall));
            ball.Active = fall < 1;
            if (fall >= 1 && !landed)
            {
                landed = true;
                spell.AddChild(Blast(Color.Hex(0xFF8A2A), radius));
                // The burst needs 0.6 seconds and the spell has 0.66 left after the fall; a longer
                // fall or a shorter spell eats into that.
                spell.AddChild(Fireburst(radius));
            }
        }));
    }

    /// <summary>
    /// The outer sphere has radius 1, so the scale set in Fireburst is the dome's real size.
    /// </summary>
    private static readonly Lazy<Mesh> FireburstMesh = new(() => new MeshBuilder()
        .Glowing(fire => fire.Sphere(1, Color.Hex(0xFF7A1A), sides: 10).Sphere(0.72f, Color.Hex(0xFFD24A), at: new(0, 0.12f, 0), sides: 8), 1).Build());

    /// <summary>
    /// The fireball bursts into a dome of flame that swells, sinks and fades, with embers rising from it: a blow with
    /// height, not a flat mark on the ground.
    /// </summary>
    private static SceneObject Fireburst(float radius)
    {
        var dome = EffectKit.Shining("Dome", FireburstMesh.Value);
        var renderer = dome.GetComponent<MeshRenderer>()!;
        var burst = new SceneObject("Fireburst").Holding(dome,
            EffectKit.Emitter("Embers", EffectKit.Burst(24, Color.Hex(0xFFE066), Color.Hex(0xFF5A1A, 0), 3.5f, 0.16f, 50, -3)),
            EffectKit.Emitter("Flames", EffectKit.Burst(18, Color.Hex(0xFFB03A), Color.Hex(0xC83A1A, 0), 2, 0.32f, 35, -5)));
        return burst.With(EffectKit.Once(burst, 0.6f, t =>
        {
            // Width grows from 0.175 to 0.5 of the spell's radius, quickly at first, while the
            // height factor sinks from 1.1 to 0.3. At radius 2 and t 0.25 the dome is 0.675 wide
            // from its centre and about 0.61 high.
            var swell = radius * 0.5f * (0.35f + 0.65f * MathF.Sqrt(t));
            dome.LocalScale = new Vector3(swell, swell * (1.1f - 0.8f * t), swell);
            renderer.Alpha = 1 - t * t;
        }));
    }

    /// <summary>A flash as wide as the spell and a ring of fire and smoke.</summary>
    private static SceneObject Blast(Color color, float radius)
    {
        // Built for each blast because the colour is baked into the mesh and differs from spell to
        // spell.
        var ring = EffectKit.Shining("Ring", EffectKit.GroundRing(color, 0.25f, 24));
        var renderer = ring.GetComponent<MeshRenderer>()!;
        var blast = new SceneObject("Blast").Holding(
            EffectKit.Flash(color.Lighter(0.3f), radius * 0.6f), ring,
            EffectKit.Emitter("Sparks", EffectKit.Burst(30, color.Lighter(0.4f), color.WithAlpha(0), 6, 0.2f, 80)),
            EffectKit.Emitter("Smoke", EffectKit.Burst(14, Color.Hex(0x6A6060, 0.7f), Color.Hex(0x6A6060, 0), 1.5f, 0.45f, 70, -1)));
        return blast.With(EffectKit.Once(blast, 0.7f, t =>
        {
            // The ring has radius 1, so it ends exactly at the spell's radius; by the root it is
            // halfway there at a quarter of the time.
            ring.LocalScale = new Vector3(radius * MathF.Sqrt(t));
            renderer.Alpha = 1 - t;
        }));
    }

    /// <summary>Bands of wind, each wider and turned further than the one below, so the funnel seems to twist.</summary>
    private static readonly Lazy<Mesh> FunnelMesh = new(() =>
    {
        var funnel = new MeshBuilder();
        for (var band = 0; band < 5; band++)
        {
            // Each band is 0.5 high and starts 0.55 above the last, leaving a gap of 0.05. Both
            // radii follow 0.25 + 0.42 * height, so all five lie on one cone: the lowest goes from
            // 0.25 to 0.46.
            var (low, high) = (band * 0.55f, band * 0.55f + 0.5f);
            funnel.Lathe([(0.25f + low * 0.42f, low), (0.25f + high * 0.42f, high)], Color.Hex(band % 2 == 0 ? 0xE8F4FAu : 0xB8D0E0u, 0.55f),
                turn: new(0, band * 23, 0), sides: 7);
        }

        return funnel.Build();
    });

    private static SceneObject Cyclone(float radius)
    {
        var funnel = EffectKit.Shining("Funnel", FunnelMesh.Value);
        var spell = new SceneObject("MagicCyclone").Holding(funnel,
            EffectKit.Emitter("Dust", EffectKit.Stream(30, Color.Hex(0xC8B8A0, 0.8f), Color.Hex(0xC8B8A0, 0), 1.5f, 0.15f, -2, radius * 0.6f)));
        return spell.With(EffectKit.Looping(0.6f, t =>
        {
            // A full turn each 0.6 seconds ends where it began, so the loop shows no jump.
            funnel.LocalEulerAngles = new Vector3(0, 360 * t, 4 * Motion.Swing(t));
            // The height stays as built whatever the radius; only the width follows the spell.
            funnel.LocalScale = new Vector3(radius * 0.55f, 1, radius * 0.55f);
        }));
    }

    /// <summary>
    /// The blade is outlined upward along y and then laid over to point along +z, the way Knives
    /// sends it; grip and guard sit behind z 0.
    /// </summary>
    private static readonly Lazy<Mesh> KnifeMesh = new(() => new MeshBuilder()
        .Prism([new(-0.05f, 0), new(0.05f, 0), new(0.03f, 0.4f), new(0, 0.5f), new(-0.03f, 0.4f)], 0.02f, Color.Hex(0xE8ECF0), turn: new(90, 0, 0))
        .Box(new(0.16f, 0.04f, 0.04f), Gold, at: new(0, 0, -0.02f))
        .Box(new(0.04f, 0.04f, 0.14f), Color.Hex(0x7D5233), at: new(0, 0, -0.1f))
        .Build());

    private static SceneObject Knives(float radius)
    {
        var spell = new SceneObject("MagicFanOfKnifes");
        var knives = Enumerable.Range(0, 10).Select(i =>
        {
            // The holder carries the direction, 36 degrees from the next, and the blade inside it
            // only moves along its own z. One motion so fans out ten ways.
            var knife = new SceneObject("Knife") { LocalEulerAngles = new Vector3(0, 36 * i, 0) };
            knife.AddChild(new SceneObject("Blade") { LocalPosition = new Vector3(0, 0.6f, 0) }.With(new MeshRenderer(KnifeMesh.Value)));
            // The list is made at once because the pose reads it again and again; a query left
            // lazy would make new knives at each pass, unconnected to the spell.
            return knife;
        }).ToList();
        spell.Holding(knives);
        return spell.With(EffectKit.Once(spell, 0.9f, t =>
        {
            foreach (var knife in knives)
            {
                // Child 0 of the holder is the blade. It moves at an even pace and reaches the
                // radius just as the spell ends, having turned twice about its length.
                knife.Children[0].LocalPosition = new Vector3(0, 0.6f, radius * t);
                knife.Children[0].LocalEulerAngles = new Vector3(0, 0, 720 * t);
            }
        }));
    }

    private static SceneObject Column(string name, Color color, float radius)
    {
        var column = EffectKit.Shining("Light", Meshes.Disc);
        // Half a unit wide at the foot and 5 high; the pose scales only x and z, so the pillar
        // keeps that height at any radius.
        var pillar = EffectKit.Shining("Pillar", new MeshBuilder().Frustum(0.5f, 0.3f, 5, color.WithAlpha(0.3f), sides: 14).Build());
        var spell = new SceneObject(name).Holding(column, pillar,
            EffectKit.Emitter("Sparkles", EffectKit.Stream(24, color, color.WithAlpha(0), 1.2f, 0.1f, -1.5f, radius * 0.8f)));
        var pillarRenderer = pillar.GetComponent<MeshRenderer>()!;
        return spell.With(EffectKit.Looping(1.4f, t =>
        {
            column.LocalScale = new Vector3(radius * 2, 1, radius * 2);
            // The disc is a shared mesh, so this spell's colour comes through Tint; the pillar has
            // the colour in its own mesh and needs only Alpha.
            column.GetComponent<MeshRenderer>()!.Tint = color.WithAlpha(0.3f + 0.15f * Motion.Swing(t));
            pillar.LocalScale = new Vector3(radius * (0.9f + 0.1f * Motion.Swing(t)), 1, radius * (0.9f + 0.1f * Motion.Swing(t)));
            pillarRenderer.Alpha = 0.6f + 0.2f * Motion.Swing(t);
        }));
    }

    private static SceneObject Cloud(string name, Color color, Color drip, float radius)
    {
        var spell = new SceneObject(name).Holding(
            EffectKit.Shining("Stain", EffectKit.GroundRing(color.WithAlpha(0.7f), 0.2f, 18)),
            EffectKit.Emitter("Cloud", EffectKit.Stream(18, color.WithAlpha(0.6f), color.WithAlpha(0), 0.4f, 0.5f, -0.3f, radius * 0.8f)),
            EffectKit.Emitter("Drips", EffectKit.Stream(20, drip, drip.WithAlpha(0), 0.3f, 0.08f, 3, radius * 0.8f), new Vector3(0, 1.6f, 0)));
        // Child 0 is the stain, so it must stay first in Holding. Only it is scaled, since the two
        // emitters already got their radius when they were made.
        spell.Children[0].LocalScale = new Vector3(radius, 1, radius);
        return spell.With(EffectKit.Looping(2, t => spell.Children[0].LocalEulerAngles = new Vector3(0, 360 * t, 0)));
    }

    private static SceneObject Thunder(float radius)
    {
        var bolt = new MeshBuilder();
        // A fixed seed, so the bolt has the same zigzag at each cast.
        var (from, dice) = (new Vector3(0, 10, 0), new Random(3));
        for (var step = 1; step <= 6; step++)
        {
            // Joints come down in equal steps, the third at height 5, and stray up to 0.6 to each
            // side. The sixth is then set to the centre, so the bolt ends where the spell falls.
            var to = new Vector3(dice.NextSingle() * 1.2f - 0.6f, 10 - step * 10 / 6f, dice.NextSingle() * 1.2f - 0.6f);
            if (step == 6)
                to = Vector3.Zero;
            bolt.Rod(from, to, 0.12f, Color.Hex(0xFFFFE0), 0.09f);
            from = to;
        }

        var strike = EffectKit.Shining("Bolt", bolt.Build());
        var renderer = strike.GetComponent<MeshRenderer>()!;
        // Nothing has to fall here, so the blast starts together with the bolt and needs no
        // landing flag.
        var spell = new SceneObject("MagicThunderstrike").Holding(strike, Blast(Color.Hex(0x9FE8FF), radius));
        // Up to t 0.3 the bolt flickers between 1 and 0.4, changing every 0.05: t 0.07 gives 0.4,
        // t 0.12 gives 1. After that it fades evenly, with 0.5 left at t 0.65.
        return spell.With(EffectKit.Once(spell, 1.0f, t => renderer.Alpha = t < 0.3f ? (MathF.Floor(t * 20) % 2 == 0 ? 1 : 0.4f) : 1 - (t - 0.3f) / 0.7f));
    }

    /// <summary>
    /// One front leg is mirrored into two, and the back leg is a box of its own.
    /// </summary>
    private static readonly Lazy<Mesh> PianoMesh = new(() => new MeshBuilder()
        .Prism([new(-0.6f, 0), new(0.6f, 0), new(0.6f, 0.9f), new(0.2f, 1.5f), new(-0.6f, 1.5f)], 0.5f, Color.Hex(0x2A2430), at: new(0, 0.7f, 0), turn: new(90, 0, 0))
        .Box(new(1.2f, 0.06f, 0.18f), Color.Hex(0xF4F0E8), at: new(0, 0.8f, -0.82f))
        .Group(keys => { for (var i = 0; i < 5; i++) keys.Box(new(0.06f, 0.05f, 0.1f), Color.Hex(0x1A1A1A), at: new(-0.45f + i * 0.22f, 0.85f, -0.85f)); })
        .Mirrored(leg => leg.Box(new(0.08f, 0.7f, 0.08f), Color.Hex(0x2A2430), at: new(0.5f, 0.35f, -0.65f)))
        .Box(new(0.08f, 0.7f, 0.08f), Color.Hex(0x2A2430), at: new(0.1f, 0.35f, 0.7f))
        .Sheet(Color.Hex(0x3A3440), new(-0.6f, 0.95f, -0.75f), new(-0.6f, 1.7f, 0.3f), new(-0.6f, 0.95f, 0.75f))
        .Build());

    private static SceneObject Piano(float radius)
    {
        var piano = new SceneObject("Piano").With(new MeshRenderer(PianoMesh.Value));
        var spell = new SceneObject("MagicPiano").Holding(piano);
        var landed = false;
        return spell.With(EffectKit.Once(spell, 1.4f, t =>
        {
            var fall = MathF.Min(t / 0.5f, 1);
            // The squared fall makes the drop gather speed: halfway through its time the piano is
            // still 9 of 12 units up.
            piano.LocalPosition = new Vector3(0, 12 * (1 - fall * fall), 0);
            piano.LocalEulerAngles = new Vector3(0, 30, 20 * (1 - fall));
            // After landing it shrinks, to half size at t 0.7. The floor of 0.01 is needed because
            // the sum goes below 0 after t 0.9 and would turn the model inside out.
            piano.LocalScale = new Vector3(fall >= 1 ? MathF.Max(1 - (t - 0.5f) * 2.5f, 0.01f) : 1);
            // Dust, notes and blast are added at the first frame on the ground only; the pose goes
            // on running while the piano shrinks.
            if (fall >= 1 && !landed)
            {
                landed = true;
                spell.AddChild(EffectKit.Emitter("Dust", EffectKit.Burst(26, Color.Hex(0xE9C88E), Color.Hex(0xE9C88E, 0), 4, 0.3f, 80)));
                spell.AddChild(EffectKit.Emitter("Notes", EffectKit.Burst(8, Color.Hex(0xFFE066), Color.Hex(0xFFE066, 0), 2.5f, 0.16f, 40, -1)));
                spell.AddChild(Blast(Color.Hex(0xFFF0C0), radius));
            }
        }));
    }

    private static SceneObject Antimagic(float radius)
    {
        var dome = EffectKit.Shining("Dome", new MeshBuilder().Sphere(1, Color.Hex(0x6A9AFF, 0.3f), sides: 6).Build());
        var spell = new SceneObject("MagicAntimagic").Holding(dome, EffectKit.Shining("Ring", EffectKit.GroundRing(Color.Hex(0x9AC0FF, 0.9f), 0.08f, 6)));
        // Child 1 is the ring, by its place in Holding; the dome gets its scale from the pose
        // instead.
        spell.Children[1].LocalScale = new Vector3(radius, 1, radius);
        return spell.With(EffectKit.Looping(1.8f, t =>
        {
            dome.LocalScale = new Vector3(radius, radius * 0.6f, radius) * (0.96f + 0.04f * Motion.Swing(t));
            // The dome has six sides, so 60 degrees brings it back onto itself and the loop closes
            // without a jump.
            dome.LocalEulerAngles = new Vector3(0, 60 * t, 0);
        }));
    }

    private static SceneObject Terror(float radius)
    {
        var eyes = new MeshBuilder().Glowing(pair => pair.Mirrored(eye => eye.Sphere(0.09f, Color.Hex(0xFFE066), at: new(0.12f, 0, 0), sides: 4)), 1).Build();
        var spell = new SceneObject("MagicTerror").Holding(
            EffectKit.Shining("Shade", EffectKit.GroundRing(Color.Hex(0x3A2A5C, 0.8f), 0.3f, 20)),
            EffectKit.Emitter("Mist", EffectKit.Stream(22, Color.Hex(0x5A3A8A, 0.6f), Color.Hex(0x2A1A3A, 0), 0.5f, 0.5f, -0.5f, radius * 0.8f)));
        spell.Children[0].LocalScale = new Vector3(radius, 1, radius);
        // ToList adds the four pairs once; leaving the query lazy would add more eyes at each
        // reading. All four share the one mesh.
        var watchers = Enumerable.Range(0, 4).Select(i => spell.AddChild(EffectKit.Shining("Eyes", eyes))).ToList();
        return spell.With(EffectKit.Looping(3, t =>
        {
            for (var i = 0; i < watchers.Count; i++)
            {
                // Counted in half turns, as SinPi and CosPi take it: one round of the loop is a
                // full circle and the pairs stand a quarter apart. At t 0 pair 1 has angle 0.5, so
                // it is at x 0.6 of the radius, z 0, turned 90 degrees.
                var angle = (t + i / 4f) * 2;
                watchers[i].LocalPosition = new Vector3(float.SinPi(angle) * radius * 0.6f, 1 + 0.2f * Motion.Swing(t, i / 4f), float.CosPi(angle) * radius * 0.6f);
                watchers[i].LocalEulerAngles = new Vector3(0, angle * 180, 0);
            }
        }));
    }

    private static SceneObject Starfall(float radius)
    {
        var star = new MeshBuilder().Glowing(shape => shape.Sphere(0.25f, Color.Hex(0xFFF0A0), sides: 4).Sphere(0.18f, Color.White, turn: new(45, 45, 0), sides: 4), 1).Build();
        var spell = new SceneObject("MagicStarfall");
        // The fixed seed gives the stars the same spots at each cast, scaled by the radius.
        var dice = new Random(7);
        // Each spot lies within 0.7 of the radius along x and z. Delay is a share of the whole
        // play, 0.12 or about 0.19 seconds from star to star.
        var stars = Enumerable.Range(0, 7).Select(i => (Star: spell.AddChild(EffectKit.Shining("Star", star)),
            Spot: new Vector3(dice.NextSingle() * 2 - 1, 0, dice.NextSingle() * 2 - 1) * radius * 0.7f, Delay: i * 0.12f)).ToList();
        var play = EffectKit.Once(spell, 1.6f, t =>
        {
            foreach (var (shape, spot, delay) in stars)
            {
                // Star 2 has delay 0.24, so at t 0.44 its fall is 0.5 and it is (1, 5, 0.5) away
                // from its spot.
                var fall = Math.Clamp((t - delay) / 0.4f, 0, 1);
                shape.LocalPosition = spot + new Vector3(2, 10, 1) * (1 - fall);
                // A star is hidden both while it waits for its turn and once it is down.
                shape.Active = fall is > 0 and < 1;
            }
        });
        // One blast at the centre serves the whole shower, 0.3 of the way through, at 0.48
        // seconds. As a clip event it needs no flag like the fireball's.
        play.Clips[0].At(0.3f, () => spell.AddChild(Blast(Color.Hex(0xFFE066), radius)));
        return spell.With(play);
    }

    private static SceneObject Earthquake(float radius)
    {
        var cracks = new MeshBuilder();
        var dice = new Random(5);
        for (var i = 0; i < 6; i++)
        {
            var path = new List<Vector3> { new(0, 0.07f, 0) };
            for (var step = 1; step <= 4; step++)
            {
                // In half turns, so i / 3 sets the six cracks 60 degrees apart. The stray is at
                // most 22.5 degrees to either side, less than half that gap, which keeps
                // neighbours in their own sectors; it is drawn anew at each step, so the crack
                // wanders.
                var (sin, cos) = float.SinCosPi(i / 3f + (dice.NextSingle() - 0.5f) * 0.25f);
                // The fourth step is at distance 1, so scaling by the radius brings the tips to
                // the spell's edge.
                path.Add(new Vector3(sin * step / 4f, 0.07f, cos * step / 4f));
            }

            // Width narrows from 0.1 at the centre to 0.02 at the last point, index 4.
            cracks.Ribbon(path, index => 0.1f * (1 - index / 5f), Color.Hex(0x4A3426));
        }

        var crack = EffectKit.Shining("Cracks", cracks.Build());
        crack.LocalScale = new Vector3(radius, 1, radius);
        var spell = new SceneObject("MagicEarthquake").Holding(crack,
            EffectKit.Emitter("Rubble", Rubble(radius)));
        // Only the cracks shake; the rubble's emitter stays where it is.
        return spell.With(EffectKit.Looping(0.25f, t => crack.LocalPosition = new Vector3(0.05f * Motion.Swing(t), 0, 0.04f * Motion.Swing(t, 0.3f))));
    }

    private static Particles Rubble(float radius)
    {
        // Gravity is 8 here where the rising streams have it below 0, so the stones fall back; the
        // narrower Spread below replaces the stream's 60.
        var rubble = EffectKit.Stream(26, Color.Hex(0x8A7A6A), Color.Hex(0x8A7A6A, 0), 3, 0.18f, 8, radius * 0.8f);
        rubble.Spread = 20;
        return rubble;
    }

    private static SceneObject SaleBlocker(float radius)
    {
        var coin = new MeshBuilder()
            .Cylinder(0.35f, 0.08f, Gold, turn: new(90, 0, 0), sides: 12)
            .Glowing(bar => bar.Box(new(0.9f, 0.12f, 0.12f), Color.Hex(0xE2483C), at: new(0, 0, -0.05f), turn: new(0, 0, 45)), 0.8f)
            .Build();
        // The coin gets a plain renderer, without the unlit and shadowless settings that Shining
        // gives the ring.
        var token = new SceneObject("Coin") { LocalPosition = new Vector3(0, 1.4f, 0) }.With(new MeshRenderer(coin));
        var spell = new SceneObject("MagicSaleBlocker").Holding(token, EffectKit.Shining("Ring", EffectKit.GroundRing(Color.Hex(0xE2483C, 0.8f), 0.08f, 16)));
        // Child 1 is the ring; the coin keeps its size whatever the radius.
        spell.Children[1].LocalScale = new Vector3(radius, 1, radius);
        return spell.With(EffectKit.Looping(2, t =>
        {
            token.LocalEulerAngles = new Vector3(0, 360 * t, 0);
            token.LocalPosition = new Vector3(0, 1.4f + 0.1f * Motion.Swing(t), 0);
        }));
    }
}
