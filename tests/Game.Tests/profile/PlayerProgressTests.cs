/*
 * Checks the player's level, experience and difficulty, together with the tables behind them. The
 * constructor installs a three-row level table as the current setting before a profile is opened,
 * and WithExp supplies a document with a given amount of experience. Progress then works on that
 * profile, spending experience from its Resources. The table tests build settings of their own and
 * check which input is refused or filled in.
 */
namespace RirazOvuviru.Tests.Profile;

public sealed class PlayerProgressTests : ProfileTest
{
    /// <summary>
    /// The quoted cell of level 1 holds two keys, Map and Forge. Level 2 leaves its card limit
    /// empty, and level 3 sets 5.
    /// </summary>
    private const string Levels = "Level,MaxExp,Reward,Coef,MaxCard,Opens,Desc,Image\n1,100,,,3,\"Map, Forge\",,\n2,120,,,,Shop,,\n3,150,,,5,,,\n";

    public PlayerProgressTests() => UseLevels(Levels);

    [Fact]
    public void Each_level_up_raises_one_level_and_carries_the_rest_of_the_experience_over()
    {
        var progress = Open(WithExp(250)).Progress;

        Assert.True(progress.LevelUp(out _));
        // From 250 the first level costs 100 and leaves 150, which covers the 120 of level 2. That
        // leaves 30, short of the 150 of level 3, so the third call is refused and changes
        // nothing.
        Assert.Equal((2, 150, true), (progress.Level, progress.Exp, progress.CanLevelUp));
        Assert.True(progress.LevelUp(out _));
        Assert.Equal((3, 30, 5), (progress.Level, progress.Exp, progress.MaxCardLevel));
        Assert.False(progress.LevelUp(out _));
        Assert.Equal(3, progress.Level);
    }

    [Fact]
    public void A_level_up_spends_its_experience_through_the_wallet()
    {
        var profile = Open(WithExp(250));
        var version = profile.Resources.Version;

        Assert.True(profile.Progress.LevelUp(out _));

        Assert.Equal(150, profile.Resources[PlayerResourceType.Exp]);
        Assert.True(profile.Resources.Version > version);
        // The wallet need not have a card for experience, but if it has one, it must show the
        // amount after spending.
        if (profile.Resources.GetResourceCards().FirstOrDefault(card => card.Key == nameof(PlayerResourceType.Exp)) is { } card)
            Assert.Equal(150, card.Amount);
    }

    [Fact]
    public void Levels_beyond_the_table_use_its_last_row_and_level_keys_live_in_memory_only()
    {
        var data = WithExp(0);
        // Index 6 is level 7, past the three rows, so the limits come from level 3. The keys
        // opened by the levels are in the registry but not in the saved list.
        data.LevelIndex = 6;

        var profile = Open(data);

        Assert.Equal((150, 5), (profile.Progress.MaxExp, profile.Progress.MaxCardLevel));
        Assert.True(profile.Registry.Contains("Forge") && profile.Registry.Contains("Shop"));
        Assert.Empty(profile.Data.Registry!);
    }

    [Fact]
    public void A_stored_difficulty_of_zero_becomes_one()
    {
        var data = WithExp(0);
        data.DifficultyLevel = 0;

        Assert.Equal(1, Open(data).Progress.DifficultyLevel);
    }

    /// <summary>
    /// In order: a header without rows, a level that needs no experience, a row cut short and a
    /// header with too few columns. A null error means that the test looks for no particular
    /// message.
    /// </summary>
    [Theory]
    [InlineData("Level,MaxExp,Reward,Coef,MaxCard,Opens,Desc,Image\n", "no rows")]
    [InlineData("Level,MaxExp,Reward,Coef,MaxCard,Opens,Desc,Image\n1,100,,,3,,,\n2,0,,,3,,,\n", "Player level 2 needs no experience")]
    [InlineData("Level,MaxExp,Reward,Coef,MaxCard,Opens,Desc,Image\n1,100,,,3,,,\n2,120,,\n", null)]
    [InlineData("Level,MaxExp\n1,100\n", "Wrong format!!! columns count = 2")]
    public void A_refreshed_table_without_rows_or_with_a_bad_row_is_refused_and_the_levels_kept(string csv, string? error)
    {
        var setting = new PlayerProgressSetting();
        setting.LoadPlayerLevelsFromCsv(Levels);

        Assert.False(setting.LoadPlayerLevelsFromCsv(csv));

        Assert.Equal(3, setting.PlayerLevels.Length);
        if (error is not null)
            ExpectError(error);
    }

    [Fact]
    public void Modifiers_repeat_the_row_above_for_empty_cells_and_clamp_the_difficulty()
    {
        var setting = new PlayerProgressSetting();
        // Loot is empty in row 2 and repeats the 2 above it. Hp has an unreadable x in row 3 and
        // keeps 20, which the lookup with difficulty 99 returns after being clamped to 3.
        // Difficulty 0 is raised to 1.
        setting.LoadModifiersFromCsv("Difficulty,Loot,Hp\n1,2,10\n2,,20\n3,4,x\n");
        PlayerProgressSetting.Init(setting);

        Assert.Equal([2, 2, 4], setting.Modifiers[0].Values);
        Assert.Equal(2, PlayerProgressSetting.GetModifier(0, "Loot", 9));
        Assert.Equal(20, PlayerProgressSetting.GetModifier(99, "Hp", 9));
        // A name without a column gives back the caller's fallback, here 9; a key that no level
        // opens gives -1.
        Assert.Equal(9, PlayerProgressSetting.GetModifier(1, "Speed", 9));
        Assert.Equal(-1, PlayerProgressSetting.GetOpenLevel("Nowhere"));
    }

    [Fact]
    public void The_first_win_of_a_level_records_it_and_a_harder_one_raises_the_difficulty()
    {
        var profile = Open(WithExp(0));

        profile.Progress.AfterWinStoryLevel("Level1_4", winsCount: 1, difficulty: 3);
        // A second win is no first win, and difficulty 2 is below the 3 already reached, so
        // neither value changes.
        profile.Progress.AfterWinStoryLevel("Level1_2", winsCount: 2, difficulty: 2);

        Assert.Equal(("Level1_4", 3), (profile.Progress.MaxStoryLevel, profile.Progress.DifficultyLevel));
    }

    private static void UseLevels(string csv)
    {
        var setting = new PlayerProgressSetting();
        Assert.True(setting.LoadPlayerLevelsFromCsv(csv));
        PlayerProgressSetting.Init(setting);
    }

    private static PlayerProfileData WithExp(int exp) => new()
    {
        DifficultyLevel = 1,
        Resources = [new PlayerResource(PlayerResourceType.Exp, exp)],
        LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
    };
}
