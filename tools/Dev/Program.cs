/*
 * Passes the command line to VerbOptions.Run and exits with the code that returns.
 */
namespace RirazOvuviru.Dev;

internal static class Program
{
    private static int Main(string[] arguments) => VerbOptions.Run(arguments);
}
