/*
 * Maps creep, boss and mini-boss keys to functions that build their model recipes. A row takes a
 * family look such as Orc or SpiderHide, changes a few fields with a with expression, and hands
 * the result to the Recipe method of a rig: Biped, Quadruped, Flier, Spider, Golem or Cart. The
 * table is filled once when the class is initialised, but a row's function does its work only when
 * called, and it builds a new recipe on each call. The with expression copies, so a row cannot
 * alter the family look that its neighbours share.
 */
using static RirazOvuviru.ModelColors;

namespace RirazOvuviru;

/// <summary>
/// One row per creep, boss and mini-boss. Families share a rig and a palette; size, gear and trim tell them apart.
/// Bosses stand twice as tall as their kin, mini-bosses half as much again, elites a little larger with gold trim.
/// </summary>
public static class CreepModels
{
    /// <summary>
    /// Passed as the recipe's scale, on top of the size already in the look. BossOrcRaider has
    /// Height 1.05, which Biped turns into a nominal 1.26, and the scale of 2.1 brings that to
    /// about 2.65. Not all boss rows use it: the medium and small fire golems pass 1.5 and 1.05,
    /// and EternalBoss passes 2.4, so a change here leaves those three alone.
    /// </summary>
    private const float Boss = 2.1f;
    /// <summary>
    /// Replaces the scale of the ordinary creep instead of multiplying it. OrcHeavy is drawn at 1.1
    /// and MiniBossOrcHeavy at 1.55 with the same Height of 1.25, so the mini-boss ends up about
    /// 1.41 times as large, not 1.55 times.
    /// </summary>
    private const float MiniBoss = 1.55f;
    /// <summary>
    /// The elite heavies multiply this by 1.1, giving 1.32, because the ordinary heavies are
    /// already at 1.1; that keeps them exactly 1.2 times their plain kin. SpiderArmoredElite passes
    /// its own 1.25 and does not follow this constant.
    /// </summary>
    private const float Elite = 1.2f;

    /// <summary>
    /// The colours must stay above the looks that read them. Static fields are initialised from top
    /// to bottom, so a look placed before its colour would copy the default value instead.
    /// </summary>
    private static readonly Color GoblinSkin = Color.Hex(0x8CCB4A);
    private static readonly Color OrcSkin = Color.Hex(0x5E9A3A);
    /// <summary>
    /// Shared by the walking Demon look and the flying DemonWings, so one change recolours both.
    /// Imp, Hellbat and the two demon mini-bosses set a skin or hide of their own and would not
    /// follow.
    /// </summary>
    private static readonly Color DemonSkin = Color.Hex(0xD2453A);
    /// <summary>
    /// Used for the skeleton's skin and the undead wyvern's belly. SpiderHide writes the same hex
    /// value out for its belly, so a change here does not reach the spiders.
    /// </summary>
    private static readonly Color Bone = Color.Hex(0xE8E1CF);
    /// <summary>
    /// Metal for the ordinary demon and orc heavies, the orc commander boss and the Ram look. The
    /// gold or red-brown metal of their elite and mini-boss versions is set in the row.
    /// </summary>
    private static readonly Color DarkSteel = Color.Hex(0x5E6672);
    private static readonly Color Leather = Color.Hex(0x8A5A33);
    /// <summary>
    /// Frost, Heal and Swift are given to the casters as Aura. Biped paints the orb on a staff or
    /// wand with it, so the slow and normal caster of one spell share the same orb colour.
    /// </summary>
    private static readonly Color Frost = Color.Hex(0x6FC7F0);
    private static readonly Color Heal = Color.Hex(0x7CF07A);
    private static readonly Color Swift = Color.Hex(0xFFE066);

    /// <summary>
    /// Base for Goblin, Flea and the two Invisible rows. The large HeadSize offsets the low Height:
    /// the head radius is 0.15 * 1.35 * sqrt(0.72), about 0.17, on a nominal body height of 0.86.
    /// Headgear holds a single value, so the rows that switch to Hood lose the ears.
    /// </summary>
    private static readonly BipedLook Goblin = new()
    {
        Height = 0.72f,
        Girth = 0.8f,
        HeadSize = 1.35f,
        Skin = GoblinSkin,
        Cloth = Leather,
        Headgear = Headgear.Ears,
        Weapon = Weapon.Dagger,
    };

    /// <summary>
    /// Has no Headgear, Armour or Metal of its own; rows that turn on Armour also choose the Metal.
    /// Trim reaches further than the belt: Biped uses it for horns, plume, cape, round shield and
    /// drum shell, so a row with Trim = Gold or Red recolours whichever of those it wears.
    /// </summary>
    private static readonly BipedLook Orc = new()
    {
        Height = 1.05f,
        Girth = 1.25f,
        HeadSize = 1.05f,
        Skin = OrcSkin,
        Cloth = Color.Hex(0x6B4A2E),
        Trim = Color.Hex(0xB0703A),
        Weapon = Weapon.Axe,
        Eyes = Color.Hex(0xFF6A3A),
    };

    /// <summary>
    /// Horns are a Headgear value while the tail is a separate flag. EliteDemonHeavy therefore
    /// trades its horns for a crown yet keeps the tail. Biped draws the horns in a lightened Trim,
    /// here orange, and the tail in Skin.
    /// </summary>
    private static readonly BipedLook Demon = new()
    {
        Height = 0.95f,
        Girth = 1.05f,
        Skin = DemonSkin,
        Cloth = Color.Hex(0x3A2430),
        Trim = Color.Hex(0xFF9A3A),
        Headgear = Headgear.Horns,
        Tail = true,
        Weapon = Weapon.Spear,
        Eyes = Color.Hex(0xFFE066),
    };

    /// <summary>
    /// The elite swaps Helmet for Plume and still has a covered head, because the plume headgear
    /// draws its own metal cap. Its gold Trim then colours the crest, the emblem on the tall shield
    /// and, darkened, the cape.
    /// </summary>
    private static readonly BipedLook Knight = new()
    {
        Height = 1.05f,
        Girth = 1.1f,
        Skin = Color.Hex(0xF0C8A0),
        Cloth = Color.Hex(0x3C72DE),
        Trim = Color.Hex(0xEBE0CC),
        Metal = Steel,
        Headgear = Headgear.Helmet,
        Armour = true,
        Shield = Shield.Tall,
        Weapon = Weapon.Sword,
        Eyes = Color.Hex(0x202020),
    };

    /// <summary>
    /// Rows built on this look set both Cloth and Aura. A new caster without an Aura would get
    /// Biped's fallback orb colour and so would not show its spell. The normal-pace casters turn
    /// Robe off, which brings back full legs and raises the walking stride from 14 to 32 degrees,
    /// and their wand puts the orb at 0.3 above the hand instead of 0.75.
    /// </summary>
    private static readonly BipedLook Magus = new()
    {
        Height = 1,
        HeadSize = 1.05f,
        Skin = Color.Hex(0xF0C8A0),
        Robe = true,
        Headgear = Headgear.Hat,
        Weapon = Weapon.Staff,
        Eyes = Color.Hex(0x202020),
    };

    /// <summary>
    /// Hide repeats the default in BeastLook on purpose of value only: changing that default leaves
    /// wolves grey. Trim is not set, so it stays at the brown that BeastLook passes to its base
    /// record.
    /// </summary>
    private static readonly BeastLook Wolf = new() { Hide = Color.Hex(0x8D8A92), Belly = Color.Hex(0xD8D2C8), Eyes = Color.Hex(0xFFE066) };

    /// <summary>
    /// Metal is filled in although Armour is off, so SpiderArmored only has to switch Armour on.
    /// Glow is left null here; the big, boss, queen and elite rows supply one.
    /// </summary>
    private static readonly BeastLook SpiderHide = new()
    {
        Hide = Color.Hex(0x4A3B5C),
        Belly = Color.Hex(0xE8E1CF),
        Eyes = Color.Hex(0xFF4A4A),
        Metal = Color.Hex(0x8E97A6),
    };

    /// <summary>
    /// Shared by the five fire golem rows. The bosses step down from 2.1 to 1.5 to 1.05, each about
    /// 1.4 times the next, and only the first step is tied to the Boss constant. The ice giant and
    /// EternalBoss build a fresh BeastLook, so edits here do not reach them.
    /// </summary>
    private static readonly BeastLook FireRock = new() { Hide = Color.Hex(0x5A4A48), Belly = Color.Hex(0x3A302E), Eyes = Color.Hex(0xFFE066), Glow = Color.Hex(0xFF8A2A) };

    /// <summary>
    /// The three cart rows state Horns themselves, so its default of false has no effect on them.
    /// They also name the roofed argument, since a bare true or false would say little at the call.
    /// </summary>
    private static readonly BeastLook Ram = new() { Trim = Color.Hex(0x8A5A33), Hide = Color.Hex(0x9C3B2E), Metal = DarkSteel, Eyes = Color.Hex(0xFF6A3A) };

    /// <summary>
    /// The indexer form of the initialiser lets a repeated key overwrite the earlier row without an
    /// error, so check that a key is new before adding it. Looking up an absent key with the
    /// indexer throws. The functions build meshes as they run, Biped five per recipe, so a caller
    /// that needs a model often should keep the result rather than call again. The string is the
    /// recipe's name and plays no part in the lookup.
    /// </summary>
    public static IReadOnlyDictionary<EntityKey, Func<ModelRecipe>> All { get; } = new Dictionary<EntityKey, Func<ModelRecipe>>
    {
        // Demons: red skin, horns and tails.
        [EntityKey.CreepDemonImp] = () => Biped.Recipe("DemonImp", Demon with { Height = 0.6f, HeadSize = 1.4f, Weapon = Weapon.Dagger, Skin = Color.Hex(0xE8673A) }),
        [EntityKey.CreepDemonGrunt] = () => Biped.Recipe("DemonGrunt", Demon),
        [EntityKey.CreepDemonHeavy] = () => Biped.Recipe("DemonHeavy", Demon with { Height = 1.2f, Girth = 1.6f, Armour = true, Metal = DarkSteel, Weapon = Weapon.Hammer, Fat = true }, 1.1f),
        [EntityKey.CreepDemonFlying] = () => Flier.Recipe("DemonFlying", DemonWings, WingShape.Bat),
        [EntityKey.CreepDemonHellbat] = () => Flier.Recipe("DemonHellbat", DemonWings with { Hide = Color.Hex(0x3A2430), Belly = Color.Hex(0xE8673A), Eyes = Color.Hex(0xFF4A4A), Horns = false }, WingShape.Bat, 0.8f, 1.1f),

        // Goblins and orcs.
        [EntityKey.CreepGoblin] = () => Biped.Recipe("Goblin", Goblin),
        [EntityKey.CreepFlea] = () => Biped.Recipe("Flea", Goblin with { Height = 0.55f, HeadSize = 1.6f, Skin = Color.Hex(0xB7D84A), Weapon = Weapon.None, Headgear = Headgear.Hood, Cloth = Color.Hex(0x4A6A3A) }),
        [EntityKey.CreepOrcBig] = () => Biped.Recipe("OrcBig", Orc with { Height = 1.2f, Girth = 1.4f, Weapon = Weapon.Club }),
        [EntityKey.CreepOrcFatty] = () => Biped.Recipe("OrcFatty", Orc with { Girth = 1.75f, Fat = true, Weapon = Weapon.Club, Legs = 0.32f }),
        [EntityKey.CreepOrcDrummer] = () => Biped.Recipe("OrcDrummer", Orc with { Weapon = Weapon.Drum, Headgear = Headgear.Plume, Trim = Red }),
        [EntityKey.CreepOrcArmored] = () => Biped.Recipe("OrcArmored", Orc with { Armour = true, Metal = Steel, Headgear = Headgear.Helmet, Shield = Shield.Round }),
        [EntityKey.CreepOrcHeavy] = () => Biped.Recipe("OrcHeavy", Orc with { Height = 1.25f, Girth = 1.6f, Armour = true, Metal = DarkSteel, Headgear = Headgear.Horns, Weapon = Weapon.Hammer }, 1.1f),
        [EntityKey.CreepBatteringRam] = () => Cart.Recipe("BatteringRam", Ram with { Horns = false }, roofed: true),
        [EntityKey.CreepRamCart] = () => Cart.Recipe("RamCart", Ram with { Horns = true, Length = 0.85f }, roofed: false),

        // Beasts.
        [EntityKey.CreepWolf] = () => Quadruped.Recipe("Wolf", Wolf),
        [EntityKey.CreepWolfArmored] = () => Quadruped.Recipe("WolfArmored", Wolf with { Hide = Color.Hex(0x6E5A4A), Armour = true, Metal = Steel }, 1.1f),
        [EntityKey.CreepWyvern] = () => Flier.Recipe("Wyvern", Wyvern, WingShape.Dragon),
        [EntityKey.CreepYeti] = () => Biped.Recipe("Yeti", new BipedLook { Height = 1.3f, Girth = 1.7f, HeadSize = 0.9f, Skin = Color.Hex(0xEAF4FA), Cloth = Color.Hex(0xD6E6F0), Trim = Color.Hex(0xB8D0E0), Eyes = Color.Hex(0x3A8AD8), Fat = true, Legs = 0.34f }, 1.1f),
        [EntityKey.CreepSpider] = () => Spider.Recipe("Spider", SpiderHide),
        [EntityKey.CreepSpiderArmored] = () => Spider.Recipe("SpiderArmored", SpiderHide with { Armour = true }),
        [EntityKey.CreepSpiderBig] = () => Spider.Recipe("SpiderBig", SpiderHide with { Hide = Color.Hex(0x6A3B2C), Glow = Color.Hex(0xFF4A4A) }, 1.45f),
        [EntityKey.CreepSpiderArmoredElite] = () => Spider.Recipe("SpiderArmoredElite", SpiderHide with { Armour = true, Metal = Gold }, 1.25f),
        [EntityKey.CreepSpiderBoss] = () => Spider.Recipe("SpiderBoss", SpiderHide with { Hide = Color.Hex(0x2E2440), Glow = Color.Hex(0xB06AF0), Crown = true, Armour = true }, Boss),
        [EntityKey.CreepFireGolem] = () => Golem.Recipe("FireGolem", FireRock),
        [EntityKey.CreepFireGolemSmall] = () => Golem.Recipe("FireGolemSmall", FireRock with { Hide = Color.Hex(0x9A5A3A), Glow = Color.Hex(0xFFE066), Height = 0.8f, Girth = 1.15f }, 0.62f),
        [EntityKey.CreepShieldKnight] = () => Biped.Recipe("ShieldKnight", Knight),
        [EntityKey.CreepShieldKnightElite] = () => Biped.Recipe("ShieldKnightElite", Knight with { Metal = Color.Hex(0xD8DEE8), Trim = Gold, Cloth = Color.Hex(0x8A3BD0), Headgear = Headgear.Plume, Cape = true }, Elite),

        // The undead.
        [EntityKey.CreepSkeletonUndead] = () => Biped.Recipe("SkeletonUndead", new BipedLook { Height = 0.95f, Girth = 0.75f, Skin = Bone, Cloth = Color.Hex(0x5A5A6A), Trim = Color.Hex(0x8A8A9A), Eyes = Color.Hex(0x7CF0E0), Weapon = Weapon.Sword, Shield = Shield.Round }),
        [EntityKey.CreepWyvernUndead] = () => Flier.Recipe("WyvernUndead", Wyvern with { Hide = Color.Hex(0x8A9A8E), Belly = Bone, Eyes = Color.Hex(0x7CF0E0) }, WingShape.Dragon),
        [EntityKey.CreepBossUndeadGirl] = () => Biped.Recipe("BossUndeadGirl", new BipedLook { Height = 1, Girth = 0.85f, HeadSize = 1.2f, Skin = Color.Hex(0xCFE0E8), Cloth = Color.Hex(0x4A3B6A), Trim = Color.Hex(0x7CF0E0), Eyes = Color.Hex(0x7CF0E0), Robe = true, Headgear = Headgear.Crown, Weapon = Weapon.Scythe, Aura = Color.Hex(0x7CF0E0), Cape = true }, Boss),

        // Casters: the colour of the orb says which spell, the hood or hat which pace.
        [EntityKey.CreepMagusFrostSlow] = () => Biped.Recipe("MagusFrostSlow", Magus with { Cloth = Color.Hex(0x3A7AC8), Aura = Frost }),
        [EntityKey.CreepMagusFrostNormal] = () => Biped.Recipe("MagusFrostNormal", Magus with { Cloth = Color.Hex(0x3A7AC8), Aura = Frost, Headgear = Headgear.Hood, Robe = false, Weapon = Weapon.Wand }),
        [EntityKey.CreepMagusHealerSlow] = () => Biped.Recipe("MagusHealerSlow", Magus with { Cloth = Color.Hex(0xEBE0CC), Trim = Color.Hex(0x4AA84A), Aura = Heal }),
        [EntityKey.CreepMagusHealerNormal] = () => Biped.Recipe("MagusHealerNormal", Magus with { Cloth = Color.Hex(0xEBE0CC), Trim = Color.Hex(0x4AA84A), Aura = Heal, Headgear = Headgear.Hood, Robe = false, Weapon = Weapon.Wand }),
        [EntityKey.CreepMagusSwiftSlow] = () => Biped.Recipe("MagusSwiftSlow", Magus with { Cloth = Color.Hex(0xE0A030), Aura = Swift }),
        [EntityKey.CreepMagusSwiftNormal] = () => Biped.Recipe("MagusSwiftNormal", Magus with { Cloth = Color.Hex(0xE0A030), Aura = Swift, Headgear = Headgear.Hood, Robe = false, Weapon = Weapon.Wand }),
        [EntityKey.CreepSummoner] = () => Biped.Recipe("Summoner", Magus with { Cloth = Color.Hex(0x5A2A6A), Trim = Color.Hex(0xB06AF0), Aura = Color.Hex(0xB06AF0), Headgear = Headgear.Horns, Cape = true, Skin = Color.Hex(0xA8B0C0) }),
        [EntityKey.CreepInvisible] = () => Biped.Recipe("Invisible", Goblin with { Skin = Color.Hex(0x7A8A9A), Cloth = Color.Hex(0x2A2A3A), Headgear = Headgear.Hood, Height = 0.85f, Cape = true, Eyes = Color.Hex(0xB0F0FF) }),
        [EntityKey.CreepGhost] = () => Flier.Recipe("Ghost", new BeastLook { Hide = Color.Hex(0xDDEEF8, 0.85f), Eyes = Color.Hex(0x3A6AD8) }, WingShape.None, 1, 0.9f),
        [EntityKey.CreepSemiAir] = () => Flier.Recipe("SemiAir", new BeastLook { Hide = Color.Hex(0x5A8A4A), Belly = Color.Hex(0xE0D8A8), Trim = Color.Hex(0xE0A030), Eyes = Color.Hex(0xFF6A3A), Length = 1.2f }, WingShape.Feather, 1, 0.55f),

        // Bosses.
        [EntityKey.CreepBossWarlock] = () => Biped.Recipe("BossWarlock", Magus with { Cloth = Color.Hex(0x2E2440), Trim = Color.Hex(0xFF4A8A), Aura = Color.Hex(0xFF4A8A), Headgear = Headgear.Horns, Cape = true, Skin = Color.Hex(0x9A8AB0) }, Boss),
        [EntityKey.CreepBossOrcRaider] = () => Biped.Recipe("BossOrcRaider", Orc with { Weapon = Weapon.Axe, Shield = Shield.Round, Headgear = Headgear.Horns, Trim = Gold }, Boss),
        [EntityKey.CreepBossOrcCommander] = () => Biped.Recipe("BossOrcCommander", Orc with { Armour = true, Metal = DarkSteel, Headgear = Headgear.Crown, Weapon = Weapon.Sword, Cape = true, Trim = Red }, Boss),
        [EntityKey.CreepBossDemonCommander] = () => Biped.Recipe("BossDemonCommander", Demon with { Armour = true, Metal = Color.Hex(0x3A2430), Headgear = Headgear.Horns, Weapon = Weapon.Scythe, Cape = true }, Boss),
        [EntityKey.CreepBossFireGolem] = () => Golem.Recipe("BossFireGolem", FireRock with { Horns = true, Crown = true }, Boss),
        [EntityKey.CreepBossFireGolemMedium] = () => Golem.Recipe("BossFireGolemMedium", FireRock with { Horns = true, Hide = Color.Hex(0x4A3A44), Glow = Color.Hex(0xFF4A2A), Eyes = Color.Hex(0xFF8A3A) }, 1.5f),
        [EntityKey.CreepBossFireGolemSmall] = () => Golem.Recipe("BossFireGolemSmall", FireRock with { Horns = true, Hide = Color.Hex(0x7A3A2A), Glow = Color.Hex(0xFFE066), Height = 0.9f, Girth = 1.1f }, 1.05f),
        [EntityKey.CreepBossIceGiant] = () => Golem.Recipe("BossIceGiant", new BeastLook { Hide = Color.Hex(0x9AD0F0), Belly = Color.Hex(0xEAF4FA), Eyes = Color.Hex(0x1A4AA8), Glow = Color.Hex(0xC8F4FF), Horns = true }, Boss),
        [EntityKey.CreepBossKasai] = () => Biped.Recipe("BossKasai", new BipedLook { Height = 1.1f, Girth = 1.2f, Skin = Color.Hex(0xF0C8A0), Cloth = Color.Hex(0xC83A2E), Trim = Gold, Metal = Color.Hex(0x3A2430), Armour = true, Headgear = Headgear.Plume, Weapon = Weapon.Sword, Cape = true, Eyes = Color.Hex(0x202020) }, Boss),
        [EntityKey.EternalBoss] = () => Golem.Recipe("EternalBoss", new BeastLook { Hide = Color.Hex(0x3A3050), Belly = Color.Hex(0xB06AF0), Eyes = Color.Hex(0xFFFFFF), Glow = Color.Hex(0xB06AF0), Horns = true, Crown = true }, 2.4f),

        // Mini-bosses: their creep's look, larger and crowned with a trim of their own.
        [EntityKey.MiniBossOrcHeavy] = () => Biped.Recipe("MiniBossOrcHeavy", Orc with { Height = 1.25f, Girth = 1.6f, Armour = true, Metal = Color.Hex(0xA8502E), Headgear = Headgear.Horns, Weapon = Weapon.Hammer, Cape = true, Trim = Red }, MiniBoss),
        [EntityKey.MiniBossWolfArmored] = () => Quadruped.Recipe("MiniBossWolfArmored", Wolf with { Hide = Color.Hex(0x4A3A3A), Armour = true, Metal = Gold, Eyes = Color.Hex(0xFF4A4A) }, MiniBoss),
        [EntityKey.MiniBossDemonFlying] = () => Flier.Recipe("MiniBossDemonFlying", DemonWings with { Hide = Color.Hex(0x8A2A4A), Belly = Color.Hex(0xFFC83D), Armour = true, Metal = Color.Hex(0x3A2430) }, WingShape.Bat, MiniBoss, 1.2f),
        [EntityKey.MiniBossDemonHeavy] = () => Biped.Recipe("MiniBossDemonHeavy", Demon with { Height = 1.2f, Girth = 1.6f, Armour = true, Metal = Color.Hex(0x2E2A3A), Skin = Color.Hex(0xB8322A), Weapon = Weapon.Club, Fat = true, Cape = true }, MiniBoss),
        [EntityKey.MiniBossBatteringRam] = () => Cart.Recipe("MiniBossBatteringRam", Ram with { Horns = true, Hide = Color.Hex(0x3A2430), Metal = Gold }, roofed: true, MiniBoss),
        [EntityKey.MiniBossSemiAir] = () => Flier.Recipe("MiniBossSemiAir", new BeastLook { Hide = Color.Hex(0x3A6A8A), Belly = Color.Hex(0xF0E0A8), Trim = Gold, Eyes = Color.Hex(0xFF6A3A), Length = 1.3f, Horns = true }, WingShape.Feather, MiniBoss, 0.7f),
        [EntityKey.MiniBossSpiderQueen] = () => Spider.Recipe("MiniBossSpiderQueen", SpiderHide with { Hide = Color.Hex(0x6A2A5A), Glow = Color.Hex(0xFF8AD0), Crown = true }, MiniBoss),
        [EntityKey.MiniBossOrcDrummer] = () => Biped.Recipe("MiniBossOrcDrummer", Orc with { Weapon = Weapon.Drum, Headgear = Headgear.Crown, Trim = Gold, Girth = 1.5f, Fat = true }, MiniBoss),
        [EntityKey.MiniBossGhost] = () => Flier.Recipe("MiniBossGhost", new BeastLook { Hide = Color.Hex(0xB8A8F0, 0.85f), Eyes = Color.Hex(0xFF4A8A) }, WingShape.None, MiniBoss, 1.0f),
        [EntityKey.MiniBossOrcRaider] = () => Biped.Recipe("MiniBossOrcRaider", Orc with { Weapon = Weapon.Spear, Shield = Shield.Round, Headgear = Headgear.Plume, Trim = Red, Metal = Steel, Cape = true }, MiniBoss),
        [EntityKey.MiniBossOrcCommander] = () => Biped.Recipe("MiniBossOrcCommander", Orc with { Armour = true, Metal = Steel, Headgear = Headgear.Plume, Weapon = Weapon.Sword, Shield = Shield.Tall }, MiniBoss),

        // Elites: gold trim and a size up.
        [EntityKey.CreepEliteOrcBig] = () => Biped.Recipe("EliteOrcBig", Orc with { Height = 1.2f, Girth = 1.4f, Weapon = Weapon.Club, Trim = Gold, Headgear = Headgear.Helmet, Metal = Gold }, Elite),
        [EntityKey.CreepEliteOrcHeavy] = () => Biped.Recipe("EliteOrcHeavy", Orc with { Height = 1.25f, Girth = 1.6f, Armour = true, Metal = Gold, Headgear = Headgear.Horns, Weapon = Weapon.Hammer }, Elite * 1.1f),
        [EntityKey.CreepEliteWyvern] = () => Flier.Recipe("EliteWyvern", Wyvern with { Hide = Color.Hex(0x3A5AA8), Belly = Gold, Horns = true }, WingShape.Dragon, Elite),
        [EntityKey.CreepEliteDemonGrunt] = () => Biped.Recipe("EliteDemonGrunt", Demon with { Armour = true, Metal = Gold, Shield = Shield.Round }, Elite),
        [EntityKey.CreepEliteDemonHeavy] = () => Biped.Recipe("EliteDemonHeavy", Demon with { Height = 1.2f, Girth = 1.6f, Armour = true, Metal = Gold, Weapon = Weapon.Axe, Fat = true, Headgear = Headgear.Crown }, Elite * 1.1f),
        [EntityKey.CreepEliteInvisible] = () => Biped.Recipe("EliteInvisible", Goblin with { Skin = Color.Hex(0x5A6A8A), Cloth = Color.Hex(0x4A2A6A), Trim = Gold, Headgear = Headgear.Hood, Height = 0.9f, Cape = true, Weapon = Weapon.Sword, Eyes = Color.Hex(0xFFE066) }, Elite),
        [EntityKey.CreepEliteSpider] = () => Spider.Recipe("EliteSpider", SpiderHide with { Hide = Color.Hex(0x2A4A5C), Glow = Gold, Eyes = Gold }, Elite * 1.1f),
    };

    /// <summary>
    /// A property, so it is evaluated at each read and builds a new look; that also lets it stand
    /// below the table and still see DemonSkin. Horns are on by default for this family, which is
    /// why Hellbat has to turn them off.
    /// </summary>
    private static BeastLook DemonWings => new()
    {
        Hide = DemonSkin,
        Belly = Color.Hex(0xFF9A5A),
        Trim = Color.Hex(0x3A2430),
        Eyes = Color.Hex(0xFFE066),
        Horns = true,
    };

    /// <summary>
    /// Length and Height of 1.2 carry over to the undead and elite rows, which change only colours
    /// and, for the elite, Horns. Trim is not overridden by either, so its dark green stays on all
    /// three wyverns.
    /// </summary>
    private static BeastLook Wyvern => new()
    {
        Hide = Color.Hex(0x4A9A5A),
        Belly = Color.Hex(0xE8D89A),
        Trim = Color.Hex(0x3A4A3A),
        Eyes = Color.Hex(0xFF6A3A),
        Length = 1.2f,
        Height = 1.2f,
    };
}
