namespace RirazOvuviru;

/// <summary>
/// Who speaks in the stories: the keep's own people, built on the walkers' rig, and the chapters' foes, who are their
/// own models. A story names a speaker by key; the same key is the same face, name and voice in every story.
/// </summary>
public static class StoryCast
{
    public sealed record Member(string Key, Func<SceneObject> Model, float Size = 1, bool Foe = false)
    {
        public string NameKey => "Story/Cast/" + Key;

        /// <summary>The picture beside the text: the head and shoulders, photographed once.</summary>
        public Portrait Face => new("Face/" + Key, () => Posed(this)) { Name = Key, Yaw = 18, Pitch = 6, Zoom = Foe ? 1.6f : 2.1f };
    }

    private static readonly Color Skin = Color.Hex(0xF0C8A0);
    private static readonly Color DarkSkin = Color.Hex(0xB07850);
    private static readonly Color Ink = Color.Hex(0x202020);

    private static readonly Member[] Members =
    [
        // The captain of the keep: steady, warm, calls the player "commander".
        new("Captain", () => Biped.Recipe("Captain", new BipedLook
        {
            Height = 1.08f, Skin = Skin, Cloth = Color.Hex(0x3C72DE), Trim = Color.Hex(0xFFC83D), Metal = Color.Hex(0xB8C0CC), Eyes = Ink,
            Headgear = Headgear.Plume, Armour = true, Weapon = Weapon.Sword, Cape = true,
        }).Build()),
        // The scout: quick, cheerful, always first with the news.
        new("Scout", () => Biped.Recipe("Scout", new BipedLook
        {
            Height = 0.92f, Girth = 0.85f, Skin = DarkSkin, Cloth = Color.Hex(0x3E8A4A), Trim = Color.Hex(0xC8A050), Eyes = Ink,
            Headgear = Headgear.Hood, Weapon = Weapon.Spear,
        }).Build()),
        // The magister: curious and a little long-winded, fond of old books.
        new("Mage", () => Biped.Recipe("Mage", new BipedLook
        {
            Height = 1.02f, Skin = Skin, Cloth = Color.Hex(0x7A4BC8), Trim = Color.Hex(0xE8D070), Eyes = Ink,
            Robe = true, Headgear = Headgear.Hat, Weapon = Weapon.Staff, Aura = Color.Hex(0xB48CFF),
        }).Build()),
        // The trader: jolly, counts everything twice.
        new("Trader", () => Biped.Recipe("Trader", new BipedLook
        {
            Height = 0.98f, Girth = 1.3f, Fat = true, Skin = Skin, Cloth = Color.Hex(0xA8642E), Trim = Color.Hex(0xE8C060), Eyes = Ink,
            Headgear = Headgear.Hat,
        }).Build()),
        // The smith: short words, big hands, loves a good gem.
        new("Smith", () => Biped.Recipe("Smith", new BipedLook
        {
            Height = 0.96f, Girth = 1.35f, Skin = DarkSkin, Cloth = Color.Hex(0x5A4A3A), Trim = Color.Hex(0xE8703A), Metal = Color.Hex(0x7A7F88), Eyes = Ink,
            Weapon = Weapon.Hammer,
        }).Build()),
        Foe("OrcRaider", EntityKey.CreepBossOrcRaider),
        Foe("SpiderQueen", EntityKey.CreepSpiderBoss),
        Foe("OrcCommander", EntityKey.CreepBossOrcCommander),
        Foe("Warlock", EntityKey.CreepBossWarlock),
        Foe("FireGolem", EntityKey.CreepBossFireGolem),
        Foe("PaleQueen", EntityKey.CreepBossUndeadGirl),
        Foe("DemonCommander", EntityKey.CreepBossDemonCommander),
        Foe("Kasai", EntityKey.CreepBossKasai),
    ];

    private static readonly Dictionary<string, Member> ByKey = Members.ToDictionary(member => member.Key);

    public static IEnumerable<Member> All => Members;

    public static Member? Get(string? key) => key is null ? null : ByKey.GetValueOrDefault(key);

    /// <summary>The figure standing in a scene, its clips on the real clock so that a paused battle leaves it moving.</summary>
    public static SceneObject Stand(Member member)
    {
        var figure = member.Model();
        foreach (var animator in figure.Tree().Select(node => node.GetComponent<Animator>()).OfType<Animator>())
            animator.RealTime = true;
        return figure;
    }

    private static Member Foe(string key, EntityKey model) =>
        new(key, () => Models.Build(model) ?? new SceneObject(key), Size: 1, Foe: true);

    private static SceneObject Posed(Member member)
    {
        var model = member.Model();
        if (model.Find("Shadow") is { } shadow)
            shadow.Active = false;
        return model;
    }
}
