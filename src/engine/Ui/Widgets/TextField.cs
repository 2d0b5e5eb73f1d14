/*
 * Keeps a line of text, its caret and the label that draws it in step. Typing, pasting and code
 * all lead to Edit, which stores and shows the text, places the caret and then raises Changed if
 * the text differs. The InputSystem holds the focus, and IsEditing compares against it, so focus
 * is set or cleared before MoveCaret, which works out a caret position only for the focused field.
 */
using System.Globalization;

namespace Marrowfen.Engine;

/// <summary>One line that the player can type and paste into.</summary>
public sealed class TextField : Widget
{
    private const float BlinkSeconds = 0.5f;
    private const float CaretWidth = 4;

    private readonly RectNode _window;
    private readonly Image _caret;
    private string _value = "";
    private int _caretIndex;
    private double _caretMovedAt;

    private TextField(TextStyle style, string placeholder, Insets padding)
    {
        Label = Ui.Text("", style).Plain().At(Anchor.Left);
        Placeholder = Ui.Text(placeholder, style with { Alignment = Anchor.Left }).Tinted(style.Color.WithAlpha(0.5f)).Stretch();
        _caret = Ui.Block(style.Color).Named("Caret").Size(CaretWidth, style.Size).At(Anchor.Left).Hidden();
        // The caret is a child of the label, so sliding the label carries it along while the mask
        // cuts off what sticks out.
        _window = Ui.Box(Placeholder, Label.With(_caret)).Attach(new Mask()).Stretch(padding);
    }

    /// <summary>Raised whenever <see cref="Value"/> changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter or the back key, or tapped elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The player pressed Enter; raised after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public Text Label { get; }
    public Text Placeholder { get; }

    /// <summary>The most characters that the player can put in.</summary>
    public int Limit { get; set; } = 500;

    public bool DigitsOnly { get; set; }

    public bool IsEditing => Runtime.System<InputSystem>().Focused == this;

    public string Value
    {
        get => _value;
        // Text set by code skips Limit and DigitsOnly, and leaves the caret at its end.
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    public void BeginEditing()
    {
        var input = Runtime.System<InputSystem>();
        // The other field must end while it still has the focus, since EndEditing does nothing
        // without it.
        if (!IsEditing)
            input.Focused?.EndEditing();
        input.Focused = this;
        MoveCaret(_value.Length);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        LoseFocus();
        Guard.Run(_value, EditEnded);
    }

    internal static TextField Create(TextStyle style, string placeholder, Insets padding, Element? background)
    {
        var field = RectNode.Of(new TextField(style, placeholder, padding));
        return field.With(background?.Stretch(), field._window);
    }

    internal void Insert(string text)
    {
        var allowed = string.Concat(text.ReplaceLineEndings(" ").Where(letter => DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter)));
        // With Limit 5 and "abc" present, "xyz" may be cut at 0, 1, 2 or 3; 2 is the last that
        // fits, so "xy" goes in. A cut at 0 is accepted even when the text is already over the
        // limit, so Last finds one.
        var fitting = allowed[..Boundaries(allowed).Last(end => end == 0 || _value.Length + end <= Limit)];
        Edit(_value.Insert(_caretIndex, fitting), _caretIndex + fitting.Length);
    }

    internal void HandleKey(Key key)
    {
        // Falls back to 0 at the start, as the next line does to the length at the end, so
        // Backspace and Delete there change nothing and raise no Changed.
        var before = Boundaries(_value).LastOrDefault(index => index < _caretIndex);
        var after = Boundaries(_value).FirstOrDefault(index => index > _caretIndex, _value.Length);
        switch (key)
        {
            case Key.Backspace:
                Edit(_value[..before] + _value[_caretIndex..], before);
                break;
            case Key.Delete:
                Edit(_value[.._caretIndex] + _value[after..], _caretIndex);
                break;
            case Key.Paste:
                Insert(Device.Clipboard);
                break;
            case Key.Back or Key.Enter:
                EndEditing();
                // The value is read again after EndEditing, so Submitted carries whatever an
                // EditEnded listener set.
                Guard.Run(_value, key == Key.Enter ? Submitted : null);
                break;
            default:
                MoveCaret(key switch { Key.Left => before, Key.Right => after, Key.Home => 0, _ => _value.Length });
                break;
        }
    }

    protected override void Update()
    {
        if (!IsEditing)
            return;
        _caret.SetActive((Time.RealTime - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);

        // A screen can be hidden by its canvas alone; its field must not go on taking the keys.
        if (!Node.IsOnShownCanvas())
            LoseFocus();
    }

    protected override void OnDisable()
    {
        // Focus is given up here without raising EditEnded.
        if (IsEditing)
            LoseFocus();
    }

    private protected override void OnPressed(Vector2 position)
    {
        BeginEditing();
        var x = Label.Node.ToLocal(position.WithZ()).X;
        MoveCaret(Boundaries(_value).MinBy(index => MathF.Abs(Label.CaretAt(_value, index) - x)));
    }

    /// <summary>Where a caret may stand: between whole characters, however many code units they take.</summary>
    private static IEnumerable<int> Boundaries(string text) => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    private void LoseFocus()
    {
        Runtime.System<InputSystem>().Focused = null;
        _caret.SetActive(false);
        MoveCaret(0);
    }

    private void Edit(string value, int caretIndex)
    {
        var changed = value != _value;
        Label.Value = _value = value;
        Placeholder.SetActive(value.Length == 0);
        MoveCaret(caretIndex);
        if (changed)
            Guard.Run(value, Changed);
    }

    private void MoveCaret(int index)
    {
        _caretIndex = index;
        _caretMovedAt = Time.RealTime;
        var x = IsEditing ? Label.CaretAt(_value, index) : 0;
        _caret.Rect.AnchoredPosition = new Vector2(x, 0);

        // The line slides as little as it must to keep the caret in view.
        var shift = Math.Min(Math.Max(Label.Rect.AnchoredPosition.X, -x), _window.Width - CaretWidth - x);
        // In a window 100 wide with the caret at 150, a line at 0 shifts to 100 - 4 - 150 = -54,
        // which puts the caret at 96. Going back to 30 then shifts it to -30, with the caret at
        // the left edge.
        Label.Rect.AnchoredPosition = new Vector2(IsEditing ? Math.Min(0, shift) : 0, 0);
    }
}
