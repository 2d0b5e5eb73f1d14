/*
 * Builds the popup that stands before a level, and hands its parts to the state and to the state's
 * two PreBooster objects. Each booster gets a locked and an unlocked look in one square, and the
 * unlocked one holds three more looks for chosen, not chosen and out of stock. Nothing is switched
 * here: PreBooster turns the looks on and off at each opening and tap, so every part must be
 * assigned before the first opening.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The level's name over the two boosters to start it with.</summary>
public static class BoosterSelectionTemplate
{
    private const float Side = 320;
    private const float BadgeScale = 1.4f;

    /// <summary>
    /// Play keeps its colour while disabled, or it would flash grey during the short wait at each
    /// opening.
    /// </summary>
    public static StateBoosterSelection Build() => Popup<StateBoosterSelection>(state =>
        Dialog("", state.OnCloseClicked,
            Caption("Select boosters", 54),
            Row(
                Choice(state.Magnet, Icons.Magnet, "Magnet", state.OnMagnetClicked).Named("Magnet"),
                Choice(state.ExtraTime, Icons.ExtraTime, "Extra time", state.OnTimeBoosterClicked).Named("ExtraTime")).Spacing(60),
            Space(0),
            state.ButtonPlay = GreenButton("PLAY", state.OnPlayClicked).Size(580, 200).Set(play => play.GreysWhenDisabled = false))
        .Set(dialog => (state.LevelText, state.ButtonClose) = (dialog.Title, dialog.Close)));

    private static StackLayout Choice(PreBooster booster, Sprite picture, string name, Action onClick) => Column(
        Box(booster.LockedPart = Locked(booster, picture), booster.UnlockedPart = Unlocked(booster, picture, onClick)).Size(Side),
        Sentence(name, 40)).Spacing(22);

    /// <summary>
    /// FirstLevel is an index from zero, so the pill adds one: 14 reads "Level 15".
    /// </summary>
    private static Image Locked(PreBooster booster, Sprite picture) => Image(Sprites.CardInset).Stretch().With(
        Group(Icon(picture, 200).CenterAt(Anchor.Center)).Stretch().Set(faint => (faint.Grey, faint.Alpha) = (1, 0.35f)),
        Icon(Icons.Lock, 130).CenterAt(Anchor.Center, y: 10),
        Pill(Label($"Level {booster.FirstLevel + 1}", 38)).CenterAt(Anchor.Bottom, y: 22));

    /// <summary>
    /// The three looks lie on top of each other, and PreBooster.Switch leaves just one active. The
    /// tick springs up at each choice because PopIn runs whenever its object becomes active.
    /// </summary>
    private static SkinButton Unlocked(PreBooster booster, Sprite picture, Action onClick) => Pressable(
        onClick,
        booster.DisactivePart = Look(Sprites.CardInset, picture, Badge(booster.Quantity = Label("")).Scaled(BadgeScale)),
        booster.ActivePart = Look(Sprites.CardSelected, picture, Icon(Icons.GreenTick).Attach(new PopIn())),
        booster.OutOfStockPart = Look(Sprites.CardInset, picture, Badge("+", Tone.Green).Scaled(BadgeScale))).Stretch();

    private static Image Look(Sprite card, Sprite picture, Image mark) =>
        Image(card).Stretch().With(Icon(picture, 220).CenterAt(Anchor.Center), mark.CenterAt(Anchor.BottomRight, -20, 24));
}
