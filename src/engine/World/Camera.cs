namespace Marrowfen.Engine;

/// <summary>
/// Looks along its node's forward axis; Euler angles of (90, 0, 0) look straight down, with z up the screen. It fills the screen
/// behind the UI, unless it has a <see cref="Picture"/>.
/// </summary>
public sealed class Camera : Component
{
    private const float Near = 0.3f;
    private const float Far = 100;

    /// <summary>The camera that fills the screen: the one enabled last, or none.</summary>
    public static Camera? Main => WorldSystem.Current.Main;

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Where it is clear, what lies behind shows through: canvases with a negative order, or the popup around a picture.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The <see cref="Layers"/> it sees.</summary>
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>A preview camera's view, for any image in the UI to show. It is blank while the camera is off.</summary>
    public Sprite? Picture { get; private init; }

    public float Aspect => ViewSize.X / ViewSize.Y;

    internal WorldView View { get; } = new();

    internal Matrix4x4 ViewMatrix => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    internal Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far);

    private Vector2 ViewSize => Picture?.Size ?? Screen.Size;

    /// <summary>A camera that draws into a <see cref="Picture"/> of this size in UI units.</summary>
    public static Camera Preview(Vector2 size) => new() { Picture = new Sprite("Preview", size, (_, _) => new Bitmap(1, 1)) };

    /// <summary>X and y run from 0 to 1 across the view, from its lower left; z is the depth in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return new Vector3(local.XY() / SpanAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector2 point, float depth) =>
        Node.Position + Vector3.Transform(new Vector3((point - new Vector2(0.5f)) * SpanAt(depth), depth), Node.Rotation);

    /// <summary>X and y in screen units; z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(ViewSize, 1);

    public Vector3 ScreenToWorld(Vector2 point, float depth) => ViewportToWorld(point / ViewSize, depth);

    /// <summary>The ray through a screen point, starting at the camera.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(point, 0);
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(point, Far) - origin));
    }

    /// <summary>How many screen units one world unit covers at this point.</summary>
    public float ScreenUnitsAt(Vector3 point) => ViewSize.Y / SpanAt(WorldToViewport(point).Z).Y;

    protected override void OnEnable() => WorldSystem.Current.Cameras.Add(this);

    protected override void OnDisable() => WorldSystem.Current.Cameras.Remove(this);

    /// <summary>The view's width and height in world units at a depth.</summary>
    private Vector2 SpanAt(float depth) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
