/*
 * Puts the level's object count on a result screen. OnShow reads the count from the event, leaves
 * the layout when it is zero, and otherwise lets UseTemplate find the theme's icon before writing
 * the number to it. The count is held without the multiplier, which is applied just for display.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>For a result screen: how many weekly objects the level collected. With none it takes no room.</summary>
public sealed class WeeklyChallengeCollectResult : GameEventNode
{
    public bool showResultWithMultiplyApplied;

    private ResultIcon? _resultIcon;
    private int _collected;

    private WeeklyChallengeGameEvent GameEvent => field ??= (WeeklyChallengeGameEvent)Owner!;

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public override bool OnShow()
    {
        UpdateCollectQuantity(GameEvent.CanShowGameplayIcon ? GameEvent.CurrentObjectCollectedForGameEventElement : 0);
        Rect.IgnoresLayout = _collected <= 0;
        if (_collected <= 0)
        {
            OnHide();
            return false;
        }

        UseTemplate(GameEvent.LoadThemed(TemplateNames.CollectResultIcon));
        // With the flag on, 4 objects at a multiplier of 3 show 12, while GetCollectedAmount still
        // returns 4. There may be no icon here if no template has loaded yet.
        _resultIcon?.UpdateQuantity(_collected * (showResultWithMultiplyApplied ? GameEvent.MultiplyReward : 1));
        _resultIcon?.Show();
        return true;
    }

    public override void OnHide()
    {
        _collected = 0;
        _resultIcon?.Hide();
        _resultIcon?.UpdateQuantity(0);
    }

    public void UpdateCollectQuantity(int collected) => _collected = collected;

    public int GetCollectedAmount() => _collected;

    private void UseTemplate(Template? template)
    {
        // A missing template keeps the icon in use, if there is one, and so does the template it
        // was spawned from.
        if (template == null || template == _resultIcon?.Node.Origin)
            return;
        if (_resultIcon != null)
            GameEventObjectPool.Instance.Despawn(_resultIcon);
        _resultIcon = template.SpawnUnder(this)!.CenterAt(Anchor.Center).Require<ResultIcon>();
    }
}

/// <summary>The weekly object with a level's result.</summary>
public sealed class ResultIcon : Component
{
    public Text quantity = null!;
    public string prefix = "";

    private int _amount;

    /// <summary>
    /// Stores the amount and writes it in one expression; a prefix of "x" and 4 give "x4".
    /// </summary>
    public void UpdateQuantity(int amount) => quantity.Value = prefix + (_amount = amount);

    public int GetQuantity() => _amount;

    public void Show() => this.SetChildrenActive(true);

    public void Hide() => this.SetChildrenActive(false);
}
