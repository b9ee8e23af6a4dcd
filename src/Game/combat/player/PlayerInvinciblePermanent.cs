namespace Game;

/// <summary>This hero can never be hurt.</summary>
public struct PlayerInvinciblePermanent : IComponent;

/// <summary>Nobody loses while they are learning: the hero of the first levels cannot be hurt.</summary>
[InGroup<InitializationSystemGroup>, Requires<CurrentLevel>]
public sealed class PlayerInvinciblePermanentUpdateSystem : EntitySystem
{
    private const int _safeLevels = 3;

    protected override void Update()
    {
        var commands = CommandsAt<EndOfInitializationPoint>();
        foreach (var hero in Query<Player>().Without<PlayerInvinciblePermanentProcessed>())
        {
            commands.Add<PlayerInvinciblePermanentProcessed>(hero);
            if (Singleton<CurrentLevel>().levelIndex < _safeLevels)
                commands.Add<PlayerInvinciblePermanent>(hero);
        }
    }

    private struct PlayerInvinciblePermanentProcessed : IComponent;
}
