/// <summary>Where the parts of the board lie on a screen of some shape, in UI units, and the camera that shows them there.</summary>
public sealed class BoardLayout
{
    /// <summary>Low enough that the pick ray reaches the floor in every corner.</summary>
    private const float EyeHeight = 16.5f;

    private const float UsualUnitsPerWorld = 96;

    // Held objects are tested against the limits too, so everything from the slots up to the read-outs must fit between them.
    private const float MostDepth = 15;
    private const float MiddleZ = 0.3f;

    private const float TabletRatio = 1.5f;
    private const float ReadoutsHeight = 256;
    private const float TrayHeight = 176;
    private const float TrayRim = 12;
    private const float BoosterRowHeight = 176;
    private const float BoosterColumnWidth = 190;

    /// <summary>A toy reaches a little beyond its collider.</summary>
    private const float WallMargin = 36;

    /// <summary>In world units: how near to a wall the middle of an object may be put.</summary>
    private const float Clearance = 0.2f;

    public BoardLayout(Vector2 screen)
    {
        Screen = screen;
        IsTablet = Math.Max(screen.X, screen.Y) / Math.Min(screen.X, screen.Y) < TabletRatio;
        var trayWidth = Math.Min(1044, screen.X - (IsTablet ? 2 * BoosterColumnWidth : 0));
        Tray = new Rect((screen.X - trayWidth) / 2, Skin.BannerHeight + (IsTablet ? 20 : BoosterRowHeight), trayWidth, TrayHeight);
        Pile = Rect.Between(new(WallMargin, Tray.Top + WallMargin), screen - new Vector2(WallMargin, ReadoutsHeight + WallMargin));

        UnitsPerWorld = Math.Max(UsualUnitsPerWorld, (Pile.Top - Tray.Center.Y) / MostDepth);
        Eye = new Vector3(0, EyeHeight, MiddleZ + (screen.Y - Pile.Top - Tray.Center.Y) / 2 / UnitsPerWorld);
        FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(screen.Y / 2 / UnitsPerWorld / EyeHeight));
    }

    public Vector2 Screen { get; }

    /// <summary>On a tablet the booster buttons flank the holder; on a phone they lie under it.</summary>
    public bool IsTablet { get; }

    public Rect Tray { get; }

    /// <summary>The part of the screen in which objects may lie.</summary>
    public Rect Pile { get; }

    /// <summary>On the floor.</summary>
    public float UnitsPerWorld { get; }

    public Vector3 Eye { get; }

    public float FieldOfView { get; }

    public Rect Slot(int index)
    {
        var pitch = (Tray.Width - 2 * TrayRim) / GameManager.HolderSize;
        return new Rect(Tray.X + TrayRim + index * pitch, Tray.Y, pitch, Tray.Height).Shrink(new Insets(4, 16, 4, 26));
    }

    /// <param name="side">−1 for the left button, 1 for the right.</param>
    public Vector2 BoosterUnderTray(int side) => new(Screen.X / 2 + side * 150, Skin.BannerHeight + BoosterRowHeight / 2 - 2);

    /// <inheritdoc cref="BoosterUnderTray"/>
    public Vector2 BoosterBesideTray(int side) => Tray.Center + new Vector2(side * (Tray.Width + BoosterColumnWidth) / 2, 0);

    /// <summary>The point at this height that appears at a screen point.</summary>
    public Vector3 ToWorld(Vector2 screenPoint, float height = 0)
    {
        var offset = (screenPoint - Screen / 2) / UnitsPerWorld * (1 - height / EyeHeight);
        return new Vector3(Eye.X + offset.X, height, Eye.Z + offset.Y);
    }

    /// <summary>The nearest point, at the same height, that appears within <see cref="Pile"/>.</summary>
    public Vector3 KeepInside(Vector3 point)
    {
        var height = Math.Clamp(point.Y, 0, EyeHeight * 0.75f);
        var clearance = new Vector3(Clearance, 0, Clearance);
        return Vector3.Clamp(point, ToWorld(Pile.Min, height) + clearance, ToWorld(Pile.Max, height) - clearance);
    }
}
