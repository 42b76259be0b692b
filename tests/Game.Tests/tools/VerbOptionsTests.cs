using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests.Tools;

public sealed class VerbOptionsTests
{
    private sealed class Sample : IVerb
    {
        public string Name => "battle";

        public string Usage => "LEVEL [--seed N] [--deck-of DIR] [--idle]   plays a level";

        public int Run(string[] arguments) => 0;
    }

    [Theory]
    [InlineData(new[] { "Level1_1", "--seed", "3", "--idle" }, null)]
    [InlineData(new[] { "Level1_1", "--deck-of", "out/day2" }, null)]
    [InlineData(new[] { "Level1_1", "--tactic", "casual" }, "Unknown option '--tactic' for 'battle'.")]
    [InlineData(new[] { "--seeds" }, "Unknown option '--seeds' for 'battle'.")]
    public void Options_that_the_usage_line_does_not_name_are_refused(string[] arguments, string? refusal) =>
        Assert.Equal(refusal, VerbOptions.Refusal(new Sample(), arguments));
}
