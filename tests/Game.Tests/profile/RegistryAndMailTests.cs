/*
 * Checks the small stores that hang on a profile, the key registry and the dynamic variables, and
 * the order in which mail messages are made and shown. The registry and variable tests open a
 * whole profile and use the step of its Version as the sign of a save. The mail tests build a
 * MailManager directly, with a fake processor that records the ids it is handed.
 */
using System.Collections;

namespace RirazOvuviru.Tests.Profile;

public sealed class RegistryAndMailTests : ProfileTest
{
    [Fact]
    public void A_key_held_in_memory_is_not_saved_by_adding_it_again_and_removing_it_still_counts_as_a_change()
    {
        var profile = Open();
        var registry = profile.Registry;

        Assert.True(registry.Add("Hint", false));
        Assert.False(registry.Add("Hint", true));
        // Taken after both Adds, so the step of one belongs to Remove alone.
        var version = profile.Version;
        Assert.True(registry.Remove("Hint", true));

        Assert.Empty(profile.Data.Registry!);
        Assert.Equal(version + 1, profile.Version);
        Assert.False(registry.Remove("Hint", true));
    }

    [Fact]
    public void Setting_a_number_to_its_own_value_still_saves_and_a_missing_one_reads_as_the_default()
    {
        var profile = Open();
        var variables = profile.DynamicVariables;

        Assert.Equal(1, variables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1));
        variables.SetFloat("Tower", 2);
        var version = profile.Version;
        variables.SetFloat("Tower", 2);

        Assert.Equal(version + 1, profile.Version);
        // The second SetFloat overwrote the entry, and reading the missing key with a default
        // stored none.
        Assert.Single(profile.Data.DynamicFloats!);
    }

    [Fact]
    public void Messages_are_made_only_by_their_processor_and_shown_last_first()
    {
        var shown = new List<int>();
        var mail = new MailManager(new PlayerProfileData(), () => "windows", [new Processor(shown)]);

        Assert.Null(mail.CreateMessage<Message>(MailMessageType.Info));
        // Called after the act, because it looks for an error that has already been logged.
        ExpectError("No processor for message Info");
        var first = mail.CreateMessage<Message>(MailMessageType.GemsTransformation)!;
        var second = mail.CreateMessage<Message>(MailMessageType.GemsTransformation)!;
        Run(mail.ProcessMessageAsync(mail.GetPendingMessages()));

        Assert.Equal([second.Id, first.Id], shown);
        // IsRead of the test message is a constant false, so the list empties because the manager
        // has processed the messages, not because of that flag.
        Assert.Empty(mail.GetPendingMessages());
    }

    [Fact]
    public void Without_a_window_manager_no_message_is_shown_or_lost()
    {
        // The manager is asked for through a function; when it gives null, processing logs an
        // error and leaves the message pending for a later try.
        var mail = new MailManager(new PlayerProfileData(), () => null, [new Processor([])]);
        mail.CreateMessage<Message>(MailMessageType.GemsTransformation);

        Run(mail.ProcessMessageAsync(mail.GetPendingMessages()));

        Assert.Single(mail.GetPendingMessages());
        ExpectError("No active windows manager for mail manager");
    }

    private sealed class Message(int id) : IMailMessage
    {
        public int Id => id;
        public bool IsRead => false;
        public MailMessageType MessageType => MailMessageType.GemsTransformation;
        public string RawData => "";
    }

    private sealed class Processor(List<int> shown) : IMailMessageProcessor<Message>
    {
        public MailMessageType TargetMessageType => MailMessageType.GemsTransformation;

        public Message CreateMessage(int id) => new(id);

        public IEnumerator ProcessMessageAsync(IMailMessage[] messages)
        {
            yield return null;
            // Ids are recorded in the order received, so the test sees the manager's order and not
            // one made here.
            shown.AddRange(messages.Select(message => message.Id));
        }
    }
}
