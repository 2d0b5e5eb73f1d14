/*
 * Draws small scenes in real windows and reads the pixels back, to check what the renderer shows,
 * what it redraws and what it loads or allocates. A test opens a window, builds a scene with
 * LookDown, Place and the Ui helpers, moves time on with Step where it needs to, and draws with
 * Draw or Capture. Capture gives the finished picture, while Unshown gives the frame last drawn,
 * before Show. Two tests also record draw states in the static Gl.DrawStates and must set it back
 * to null.
 */
using Marrowfen.Desktop.Rendering;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Desktop.Tests;

[Collection(XDesktop.Collection)]
public sealed class RenderingTests : RuntimeTest
{
    /// <summary>
    /// A window of 270 x 480 pixels holds the 1080 x 1920 units in which the tests place things, so
    /// four units make a pixel.
    /// </summary>
    private const float PixelsPerUnit = 0.25f;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>A red square of side 2 that faces up.</summary>
    private static readonly Mesh Tile = Square(new Bitmap(1, 1, [255, 0, 0, 255]));

    [WindowFact]
    public void UI_quads_are_upright_blended_clipped_and_take_their_effects()
    {
        using var window = Open();
        // The bitmap's first row is its top one. The sprite covers heights 1520 to 1920, so 1900
        // must be red and 1540 blue.
        var redOverBlue = new Sprite("Halves", new Vector2(400), (_, _) => new Bitmap(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]));
        Image Patch(float x, Color color, UiEffect effect = default) =>
            Block(color).Size(100).At(Anchor.BottomLeft, x).Set(image => image.Effect = effect);
        Scene.Add(Canvas("Screen", 0,
            Block(Blue).Stretch(),
            Image(redOverBlue).At(Anchor.TopLeft),
            Patch(0, Red.WithAlpha(0.5f)),
            Patch(100, Red, new UiEffect(Additive: true)),
            Patch(200, Red, new UiEffect(Grey: 1)),
            Patch(300, Red, new UiEffect(Flash: 1)),
            Box(Block(Red).Size(400)).Size(100).CenterAt(Anchor.Center).Attach(new Mask())));

        // The probes are in units from the bottom left. Half-clear red over blue gives 0x80007F,
        // additive red 0xFF00FF, greyed red a luminance of 0.299 x 255 = 76 = 0x4C, and a full
        // flash white. The mask spans 490 to 590 across, so 580 shows red and 600 the blue behind,
        // although the masked block is 400 wide.
        var shot = window.Capture();

        (float X, float Y, uint Color)[] probes =
        [
            (200, 1900, 0xFF0000), (200, 1540, 0x0000FF),
            (50, 50, 0x80007F), (150, 50, 0xFF00FF), (250, 50, 0x4C4C4C), (350, 50, 0xFFFFFF),
            (580, 1000, 0xFF0000), (600, 960, 0x0000FF),
        ];
        // A distance of 0.02 lets a channel be about 5 of 255 levels off.
        Assert.All(probes, probe => Assert.InRange(Difference(ColorAt(shot, new(probe.X, probe.Y)), Color.Hex(probe.Color)), 0, 0.02f));
    }

    [WindowFact]
    public void A_mesh_shades_the_floor_and_when_outlined_shows_over_what_covers_it()
    {
        using var window = Open();
        var camera = LookDown(new Camera { Background = Color.White });
        Scene.Add(Node.Of(new WorldSprite { Size = new Vector2(30) }));
        // Lies 0.5 below the blue tile at the same place, so it stays hidden until it has an
        // outline.
        var buried = Place(Tile, new Vector3(2, 0.5f, 4));
        Place(Square(new Bitmap(1, 1, [0, 0, 255, 255])), new Vector3(2, 1, 4));
        // The camera looks straight down without perspective, so a point on the floor shares its
        // pixel with whatever lies above it.
        Color Seen(float x, float z) => ColorAt(window.Capture(), camera.WorldToScreen(new Vector3(x, 0, z)).XY());

        Assert.True(Seen(2, 4) is { B: > 0.8f, R: < 0.2f });
        // The tiles end at z = 3, so this point of the floor is 0.15 outside them, where their
        // shade must darken the white without making it black.
        Assert.InRange(Seen(2, 2.85f).G, 0.2f, 0.8f);
        Assert.Equal(Color.White, Seen(2, -4));

        buried.Add(new Outline { Width = 10, Color = Color.Black });
        Assert.True(Seen(2, 4) is { R: > 0.8f, B: < 0.2f });
        // The tile ends at x = 3. The 0.1 beyond it is 9.6 units on the screen, as 1920 units show
        // 20 of the world, and so falls inside an outline 10 wide.
        Assert.Equal(Color.Black, Seen(3.1f, 4));
    }

    [WindowFact]
    public void Redrawing_only_what_changed_gives_the_same_picture_as_drawing_everything()
    {
        LookDown(new Camera { Background = Color.White }).Orthographic = false;
        Scene.Add(Node.Of(new WorldSprite { Size = new Vector2(30) }));
        var onTop = Scene.Add(Node.Of(new WorldSprite { OnTop = true }));
        var tiles = Enumerable.Range(0, 12).Select(_ => Place(Tile, Anywhere())).ToList();
        Bitmap patched;
        using (var window = Open())
        {
            foreach (var tile in tiles)
            {
                // Capture finishes the picture first, so the Draw after the move has one tile's
                // change to patch into it.
                window.Capture();
                (tile.Position, tile.EulerAngles, tile.Active) = (Anywhere(), Anywhere() * 10, Rng.Value < 0.8f);
                window.Draw();
            }
            window.Capture();
            onTop.Color = Blue;
            // A new colour for the sprite on top, with no mesh moved, must still count as
            // something to draw.
            Assert.True(window.Draw());
            patched = window.Capture();
            // Nothing has changed since the capture, so at least one of these two draws must find
            // nothing to do and return false.
            Assert.Contains(false, new[] { window.Draw(), window.Draw() });
        }

        using var fresh = Open();
        // The fresh window has no earlier picture to build on and so draws everything. A byte may
        // differ by 2 of 255 levels.
        Assert.InRange(fresh.Capture().Pixels.Zip(patched.Pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 2);

        static Vector3 Anywhere() => new(Rng.Range(-4f, 4f), Rng.Range(0.2f, 4f), Rng.Range(-8f, 8f));
    }

    [WindowFact]
    public void A_view_that_changes_in_most_places_is_drawn_onto_the_screen_as_its_kept_picture_would_show_it()
    {
        using var window = Open();
        LookDown(new Camera { Background = Color.White }).Orthographic = false;
        Scene.Add(Node.Of(new WorldSprite { Size = new Vector2(30) }));
        // A column of tiles down the middle of the picture, which leaves its top and bottom bands as they were when it moves.
        var tiles = Enumerable.Range(0, 12).Select(tile => Place(Tile, new Vector3(tile % 2 * 3 - 1.5f, tile * 0.3f, tile - 5.5f))).ToList();
        tiles[^1].Add(new Outline { Width = 6, Color = Color.Black });
        Scene.Add(Canvas("Screen", 0, Block(Blue.WithAlpha(0.5f)).Size(300)));
        Step();

        // Every band of a first frame is new. The frame after it must draw the picture again, as the screen alone showed it.
        AssertAsKeptPictureShows();
        foreach (var tile in tiles)
            (tile.Position, tile.EulerAngles) = (tile.Position + new Vector3(0.5f, 0, 0.2f), new Vector3(20, 30, 10));
        Step();
        AssertAsKeptPictureShows();

        // Nothing changes between the two draws, so they must agree: the first goes straight onto
        // the screen, the second through the kept picture. Unshown reads each back before the next
        // one replaces it.
        void AssertAsKeptPictureShows()
        {
            Assert.True(window.Draw());
            var onScreen = window.Unshown();
            Assert.True(window.Draw());
            var kept = window.Unshown();
            // Some pixel must be clearly red, or two blank pictures would pass the comparison
            // below.
            Assert.Contains(onScreen.Pixels.Chunk(4), pixel => pixel[0] > 200 && pixel[1] < 50);
            Assert.InRange(onScreen.Pixels.Zip(kept.Pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        }
    }

    [WindowTheory]
    [InlineData(1)] // Drawn straight onto the screen.
    [InlineData(0.5f)] // Drawn into the kept picture, as nothing may show through the screen.
    public void A_view_in_motion_is_drawn_with_coarse_meshes_and_a_finished_one_with_fine_meshes(float opacity)
    {
        using var window = Open();
        var camera = LookDown(new Camera { Background = Color.White.WithAlpha(opacity) });
        // The coarse mesh ends at 0.5 and the fine one at 1, so a probe at 0.75 is red with the
        // fine mesh alone, while one at 0 is red with both.
        Place(Tile with { Coarse = Square(Tile.Texture, halfSide: 0.5f) }, new Vector3(0, 1, 0));
        Step();
        bool IsRed(Bitmap shot, float x) => ColorAt(shot, camera.WorldToScreen(new Vector3(x, 1, 0)).XY()) is { R: > 0.8f, G: < 0.2f };

        // A first frame is new everywhere.
        Assert.True(window.Draw());
        var moving = window.Unshown();
        var finished = window.Capture();

        Assert.Equal((true, false), (IsRed(moving, 0), IsRed(moving, 0.75f)));
        Assert.Equal((true, true), (IsRed(finished, 0), IsRed(finished, 0.75f)));
    }

    [WindowFact]
    public void Meshes_about_to_show_reach_the_GPU_a_few_a_frame_and_the_frame_they_show_in_loads_none()
    {
        using var window = Open();
        var camera = LookDown(new Camera { Background = Color.White });
        // Square makes a new mesh for each tile, so there are six to load although they share one
        // bitmap. ToList places the tiles once, here, and not again at each later use.
        var tiles = Enumerable.Range(0, 6).Select(column => Place(Square(Tile.Texture, halfSide: 0.5f), new Vector3(column - 2.5f, 1, 0))).ToList();
        tiles.ForEach(tile => tile.Active = false);
        // The view's own pictures are made in its first frame.
        window.Draw();
        // Prepare announces the meshes while their tiles are hidden. The loads must then spread
        // over the following frames, at most three in one.
        tiles.ForEach(tile => tile.Get<MeshView>()!.Prepare());
        int TexturesOfFrame()
        {
            var before = RenderCounts.TexturesLoaded;
            Step();
            window.Draw();
            return RenderCounts.TexturesLoaded - before;
        }

        // The list is filled in full before the tiles show, so a load caused by showing them
        // cannot slip into it and is caught by the later check for zero.
        List<int> loaded = [.. Enumerable.Range(0, 10).Select(_ => TexturesOfFrame())];
        tiles.ForEach(tile => tile.Active = true);

        Assert.Equal(tiles.Count, loaded.Sum());
        Assert.All(loaded, textures => Assert.InRange(textures, 0, tiles.Count / 2));
        Assert.Equal(0, TexturesOfFrame());
        var shot = window.Capture();
        Assert.All(tiles, tile => Assert.True(ColorAt(shot, camera.WorldToScreen(tile.Position).XY()) is { R: > 0.8f, G: < 0.2f }));
    }

    [WindowFact]
    public void A_window_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var window = Open();
        LookDown(new Camera { Background = Color.White });
        Place(Tile, new Vector3(0, 1, 0)).Add(new Outline { Width = 4, Color = Color.Black });
        Scene.Add(Canvas("Screen", 0, Block(Blue).Size(200), Text("Still", new TextStyle(Font.System, 60))));
        // Gives one-off allocations thirty frames to happen before the counting begins.
        for (var warmUp = 0; warmUp < 30; warmUp++)
            Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Enough frames for the window to show the still picture again now and then.
        for (var frame = 0; frame < 100; frame++)
            Frame();

        // The count is for this thread alone and must match to the byte. Frame is a local function
        // called directly, so it needs no delegate that would add to the count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            Step();
            window.Draw();
        }
    }

    [WindowFact]
    public void A_preview_shows_upright_inside_its_image_once_its_mesh_has_come()
    {
        using var window = Open();
        var preview = LookDown(Camera.Preview(new Vector2(400)));
        var asked = 0;
        // Gives null for the first three calls and the tile from the fourth on, so Capture has to
        // keep going until the mesh has come.
        Scene.Add(Node.Of(new MeshView(() => ++asked > 3 ? Tile : null))).Node.Position = new Vector3(0, 0, 5);
        Scene.Add(Canvas("Popup", 0, Block(Blue).Stretch(), Image(preview.Picture)));

        var shot = window.Capture();

        // The picture shows 20 units of the world in 400 of the screen, so the tile at z = 5
        // appears 5 x 20 = 100 above the centre at 960. Upside down it would appear at 860, which
        // must be blue.
        Assert.True(ColorAt(shot, new Vector2(540, 1060)) is { R: > 0.8f, B: < 0.2f });
        Assert.Equal(Blue, ColorAt(shot, new Vector2(540, 860)));
    }

    [WindowTheory]
    [InlineData(270, 480)]
    [InlineData(256, 480)] // A picture as wide as a power of two,
    [InlineData(270, 512)] // one as high as one,
    [InlineData(256, 508)] // and one whose strips of fine bands have both sides of a power of two.
    public void No_frame_draws_with_a_mix_of_program_target_state_and_texture_that_the_warm_up_did_not(int width, int height)
    {
        // Recording has to start before the window opens, as the constructor draws the warm-up
        // whose states are compared.
        Gl.DrawStates = [];
        try
        {
            using var window = new GameWindow(width, height);
            // A copy, because the recording itself is emptied next to take the states of the
            // level's frames.
            var warm = Gl.DrawStates.ToHashSet();
            Gl.DrawStates.Clear();
            PlayALevelWithAPopup(window);

            var unwarmed = Gl.DrawStates.Except(warm).ToList();
            Assert.True(unwarmed.Count == 0, $"Drawn with what the warm-up did not draw with:\n{string.Join('\n', unwarmed)}");
        }
        finally
        {
            // The recording is static, so left on it would run on into other tests.
            Gl.DrawStates = null;
        }
    }

    [WindowFact]
    public void Between_the_frames_of_a_moving_screen_the_warm_up_builds_a_mix_at_a_time_and_ends_with_all_it_builds_at_once()
    {
        Gl.DrawStates = [];
        try
        {
            HashSet<DrawState> atOnce;
            // The first window is closed and its states are copied before the recording is emptied
            // for the second one.
            using (Open())
                atOnce = [.. Gl.DrawStates];
            Gl.DrawStates.Clear();
            using var window = new GameWindow((int)(1080 * PixelsPerUnit), (int)(1920 * PixelsPerUnit), warmsUpBetweenFrames: true);
            var bar = Block(Blue).Size(400, 60);
            Scene.Add(Canvas("Loading", 0, bar));

            List<int> built = [];
            for (var frame = 0; !window.IsWarm; frame++)
            {
                Assert.True(frame < 100, "The warm-up never ends.");
                var before = Gl.DrawStates.Count;
                // A new colour in each frame gives Draw something to do, so that it returns true.
                bar.Color = new Color(frame % 2, 0, 1);
                Step();
                Assert.True(window.Draw());
                window.Show();
                built.Add(Gl.DrawStates.Count - before);
            }

            // The first frame builds what it draws with itself; each one after it brings a slice of the warm-up.
            Assert.All(built[1..], mixes => Assert.InRange(mixes, 0, 1));
            Assert.Equal(built.Count, window.FramesShown);
            // Subset takes the larger set first: all that the warm-up built at once must be among
            // the states recorded here, which also hold those of the frames themselves.
            Assert.Subset(Gl.DrawStates, atOnce);
        }
        finally
        {
            Gl.DrawStates = null;
        }
    }

    /// <summary>Frames that take every path that a level's frames take, opaque and see-through, with pictures of every shape.</summary>
    private static void PlayALevelWithAPopup(GameWindow window)
    {
        var camera = LookDown(new Camera { Background = Color.White });
        Scene.Add(Node.Of(new WorldSprite { Size = new Vector2(30) }));
        // As a toy's picture is.
        var toy = Square(new Bitmap(256, 256));
        var tiles = Enumerable.Range(0, 12).Select(tile => Place(toy, new Vector3(tile % 3 - 1, 1 + tile * 0.1f, tile - 6))).ToList();
        tiles[0].Add(new Outline { Width = 4, Color = Color.Black });
        // Sprites and labels come in every shape, with sides of a power of two or not.
        Sprite[] sprites =
        [
            .. from across in (int[])[3, 4] from down in (int[])[3, 4]
               select new Sprite("Patch", new Vector2(40), (_, _) => new Bitmap(across, down)),
        ];
        foreach (var (index, sprite) in sprites.Index())
        {
            Scene.Add(Node.Of(new WorldSprite { Sprite = sprite, Size = new Vector2(1) })).Node.Position = new Vector3(index - 2, 0, 2);
            Scene.Add(Node.Of(new WorldSprite { Sprite = sprite, OnTop = true })).Node.Position = new Vector3(index - 2, 0, -2);
        }
        UiEffect[] effects = [default, new(Additive: true), new(Grey: 1), new(Flash: 0.5f), new(Shine: 0.5f)];
        // Four sprites and null, each under five effects, make 25 images. Those with the same
        // effect lie on top of one another.
        Scene.Add(Canvas("Screen", 0, [
            .. from sprite in sprites.Append(null) from effect in effects
               select Image(sprite).Size(40).At(Anchor.BottomLeft, 40 * Array.IndexOf(effects, effect)).Set(image => image.Effect = effect),
            Box(Block(Red).Size(400)).Size(100).CenterAt(Anchor.Center).Attach(new Mask())]));
        var preview = LookDown(Camera.Preview(new Vector2(300)));
        Scene.Add(Canvas("Popup", 1, Image(preview.Picture).Size(300)));

        // The opaque background takes the path straight onto the screen, the see-through one the
        // path through the kept picture.
        foreach (var background in (Color[])[Color.White, Color.White.WithAlpha(0.5f)])
        {
            camera.Background = background;
            // A first frame, then the whole pile on the move, a small change, and the picture finished at rest.
            Frame();
            tiles.ForEach(tile => tile.Position += new Vector3(0.3f, 0, 0.2f));
            Frame();
            tiles[0].Position += new Vector3(0.1f, 0, 0);
            Frame();
            window.Capture();
        }

        void Frame()
        {
            Step();
            window.Draw();
        }
    }

    private static GameWindow Open() => new((int)(1080 * PixelsPerUnit), (int)(1920 * PixelsPerUnit));

    /// <summary>
    /// The two triangles share the edge from corner 0 to corner 2 and are wound alike, facing the
    /// way the normals point. The texture coordinates are all zero, so one corner of the texture
    /// colours the whole square.
    /// </summary>
    private static Mesh Square(Bitmap texture, float halfSide = 1) => new(
        [new(-halfSide, 0, -halfSide), new(-halfSide, 0, halfSide), new(halfSide, 0, halfSide), new(halfSide, 0, -halfSide)],
        Normals: [.. Enumerable.Repeat(Vector3.UnitY, 4)], Uvs: new Vector2[4], Indices: [0, 1, 2, 0, 2, 3], texture);

    /// <summary>
    /// Puts the camera on a node before it uses camera.Node. It sets Orthographic and
    /// OrthographicSize itself, so a test that wants perspective has to change that on the camera
    /// it gets back.
    /// </summary>
    private static Camera LookDown(Camera camera)
    {
        (camera.Orthographic, camera.OrthographicSize) = (true, 10);
        Scene.Add(Node.Of(camera));
        (camera.Node.Position, camera.Node.EulerAngles) = (new Vector3(0, 18, 0), new Vector3(90, 0, 0));
        return camera;
    }

    /// <summary>
    /// MeshView asks for its mesh through a function, which here has it ready at the first call.
    /// </summary>
    private static Node Place(Mesh mesh, Vector3 position) =>
        Scene.Add(new Node { Position = position }.Add(new MeshView(() => mesh))).Node;

    /// <summary>
    /// Units count up from the bottom and rows count down from the top, so the row is flipped: in a
    /// picture 480 high, (50, 50) gives column 12 and row 479 - 12 = 467. The point must lie inside
    /// the picture. Alpha is dropped.
    /// </summary>
    private static Color ColorAt(Bitmap shot, Vector2 point)
    {
        var (column, row) = ((int)(point.X * PixelsPerUnit), shot.Height - 1 - (int)(point.Y * PixelsPerUnit));
        var pixel = shot.Pixels.AsSpan((row * shot.Width + column) * 4);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }

    /// <summary>
    /// Straight-line distance between two colours, from 0 for equal ones to about 1.73 for black
    /// and white. Alpha does not count.
    /// </summary>
    private static float Difference(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));
}
