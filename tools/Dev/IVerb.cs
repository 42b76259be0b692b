namespace RirazOvuviru.Dev;

/// <summary>One thing that <c>./dev</c> can do. Every class that implements this is offered.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The arguments and what the verb does, in one line.</summary>
    string Usage { get; }

    /// <returns>The exit code.</returns>
    int Run(string[] arguments);
}
