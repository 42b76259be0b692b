/*
 * Holds the shipped content to having no faults, then damages temporary copies of it and checks
 * that the content check names each fault, mostly with its file and line. A typical test takes a
 * folder from CopyOfContent, rewrites some files, joins the output of CheckVerb.FindFaults into
 * one text and searches it. Only the comparison of whole number and float defaults skips the files
 * and calls SharedDefaultsCheck directly. The line numbers expected depend on the exact layout of
 * the text written, so the two have to be changed together.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Comparing the joined text with an empty one, rather than counting, makes a failure print the
    /// faults themselves.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_faults() => Assert.Equal("", string.Join('\n', CheckVerb.FindFaults(Content.FindFolder())));

    [Fact]
    public void Each_fault_is_reported_with_its_file_and_line()
    {
        using var content = CopyOfContent();
        File.WriteAllText(content["Settings/Configuration/Towers.csv"], "a,b,c,d,e\n\nTower,Range,,float,far\nTower,Price");
        File.Delete(content["Settings/Configuration/Gems.csv"]);
        File.WriteAllText(content["Localization/English/Zz.csv"], "a,b,c,English\nTwice,,,one\nTwice,,,two\nBrace,,,{0");
        File.WriteAllText(content["Sounds/Interface/Coin.sound"], "voice a\nplay a H9");
        File.WriteAllText(content["Waves/SummonerSpawnerPattern.csv"], "EntityKey,Distance,RightOffset\nCreepSkeletonUndead,1,0\nCreepSpiderBig,1,0");
        File.WriteAllText(content["Waves/SpiderBigSpawnerPattern.csv"], "EntityKey,Distance,RightOffset\nCreepSummoner,1,0");
        File.WriteAllText(content["Waves/Imps.csv"], "EntityKey,Distance,RightOffset\nUserAvatar,1,0");
        File.Delete(content["Waves/CartRamSpawnerPattern.csv"]);
        // A creep that spawns itself directly gets the shorter message, with no creep named in
        // between.
        File.WriteAllText(content["Waves/CreepFireGolemSpawnerPattern.csv"], "EntityKey,Distance,RightOffset\nCreepFireGolem,1,0");
        File.AppendAllText(content["GameScenarios/OpenField.csv"], ",,,TowerNowhere,UserAvatar,Build_0\n");
        var cards = File.ReadAllLines(content["Settings/Cards.csv"]);
        File.AppendAllLines(content["Settings/Cards.csv"], [cards[1]]);
        var quests = File.ReadAllLines(content["Settings/QuestsSettings.csv"]);
        File.AppendAllLines(content["Settings/QuestsSettings.csv"], [quests[2]]);
        // The second row leaves its first cell empty and so belongs to the creep named above it.
        // The full key already stands in Creeps.csv, which shows that duplicates are found across
        // files.
        File.AppendAllText(content["Settings/Configuration/Magic.csv"], "CreepBatteringRam,,,,\n,ThicknessRadius,,float,2\n");

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("Towers.csv:3: 'far' is not a number", faults);
        Assert.Contains("Towers.csv:4: Skipped", faults);
        Assert.Contains("Gems.csv: the file is missing", faults);
        Assert.Contains("Zz.csv:3: 'Twice' already has a text", faults);
        Assert.Contains("Zz.csv:4: 'Brace' has a malformed placeholder", faults);
        Assert.Contains("Coin.sound:2: 'H9'", faults);
        Assert.Contains("SummonerSpawnerPattern.csv:3: CreepSummoner spawns itself through CreepSpiderBig", faults);
        Assert.Contains("SpiderBigSpawnerPattern.csv:2: CreepSpiderBig spawns itself through CreepSummoner", faults);
        Assert.Contains("CreepFireGolemSpawnerPattern.csv:2: CreepFireGolem spawns itself", faults);
        Assert.Contains("Imps.csv:2: 'UserAvatar' has no balance record", faults);
        Assert.Contains("OpenField.csv:8: the event card 'TowerNowhere' has no balance record", faults);
        Assert.Contains("OpenField.csv:8: the start entity 'UserAvatar' has no balance record", faults);
        Assert.Contains("CartRamSpawnerPattern.csv: the spawner of CreepRamCart has no wave pattern here", faults);
        Assert.Contains($"Cards.csv:{cards.Length + 1}: '{cards[1].Split(',')[0]}' is listed twice: first at line 2", faults);
        Assert.Contains($"QuestsSettings.csv:{quests.Length + 1}: '{quests[2].Split(',')[0]}' is listed twice: first at line 3", faults);
        // Single also demands that the pair is reported once, on a line that names Magic.csv as
        // the place of the repeat.
        Assert.Contains("Magic.csv", faults.Split('\n').Single(line => line.Contains("'CreepBatteringRam/ThicknessRadius' is listed twice: first at Settings/Configuration/Creeps.csv")));
        Assert.Equal(1, VerbOptions.Run(["check", content.Path]));
    }

    [Fact]
    public void A_configuration_key_must_begin_with_a_name_that_something_reads()
    {
        var prefixes = ConfigurationKeysCheck.KnownPrefixes();
        // Superset takes the expected part first: the known prefixes must hold at least these
        // names and may hold more.
        Assert.Superset(new HashSet<string> { "TowerSentry", "Monetization", "Ability", "GemDamageRare2", "Quests", "Tower" }, prefixes);
        using var content = CopyOfContent();
        File.WriteAllText(content["Settings/Configuration/Magic.csv"], "a,b,c,d,e\nTowerSentry,Range,,float,5\nTowerSentyr,Range,,float,5");

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("Magic.csv:3: nothing reads 'TowerSentyr/Range'", faults);
        Assert.DoesNotContain("Magic.csv:2", faults);
    }

    [Fact]
    public void A_camera_must_pan_over_the_ground_inside_a_border_of_its_own()
    {
        using var content = CopyOfContent();
        File.WriteAllText(content["Settings/CamerasSettings.json"], """
            {
              "Default": {},
              "Items": [
                { "Key": "Battle", "StartPosition": { "X": 0, "Y": -2.6 } },
                { "Key": "Lifted", "PlaneDistance": 2 },
                { "Key": "Away", "StartPosition": { "X": 40, "Y": 0 } },
                { "Key": "Line", "Border": [ { "X": 0, "Y": 0 }, { "X": 1, "Y": 0 } ] },
                { "Key": "Battle" }
              ]
            }
            """);

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("CamerasSettings.json:5: the camera 'Lifted' pans over a plane off the ground", faults);
        Assert.Contains("CamerasSettings.json:6: the camera 'Away' starts outside its border", faults);
        Assert.Contains("CamerasSettings.json:7: the camera 'Line' needs a border of at least three points", faults);
        Assert.Contains("the camera 'Battle' is set twice", faults);
        // A default camera with nothing set in it must be accepted.
        Assert.DoesNotContain("default camera", faults);
    }

    [Fact]
    public void A_key_whose_two_code_defaults_differ_must_have_its_row()
    {
        using var content = CopyOfContent();
        var towers = content["Settings/Configuration/Towers.csv"];
        var rows = File.ReadAllLines(towers).ToList();
        var sentry = rows.LastIndexOf("TowerSentry,,,,");
        // Makes sure that the row about to be removed is the price meant. Had the heading not been
        // found, the index would be -1 and this would look at the first row and fail.
        Assert.Equal(",Upgrade1,Price,int,15", rows[sentry + 1]);
        rows.RemoveAt(sentry + 1);
        File.WriteAllLines(towers, rows);

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("'TowerSentry/Upgrade1/Price' needs a row: without one the code gives 8 in the balance records and 15 in a campaign battle", faults);
        // The price of the second upgrade still has its row, so it must not be reported.
        Assert.DoesNotContain("TowerSentry/Upgrade2/Price", faults);
        // A surcharge means a percentage to one and coins to the other, so no row could make them agree.
        Assert.DoesNotContain("/Upkeep/", faults);
    }

    [Fact]
    public void A_lingering_spells_damage_must_be_one_number_under_both_its_names()
    {
        using var content = CopyOfContent();
        var magic = content["Settings/Configuration/Magic.csv"];
        // Only one of the spell's two names goes from 10 to 12, so they disagree. Replace touches
        // each match in the file and does nothing without one, in which case the assertion on the
        // fault would fail.
        File.WriteAllText(magic, File.ReadAllText(magic).Replace(",AttackDot,,float,10", ",AttackDot,,float,12", StringComparison.Ordinal));

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("'MagicStarfall/AttackDot' (12) and 'MagicStarfall/AttackDamage' (10) are one number", faults);
        Assert.DoesNotContain("MagicCyclone", faults);
    }

    [Fact]
    public void A_key_read_as_a_whole_number_and_as_a_float_is_a_fault_whatever_its_row()
    {
        // Both sides have the same default of 6 and differ only in the flag, so the fault cannot
        // come from the numbers.
        var faults = SharedDefaultsCheck.Faults([new("TowerSentry/Range", 6, false)], [new("TowerSentry/Range", 6, true)], [("TowerSentry/Range", false)]);
        Assert.Contains("read as a whole number by one side and as a float by the other", Assert.Single(faults).Message);
    }

    /// <summary>
    /// Copies the whole content folder into a temporary one, so that a test can damage files
    /// without touching the shipped ones. The caller owns the folder and must dispose of it.
    /// </summary>
    internal static TempFolder CopyOfContent()
    {
        var copy = new TempFolder();
        var source = Content.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = copy[Path.GetRelativePath(source, file)];
            // File.Copy does not create missing folders, so the target's folder has to be there
            // first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
