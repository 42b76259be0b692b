/*
 * Checks when the profile reaches the stored preferences: not before start-up completes, once for
 * the changes of a frame, and on quit for whatever is left. Tests change the live profile, run
 * frames or call Restart, and then read the text under Core.ProfileKey or parse it with
 * StoredProfile. The last two tests cover values that must not be written without a real change.
 */
namespace RirazOvuviru.Tests.Profile;

public class CoreSavingTests : ProfileTest
{
    [Fact]
    public void Nothing_is_updated_or_saved_before_the_start_up_completes()
    {
        var profile = Open();
        Core.Inited = false;
        profile.Registry.Add("Seen", true);

        RunFrames(3);

        Assert.False(Prefs.HasKey(Core.ProfileKey));
    }

    [Fact]
    public void Changes_in_one_frame_make_one_save_and_an_idle_profile_is_not_saved_again()
    {
        var profile = Open();
        // Lets the saves that follow opening settle, so the text taken below is a steady starting
        // point.
        RunFrames(2);
        var saves = 0;
        var text = Prefs.GetString(Core.ProfileKey);

        profile.Registry.Add("First", true);
        profile.DynamicVariables.SetFloat("Gold", 3);
        for (var frame = 0; frame < 30; frame++)
        {
            RunFrames();
            // Counts a save whenever the stored text differs from the last one seen, then takes
            // the new text as the next base.
            if (Prefs.GetString(Core.ProfileKey) != text)
                (saves, text) = (saves + 1, Prefs.GetString(Core.ProfileKey));
        }

        Assert.Equal(1, saves);
        Assert.Contains("First", StoredProfile().Registry!);
        Assert.Equal(profile.Data.ProgressVersion, StoredProfile().ProgressVersion);
    }

    [Fact]
    public void A_change_after_the_last_frame_is_saved_on_quit()
    {
        var profile = Open();
        RunFrames();
        profile.Registry.Add("LastMoment", true);

        // No frame runs between the change and the restart, so the quit itself has to save it.
        Restart();

        Assert.Contains("LastMoment", StoredProfile().Registry!);
    }

    [Fact]
    public void A_new_document_is_stamped_with_its_creation_time_without_a_save()
    {
        var profile = Open();
        // This document already has a date and keeps 42, while the opened one is stamped from the
        // Clock; equal versions show that stamping does not count as a change.
        var stamped = new PlayerProfile(new PlayerProfileData { RegistrationDateTime = 42 });

        Assert.Equal(Clock.GetUtcNow().UtcDateTime, profile.RegistrationDateTime);
        Assert.Equal(42, stamped.Data.RegistrationDateTime);
        // Managers may add rows as they start, but the stamp alone is no change.
        Assert.Equal(stamped.Version, profile.Version);
    }

    [Fact]
    public void The_debug_text_setting_is_stored_only_when_it_changes()
    {
        Assert.False(Core.ShowDebugText);
        // Setting the value it already has must not create the key.
        Core.ShowDebugText = false;
        Assert.False(Prefs.HasKey("ShowDebugText"));

        Core.ShowDebugText = true;

        Assert.Equal(1, Prefs.GetInt("ShowDebugText"));
        Assert.Equal("English", Core.Language);
    }
}
