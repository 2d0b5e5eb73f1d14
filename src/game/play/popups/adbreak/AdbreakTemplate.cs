using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>A cup of coffee over a bar that fills until the ad.</summary>
public static class AdbreakTemplate
{
    public static StateAdbreak Build() => Popup<StateAdbreak>(state =>
        Dialog("AD BREAK", null,
            Icon(Icons.Coffee, 280).Attach(new PopIn()),
            Sentence("The clock is stopped. Back in a moment!"),
            ProgressBar(Tone.Yellow).Set(bar => state.Fill = bar.Filling)));
}
