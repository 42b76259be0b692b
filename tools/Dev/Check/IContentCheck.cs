namespace RirazOvuviru.Dev;

/// <summary>
/// Checks one kind of content, on a freshly started engine. Every class that implements this is run by <c>./dev check</c>.
/// Bad cells, and whatever is logged as a warning or an error, are reported without the check's help.
/// </summary>
public interface IContentCheck
{
    void Run(CheckReport report);
}
