/*
 * Checks how scene objects live in the world: the order of their callbacks, scenes, fixed steps,
 * parenting and routines. Probes write their callbacks into the calls list of the test that made
 * them, so a test compares that list with the order it expects. Nothing happens by itself: objects
 * have to be placed, and time passes only through Run or World.Step.
 */
namespace LooseEnds.Tests;

public class SceneTests : WorldTest
{
    readonly List<string> calls = [];

    sealed class Probe(List<string> calls) : Component
    {
        /// <summary>
        /// Left null, Update does nothing; updates are not written to the list, so they can't crowd
        /// out the callbacks under test.
        /// </summary>
        public Action? Updating { get; init; }

        protected override void Awake() => calls.Add($"{Name} awake");

        protected override void OnEnable() => calls.Add($"{Name} on");

        protected override void Start() => calls.Add($"{Name} start");

        protected override void Update() => Updating?.Invoke();

        protected override void OnDisable() => calls.Add($"{Name} off");

        protected override void OnDestroy() => calls.Add($"{Name} gone");
    }

    sealed class StepCounter : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    Probe NewProbe(string name, Action? updating = null) =>
        new SceneObject(name).Add(new Probe(calls) { Updating = updating });

    [Fact]
    public void A_branch_is_dormant_until_placed_and_then_lives_in_order()
    {
        var parent = NewProbe("parent").Owner.With(NewProbe("child"));
        Run(0.1);
        Assert.Empty(calls);

        parent.Place();
        Run(0.1);
        parent.Destroy();
        // Each phase goes through the whole branch, parent first, before the next begins, and this
        // holds for the end as well as the start.
        Assert.Equal(
            "parent awake,child awake,parent on,child on,parent start,child start,parent off,child off,parent gone,child gone",
            string.Join(',', calls)
        );
        Assert.Null(parent.Alive());
    }

    [Fact]
    public void Unloading_a_scene_spares_what_was_kept()
    {
        Probe local = null!,
            kept = null!;
        Scenes.Define("Room", scene => scene.Add(local = NewProbe("local"), kept = NewProbe("kept")));
        // Both variables are filled when the scene is built, so this callback relies on running
        // after that.
        Scenes.Load("Room", () => kept.Owner.KeepAcrossScenes());
        Run(0.1);
        Scenes.Unload("Room");
        Run(0.1);
        Assert.Equal((true, false, false), (local.IsDestroyed, kept.IsDestroyed, Scenes.IsLoaded("Room")));
        Assert.DoesNotContain("kept off", calls);
    }

    [Fact]
    public void A_failing_callback_is_counted_and_the_frame_goes_on()
    {
        var updates = 0;
        NewProbe("bad", () => throw new InvalidOperationException()).Owner.Place();
        NewProbe("good", () => updates++).Owner.Place();
        World.Step(0.01);
        Assert.Equal((1, 1), (World.ExceptionCount, updates));
    }

    [Fact]
    public void A_frame_of_an_hour_owes_only_a_few_fixed_steps()
    {
        var counter = new SceneObject("counter").Place().Add<StepCounter>();
        World.Step(3600);
        World.Step(0.001);
        // Five steps after both frames show that the rest of the hour's debt is dropped and not
        // carried into the next frame, while real time still counts the whole hour.
        Assert.Equal(5, counter.Steps);
        Assert.Equal(3600, Time.RealNow, 0.01);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement()
    {
        var parent = new SceneObject("parent").Place().Transform;
        (parent.Position, parent.LocalEulerAngles, parent.LocalScale) = (
            new Vector3(1, 2, 3),
            new Vector3(20, 90, 40),
            new Vector3(2)
        );
        var child = new SceneObject("child").Place().Transform;
        child.Position = new Vector3(5, 0, 0);
        // The child's local placement has to absorb the parent's shift, turn and doubled scale for
        // it to stay where it was, facing along Z as before.
        child.SetParent(parent, keepWorldPlacement: true);
        Assert.Equal(0, Vector3.Distance(new Vector3(5, 0, 0), child.Position), 1e-4);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitZ, child.Forward), 1e-4);
        Assert.Equal(0, Vector3.Distance(new Vector3(20, 90, 40), parent.LocalEulerAngles), 1e-2);

        parent.Position += Vector3.UnitY;
        Assert.Equal(1, child.Position.Y, 1e-4);
    }

    [Fact]
    public void Routines_wait_in_their_own_clock_and_end_for_good_with_deactivation()
    {
        IEnumerator<Wait> Note(Wait wait, string what)
        {
            yield return wait;
            calls.Add(what);
        }
        var (owner, blinking) = (NewProbe("owner"), NewProbe("blinking"));
        owner.Owner.With(blinking).Place();
        Run(0.1);
        calls.Clear();
        owner.StartRoutine(Note(Wait.For(Note(Wait.Seconds(1), "inner")), "outer"));
        owner.StartRoutine(Note(Wait.RealSeconds(1), "real"));
        blinking.StartRoutine(Note(Wait.Seconds(0.5f), "cut off"));
        // Switching off ends the routine, and switching on again does not resume it, so "cut off"
        // must never appear.
        blinking.SetActive(false);
        blinking.SetActive(true);

        // At scale 0 a second passes in real time only, which frees "real" alone. The game clock
        // then gets 0.95 seconds, just short of the inner wait, and the last 0.05 end it and with
        // it the outer one.
        Time.Scale = 0;
        Run(1);
        Time.Scale = 1;
        Run(0.95);
        Assert.Equal(["blinking off", "blinking on", "real"], calls);
        Run(0.05);
        Assert.Equal(["inner", "outer"], calls[3..]);
    }
}
