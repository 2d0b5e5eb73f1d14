/*
 * Builds the controls that take player input: a switch, a text field and a dropdown. The switch
 * redraws itself from its Changed event, while the dropdown gets callbacks that build its list and
 * its options. Fields and option rows share one height, from which the list's height is worked
 * out.
 */
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Art;

// What the player sets or types.
public static partial class Skin
{
    private const float FieldHeight = 104;
    private const float SwitchSeconds = 0.12f;

    /// <summary>A sliding switch. Read and set its <see cref="Toggle.IsOn"/>.</summary>
    public static Toggle Switch(bool isOn = false, Action<bool>? onChanged = null)
    {
        // The knob is 90 wide, so at 44 its edge lies 89 from the middle, just inside the switch's
        // half width of 90.
        const float Reach = 44;
        var track = Image(isOn ? Sprites.SwitchOn : Sprites.SwitchOff).Stretch(Insets.Sides(0, 10));
        var knob = Image(Sprites.Knob).Size(90, 100).CenterAt(Anchor.Center, isOn ? Reach : -Reach);
        var toggle = new RectNode("Switch").Add(new Toggle { IsOn = isOn }).Size(180, 100).With(track, knob);
        toggle.Changed += on =>
        {
            track.Sprite = on ? Sprites.SwitchOn : Sprites.SwitchOff;
            // Stops a slide still under way, so that a quick second tap doesn't leave two tweens
            // pulling the knob opposite ways.
            knob.KillTweens();
            knob.MoveLocalXTo(on ? Reach : -Reach, SwitchSeconds).RealTime();
        };
        toggle.Changed += onChanged;
        return toggle;
    }

    public static TextField InputField(string placeholder) =>
        TextField(TextStyles.Body, placeholder, Insets.Sides(30, 8), Image(Sprites.Field))
            .Named(placeholder).Size(ContentWidth, FieldHeight);

    /// <summary>A field that opens a list of its options.</summary>
    public static Dropdown Chooser(params IReadOnlyList<string> options)
    {
        var caption = Text("", TextStyles.Body).Plain().Align(Anchor.Left).Stretch(new Insets(Left: 30, Right: 96));
        // Declared first because BuildList captures the variable; it reads the option count when
        // it runs, not here.
        Dropdown chooser = null!;
        chooser = new Dropdown
        {
            Caption = caption,
            Options = options,
            BuildList = () => OptionList(chooser.Options.Count),
            BuildOption = Option,
        };
        return RectNode.Of(chooser).Size(ContentWidth, FieldHeight)
            .With(Image(Sprites.Field).Stretch(), caption, Icon(Icons.ArrowDown, 56).CenterAt(Anchor.Right, -54));
    }

    private static RectNode OptionList(int options)
    {
        const float MostInView = 6.5f, Edge = 12;
        // Three options give 3 * 104 + 24 = 336; ten stop at 6.5 * 104 + 24 = 700 and scroll.
        return Box(Image(Sprites.Bubble).Blocking().Stretch(), Scroll(Column().StretchChildren()).Stretch(Edge))
            .Height(Math.Min(options, MostInView) * FieldHeight + 2 * Edge);
    }

    private static SkinButton Option(string text, bool isChosen) =>
        Pressable(
            null,
            isChosen ? Image(Sprites.RoundedBox).Tinted(Tone.Blue.Top.WithAlpha(0.3f)).Stretch() : null,
            Text(text, TextStyles.Body).Plain().Align(Anchor.Left).Stretch(Insets.Sides(24, 0))).Named(text).Height(FieldHeight);
}
