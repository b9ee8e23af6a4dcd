/*
 * Animates a button's scale and swaps its sprite each frame from the state of the Button beside
 * it, and plays a sound on each click. Sounds does so by instantiating a template in the current
 * world.
 */
namespace Game.Scenes;

/// <summary>Makes a button give under a finger, spring back, click, and turn grey while it cannot be used.</summary>
public sealed class ButtonReaction : UIBehaviour
{
    private const float _pressedScale = 0.93f;
    private const float _springSeconds = 0.3f;

    public Sprite? disabledSprite;

    private Button _button = null!;
    /// <summary>
    /// Holds the button's normal sprite while the disabled one is on, and is null otherwise.
    /// </summary>
    private Sprite? _ownSprite;
    private float _springRemaining;

    protected override void OnWake()
    {
        _button = sceneObject.Get<Button>();
        _button.clicked += () =>
        {
            _springRemaining = _springSeconds;
            Sounds.Play("sfx_button");
        };
    }

    /// <summary>
    /// LateUpdate stops while disabled, so a spring cut short would leave the button at the wrong
    /// size.
    /// </summary>
    protected override void OnDisable()
    {
        if (_springRemaining > 0)
            (_springRemaining, sceneObject.localScale) = (0, Vector3.One);
    }

    protected override void LateUpdate()
    {
        // While pressed, the time stays at 0.3, so recovery starts from 0 and the scale is 0.93.
        // After release it runs down to 0 and the scale ends at 1.
        if (_button.isPressed || _springRemaining > 0)
        {
            _springRemaining = _button.isPressed ? _springSeconds : MathF.Max(0, _springRemaining - host.deltaTime);
            var recovery = Easing.Elastic.EaseOut(_springSeconds - _springRemaining, _springSeconds);
            sceneObject.localScale = new(float.Lerp(_pressedScale, 1, recovery));
        }

        // True only when state and sprite disagree, so the swap happens once per change.
        if (disabledSprite is not null && _button.interactable == (_ownSprite is not null))
        {
            var image = sceneObject.Get<Image>();
            (image.sprite, _ownSprite) = _button.interactable ? (_ownSprite, null) : (disabledSprite, image.sprite);
        }
    }
}

/// <summary>The interface's sounds.</summary>
public static class Sounds
{
    /// <param name="effect">The id of an audio-effect template.</param>
    public static void Play(string effect) => Host.current.world.Instantiate(Host.current.conversion.GetTemplate(effect));
}
