/*
 * Checks the camera's mapping between world and screen, and which meshes and sprites reach the
 * draw list. LookDown puts a camera ten units above the floor, facing down, and the expected
 * numbers follow from that height. Step advances the frames, while Runtime.Current.Draw builds the
 * list and is what asks mesh sources for their meshes, so the order and number of Draw calls
 * matter in the mesh tests.
 */
namespace Marrowfen.Engine.Tests;

public sealed class CameraTests : RuntimeTest
{
    private static readonly Mesh AnyMesh = new([], [], [], [], new Bitmap(1, 1));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_looking_down_has_x_to_the_right_and_z_up_the_screen(bool orthographic)
    {
        // Both see 20 units from top to bottom of the floor.
        var camera = LookDown(new Camera { FieldOfView = 90, Orthographic = orthographic, OrthographicSize = 10 });

        // At depth 10 a 90 degree view reaches 10 tan 45° = 10 up from the centre, and 10 × 1080 /
        // 1920 = 5.625 sideways.
        Near(new Vector3(5.625f, 0, 10), camera.ScreenToWorld(Screen.Size, depth: 10));
        // 1920 pixels over 20 units is 96 a unit, so x of 1 moves 96 right and z of -5 moves 480
        // down.
        Near(new Vector3(540 + 96, 960 - 480, 10), camera.WorldToScreen(new Vector3(1, 0, -5)));

        Screen.FitTo(750, 1000);
        Near(new Vector3(7.5f, 0, 10), camera.ScreenToWorld(Screen.Size, depth: 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_is_drawn_where_the_camera_says_it_is_and_the_ray_from_there_meets_it(bool orthographic)
    {
        var camera = LookDown(new Camera { Orthographic = orthographic });
        camera.Node.EulerAngles = new Vector3(70, 25, 10);
        var point = new Vector3(1, 2, 3);
        var onScreen = camera.WorldToScreen(point).XY();

        var view = Assert.Single(Runtime.Current.Draw().Views);
        var clip = Vector4.Transform(point, view.View * view.Projection);

        // Dividing by W gives -1 to 1 across the screen; adding one and halving makes it 0 to 1,
        // which scales to pixels.
        Near(onScreen.WithZ(), ((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Screen.Size).WithZ());
        // The ray is cut at height 2 because that is the point's own y.
        Near(point, camera.ScreenToRay(onScreen).AtHeight(2));
    }

    [Fact]
    public void A_preview_camera_sees_its_own_layer_and_never_becomes_the_main_one()
    {
        var main = LookDown(new Camera { LayerMask = ~Layers.Mask(5) });
        var preview = LookDown(Camera.Preview(new Vector2(800, 400)));
        preview.LayerMask = Layers.Mask(5);
        Scene.Add(Node.Of(new MeshView(() => AnyMesh))).Node.Layer = 5;

        Assert.Same(main, Camera.Main);
        // The main camera draws to the window, so its picture is null, and its mask leaves out
        // layer 5, where the only mesh is.
        Assert.Equal([(null, 0), (preview.Picture, 1)], Runtime.Current.Draw().Views.Select(view => (view.Picture, view.Meshes.Count)));

        preview.SetActive(false);
        Assert.Null(Assert.Single(Runtime.Current.Draw().Views).Picture);
    }

    [Fact]
    public void A_mesh_is_asked_for_only_by_drawing_and_the_frame_is_incomplete_until_it_comes()
    {
        var asked = 0;
        LookDown(new Camera());
        // Returns null when first asked and the mesh from then on, like a mesh that takes a while
        // to build.
        Scene.Add(Node.Of(new MeshView(() => ++asked > 1 ? AnyMesh : null)));

        Step(5);
        Assert.Equal(0, asked);
        Assert.False(Runtime.Current.Draw().IsComplete);
        Assert.True(Runtime.Current.Draw().IsComplete);
    }

    [Fact]
    public void A_prepared_mesh_is_upcoming_while_out_of_sight_until_it_shows_goes_or_is_long_unshown()
    {
        LookDown(new Camera());
        Mesh Some() => new([], [], [], [], new Bitmap(1, 1));
        var (coming, gone, forgotten, built) = (Some(), Some(), Some(), Some());
        MeshView Hidden(Func<Mesh?> source)
        {
            var view = Scene.Add(Node.Of(new MeshView(source)));
            view.Node.Active = false;
            // Prepared while inactive, so the mesh is wanted ahead of time without being visible.
            view.Prepare();
            return view;
        }
        Hidden(() => forgotten);
        Step(300);
        var asked = 0;
        var shows = Hidden(() => coming);
        var destroyed = Hidden(() => gone);
        Hidden(() => ++asked > 1 ? built : null);

        // One still being built is asked for again until it comes.
        Assert.Equal([forgotten, coming, gone], Runtime.Current.Draw().Upcoming);
        // After 300 steps the oldest view is still listed; the second Draw asks the last source
        // again and now gets its mesh.
        Assert.Equal([forgotten, coming, gone, built], Runtime.Current.Draw().Upcoming);
        Assert.Empty(Runtime.Current.Draw().Views[0].Meshes);

        shows.Node.Active = true;
        destroyed.Node.Destroy();
        Step(301);
        var list = Runtime.Current.Draw();
        Assert.Equal([coming], list.Views[0].Meshes.Select(draw => draw.Mesh));
        // The oldest has now waited 601 steps and is dropped, while the built one, at 301, stays.
        // The shown and the destroyed views have left too.
        Assert.Equal([built], list.Upcoming);

        // Shown once, a view is no longer upcoming when it hides again.
        shows.Node.Active = false;
        Assert.Equal([built], Runtime.Current.Draw().Upcoming);
    }

    [Fact]
    public void A_stretched_sprite_keeps_its_borders_at_their_size_on_screen()
    {
        LookDown(new Camera { FieldOfView = 90 });
        var bar = new Sprite("Bar", new Vector2(100), (width, height) => new Bitmap(width, height)) { Border = Insets.Sides(24, 0) };
        Scene.Add(Node.Of(new WorldSprite { Sprite = bar, Size = new Vector2(5, 1), OnTop = true }));

        var quads = Runtime.Current.Draw().Views[0].Overlay;

        // From ten units up a unit is 96 pixels, so the bar is 480 wide: two borders of 24 and a
        // middle of 432.
        Assert.Equal([24, 432, 24], quads.Select(quad => MathF.Round(quad.TopRight.X - quad.TopLeft.X)));
    }

    private static Camera LookDown(Camera camera)
    {
        Scene.Add(Node.Of(camera));
        (camera.Node.Position, camera.Node.EulerAngles) = (new Vector3(0, 10, 0), new Vector3(90, 0, 0));
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual}");
}
