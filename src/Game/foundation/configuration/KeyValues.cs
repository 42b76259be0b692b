/*
 * Entries that ConfigurationSetting collects by type and Configuration.Init copies into its
 * tables.
 */
namespace RirazOvuviru;

public record struct KeyInt(string? Key, int Value);

public record struct KeyFloat(string? Key, float Value);

public record struct KeyString(string? Key, string Value);
