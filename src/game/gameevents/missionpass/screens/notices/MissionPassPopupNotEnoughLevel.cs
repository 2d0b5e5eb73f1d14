/*
 * Tells the player which level the pass needs. Awake leaves the popup transparent and deaf to
 * input, OnEnter shows it at once with the level filled in, and the button turns input off and
 * dismisses it through the popup manager.
 */
namespace RedeRirov.MissionPass;

/// <summary>What opens in place of the pass below its level.</summary>
public sealed class MissionPassPopupNotEnoughLevel : Component, IPopup
{
    public const string TemplateName = "MissionPassPanelNotEnoughLevel";

    public Group canvasGroup = null!;
    public RectNode panel = null!;
    public Image background = null!;
    public Text _textMission = null!;
    public RectNode _light = null!;

    public void Init() => SetActiveLight(false);

    public void OnEnter()
    {
        Log.Info("MissionPassPopupNotEnoughLevel - OnEnter");
        canvasGroup.Alpha = 1;
        canvasGroup.SetInput(true);
        panel.Scaled(1);
        var level = MissionPassGameEventDataManager.EventConfig?.levelRequired;
        // Each lower-case x in the text becomes the level, so "Reach level x" with 10 reads "Reach
        // level 10". Without a configuration the text is empty.
        _textMission.Value = MissionPassGameEventManager.GetConfigData()?.TextNotEnoughLevel.Replace("x", $"{level}") ?? "";
        SetActiveLight(true);
    }

    public void OnExit() => canvasGroup.SetInput(false);

    public void OnButtonClicked()
    {
        OnExit();
        MissionPassPopupMainManager.Dismiss();
    }

    public void SetActiveLight(bool isActive) => MissionPassUtilities.SetActiveLight(_light, isActive);

    protected override void Awake()
    {
        Init();
        canvasGroup.Alpha = 0;
        canvasGroup.SetInput(false);
    }
}
