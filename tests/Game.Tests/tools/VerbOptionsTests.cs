/*
 * Feeds whole command lines to VerbOptions.Run and checks that each is refused with exit code 2
 * and a message about the word at fault. A row holds the line to run and a piece of text that the
 * first line of the error output must contain. The rows cover values of the wrong kind or range,
 * options left without a value, missing or extra words, options that clash, absent folders and an
 * unknown verb.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests.Tools;

public sealed class VerbOptionsTests
{
    // Every refusal comes before the verb runs anything, so none of these starts a battle, a season or a window.
    [Theory]
    [InlineData("battle Level1_1 --seed abc", "--seed takes a whole number, not 'abc'.")]
    [InlineData("battle Level1_1 --seeds -3", "--seeds takes a number of at least 1, not -3.")]
    [InlineData("battle Level1_1 --speed x", "--speed takes a whole number, not 'x'.")]
    [InlineData("battle Level1_1 --tactic wild", "--tactic takes plain or casual, not 'wild'.")]
    [InlineData("battle Level1_1 --seed", "'--seed'")]
    [InlineData("battle Level1_1 extra", "'extra'")]
    [InlineData("battle Level1_1 --seeds 3 --seed 2", "--seed and --seeds do not go together.")]
    [InlineData("battle", "'LEVEL'")]
    [InlineData("season --days -1", "--days takes a number of at least 1, not -1.")]
    [InlineData("season --days abc", "--days takes a whole number, not 'abc'.")]
    [InlineData("season --sessions 0", "--sessions takes a number of at least 1, not 0.")]
    [InlineData("season --tactic", "'--tactic'")]
    [InlineData("bundles out --version abc", "--version takes a whole number, not 'abc'.")]
    [InlineData("bundles out --version -1", "--version takes a number of at least 0, not -1.")]
    [InlineData("bench bogus", "'bogus'")]
    [InlineData("bench frame --shots", "'--shots'")]
    [InlineData("shots", "'DIR'")]
    [InlineData("check one two", "'two'")]
    [InlineData("check --fast", "'--fast'")]
    [InlineData("check /no/such/folder", "there is no content folder '/no/such/folder'.")]
    [InlineData("bundles out --content /no/such/folder", "there is no content folder '/no/such/folder'.")]
    [InlineData("nosuchverb", "Unknown verb 'nosuchverb'.")]
    public void A_bad_missing_or_extra_word_is_one_line_and_exit_2(string line, string said)
    {
        var error = new StringWriter();

        // The split knows no quotes, so a word in a row cannot hold a space.
        var exit = VerbOptions.Run(line.Split(' '), error);

        Assert.Equal(2, exit);
        var first = error.ToString().Split('\n')[0];
        // A fragment is enough, so a row such as 'LEVEL' pins down the word named and leaves the
        // rest of the sentence free.
        Assert.Contains(said, first);
        // An unknown verb may be answered with more lines after the first, so it is exempt.
        // TrimEnd drops the closing line break, which the split would otherwise turn into a
        // second, empty line.
        if (!line.StartsWith("nosuchverb", StringComparison.Ordinal))
            Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }
}
