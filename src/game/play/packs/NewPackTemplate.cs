using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A new pack's objects on a ring of cards, and the corner of the world in which they are filmed.</summary>
public static class NewPackTemplate
{
    private const int PreviewLayer = 10;
    private const float Pitch = 264;
    private const float Side = 3 * Pitch;

    /// <summary>How many UI units one unit of the world covers in the preview.</summary>
    private const float Zoom = 165;

    /// <summary>Out of reach of the board's rays and bodies, and high up, since low things are drawn darker.</summary>
    private static readonly Vector3 StudioPosition = new(200, 20, 0);

    /// <summary>A three by three grid without its middle, row by row.</summary>
    private static readonly Vector2[] Places =
    [
        .. from y in new[] { 1, 0, -1 }
           from x in new[] { -1, 0, 1 }
           where (x, y) != (0, 0)
           select Pitch * new Vector2(x, y),
    ];

    public static StateNewPack Build() => Popup<StateNewPack>(state =>
        Dialog("NEW PACK!", null,
            state.Theme = Caption("", 60),
            Box(Places.Select(place => Image(Sprites.CardOf(Tone.Navy)).Size(Pitch - 16).CenterAt(Anchor.Center, place.X, place.Y)))
                .With(Prize(Icon(Icons.PartyPopper, 170)).CenterAt(Anchor.Center).Attach(new PopIn()))
                .With(state.Preview = Image(null).Stretch())
                .Size(Side),
            GreenButton("OK", state.OnOKClicked).Size(520, 170))
        .Toned(Tone.Gold, Tone.Purple).Celebrated(Tone.Purple));

    public static UISupportDynamicManager Studio()
    {
        var camera = Node.Of(Camera.Preview(new Vector2(Side)));
        (camera.Orthographic, camera.OrthographicSize, camera.LayerMask) = (true, Side / 2 / Zoom, Layers.Mask(PreviewLayer));
        (camera.Enabled, camera.Node.LocalPosition) = (false, new Vector3(0, 0, -10));
        var holders = new Node("Objects")
            .With(Places.Select(place => new Node("Holder") { Layer = PreviewLayer, LocalPosition = new Vector3(place / Zoom, 0) }));
        var studio = Node.Of(new UISupportDynamicManager { Camera = camera, Objects = holders }).With(camera, holders);
        studio.Node.LocalPosition = StudioPosition;
        return studio;
    }
}
