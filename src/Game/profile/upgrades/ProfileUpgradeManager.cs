/*
 * Raises a saved player document to the format this build reads. The constructor fixes the chain
 * of steps, and TryUpgrade walks it once: each step decides by the document's version number
 * whether it applies, then moves that number on for the next. The outcome is reported through the
 * callback. A failed step ends the walk, and what earlier steps changed stays in the document.
 */
namespace RirazOvuviru;

/// <summary>Brings a stored document to the current format, one upgrader after another, in place.</summary>
public sealed class ProfileUpgradeManager
{
    public const string OutdatedMessage = "Build is out of date";

    private readonly IDataUpgrader<PlayerProfileData>[] _upgraders;

    public ProfileUpgradeManager(IDataUpgrader<PlayerProfileData>[]? upgraders = null, ProfileUpgradeCatalogue? catalogue = null) =>
        _upgraders = upgraders ?? DefaultChain(catalogue ?? new ProfileUpgradeCatalogue());

    /// <summary>
    /// The order must ascend, because the walk is a single pass and a step placed before the one
    /// that produces its input version is passed over. A document at 9 skips nine entries, then
    /// runs the last three.
    /// </summary>
    public static IDataUpgrader<PlayerProfileData>[] DefaultChain(ProfileUpgradeCatalogue catalogue) =>
    [
        new ProfileDataUpgrader_0_to_1(catalogue),
        new ProfileDataUpgrader_1_to_2(),
        new ProfileDataUpgrader_2_to_3(),
        new ProfileDataUpgrader_3_to_4(catalogue),
        new ProfileDataUpgrader_4_to_5(),
        new ProfileDataUpgrader_5_to_6(),
        new ProfileDataUpgrader_6_to_7(catalogue),
        new ProfileDataUpgrader_7_to_8(catalogue),
        new ProfileDataUpgrader_8_to_9(catalogue),
        new ProfileDataUpgrader_9_to_10(),
        new ProfileDataUpgrader_10_to_11(),
        new ProfileDataUpgrader_11_to_12(),
    ];

    /// <summary>A document from a newer build is refused and left as it is.</summary>
    public void TryUpgrade(PlayerProfileData data, Action<ProfileDataUpgradeResult>? callback)
    {
        if (data.LastSavedDataFormatVersion > PlayerProfileData.DataFormatVersion)
        {
            callback?.Invoke(new() { ErrorCode = ProfileDataUpgradeError.BuildIsOutdated, ErrorMessage = OutdatedMessage });
            return;
        }

        foreach (var upgrader in _upgraders)
        {
            if (!upgrader.IsRelevant(data))
                continue;
            var result = upgrader.Upgrade(data);
            if (!result.success)
            {
                callback?.Invoke(new() { ErrorCode = ProfileDataUpgradeError.Other, ErrorMessage = result.error ?? "" });
                return;
            }
        }

        // Also reached when no step matched the version; such a document is stamped as current
        // with its content untouched.
        data.LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion;
        callback?.Invoke(new() { Success = true });
    }
}
