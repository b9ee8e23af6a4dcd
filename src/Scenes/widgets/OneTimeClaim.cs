namespace Game.Scenes;

/// <summary>
/// Lets the button of an offer that can be taken once take one tap. The offer ends with that tap, but its popup or banner stays
/// on the screen for a frame or two, where a second finger would take it again. The button is usable again once it is shown
/// anew.
/// </summary>
public sealed class OneTimeClaim : Behaviour
{
    protected override void OnWake()
    {
        var button = sceneObject.Get<Button>();
        button.clicked += () => button.interactable = false;
    }

    protected override void OnEnable() => sceneObject.Get<Button>().interactable = true;
}
