/*
 * Turns a BipedLook into a walking model of five parts: a body, two legs and two arms. Recipe
 * derives all the main measures from the look, hands them to the mesh methods, and places the
 * parts so that they meet at hip and shoulder. The arms are children of the body and follow its
 * motion, while the legs hang from the model itself. Moves then poses the parts by name, so the
 * names in Recipe and in the clips must match. Shield and weapon are built into the arm meshes and
 * swing with them.
 */
namespace RirazOvuviru;

/// <summary>Two legs, two arms, a head: goblins, orcs, knights, casters and the giants among them.</summary>
public static class Biped
{
    /// <summary>
    /// Works through the proportions in order, since later ones need the earlier. For OrcFatty
    /// (Height 1.05, Girth 1.75, Legs 0.32) the nominal height is 1.26, legs 0.403, torso 0.491,
    /// width 0.63, head radius 0.161 and crown 1.217. The scale is only stored on the recipe and
    /// does not enter these numbers.
    /// </summary>
    public static ModelRecipe Recipe(string name, BipedLook look, float scale = 1)
    {
        var height = 1.2f * look.Height;
        var legs = height * look.Legs;
        // Legs and torso share one budget, so longer legs shorten the torso. Legs must stay below
        // 0.82, or the torso becomes zero or negative.
        var torso = height * (0.82f - look.Legs) * 0.78f;
        var width = 0.36f * look.Girth;
        // The square root makes heads shrink and grow more slowly than bodies. The flea, at Height
        // 0.55, keeps 74 percent of its head size rather than 55.
        var head = 0.15f * look.HeadSize * MathF.Sqrt(look.Height);
        // Measured from the hip, because the arms are parented to Body; the sockets are in model
        // space and so add legs.
        var shoulder = new Vector3(width / 2 + 0.05f, torso * 0.92f, 0);
        var crown = legs + torso + head * 2;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Parts =
            [
                new("Body", BodyMesh(look, torso, width, head), new(0, legs, 0)),
                new("LegL", LegMesh(look, legs, width), new(-width * 0.3f, legs, 0)),
                new("LegR", LegMesh(look, legs, width), new(width * 0.3f, legs, 0)),
                new("ArmL", ArmMesh(look, torso, left: true), shoulder with { X = -shoulder.X }, "Body"),
                new("ArmR", ArmMesh(look, torso, left: false), shoulder, "Body"),
            ],
            BaseSockets = new ModelSockets(
                new(shoulder.X, legs + torso * 0.5f, 0.35f), new(0, crown - head, 0), new(0, crown + 0.35f, 0),
                new(0, legs + torso * 0.5f, 0), width * 0.9f),
            Motions = rig => Moves(rig, look),
        };
    }

    /// <summary>
    /// The clips are made for one rig and share nothing but the look. Their t runs from 0 to 1
    /// whatever the clip's length.
    /// </summary>
    private static Clip[] Moves(Rig rig, BipedLook look)
    {
        // Degrees of leg swing. A robe hides the legs and LegMesh draws only shoes under it, so a
        // wide stride would push them out of the cloth.
        var stride = look.Robe ? 14 : 32;
        return
        [
            new(ModelClips.Idle, 2.2f, t =>
            {
                rig.Shift("Body", new(0, 0.012f * Motion.Swing(t), 0));
                rig.Turn("ArmL", new(0, 0, -4 * Motion.Swing(t)));
                rig.Turn("ArmR", new(0, 0, 4 * Motion.Swing(t)));
                // Idle never moves the legs or tilts the body, but it must set them to neutral, or
                // they would keep the last angle from walking or striking.
                rig.Turn("LegL", default);
                rig.Turn("LegR", default);
                rig.Turn("Body", default);
            }) { Loop = true },
            new(ModelClips.Walk, 0.9f, t =>
            {
                // One value drives the whole step: the legs take opposite signs and the left arm
                // swings against the left leg.
                var swing = Motion.Swing(t);
                rig.Turn("LegL", new(stride * swing, 0, 0));
                rig.Turn("LegR", new(-stride * swing, 0, 0));
                rig.Turn("ArmL", new(-26 * swing, 0, 0));
                // With empty hands or a dagger the arm swings freely. Any other weapon is held
                // raised and nearly still: a swing from -1 to 1 gives only -30 to -10 degrees.
                rig.Turn("ArmR", new(look.Weapon is Weapon.None or Weapon.Dagger ? 26 * swing : 10 * swing - 20, 0, 0));
                // The absolute value lifts the body on both halves of the cycle, once for each
                // leg.
                rig.Shift("Body", new(0, 0.035f * MathF.Abs(swing), 0));
                rig.Turn("Body", new(6, 5 * swing, 0));
            }) { Loop = true, SpeedParameter = ModelClips.Speed },
            new(ModelClips.Attack, 0.55f, t =>
            {
                var blow = Motion.Kick(t, 0.55f);
                // Wind-up and return of the weapon arm: rises from 0 to 1 at t = 0.55, then falls
                // back to 0 at t = 1. It is 0.5 at both 0.275 and 0.775.
                var back = t < 0.55f ? t / 0.55f : 1 - (t - 0.55f) / 0.45f;
                rig.Turn("ArmR", new(-130 * back + 60 * MathF.Max(0, 1 - back) * Motion.Hump(t), 0, 0));
                rig.Turn("ArmL", new(-30 * blow, 0, 0));
                // Leans back with the wind-up, then forward. The forward part starts at 0.45,
                // before the peak, and the factor 1.8 makes its input end at 0.99, inside the
                // range 0 to 1.
                rig.Turn("Body", new(-8 * back + 14 * Motion.Hump(MathF.Max(t - 0.45f, 0) * 1.8f), 0, 0));
            }),
            Motion.Flinch(rig),
            Motion.Fall(rig),
        ];
    }

    /// <summary>
    /// Built with the hip at y = 0, so the torso runs from 0 to torso and anything that hangs, such
    /// as robe, cape or tail, goes negative.
    /// </summary>
    private static Mesh BodyMesh(BipedLook look, float torso, float width, float head)
    {
        var body = new MeshBuilder();
        var depth = width * 0.7f;
        var top = torso + head * 2;
        // Hangs 0.36 * Height below the hip and widens downwards, to cover the place where the
        // legs would be.
        if (look.Robe)
            body.Frustum(width * 0.75f, width * 0.42f, torso + 0.3f * look.Height, look.Cloth, at: new(0, -0.3f * look.Height * 1.2f, 0), sides: 7);
        // The belt is 4 to 5 percent larger than the torso box so that it stands out from the
        // cloth instead of lying in the same plane.
        body.TaperedBox(new(width, torso, depth), 1.15f, look.Cloth, at: new(0, torso / 2, 0))
            .Box(new(width * 1.04f, 0.06f, depth * 1.05f), look.Trim, at: new(0, 0.05f, 0));
        if (look.Fat)
            body.Sphere(width * 0.48f, look.Skin.Darker(0.05f), at: new(0, torso * 0.35f, depth * 0.22f), sides: 8, scale: new(1, 0.9f, 0.8f));
        if (look.Armour)
        {
            // Covers the torso from 0.32 to 0.92 of its height and is wider and deeper than the
            // cloth, which remains visible below it.
            body.TaperedBox(new(width * 1.08f, torso * 0.6f, depth * 1.1f), 0.9f, look.Metal, at: new(0, torso * 0.62f, 0))
                .Mirrored(side => side.Sphere(width * 0.26f, look.Metal.Lighter(0.1f), at: new(width * 0.55f, torso * 0.9f, 0), sides: 6,
                    scale: new(1, 0.7f, 1)));
        }

        // The top edge lies just behind the torso's back, which is at half the depth, and the hem
        // flares out and back to clear the legs.
        if (look.Cape)
            body.Sheet(look.Trim.Darker(0.25f), new(-width * 0.5f, torso * 0.95f, -depth * 0.55f), new(width * 0.5f, torso * 0.95f, -depth * 0.55f),
                new(width * 0.7f, -torso * 0.5f, -depth * 1.1f), new(-width * 0.7f, -torso * 0.5f, -depth * 1.1f));
        if (look.Tail)
            body.Rod(new(0, 0.05f, -depth * 0.4f), new(0, -0.25f, -depth * 1.6f), 0.05f, look.Skin, 0.015f);
        Head(body, look, new(0, torso + head * 0.95f, 0.02f), head);
        // A staff or wand already shows the aura in its orb, so only other looks get the halo;
        // BossUndeadGirl with her scythe is one. No aura means no halo.
        if (look.Aura is { } aura && look.Weapon is not (Weapon.Staff or Weapon.Wand))
            body.Glowing(halo => halo.Ring(head * 0.9f, head * 1.25f, aura, at: new(0, top + 0.1f, 0), sides: 10, height: 0.03f), 0.9f);
        return body.Build();
    }

    private static void Head(MeshBuilder body, BipedLook look, Vector3 at, float size)
    {
        // Positive z is the front. The eye centres lie about 0.91 head radii from the middle and
        // are 0.2 in radius, so they are half sunk yet still show.
        var eye = at + new Vector3(0, size * 0.1f, size * 0.82f);
        body.Sphere(size, look.Skin, at: at, sides: 8)
            .Glowing(eyes => eyes.Mirrored(side => side.Sphere(size * 0.2f, look.Eyes, at: eye + new Vector3(size * 0.38f, 0, 0), sides: 4)), 0.8f);
        // Offsets here are multiples of the head radius, so headgear fits any head size. A value
        // without a case leaves the head bare.
        switch (look.Headgear)
        {
            case Headgear.Helmet:
                body.Lathe([(size * 1.12f, -size * 0.1f), (size * 1.08f, size * 0.45f), (size * 0.6f, size * 1.0f), (0, size * 1.12f)], look.Metal, at: at, sides: 8)
                    .Box(new(size * 0.2f, size * 0.9f, size * 0.12f), look.Metal.Darker(0.2f), at: at + new Vector3(0, -size * 0.25f, size * 1.02f));
                break;
            case Headgear.Horns:
                body.Mirrored(side => side.Rod(at + new Vector3(size * 0.6f, size * 0.5f, 0), at + new Vector3(size * 1.3f, size * 1.5f, -size * 0.2f),
                    size * 0.22f, look.Trim.Lighter(0.4f), 0.01f));
                break;
            case Headgear.Hood:
                // Wider than the head, then moved back and tilted so that the face and eyes stay
                // uncovered.
                body.Lathe([(size * 1.2f, -size * 0.5f), (size * 1.15f, size * 0.5f), (size * 0.5f, size * 1.2f), (0, size * 1.7f)], look.Cloth.Darker(0.15f),
                    at: at + new Vector3(0, 0, -size * 0.15f), turn: new(-15, 0, 0), sides: 7);
                break;
            case Headgear.Hat:
                body.Disc(size * 1.8f, look.Cloth.Darker(0.2f), at: at + new Vector3(0, size * 0.6f, 0), sides: 10)
                    .Cone(size * 1.05f, size * 2.6f, look.Cloth.Darker(0.2f), at: at + new Vector3(0, size * 0.6f, 0), turn: new(-10, 0, 0), sides: 7)
                    .Ring(size * 1.0f, size * 1.1f, look.Trim, at: at + new Vector3(0, size * 0.62f, 0), height: size * 0.25f);
                break;
            case Headgear.Crown:
                body.Ring(size * 0.75f, size * 0.9f, Color.Hex(0xFFC83D), at: at + new Vector3(0, size * 0.7f, 0), sides: 8, height: size * 0.3f)
                    .Around(5, spike => spike.Cone(size * 0.16f, size * 0.45f, Color.Hex(0xFFC83D), at: new(0, size * 0.95f, size * 0.82f), sides: 4), 0);
                break;
            case Headgear.Ears:
                body.Mirrored(side => side.Prism([new(0, -size * 0.25f), new(size * 1.2f, size * 0.35f), new(0, size * 0.3f)], size * 0.12f, look.Skin.Darker(0.08f),
                    at: at + new Vector3(size * 0.75f, size * 0.1f, 0), turn: new(0, -20, 0)));
                break;
            case Headgear.Plume:
                // Draws a full metal cap as well, so this stands in for the helmet. The crest is
                // outlined in the xy plane and turned 90 degrees to run from front to back.
                body.Lathe([(size * 1.1f, -size * 0.1f), (size * 1.05f, size * 0.5f), (0, size * 1.1f)], look.Metal, at: at, sides: 8)
                    .Prism([new(-size * 0.1f, 0), new(size * 0.1f, 0), new(size * 0.2f, size * 0.9f), new(0, size * 1.2f), new(-size * 0.4f, size * 0.8f)],
                        size * 0.2f, look.Trim, at: at + new Vector3(0, size * 0.9f, -size * 0.2f), turn: new(0, 90, 0));
                break;
        }
    }

    /// <summary>
    /// The hip is at y = 0 and the sole at -length, so turning the part swings the leg from the
    /// hip. The part sits at height legs, which puts the sole on the ground.
    /// </summary>
    private static Mesh LegMesh(BipedLook look, float length, float width)
    {
        var leg = new MeshBuilder();
        var thick = 0.11f * look.Girth;
        if (look.Robe)
            return leg.Box(new(thick * 1.1f, 0.08f, thick * 1.6f), look.Cloth.Darker(0.4f), at: new(0, -length + 0.04f, 0.03f)).Build();
        return leg
            .TaperedBox(new(thick, length, thick), 0.8f, look.Armour ? look.Metal.Darker(0.1f) : look.Cloth.Darker(0.25f), at: new(0, -length / 2, 0), turn: new(180, 0, 0))
            .Box(new(thick * 1.15f, 0.08f, thick * 1.6f), look.Cloth.Darker(0.5f), at: new(0, -length + 0.04f, 0.03f))
            .Build();
    }

    /// <summary>
    /// The shoulder is the origin. The hand hangs one torso length below it, and as the shoulder is
    /// at 0.92 of the torso, it ends slightly below the hip.
    /// </summary>
    private static Mesh ArmMesh(BipedLook look, float torso, bool left)
    {
        var reach = torso * 1.0f;
        var hand = new Vector3(0, -reach, 0.06f);
        var arm = new MeshBuilder()
            .Rod(Vector3.Zero, hand, 0.06f * look.Girth, look.Armour ? look.Metal : look.Skin, 0.05f * look.Girth)
            .Sphere(0.06f * look.Girth, look.Skin, at: hand, sides: 4);
        if (left)
            ShieldOn(arm, look, hand);
        else
            WeaponIn(arm, look, hand);
        return arm.Build();
    }

    private static void ShieldOn(MeshBuilder arm, BipedLook look, Vector3 hand)
    {
        // The left arm is on the negative x side, so this moves the shield outwards, away from the
        // body.
        var face = hand + new Vector3(-0.08f, 0.08f, 0.05f);
        switch (look.Shield)
        {
            case Shield.Round:
                arm.Cylinder(0.2f, 0.05f, look.Trim, at: face, turn: new(0, 0, 90), sides: 10)
                    .Sphere(0.06f, look.Metal, at: face + new Vector3(-0.05f, 0, 0), sides: 4);
                break;
            case Shield.Tall:
                arm.Prism([new(-0.17f, -0.3f), new(0.17f, -0.3f), new(0.2f, 0.22f), new(0, 0.3f), new(-0.2f, 0.22f)], 0.06f, look.Metal.Lighter(0.15f),
                        at: face, turn: new(0, 90, 0))
                    .Prism([new(-0.05f, -0.2f), new(0.05f, -0.2f), new(0.05f, 0.2f), new(-0.05f, 0.2f)], 0.08f, look.Trim, at: face, turn: new(0, 90, 0));
                break;
        }

        // The drum hangs on the left arm beside any shield, because the right hand holds the
        // stick. Its skin at 0.43 lies 0.01 beyond the shell's end at 0.2 + 0.22.
        if (look.Weapon == Weapon.Drum)
            arm.Cylinder(0.22f, 0.22f, look.Trim.Darker(0.3f), at: hand + new Vector3(0.05f, -0.05f, 0.2f), turn: new(90, 0, 0), sides: 9)
                .Disc(0.2f, Color.Hex(0xF1E2C0), at: hand + new Vector3(0.05f, -0.05f, 0.43f), turn: new(-90, 0, 0), sides: 9);
    }

    /// <summary>
    /// Weapon sizes are fixed and ignore height and girth, so only the recipe's scale enlarges
    /// them. Blades, axe, club and hammer point forward along z; spear, staff and scythe stand
    /// upright along y.
    /// </summary>
    private static void WeaponIn(MeshBuilder arm, BipedLook look, Vector3 hand)
    {
        var wood = Color.Hex(0x6B4428);
        var up = hand + new Vector3(0, 0, 0.02f);
        switch (look.Weapon)
        {
            case Weapon.Sword:
                arm.Box(new(0.05f, 0.5f, 0.02f), look.Metal.Lighter(0.3f), at: up + new Vector3(0, 0.05f, 0.3f), turn: new(90, 0, 0))
                    .Box(new(0.18f, 0.04f, 0.04f), look.Trim, at: up + new Vector3(0, 0, 0.05f));
                break;
            case Weapon.Dagger:
                arm.Box(new(0.04f, 0.25f, 0.015f), look.Metal.Lighter(0.3f), at: up + new Vector3(0, 0, 0.16f), turn: new(90, 0, 0));
                break;
            case Weapon.Axe:
                arm.Rod(up - new Vector3(0, 0, 0.1f), up + new Vector3(0, 0, 0.5f), 0.025f, wood)
                    .Prism([new(0, -0.05f), new(0.2f, -0.14f), new(0.22f, 0.14f), new(0, 0.05f)], 0.03f, look.Metal, at: up + new Vector3(0.02f, 0, 0.42f),
                        turn: new(0, -90, 90));
                break;
            case Weapon.Club:
                arm.Rod(up, up + new Vector3(0, 0, 0.45f), 0.035f, wood, 0.09f)
                    .Sphere(0.1f, wood.Darker(0.1f), at: up + new Vector3(0, 0, 0.45f), sides: 5);
                break;
            case Weapon.Hammer:
                arm.Rod(up - new Vector3(0, 0, 0.1f), up + new Vector3(0, 0, 0.55f), 0.03f, wood)
                    .Box(new(0.3f, 0.16f, 0.16f), look.Metal.Darker(0.15f), at: up + new Vector3(0, 0, 0.55f));
                break;
            case Weapon.Spear:
                arm.Rod(up - new Vector3(0, 0.3f, 0), up + new Vector3(0, 0.8f, 0), 0.022f, wood)
                    .Cone(0.05f, 0.18f, look.Metal.Lighter(0.3f), at: up + new Vector3(0, 0.8f, 0), sides: 4);
                break;
            case Weapon.Staff or Weapon.Wand:
                // A staff runs from 0.35 below the hand to 0.75 above, 1.1 in all; a wand from
                // 0.05 to 0.3, only 0.35. The orb falls back to pale blue when the look has no
                // Aura.
                var tip = up + new Vector3(0, look.Weapon == Weapon.Staff ? 0.75f : 0.3f, 0);
                arm.Rod(up - new Vector3(0, look.Weapon == Weapon.Staff ? 0.35f : 0.05f, 0), tip, 0.025f, wood)
                    .Glowing(orb => orb.Sphere(look.Weapon == Weapon.Staff ? 0.09f : 0.06f, look.Aura ?? Color.Hex(0x8FE3FF), at: tip + new Vector3(0, 0.06f, 0), sides: 6), 0.9f);
                break;
            case Weapon.Scythe:
                arm.Rod(up - new Vector3(0, 0.3f, 0), up + new Vector3(0, 0.8f, 0), 0.022f, wood)
                    .Prism([new(0, 0), new(0.38f, -0.1f), new(0.05f, 0.08f)], 0.02f, look.Metal.Lighter(0.2f), at: up + new Vector3(0, 0.78f, 0), turn: new(0, 0, 0));
                break;
            case Weapon.Drum:
                arm.Rod(up, up + new Vector3(0, 0.15f, 0.25f), 0.02f, wood)
                    .Sphere(0.045f, Color.Hex(0xF1E2C0), at: up + new Vector3(0, 0.15f, 0.25f), sides: 4);
                break;
        }
    }
}
