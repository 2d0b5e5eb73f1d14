/*
 * Checks when components wake, start, update and end, and how templates, scene loads, messages,
 * assets and parenting behave around that. A Witness writes each callback it gets into the shared
 * list _heard, and Heard joins and empties that list, so an assertion sees only what came since
 * the last one. Step marks the frame border: what is heard before it happened inside the call
 * itself. Exceptions thrown by components end up in Logged, which the base class inspects when the
 * test ends.
 */
namespace Marrowfen.Engine.Tests;

public sealed class LifecycleTests : RuntimeTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_copy_of_a_template_wakes_inside_the_call_with_its_fields_set_and_starts_before_it_updates()
    {
        var template = new Template("Door", () => Node.Of(new Witness(_heard, "door")).With(Node.Of(new Witness(_heard, "knob"))));
        // Building the prototype must wake nothing; only copies come alive.
        _ = template.Prototype;
        Assert.Empty(_heard);

        var door = template.Instantiate();
        Assert.Equal("Door(Clone)", door.Name);
        // No frame has run yet, so waking and enabling happened inside Instantiate. The names show
        // that the fields were already set by then.
        Assert.Equal("door awake, knob awake, door enable, knob enable", Heard());

        Step();
        Assert.Equal("door start, knob start, door update, knob update", Heard());

        door.Destroy();
        Step();
        Assert.Equal("door disable, knob disable, door destroy, knob destroy", Heard());
        // The destroyed node can still be asked for its children, and destroying the parent ended
        // the child too.
        Assert.False(door.Children[0].IsAlive());
    }

    [Fact]
    public void A_hidden_object_sleeps_until_it_is_shown_and_starts_only_once()
    {
        // Hidden before it is added, so adding it must not wake the child.
        var parent = Scene.Add(new Node().With(Node.Of(new Witness(_heard, "child"))).Hidden());
        Step();
        Assert.Empty(_heard);
        Assert.Null(Scene.Find<Witness>());
        Assert.NotNull(Scene.Find<Witness>(includeInactive: true));

        parent.SetActive(true);
        Step();
        // Hidden and shown again between two frames: the child hears disable and enable, but
        // neither awake nor start a second time.
        parent.SetActive(false);
        parent.SetActive(true);
        Step();
        Assert.Equal("child awake, child enable, child start, child update, child disable, child enable, child update", Heard());
    }

    [Fact]
    public void A_scene_load_is_held_until_it_is_allowed_and_only_kept_objects_survive_it()
    {
        Scene.Register("Next", root => root.With(Node.Of(new Witness(_heard, "next"))));
        var (kept, left) = (Scene.Add(new Node()), Scene.Add(new Node()));
        Scene.Keep(kept);

        var load = Scene.LoadInBackground("Next");
        load.AllowActivation = false;
        Run(1);
        // Progress stops at 0.9 for as long as activation is withheld, however many frames pass.
        Assert.Equal(0.9f, load.Progress);
        Assert.Empty(_heard);

        load.AllowActivation = true;
        Step();
        // A single frame makes the switch; of the two old nodes only the one handed to Keep is
        // left alive.
        Assert.Equal(("Next", true, false), (Scene.Name, kept.IsAlive(), left.IsAlive()));
    }

    [Fact]
    public void A_scene_in_pieces_is_built_one_piece_a_frame_behind_the_running_one_and_wakes_in_the_order_of_its_pieces()
    {
        var built = 0;
        // The scene is given as a list of actions, one for each piece, and the counter shows how
        // many have run.
        Scene.Register("Pieces", root => [.. new[] { "first", "second", "third" }.Select(name => (Action)(() =>
        {
            built++;
            root.AddChild(Node.Of(new Witness(_heard, name)));
        }))]);

        var load = Scene.LoadInBackground("Pieces");
        load.AllowActivation = false;
        var builtAfterEachFrame = new List<int>();
        // The cap of ten frames ends the loop when a load never gets to the held mark.
        while (load.Progress < SceneLoad.HeldProgress && builtAfterEachFrame.Count < 10)
        {
            Step();
            builtAfterEachFrame.Add(built);
        }
        // Frames that build nothing are allowed, so 0, 1, 2, 3, 3 would pass: repeats and leading
        // zeros are dropped, while a skipped count would show.
        Assert.Equal([1, 2, 3], builtAfterEachFrame.Distinct().Where(count => count > 0));
        Assert.All(builtAfterEachFrame.Zip(builtAfterEachFrame.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Empty(_heard);

        load.AllowActivation = true;
        Step();
        // Only the first three notes are compared, since enabling and updating follow within the
        // same frame.
        Assert.Equal("first awake, second awake, third awake", string.Join(", ", _heard.Take(3)));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_run()
    {
        // Added ahead of the witness, so that the exception could cut off the update of what comes
        // after it.
        Scene.Add(Node.Of<Failing>());
        Scene.Add(Node.Of(new Witness(_heard, "other")));
        Step();

        Assert.Contains("other update", _heard);
        Assert.Contains(nameof(Failing), Assert.Single(Logged).Message);
        // The base class fails a test that leaves an exception in this list, and this one was
        // expected.
        Logged.Clear();
    }

    [Fact]
    public void Quitting_pauses_first_and_a_message_finds_its_method()
    {
        var witness = Scene.Add(Node.Of(new Witness(_heard, "it")));
        // Drops the notes of waking up. No frame runs afterwards, so no start or update is heard
        // before the quit.
        _heard.Clear();

        Assert.True(witness.Node.Send(nameof(Witness.Note), "hello"));
        Assert.False(witness.Node.Send("Missing"));
        Restart();
        Assert.Equal("it hello, it pause, it quit, it disable, it destroy", Heard());
    }

    [Fact]
    public void Assets_answer_none_when_missing_and_a_folder_keeps_its_order()
    {
        // Added out of both number and name order, so the answer below can only match if the order
        // of adding is kept. The tile in the inner folder must not be listed.
        foreach (var path in new[] { "Pack/Tile_2", "Pack/Tile_10", "Pack/Inner/Tile_3", "Pack/Tile_1" })
            Assets.AddTemplate(path, () => new Node());

        Assert.Equal(["Tile_2", "Tile_10", "Tile_1"], Assets.LoadAll<Template>("Pack").Select(template => template.Name));
        Assert.Null(Assets.Load<Template>("Pack/Tile_4"));
        // The path exists but holds a template, so asking for another type gives null.
        Assert.Null(Assets.Load<Sprite>("Pack/Tile_1"));
    }

    /// <summary>
    /// A pitch of 90 is the case where different yaw and roll values describe the same turn, yet
    /// the angles have to come back as they were set.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 310)]
    [InlineData(90, 45, 0)]
    public void An_object_keeps_its_world_pose_under_a_new_parent(float x, float y, float z)
    {
        var parent = Scene.Add(new Node { Position = new Vector3(5, 1, 0), EulerAngles = new Vector3(10, 70, 0) }.Scaled(2));
        var child = Scene.Add(new Node { Position = new Vector3(1, 2, 3), EulerAngles = new Vector3(x, y, z) });

        child.SetParent(parent, keepWorldPose: true);

        Assert.InRange(Vector3.Distance(new Vector3(1, 2, 3), child.Position), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), child.EulerAngles), 0, 0.1f);
        // The parent is scaled by 2, so the child needs a local scale of 0.5 to keep its size in
        // the world.
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    /// <summary>
    /// Emptying the list here is what lets each assertion name just the new callbacks.
    /// </summary>
    private string Heard()
    {
        var heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }

    /// <summary>
    /// Throws in every update, to show that one component's failure stays its own.
    /// </summary>
    private sealed class Failing : Component
    {
        protected override void Update() => throw new InvalidOperationException();
    }

    /// <summary>
    /// Holds the test's own list, not a list of its own, so that notes from several witnesses keep
    /// their common order.
    /// </summary>
    private sealed class Witness(List<string> heard, string name) : Component
    {
        /// <summary>
        /// Public and named by the message test, which has Send find it by its name.
        /// </summary>
        public void Note(string what) => heard.Add($"{name} {what}");

        protected override void Awake() => Note("awake");
        protected override void OnEnable() => Note("enable");
        protected override void Start() => Note("start");
        protected override void Update() => Note("update");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
        protected override void OnAppPause(bool paused) => Note("pause");
        protected override void OnAppQuit() => Note("quit");
    }
}
