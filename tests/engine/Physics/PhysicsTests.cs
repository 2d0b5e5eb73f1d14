/*
 * Drives the physics through a running engine: each test places bodies above a floor, runs some
 * simulated seconds and checks where the bodies rest or what rays and spheres find. The floor's
 * top lies at height 0, so a unit box at rest has its centre at 0.5, and most expected heights
 * follow from that. Box and AddFloor build the scene, while Run and Step, from the base class,
 * move time on. The base constructor starts the runtime before the floor is added, and a test that
 * replaces the runtime has to add the floor again.
 */
namespace Marrowfen.Engine.Tests;

public sealed class PhysicsTests : RuntimeTest
{
    /// <summary>
    /// Slack for settled heights and speeds, small beside the half unit that separates a box's
    /// centre from its underside.
    /// </summary>
    private const float Tolerance = 0.06f;

    public PhysicsTests() => AddFloor();

    [Fact]
    public void A_stack_falls_asleep_and_wakes_when_its_support_goes_in_any_way()
    {
        // Five ways to take a support away: hide it, destroy its node, switch its collider off,
        // make it a trigger, or move it three units aside. None of them touches the upper box, so
        // the engine itself has to notice and wake it.
        Action<RigidBody>[] removals =
        [
            box => box.SetActive(false),
            box => box.Node.Destroy(),
            box => box.Node.Require<Collider>().Enabled = false,
            box => box.Node.Require<Collider>().IsTrigger = true,
            box => box.Node.Position += new Vector3(0, 0, 3),
        ];
        foreach (var (index, remove) in removals.Index())
        {
            // Pairs stand 3 apart on X, so one round can't disturb the next. The upper box starts
            // at 2, drops onto the lower one, whose top is at 1, and rests at 1.5.
            var (lower, upper) = (Box(index * 3, 0.5f), Box(index * 3, 2));
            Run(2);
            // Without this check the later fall would not prove that a sleeping body was woken.
            Assert.True(upper.IsSleeping);
            Assert.Equal(1.5f, upper.Node.Position.Y, Tolerance);

            remove(lower);
            Run(1);
            Assert.Equal(0.5f, upper.Node.Position.Y, Tolerance);
        }
    }

    [Fact]
    public void Tweens_turn_and_grow_a_live_body_without_stopping_its_fall()
    {
        // The plain box is the yardstick: dropped from the same height at the same moment, but
        // with no tweens.
        var (tweened, plain) = (Box(0, 20), Box(5, 20));
        tweened.RotateTo(new Vector3(0, 90, 0), 0.5f);
        tweened.ScaleTo(3, 0.5f);

        Run(1);
        // Both tweens ended half a second ago. Equal heights show that turning and growing changed
        // neither the position nor the speed of the fall.
        Assert.Equal(plain.Node.Position.Y, tweened.Node.Position.Y, Tolerance);
        Assert.Equal(90, tweened.Node.EulerAngles.Y, 0.5f);

        Run(4);
        // At scale 3 the half height is 1.5, so the collider must have grown along with the node.
        Assert.Equal(1.5f, tweened.Node.Position.Y, Tolerance);
    }

    /// <summary>
    /// "hull" has no arm of its own in the switch below and falls to the default, as would a name
    /// added here without an arm.
    /// </summary>
    public static TheoryData<string> ColliderKinds => ["box", "centred box", "rounded box", "hull"];

    [Theory]
    [MemberData(nameof(ColliderKinds))]
    public void A_resting_body_grown_or_shrunk_by_code_rests_at_its_new_size_where_queries_find_it(string kind)
    {
        var node = Scene.Add(new Node { Position = new Vector3(0, 1, 0) });
        node.Add<Collider>(kind switch
        {
            "box" => new BoxCollider(),
            "centred box" => new BoxCollider { Center = new Vector3(0, 0.5f, 0) },
            "rounded box" => new BoxCollider { IsRounded = true },
            _ => new ConvexCollider(),
        });
        var body = node.Add<RigidBody>();
        // The height of the node's origin above the floor, as a share of the height of the body.
        var origin = kind == "centred box" ? 0 : 0.5f;

        // The second round doubles a sleeping body: with its origin at mid-height 0.5, its
        // underside jumps to -0.5, inside the floor. The third leaves it hanging, origin at 1 and
        // underside at 0.75, so it has to wake and fall.
        foreach (var scale in new[] { 1, 2, 0.5f })
        {
            node.LocalScale = new Vector3(scale);
            Run(2);

            Assert.True(body.IsSleeping);
            Assert.Equal(scale * origin, node.Position.Y, Tolerance);
            // The body stands on the floor at 0, so its top, where the ray lands, is as high as
            // its scale.
            Assert.Equal(scale, Physics.Raycast(new Ray(new Vector3(0.1f * scale, 10, 0), -Vector3.UnitY))!.Value.Point.Y, Tolerance);
        }
    }

    [Fact]
    public void A_fixed_obstacle_grown_or_shrunk_by_code_holds_or_lets_go_what_lies_on_it()
    {
        var step = Scene.Add(new Node { Position = new Vector3(0, 3, 0) });
        step.Add<BoxCollider>();
        // Lets the step exist in the simulation at its first size, so that the scaling below
        // changes a live obstacle.
        Run(0.5f);

        step.LocalScale = new Vector3(3);
        // At scale 3 the step spans -1.5 to 1.5 on X with its top at 4.5, so a box at 1.2 lands on
        // it and rests at 5. Back at scale 1 the step ends at 0.5, while the box begins at 0.7, so
        // nothing holds it.
        var box = Box(1.2f, 10);
        Run(2);
        Assert.Equal(5, box.Node.Position.Y, Tolerance);

        step.LocalScale = Vector3.One;
        Run(2);
        Assert.Equal(0.5f, box.Node.Position.Y, Tolerance);
    }

    [Theory]
    [InlineData("scaled")]
    [InlineData("resized")]
    [InlineData("moved")]
    [InlineData("turned")]
    public void A_fixed_obstacle_changed_by_code_into_a_sleeping_body_pushes_it_out(string change)
    {
        var wall = Scene.Add(new Node { Position = new Vector3(0, 1, 0) });
        var collider = wall.Add(new BoxCollider { Size = new Vector3(1, 2, 3) });
        // The wall's side is at 0.5 and the box spans 0.9 to 1.9. Each of the four changes brings
        // that side to 1.5, which is 0.6 deep into the sleeping box.
        var box = Box(1.4f, 0.5f);
        Run(2);
        Assert.True(box.IsSleeping);

        // Scaling refits the shape in place, a new size makes a new shape, and a move or a turn only places it anew.
        switch (change)
        {
            case "scaled":
                wall.LocalScale = new Vector3(3, 1, 1);
                break;
            case "resized":
                collider.Size = new Vector3(3, 2, 3);
                break;
            case "moved":
                wall.Position = new Vector3(1, 1, 0);
                break;
            default:
                wall.EulerAngles = new Vector3(0, 90, 0);
                break;
        }
        Run(2);

        // Either way out counts: pushed aside, the centre is near 2, and lifted on top of the wall
        // it is near 2.5.
        Assert.True(box.Node.Position.X > 1.9f || box.Node.Position.Y > 1.9f, $"left inside, at {box.Node.Position}");
    }

    [Fact]
    public void A_body_grown_by_code_in_any_frame_as_it_falls_asleep_comes_to_rest_at_its_new_size()
    {
        // Forty boxes, two apart, start at rest height. Box i grows after i frames, so the growth
        // hits a different frame of falling asleep for each box; at width 1.5 neighbours still
        // leave a gap of 0.5.
        var boxes = Enumerable.Range(0, 40).Select(i => Box(i * 2 - 40, 0.5f)).ToList();
        foreach (var box in boxes)
        {
            box.Node.LocalScale = new Vector3(1.5f);
            Step(1);
        }
        Run(2);

        Assert.All(boxes, box => Assert.Equal(0.75f, box.Node.Position.Y, Tolerance));
    }

    [Fact]
    public void Bodies_moved_or_set_free_by_code_a_little_at_a_time_do_not_sink_into_each_other()
    {
        var slid = Box(0, 0.5f);
        // These two unit boxes overlap by 0.3. Being kinematic and without gravity, they hold that
        // overlap until they are released.
        var (left, right) = (Box(10, 3), Box(10.7f, 3));
        foreach (var held in new[] { left, right })
            (held.IsKinematic, held.UseGravity) = (true, false);
        Run(1);

        var lowest = float.MaxValue;
        // The lowest height is kept for each frame, because a box that sank and came up again
        // would look right at the end. The 120 moves add up to only 0.12.
        for (var frame = 0; frame < 120; frame++)
        {
            slid.Node.Position += new Vector3(0.001f, 0, 0);
            Step(1);
            lowest = MathF.Min(lowest, slid.Node.Position.Y);
        }
        foreach (var held in new[] { left, right })
            held.IsKinematic = false;
        Run(1);

        Assert.Equal(0.5f, lowest, 0.02f);
        // Gravity is still off, so only the overlap can part them. They must end about a width
        // apart, yet not be flung beyond 2.
        Assert.InRange(Vector3.Distance(left.Node.Position, right.Node.Position), 0.95f, 2);
    }

    [Fact]
    public void A_pooled_body_is_thrown_held_and_thrown_again()
    {
        var box = Box(0, 5);
        box.Constraints = Freeze.All;
        Run(0.5f);
        // Compared without tolerance: a fully frozen body may not move at all.
        Assert.Equal(5, box.Node.Position.Y);

        // Hiding and showing stands for a trip through a pool, after which new settings must take
        // hold.
        box.SetActive(false);
        box.SetActive(true);
        (box.Constraints, box.UseGravity, box.Drag, box.Mass) = (Freeze.None, false, 1, 2);
        box.AddForce(new Vector3(400, 0, 0));
        Run(1);
        // A force of 400 on a mass of 2 during one fixed step of 0.02 seconds gives a speed of 4,
        // and a drag of 1 over one second divides it by e.
        Assert.Equal(4 / MathF.E, box.Velocity.X, Tolerance);

        (box.Constraints, box.Velocity, box.AngularVelocity) = (Freeze.Rotation, Vector3.Zero, Vector3.One);
        // The spin set just before must have no effect while rotation is frozen. Gravity is off
        // too, so the body has to stay exactly on the goal after the move ends at 0.2 seconds.
        box.MoveTo(new Vector3(-3, 2, 0), 0.2f);
        Run(2);
        Assert.Equal((new Vector3(-3, 2, 0), Quaternion.Identity), (box.Node.Position, box.Node.Rotation));

        // The finished move may not keep its hold on the body, or this fall would not happen.
        box.UseGravity = true;
        Run(2);
        Assert.Equal(0.5f, box.Node.Position.Y, Tolerance);
    }

    [Fact]
    public void A_chain_follows_its_anchor_also_after_it_has_been_hidden()
    {
        // Built while inactive, so no link wakes before the links and joints are all in place.
        var chain = Scene.Add(new Node("Chain") { Active = false });
        List<RigidBody> links = [];
        for (var i = 0; i < 4; i++)
        {
            var link = chain.AddChild(new Node { LocalPosition = new Vector3(0, 11 - i, 0) });
            // The link's own body is added after this, so the last entry is still the link above.
            // The anchor, one unit up, is that link's centre.
            if (i > 0)
                link.Add(new BallJoint { ConnectedTo = links[^1], Anchor = Vector3.UnitY });
            links.Add(link.Add(new RigidBody { IsKinematic = i == 0, Drag = 3 }));
        }

        // The second round starts with a chain that was hidden at 4 and must follow its anchor to
        // -4 just as well.
        foreach (var x in new[] { 4, -4 })
        {
            chain.Active = true;
            Run(1);
            links[0].MoveTo(new Vector3(x, 11, 0), 0.5f);
            Run(6);
            // Hanging straight, the last of three free links is 3 below the anchor at 11, hence 8.
            Assert.InRange(Vector3.Distance(new Vector3(x, 8, 0), links[^1].Node.Position), 0, 0.4f);
            chain.Active = false;
        }
    }

    [Fact]
    public void Queries_find_the_nearest_collider_of_a_layer_where_it_is_right_now()
    {
        // No frame is run in this test, so queries have to see boxes, layers and moves as they
        // stand at the call.
        var (low, high) = (Box(0, 1).Node, Box(0, 3).Node);
        (low.Layer, high.Layer) = (9, 9);
        high.Require<Collider>().IsTrigger = true;
        var down = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);

        // The upper box is a trigger and is still found. Its top is at 3.5, which is 6.5 below the
        // ray's start; the ray limited to 6 stops short at height 4.
        Assert.Equal(new RayHit(high.Require<Collider>(), new Vector3(0, 3.5f, 0), 6.5f), Physics.Raycast(down));
        Assert.Null(Physics.Raycast(down, maxDistance: 6));
        Assert.Equal("Floor", Physics.Raycast(down, layerMask: ~Layers.Mask(9))?.Collider.Node.Name);
        // The sphere is 0.4 from the upper box and 0.6 from the lower one, and the list is
        // compared in that order.
        Assert.Equal([high, low], Physics.OverlapSphere(new Vector3(0, 2.1f, 0), 0.7f).Select(collider => collider.Node));
        Assert.Equal([low], Physics.OverlapSphere(low.Position, 1, Layers.Mask(9)).Select(collider => collider.Node));
        // The box's edge is about 0.354 from this centre, just out of reach, although the sphere's
        // bounding box does overlap the collider.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0.75f, 1, 0.75f), 0.3f));

        high.Position += new Vector3(0, 0, 2);
        Assert.Same(low, Physics.Raycast(down)?.Collider.Node);
        (high.LocalScale, high.EulerAngles) = (new Vector3(5, 1, 1), new Vector3(0, 90, 0));
        // The long side of 5 lies along Z after the turn, reaching from -0.5 to 4.5, so it covers
        // the ray at Z 0 again.
        Assert.Same(high, Physics.Raycast(down)?.Collider.Node);
    }

    [Fact]
    public void A_convex_collider_is_its_scaled_hull()
    {
        // Scaled by 2, the pyramid is 2 high on a base reaching 2 from its middle. At X 1, halfway
        // out, its side is 1 high, where a box would answer 2.
        Vector3[] corners = [new(-1, -0.25f, -1), new(1, -0.25f, -1), new(1, -0.25f, 1), new(-1, -0.25f, 1), new(0, 0.75f, 0)];
        var pyramid = Scene.Add(new Node { Position = new Vector3(0, 2, 0), LocalScale = new Vector3(2) });
        pyramid.Add(new ConvexCollider { Points = corners });
        pyramid.Add<RigidBody>();

        Run(2);

        Assert.Equal(1, Physics.Raycast(new Ray(new Vector3(1, 10, 0), -Vector3.UnitY))!.Value.Point.Y, Tolerance);
    }

    [Fact]
    public void A_rounded_box_slides_off_another_where_a_square_one_stays_and_its_corner_can_still_be_picked()
    {
        Node Plate(float x, float y, bool rounded)
        {
            var plate = Box(x, y).Node;
            (plate.LocalScale, plate.Require<BoxCollider>().IsRounded) = (new Vector3(2, 0.5f, 2), rounded);
            return plate;
        }
        // Each upper plate sits 0.9 to the side of the lower one, so its centre is only 0.1 inside
        // the lower edge. That holds a square plate, but not one whose edges are rounded off.
        var (square, round) = (Plate(0.9f, 1, rounded: false), Plate(10.9f, 1, rounded: true));
        Plate(0, 0.25f, rounded: false);
        var lower = Plate(10, 0.25f, rounded: true);

        // The ray comes down 0.05 from two edges of the lower plate, in its corner. It is cast
        // before any frame runs, while the plates are where they were put.
        Assert.Same(lower, Physics.Raycast(new Ray(new Vector3(9.05f, 5, 0.95f), -Vector3.UnitY))?.Collider.Node);
        Run(3);
        Assert.Equal(0.75f, square.Position.Y, Tolerance);
        // Flat on the floor the plate's centre would be at 0.25 and still stacked at 0.75; the
        // range also admits a plate left leaning.
        Assert.InRange(round.Position.Y, 0.2f, 0.65f);
    }

    [Theory]
    [InlineData(0, 45, 0)]
    [InlineData(15, 30, 0)]
    [InlineData(0, 60, -15)]
    [InlineData(-12, 0, 10)]
    public void A_body_lands_on_a_turned_slab_however_far_the_slab_reaches_beyond_it(float pitch, float yaw, float roll)
    {
        var slab = Scene.Add(new Node("Slab") { Position = new Vector3(0, 4, 0), EulerAngles = new Vector3(pitch, yaw, roll) });
        slab.Add(new BoxCollider { Size = new Vector3(12, 1, 12) });
        var box = Box(3.5f, 9, -2.5f);

        Run(3);

        Assert.True(box.IsSleeping);
        // Measured along the slab's own up direction, half the slab and half the box add up to 1
        // at any tilt.
        Assert.Equal(1, Vector3.Dot(box.Node.Position - slab.Position, slab.Up), Tolerance);
    }

    [Fact]
    public void The_same_pour_gives_the_same_pile_and_then_lies_still()
    {
        var first = Pour();
        // The new runtime starts from the same seed, so the random places repeat. The floor went
        // with the old scene.
        Restart();
        AddFloor();

        Assert.Equal(first, Pour());
    }

    [Fact]
    public void A_pour_shared_between_threads_comes_to_rest_exactly_where_one_thread_leaves_it()
    {
        var alone = Pour();
        Runtime.Current.Dispose();
        // Same options as the base class uses, apart from the threads. The old runtime is disposed
        // first, and the base class disposes this one at the end.
        _ = new Runtime(new RuntimeOptions { DataFolder = Folder, Clock = TimeProvider.System, Seed = 1, PhysicsThreads = 4 });
        AddFloor();

        var shared = Pour();

        // Zip stops at the shorter list, so unequal counts have to be caught here.
        Assert.Equal(alone.Count, shared.Count);
        // Positions and rotations must be equal to the last bit, with no tolerance.
        foreach (var (index, (one, several)) in alone.Zip(shared).Index())
            Assert.True(one == several, $"Body {index} lies at {several} on several threads and at {one} on one.");
    }

    /// <summary>Enough bodies to be shared between threads while they fall.</summary>
    private static List<(Vector3 Position, Quaternion Rotation)> Pour()
    {
        // ToList places the boxes now, before the run, and in a fixed order of random draws. They
        // start 0.3 apart in height, from 1 to 12.7.
        var boxes = Enumerable.Range(0, 40).Select(i => Box(Rng.Range(-1f, 1f), 1 + i * 0.3f, Rng.Range(-1f, 1f))).ToList();
        Run(8);
        Assert.True(Physics.IsAtRest);
        return [.. boxes.Select(box => (box.Node.Position, box.Node.Rotation))];
    }

    /// <summary>
    /// Two units thick and centred one below the origin, so the top is at 0. It has no body and
    /// therefore stays put.
    /// </summary>
    private static void AddFloor() =>
        Scene.Add(new Node("Floor")).Add(new BoxCollider { Size = new(100, 2, 100), Center = -Vector3.UnitY });

    private static RigidBody Box(float x, float y, float z = 0)
    {
        var node = Scene.Add(new Node("Box") { Position = new Vector3(x, y, z) });
        node.Add<BoxCollider>();
        return node.Add<RigidBody>();
    }
}
