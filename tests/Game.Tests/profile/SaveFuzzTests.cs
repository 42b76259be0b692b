using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using RirazOvuviru.Engine;

namespace RirazOvuviru.Tests.Profile;

/// <summary>
/// Saves as a damaged disk, an old build or a meddling hand leaves them: a thousand profiles and a thousand save files
/// mutated from real ones. The start-up ends in the game or in its error message, never in an exception; what it loads
/// holds nothing below none; a save file it cannot read is set aside unwritten, and the save before it is used.
/// </summary>
public sealed class SaveFuzzTests : EngineTest
{
    private const int Profiles = 1000;
    private const int Stores = 1000;

    // One profile in this many goes through the whole start-up, to its map or its error message.
    private const int WholeStartEvery = 125;

    [Fact]
    public void Mutated_profiles_load_whole_or_are_refused_and_nothing_loaded_is_negative()
    {
        StartGame();
        var real = RealProfile();
        // The menu would go on reading the profile that each load replaces; the loads alone are under test here.
        Scenes.FindComponent<MetagameManager>()?.Owner.Destroy();
        var (loaded, refused) = (0, 0);
        for (var seed = 0; seed < Profiles; seed++)
        {
            if (seed % WholeStartEvery == 0)
                continue;
            var text = Mutate(real, new Random(seed));
            Prefs.SetString(Core.ProfileKey, text);
            Run(new ProfileStep().Load());
            AssertNoException(seed, text);
            if (Core.PlayerProfile is { } profile)
            {
                loaded++;
                AssertNothingNegative(profile, $"seed {seed}");
            }
            else
                refused++;
            Logged.Clear();
        }
        // Both roads are taken: most damage is survivable, some is not.
        Assert.True(loaded > 0 && refused > 0, $"{loaded} loaded, {refused} refused");

        for (var seed = 0; seed < Profiles; seed += WholeStartEvery)
            StartWith(Mutate(real, new Random(seed)), seed);
    }

    [Fact]
    public void A_resource_of_no_known_kind_is_dropped_and_the_rest_of_the_wallet_kept()
    {
        StartGame();
        var real = JsonNode.Parse(RealProfile())!.AsObject();
        Scenes.FindComponent<MetagameManager>()?.Owner.Destroy();
        var coins = real["Resources"]!.AsArray().First(node => (int)node!["Type"]! == (int)PlayerResourceType.SoftCurrency)!["Value"]!.GetValue<int>();
        foreach (var unknown in new[] { int.MinValue, -1, (int)PlayerResourceType._Count, 9999 })
            real["Resources"]!.AsArray().Add(new JsonObject { ["Type"] = unknown, ["Value"] = 5 });
        Prefs.SetString(Core.ProfileKey, real.ToJsonString());
        Run(new ProfileStep().Load());

        var profile = Assert.IsType<PlayerProfile>(Core.PlayerProfile);
        Assert.Equal(coins, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.DoesNotContain(profile.Data.Resources!, resource => resource.Type is < 0 or >= PlayerResourceType._Count);
    }

    [Fact]
    public void A_damaged_save_file_is_set_aside_unwritten_and_the_save_before_it_is_used()
    {
        var folder = Directory.CreateTempSubdirectory("saves").FullName;
        try
        {
            EngineHost.Stop();
            var good = SavedStore(folder);
            var (fromBackup, kept, refused) = (0, 0, 0);
            for (var seed = 0; seed < Stores; seed++)
            {
                var random = new Random(seed);
                var damaged = Encoding.UTF8.GetBytes(Mutate(Encoding.UTF8.GetString(good), random));
                foreach (var file in Directory.GetFiles(folder))
                    File.Delete(file);
                File.WriteAllBytes(Path.Combine(folder, "store.json"), damaged);
                File.WriteAllBytes(Path.Combine(folder, "store.json.bak"), good);

                try
                {
                    EngineHost.Start(new EngineSetup { Calendar = Clock, DataFolder = folder, Seed = 1 });
                }
                catch (StoreException refusal)
                {
                    // A format number raised past this build's is a newer build's save: refused, and not touched.
                    Assert.Contains("newer version of the game", refusal.Message);
                    Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, "store.json")));
                    refused++;
                    continue;
                }
                var aside = Directory.GetFiles(folder, "store.json.damaged*");
                if (aside.Length > 0)
                {
                    // Set aside byte for byte, and the save before it stands in.
                    Assert.Equal(damaged, File.ReadAllBytes(aside.Single()));
                    Assert.Equal("kept", Prefs.GetString("Probe"));
                    fromBackup++;
                }
                else
                    kept++;
                EngineHost.Stop();
            }
            Assert.True(fromBackup > 0 && kept > 0, $"{fromBackup} from the backup, {kept} read as they were, {refused} refused");
        }
        finally
        {
            EngineHost.Stop();
            Directory.Delete(folder, recursive: true);
            StartEngine();
        }
    }

    // A save file as the game writes it, with a profile and a probe value in it.
    private byte[] SavedStore(string folder)
    {
        EngineHost.Start(new EngineSetup { Calendar = Clock, DataFolder = folder, Seed = 1 });
        Prefs.SetString("Probe", "kept");
        Prefs.SetString(Core.ProfileKey, ProfileJson.ToJson(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion }));
        EngineHost.Stop();
        return File.ReadAllBytes(Path.Combine(folder, "store.json"));
    }

    private void StartGame()
    {
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60);
        Assert.True(Core.Inited);
    }

    /// <summary>The whole start-up on the text: it reaches the main scene, or it shows its error and leaves the text alone.</summary>
    private void StartWith(string text, int seed)
    {
        RestartEngine();
        Prefs.SetString(Core.ProfileKey, text);
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60);
        var manager = Scenes.FindComponent<InitManager>()!;
        if (Core.Inited)
            AssertNothingNegative(Core.PlayerProfile!, $"seed {seed}");
        else
        {
            Assert.Contains(MessageWindowHelper.GetMessage(manager.WindowsManager)!.Context!.Title, new[] { InitManager.ErrorTitle, UnreadableSaveQuestion.TitleKey });
            Assert.Equal(text, Prefs.GetString(Core.ProfileKey));
        }
        AssertNoException(seed, text);
        Logged.Clear();
    }

    // A refusal is told in the reader's words; anything else thrown on the way is a fault.
    private void AssertNoException(int seed, string text)
    {
        foreach (var error in TakeErrors())
            Assert.False(error.Contains("Exception") && !error.StartsWith("System.Text.Json.JsonException"), $"seed {seed}: {error}\n{text}");
    }

    /// <summary>A profile that has played a while: cards, gems, resources and a dungeon run.</summary>
    private static string RealProfile()
    {
        var profile = Core.PlayerProfile!;
        profile.Resources[PlayerResourceType.SoftCurrency] = 900;
        profile.Resources[PlayerResourceType.HardCurrency] = 40;
        foreach (var key in new[] { "GemDamageCommon", "GemRangeCommon", "TowerFrost", "TowerChain" })
        {
            if (Cards.CreateCard(key, 2) is { } card)
                profile.Collection.AddCard(card);
        }
        return ProfileJson.ToJson(profile.Data);
    }

    private static void AssertNothingNegative(PlayerProfile profile, string where)
    {
        foreach (var type in Enum.GetValues<PlayerResourceType>().Where(type => type != PlayerResourceType._Count))
            Assert.True(profile.Resources[type] >= 0, $"{where}: {type} {profile.Resources[type]}");
        foreach (var card in profile.Collection)
            Assert.True(card.Level >= 0 && card.Amount >= 0 && card.Progress >= 0, $"{where}: {card.Key} level {card.Level} amount {card.Amount} progress {card.Progress}");
        Assert.True(profile.Data.LevelIndex >= 0, $"{where}: level index {profile.Data.LevelIndex}");
        Assert.True(profile.Progress.Exp >= 0, $"{where}: experience {profile.Progress.Exp}");
    }

    // Mutations of a save's text, each as a damaged disk, an old or newer build or a meddling hand would leave it.
    private static string Mutate(string text, Random random)
    {
        switch (random.Next(8))
        {
            case 0:
                return text[..random.Next(text.Length)];
            case 1:
                var bytes = Encoding.UTF8.GetBytes(text);
                for (var flips = 1 + random.Next(4); flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return Encoding.UTF8.GetString(bytes);
            default:
                if (JsonNode.Parse(text) is not JsonObject root)
                    return text;
                for (var edits = 1 + random.Next(3); edits > 0; edits--)
                    Edit(root, random);
                return root.ToJsonString();
        }
    }

    private static void Edit(JsonObject root, Random random)
    {
        var nodes = Walk(root).ToList();
        var (parent, key, node) = nodes[random.Next(nodes.Count)];
        JsonNode? replacement = random.Next(9) switch
        {
            0 => "text",
            1 => new JsonObject { ["Unknown"] = 1 },
            2 => new JsonArray(1, 2),
            3 => -1,
            4 => int.MinValue,
            5 => int.MaxValue,
            6 => 1e300,
            7 => null,
            _ => node?.DeepClone(),
        };
        switch (random.Next(4))
        {
            case 0 when parent is JsonArray list && node is not null:
                // A repeated element: the same card or gem, id and all, twice.
                list.Add(node.DeepClone());
                break;
            case 1 when parent is JsonObject record:
                record["Unknown" + random.Next(3)] = replacement?.DeepClone();
                break;
            case 2:
                root["LastSavedDataFormatVersion"] = PlayerProfileData.DataFormatVersion + 1 + random.Next(5);
                break;
            default:
                if (parent is JsonObject owner)
                    owner[key!] = replacement;
                else if (parent is JsonArray array)
                    array[int.Parse(key!)] = replacement;
                break;
        }
    }

    private static IEnumerable<(JsonNode Parent, string? Key, JsonNode? Node)> Walk(JsonNode parent)
    {
        if (parent is JsonObject record)
        {
            foreach (var (key, value) in record.ToList())
            {
                yield return (parent, key, value);
                if (value is not null)
                {
                    foreach (var inner in Walk(value))
                        yield return inner;
                }
            }
        }
        else if (parent is JsonArray list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                yield return (parent, i.ToString(), list[i]);
                if (list[i] is { } value)
                {
                    foreach (var inner in Walk(value))
                        yield return inner;
                }
            }
        }
    }

    /// <summary>The start-up's own profile step, on the store's profile.</summary>
    private sealed class ProfileStep : InitManager
    {
        public IEnumerator Load() =>
            InitPlayerProfile(new ProfileFromPlayerPrefsLoader(), new ProfileUpgradeManager(catalogue: ProfileUpgradeCatalogue.FromTables()), _ => { }, null);
    }
}
