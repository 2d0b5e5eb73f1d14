/*
 * Floats one reward's icon and quantity, then hides the item so that it can be used again. Init
 * must come before activation, because OnEnable starts the routine at once and the routine reads
 * the position, quantity and bonus that Init stored.
 */
using RedeRirov.DailyReward;

namespace RedeRirov.Reward;

/// <summary>One item of a <see cref="PanelFloatingReward"/>. It plays whenever it is activated.</summary>
public sealed class FloatingReward(Image _imageIcon, Text _textQuantity) : Component
{
    private const float PulseSeconds = 0.07f;

    public Action? OnAnimationComplete;

    private Vector3 _showPosition;
    private int _quantity;
    private int _bonus = 1;

    public void Init(RewardData rewardData, Vector3 showPosition, int bonus)
    {
        (_showPosition, _quantity, _bonus) = (showPosition, rewardData.Quantity, bonus);
        _imageIcon.Sprite = PanelFloatingReward.SpriteManager?.GetSpriteByName(rewardData.RewardType.RewardName);
        _textQuantity.Value = $"+{_quantity}";
    }

    public void PlayAnimation() => Run(Float());

    protected override void OnEnable() => PlayAnimation();

    private IEnumerator<Wait> Float()
    {
        Node.LocalPosition = _showPosition;
        // With a quantity of 200 and a bonus of 2, the text starts as "+200" and becomes "+400"; a
        // bonus of 1 leaves it alone.
        Action? showBonus = _bonus == 1 ? null : () => _textQuantity.Value = $"+{_quantity * _bonus}";
        yield return Wait.For(RewardFloat.Play(this, [_imageIcon, _textQuantity], PulseSeconds, showBonus));

        SetActive(false);
        // Cleared before it is invoked, so that a reused item cannot repeat it.
        var completed = OnAnimationComplete;
        OnAnimationComplete = null;
        completed?.Invoke();
    }
}
