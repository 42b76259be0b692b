/*
 * Pins down the order in which the scene system calls components, runs routines, walks the object
 * tree and rebuilds the canvas. Test components write each callback into the shared list _heard,
 * and the tests drive time with RunFrames or RunSeconds and then compare the list. Noisy logs
 * every callback, while the Caller family logs only chosen ones, so that components overriding
 * different callbacks can be mixed. Spawning calls the created and enabled callbacks at once;
 * start, updates and the end of a destroyed object need a frame to run.
 */
using System.Collections;

namespace RirazOvuviru.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void Callbacks_come_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var item = Scenes.Spawn(new SceneObject("Item").With(new Noisy(_heard)));
        Assert.Equal(["created", "enabled"], _heard);
        RunFrames();
        // Distinct keeps the first entry of each name in order, so this compares the order of
        // first calls and does not depend on how many updates ran.
        Assert.Equal(["created", "enabled", "start", "update", "late"], _heard.Distinct());

        _heard.Clear();
        item.Destroy();
        Assert.False(item.IsDestroyed);
        RunFrames();
        Assert.True(item.IsDestroyed);
        // Destroy only marks the object: it still gets its update and late update in that frame,
        // and is disabled and destroyed after them. Fixed steps are filtered out, as the time
        // passed decides whether one falls in the frame.
        Assert.Equal(["update", "late", "disabled", "destroyed"], _heard.Where(call => call != "fixed"));
        Assert.Null(Scenes.Find("Item"));
    }

    [Fact]
    public void A_delayed_destruction_counts_scaled_seconds()
    {
        var item = Scenes.Spawn(new SceneObject());
        item.Destroy(1);
        // After 0.9 s the delay of 1 s is still running; 0.2 s more makes 1.1 s, which is past it.
        RunSeconds(0.9f);
        Assert.False(item.IsDestroyed);
        RunSeconds(0.2f);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void A_routine_starts_at_once_and_a_nested_one_that_ends_at_once_costs_no_frame()
    {
        var host = Scenes.Spawn("Host", new Noisy(_heard));
        host.StartRoutine(Steps());
        // The routine runs inside StartRoutine up to its first real wait. Empty ends without
        // waiting, so "2" is heard before any frame, and yield return null then holds "3" back
        // until the next one. The filter on length 1 keeps these marks apart from the callback
        // names that Noisy writes.
        Assert.Equal(["1", "2"], _heard.Where(call => call.Length == 1));
        RunFrames();
        Assert.Equal(["1", "2", "3"], _heard.Where(call => call.Length == 1));

        IEnumerator Steps()
        {
            _heard.Add("1");
            yield return Empty();
            _heard.Add("2");
            yield return null;
            _heard.Add("3");
        }

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void A_routine_ends_with_its_host_and_its_finally_runs()
    {
        var host = Scenes.Spawn("Host", new Noisy(_heard));
        host.StartRoutine(Forever());
        // The routine has to be waiting inside its try block before the host goes, because an
        // iterator that never entered the block has no finally to run.
        RunFrames(2);
        host.Owner.Active = false;
        RunFrames();
        // An iterator runs its pending finally blocks when it is disposed of, so one entry shows
        // that the routine was disposed of exactly once and not merely forgotten.
        Assert.Equal(1, _heard.Count(call => call == "finally"));

        IEnumerator Forever()
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                _heard.Add("finally");
            }
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_alone()
    {
        var host = Scenes.Spawn("Host", new Noisy(_heard));
        var failing = host.StartRoutine(Failing());
        host.StartRoutine(Counting());
        // Both routines reach their first yield inside StartRoutine. The first frame makes one
        // throw and the other tick; the two frames after it bring the ticks to 3, so the failure
        // did not stop its neighbour on the same host.
        RunFrames(3);
        ExpectError("Broken");
        Assert.True(failing.IsDone);
        Assert.Equal(3, _heard.Count(call => call == "tick"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("Broken");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                yield return null;
                _heard.Add("tick");
            }
        }
    }

    [Fact]
    public void A_look_rotation_is_upright_even_straight_down()
    {
        // A zero direction has nothing to look along, so the result is no rotation at all.
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero, Vector3.UnitY));
        var down = Rotations.Look(-Vector3.UnitY, Vector3.UnitY);
        // Looking straight down is parallel to the up vector, so their cross product is zero and
        // gives no sideways axis. The expected answer keeps X as the right side and turns the top
        // of the object towards Z.
        Assert.Equal(Vector3.UnitX, down.Rotate(Vector3.UnitX), new VectorNear());
        Assert.Equal(Vector3.UnitZ, down.Rotate(Vector3.UnitY), new VectorNear());
    }

    [Fact]
    public void The_tree_lists_parents_before_children_and_a_search_skips_what_is_switched_off()
    {
        var root = Scenes.Spawn(new SceneObject("Root"));
        // Root is already in the scene, so each child joins the scene through SetParent and needs
        // no Spawn of its own.
        SceneObject Child(string name, SceneObject parent, SceneComponent? component = null)
        {
            var child = component is null ? new SceneObject(name) : new SceneObject(name).With(component);
            child.SetParent(parent);
            return child;
        }

        var a = Child("A", root);
        var hidden = Child("Hidden", Child("A1", a), new Noisy(_heard));
        Child("A2", a);
        var b = Child("B", root);
        var deep = new Noisy(_heard);
        Child("B1", Child("B0", b), deep);
        // Each branch is listed to its end before the next sibling: A1 and Hidden come before A2,
        // and all of A before B.
        Assert.Equal(["Root", "A", "A1", "Hidden", "A2", "B", "B0", "B1"], root.Tree().Select(node => node.Name));

        hidden.Active = false;
        Assert.Same(deep, Scenes.FindComponent<Noisy>());
        Assert.Same(deep, Scenes.FindComponents<Noisy>().Single());
        // Now Hidden is switched on itself but sits under A, which is off. The searches must look
        // at the ancestors too, so they still pass it over and find only the one under B1.
        a.Active = false;
        hidden.Active = true;
        Assert.Same(deep, Scenes.FindComponent<Noisy>());
        Assert.Null(Scenes.Find("A2"));
        // Unlike the scene searches, this one counts components in switched-off branches as well:
        // the one under Hidden and the one under B1.
        Assert.Equal(2, root.GetComponentsInChildren<Noisy>().Count());
    }

    [Fact]
    public void The_canvas_finds_elements_deep_in_the_world_and_forgets_those_moved_or_destroyed()
    {
        var world = Scenes.Spawn(new SceneObject("World"));
        var tree = world.AddChild(new SceneObject("Tree"));
        tree.AddChild(new SceneObject("Leaves"));
        var marker = tree.AddChild(new SceneObject("Post")).AddChild(new Element("Marker").Sized(10, 10));
        var panel = Scenes.Spawn(new Element("Panel").Sized(20, 20));
        var badge = panel.AddChild(new Element("Badge").Sized(5, 5));

        // Rebuilds the canvas on each call, so a change in the tree is seen without running a
        // frame.
        IEnumerable<string> Shown()
        {
            Canvas.Rebuild();
            return Canvas.Shown.Select(shown => shown.Element.Name);
        }

        // Marker hangs below three plain scene objects, which are not elements themselves, and
        // must still be found.
        Assert.Equal(["Marker", "Panel", "Badge"], Shown());
        // Moved into the world, the badge is a top element of its own there.
        badge.SetParent(tree);
        Assert.Equal(["Marker", "Badge", "Panel"], Shown());
        badge.SetParent(panel, keepWorldPose: true);
        // Marker goes with its parent Post. The destruction takes effect at the end of the frame,
        // so a frame must run before the canvas is looked at.
        marker.Parent!.Destroy();
        RunFrames();
        Assert.Equal(["Panel", "Badge"], Shown());
        // Put back under the world after it had none, a new element is found again.
        world.AddChild(new SceneObject("Sign")).AddChild(new Element("Label").Sized(10, 10));
        Assert.Equal(["Label", "Panel", "Badge"], Shown());
    }

    [Fact]
    public void Components_of_every_kind_are_called_in_the_order_they_were_enabled()
    {
        var a = Caller.Create("a", _heard, update: true);
        var b = Caller.Create("b", _heard, late: true);
        var c = Caller.Create("c", _heard, update: true, late: true);
        Scenes.Spawn(new SceneObject("A").With(a));
        Scenes.Spawn(new SceneObject("B").With(b));
        var cHolder = Scenes.Spawn(new SceneObject("C").With(c));
        IEnumerable<string> Frame()
        {
            _heard.Clear();
            RunFrames();
            return _heard.Where(call => !call.EndsWith("fixed", StringComparison.Ordinal));
        }

        // Each phase finishes for all components before the next begins, so c updates before b's
        // late update although b was enabled earlier.
        Assert.Equal(["a start", "b start", "c start", "a update", "c update", "b late", "c late"], Frame());
        // Switched off for a frame and on again, a component is called after those that ran meanwhile.
        a.Enabled = false;
        // This frame runs only to let time pass with a switched off; its calls are not compared.
        Frame();
        a.Enabled = true;
        Assert.Equal(["c update", "a update", "b late", "c late"], Frame());
        // Off and on again within one frame, it keeps its place.
        cHolder.Active = false;
        cHolder.Active = true;
        Assert.Equal(["c update", "a update", "b late", "c late"], Frame());
        // A start that enables another component starts it in the same pass, and its update comes in the same frame.
        var d = Caller.Create("d", _heard, update: true);
        var starter = Caller.Create("s", _heard, late: true);
        // D is spawned in the middle of the start pass. Being enabled last, d updates after a.
        starter.OnStarted = () => Scenes.Spawn(new SceneObject("D").With(d));
        Scenes.Spawn(new SceneObject("S").With(starter));
        Assert.Equal(["s start", "d start", "c update", "a update", "d update", "b late", "c late", "s late"], Frame());
        // A kind that waits for its fixed step is called on it, in the same order.
        var e = Caller.Create("e", _heard, update: true, fixedStep: true);
        Scenes.Spawn(new SceneObject("E").With(e));
        _heard.Clear();
        RunSeconds(0.2f);
        // The steps in 0.2 s depend on the length of the fixed step, so Distinct reduces them to
        // one entry.
        Assert.Equal(["e fixed"], _heard.Where(call => call.EndsWith("fixed", StringComparison.Ordinal)).Distinct());
    }

    /// <summary>
    /// Treats vectors less than 0.00001 apart as equal, since rotations leave rounding errors. The
    /// hash is constant because equal items must have equal hashes, and nearly equal vectors would
    /// otherwise get different ones.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-5f;

        public int GetHashCode(Vector3 obj) => 0;
    }

    private sealed class Noisy(List<string> heard) : SceneComponent
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnEnabled() => heard.Add("enabled");

        protected override void OnStart() => heard.Add("start");

        protected override void OnUpdate() => heard.Add("update");

        protected override void OnLateUpdate() => heard.Add("late");

        protected override void OnFixedUpdate() => heard.Add("fixed");

        protected override void OnDisabled() => heard.Add("disabled");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }

    // Overrides only the callbacks that it is asked to, as most components do.
    private class Caller(string name, List<string> heard) : SceneComponent
    {
        /// <summary>
        /// Runs inside OnStart, after the start has been logged, so whatever it spawns appears in
        /// the list behind its own start.
        /// </summary>
        public Action? OnStarted { get; set; }

        protected string Name => name;

        protected List<string> Heard => heard;

        protected override void OnStart()
        {
            heard.Add(name + " start");
            OnStarted?.Invoke();
        }

        /// <summary>
        /// Picks the class that overrides just the callbacks asked for. A combination with no case
        /// of its own, such as a fixed step without an update, gives a plain Caller that logs only
        /// its start, so a new combination needs a new class and a new case here.
        /// </summary>
        public static Caller Create(string name, List<string> heard, bool update = false, bool late = false, bool fixedStep = false) =>
            (update, late, fixedStep) switch
            {
                (true, false, false) => new Updating(name, heard),
                (false, true, false) => new LateUpdating(name, heard),
                (true, true, false) => new BothUpdating(name, heard),
                (true, false, true) => new FixedUpdating(name, heard),
                _ => new Caller(name, heard),
            };
    }

    private sealed class Updating(string name, List<string> heard) : Caller(name, heard)
    {
        protected override void OnUpdate() => Heard.Add(Name + " update");
    }

    private sealed class LateUpdating(string name, List<string> heard) : Caller(name, heard)
    {
        protected override void OnLateUpdate() => Heard.Add(Name + " late");
    }

    private class UpdatingFirst(string name, List<string> heard) : Caller(name, heard)
    {
        protected override void OnUpdate() => Heard.Add(Name + " update");
    }

    // Its update comes from the kind between it and the component's base.
    private sealed class BothUpdating(string name, List<string> heard) : UpdatingFirst(name, heard)
    {
        protected override void OnLateUpdate() => Heard.Add(Name + " late");
    }

    private sealed class FixedUpdating(string name, List<string> heard) : Caller(name, heard)
    {
        protected override void OnUpdate() => Heard.Add(Name + " update");

        protected override void OnFixedUpdate() => Heard.Add(Name + " fixed");
    }
}
