/*
 * Fills the preview popup for a freshly unlocked pack. OnEnter loads the templates of the newest
 * pack and has Present spawn one from the pool into each holder under the preview camera, whose
 * picture Init has set as the popup's sprite. Update then turns the holders together while the
 * canvas is enabled, and OnExit gives the objects back to the pool. OnOKClicked leads on to the
 * level's closing popup.
 */
using PvkSDK.PostBidSDK;

/// <summary>Shows the eight objects of the pack just unlocked, swinging in the preview camera.</summary>
public sealed class StateNewPack : LevelPopup
{
    public const string Name = "NewPack";

    private const float HolderScale = 0.9f;
    private const float LeastYaw = -120;
    private const float MostYaw = -60;
    private const float DegreesPerSecond = 40;

    public Node[] NewObjectsParent = [];
    public Camera CameraPreview = null!;
    public Vector3 angle = new(180, -90, 90);
    public List<Template> PreviewObjects = [];
    public readonly List<Node> ShowingObjects = [];
    public bool isIncrease;
    public Image Preview = null!;
    public Text Theme = null!;

    public override void Init()
    {
        base.Init();
        CameraPreview = UISupportDynamicManager.I.Camera!;
        NewObjectsParent = [.. UISupportDynamicManager.I.Objects!.Children];
        CameraPreview.Enabled = false;
        Preview.Sprite = CameraPreview.Picture;
    }

    public override void OnEnter(bool isAnim)
    {
        var pack = NewPackController.NewestPack();
        Theme.Value = ObjectCatalogue.Packs.FirstOrDefault(known => known.Folder == pack)?.Theme ?? "";
        CameraPreview.Enabled = true;
        PreviewObjects = [.. Assets.LoadAll<Template>(pack)];
        // Present indexes the holders by place, so the counts must match; with any other number of
        // templates the popup opens with none.
        if (PreviewObjects.Count == NewObjectsParent.Length)
            ShowingObjects.AddRange(PreviewObjects.Select(Present));

        AudioSystem.playEffect("Achievement 2");
        base.OnEnter(isAnim);
        if (isAnim && PostBidSDKUtilities.IsTablet())
        {
            moveablePanel.KillTweens();
            moveablePanel.Scaled(0.8f).ScaleTo(0.9f, durationIn);
        }
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        CameraPreview.Enabled = false;
        foreach (var holder in NewObjectsParent)
        {
            holder.KillTweens();
            holder.Scaled(1);
        }

        foreach (var toy in ShowingObjects)
        {
            // The pool hands an instance on as its last user left it, so the preview layer must
            // come off first.
            toy.Layer = DragableObject.Layer;
            GPoolManager.I.Despawn(toy);
        }

        ShowingObjects.Clear();
    }

    public void OnOKClicked()
    {
        // Must come before GoOnTo, because StateClear reads the flag as it opens; it turns it on
        // again as it closes.
        StateClear.ShouldShowNewPackPart = false;
        GoOnTo(StateClear.Name);
    }

    protected override void Update()
    {
        if (!Canvas.Enabled)
            return;

        angle.Y += (isIncrease ? DegreesPerSecond : -DegreesPerSecond) * Time.Delta;
        // The direction flips only past a limit. From -90 the angle falls to just under -120 in
        // 0.75 s, then rises for 1.5 s to just over -60, and turns back.
        isIncrease = angle.Y < LeastYaw || (isIncrease && angle.Y <= MostYaw);
        foreach (var holder in NewObjectsParent)
            holder.LocalEulerAngles = angle;
    }

    /// <summary>Puts an object in its holder, which springs up a moment after the one before it.</summary>
    private Node Present(Template template, int place)
    {
        var holder = NewObjectsParent[place];
        var toy = GPoolManager.I.Spawn(template, holder).Scaled(1);
        (toy.Layer, toy.LocalPosition, toy.LocalRotation) = (holder.Layer, Vector3.Zero, Quaternion.Identity);
        // The first holder starts after 0.15 s and the eighth, place 7, after 0.64 s.
        holder.Scaled(0.01f).ScaleTo(HolderScale, 0.4f).Ease(Ease.OutBack).Delay(0.15f + 0.07f * place);
        return toy;
    }
}
