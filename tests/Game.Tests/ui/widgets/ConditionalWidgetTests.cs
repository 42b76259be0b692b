/*
 * Checks that elements and events tied to named conditions take their state on waking and again on
 * Check.
 */
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests;

public sealed class ConditionalWidgetTests : ProfileTest
{
    [Fact]
    public void Conditional_parts_follow_their_conditions_when_they_wake_and_when_checked_again()
    {
        // "Locked" needs the trigger Done on record, while "Open" needs Nothing to be absent from
        // it.
        ConditionTests.UseTable("Locked,HasRecordedTrigger,Done,0,Locked,true\nOpen,HasNoRecordedTrigger,Nothing,0,Open,true\n");
        var profile = Open();
        RunFrames();
        var root = Scenes.Spawn(new Element("Root").Fill());
        var locked = new Element("Locked");
        var open = new Element("Open");
        var none = new Element("None");
        var heard = new List<bool>();
        root.Holding(locked, open, none);
        // Needs both conditions, so it stays hidden while only "Open" holds; the element without
        // conditions stays active.
        var lockedActivity = locked.AddComponent(new ConditionalGameObjectActivity("Open", "Locked"));
        open.AddComponent(new ConditionalGameObjectActivity("Open"));
        none.AddComponent(new ConditionalGameObjectActivity());
        var lockedEvent = new ConditionalGameObjectEvent("Locked");
        lockedEvent.OnStateUpdated.AddListener(heard.Add);
        root.AddComponent(lockedEvent);
        RunFrames();

        Assert.Equal((false, true, true), (locked.Active, open.Active, none.Active));
        Assert.Equal([false], heard);

        profile.Registry.Add("Done", true);
        profile.ConditionsManager.OnTriggerCompleted();
        RunFrames();
        // The test calls Check on both components itself after recording the trigger, and the
        // event then reports true.
        lockedActivity.Check();
        lockedEvent.Check();
        Assert.True(locked.Active);
        Assert.Equal([false, true], heard);
    }
}
