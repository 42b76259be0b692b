namespace RirazOvuviru.Engine;

/// <summary>Sources whose loudness is set together, by one of the <see cref="Mixer"/>'s parameters.</summary>
public sealed record MixerGroup(string Name, string VolumeParameter);
