using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>
/// What the <see cref="StandInAdService"/> shows where a phone would play a video. It can be watched out or skipped.
/// </summary>
public sealed class AdCard(AnimateVisible screen, Image progress, Label note) : Behaviour
{
    private const float _seconds = 4;

    /// <summary>
    /// Null where no such service is registered, and then the card stays hidden.
    /// </summary>
    private StandInAdService? _service;
    private float _watched;

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("ad", Layer.Ad);
        screen.Get<AnimateVisible>().defaultVisible = screen.active = false;

        var card = screen.AddPopup("AD BREAK", 860, 1000, close: null, Hue.Purple);
        var picture = card.AddInset().Sized(740, 420).At(Top, 0, -320).With(new RectMask());
        picture.AddRays(Theme.epic, 760);
        picture.AddIcon("icon_ad", 270).Wiggling(5, seconds: 1.6f);
        card.AddTag("STAND-IN: NOT A REAL AD", Hue.Red).At(Top, 0, -530);
        var note = card.AddParagraph("", 720, color: Theme.muted).At(Top, 0, -650);
        var bar = card.AddBar(Hue.Purple, 720).At(Bottom, 0, 235);

        // Sits on the root, not on the screen that it shows and hides.
        var presenter = root.Add(new AdCard(screen.Get<AnimateVisible>(), bar.Fill(), note.Value()));
        card.AddButton("SKIP", Hue.Indigo, 380, 124).At(Bottom, 0, 116).OnClick(() => presenter._service?.Finish(watched: false));
    }

    protected override void OnWake() => _service = host.FindService<StandInAdService>();

    protected override void Update()
    {
        screen.visible = _service?.showing is not null;
        if (_service?.showing is not { } placement)
        {
            // Cleared while no ad shows, so that the next one starts from zero.
            _watched = 0;
            return;
        }

        note.text = placement == Ads.incentivizedId ? "Watch it all to earn your reward." : "The game goes on in a moment.";
        _watched += host.deltaTime;
        // After 1 of the 4 seconds the bar is a quarter full.
        progress.fillAmount = _watched / _seconds;
        if (_watched >= _seconds)
            _service.Finish(watched: true);
    }
}
