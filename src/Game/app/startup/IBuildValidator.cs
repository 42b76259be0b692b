namespace RirazOvuviru;

/// <summary>Tells whether this build may still run.</summary>
public interface IBuildValidator
{
    /// <param name="callback">Called once, with true when the build may run.</param>
    IEnumerator Validate(Action<bool> callback);
}

/// <summary>The lowest build number that may still run, as the content host publishes it.</summary>
public sealed class BuildRequirements
{
    public int BuildVersion;
}

/// <summary>For builds that need no permission to run.</summary>
public sealed class PlaceholderBuildValidator : IBuildValidator
{
    public IEnumerator Validate(Action<bool> callback)
    {
        callback(true);
        yield break;
    }
}
