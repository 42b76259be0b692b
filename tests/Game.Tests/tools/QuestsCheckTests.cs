/*
 * Points quests, challenges and leagues at names that do not exist, in a temporary copy of the
 * content, and expects the check to report each. Replace makes the edits and also serves the
 * campaign tests.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class QuestsCheckTests
{
    [Fact]
    public void The_check_follows_what_quests_challenges_events_and_leagues_name()
    {
        using var content = new TempFolder();
        var source = Content.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = content[Path.GetRelativePath(source, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Replace(content["Settings/QuestsSettings.csv"], "MainUpgradeTower,,Main,Common,,MainWinFirstLevel,UpgradeCard,Tower,1,Quests/UpgradeTowers,HardCurrency",
            "MainUpgradeTower,,Main,Common,,NoSuchKey,UpgradeCard,Tower,1,Quests/UpgradeTowers,NoSuchLoot");
        Replace(content["Settings/QuestsSettings.csv"], "DailyWinLevels,DailyQuestTimer", "DailyWinLevels,NoSuchTimer");
        Replace(content["Settings/ChallengesSettings.json"], "\"Key\": \"ChallengeBuildTen\"", "\"Key\": \"NoSuchQuest\"");
        // HardCurrency stays as a valid first prize, so the check has to look at each name in the
        // quoted list to find the bad one.
        Replace(content["Settings/LocalPvpSettings.csv"], "\"HardCurrency,SoftCurrency,SoftCurrency\",", "\"HardCurrency,Nothing\",");

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("QuestsSettings.csv:3: the reward 'NoSuchLoot' is no card and no loot group", faults);
        Assert.Contains("QuestsSettings.csv:3: the activation key 'NoSuchKey' is no quest and no condition", faults);
        Assert.Contains("QuestsSettings.csv:5: the timer 'NoSuchTimer' is no timer with a duration", faults);
        Assert.Contains("waits on the quest 'NoSuchQuest'", faults);
        Assert.Contains("LocalPvpSettings.csv:2: a place pays 'Nothing'", faults);
    }

    /// <summary>
    /// Changes each occurrence of the text in the file, after asserting that there is one. Without
    /// that assertion an edit to the shipped tables could leave a test looking for a fault that it
    /// never planted.
    /// </summary>
    internal static void Replace(string file, string text, string with)
    {
        var before = File.ReadAllText(file);
        Assert.Contains(text, before);
        File.WriteAllText(file, before.Replace(text, with));
    }
}
