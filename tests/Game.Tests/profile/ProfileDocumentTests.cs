/*
 * Pins down the stored form of the profile document, since a change in its keys, number forms or
 * defaults would alter what saved profiles read back as. The tests turn records into JSON with
 * ProfileJson and back again, and compare exact text where the form matters. They need no running
 * game. The rest covers the limit on payment ids, the format version and the conversion of UTC
 * dates to stored numbers.
 */
namespace RirazOvuviru.Tests.Profile;

public class ProfileDocumentTests
{
    [Fact]
    public void Missing_texts_lists_and_records_are_written_empty_and_read_back_whole()
    {
        var text = ProfileJson.ToJson(new PlayerProfileData { Name = null!, Dungeon = null });

        // A missing text is written as an empty one and a missing record as one with default
        // values, so no null reaches the document.
        Assert.DoesNotContain("null", text);
        Assert.StartsWith("{\"Name\":\"\",\"LevelIndex\":0,", text);
        Assert.Contains("\"Resources\":[]", text);
        var read = ProfileJson.FromJson<PlayerProfileData>(text)!;
        Assert.Equal("", read.Name);
        Assert.NotNull(read.Dungeon);
        Assert.Equal(0, read.Dungeon.Health);
        Assert.Empty(read.Cards!);
    }

    [Fact]
    public void Only_the_cyrillic_key_marks_a_story_level_completed()
    {
        // The property starts with the Cyrillic letter U+0421, which looks like a Latin C. The
        // Latin spelling is an unknown key and leaves the flag false, so renaming the property
        // would lose stored completions.
        var text = ProfileJson.ToJson(new StoryLevelState { Key = "Level1_1", Сompleted = true });

        Assert.Contains("\"\u0421ompleted\":true", text);
        Assert.True(ProfileJson.FromJson<StoryLevelState>(text)!.Сompleted);
        Assert.False(ProfileJson.FromJson<StoryLevelState>("{\"Completed\":true}")!.Сompleted);
        Assert.True(ProfileJson.FromJson<StoryLevelState>("{\"\\u0421ompleted\":true}")!.Сompleted);
    }

    /// <summary>
    /// Values this large lose their last digits if they pass through a double, which is exact up to
    /// 2^53.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData((1L << 62) + 638_000_000_000_000_123)]
    public void Long_numbers_survive_to_the_last_digit(long ticks)
    {
        var data = new PlayerProfileData { RegistrationDateTime = ticks, RetentionChallenges = [new() { LastLoginTick = ticks }] };

        var read = ProfileJson.FromJson<PlayerProfileData>(ProfileJson.ToJson(data))!;

        Assert.Equal(ticks, read.RegistrationDateTime);
        Assert.Equal(ticks, read.RetentionChallenges![0].LastLoginTick);
    }

    [Fact]
    public void Enumerations_are_written_as_numbers_and_unknown_keys_are_ignored()
    {
        var text = ProfileJson.ToJson(new QuestState { Key = "Q", Status = QuestStatus.NewCompleted });

        Assert.Equal("{\"Key\":\"Q\",\"Progress\":0,\"Status\":65538}", text);
        Assert.Equal(QuestStatus.Active, ProfileJson.FromJson<QuestState>("{\"Status\":1,\"Extra\":[1,2]}")!.Status);
    }

    [Fact]
    public void Only_the_ten_latest_payment_ids_are_kept()
    {
        var data = new PlayerProfileData();

        // Eleven ids go in, so the oldest, pay1, falls off the front and pay2 becomes the first.
        for (var i = 1; i <= 11; i++)
            data.AddProcessedItem($"pay{i}");

        Assert.Equal(10, data.ProcessedItems!.Count);
        Assert.Equal("pay2", data.ProcessedItems[0]);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(11, false)]
    [InlineData(13, false)]
    public void Only_format_twelve_is_up_to_date(int format, bool upToDate) =>
        Assert.Equal(upToDate, new PlayerProfileData { LastSavedDataFormatVersion = format }.IsDataFormatUpToDate());

    [Fact]
    public void A_utc_date_keeps_its_ticks_in_the_binary_form()
    {
        // Seven extra ticks are finer than a millisecond and would be lost in a coarser form.
        var when = new DateTime(2030, 3, 4, 9, 0, 0, DateTimeKind.Utc).AddTicks(7);

        var stored = BinaryDate.FromUtc(when);

        // The stored number is the tick count with bit 62 set, the mark of a UTC date in .NET's
        // binary form.
        Assert.Equal(when.Ticks + (1L << 62), stored);
        Assert.Equal(when, BinaryDate.ToUtc(stored));
        // A number beyond the range of dates is held at the latest date instead of throwing.
        Assert.Equal(DateTime.MaxValue.Ticks, BinaryDate.ToUtc(long.MaxValue).Ticks);
    }
}
