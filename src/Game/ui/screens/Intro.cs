using System.Collections;

namespace Game.UI;

/// <summary>Lets the start scene be drawn before the slow load of the game's.</summary>
public sealed class Intro : Behaviour
{
    private const float _waitSeconds = 0.1f;

    protected override void OnStart() => StartRoutine(LoadGame());

    private IEnumerator LoadGame()
    {
        yield return _waitSeconds;
        host.LoadScene("Game");
    }
}

/// <summary>On an element whose timeline plays once, when the game's data is ready.</summary>
public struct IntroFade : IComponent;

[InGroup<UISyncSystemGroup>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class IntroFadeUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        foreach (var entity in Query<LayoutRect>().With<IntroFade>())
            world.Get<LayoutRect>(entity).sceneObject.Get<TimelinePlayer>().Play();
        enabled = false;
    }
}
